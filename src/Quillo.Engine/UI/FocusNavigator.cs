using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// Keyboard use of a canvas. Tab and Shift+Tab walk the controls of the topmost <see cref="FocusScope"/>
/// in reading order (rows top to bottom, each left to right), the arrow keys go to the nearest control in
/// their direction, Enter and Space press the focused control, and Escape runs the top scope's
/// <see cref="FocusScope.Cancel"/> when it has one. Only controls that are active, pressable and on the
/// canvas are reached. When another scope comes on top, the focus follows it (to the control last focused
/// there, else its initial one, else the first); when the scope beneath is back on top, its control is
/// focused again. A ring drawn above the scope's own controls shows the focus. Added to the canvas object before the
/// other key handlers, so that dialogs and the back key hear keys first.
/// </summary>
public sealed class FocusNavigator : Component, IKeyHandler
{
    public const string RingName = "Focus Ring";

    private readonly Dictionary<SceneObject, ISubmitHandler> remembered = [];
    private readonly List<ISubmitHandler> candidates = [];
    private SceneObject? focusedScope;
    private FocusRing? ring;
    private bool keyboardInUse;

    public Color RingColor { get; set; } = new(124, 196, 255);

    public float RingThickness { get; set; } = 10f;

    /// <summary>The control that Enter presses now, if any.</summary>
    public ISubmitHandler? Focused { get; private set; }

    /// <summary>The topmost active scope of the canvas, or none.</summary>
    public FocusScope? TopScope => FindTopScope(Owner, null);

    public bool OnKeyDown(Keys key)
    {
        if (TopScope is { ManagesOwnFocus: true })
        {
            return false;
        }
        switch (key)
        {
            case Keys.Tab:
                return Step(Scene.Services.Keyboard.ShiftHeld ? -1 : 1);
            case Keys.Down:
                return Go(new Vector2(0f, -1f), 1);
            case Keys.Up:
                return Go(new Vector2(0f, 1f), -1);
            case Keys.Right:
                return Go(new Vector2(1f, 0f), 1);
            case Keys.Left:
                return Go(new Vector2(-1f, 0f), -1);
            case Keys.Enter:
            case Keys.Space:
                return Submit();
            case Keys.Escape:
                return CancelTopScope();
            default:
                return false;
        }
    }

    /// <summary>Focuses a control of the top scope directly.</summary>
    public void Focus(ISubmitHandler? control)
    {
        Focused = control;
        focusedScope = control == null ? null : ScopeObject();
        keyboardInUse = control != null;
        ShowRing();
    }

    protected internal override void OnEnable() => Scene.Services.Keyboard.AddHandler(this);

    protected internal override void OnDisable() => Scene.Services.Keyboard.RemoveHandler(this);

    protected internal override void OnUpdate(float deltaTime)
    {
        // One walk for the frame: the scope on top cannot change while this runs.
        var top = TopScope;
        var scope = top?.Owner ?? Owner;
        if (Focused != null && (focusedScope != scope || !IsUsable(Focused)))
        {
            if (focusedScope != null && !focusedScope.IsDestroyed && IsUsable(Focused))
            {
                remembered[focusedScope] = Focused;
            }
            Focused = null;
            focusedScope = null;
        }
        if (Focused == null && keyboardInUse && top is not { ManagesOwnFocus: true })
        {
            Focused = EntryControl(scope);
            focusedScope = Focused == null ? null : scope;
        }
        ShowRing();
    }

    private bool Step(int direction)
    {
        var list = Candidates();
        if (list.Count == 0)
        {
            return false;
        }
        var at = Focused == null ? -1 : list.IndexOf(Focused);
        var next = at < 0 ? (direction > 0 ? 0 : list.Count - 1) : (at + direction + list.Count) % list.Count;
        Focus(list[next]);
        return true;
    }

    private bool Go(Vector2 direction, int stepWhenUnfocused)
    {
        var list = Candidates();
        if (list.Count == 0)
        {
            return false;
        }
        if (Focused == null || !list.Contains(Focused))
        {
            return Step(stepWhenUnfocused);
        }
        var from = CentreOf(Focused);
        ISubmitHandler? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var control in list)
        {
            var offset = CentreOf(control) - from;
            var along = Vector2.Dot(offset, direction);
            if (control == Focused || along <= 1f)
            {
                continue;
            }
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        if (best != null)
        {
            Focus(best);
        }
        keyboardInUse = true;
        return true;
    }

