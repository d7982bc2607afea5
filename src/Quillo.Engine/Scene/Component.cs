using Quillo.Engine.UI;

namespace Quillo.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The calls it gets, in order:
/// <see cref="OnCreate"/> as soon as it is added; <see cref="OnEnable"/> right after that if its object is
/// active, and whenever the object becomes active again; <see cref="OnFirstFrame"/> at the start of the first
/// update after it was added in which its object is active (so never in the update that added it);
/// <see cref="OnUpdate"/> in every later update while active; <see cref="OnDisable"/> when the object becomes
/// inactive or is destroyed; <see cref="OnDestroy"/> at the end of the update in which it was destroyed
/// (at once when destroyed outside an update). <see cref="Scene"/> gives the order within a frame.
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
