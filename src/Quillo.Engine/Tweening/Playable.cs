namespace Quillo.Engine.Tweening;

/// <summary>
/// What the tween clock plays: a tween or a timeline. It starts playing the moment it is made (its first
/// step comes with the scene's next tick) unless it is placed into a timeline, which then plays it.
/// Times are seconds from its own start, after <see cref="Delay"/>.
/// </summary>
public abstract class Playable
{
    /// <summary>Events this close to a frame's time count as reached, so float frame times never miss one by a hair.</summary>
    internal const double Tolerance = 1e-5;

    private float delay;
    private double lastTime;

    private protected Playable(Scene.Scene scene)
    {
        Scene = scene;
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

    /// <summary>Seconds of clock time since this item began to play on its own, its delay included.</summary>
    internal double Elapsed { get; set; }

    internal bool SkipNextAdvance { get; set; }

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
            Invoke(OnStart, "start");
            if (!IsActive)
            {
                return;
            }
        }
        var duration = Duration;
        Advance(Math.Min(Math.Max(time, 0.0), duration));
        if (!IsActive)
        {
            return;
        }
        Invoke(OnUpdate, "update");
        if (time >= duration - Tolerance && !IsKilled)
        {
            IsComplete = true;
            Invoke(OnComplete, "complete");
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
