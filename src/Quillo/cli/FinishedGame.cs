using Quillo.game;
using Quillo.shell;
using Quillo.stats;
using Quillo.tools;

namespace Quillo.cli;

/// <summary>
/// Plays a new game to its end at once, with the seeded player, for a look at how it ended. While it plays,
/// the screens, the stored statistics and the game services are set aside: no deal or hand waits for a
/// screen or an animation, and a game played for a screenshot never counts as one of the player's.
/// </summary>
public static class FinishedGame
{
    /// <summary>The settlement of the finished game, or null when the player found no hand before the end.</summary>
    public static GameOverDetails? playToEnd(GameController controller, GAME_MODE gameMode, int seed)
    {
        var screens = ScreenManager.currentScreenManager;
        var statistics = StatisticsManager.currentStatisticsManager;
        var services = GameServicesManager.currentGameServicesManager;
        ScreenManager.currentScreenManager = null;
        StatisticsManager.currentStatisticsManager = null;
        GameServicesManager.currentGameServicesManager = null;
        try
        {
            controller.startGame(gameMode);
            controller.createUI(true);
            var player = new SeededPlayer(seed);
            while (controller.currentGameState == GAME_STATE.GAME_IN_PROGESS && player.playHand(controller))
            {
            }
        }
        finally
        {
            ScreenManager.currentScreenManager = screens;
            StatisticsManager.currentStatisticsManager = statistics;
            GameServicesManager.currentGameServicesManager = services;
        }
        var details = controller.getGameOverDetails();
        return details.gameOverReason == GAME_OVER_REASON.GAME_NOT_OVER ? null : details;
    }
}
