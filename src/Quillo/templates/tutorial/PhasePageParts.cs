using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.shapes;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The parts the guided game's explanatory pages share: a page title, text that shrinks to fit its box, and
/// a pointer at the part of the table a panel explains.
/// </summary>
public static class PhasePageParts
{
    public const float TITLE_SIZE = 84f;
    public const float MIN_TEXT_SIZE = 22f;

    /// <summary>A one-line title in the accent ink, shrinking to fit.</summary>
    public static RichTextLabel title(RectTransform parent, AnchorMinMax anchors) =>
        UIKit.label(parent, "Title", anchors, TITLE_SIZE, KitTheme.accentInk);

    /// <summary>
    /// Wrapped text at up to <paramref name="maxSize"/>, shrinking when a language's text is longer, so that
    /// it is never clipped; labels a page evens start from the same maximum.
    /// </summary>
    public static RichTextLabel fittedText(RectTransform parent, string name, AnchorMinMax anchors, float maxSize, Color color,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = TutorialPageParts.text(parent, name, anchors, maxSize, color);
        label.Alignment = alignment;
        label.FontSizeMax = maxSize;
        label.FontSizeMin = MIN_TEXT_SIZE;
        label.EnableAutoSizing = true;
        return label;
    }

    /// <summary>A small triangle in the accent ink, pointing up or down at the part of the table in view.</summary>
    public static void pointer(RectTransform panel, AnchorMinMax anchors, bool pointDown)
    {
        var rect = UIKit.area(panel, "Pointer", anchors);
        var triangle = rect.Owner.AddComponent(new UITriangle { pointUp = !pointDown, pointDown = pointDown });
        triangle.Color = KitTheme.accentInk;
        triangle.RaycastTarget = false;
    }
}
