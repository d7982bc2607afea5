using Quillo.localization;

namespace Quillo.cards;

/// <summary>The localized texts that label a card's action and the section it sits in.</summary>
public partial class Card
{
    /// <summary>The localized "draw" and the number of cards drawn; empty for any other action.</summary>
    public static string getSpecialActionTextForDrawAction(CARD_ACTION action) => action switch
    {
        CARD_ACTION.DRAW_3_ACTION => LocalizationManager.getLocalizedTextForCurrentLanguage("draw") + " 3",
        CARD_ACTION.DRAW_2_ACTION => LocalizationManager.getLocalizedTextForCurrentLanguage("draw") + " 2",
        CARD_ACTION.DRAW_1_ACTION => LocalizationManager.getLocalizedTextForCurrentLanguage("draw") + " 1",
        _ => "",
    };

    /// <summary>The name of an open section; a closed pile or a used card has none.</summary>
    public static string getSectionLocalizedName(CARD_STATUS section, bool wrapInCorrectFont)
    {
        var key = getSectionLocalizedNameKey(section);
        if (key.Length == 0)
        {
            return "";
        }
        return wrapInCorrectFont
            ? LocalizationManager.getLocalizedTextWrappedInCorrectFont(key)
            : LocalizationManager.getLocalizedTextForCurrentLanguage(key);
    }

    public static string getSectionLocalizedNameKey(CARD_STATUS section) => section switch
    {
        CARD_STATUS.CURRENTLY_IN_SINGLES_DECK => "section.single.name",
        CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK => "section.playerpile.name",
        CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK => "section.multiples.name",
        _ => "",
    };
}
