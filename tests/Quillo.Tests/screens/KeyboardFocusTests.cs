/*
 * Checks how the focus moves and what keys do on the home, options and game over screens, in an
 * open dropdown list and under a popup. The tests press keys on a ShellScene's host and read the
 * focused control by path or name, together with the screen stack. The focus belongs to whatever
 * is on top: opening a screen, list or popup takes it away from what lies beneath, and closing
 * gives it back. The ring helper finds the object that marks the focused control.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.engagement;
using Quillo.engagement.desktop;
using Quillo.Engine.UI;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>The screens used with the keyboard alone, through the engine's focus navigator.</summary>
[Collection(SceneCollection.Name)]
public class KeyboardFocusTests
{
    private const string Home = "Screens/Home Screen";

    [Fact]
    public void TabWalksTheHomeScreenInReadingOrderAndShiftTabWalksBack()
    {
        var scene = new ShellScene().Started();
        List<string> expected =
        [
            $"{Home}/Options Button",
            $"{Home}/One Deck Row/Start Button", $"{Home}/One Deck Row/Leaderboard Button",
            $"{Home}/One Plus One Row/Start Button", $"{Home}/One Plus One Row/Leaderboard Button",
            $"{Home}/One Advanced Row/Start Button", $"{Home}/One Advanced Row/Leaderboard Button",
            $"{Home}/Closest To Zero Row/Start Button", $"{Home}/Closest To Zero Row/Leaderboard Button",
        ];
        // The More Apps button is a stop only when there are products to show, so the same
        // question is put here to keep the expected list in step.
        if (MoreAppsManager.areThereProductsToShow(scene.Host.Scene.Services.Resources))
        {
            expected.Add($"{Home}/More Apps Button");
        }
        var order = new List<string>();
        for (var i = 0; i < expected.Count; i++)
        {
            scene.Host.PressKey(Keys.Tab);
            // The path is recorded after the key press, so the first entry is where Tab leads when
            // nothing has the focus yet.
            order.Add(scene.FocusedPath);
        }

        Assert.Equal(expected, order);
        // One more Tab goes round from the last control to the first, and Shift+Tab from there
        // must go round the other way.
        scene.Host.PressKey(Keys.Tab);
        Assert.Equal($"{Home}/Options Button", scene.FocusedPath);
        scene.Host.PressKey(Keys.LeftShift, Keys.Tab);
        Assert.Equal(expected[^1], scene.FocusedPath);
        Assert.True(ring(scene).ActiveInHierarchy);
    }

    [Fact]
    public void TheArrowsMoveToTheNearestControlAndEnterPressesIt()
    {
        var scene = new ShellScene().Started();

        // With nothing focused, the first arrow key only gives the focus to the Options button.
        // The next two move down from it to the second row.
        scene.Host.PressKey(Keys.Down);
        Assert.Equal($"{Home}/Options Button", scene.FocusedPath);
        scene.Host.PressKey(Keys.Down);
        scene.Host.PressKey(Keys.Down);
        Assert.Equal($"{Home}/One Plus One Row/Leaderboard Button", scene.FocusedPath);
        // Left stays within the row, from its Leaderboard button to its Start button, so Enter
        // must start that row's mode.
        scene.Host.PressKey(Keys.Left);
        Assert.Equal($"{Home}/One Plus One Row/Start Button", scene.FocusedPath);

        scene.Host.PressKey(Keys.Enter);
        scene.Settle();

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal(Quillo.game.GAME_MODE.ONE_PLUS_ONE_DECK, Quillo.game.GameController.currentGameController!.currentGameMode!.gameMode);
    }

    [Fact]
    public void TheFocusStaysOnTheTopScreenAndComesBackWhenItCloses()
    {
        var scene = new ShellScene().Started();
        scene.Host.PressKey(Keys.Tab);
        // Space presses the focused button, as Enter does in the other tests.
        scene.Host.PressKey(Keys.Space);
        scene.Settle();
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN], scene.Stack);

        // The check comes before each key, so the first pass also shows that the options screen
        // took the focus by itself. Five Ups, at 0, 3, 6, 9 and 12, are mixed with nine Tabs, and
        // none may lead to the home screen beneath.
        for (var i = 0; i < 14; i++)
        {
            Assert.StartsWith("Screens/Options Screen/", scene.FocusedPath);
            scene.Host.PressKey(i % 3 == 0 ? Keys.Up : Keys.Tab);
        }
        // This relies on the close button being one of the stops that Tab goes through.
        while (scene.FocusedName != "Close Button")
        {
            scene.Host.PressKey(Keys.Tab);
        }
        scene.Host.PressKey(Keys.Enter);
        scene.Settle();

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        // The focus returns to the button that opened the options, not to the first control or to
        // none.
        Assert.Equal($"{Home}/Options Button", scene.FocusedPath);
    }

    [Fact]
    public void AnOpenListTakesTheKeysUntilEscapeClosesIt()
    {
        var scene = new ShellScene().Started();
        scene.Screens.showOptionsScreen(0f, false);
        scene.Host.Step();
        while (scene.FocusedName != "Language Dropdown")
        {
            scene.Host.PressKey(Keys.Tab);
        }
        var dropdown = (Dropdown)scene.Focus.Focused!;

        scene.Host.PressKey(Keys.Enter);
        Assert.True(dropdown.IsOpen);
        // While the list is open, Tab moves to one of its items and not to the next control of the
        // options screen.
        scene.Host.PressKey(Keys.Tab);
        Assert.IsType<DropdownItem>(scene.Focus.Focused);
        // The ring belongs to the open list, so that nothing drawn above the list could show it.
        Assert.Equal(Dropdown.ListName, ring(scene).Parent!.Name);
        scene.Host.PressKey(Keys.Escape);

        Assert.False(dropdown.IsOpen);
        // The focus is read after a further frame, once the list has closed. Escape was used up by
        // the list, so the options screen is still on the stack.
        scene.Host.Step();
        Assert.Same(dropdown, scene.Focus.Focused);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN], scene.Stack);
    }

    [Fact]
    public void ControlsOutOfViewOrDisabledAreNotReached()
    {
        var scene = new ShellScene().Started();
        // The 0.5 s duration, unlike the zero used elsewhere, leaves the controls on their way in
        // when the first Tab is pressed.
        scene.Screens.showOptionsScreen(0.5f, false);
        scene.Host.Step();

        scene.Host.PressKey(Keys.Tab);
        // The close button is still below the bottom edge while the options come in.
        Assert.NotEqual("Close Button", scene.FocusedName);
        scene.Settle();
        // The set folds repeated stops together, so it does not matter if twelve presses go round
        // more than once.
        var reached = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            reached.Add(scene.FocusedName!);
            scene.Host.PressKey(Keys.Tab);
        }

        Assert.Contains("Close Button", reached);
        Assert.DoesNotContain("Rate Button", reached);
    }

    [Fact]
    public void APopupWorksItsOwnKeysAndTheFocusBeneathComesBackAfterIt()
    {
        var scene = new ShellScene().Started();
        scene.Host.PressKey(Keys.Tab);
        Assert.Equal($"{Home}/Options Button", scene.FocusedPath);

        // On the home screen the back key asks whether to quit.
        scene.Host.PressKey(Keys.Escape);
        Assert.True(scene.Host.Require(MainScene.DIALOG_CONTAINER_NAME).GetComponent<ModalPopup>()!.isOpen);
        // An open popup leaves no control focused and hides the ring, and the Tab below must not
        // reach the home screen behind it.
        Assert.Null(scene.Focus.Focused);
        Assert.False(ring(scene).ActiveInHierarchy);
        scene.Host.PressKey(Keys.Tab);
        Assert.Null(scene.Focus.Focused);

        // The same key that opened the popup now closes it. One frame later the earlier focus and
        // its ring are back.
        scene.Host.PressKey(Keys.Escape);
        scene.Host.Step();
        Assert.Equal($"{Home}/Options Button", scene.FocusedPath);
        Assert.True(ring(scene).ActiveInHierarchy);
    }

    /// <summary>
    /// Other objects may bear the ring's name, so the one with a FocusRing component is picked.
    /// Single throws unless there is exactly one.
    /// </summary>
    private static Quillo.Engine.Scene.SceneObject ring(ShellScene scene) =>
        scene.Host.FindAll(FocusNavigator.RingName).Single(found => found.GetComponent<FocusRing>() != null);

    [Fact]
    public void TheGameOverScreenTakesTheFocusOnNewGameAndTabReachesEveryButtonOfTheResultsOrTheTable()
    {
        var scene = new ShellScene().Started();
        // The keyboard is in use already when the game ends.
        scene.Host.PressKey(Keys.Tab);
        scene.Screens.showMainGameScreenFromHomeScreen(Quillo.game.GAME_MODE.ONE_DECK, 0f, false);
        var view = scene.Screens.showGameOverScreen(0f, false)!;
        // The screen is filled by hand with a reason and a mode, so no game has to be played to
        // its end.
        view.setupUI(new Quillo.game.GameOverDetails { gameOverReason = Quillo.game.GAME_OVER_REASON.NO_HAND_POSSIBLE, gameMode = Quillo.game.GAME_MODE.ONE_DECK });
        scene.Host.Step();
        const string GameOver = "Screens/Game Over Screen";
        // No key was pressed since the screen opened, so it has put the focus on New Game itself.
        Assert.Equal($"{GameOver}/Lane 2/New Game Button", scene.FocusedPath);
        var actions = new List<string> { "Options Button", "Leaderboard Button", "Share Button" };
        // The Rate and More Apps buttons are stops only under these conditions, so the expected
        // list is built with the same questions.
        if (Quillo.settings.ApplicationConstants.canApplicationBeRated())
        {
            actions.Add("Rate Button");
        }
        if (MoreAppsManager.areThereProductsToShow(scene.Host.Scene.Services.Resources))
        {
            actions.Add("More Apps Button");
        }

        var order = new List<string>();
        // The three added stops are Hide Results, Quit and New Game. With neither optional button
        // that makes 3 + 3 = 6 presses, which go round from New Game and end on it again.
        for (var i = 0; i < 3 + actions.Count; i++)
        {
            scene.Host.PressKey(Keys.Tab);
            order.Add(scene.FocusedPath);
        }

        Assert.Equal(
        [
            .. actions.Select(name => $"{GameOver}/Lane 1/{name}"),
            $"{GameOver}/Content/Results/Hide Results Button",
            $"{GameOver}/Lane 2/Quit Button",
            $"{GameOver}/Lane 2/New Game Button",
        ], order);

        scene.Host.PressKey(Keys.Up);
        Assert.Equal("Hide Results Button", scene.FocusedName);
        scene.Host.PressKey(Keys.Enter);
        Assert.False(view.isShowingResults);
        // Hiding the results puts a Show Results button among the stops, and pressing that one
        // brings them back.
        while (scene.FocusedName != "Show Results Button")
        {
            scene.Host.PressKey(Keys.Tab);
        }
        scene.Host.PressKey(Keys.Space);
        Assert.True(view.isShowingResults);

        while (scene.FocusedName != "New Game Button")
        {
            scene.Host.PressKey(Keys.Tab);
        }
        scene.Host.PressKey(Keys.Enter);
        scene.Settle();
        // New Game must leave the game screen alone on the stack, with a game in progress.
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal(Quillo.game.GAME_STATE.GAME_IN_PROGESS, Quillo.game.GameController.currentGameController!.currentGameState);
    }
}
