using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The panels the explanatory pages and the screens after a hand are laid out with: a panel area slides,
/// the card inside it carries a column of texts, and sample cards show what the texts speak of.
/// </summary>
public static class TutorialPanels
{
    /// <summary>Space between a panel area's edge and its card, as a share of the screen's height.</summary>
    public const float CARD_MARGIN = 0.012f;

    /// <summary>A panel that fills the page's top from <paramref name="bottom"/>, with its card.</summary>
    public static (RectTransform panel, RectTransform card) top(RectTransform page, float bottom)
    {
        var panel = UIKit.area(page, "Top Panel", new AnchorMinMax(0f, bottom, 1f, 1f));
        var margin = CARD_MARGIN / (1f - bottom);
        return (panel, TutorialPageParts.card(panel, new AnchorMinMax(0.05f, margin, 0.95f, 1f - margin)));
    }

    /// <summary>A panel that fills the page's bottom up to <paramref name="top"/>, its card kept clear of the bar's row.</summary>
    public static (RectTransform panel, RectTransform card) bottom(RectTransform page, float top)
    {
        var panel = UIKit.area(page, "Bottom Panel", new AnchorMinMax(0f, 0f, 1f, top));
        return (panel, TutorialPageParts.bottomCard(panel, top));
    }

    /// <summary>A full-height panel that comes in from the left, with its card between <paramref name="bottom"/> and <paramref name="top"/> of the page.</summary>
    public static (RectTransform panel, RectTransform card) middle(RectTransform page, float bottom, float top)
    {
        var panel = UIKit.area(page, "Middle Panel", UIKit.fullSize);
        return (panel, TutorialPageParts.card(panel, new AnchorMinMax(0.05f, bottom, 0.95f, top)));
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
            labels[i] = text(card, rows[i], new AnchorMinMax(0.07f, top - share, 0.93f, top));
            top -= share;
        }
        return labels;
    }

    /// <summary>One label at the given anchors of its parent.</summary>
    public static RichTextLabel text(RectTransform parent, Row row, AnchorMinMax anchors) =>
        row.evened
            ? PhasePageParts.fittedText(parent, row.name, anchors, row.size, row.color)
            : TutorialPageParts.text(parent, row.name, anchors, row.size, row.color);

    /// <summary>Cards side by side across <paramref name="anchors"/> of the parent, face up, only to be looked at.</summary>
    public static void sampleCards(RectTransform parent, AnchorMinMax anchors, params (SUIT suit, RANK rank)[] faces)
    {
        var band = UIKit.area(parent, "Sample Cards", anchors);
        for (var i = 0; i < faces.Length; i++)
        {
            var slot = UIKit.area(band, $"Card {i + 1}", UIKit.laneSlot(i, faces.Length, 0.06f));
            // The fitter keeps the card's shape inside its own slot, so the slots stay side by side.
            var face = UIKit.area(slot, "Face", UIKit.fullSize);
            var fitter = face.Owner.AddComponent<AspectRatioFitter>();
            fitter.Mode = AspectRatioMode.FitInParent;
            fitter.AspectRatio = CardTemplate.ASPECT_RATIO;
            var view = CardTemplate.buildShown(face.Owner);
            view.card = new Card(faces[i].suit, faces[i].rank) { cardStatus = CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK };
        }
    }

    /// <summary>A row of a column: its label's name, its share of the card, its size and ink, and whether its size is evened with others.</summary>
    public readonly record struct Row(string name, float weight, float size, Color color, bool evened = false);

    public static Row evened(string name, float weight, float size, Color color) => new(name, weight, size, color, true);
}
