using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The texts of the tutorial pages and the screens after a hand: a page title, wrapped text, text that
/// shrinks to fit its box, and a column of texts stacked down a card.
/// </summary>
public static class TutorialLabels
{
    public const float TITLE_SIZE = 84f;
    public const float MIN_TEXT_SIZE = 22f;

    /// <summary>A one-line title in the accent ink, shrinking to fit.</summary>
    public static RichTextLabel title(RectTransform parent, AnchorMinMax anchors) =>
        UIKit.label(parent, "Title", anchors, TITLE_SIZE, KitTheme.accentInk);

    /// <summary>Wrapped text, centred in its box at the size the page gives it.</summary>
    public static RichTextLabel text(RectTransform parent, string name, AnchorMinMax anchors, float size, Color color)
    {
        var label = UIKit.paragraph(parent, name, anchors, size, color);
        label.Alignment = TextAlignment.Center;
        return label;
    }

    /// <summary>
    /// Wrapped text at up to <paramref name="maxSize"/>, shrinking when a language's text is longer, so that
    /// it is never clipped; labels a page evens start from the same maximum.
    /// </summary>
    public static RichTextLabel fittedText(RectTransform parent, string name, AnchorMinMax anchors, float maxSize, Color color,
        TextAlignment alignment = TextAlignment.Center, float minSize = MIN_TEXT_SIZE)
    {
        var label = text(parent, name, anchors, maxSize, color);
        label.Alignment = alignment;
        label.FontSizeMax = maxSize;
        label.FontSizeMin = minSize;
        label.EnableAutoSizing = true;
        return label;
    }

    /// <summary>
    /// Labels stacked down a card, each row taking its weight's share of the card's height inside a padding.
    /// Evened rows size themselves up to their size, for the view to give the group one size.
    /// </summary>
    public static RichTextLabel[] column(RectTransform card, params Row[] rows)
    {
        const float padding = 0.06f;
        var total = rows.Sum(row => row.weight);
        var labels = new RichTextLabel[rows.Length];
        var top = 1f - padding;
        for (var i = 0; i < rows.Length; i++)
        {
            var share = (1f - 2f * padding) * rows[i].weight / total;
            labels[i] = label(card, rows[i], new AnchorMinMax(0.07f, top - share, 0.93f, top));
            top -= share;
        }
        return labels;
    }

    private static RichTextLabel label(RectTransform parent, Row row, AnchorMinMax anchors) =>
        row.evened
            ? fittedText(parent, row.name, anchors, row.size, row.color)
            : text(parent, row.name, anchors, row.size, row.color);

    /// <summary>A row of a column: its label's name, its share of the card, its size and ink, and whether its size is evened with others.</summary>
    public readonly record struct Row(string name, float weight, float size, Color color, bool evened = false);

    public static Row evened(string name, float weight, float size, Color color) => new(name, weight, size, color, true);
}
