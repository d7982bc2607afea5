using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.stats;

/// <summary>Placeholder for the stored statistics: only the operation the game controller calls.</summary>
public class StatisticsManager : Component
{
    public static StatisticsManager? currentStatisticsManager;

    protected override void OnCreate() => currentStatisticsManager = this;

    protected override void OnDestroy()
    {
        if (currentStatisticsManager == this)
        {
            currentStatisticsManager = null;
        }
    }

    public void mergeAndSaveCurrentGameStatistics(CurrentGameStatistics? currentGameStatistics)
    {
    }
}
