/*
 * Fills the page through the callback given to TutorialPageParts.build, which stores each panel
 * and text label in a new Phase5 view. Those labels get a place, size and ink here but no words.
 * The list in the middle works differently: handList writes its finished text during the build,
 * with names from Card and points from GameController. The view receives only the panel around
 * that list, not its rows.
 */
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.templates.kit;
using Quillo.tutorial;

namespace Quillo.templates;

/// <summary>
/// The hand kinds page: the title and the rule of 3 or 5 cards on top, every kind of hand with its points
/// in the middle panel, and how the kinds differ at the bottom. The page leaves the table undimmed, so
/// its cards are solid and leave only narrow strips of the table between them.
/// </summary>
public static class HandDetailsPageTemplate
{
    /// <summary>
    /// Both limits are shares of the page's height, measured from the bottom. The middle panel is
    /// derived from them, so moving either one also resizes the list.
    /// </summary>
    public const float TOP_PANEL_BOTTOM = 0.8f;
    public const float BOTTOM_PANEL_TOP = 0.355f;

    private const float LIST_TEXT_SIZE = 40f;

    /// <summary>
    /// The order written here is not the order shown, because handList sorts by points. It decides
    /// only between kinds with equal points, since OrderByDescending is stable.
    /// </summary>
    private static readonly POKER_HAND[] fiveCardHands =
    [
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS, POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS,
        POKER_HAND.COLOR_FLUSH_5_CARDS, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, POKER_HAND.TWO_PAIRS_5_CARDS,
    ];

    private static readonly POKER_HAND[] threeCardHands =
    [
        POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS, POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS,
        POKER_HAND.COLOR_FLUSH_3_CARDS, POKER_HAND.PAIR_3_CARDS,
    ];

    public static SceneObject build(SceneObject parent)
    {
        var view = new Phase5();
        return TutorialPageParts.build(parent, "Phase - Hand Details", view, page =>
        {
            var top = TutorialPageParts.topPanel(page, TOP_PANEL_BOTTOM);
            view.topContainerRT = top;
            var topCard = TutorialPageParts.card(top, new AnchorMinMax(0.05f, 0.04f, 0.95f, 0.94f));
            view.topTextGUI = TutorialLabels.title(topCard, new AnchorMinMax(0.07f, 0.58f, 0.93f, 0.9f));
            view.textGUI2 = TutorialLabels.fittedText(topCard, "Text 2", new AnchorMinMax(0.07f, 0.08f, 0.93f, 0.54f), 44f, KitTheme.ink);

            // The small offsets keep the middle panel off its neighbours: it runs from 0.365 to
            // 0.794, leaving gaps of 0.01 below and 0.006 above.
            var (middle, middleCard) = TutorialPageParts.middle(page, BOTTOM_PANEL_TOP + 0.01f, TOP_PANEL_BOTTOM - 0.006f);
            view.middleContainerRT = middle;
            handList(middleCard);

            var (bottom, bottomCard) = TutorialPageParts.bottom(page, BOTTOM_PANEL_TOP);
            view.bottomContainerRT = bottom;
            view.textGUI3 = TutorialLabels.fittedText(bottomCard, "Text 3", new AnchorMinMax(0.07f, 0.53f, 0.93f, 0.93f), 44f, KitTheme.ink);
            view.textGUI4 = TutorialLabels.fittedText(bottomCard, "Text 4", new AnchorMinMax(0.07f, 0.07f, 0.93f, 0.5f), 44f, KitTheme.accentInk);
        });
    }

    /// <summary>The kinds of hand and their points, highest first, five-card kinds above three-card ones.</summary>
    private static void handList(RectTransform card)
    {
        // One line for each hand plus two for the captions, here 6 + 5 + 2 = 13. A further caption
        // must be counted too, or the last line would run below the card's margin.
        var lines = fiveCardHands.Length + threeCardHands.Length + 2;
        var line = 0;
        caption(card, "handsList.fiveCards", slot(line++, lines));
        foreach (var kind in fiveCardHands.OrderByDescending(GameController.getBaseHandScore))
        {
            hand(card, kind, slot(line++, lines));
        }
        caption(card, "handsList.threeCards", slot(line++, lines));
        foreach (var kind in threeCardHands.OrderByDescending(GameController.getBaseHandScore))
        {
            hand(card, kind, slot(line++, lines));
        }
    }

    private static (float bottom, float top) slot(int line, int lines)
    {
        const float margin = 0.03f;
        var height = (1f - 2f * margin) / lines;
        var top = 1f - margin - line * height;
        return (top - height, top);
    }

    private static void caption(RectTransform card, string key, (float bottom, float top) slot) =>
        UIKit.label(card, "Caption", new AnchorMinMax(0.07f, slot.bottom + 0.005f, 0.93f, slot.top - 0.005f), LIST_TEXT_SIZE, KitTheme.accentInk,
            TextAlignment.Left, KitFonts.caption(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key)));

    /// <summary>
    /// The name and the points share one slot and meet at 0.72, aligned to opposite sides so that
    /// the points form a column. Only points below zero take the negative ink; zero keeps the
    /// normal one.
    /// </summary>
    private static void hand(RectTransform card, POKER_HAND kind, (float bottom, float top) slot)
    {
        var points = GameController.getBaseHandScore(kind);
        UIKit.label(card, "Hand", new AnchorMinMax(0.12f, slot.bottom + 0.008f, 0.72f, slot.top - 0.008f), LIST_TEXT_SIZE, KitTheme.ink,
            TextAlignment.Left, KitFonts.caption(Card.getPokerHandLocalizedName(kind, true)));
        UIKit.label(card, "Points", new AnchorMinMax(0.72f, slot.bottom + 0.008f, 0.93f, slot.top - 0.008f), LIST_TEXT_SIZE,
            points < 0 ? KitTheme.negativeInk : KitTheme.ink, TextAlignment.Right, KitFonts.numeric(TextUtil.getPosiiveNegativeScoreText(points)));
    }
}
