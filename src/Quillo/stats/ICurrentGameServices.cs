using Quillo.game;

namespace Quillo.stats;

/// <summary>What the game asks of the game services, in its own terms of games and modes.</summary>
public interface ICurrentGameServices
{
    void gameOver(CurrentGameStatistics? currentGameStatistics);

    void showGeneralLeaderboardUI();

    void showLeaderboardUIForGameMode(GAME_MODE gameMode);

    void authenticateLocalPlayer(Action<bool>? onAuthenticationCallback);

    bool isGameServicesEnabled();
}
