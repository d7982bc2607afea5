using Quillo.game;
using Quillo.localization;

namespace Quillo.cards;

/// <summary>The localized names of the game modes, beside the other card and hand labels.</summary>
public static class GameModeLabels
{
    extension(GameMode gameMode)
    {
        public string localizedName => LocalizationManager.getLocalizedTextForCurrentLanguage(gameMode.nameLocalizationKey);
    }

    extension(GameModeManager)
    {
        /// <summary>The mode's name; none for a value the registry has no record of.</summary>
        public static string getLocalizedNameForGameMode(GAME_MODE gameMode) =>
            GameModeManager.getGameModeDetails(gameMode)?.localizedName ?? "";
    }
}
