using Quillo.game;
using Quillo.localization;

namespace Quillo.cards;

/// <summary>The localized texts that label a card's action, the section it sits in and the hand it makes.</summary>
public partial class Card
{
    /// <summary>The label on a card: its draw count or its signed, scaled value. The suit plays no part.</summary>
    public static string getSpecialActionText(CARD_ACTION action, SUIT suit, RANK rank, int numRounds) => action switch
    {
        CARD_ACTION.DRAW_3_ACTION or CARD_ACTION.DRAW_2_ACTION or CARD_ACTION.DRAW_1_ACTION => getSpecialActionTextForDrawAction(action),
        CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION => TextUtil.getPosiiveNegativeScoreText(GameController.getAddSubScore(rank, numRounds), true),
        CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION => TextUtil.getPosiiveNegativeScoreText(GameController.getAddSubScore(rank, numRounds), false),
        _ => "",
    };

    public static string getSpecialActionText(Card? card, int numRounds) =>
        card == null ? "" : getSpecialActionText(card.cardAction, card.suit, card.rank, numRounds);

    /// <summary>The localized "draw" and the number of cards drawn; empty for any other action.</summary>
    public static string getSpecialActionTextForDrawAction(CARD_ACTION action) => action switch
    {
        CARD_ACTION.DRAW_3_ACTION => LocalizationManager.getLocalizedTextForCurrentLanguage("draw") + " 3",
        CARD_ACTION.DRAW_2_ACTION => LocalizationManager.getLocalizedTextForCurrentLanguage("draw") + " 2",
        CARD_ACTION.DRAW_1_ACTION => LocalizationManager.getLocalizedTextForCurrentLanguage("draw") + " 1",
        _ => "",
    };

    /// <summary>The name of an open section; a closed pile or a used card has none.</summary>
    public static string getSectionLocalizedName(CARD_STATUS section, bool wrapInCorrectFont) =>
        getLocalizedName(getSectionLocalizedNameKey(section), wrapInCorrectFont);

    public static string getSectionLocalizedNameKey(CARD_STATUS section) => section switch
    {
        CARD_STATUS.CURRENTLY_IN_SINGLES_DECK => "section.single.name",
        CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK => "section.playerpile.name",
        CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK => "section.multiples.name",
        _ => "",
    };

    /// <summary>The hand's name; none for <see cref="POKER_HAND.NONE"/>.</summary>
    public static string getPokerHandLocalizedName(POKER_HAND pokerHand, bool wrapInCorrectFont = true) =>
        getLocalizedName(getPokerHandLocalizedNameKey(pokerHand), wrapInCorrectFont);

    private static string getLocalizedName(string key, bool wrapInCorrectFont)
    {
        if (key.Length == 0)
        {
            return "";
        }
        return wrapInCorrectFont
            ? LocalizationManager.getLocalizedTextWrappedInCorrectFont(key)
            : LocalizationManager.getLocalizedTextForCurrentLanguage(key);
    }
}
