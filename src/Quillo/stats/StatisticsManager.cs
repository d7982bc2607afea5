using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.stats;

/// <summary>Owns the stored statistics: reads every mode's record when created and merges each finished game into its mode's.</summary>
public class StatisticsManager : Component
{
    public static StatisticsManager? currentStatisticsManager;

    /// <summary>One record per mode, in the order of the modes.</summary>
    public List<GameModeStatistics> gameModeStatistics = [];

    /// <summary>Over <see cref="gameModeStatistics"/> itself, so it always reads the records as they are now.</summary>
    public OverallStatistics overallStatistics;

    public int totalGamesPlayed => overallStatistics.totalTimesGamePlayed;

    public double totalTimeInSecondsPlayed => overallStatistics.totalTimeInSecondsPlayed;

    public StatisticsManager()
    {
        overallStatistics = new OverallStatistics(gameModeStatistics);
    }

    protected override void OnCreate()
    {
        var store = Scene.Services.EncryptedPreferences;
        gameModeStatistics.AddRange(Enum.GetValues<GAME_MODE>().Select(mode => GameModeStatistics.retrieveStatistics(mode, store)));
        currentStatisticsManager = this;
    }

    protected override void OnDestroy()
    {
        if (currentStatisticsManager == this)
        {
            currentStatisticsManager = null;
        }
    }

    public OverallStatistics getOverallStatistics() => overallStatistics;

    public GameModeStatistics? getGameModeStatisticsForGameMode(GAME_MODE gameMode) =>
        gameModeStatistics.FirstOrDefault(statistics => statistics.gameMode == gameMode);

    public void mergeAndSaveCurrentGameStatistics(CurrentGameStatistics? currentGameStatistics)
    {
        if (currentGameStatistics == null)
        {
            return;
        }
        getGameModeStatisticsForGameMode(currentGameStatistics.gameMode)
            ?.mergeAndSaveCurrentGameStatistics(currentGameStatistics, Scene.Services.EncryptedPreferences);
    }
}
