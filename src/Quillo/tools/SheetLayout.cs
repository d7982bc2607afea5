/*
 * Turns top-left positions, with y growing downwards, into the centre-based, upward coordinates of
 * the layout rectangles. The caption method builds on place and adds a single-line label to the
 * object it returns.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;

namespace Quillo.tools;

/// <summary>Places the card sheet's elements by their top-left corner in canvas units, measured from the top.</summary>
public static class SheetLayout
{
    public static readonly Color captionInk = new(214, 224, 236);

    public static RectTransform place(SceneObject parent, string name, float x, float top, float width, float height)
    {
        var rect = parent.Scene.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(width, height);
        // The anchored position is that of the centre, hence the half sizes, and subtracting from
        // the canvas height flips the y axis. With x 100, top 50, width 200 and height 40, the
        // centre lies at x 200 and 70 units below the canvas top.
        rect.AnchoredPosition = new Vector2(x + width / 2f, Canvas.ReferenceHeight - top - height / 2f);
        return rect;
    }

    public static RichTextLabel caption(SceneObject parent, string text, float x, float top, float width)
    {
        var label = place(parent, "Caption " + text, x, top, width, 40f).Owner.AddComponent<RichTextLabel>();
        // The font tag is put on first and the small-caps conversion then works on the tagged
        // text.
        label.Text = TextUtil.getSmallCapsText(TextUtil.getTextWithFontTag(text, TextUtil.DEFAULT_TEXT_FONT_ASSET));
        label.FontSize = 30f;
        label.Alignment = TextAlignment.Left;
        // Text wider than the given width stays on one line instead of growing past the fixed
        // height of 40.
        label.EnableWordWrapping = false;
        label.Color = captionInk;
        label.RaycastTarget = false;
        return label;
    }
}
