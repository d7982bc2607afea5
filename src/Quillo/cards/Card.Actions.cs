/*
 * Decides which action a card carries from its suit, rank and mode, and whether that action fires
 * when the card is used in a hand. A switch on suit passes a row of six actions to a shared
 * rank-group lookup. The table for CLOSEST_TO_ZERO is derived from those same rows, so editing a
 * row changes both mode families. The Card constructor stores the looked-up action, so a later
 * mode change does not reach existing cards.
 */
using Quillo.game;

namespace Quillo.cards;

/// <summary>The fixed action of every card, by suit and rank, for the two mode families.</summary>
public partial class Card
{
    public static CARD_ACTION getSpecialActionForCard(SUIT suit, RANK rank, GAME_MODE gameMode)
    {
        if (gameMode == GAME_MODE.CLOSEST_TO_ZERO)
        {
            return getModeZeroSpecialActionForCard(suit, rank);
        }
        const CARD_ACTION add = CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION;
        const CARD_ACTION subtract = CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION;
        // Each row reads king, queen, jack, 10 to 8, 7 to 5, 4 to 2. The 6 of diamonds takes the
        // fifth entry and subtracts.
        return suit switch
        {
            SUIT.SPADES => actionByRankGroup(rank, CARD_ACTION.NONE, CARD_ACTION.NONE, CARD_ACTION.NONE, subtract, subtract, add),
            SUIT.CLUBS => actionByRankGroup(rank, CARD_ACTION.DRAW_3_ACTION, CARD_ACTION.DRAW_2_ACTION, CARD_ACTION.DRAW_1_ACTION, subtract, add, subtract),
            SUIT.DIAMONDS => actionByRankGroup(rank, CARD_ACTION.DRAW_3_ACTION, CARD_ACTION.DRAW_2_ACTION, CARD_ACTION.DRAW_1_ACTION, add, subtract, subtract),
            _ => CARD_ACTION.NONE,
        };
    }

    /// <summary>
    /// Looks the action up afresh from suit and rank and ignores the card's stored cardAction.
    /// </summary>
    public static CARD_ACTION getSpecialActionForCard(Card? card, GAME_MODE gameMode) =>
        card == null ? CARD_ACTION.NONE : getSpecialActionForCard(card.suit, card.rank, gameMode);

    /// <summary>The table of the other modes with adding and subtracting swapped.</summary>
    public static CARD_ACTION getModeZeroSpecialActionForCard(SUIT suit, RANK rank)
    {
        // ONE_DECK takes the table branch of getSpecialActionForCard; passing CLOSEST_TO_ZERO here
        // would recurse without end.
        var action = getSpecialActionForCard(suit, rank, GAME_MODE.ONE_DECK);
        // The 9 of clubs subtracts in the table, so it adds here; draws and NONE pass through
        // unchanged.
        return action switch
        {
            CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION => CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION,
            CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION => CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION,
            _ => action,
        };
    }

    public static bool isDrawAction(CARD_ACTION action) =>
        action is CARD_ACTION.DRAW_3_ACTION or CARD_ACTION.DRAW_2_ACTION or CARD_ACTION.DRAW_1_ACTION;

    public static bool isPositveScoreAction(CARD_ACTION action) => action == CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION;

    public static bool isNegativeScoreAction(CARD_ACTION action) => action == CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION;

    /// <summary>
    /// Whether an action fires when a card of that section is used in a hand. Only the multiples
    /// section is restricted, by the mode's flags; without a mode nothing fires there.
    /// </summary>
    public static bool isCardActionable(GameMode? gameMode, CARD_STATUS cardStatus, CARD_ACTION cardAction)
    {
        // This holds for NONE too, so true does not mean the card has an effect.
        if (cardStatus != CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK)
        {
            return true;
        }
        if (gameMode == null)
        {
            return false;
        }
        // Each flag admits only its own kind of action, and NONE matches no kind, so it yields
        // false here.
        return (gameMode.isDrawActionInMultipleDeckActionable && isDrawAction(cardAction))
            || (gameMode.isPositiveScoreActionInMultipleDeckActionable && isPositveScoreAction(cardAction))
            || (gameMode.isNegativeScoreActionInMultipleDeckActionable && isNegativeScoreAction(cardAction));
    }

    public static string getDisplaytextForRank(RANK rank) => rank switch
    {
        RANK.RANK_A => "A",
        RANK.RANK_K => "K",
        RANK.RANK_Q => "Q",
        RANK.RANK_J => "J",
        RANK.RANK_10 => "10",
        RANK.RANK_9 => "9",
        RANK.RANK_8 => "8",
        RANK.RANK_7 => "7",
        RANK.RANK_6 => "6",
        RANK.RANK_5 => "5",
        RANK.RANK_4 => "4",
        RANK.RANK_3 => "3",
        RANK.RANK_2 => "2",
        _ => "",
    };

    /// <summary>
    /// The ace has no group and falls to NONE in every suit.
    /// </summary>
    private static CARD_ACTION actionByRankGroup(RANK rank, CARD_ACTION king, CARD_ACTION queen, CARD_ACTION jack,
        CARD_ACTION tenToEight, CARD_ACTION sevenToFive, CARD_ACTION fourToTwo) => rank switch
    {
        RANK.RANK_K => king,
        RANK.RANK_Q => queen,
        RANK.RANK_J => jack,
        RANK.RANK_10 or RANK.RANK_9 or RANK.RANK_8 => tenToEight,
        RANK.RANK_7 or RANK.RANK_6 or RANK.RANK_5 => sevenToFive,
        RANK.RANK_4 or RANK.RANK_3 or RANK.RANK_2 => fourToTwo,
        _ => CARD_ACTION.NONE,
    };
}
