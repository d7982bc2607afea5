/*
 * Checks where the rows of the in-game menu lead: to a new game in the same mode, the leaderboard,
 * the options or home. The tests build a ShellScene that is already in a game, show the menu with
 * duration 0 so that it stands in place at once, step a frame and then tap buttons by their object
 * path. Simulated time is then advanced, and the outcome is read from the screen stack, the
 * statics of the running game and the recorded sounds.
 */
using Quillo.cards;
using Quillo.engagement.desktop;
using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they share
/// statics such as GameController.currentGameController.
/// </summary>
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
        // Keyboard focus must have moved into the overlay. The added slash lets the overlay root
        // itself match as well as its children, but not a sibling whose name merely starts the
        // same.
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
        // Long enough for the whole way home: the slide starts about 1.27 s after the tap, and the
        // options button of the home screen starts to move 1.47 s after that.
        scene.Host.Advance(4.5f);

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        Assert.True(scene.Host.IsOnScreen("Screens/Home Screen/One Deck Row/Start Button"));
    }

    [Theory]
    [InlineData("Quit Row", new[] { SCREEN_TYPE.HOME_SCREEN })]
    [InlineData("New Game Row", new[] { SCREEN_TYPE.MAIN_GAME_SCREEN })]
    [InlineData("Close Button", new[] { SCREEN_TYPE.MAIN_GAME_SCREEN })]
    public void TapsAgainWhileTheMenuLeavesAreIgnored(string row, SCREEN_TYPE[] settled)
    {
        var scene = new ShellScene().InGame();
        scene.Screens.showMenuScreen(0f, false);
        scene.Host.Step();
        // The close button is itself the object to tap, while a row holds its button as a child.
        var button = scene.Host.Require(row == "Close Button" ? $"{Menu}/{row}" : $"{Menu}/{row}/Button").RectTransform!;
        var starts = 0;
        // Counts how often phase 1 completes, so a second new game set off by a repeated tap would
        // show up as 2.
        GameController.currentGameController!.onPhaseCompleted = (phase, _) => starts += phase == 1 ? 1 : 0;

        // The taps fall at 0, 0.15, 0.3 and 0.45 s, while the menu is still leaving.
        for (var tap = 0; tap < 4; tap++)
        {
            scene.Host.Tap(button);
            scene.Host.Advance(0.15f);
        }
        scene.Host.Advance(5f);

        Assert.Equal(settled, scene.Stack);
        Assert.Equal(1, scene.TimesPlayed("buttonTap"));
        Assert.Equal(row == "New Game Row" ? 1 : 0, starts);
    }
}
