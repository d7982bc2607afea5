using Quillo.game;

namespace Quillo.engagement;

/// <summary>Placeholder for the analytics events: only the operations the game controller calls. It sends nothing.</summary>
public static class Analytics
{
    public static void markGameStarted(GAME_MODE gameMode)
    {
    }

    public static void markEndGameAnalytics(CurrentGameStatistics? stats)
    {
    }
}
