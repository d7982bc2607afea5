using Quillo.engagement;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.shell;
using Quillo.stats;

namespace Quillo.screens;

/// <summary>The ways out of the shell's screens to the game services, the store, sharing and the other apps.</summary>
public static class ShellLinks
{
    /// <summary>The mode's leaderboard, or the general one when no mode is given.</summary>
    public static void showLeaderboard(GAME_MODE? gameMode)
    {
        var services = GameServicesManager.currentGameServicesManager;
        if (services == null)
        {
            Log.Warn("no game services; the leaderboard cannot be shown");
        }
        else if (gameMode is { } mode)
        {
            services.showLeaderboardUIForGameMode(mode);
        }
        else
        {
            services.showGeneralLeaderboardUI();
        }
    }

    /// <summary>The other-apps screen, made from its template inside the screens' container.</summary>
    public static void showMoreAppsScreen() =>
        MoreAppsManager.showMoreAppsScreen(ScreenManager.currentScreenManager?.screenParentContainer);

    /// <summary>The store's rating page, through the rating prompt, or straight through the dialog manager while there is no prompt.</summary>
    public static void rateApp()
    {
        if (iRate.sharedInstance is { } prompt)
        {
            prompt.redirectToStoreRatingPage();
        }
        else
        {
            DialogManager.currentDialogManager?.redirectToStoreRatingPage(null);
        }
    }

    /// <summary>The game's announcement, shared where there is no score to tell of.</summary>
    public static string announcementText() => LocalizationManager.getLocalizedTextForCurrentLanguage("share.promptText.announcement",
        [LocalizationManager.getLocalizedTextForCurrentLanguage("gameName")]);

    /// <summary>Shares a text, with a picture of the screen when asked, from the given button's place.</summary>
    public static void share(string text, RectTransform? from, bool addScreenshot)
    {
        if (SocialManager.currentSocialManager is { } sharing)
        {
            sharing.shareOnSocialMedia(from, text, addScreenshot);
        }
        else
        {
            Log.Warn("no sharing manager; nothing is shared");
            Analytics.markSocialShareAttempted();
        }
    }
}
