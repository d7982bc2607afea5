using Microsoft.Xna.Framework.Input;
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
        var order = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            scene.Host.PressKey(Keys.Tab);
            order.Add(scene.FocusedPath);
        }

        Assert.Equal(
        [
            $"{Home}/Options Button",
            $"{Home}/One Deck Row/Start Button", $"{Home}/One Deck Row/Leaderboard Button",
            $"{Home}/One Plus One Row/Start Button", $"{Home}/One Plus One Row/Leaderboard Button",
            $"{Home}/One Advanced Row/Start Button", $"{Home}/One Advanced Row/Leaderboard Button",
            $"{Home}/Closest To Zero Row/Start Button", $"{Home}/Closest To Zero Row/Leaderboard Button",
            $"{Home}/More Apps Button",
        ], order);
        scene.Host.PressKey(Keys.Tab);
        Assert.Equal($"{Home}/Options Button", scene.FocusedPath);
        scene.Host.PressKey(Keys.LeftShift, Keys.Tab);
        Assert.Equal($"{Home}/More Apps Button", scene.FocusedPath);
        Assert.True(ring(scene).ActiveInHierarchy);
    }

    [Fact]
    public void TheArrowsMoveToTheNearestControlAndEnterPressesIt()
    {
        var scene = new ShellScene().Started();

        scene.Host.PressKey(Keys.Down);
        Assert.Equal($"{Home}/Options Button", scene.FocusedPath);
        scene.Host.PressKey(Keys.Down);
        scene.Host.PressKey(Keys.Down);
        Assert.Equal($"{Home}/One Plus One Row/Leaderboard Button", scene.FocusedPath);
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
        scene.Host.PressKey(Keys.Space);
        scene.Settle();
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN], scene.Stack);

        for (var i = 0; i < 14; i++)
        {
            Assert.StartsWith("Screens/Options Screen/", scene.FocusedPath);
            scene.Host.PressKey(i % 3 == 0 ? Keys.Up : Keys.Tab);
        }
        while (scene.FocusedName != "Close Button")
        {
            scene.Host.PressKey(Keys.Tab);
        }
        scene.Host.PressKey(Keys.Enter);
        scene.Settle();

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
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
        scene.Host.PressKey(Keys.Tab);
        Assert.IsType<DropdownItem>(scene.Focus.Focused);
        // The ring belongs to the open list, so that nothing drawn above the list could show it.
        Assert.Equal(Dropdown.ListName, ring(scene).Parent!.Name);
        scene.Host.PressKey(Keys.Escape);

        Assert.False(dropdown.IsOpen);
        scene.Host.Step();
        Assert.Same(dropdown, scene.Focus.Focused);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN], scene.Stack);
    }

    [Fact]
    public void ControlsOutOfViewOrDisabledAreNotReached()
    {
        var scene = new ShellScene().Started();
        scene.Screens.showOptionsScreen(0.5f, false);
        scene.Host.Step();

        scene.Host.PressKey(Keys.Tab);
        // The close button is still below the bottom edge while the options come in.
        Assert.NotEqual("Close Button", scene.FocusedName);
        scene.Settle();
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
        Assert.Null(scene.Focus.Focused);
        Assert.False(ring(scene).ActiveInHierarchy);
        scene.Host.PressKey(Keys.Tab);
        Assert.Null(scene.Focus.Focused);

        scene.Host.PressKey(Keys.Escape);
        scene.Host.Step();
        Assert.Equal($"{Home}/Options Button", scene.FocusedPath);
        Assert.True(ring(scene).ActiveInHierarchy);
    }

    private static Quillo.Engine.Scene.SceneObject ring(ShellScene scene) =>
        scene.Host.FindAll(FocusNavigator.RingName).Single(found => found.GetComponent<FocusRing>() != null);
}
