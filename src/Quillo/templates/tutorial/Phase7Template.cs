/*
 * Lays out two panels and stores them with their four labels in a new Phase7 view, inside the
 * callback given to TutorialPageParts.build. The labels get no words here, and the sample cards
 * are drawn without being handed to the view.
 */
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.screens.pattern;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>The page on draw cards: the three kinds of draw card over what they bring, and the pile's limit under them.</summary>
public static class Phase7Template
{
    public const string NAME = "Phase - Draw Cards";

    public static SceneObject build(SceneObject parent)
    {
        var view = new Phase7();
        return TutorialPageParts.build(parent, NAME, view, page =>
        {
            // This panel ends at 0.5 and the lower one reaches 0.4, so the strip between them
            // stays uncovered.
            var (top, topCard) = TutorialPageParts.top(page, 0.5f);
            view.topContainerRT = top;
            view.topTextGUI = TutorialLabels.fittedText(topCard, "Top Text", new AnchorMinMax(0.07f, 0.8f, 0.93f, 0.95f), 58f, KitTheme.ink);
            TutorialPageParts.sampleCards(topCard, new AnchorMinMax(0.14f, 0.3f, 0.86f, 0.76f), (SUIT.CLUBS, RANK.RANK_K), (SUIT.DIAMONDS, RANK.RANK_Q), (SUIT.CLUBS, RANK.RANK_J));
            view.textGUI2 = TutorialLabels.fittedText(topCard, "Text 2", new AnchorMinMax(0.07f, 0.05f, 0.93f, 0.26f), 58f, KitTheme.ink);
            var (bottom, bottomCard) = TutorialPageParts.bottom(page, 0.4f);
            view.bottomContainerRT = bottom;
            // The weights split the 0.88 of the card inside its padding into 0.48 and 0.4. The
            // labels come back in row order, so index 0 is Text 3.
            var bottomTexts = TutorialLabels.column(bottomCard,
                TutorialLabels.evened("Text 3", 1.2f, 58f, KitTheme.ink), TutorialLabels.evened("Text 4", 1f, 58f, KitTheme.negativeInk));
            (view.textGUI3, view.textGUI4) = (bottomTexts[0], bottomTexts[1]);
        });
    }
}
