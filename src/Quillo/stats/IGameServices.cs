namespace Quillo.stats;

/// <summary>The platform's game services as the game uses them: sign-in, score reports and the leaderboard views.</summary>
public interface IGameServices
{
    bool isGameServicesEnabled();

    /// <summary>Asks the platform to sign the local player in; the callback, when given, receives the answer.</summary>
    void authenticateLocalPlayer(Action<bool>? onAuthenticationCallback);

    /// <summary>Opens the view of one leaderboard, or of all the game's leaderboards for none.</summary>
    void showLeaderboard(string? leaderboardIdentifier);

    void reportHighScoreToGameServices(string? leaderboardIdentifier, long highScore);
}
