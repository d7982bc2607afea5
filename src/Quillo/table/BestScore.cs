using Quillo.game;
using Quillo.stats;

namespace Quillo.table;

/// <summary>The best score of a mode as the stored statistics give it, or none when the mode has no best score yet.</summary>
public static class BestScore
{
    public static int? of(GAME_MODE gameMode)
    {
        var statistics = StatisticsManager.currentStatisticsManager?.getGameModeStatisticsForGameMode(gameMode);
        // The largest and smallest integers stand for a score not yet set.
        if (statistics == null || statistics.totalTimesGamePlayed <= 0 || statistics.bestScoreInSingleGame is int.MaxValue or int.MinValue)
        {
            return null;
        }
        return statistics.bestScoreInSingleGame;
    }
}
