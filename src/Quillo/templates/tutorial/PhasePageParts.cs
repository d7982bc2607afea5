using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>The labels the guided game's explanatory pages share: a page title and text that shrinks to fit its box.</summary>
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
}
