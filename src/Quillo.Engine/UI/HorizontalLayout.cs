using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// Places the active children side by side from the left, inside the padding, with a gap between them.
/// Each child is anchored at the left middle; it keeps its own width unless the layout shares the width
/// out, and takes the inner height unless told not to. Applied by the canvas before drawing and hit testing.
/// </summary>
public sealed class HorizontalLayout : Component, ILayoutController
{
    public float Spacing { get; set; }

    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>Split the inner width equally between the children.</summary>
    public bool ControlChildWidth { get; set; }

    /// <summary>Give every child the inner height.</summary>
    public bool ControlChildHeight { get; set; } = true;

    public void ApplyLayout()
    {
        var own = RectTransform;
        if (own == null || !IsActive)
        {
            return;
        }
        var children = Owner.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && children[i].RectTransform != null)
            {
                count++;
            }
        }
        if (count == 0)
        {
            return;
        }
        var size = own.Rect.Size;
        var innerHeight = Math.Max(0f, size.Y - PaddingTop - PaddingBottom);
        var sharedWidth = Math.Max(0f, (size.X - PaddingLeft - PaddingRight - Spacing * (count - 1)) / count);
        var centreOffset = (PaddingBottom - PaddingTop) / 2f;
        var x = PaddingLeft;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].RectTransform;
            if (!children[i].ActiveSelf || child == null)
            {
                continue;
            }
            var width = ControlChildWidth ? sharedWidth : child.Rect.Width;
            var height = ControlChildHeight ? innerHeight : child.Rect.Height;
            child.AnchorMin = new Vector2(0f, 0.5f);
            child.AnchorMax = new Vector2(0f, 0.5f);
            child.SizeDelta = new Vector2(width, height);
            child.AnchoredPosition = new Vector2(x + child.Pivot.X * width, centreOffset + (child.Pivot.Y - 0.5f) * height);
            x += width + Spacing;
        }
    }
}
