using System.Globalization;
using Quillo.cards;
using Quillo.Engine.Resources;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The one-time screens after a hand of a one-deck game: each a one-page tutorial over the table, with a
/// panel from the top and one from the bottom, closed by its button while the game goes on.
/// </summary>
public static class SecondaryTutorialTemplates
{
    public const string SCORES_CHANGE_NAME = "Tutorial Screen - Card Hand Scores Change";
    public const string POSITIVE_CARD_NAME = "Tutorial Screen - Positive Card";
    public const string NEGATIVE_CARD_NAME = "Tutorial Screen - Negative Card";
    public const string CLOSE_KEY = "tutorial.gotIt";

    private const float TEXT_SIZE = 58f;

    public static void register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_SCORES_CHANGE_SCREEN_PREFAB_PATH, buildScoresChange);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_POSITIVE_CARD_SCREEN_PREFAB_PATH, buildPositiveCard);
        resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ONE_MODE_SECONDARY_PHASE_NEGATIVE_CARD_SCREEN_PREFAB_PATH, buildNegativeCard);
    }

    public static SceneObject buildScoresChange(SceneObject parent)
    {
        var view = new PhaseHandCardScoresChange();
        return OnePageTutorialTemplate.build(parent, SCORES_CHANGE_NAME, view, page =>
        {
            var (top, topCard) = TutorialPanels.top(page, 0.47f);
            view.topContainerRT = top;
            view.topTextGUI = TutorialPanels.text(topCard, TutorialPanels.evened("Top Text", 1f, TEXT_SIZE, KitTheme.accentInk),
                new AnchorMinMax(0.07f, 0.84f, 0.93f, 0.96f));
            multipliers(topCard, new AnchorMinMax(0.1f, 0.65f, 0.9f, 0.8f));
            view.textGUI2 = TutorialPanels.text(topCard, TutorialPanels.evened("Text 2", 1f, TEXT_SIZE, KitTheme.ink), new AnchorMinMax(0.07f, 0.34f, 0.93f, 0.6f));
            view.textGUI3 = TutorialPanels.text(topCard, TutorialPanels.evened("Text 3", 1f, TEXT_SIZE, KitTheme.ink), new AnchorMinMax(0.07f, 0.05f, 0.93f, 0.31f));
            var (bottom, bottomCard) = TutorialPanels.bottom(page, 0.37f);
            view.bottomContainerRT = bottom;
            var lower = TutorialPanels.column(bottomCard,
                TutorialPanels.evened("Text 4", 1f, TEXT_SIZE, KitTheme.mutedInk),
                TutorialPanels.evened("Text 5", 1f, TEXT_SIZE, KitTheme.accentInk));
            (view.textGUI4, view.textGUI5) = (lower[0], lower[1]);
        }, CLOSE_KEY, reportsTutorialAnalytics: false);
    }

    public static SceneObject buildPositiveCard(SceneObject parent)
    {
        var view = new PhasePositiveCard();
        return OnePageTutorialTemplate.build(parent, POSITIVE_CARD_NAME, view, page =>
        {
            view.topContainerRT = scoreCardsPanel(page, view, (SUIT.DIAMONDS, RANK.RANK_9), (SUIT.CLUBS, RANK.RANK_6), (SUIT.SPADES, RANK.RANK_2));
            var (bottom, bottomCard) = TutorialPanels.bottom(page, 0.4f);
            view.bottomContainerRT = bottom;
            var lower = TutorialPanels.column(bottomCard,
                TutorialPanels.evened("Text 3", 1f, TEXT_SIZE, KitTheme.ink),
                TutorialPanels.evened("Text 4", 1f, TEXT_SIZE, KitTheme.ink),
                TutorialPanels.evened("Text 5", 1f, TEXT_SIZE, KitTheme.mutedInk));
            (view.textGUI3, view.textGUI4, view.textGUI5) = (lower[0], lower[1], lower[2]);
        }, CLOSE_KEY, reportsTutorialAnalytics: false);
    }

    public static SceneObject buildNegativeCard(SceneObject parent)
    {
        var view = new PhaseNegativeCard();
        return OnePageTutorialTemplate.build(parent, NEGATIVE_CARD_NAME, view, page =>
        {
            view.topContainerRT = scoreCardsPanel(page, view, (SUIT.SPADES, RANK.RANK_5), (SUIT.CLUBS, RANK.RANK_10), (SUIT.DIAMONDS, RANK.RANK_3));
            var (bottom, bottomCard) = TutorialPanels.bottom(page, 0.36f);
            view.bottomContainerRT = bottom;
            var lower = TutorialPanels.column(bottomCard,
                TutorialPanels.evened("Text 3", 1.4f, TEXT_SIZE, KitTheme.ink),
                TutorialPanels.evened("Text 4", 1f, TEXT_SIZE, KitTheme.mutedInk));
            (view.textGUI3, view.textGUI4) = (lower[0], lower[1]);
        }, CLOSE_KEY, reportsTutorialAnalytics: false);
    }

    /// <summary>What the first hands of a game are multiplied by, growing from left to right.</summary>
    private static void multipliers(RectTransform card, AnchorMinMax anchors)
    {
        const int shown = 4;
        var band = UIKit.area(card, "Multipliers", anchors);
        for (var i = 0; i < shown; i++)
        {
            var chip = UIKit.panel(band, $"Times {i + 1}", UIKit.laneSlot(i, shown, 0.08f), KitTheme.button, KitTheme.buttonBorder).RectTransform!;
            UIKit.label(chip, "Factor", new AnchorMinMax(0.1f, 0.15f, 0.9f, 0.85f), 64f, KitTheme.accentInk,
                text: KitFonts.numeric("\u00D7" + (i + 1).ToString(CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>The top panel of a score card's screen: its title, cards of that kind, and what the one just used did.</summary>
    private static RectTransform scoreCardsPanel(RectTransform page, Phase6 view, params (SUIT suit, RANK rank)[] faces)
    {
        var (top, topCard) = TutorialPanels.top(page, 0.5f);
        view.topTextGUI = PhasePageParts.title(topCard, new AnchorMinMax(0.07f, 0.82f, 0.93f, 0.95f));
        TutorialPanels.sampleCards(topCard, new AnchorMinMax(0.14f, 0.3f, 0.86f, 0.78f), faces);
        view.textGUI2 = TutorialPanels.text(topCard, TutorialPanels.evened("Text 2", 1f, TEXT_SIZE, KitTheme.ink), new AnchorMinMax(0.07f, 0.05f, 0.93f, 0.26f));
        return top;
    }
}
