/*
 * Implements a node of the scene tree that owns its children and components and turns changes of
 * effective activity into OnEnable and OnDisable calls. A node is active only when its own flag
 * and those of its ancestors are set and none of them is destroyed, so SetActive and SetParent
 * compare that state before and after the change and walk the subtree only when it flipped.
 * Destruction is split up: MarkDestroyed disables and flags the subtree while it stays linked, and
 * RemoveAllComponents and DetachFromParent drop the references.
 */
using Quillo.Engine.UI;

namespace Quillo.Engine.Scene;

/// <summary>A node of the scene: a name, an active flag, a parent, ordered children and components.</summary>
public class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's UI rectangle, when it has one.</summary>
    public RectTransform? RectTransform { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Recomputed up the parent chain on each read, so code that needs the earlier state must read
    /// it before changing a flag or a parent.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Owner = this;
        if (IsDestroyed)
        {
            Diagnostics.Log.Warn($"component {typeof(T).Name} added to destroyed object '{Name}'; it stays inert");
            component.Destroyed = true;
            return component;
        }
        components.Add(component);
        Scene.Register(component);
        component.OnCreate();
        // OnCreate may have deactivated the object or destroyed the component, so both are checked
        // after it. Under an inactive object, OnEnable waits for NotifyActiveChanged.
        if (ActiveInHierarchy && !component.Destroyed)
        {
            component.OnEnable();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.Destroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches depth first: this object, then each child's whole subtree in sibling order.
    /// Inactive objects are searched too.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        activeSelf = active;
        RectTransform?.MarkLayoutDirty();
        var isActive = ActiveInHierarchy;
        // Under an inactive parent the flag flips but the effective state stays false, so no
        // handler runs until the parent becomes active.
        if (wasActive != isActive)
        {
            NotifyActiveChanged(isActive);
        }
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: the scene root), last among its children.</summary>
    public void SetParent(SceneObject? parent) => SetParent(parent, -1);

    /// <summary>
    /// A negative index, or one past the end, appends. The index counts positions after this object
    /// has left its old parent: with children A, B, C, moving A to 2 finds B, C and gives B, C, A.
    /// </summary>
    public void SetParent(SceneObject? parent, int siblingIndex)
    {
        parent ??= Scene.Root;
        if (parent.Scene != Scene)
        {
            throw new InvalidOperationException($"'{Name}' cannot move into another scene.");
        }
        // A cycle would make the upward walks in ActiveInHierarchy and IsDescendantOf endless.
        if (parent == this || parent.IsDescendantOf(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree.");
        }
        var wasActive = ActiveInHierarchy;
        var previousParent = Parent;
        Parent?.children.Remove(this);
        Parent = parent;
        if (siblingIndex < 0 || siblingIndex > parent.children.Count)
        {
            parent.children.Add(this);
        }
        else
        {
            parent.children.Insert(siblingIndex, this);
        }
        RectTransform?.MovedFrom(previousParent);
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            NotifyActiveChanged(isActive);
        }
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>
    /// The upper limit is the count minus one because the object leaves the list before it is
    /// inserted: with three children, 5 becomes 2.
    /// </summary>
    public void SetSiblingIndex(int index) => SetParent(Parent, Math.Clamp(index, 0, Math.Max(0, (Parent?.children.Count ?? 1) - 1)));

    public void SetAsLastSibling() => SetParent(Parent);

    public void SetAsFirstSibling() => SetParent(Parent, 0);

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var node = Parent; node != null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Marks this object and its subtree destroyed; the scene removes them at the end of its update.</summary>
    public void Destroy() => Scene.Destroy(this);

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        RectTransform?.MarkLayoutDirty();
        // Children go first, while this object is not yet flagged. Their ActiveInHierarchy looks
        // up through it, so setting IsDestroyed earlier would make them read as inactive and miss
        // OnDisable.
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
        foreach (var component in components)
        {
            if (wasActive && !component.Destroyed)
            {
                component.OnDisable();
            }
            component.Destroyed = true;
        }
        IsDestroyed = true;
    }

    /// <summary>
    /// Sends no OnDisable; MarkDestroyed has to run first for the components to be told.
    /// </summary>
    internal void RemoveAllComponents()
    {
        components.Clear();
        RectTransform = null;
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void NotifyActiveChanged(bool active)
    {
        // Handlers may add components or children; those added now get their own calls when added.
        var componentCount = components.Count;
        // The second bound keeps the index in range when a handler shortens the list.
        for (var i = 0; i < componentCount && i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed)
            {
                continue;
            }
            if (active)
            {
                component.OnEnable();
            }
            else
            {
                component.OnDisable();
            }
        }
        var childCount = children.Count;
        for (var i = 0; i < childCount && i < children.Count; i++)
        {
            var child = children[i];
            // A child switched off by its own flag was inactive before and stays so, hence its
            // subtree is skipped.
            if (child.activeSelf)
            {
                child.NotifyActiveChanged(active);
            }
        }
    }
}
