namespace Quillo.Engine.Tweening;

/// <summary>
/// Plays the scene's tweens and timelines that are not inside a timeline. The clock keeps its own time,
/// <see cref="Now"/>, moved on (scaled) at the start of every scene update; the items play up to it after
/// the components. Each item counts from the clock time it was made at: one made between updates gets the
/// whole of the next frame; one made by a component's update starts at that update's time, so its events
/// at 0 happen in the frame that made it; one made in a tween or timeline callback starts at that
/// callback's time and is caught up within the same frame.
/// </summary>
public sealed class TweenClock
{
    private readonly List<Playable> playing = [];
    private double eventTime;
    private int eventDepth;

    internal TweenClock()
    {
    }

    /// <summary>Speed of every tween and timeline of the scene: 1 is normal, 0 pauses them.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Tweens and timelines playing on their own.</summary>
    public int PlayingCount => playing.Count;

    /// <summary>Seconds of clock time: the sum of the scaled frame times so far, this frame's included during an update.</summary>
    public double Now { get; private set; }

    /// <summary>Inside a tween or timeline callback, the clock time of the event it answers; elsewhere <see cref="Now"/>.</summary>
    public double EventTime => eventDepth > 0 ? eventTime : Now;

    /// <summary>Kills everything playing, firing nothing more.</summary>
    public void KillAll()
    {
        for (var i = 0; i < playing.Count; i++)
        {
            playing[i].Kill();
        }
    }

    internal void Add(Playable item)
    {
        item.InClock = true;
        playing.Add(item);
    }

    internal void Resume(Playable item)
    {
        if (!item.InClock)
        {
            item.InClock = true;
            playing.Add(item);
        }
    }

    /// <summary>Moves the clock on by one frame; called before the components' updates.</summary>
    internal void BeginFrame(float deltaTime) => Now += deltaTime * Math.Max(0f, TimeScale);

    /// <summary>Plays every item on its own up to <see cref="Now"/>.</summary>
    internal void Advance()
    {
        // Items made by callbacks during this loop join it at once and are caught up from their own start.
        for (var i = 0; i < playing.Count; i++)
        {
            var item = playing[i];
            if (item.Parent == null && item.IsActive)
            {
                item.Goto(Now - item.Origin);
            }
        }
        playing.RemoveAll(static item => LeavesClock(item));
    }

    /// <summary>Enters the callback of an event at <paramref name="time"/>; returns what <see cref="EndEvent"/> restores.</summary>
    internal double BeginEvent(double time)
    {
        var previous = eventTime;
        eventTime = time;
        eventDepth++;
        return previous;
    }

    internal void EndEvent(double previous)
    {
        eventTime = previous;
        eventDepth--;
    }

    private static bool LeavesClock(Playable item)
    {
        if (item.Parent != null || !item.IsActive)
        {
            item.InClock = false;
            return true;
        }
        return false;
    }
}
