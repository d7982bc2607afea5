using System.Globalization;
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Text;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;

namespace Quillo.tutorial;

/// <summary>
/// How the tutorial pages write their labels, and the names and counts they fill in: L is the localized
/// text in the language's font, F the rich-text formatter, B bold, C a heading colour.
/// </summary>
public static class PhaseTexts
{
    public static string L(string key, params string?[] replacements) =>
        LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, replacements);

    public static string F(string text) => TextUtil.getProperFormattedText(text, null);

    public static string B(string text) => TextUtil.getBoldText(text);

    public static string C(string text, Color color) => TextUtil.getTextWithColor(text, Util.colorToHex(color));

    /// <summary>Sets a label to B(F(text)), the form most page labels take; a missing label is skipped.</summary>
    public static void setBold(RichTextLabel? label, string text) => set(label, B(F(text)));

    /// <summary>Sets a label to F(text); a missing label is skipped.</summary>
    public static void setFormatted(RichTextLabel? label, string text) => set(label, F(text));

    /// <summary>Sets a label as it stands; a missing label is skipped.</summary>
    public static void set(RichTextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    public static string oneDeckModeName() => modeName(GAME_MODE.ONE_DECK);

    public static string modeName(GAME_MODE gameMode) => GameModeManager.getLocalizedNameForGameMode(gameMode);

    public static string playersPileName(bool wrapInCorrectFont = false) =>
        Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, wrapInCorrectFont);

    public static string singlesSectionName() => Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, false);

    public static string multiplesSectionName() => Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, false);

    public static string handName(POKER_HAND pokerHand) => Card.getPokerHandLocalizedName(pokerHand, false);

    /// <summary>The current game's count, or the one-deck default when no game runs.</summary>
    public static string numberOfCardsAtStartInPlayersDeck() =>
        decimalText(GameController.currentGameController?.numberOfCardsAtStartInPlayersDeck ?? GameModeManager.NO_OF_CARDS_IN_PLAYERS_DECK_AT_START);

    public static string numberOfClosedCardsPerPileInMultiplesDeck() =>
        decimalText(GameController.currentGameController?.numberOfClosedCardsPerPileInMultiplesDeck
            ?? GameModeManager.NO_OF_CLOSED_CARDS_PER_PILE_IN_MULTIPLES_DECK);

    public static string maxCardsInPlayersDeck() => decimalText(GameController.MAX_CARDS_IN_PLAYERS_DECK);

    public static string decimalText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
