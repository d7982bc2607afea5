using Quillo.Engine.Diagnostics;
using Quillo.localization;

namespace Quillo.stats;

/// <summary>
/// The rules every platform's adapter follows: nothing is reported or opened before a sign-in succeeds,
/// and a leaderboard asked for while signed out gives the player the sign-in notice. A platform supplies
/// the sign-in, the score report and the leaderboard view.
/// </summary>
public abstract class BaseGameServices : IGameServices
{
    public const string SORRY_TITLE_KEY = "trade.sorry";
    public const string LOGIN_ERROR_MESSAGE_KEY = "gameservices.loginError";
    public const string GAME_SERVICES_NAME_KEY = "gameservices.name";

    /// <summary>False until a sign-in succeeds.</summary>
    public bool isGameServicesAvailable;

    public bool isGameServicesEnabled() => isGameServicesAvailable && isLocalPlayerSignedIn();

    public void authenticateLocalPlayer(Action<bool>? onAuthenticationCallback) =>
        signInLocalPlayer(signedIn =>
        {
            isGameServicesAvailable = signedIn;
            onAuthenticationCallback?.Invoke(signedIn);
        });

    /// <summary>Only when signed in and given an identifier; the result is not awaited.</summary>
    public void reportHighScoreToGameServices(string? leaderboardIdentifier, long highScore)
    {
        if (isGameServicesEnabled() && !string.IsNullOrEmpty(leaderboardIdentifier))
        {
            submitScore(leaderboardIdentifier, highScore);
        }
    }

    public void showLeaderboard(string? leaderboardIdentifier)
    {
        if (!isGameServicesEnabled())
        {
            showSignedOutNotice();
            return;
        }
        openLeaderboardView(string.IsNullOrEmpty(leaderboardIdentifier) ? null : leaderboardIdentifier);
    }

    /// <summary>The localized name of the platform's game services.</summary>
    public static string getGameServicesName() => LocalizationManager.getLocalizedTextForCurrentLanguage(GAME_SERVICES_NAME_KEY);

    protected abstract bool isLocalPlayerSignedIn();

    /// <summary>Signs the local player in and answers through <paramref name="onAnswer"/>, on the main thread.</summary>
    protected abstract void signInLocalPlayer(Action<bool> onAnswer);

    protected abstract void submitScore(string leaderboardIdentifier, long score);

    /// <summary>Opens the view of one leaderboard, or of all of them for none.</summary>
    protected abstract void openLeaderboardView(string? leaderboardIdentifier);

    /// <summary>The game has no message box yet, so the notice the player would see goes to the log.</summary>
    private static void showSignedOutNotice()
    {
        var title = LocalizationManager.getLocalizedTextForCurrentLanguage(SORRY_TITLE_KEY);
        var message = LocalizationManager.getLocalizedTextForCurrentLanguage(LOGIN_ERROR_MESSAGE_KEY, [getGameServicesName()]);
        Log.Warn($"leaderboard not shown, the player is not signed in: {title} {message}");
    }
}
