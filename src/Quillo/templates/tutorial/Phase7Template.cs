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
        var page = TutorialPageParts.page(parent.RectTransform!, NAME);
        var (top, topCard) = TutorialPanels.top(page, 0.5f);
        view.topContainerRT = top;
        view.topTextGUI = TutorialPanels.text(topCard, TutorialPanels.evened("Top Text", 1f, 58f, KitTheme.ink), new AnchorMinMax(0.07f, 0.8f, 0.93f, 0.95f));
        TutorialPanels.sampleCards(topCard, new AnchorMinMax(0.14f, 0.3f, 0.86f, 0.76f), (SUIT.CLUBS, RANK.RANK_K), (SUIT.DIAMONDS, RANK.RANK_Q), (SUIT.CLUBS, RANK.RANK_J));
        view.textGUI2 = TutorialPanels.text(topCard, TutorialPanels.evened("Text 2", 1f, 58f, KitTheme.ink), new AnchorMinMax(0.07f, 0.05f, 0.93f, 0.26f));
        var (bottom, bottomCard) = TutorialPanels.bottom(page, 0.4f);
        view.bottomContainerRT = bottom;
        var bottomTexts = TutorialPanels.column(bottomCard,
            TutorialPanels.evened("Text 3", 1.2f, 58f, KitTheme.ink), TutorialPanels.evened("Text 4", 1f, 58f, KitTheme.negativeInk));
        (view.textGUI3, view.textGUI4) = (bottomTexts[0], bottomTexts[1]);
        page.Owner.AddComponent(view);
        return page.Owner;
    }
}
