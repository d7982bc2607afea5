/*
 * Times the entry and exit of the three information screens. One theory shows each screen with a
 * 0.5 s duration, waits for the content and then the close button to reach their anchors, taps the
 * button and waits for the screen to leave the stack.
 */
using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>The information screens' own templates move as plain overlays: in over 1.0 s, out over 1.25 s, at 60 fps.</summary>
[Collection(SceneCollection.Name)]
public class InfoScreensMotionTests
{
    [Theory]
    [InlineData(SCREEN_TYPE.HAND_INFO_SCREEN)]
    [InlineData(SCREEN_TYPE.HAND_LIST_SCREEN)]
    [InlineData(SCREEN_TYPE.CARD_LIST_SCREEN)]
    public void TheContentDropsInTheCloseButtonFollowsAndTheTapSendsBothAway(SCREEN_TYPE screen)
    {
        var scene = new InfoScreensScene();
        var screens = scene.Screens;
        // The time is taken before the call that shows the screen, so both arrivals are measured
        // from the request.
        var start = screens.Now;
        PlainOverlayScreen view = screen switch
        {
            SCREEN_TYPE.HAND_INFO_SCREEN => scene.Manager.showHandInfoScreen(0.5f, true)!,
            SCREEN_TYPE.HAND_LIST_SCREEN => scene.Manager.showHandListScreen(0.5f, true)!,
            _ => scene.Manager.showCardListScreen(0.5f, true)!,
        };
        var content = view.descendItemsContainerRT!;
        var close = view.closeButtonRT!;
        // An anchor Y of 1 is the parent's top edge, so content whose lower anchor is there lies
        // wholly above it.
        Assert.True(content.AnchorMin.Y >= 1f - 1e-4f, "the content starts above the screen");

        // The content must be awaited first: it lands at 0.5 s, and the button follows 0.5 s
        // later, at 1.0 s.
        var contentIn = screens.TimeWhen(() => ScreenScene.IsAt(content, new AnchorMinMax(0f, 0f, 1f, 1f)));
        var closeIn = screens.TimeWhen(() => ScreenScene.IsAt(close, view.closeButtonAnchorMinMax));
        Assert.InRange(contentIn - start, 0.5 - ScreenScene.Tolerance, 0.5 + ScreenScene.Tolerance);
        Assert.InRange(closeIn - start, 1.0 - ScreenScene.Tolerance, 1.0 + ScreenScene.Tolerance);
        Assert.True(scene.Host.IsOnScreen(scene.Host.PathOf(close.Owner)));

        // The tap comes only once the button has arrived, and the 1.25 s are counted from here.
        var tap = screens.Now;
        scene.Host.Tap(close);
        var gone = screens.TimeWhen(() => !screens.Stack.Contains(screen));
        Assert.InRange(gone - tap, 1.25 - ScreenScene.Tolerance, 1.25 + ScreenScene.Tolerance);
        Assert.True(content.AnchorMin.Y >= 1f - 1e-4f, "the content leaves upward");
    }
}
