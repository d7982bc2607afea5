using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.table;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The card kinds page: one card over the whole page, above the bar, with a row per kind of card, each a
/// sample card beside its explanation; the score row shows a card that adds and one that subtracts.
/// </summary>
public static class CardDetailsPageTemplate
{
    private const float TEXT_SIZE = 44f;

    public static SceneObject build(SceneObject parent)
    {
        var view = new Phase1 { headingColor = KitTheme.accentInk };
        return TutorialPageParts.build(parent, "Phase - Card Details", view, page =>
        {
            var overall = UIKit.area(page, "Overall", UIKit.fullSize);
            view.overallRT = overall;
            var card = TutorialPageParts.bottomCard(overall, 1f);
            card.AnchorMax = new Vector2(card.AnchorMax.X, 0.985f);

            view.topTextGUI = TutorialLabels.title(card, new AnchorMinMax(0.06f, 0.925f, 0.94f, 0.985f));
            view.textGUI2 = TutorialLabels.fittedText(card, "Text 2", new AnchorMinMax(0.07f, 0.795f, 0.93f, 0.915f), 42f, KitTheme.mutedInk);

            var normal = row(card, "Plain Cards", new AnchorMinMax(0.04f, 0.615f, 0.96f, 0.785f));
            view.normalCardUI = sampleCard(normal, new AnchorMinMax(0.03f, 0.07f, 0.25f, 0.93f));
            view.normalCardsExplanationTextGUI = explanation(normal);

            var draw = row(card, "Draw Cards", new AnchorMinMax(0.04f, 0.435f, 0.96f, 0.605f));
            view.drawCardUI = sampleCard(draw, new AnchorMinMax(0.03f, 0.07f, 0.25f, 0.93f));
            view.drawCardsExplanationTextGUI = explanation(draw);

            var score = row(card, "Score Cards", new AnchorMinMax(0.04f, 0.02f, 0.96f, 0.425f));
            view.positiveScoreCardUI = sampleCard(score, new AnchorMinMax(0.03f, 0.515f, 0.25f, 0.97f));
            view.negativeScoreCardUI = sampleCard(score, new AnchorMinMax(0.03f, 0.03f, 0.25f, 0.485f));
            view.scoreCardsExplanationTextGUI = explanation(score);
        });
    }

    /// <summary>A darker band that keeps a sample card and its explanation together.</summary>
    private static RectTransform row(RectTransform card, string name, AnchorMinMax anchors) =>
        UIKit.panel(card, name, anchors, KitTheme.backdrop, KitTheme.surfaceBorder).RectTransform!;

    private static CardUI sampleCard(RectTransform row, AnchorMinMax anchors) =>
        CardTemplate.buildShown(UIKit.area(row, "Sample Card", anchors).Owner);

    private static RichTextLabel explanation(RectTransform row) =>
        TutorialLabels.fittedText(row, "Explanation", new AnchorMinMax(0.29f, 0.06f, 0.96f, 0.94f), TEXT_SIZE, KitTheme.ink, TextAlignment.Left);
}
