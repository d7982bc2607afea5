/*
 * Tests what Escape does on the desktop by driving whole screens through ScreenScene and reading
 * the screen stack afterwards. A press goes to an open popup first, then to the overlay on top,
 * and only then to the screen beneath, where the home screen asks about quitting and the game
 * screen opens the menu. Overlays enter and leave over time, so the tests advance the clock
 * between presses. How far they advance matters, because an overlay ignores the key until its
 * close button is in place.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.engagement.desktop;
using Quillo.Engine.Hosting;
using Quillo.localization;
using Quillo.shell;
using Quillo.Tests.screens;

namespace Quillo.Tests.shell;

/// <summary>The back key on the desktop, with no handler registered: closing the top overlay, and the quit question on the home screen.</summary>
[Collection(SceneCollection.Name)]
public sealed class DesktopBackNavigationTests
{
    private const string PopupTitle = $"{MainScene.DIALOG_CONTAINER_NAME}/{ModalPopup.PANEL_NAME}/{ModalPopup.TITLE_NAME}";

    /// <summary>
    /// Enter alone takes the first answer, which quits. Tab moves to the second answer, and Escape
    /// closes the popup without one, so neither of those quits.
    /// </summary>
    [Theory]
    [InlineData(new[] { Keys.Enter }, true)]
    [InlineData(new[] { Keys.Tab, Keys.Enter }, false)]
    [InlineData(new[] { Keys.Escape }, false)]
    public void OnTheHomeScreenWithNothingOpenEscapeAsksWhetherToQuit(Keys[] answer, bool quits)
    {
        var scene = new ScreenScene().Started();
        using var host = scene.Host;

        host.PressKey(Keys.Escape);

        var popup = popupOf(host);
        Assert.True(popup.isOpen);
        // Case is ignored because the label may show the localized text in another case.
        Assert.Equal(LocalizationManager.getLocalizedTextForCurrentLanguage(DesktopBackNavigation.QUIT_TITLE_KEY), host.TextOf(PopupTitle), ignoreCase: true);
        // The question is a popup and not a screen, so the stack still holds only the home screen.
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        foreach (var key in answer)
        {
            host.PressKey(key);
        }
        Assert.False(popup.isOpen);
        Assert.Equal(quits, platformOf(host).QuitRequested);
    }

    [Fact]
    public void EscapeClosesTheOverlayOnTopAsItsCloseButtonWould()
    {
        var scene = new ScreenScene().InGame();
        using var host = scene.Host;
        scene.Screens.showMenuScreen();
        // Lets the menu finish its entry before the options open over it; the next wait does the
        // same for the options.
        host.Advance(1.5f);
        scene.Screens.showOptionsScreen();
        host.Advance(1.5f);
        // Drops the sounds of opening the screens, so that Single below finds just the tap caused
        // by Escape.
        host.Sounds.Clear();

        host.PressKey(Keys.Escape);
        var pressed = scene.Now;

        Assert.Equal(pressed, scene.TimesOf("buttonTap").Single(), ScreenScene.Tolerance);
        // The overlay stays on the stack while it leaves and is taken off 1.97 seconds after the
        // press.
        Assert.Equal(pressed + 1.97, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.OPTIONS_SCREEN)), ScreenScene.Tolerance);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.MENU_SCREEN], scene.Stack);
        Assert.False(popupOf(host).isOpen);

        // With the options gone the menu is on top, so the same key now closes that.
        host.PressKey(Keys.Escape);
        scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.MENU_SCREEN));
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
    }

    [Fact]
    public void EscapePressedAgainWhileTheOverlayLeavesClosesItOnce()
    {
        var scene = new ScreenScene().InGame();
        using var host = scene.Host;
        var posted = 0;
        // Counts the closing notifications, since the final stack alone would look the same if the
        // overlay had closed twice.
        SynchronousNotificationCenter.registerForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION, _ => posted++);
        scene.Screens.showHandInfoScreen();
        host.Advance(1.1f);

        host.PressKey(Keys.Escape);
        // No time is advanced between the presses, so the second lands while the overlay is still
        // leaving.
        host.PressKey(Keys.Escape);
        host.Advance(3f);

        Assert.Equal(1, posted);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
    }

    [Fact]
    public void EscapeLeavesAnOverlayAloneUntilItsCloseButtonIsInPlace()
    {
        var scene = new ScreenScene().Started();
        using var host = scene.Host;
        scene.Screens.showAboutScreen();
        // After 0.6 seconds the close button is not yet in place; the other tests on this screen
        // wait 1.1 seconds.
        host.Advance(0.6f);

        host.PressKey(Keys.Escape);
        // Waits well past the entry, to show that the early press was dropped and not kept for
        // later.
        host.Advance(3f);

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.ABOUT_SCREEN], scene.Stack);
        Assert.False(popupOf(host).isOpen);
    }

    [Fact]
    public void AnOverlayOpenedAgainClosesAgainWithEscape()
    {
        var scene = new ScreenScene().Started();
        using var host = scene.Host;
        // The second round would fail if the first close left the overlay marked as already
        // closing.
        for (var round = 0; round < 2; round++)
        {
            scene.Screens.showAboutScreen();
            host.Advance(1.1f);

            host.PressKey(Keys.Escape);

            scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.ABOUT_SCREEN));
        }
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
    }

    [Fact]
    public void OnTheGameScreenWithNothingOpenEscapeOpensTheMenuAndNeverQuits()
    {
        var scene = new ScreenScene().InGame();
        using var host = scene.Host;

        host.PressKey(Keys.Escape);
        // The menu opens in answer to the key, and the stack is read after giving it a second.
        host.Advance(1f);

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.MENU_SCREEN], scene.Stack);
        Assert.False(popupOf(host).isOpen);
        Assert.False(platformOf(host).QuitRequested);
    }

    [Fact]
    public void AnOpenPopupTakesEscapeBeforeTheOverlayBeneathIt()
    {
        var scene = new ScreenScene().Started();
        using var host = scene.Host;
        scene.Screens.showAboutScreen();
        host.Advance(1.1f);
        DialogManager.currentDialogManager!.showMessageBox("Sorry!", "Sign in first.", null);

        host.PressKey(Keys.Escape);
        // Long enough for the overlay to have left the stack, had the press reached it as well.
        host.Advance(2f);

        Assert.False(popupOf(host).isOpen);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.ABOUT_SCREEN], scene.Stack);
    }

    private static ModalPopup popupOf(HeadlessHost host) => host.Require(MainScene.DIALOG_CONTAINER_NAME).GetComponent<ModalPopup>()!;

    private static HeadlessPlatform platformOf(HeadlessHost host) => (HeadlessPlatform)host.Scene.Services.Platform;
}
