/*
 * Fills a label from a localization key and supplies localized mode and section names that can
 * serve as the key's replacements.
 */
using Quillo.cards;
using Quillo.Engine.Text;
using Quillo.game;
using Quillo.localization;

namespace Quillo.tutorial;

/// <summary>How the one-page tutorials write their labels: the localized text in the language's font, formatted, then bold.</summary>
public static class OtherModeTexts
{
    public static void set(RichTextLabel? label, string key, params string?[] replacements)
    {
        if (label != null)
        {
            // Runs from the inside out: the lookup applies replacements and font, then comes
            // formatting, and bold wraps the finished text.
            label.Text = TextUtil.getBoldText(TextUtil.getProperFormattedText(
                LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, replacements), null));
        }
    }

    public static string oneDeckModeName() => modeName(GAME_MODE.ONE_DECK);

    public static string modeName(GAME_MODE gameMode) => GameModeManager.getLocalizedNameForGameMode(gameMode);

    public static string multiplesSectionName() => Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, false);
}
