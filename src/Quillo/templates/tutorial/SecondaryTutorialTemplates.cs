using System.Globalization;
using Quillo.cards;
using Quillo.Engine.Resources;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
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
        return screen(parent, SCORES_CHANGE_NAME, view, page =>
        {
            var (top, topCard) = TutorialPageParts.top(page, 0.47f);
            view.topContainerRT = top;
            view.topTextGUI = TutorialLabels.fittedText(topCard, "Top Text", new AnchorMinMax(0.07f, 0.84f, 0.93f, 0.96f), TEXT_SIZE, KitTheme.accentInk);
            multipliers(topCard, new AnchorMinMax(0.1f, 0.65f, 0.9f, 0.8f));
            view.textGUI2 = TutorialLabels.fittedText(topCard, "Text 2", new AnchorMinMax(0.07f, 0.34f, 0.93f, 0.6f), TEXT_SIZE, KitTheme.ink);
            view.textGUI3 = TutorialLabels.fittedText(topCard, "Text 3", new AnchorMinMax(0.07f, 0.05f, 0.93f, 0.31f), TEXT_SIZE, KitTheme.ink);
            var lower = bottomTexts(page, view, 0.37f,
                TutorialLabels.evened("Text 4", 1f, TEXT_SIZE, KitTheme.mutedInk),
                TutorialLabels.evened("Text 5", 1f, TEXT_SIZE, KitTheme.accentInk));
            (view.textGUI4, view.textGUI5) = (lower[0], lower[1]);
        });
    }

    public static SceneObject buildPositiveCard(SceneObject parent) =>
        scoreCardScreen(parent, POSITIVE_CARD_NAME, new PhasePositiveCard(), [(SUIT.DIAMONDS, RANK.RANK_9), (SUIT.CLUBS, RANK.RANK_6), (SUIT.SPADES, RANK.RANK_2)],
            0.4f,
            TutorialLabels.evened("Text 3", 1f, TEXT_SIZE, KitTheme.ink),
            TutorialLabels.evened("Text 4", 1f, TEXT_SIZE, KitTheme.ink),
            TutorialLabels.evened("Text 5", 1f, TEXT_SIZE, KitTheme.mutedInk));

    public static SceneObject buildNegativeCard(SceneObject parent) =>
        scoreCardScreen(parent, NEGATIVE_CARD_NAME, new PhaseNegativeCard(), [(SUIT.SPADES, RANK.RANK_5), (SUIT.CLUBS, RANK.RANK_10), (SUIT.DIAMONDS, RANK.RANK_3)],
            0.36f,
            TutorialLabels.evened("Text 3", 1.4f, TEXT_SIZE, KitTheme.ink),
            TutorialLabels.evened("Text 4", 1f, TEXT_SIZE, KitTheme.mutedInk));

    /// <summary>A screen after a hand: it closes with its own button and reports no mode's tutorial as viewed.</summary>
    private static SceneObject screen(SceneObject parent, string name, Phase6 view, Action<RectTransform> fillPage) =>
        OnePageTutorialTemplate.build(parent, name, view, fillPage, CLOSE_KEY, reportsTutorialAnalytics: false);

    /// <summary>
    /// A score card's screen: its title, cards of that kind and what the one just used did at the top, and
    /// the texts from the third on stacked in the bottom panel.
    /// </summary>
    private static SceneObject scoreCardScreen(SceneObject parent, string name, Phase6 view, (SUIT suit, RANK rank)[] faces, float bottomTop,
        params TutorialLabels.Row[] rows) =>
        screen(parent, name, view, page =>
        {
            var (top, topCard) = TutorialPageParts.top(page, 0.5f);
            view.topContainerRT = top;
            view.topTextGUI = TutorialLabels.title(topCard, new AnchorMinMax(0.07f, 0.82f, 0.93f, 0.95f));
            TutorialPageParts.sampleCards(topCard, new AnchorMinMax(0.14f, 0.3f, 0.86f, 0.78f), faces);
            view.textGUI2 = TutorialLabels.fittedText(topCard, "Text 2", new AnchorMinMax(0.07f, 0.05f, 0.93f, 0.26f), TEXT_SIZE, KitTheme.ink);
            var lower = bottomTexts(page, view, bottomTop, rows);
            (view.textGUI3, view.textGUI4, view.textGUI5) = (lower[0], lower[1], lower.ElementAtOrDefault(2));
        });

    /// <summary>The bottom panel up to <paramref name="top"/>, its card carrying a column of the rows.</summary>
    private static RichTextLabel[] bottomTexts(RectTransform page, Phase6 view, float top, params TutorialLabels.Row[] rows)
    {
        var (bottom, bottomCard) = TutorialPageParts.bottom(page, top);
        view.bottomContainerRT = bottom;
        return TutorialLabels.column(bottomCard, rows);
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
}
