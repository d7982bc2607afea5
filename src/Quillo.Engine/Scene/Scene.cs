namespace Quillo.Engine.Scene;

/// <summary>
/// Owns the objects and runs the frame. <see cref="Update"/> runs, in a fixed order:
/// first frames of components added before this update, then every active component's update
/// in the order the components were added, then the registered frame tickers (the tween clock),
/// then the deferred destruction of objects destroyed during the update.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> components = [];
    private readonly List<Component> pendingFirstFrames = [];
    private readonly List<SceneObject> pendingDestroys = [];
    private readonly List<Action<float>> tickers = [];
    private bool updating;

    public Scene()
    {
        Root = new SceneObject(this, "Root");
    }

    public SceneObject Root { get; }

    public SceneServices Services { get; } = new();

    /// <summary>Seconds of scene time since the scene was made.</summary>
    public double Time { get; private set; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name);
        created.SetParent(parent ?? Root);
        return created;
    }

    /// <summary>Adds a callback run every update after the components (used by the tween clock).</summary>
    public void AddTicker(Action<float> ticker) => tickers.Add(ticker);

    public void Update(float deltaTime)
    {
        updating = true;
        Time += deltaTime;
        RunFirstFrames();
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Started && component.IsActive)
            {
                component.OnUpdate(deltaTime);
            }
        }
        for (var i = 0; i < tickers.Count; i++)
        {
            tickers[i](deltaTime);
        }
        updating = false;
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
        if (!updating)
        {
            FlushDestroys();
        }
    }

    private void RunFirstFrames()
    {
        // Components added by a first frame wait for the next update.
        var count = pendingFirstFrames.Count;
        for (var i = 0; i < count; i++)
        {
            var component = pendingFirstFrames[i];
            if (component.Destroyed)
            {
                continue;
            }
            component.Started = true;
            component.OnFirstFrame();
        }
        pendingFirstFrames.RemoveRange(0, count);
    }

    private void FlushDestroys()
    {
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            DestroyTree(pendingDestroys[i]);
        }
        pendingDestroys.Clear();
    }

    private void DestroyTree(SceneObject target)
    {
        foreach (var child in target.Children.ToArray())
        {
            DestroyTree(child);
        }
        foreach (var component in target.Components.ToArray())
        {
            component.OnDestroy();
            components.Remove(component);
            pendingFirstFrames.Remove(component);
            target.RemoveComponent(component);
        }
        target.DetachFromParent();
    }
}
