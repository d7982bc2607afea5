using Quillo.engagement.desktop;
using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.templates;

namespace Quillo.stats;

/// <summary>
/// The game's one way to the game services: builds the desktop back end when created, asks it to sign the
/// player in once per launch, and forwards every request to it.
/// </summary>
public class GameServicesManager : Component
{
    public static GameServicesManager? currentGameServicesManager;

    public ICurrentGameServices? delegateGameServices;

    protected override void OnCreate()
    {
        currentGameServicesManager = this;
        LeaderboardOverlayTemplate.register(Scene.Services.Resources);
        var gameServices = DesktopGameServices.forConfiguredLeaderboards(Scene.Services.DataFolder);
        delegateGameServices = new CurrentGameServices(gameServices);
        authenticateLocalPlayer(_ => { });
    }

    protected override void OnDestroy()
    {
        if (currentGameServicesManager == this)
        {
            currentGameServicesManager = null;
        }
    }

    public void gameOver(CurrentGameStatistics? currentGameStatistics) => delegateGameServices?.gameOver(currentGameStatistics);

    public void showLeaderboardUIForGameMode(GAME_MODE gameMode) => delegateGameServices?.showLeaderboardUIForGameMode(gameMode);

    public void showGeneralLeaderboardUI() => delegateGameServices?.showGeneralLeaderboardUI();

    public void authenticateLocalPlayer(Action<bool>? onAuthenticationCallback) => delegateGameServices?.authenticateLocalPlayer(onAuthenticationCallback);

    public bool isGameServicesEnabled() => delegateGameServices?.isGameServicesEnabled() ?? false;
}