    private bool Submit()
    {
        if (Focused == null || !IsUsable(Focused) || focusedScope != ScopeObject())
        {
            return false;
        }
        var control = Focused;
        try
        {
            control.OnSubmit();
        }
        catch (Exception e)
        {
            Scene.ReportFault($"keyboard press of {control.GetType().Name}", e);
        }
        return true;
    }

    /// <summary>Runs the top scope's <see cref="FocusScope.Cancel"/> (closing an open list, say); false when it has none.</summary>
    public bool CancelTopScope()
    {
        var cancel = TopScope?.Cancel;
        if (cancel == null)
        {
            return false;
        }
        cancel();
        return true;
    }

    private SceneObject ScopeObject() => TopScope?.Owner ?? Owner;

    private ISubmitHandler? EntryControl(SceneObject scope)
    {
        var list = Candidates(scope);
        if (remembered.TryGetValue(scope, out var last) && list.Contains(last))
        {
            return last;
        }
        if (scope.GetComponent<FocusScope>()?.InitialFocus is { } initial && list.Contains(initial))
        {
            return initial;
        }
        return list.Count > 0 ? list[0] : null;
    }

    private List<ISubmitHandler> Candidates() => Candidates(ScopeObject());

    private List<ISubmitHandler> Candidates(SceneObject scope)
    {
        candidates.Clear();
        Collect(scope, candidates);
        SortInReadingOrder(candidates);
        return candidates;
    }

    private static void Collect(SceneObject node, List<ISubmitHandler> into)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in node.Components)
        {
            if (component is ISubmitHandler control && IsUsable(control))
            {
                into.Add(control);
                break;
            }
        }
        foreach (var child in node.Children)
        {
            Collect(child, into);
        }
    }

    private static bool IsUsable(ISubmitHandler control) =>
        control is Component { Owner: { IsDestroyed: false, ActiveInHierarchy: true, RectTransform: { } rect } }
        && control.CanSubmit && Canvas.ReferenceArea.Contains(rect.WorldRect.Center);

    private static Vector2 CentreOf(ISubmitHandler control) => ((Component)control).Owner.RectTransform!.WorldRect.Center;

    // Rows from the top; a control belongs to a row when its centre lies within the row's first control's height.
    private static void SortInReadingOrder(List<ISubmitHandler> list)
    {
        list.Sort((a, b) => CentreOf(b).Y.CompareTo(CentreOf(a).Y));
        var start = 0;
        while (start < list.Count)
        {
            var first = ((Component)list[start]).Owner.RectTransform!.WorldRect;
            var end = start + 1;
            while (end < list.Count && first.Center.Y - CentreOf(list[end]).Y < first.Height / 2f)
            {
                end++;
            }
            list.Sort(start, end - start, Comparer<ISubmitHandler>.Create((a, b) => CentreOf(a).X.CompareTo(CentreOf(b).X)));
            start = end;
        }
    }

    private static FocusScope? FindTopScope(SceneObject node, FocusScope? found)
    {
        if (!node.ActiveInHierarchy)
        {
            return found;
        }
        if (node.GetComponent<FocusScope>() is { IsActive: true, TakesKeys: true } scope)
        {
            found = scope;
        }
        // By index: this walk runs every frame, and an enumerator over the read-only list would allocate.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            found = FindTopScope(children[i], found);
        }
        return found;
    }

    // The ring is the last child of the scope on top, so that whatever is drawn above that scope (a popup,
    // an open list) covers it too.
    private void ShowRing()
    {
        var target = (Focused as Component)?.Owner.RectTransform;
        if (target == null)
        {
            ring?.Owner.SetActive(false);
            return;
        }
        var holder = focusedScope is { IsDestroyed: false } scope ? scope : Owner;
        if (ring == null || ring.Owner.IsDestroyed)
        {
            var rect = holder.RectTransform!.CreateChild(RingName);
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            ring = rect.Owner.AddComponent<FocusRing>();
        }
        ring.Color = RingColor;
        ring.Thickness = RingThickness;
        ring.Target = target;
        ring.Owner.SetActive(true);
        if (ring.Owner.Parent != holder || ring.Owner.SiblingIndex != holder.Children.Count - 1)
        {
            ring.Owner.SetParent(holder);
        }
    }
}
