using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Tweening;

/// <summary>
/// What the tween clock plays: a tween or a timeline. It starts playing the moment it is made (its first
/// step comes with the scene's next tick, or at once through <see cref="PlayableExtensions.Play{T}"/>)
/// unless it is placed into a timeline, which then plays it. Times are seconds from its own start, after
/// <see cref="Delay"/>. An item made inside a tween or timeline callback counts from that callback's time,
/// not from the frame's, so chains of callbacks keep their exact times.
/// </summary>
public abstract class Playable
{
    /// <summary>Events this close to a frame's time count as reached, so float frame times never miss one by a hair.</summary>
    internal const double Tolerance = 1e-5;

    private readonly double createdAt;
    private float delay;
    private double lastTime;

    private protected Playable(Scene.Scene scene)
    {
        Scene = scene;
        createdAt = scene.Tweens.EventTime;
        scene.Tweens.Add(this);
    }

    public Scene.Scene Scene { get; }

    /// <summary>Length in seconds, not counting the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds to wait before starting; a timeline adds it to where the item is placed. Set it before placing.</summary>
    public float Delay
    {
        get => delay;
        set => delay = Sanitize(value);
    }

    /// <summary>Called once, when the item starts (after its delay).</summary>
    public Action? OnStart { get; set; }

    /// <summary>Called at every step while the item plays, the last one included.</summary>
    public Action? OnUpdate { get; set; }

    /// <summary>Called once, when the item reaches its end.</summary>
    public Action? OnComplete { get; set; }

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The timeline this item was placed in, if any.</summary>
    public Timeline? Parent { get; internal set; }

    /// <summary>Where the timeline it is in placed it, its delay included.</summary>
    internal double StartInParent { get; set; }

    /// <summary>The clock time at which this item starts: its creation time and delay, or its place in its timeline.</summary>
    internal double Origin => Parent == null ? createdAt + delay : Parent.Origin + StartInParent;

    internal bool InClock { get; set; }

    /// <summary>Stops the item (and everything placed in it) for good; with <paramref name="complete"/> it first jumps to its end, firing what is left.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }
        if (complete)
        {
            Complete();
        }
        IsKilled = true;
        OnKilled();
    }

    /// <summary>Plays an item on its own up to the clock's present at once; see <see cref="PlayableExtensions.Play{T}"/>.</summary>
    internal void PlayToPresent()
    {
        if (Parent != null)
        {
            Log.Warn("Play on a tween or timeline inside a timeline is ignored; the timeline plays it");
            return;
        }
        if (IsActive)
        {
            Goto(Scene.Tweens.EventTime - Origin);
        }
    }

    /// <summary>Jumps to the end at once, firing the callbacks not yet fired in their time order.</summary>
    public void Complete()
    {
        if (IsActive)
        {
            Goto(Duration);
        }
    }

    /// <summary>Moves to <paramref name="time"/> seconds after the start; never moves back.</summary>
    internal void Goto(double time)
    {
        if (!IsActive || time < -Tolerance)
        {
            return;
        }
        if (IsStarted && time == lastTime)
        {
            return;
        }
        lastTime = time;
        if (!IsStarted)
        {
            IsStarted = true;
            Begin();
            Fire(OnStart, "start", 0.0);
            if (!IsActive)
            {
                return;
            }
        }
        var duration = Duration;
        var reached = Math.Min(Math.Max(time, 0.0), duration);
        Advance(reached);
        if (!IsActive)
        {
            return;
        }
        Fire(OnUpdate, "update", reached);
        if (time >= duration - Tolerance && !IsKilled)
        {
            IsComplete = true;
            Fire(OnComplete, "complete", duration);
        }
    }

    /// <summary>Reopens a finished item that received new content, so that the content still plays.</summary>
    internal void Reopen() => IsComplete = false;

    /// <summary>The time of the next event not yet fired (start, end or a callback), or infinity when none is left.</summary>
    internal abstract double NextEvent();

    private protected virtual void OnKilled() { }

    /// <summary>Called at the start, before the start callback.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Advance(double time);

    /// <summary>
    /// Runs a callback as the event at <paramref name="localTime"/> of this item, so that what it starts counts
    /// from that moment; an event reached early (by completing or killing) counts as happening now.
    /// </summary>
    private protected void Fire(Action? callback, string what, double localTime)
    {
        if (callback == null)
        {
            return;
        }
        var clock = Scene.Tweens;
        var previous = clock.BeginEvent(Math.Min(Origin + localTime, clock.EventTime));
        try
        {
            Invoke(callback, what);
        }
        finally
        {
            clock.EndEvent(previous);
        }
    }

    private protected static float Sanitize(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    private protected void Invoke(Action? callback, string what)
    {
        if (callback == null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Scene.ReportFault($"tween {what} callback", e);
        }
    }
}
