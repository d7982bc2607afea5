using Quillo.game;

namespace Quillo.engagement;

/// <summary>The analytics events. It sends nothing: the desktop build keeps only the name of the screen in front.</summary>
public static class Analytics
{
    /// <summary>The screen last reported as in front, by its type's name.</summary>
    public static string? currentScreenName { get; private set; }

    public static void markGameStarted(GAME_MODE gameMode)
    {
    }

    public static void markEndGameAnalytics(CurrentGameStatistics? stats)
    {
    }

    public static void setScreenNameForAnalytics(string screenName)
    {
        if (!string.IsNullOrEmpty(screenName))
        {
            currentScreenName = screenName;
        }
    }
}
