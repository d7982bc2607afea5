using Quillo.cards;
using Quillo.Engine.Text;
using Quillo.game;
using Quillo.localization;

namespace Quillo.screens;

/// <summary>How the shell's screens caption their buttons: the localized text in the language's font, then bold and small capitals as the scene sets.</summary>
public static class ScreenTexts
{
    public static void set(RichTextLabel? label, string key)
    {
        if (label != null)
        {
            label.Text = TextUtil.getProperFormattedText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key), null);
        }
    }

    /// <summary>The game mode's localized name, formatted as the captions are.</summary>
    public static void setModeName(RichTextLabel? label, GAME_MODE gameMode)
    {
        if (label != null)
        {
            label.Text = TextUtil.getProperFormattedText(GameModeManager.getLocalizedNameForGameMode(gameMode), null);
        }
    }

    /// <summary>The localized text in the language's font, made bold.</summary>
    public static void setBold(RichTextLabel? label, string key)
    {
        if (label != null)
        {
            label.Text = TextUtil.getBoldText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key));
        }
    }
}
