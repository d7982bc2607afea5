using Quillo.cards;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;

namespace Quillo.engagement;

/// <summary>
/// The analytics events: each is a name and a count, sent to the engine's service and, once its start-up
/// check has succeeded, to the remote one. Names are fixed words and enumerator names joined by
/// <see cref="DIVIDER"/>. Nothing is sent while the player has turned analytics off.
/// </summary>
public static class Analytics
{
    public const string COUNT_ANALYTICS_KEY = "COUNT";
    public const string DIVIDER = "___";
    public const int SERVICE_MAX_KEY_LENGTH = 39;
    public const string LANGUAGE_CHANGED_KEY = "LANGUAGE_CHANGED_KEY";
    public const string STORE_REVIEW_PAGE_VISITED_ANALYTICS_KEY = "STORE_REVIEW_PAGE_VISITED";
    public const string IOS_SYSTEM_REVIEW_POPUP_SHOWN_ANALYTICS_KEY = "IOS_SYSTEM_REVIEW_POPUP_SHOWN";
    public const string SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY = "SOCIAL_SHARE_ATTEMPTED";
    public const string OTHER_APP_LINK_VISITED_ANALYTICS_KEY = "OTHER_APP_LINK_VISITED";
    public const string TUTORIAL_COMPLETELY_VIEWED_ANALYTICS_KEY = "TUT_COMP_VIEW";
    public const string TUTORIAL_PARTIALLY_VIEWED_ANALYTICS_KEY = "TUT_PART_VIEW";
    public const string TOTAL_GAMES_PLAYED_ANALYTICS_KEY = "TOTAL_GAMES_PLAYED";
    public const string TOTAL_GAMES_PLAYED_PER_MODE_ANALYTICS_KEY_SUFFIX = "GAMES_PLAYED";
    public const string TOTAL_HANDS_MADE_ANALYTICS_KEY = "TOTAL_HANDS_COUNT";
    public const string INDIVIDUAL_HANDS_MADE_ANALYTICS_KEY = "COUNT";
    public const string GAME_OVER_REASON_ANALYTICS_KEY = "REASON";
    public const string PURE_FINISH_GAME_ANALYTICS_KEY = "PURE_FINISH_GAME";

    /// <summary>The screen last reported as in front, by its type's name.</summary>
    public static string? currentScreenName { get; private set; }

    /// <summary>Sends <paramref name="key"/> with <paramref name="count"/> to both services.</summary>
    public static void markCountEvent(string? key, int count = 1)
    {
        var manager = AnalyticsServiceManager.currentAnalyticsServiceManager;
        if (string.IsNullOrEmpty(key) || ApplicationConstants.isBuildForPC() || manager is not { isAnalyticsAllowed: true })
        {
            return;
        }
        manager.analyticsService?.customEvent(key, new Dictionary<string, object> { [COUNT_ANALYTICS_KEY] = count });
        if (!AnalyticsServiceManager.isAnalyticsServiceAvailable() || AnalyticsServiceManager.getServiceApp() is not { } remote)
        {
            return;
        }
        var name = key.Replace(':', '_');
        if (name.Length > SERVICE_MAX_KEY_LENGTH)
        {
            name = name[..SERVICE_MAX_KEY_LENGTH];
        }
        if (count < 2)
        {
            remote.logEvent(name);
        }
        else
        {
            remote.logEvent(name, COUNT_ANALYTICS_KEY, count);
        }
    }

    public static void markSocialShareAttempted() => markCountEvent(SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY);

    public static void markIOSSystemReviewPopupShown() => markCountEvent(IOS_SYSTEM_REVIEW_POPUP_SHOWN_ANALYTICS_KEY);

    public static void markStoreReviewPageVisited() => markCountEvent(STORE_REVIEW_PAGE_VISITED_ANALYTICS_KEY);

    public static void markOtherAppLinkVisited() => markCountEvent(OTHER_APP_LINK_VISITED_ANALYTICS_KEY);

    public static void markLanguageUsed(string languageId) => markCountEvent(languageId + DIVIDER + LANGUAGE_CHANGED_KEY);

    public static void markGameStarted(GAME_MODE gameMode)
    {
        markCountEvent(getAnalyticsKey(gameMode, TOTAL_GAMES_PLAYED_PER_MODE_ANALYTICS_KEY_SUFFIX));
        markCountEvent(TOTAL_GAMES_PLAYED_ANALYTICS_KEY);
    }

    /// <summary>The hands made in all and per kind, how the game ended, and whether it was a pure finish.</summary>
    public static void markEndGameAnalytics(CurrentGameStatistics? stats)
    {
        if (stats == null)
        {
            return;
        }
        markCountEvent(TOTAL_HANDS_MADE_ANALYTICS_KEY, stats.totalPokerHandCount);
        foreach (var (pokerHand, count) in stats.pokerHandCounts)
        {
            if (count > 0 && getAnalyticsKeyForHand(pokerHand) is { } key)
            {
                markCountEvent(key, count);
            }
        }
        markCountEvent(stats.gameOverReason + DIVIDER + GAME_OVER_REASON_ANALYTICS_KEY);
        if (stats.isGamePureFinish)
        {
            markCountEvent(PURE_FINISH_GAME_ANALYTICS_KEY);
        }
    }

    public static void markTutorialPartiallyViewed(GAME_MODE gameMode) => markCountEvent(getAnalyticsKey(gameMode, TUTORIAL_PARTIALLY_VIEWED_ANALYTICS_KEY));

    public static void markTutorialCompletelyViewed(GAME_MODE gameMode) => markCountEvent(getAnalyticsKey(gameMode, TUTORIAL_COMPLETELY_VIEWED_ANALYTICS_KEY));

    public static string getAnalyticsKey(GAME_MODE gameMode, string suffix, string prefix = "") =>
        string.IsNullOrEmpty(prefix) ? gameMode + DIVIDER + suffix : prefix + DIVIDER + gameMode + DIVIDER + suffix;

    /// <summary>The hand kind's US/UK English name with its blanks as '_', then "___COUNT"; none when the name cannot be looked up.</summary>
    public static string? getAnalyticsKeyForHand(POKER_HAND pokerHand)
    {
        var english = LocalizationManager.getLanguageWithId(Language.ENG_US_UK_LANG_ID);
        var name = LocalizationManager.getLocalizedText(english, Card.getPokerHandLocalizedNameKey(pokerHand));
        return name.Length == 0 ? null : name.Replace(' ', '_') + DIVIDER + INDIVIDUAL_HANDS_MADE_ANALYTICS_KEY;
    }

    /// <summary>Tells the remote service which screen is in front; the engine's service gets nothing.</summary>
    public static void setScreenNameForAnalytics(string screenName)
    {
        if (string.IsNullOrEmpty(screenName))
        {
            return;
        }
        currentScreenName = screenName;
        if (ApplicationConstants.isBuildForPC() || AnalyticsServiceManager.currentAnalyticsServiceManager is not { isAnalyticsAllowed: true })
        {
            return;
        }
        if (AnalyticsServiceManager.isAnalyticsServiceAvailable() && AnalyticsServiceManager.getServiceApp() is { } remote)
        {
            remote.setCurrentScreen(screenName, screenName);
        }
    }
}
