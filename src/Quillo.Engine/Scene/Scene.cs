using Quillo.Engine.Diagnostics;
using Quillo.Engine.Tweening;

namespace Quillo.Engine.Scene;

/// <summary>
/// Owns the objects and runs the frame. <see cref="Update"/> runs, in this fixed order:
/// <list type="number">
/// <item>first frames of the components added before this update whose objects are active (a component on an
/// inactive object waits until the first update in which it is active), in the order they were added;</item>
/// <item>the keys pressed since the last update, to the key handlers;</item>
/// <item>every started, active component's update, in the order the components were added;</item>
/// <item>the tween clock (timelines and tweens, with their callbacks) up to its time, moved on when the update began, then any other registered tickers;</item>
/// <item>the destruction of the objects destroyed during the update.</item>
/// </list>
/// Components added during an update get their first frame at the start of the next one. A failing
/// component, callback or event goes through <see cref="ReportFault"/>: it is logged and the frame goes on.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> pendingDestroys = [];
    private readonly List<Action<float>> tickers = [];
    private readonly List<Action> pausedTickers = [];
    private List<Component> pendingFirstFrames = [];
    private List<Component> stillWaiting = [];
    private bool flushing;

    public Scene()
    {
        Root = new SceneObject(this, "Root");
        Tweens = new TweenClock();
    }

    public SceneObject Root { get; }

    public SceneServices Services { get; } = new();

    /// <summary>Runs the scene's timelines and tweens.</summary>
    public TweenClock Tweens { get; }

    /// <summary>Seconds of scene time since the scene was made; already advanced during an update.</summary>
    public double Time { get; private set; }

    /// <summary>Updates run so far, counting the one in progress.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True from the start of <see cref="Update"/> until its deferred destruction begins.</summary>
    public bool IsUpdating { get; private set; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name);
        created.SetParent(parent ?? Root);
        return created;
    }

    /// <summary>Raised for every fault reported, after it is logged; the headless host collects them to fail the test.</summary>
    public event Action<SceneFault>? FaultReported;

    /// <summary>Logs a failure caught while running the scene's code and tells <see cref="FaultReported"/>.</summary>
    /// <param name="what">What was running, such as "update of Button on 'Play'".</param>
    public void ReportFault(string what, Exception exception)
    {
        var fault = new SceneFault(what, exception, Time);
        Log.Error(fault.ToString());
        FaultReported?.Invoke(fault);
    }

    /// <summary>
    /// Destroys every object under the root (at once, or at the end of the update in progress), so each
    /// component gets its destruction and the managers let go of their static fields. The scene can be filled again.
    /// </summary>
    public void Unload()
    {
        foreach (var child in Root.Children.ToArray())
        {
            child.Destroy();
        }
    }

    /// <summary>Adds a callback run every update after the tween clock.</summary>
    public void AddTicker(Action<float> ticker) => tickers.Add(ticker);

    public void RemoveTicker(Action<float> ticker) => tickers.Remove(ticker);

    /// <summary>Adds a callback that also runs while the game is paused in the background (<see cref="UpdatePaused"/>).</summary>
    public void AddPausedTicker(Action ticker) => pausedTickers.Add(ticker);

    public void RemovePausedTicker(Action ticker) => pausedTickers.Remove(ticker);

    /// <summary>
    /// What the host runs instead of <see cref="Update"/> while the game is paused behind other windows:
    /// only the paused tickers, so that work tied to the wall clock (a reminder coming due) still happens
    /// while game time stands still.
    /// </summary>
    public void UpdatePaused()
    {
        if (IsUpdating)
        {
            return;
        }
        for (var i = 0; i < pausedTickers.Count; i++)
        {
            try
            {
                pausedTickers[i]();
            }
            catch (Exception e)
            {
                ReportFault("paused ticker", e);
            }
        }
    }

    public void Update(float deltaTime)
    {
        if (IsUpdating)
        {
            Log.Warn("scene update called from inside an update; ignored");
            return;
        }
        if (!(deltaTime >= 0f) || float.IsInfinity(deltaTime))
        {
            Log.Warn($"scene update with frame time {deltaTime}; using 0");
            deltaTime = 0f;
        }
        IsUpdating = true;
        Time += deltaTime;
        Tweens.BeginFrame(deltaTime);
        FrameCount++;
        RunFirstFrames();
        Services.Keyboard.Deliver(this);
        RunUpdates(deltaTime);
        Tweens.Advance();
        RunTickers(deltaTime);
        Services.Keyboard.EndFrame();
        IsUpdating = false;
        FlushDestroys();
    }

    internal void Register(Component component)
    {
        components.Add(component);
        pendingFirstFrames.Add(component);
    }

    internal void Destroy(SceneObject target)
    {
        if (target == Root || target.IsDestroyed)
        {
            return;
        }
        target.MarkDestroyed();
        pendingDestroys.Add(target);
        if (!IsUpdating && !flushing)
        {
            FlushDestroys();
        }
    }

    private void RunFirstFrames()
    {
        // Components added by a first frame keep waiting for the next update.
        var count = pendingFirstFrames.Count;
        for (var i = 0; i < count; i++)
        {
            var component = pendingFirstFrames[i];
            if (component.Destroyed)
            {
                continue;
            }
            if (!component.IsActive)
            {
                stillWaiting.Add(component);
                continue;
            }
            component.Started = true;
            try
            {
                component.OnFirstFrame();
            }
            catch (Exception e)
            {
                ReportFault($"first frame of {Describe(component)}", e);
            }
        }
        for (var i = count; i < pendingFirstFrames.Count; i++)
        {
            stillWaiting.Add(pendingFirstFrames[i]);
        }
        pendingFirstFrames.Clear();
        (pendingFirstFrames, stillWaiting) = (stillWaiting, pendingFirstFrames);
    }

    private void RunUpdates(float deltaTime)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Started || !component.IsActive)
            {
                continue;
            }
            try
            {
                component.OnUpdate(deltaTime);
            }
            catch (Exception e)
            {
                ReportFault($"update of {Describe(component)}", e);
            }
        }
    }

    private void RunTickers(float deltaTime)
    {
        for (var i = 0; i < tickers.Count; i++)
        {
            try
            {
                tickers[i](deltaTime);
            }
            catch (Exception e)
            {
                ReportFault("frame ticker", e);
            }
        }
    }

    private void FlushDestroys()
    {
        if (pendingDestroys.Count == 0)
        {
            return;
        }
        // Destroying may destroy more; those join the list and go in the same flush.
        flushing = true;
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            DestroyTree(pendingDestroys[i]);
        }
        pendingDestroys.Clear();
        flushing = false;
        components.RemoveAll(static component => component.Destroyed);
        pendingFirstFrames.RemoveAll(static component => component.Destroyed);
    }

    private void DestroyTree(SceneObject target)
    {
        var children = target.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (i < children.Count)
            {
                DestroyTree(children[i]);
            }
        }
        var owned = target.Components;
        for (var i = 0; i < owned.Count; i++)
        {
            try
            {
                owned[i].OnDestroy();
            }
            catch (Exception e)
            {
                ReportFault($"destroying {Describe(owned[i])}", e);
            }
        }
        target.RemoveAllComponents();
        target.DetachFromParent();
    }

    private static string Describe(Component component) => $"{component.GetType().Name} on '{component.Owner.Name}'";
}
