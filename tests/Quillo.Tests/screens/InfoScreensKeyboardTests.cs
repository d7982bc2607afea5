/*
 * Checks that the hand info, hands list and card list screens can be left with the keyboard alone.
 * Each test calls opened, which shows the screen, lets it come in, clears the recorded sounds and
 * hands back a counter of hand info closing notifications. The test then presses keys, advances
 * time past the leaving motion and reads the stack and the counter.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.audio;
using Quillo.Engine.Hosting;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>Each information screen's close button is reached and pressed from the keyboard, and Escape leaves the screen as that button does.</summary>
[Collection(SceneCollection.Name)]
public class InfoScreensKeyboardTests
{
    [Theory]
    [InlineData(SCREEN_TYPE.HAND_INFO_SCREEN)]
    [InlineData(SCREEN_TYPE.HAND_LIST_SCREEN)]
    [InlineData(SCREEN_TYPE.CARD_LIST_SCREEN)]
    public void EscapeClosesTheScreenWithItsCloseButtonsSoundAndMotion(SCREEN_TYPE screen)
    {
        var scene = opened(screen, out var closed);

        scene.Host.PressKey(Keys.Escape);
        scene.Host.Advance(0.3f);
        // This second Escape arrives while the screen is still leaving. It must neither repeat the
        // sound nor close anything twice, which the single clip and the count of one below
        // confirm.
        scene.Host.PressKey(Keys.Escape);
        Assert.Contains(screen, scene.Screens.Stack);
        scene.Host.Advance(1.1f);

        Assert.DoesNotContain(screen, scene.Screens.Stack);
        Assert.Equal(AudioManager.audioManager!.buttonTapClip!.Name, scene.Screens.Played[0].ClipName);
        Assert.Single(scene.Screens.Played, sound => sound.ClipName == AudioManager.audioManager.buttonTapClip.Name);
        // Only the hand info screen posts this notification, so the other two must leave the
        // counter at 0.
        Assert.Equal(screen == SCREEN_TYPE.HAND_INFO_SCREEN ? 1 : 0, closed());
    }

    [Theory]
    [InlineData(SCREEN_TYPE.HAND_INFO_SCREEN)]
    [InlineData(SCREEN_TYPE.HAND_LIST_SCREEN)]
    [InlineData(SCREEN_TYPE.CARD_LIST_SCREEN)]
    public void TabReachesTheCloseButtonAloneAndEnterPressesIt(SCREEN_TYPE screen)
    {
        var scene = opened(screen, out var closed);
        var navigator = scene.Host.Canvas.Owner.GetComponent<FocusNavigator>()!;
        var close = scene.Manager.screensPrefabInstacnes[screen].GetComponent<OverlayScreen>()!.closeButtonRT!.Owner.GetComponent<Button>();

        scene.Host.PressKey(Keys.Tab);
        Assert.Same(close, navigator.Focused);
        // A second Tab that stays on the same button shows that there is no other stop, neither on
        // this screen nor on those beneath it.
        scene.Host.PressKey(Keys.Tab);
        Assert.Same(close, navigator.Focused);
        var ring = scene.Host.FindByName(FocusNavigator.RingName);
        Assert.True(ring is { ActiveInHierarchy: true } && HeadlessHost.IsOnScreen(ring.RectTransform!), "the focus is not shown");

        scene.Host.PressKey(Keys.Enter);
        scene.Host.Advance(1.4f);

        Assert.DoesNotContain(screen, scene.Screens.Stack);
        Assert.Equal(screen == SCREEN_TYPE.HAND_INFO_SCREEN ? 1 : 0, closed());
    }

    private InfoScreensScene opened(SCREEN_TYPE screen, out Func<int> closedCount)
    {
        var scene = new InfoScreensScene();
        var closed = 0;
        // Registering before the screen opens means that no closing can be missed.
        SynchronousNotificationCenter.registerForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION, _ => closed++);
        switch (screen)
        {
            case SCREEN_TYPE.HAND_INFO_SCREEN:
                scene.Manager.showHandInfoScreen(0.5f, false);
                break;
            case SCREEN_TYPE.HAND_LIST_SCREEN:
                scene.Manager.showHandListScreen(0.5f, false);
                break;
            default:
                // The card list needs a deck to show, so it is filled from the first one of the
                // running game.
                scene.Manager.showCardListScreen(0.5f, false)?.setupUI(scene.Controller.gameCardPiles.cardDecks[0]);
                break;
        }
        // Coming in takes 1.0 s, so after 1.1 s the close button is in place.
        scene.Host.Advance(1.1f);
        scene.Host.Sounds.Clear();
        // The caller gets a function and not a number, because the count changes after this method
        // returns. The lambda reads the captured local, as C# lets no lambda capture an out
        // parameter.
        closedCount = () => closed;
        return scene;
    }
}
