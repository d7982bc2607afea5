using Quillo.cards;
using Quillo.engagement.desktop;
using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;

namespace Quillo.Tests.screens;

[Collection(SceneCollection.Name)]
public class MenuScreenTests
{
    private const string Menu = "Screens/Menu Screen";

    [Fact]
    public void NewGameRestartsTheModeBeingPlayedAndTheRateRowIsHidden()
    {
        var scene = new ShellScene().InGame(GAME_MODE.CLOSEST_TO_ZERO);
        var menu = scene.Screens.showMenuScreen(0f, false)!;
        scene.Host.Step();

        Assert.False(menu.rateAppButtonGameObject!.ActiveSelf);
        Assert.Equal("Closest to Zero", scene.Host.TextOf($"{Menu}/Content/Mode"));
        scene.Host.Tap($"{Menu}/New Game Row/Button");
        scene.Settle();

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal(GAME_MODE.CLOSEST_TO_ZERO, GameController.currentGameController!.currentGameMode!.gameMode);
    }

    [Fact]
    public void TheLeaderboardButtonShowsTheLeaderboardOfTheModeBeingPlayed()
    {
        var scene = new ShellScene().InGame(GAME_MODE.ONE_ADVANCED);
        scene.Screens.showMenuScreen(0f, false);
        scene.Host.Step();

        scene.Host.Tap($"{Menu}/Leaderboard Row/Button");
        scene.Host.Advance(1.1f);

        var boards = scene.Host.FindByName("Leaderboard Overlay")!.GetComponent<LeaderboardOverlayScreen>()!;
        Assert.Equal(GameModeManager.getLocalizedNameForGameMode(GAME_MODE.ONE_ADVANCED), HeadlessHost.TextOf(boards.boardNameLabel!.Owner));
        Assert.StartsWith("Screens/Leaderboard Overlay/", scene.Focus.TopScope is { } top ? scene.Host.PathOf(top.Owner) + "/" : "");
    }

    [Fact]
    public void OptionsOpenAboveTheMenuAndClosingThemReturnsToTheStillOpenMenu()
    {
        var scene = new ShellScene().InGame();
        scene.Screens.showMenuScreen(0f, false);
        scene.Host.Step();

        scene.Host.Tap($"{Menu}/Options Row/Button");
        scene.Settle();
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.MENU_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN], scene.Stack);

        scene.Host.Tap("Screens/Options Screen/Close Button");
        scene.Settle();
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.MENU_SCREEN], scene.Stack);
        Assert.True(scene.Screens.getMenuScreenUI()!.Owner.ActiveInHierarchy);
        Assert.True(scene.Host.IsOnScreen($"{Menu}/New Game Row/Button"));
    }

    [Fact]
    public void QuitReturnsToTheHomeScreen()
    {
        var scene = new ShellScene().InGame();
        scene.Screens.showMenuScreen(0f, false);
        scene.Host.Step();

        scene.Host.Tap($"{Menu}/Quit Row/Button");
        scene.Host.Advance(4.5f);

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        Assert.True(scene.Host.IsOnScreen("Screens/Home Screen/One Deck Row/Start Button"));
    }
}
