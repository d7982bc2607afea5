using Quillo.game;

namespace Quillo.stats;

/// <summary>Turns the game's requests into calls of the platform adapter: a finished game's score, a mode's board or all of them.</summary>
public class CurrentGameServices : ICurrentGameServices
{
    public IGameServices? gameServices;

    public CurrentGameServices(IGameServices? gameServices)
    {
        this.gameServices = gameServices;
    }

    /// <summary>
    /// Reports every finished game's final score to its mode's board, except a negative one in closest to
    /// zero, which is no result there; keeping each player's best is the service's work.
    /// </summary>
    public void gameOver(CurrentGameStatistics? currentGameStatistics)
    {
        var g = currentGameStatistics;
        if (g == null || gameServices == null)
        {
            return;
        }
        if (g.gameMode == GAME_MODE.CLOSEST_TO_ZERO && g.currentGameScore < 0)
        {
            return;
        }
        var identifier = LeaderboardsManager.getLeaderboardForGameMode(g.gameMode)?.gameServiceScoreLeaderboardId;
        if (!string.IsNullOrEmpty(identifier))
        {
            gameServices.reportHighScoreToGameServices(identifier, g.currentGameScore);
        }
    }

    /// <summary>The mode's board, or every board when the mode has none of its own.</summary>
    public void showLeaderboardUIForGameMode(GAME_MODE gameMode)
    {
        if (gameServices == null)
        {
            return;
        }
        var identifier = LeaderboardsManager.getLeaderboardForGameMode(gameMode)?.gameServiceScoreLeaderboardId;
        if (string.IsNullOrEmpty(identifier))
        {
            showGeneralLeaderboardUI();
            return;
        }
        gameServices.showLeaderboard(identifier);
    }

    public void showGeneralLeaderboardUI() => gameServices?.showLeaderboard(null);

    public void authenticateLocalPlayer(Action<bool>? onAuthenticationCallback) => gameServices?.authenticateLocalPlayer(onAuthenticationCallback);

    public bool isGameServicesEnabled() => gameServices?.isGameServicesEnabled() ?? false;
}
