using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.stats;

/// <summary>Placeholder for the game services: only the operation the game controller calls.</summary>
public class GameServicesManager : Component
{
    public static GameServicesManager? currentGameServicesManager;

    protected override void OnCreate() => currentGameServicesManager = this;

    protected override void OnDestroy()
    {
        if (currentGameServicesManager == this)
        {
            currentGameServicesManager = null;
        }
    }

    public void gameOver(CurrentGameStatistics? currentGameStatistics)
    {
    }

    public void showLeaderboardUIForGameMode(GAME_MODE gameMode) => Log.Info($"the {gameMode} leaderboard comes with the game services");

    public void showGeneralLeaderboardUI() => Log.Info("the general leaderboard comes with the game services");
}
