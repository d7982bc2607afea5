using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// A component that sets rectangles: its own (a fitter) or its children's (a layout). Any change it depends
/// on (its element's rectangle, and for a layout the set, activity and sizes of its children, or one of its
/// own settings) marks it pending; it runs before the next read of a rectangle it sets, its ancestors'
/// controllers first, so what is read is always the layout of the moment. The canvas also runs whatever is
/// pending before drawing and hit testing.
/// </summary>
public abstract class LayoutController : Component
{
    private RectTransform? element;
    private bool pending = true;
    private bool applying;

    /// <summary>Whether it depends on its children (their set, activity and sizes) as well as on its own rectangle.</summary>
    internal abstract bool WatchesChildren { get; }

    /// <summary>Asks for the rectangles to be set again before anything it sets is read.</summary>
    public void SetLayoutDirty()
    {
        // While it runs, the changes are its own doing; a pending one has already marked what it sets.
        if (applying || pending || element == null)
        {
            return;
        }
        pending = true;
        MarkControlledDirty(element);
    }

    /// <summary>Runs it now if something it depends on changed since it last ran.</summary>
    internal void ApplyIfPending()
    {
        if (!pending || applying || element == null)
        {
            return;
        }
        // An inactive one is marked again when it becomes active.
        pending = false;
        if (!IsActive)
        {
            return;
        }
        applying = true;
        try
        {
            Apply(element);
        }
        finally
        {
            applying = false;
        }
    }

    protected internal override void OnCreate()
    {
        element = RectTransform ?? Owner.AddComponent<RectTransform>();
        element.AddController(this);
        MarkControlledDirty(element);
    }

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDestroy() => element?.RemoveController(this);

    /// <summary>Sets the rectangles from <paramref name="own"/>, this component's element.</summary>
    private protected abstract void Apply(RectTransform own);

    /// <summary>Marks the rectangles it sets out of date, so that reading them runs it first.</summary>
    private protected abstract void MarkControlledDirty(RectTransform own);

    /// <summary>Stores a setting and asks for a new layout when it changed.</summary>
    private protected void SetSetting<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetLayoutDirty();
        }
    }
}
