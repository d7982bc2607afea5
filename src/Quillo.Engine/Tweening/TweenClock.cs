namespace Quillo.Engine.Tweening;

/// <summary>
/// Plays the scene's tweens and timelines that are not inside a timeline, once per scene update, after the
/// components. An item made between updates gets the whole of the next frame's time; one made during an
/// update starts at that update's time, so its events at 0 happen in the frame that made it.
/// </summary>
public sealed class TweenClock
{
    private readonly Scene.Scene scene;
    private readonly List<Playable> playing = [];

    internal TweenClock(Scene.Scene scene)
    {
        this.scene = scene;
    }

    /// <summary>Speed of every tween and timeline of the scene: 1 is normal, 0 pauses them.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Tweens and timelines playing on their own.</summary>
    public int PlayingCount => playing.Count;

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
        item.SkipNextAdvance = scene.IsUpdating;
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

    internal void Advance(float deltaTime)
    {
        var step = deltaTime * Math.Max(0f, TimeScale);
        // Items made by callbacks during this loop join it at once, at this frame's time.
        for (var i = 0; i < playing.Count; i++)
        {
            var item = playing[i];
            if (item.Parent != null || !item.IsActive)
            {
                continue;
            }
            if (item.SkipNextAdvance)
            {
                item.SkipNextAdvance = false;
            }
            else
            {
                item.Elapsed += step;
            }
            item.Goto(item.Elapsed - item.Delay);
        }
        playing.RemoveAll(static item => LeavesClock(item));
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
