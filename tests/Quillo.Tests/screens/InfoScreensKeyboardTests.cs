using Microsoft.Xna.Framework.Input;
using Quillo.audio;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>Escape leaves each information screen the way its close button does.</summary>
[Collection(SceneCollection.Name)]
public class InfoScreensKeyboardTests
{
    [Theory]
    [InlineData(SCREEN_TYPE.HAND_INFO_SCREEN)]
    [InlineData(SCREEN_TYPE.HAND_LIST_SCREEN)]
    [InlineData(SCREEN_TYPE.CARD_LIST_SCREEN)]
    public void EscapeClosesTheScreenWithItsCloseButtonsSoundAndMotion(SCREEN_TYPE screen)
    {
        var scene = new InfoScreensScene();
        var closed = 0;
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
                scene.Manager.showCardListScreen(0.5f, false)?.setupUI(scene.Controller.gameCardPiles.cardDecks[0]);
                break;
        }
        scene.Host.Advance(1.1f);
        scene.Host.Sounds.Clear();

        scene.Host.PressKey(Keys.Escape);
        scene.Host.Advance(0.3f);
        scene.Host.PressKey(Keys.Escape);
        Assert.Contains(screen, scene.Screens.Stack);
        scene.Host.Advance(1.1f);

        Assert.DoesNotContain(screen, scene.Screens.Stack);
        Assert.Equal(AudioManager.audioManager!.buttonTapClip!.Name, scene.Screens.Played[0].ClipName);
        Assert.Single(scene.Screens.Played, sound => sound.ClipName == AudioManager.audioManager.buttonTapClip.Name);
        Assert.Equal(screen == SCREEN_TYPE.HAND_INFO_SCREEN ? 1 : 0, closed);
    }
}
