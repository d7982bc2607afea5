using Quillo.Engine.UI;

namespace Quillo.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The scene calls, in this order:
/// <see cref="OnCreate"/> when added, <see cref="OnEnable"/> when it becomes active,
/// <see cref="OnFirstFrame"/> at the start of the first update after it was added,
/// <see cref="OnUpdate"/> every update while active, <see cref="OnDisable"/> when it becomes
/// inactive, and <see cref="OnDestroy"/> at the end of the update in which it was destroyed.
/// </summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    public Scene Scene => Owner.Scene;

    /// <summary>The owner's UI rectangle, when it has one.</summary>
    public RectTransform? RectTransform => Owner.RectTransform;

    internal bool Started { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Active when the component and its object (and every ancestor) are active.</summary>
    public bool IsActive => !Destroyed && Owner.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnUpdate(float deltaTime) { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }
}
