using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// Places the active children one after another along one axis (the main axis), inside the padding, with
/// a gap between them, as a group at the start, centre or end of the inner area. Each child is anchored at
/// the bottom left corner of the layout's rectangle.
/// Sizes: along an axis the layout controls, a child gets the inner size (across) or an equal share of it
/// (along). Along an axis it does not control, a child keeps its own size: its size delta, which is its size
/// with its anchors at one point, as the layout sets them, never a size stretched over its parent (a child
/// that was fitted to fill its parent counts by what it adds to that span, 0 when it just filled it). Right
/// after a child is sized, its own pending controllers run, so an <see cref="AspectRatioFitter"/> that derives
/// one side from the other (its width from the height the layout gave it, say) decides that side before the
/// child is placed; the fitter has the last word.
/// </summary>
public abstract class LinearLayout : LayoutController
{
    private readonly bool horizontal;
    private float spacing;
    private float paddingLeft;
    private float paddingRight;
    private float paddingTop;
    private float paddingBottom;
    private LayoutAlignment childAlignment;
    private LayoutAlignment crossAlignment = LayoutAlignment.Center;
    private bool controlChildWidth;
    private bool controlChildHeight;

    private protected LinearLayout(bool horizontal)
    {
        this.horizontal = horizontal;
        controlChildWidth = !horizontal;
        controlChildHeight = horizontal;
    }

    public float Spacing
    {
        get => spacing;
        set => SetSetting(ref spacing, value);
    }

    public float PaddingLeft
    {
        get => paddingLeft;
        set => SetSetting(ref paddingLeft, value);
    }

    public float PaddingRight
    {
        get => paddingRight;
        set => SetSetting(ref paddingRight, value);
    }

    public float PaddingTop
    {
        get => paddingTop;
        set => SetSetting(ref paddingTop, value);
    }

    public float PaddingBottom
    {
        get => paddingBottom;
        set => SetSetting(ref paddingBottom, value);
    }

    /// <summary>Where the group of children sits along the main axis when they do not fill it. Start unless set.</summary>
    public LayoutAlignment ChildAlignment
    {
        get => childAlignment;
        set => SetSetting(ref childAlignment, value);
    }

    /// <summary>Where each child sits across the main axis when the layout does not control that size. Centre unless set.</summary>
    public LayoutAlignment CrossAlignment
    {
        get => crossAlignment;
        set => SetSetting(ref crossAlignment, value);
    }

    /// <summary>Set every child's width: an equal share of the inner width in a row, the inner width in a column.</summary>
    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => SetSetting(ref controlChildWidth, value);
    }

    /// <summary>Set every child's height: the inner height in a row, an equal share of the inner height in a column.</summary>
    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => SetSetting(ref controlChildHeight, value);
    }

    internal override bool WatchesChildren => true;

    private protected override void MarkControlledDirty(RectTransform own)
    {
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RectTransform?.MarkSubtreeDirty();
        }
    }

    private protected override void Apply(RectTransform own)
    {
        var children = Owner.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsLaidOut(children[i]))
            {
                count++;
            }
        }
        if (count == 0)
        {
            return;
        }
        var size = own.Rect.Size;
        var leadPadding = horizontal ? paddingLeft : paddingTop;
        var innerMain = Math.Max(0f, Main(size) - leadPadding - (horizontal ? paddingRight : paddingBottom));
        var crossPadding = horizontal ? paddingTop : paddingLeft;
        var innerCross = Math.Max(0f, Cross(size) - crossPadding - (horizontal ? paddingBottom : paddingRight));
        var controlMain = horizontal ? controlChildWidth : controlChildHeight;
        var controlCross = horizontal ? controlChildHeight : controlChildWidth;
        var share = Math.Max(0f, (innerMain - spacing * (count - 1)) / count);
        var length = spacing * (count - 1);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].RectTransform;
            if (child == null || !IsLaidOut(children[i]))
            {
                continue;
            }
            var ownSize = child.OwnSize;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = Vector2.Zero;
            child.SizeDelta = Compose(controlMain ? share : Main(ownSize), controlCross ? innerCross : Cross(ownSize));
            child.ApplyOwnControllers();
            length += Main(child.OwnSize);
        }
        var lead = leadPadding + Offset(childAlignment, innerMain - length);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].RectTransform;
            if (child == null || !IsLaidOut(children[i]))
            {
                continue;
            }
            var childSize = child.OwnSize;
            var across = crossPadding + Offset(crossAlignment, innerCross - Cross(childSize));
            // Leads count from the left and from the top; the rectangle's y runs up from the bottom.
            var min = horizontal
                ? new Vector2(lead, size.Y - across - childSize.Y)
                : new Vector2(across, size.Y - lead - childSize.Y);
            child.AnchoredPosition = min + child.Pivot * childSize;
            lead += Main(childSize) + spacing;
        }
    }

    private static bool IsLaidOut(SceneObject child) => child.ActiveSelf && !child.IsDestroyed && child.RectTransform != null;

    private static float Offset(LayoutAlignment alignment, float free) => alignment switch
    {
        LayoutAlignment.Center => free / 2f,
        LayoutAlignment.End => free,
        _ => 0f,
    };

    private float Main(Vector2 value) => horizontal ? value.X : value.Y;

    private float Cross(Vector2 value) => horizontal ? value.Y : value.X;

    private Vector2 Compose(float main, float cross) => horizontal ? new Vector2(main, cross) : new Vector2(cross, main);
}
