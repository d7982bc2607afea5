/*
 * Checks how a mouse position and button state, given once per frame, become clicks on canvas
 * elements. MousePointer keeps the press between Update calls, so a click takes a down call
 * followed by an up call on the same instance. The tests share one letterboxed viewport and a
 * button in the canvas's top-left corner whose ClickCount component records where it was clicked.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Hosting;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Hosting;

[Collection(SceneCollection.Name)]
public class MousePointerTests
{
    private sealed class ClickCount : Quillo.Engine.Scene.Component, IPointerClickHandler
    {
        public readonly List<Vector2> clicks = [];

        public void OnPointerClick(Vector2 canvasPoint) => clicks.Add(canvasPoint);
    }

    // A 1920 x 1080 window: the canvas is 608 pixels wide from x = 656, with bars either side.
    private static readonly CanvasViewport wide = CanvasViewport.Fit(1920, 1080);

    /// <summary>
    /// Anchor and pivot are both (0, 1), the top-left corner with Y up, so the 200 x 200 button
    /// covers x 0 to 200 and y 1720 to 1920. The Image gives the button something to be hit on
    /// before the click counter is added.
    /// </summary>
    private static (Canvas canvas, ClickCount target) topLeftButton()
    {
        var canvas = Canvas.CreateRoot(new Quillo.Engine.Scene.Scene());
        var button = canvas.RectTransform!.CreateChild("Button");
        button.AnchorMin = button.AnchorMax = new Vector2(0, 1);
        button.Pivot = new Vector2(0, 1);
        button.SizeDelta = new Vector2(200, 200);
        button.Owner.AddComponent<Image>();
        return (canvas, button.Owner.AddComponent<ClickCount>());
    }

    private static void press(MousePointer mouse, Canvas canvas, Point at)
    {
        mouse.Update(canvas, wide, at, down: true);
        mouse.Update(canvas, wide, at, down: false);
    }

    /// <summary>
    /// Window pixel (660, 5) is 4 pixels into the canvas, which is about x = 8 and y = 1910 in
    /// canvas units.
    /// </summary>
    [Fact]
    public void AClickAtTheCanvasTopLeftReachesTheElementThereWithYUp()
    {
        var (canvas, target) = topLeftButton();

        press(new MousePointer(), canvas, new Point(660, 5));

        var click = Assert.Single(target.clicks);
        Assert.InRange(click.X, 0, 200);
        Assert.InRange(click.Y, 1720, 1920);
    }

    /// <summary>
    /// The pointer goes down at x = 100, on the left bar, and moves onto the button while held.
    /// Where the press began decides, so the release over the button is no click.
    /// </summary>
    [Fact]
    public void APressOnTheBarsIsIgnoredEvenWhenReleasedOnTheCanvas()
    {
        var (canvas, target) = topLeftButton();
        var mouse = new MousePointer();

        mouse.Update(canvas, wide, new Point(100, 5), down: true);
        mouse.Update(canvas, wide, new Point(660, 5), down: true);
        mouse.Update(canvas, wide, new Point(660, 5), down: false);

        Assert.Empty(target.clicks);
    }

    /// <summary>
    /// The last press lands near canvas point (612, 319), away from the button. A press left over
    /// from before the release on the bar would show up here as a late click.
    /// </summary>
    [Fact]
    public void AReleaseOnTheBarsEndsThePressWithoutAClick()
    {
        var (canvas, target) = topLeftButton();
        var mouse = new MousePointer();

        mouse.Update(canvas, wide, new Point(660, 5), down: true);
        mouse.Update(canvas, wide, new Point(100, 5), down: false);
        press(mouse, canvas, new Point(1000, 900));

        Assert.Empty(target.clicks);
    }

    [Fact]
    public void HoldingTheButtonPressesOnce()
    {
        var (canvas, target) = topLeftButton();
        var mouse = new MousePointer();

        for (var frame = 0; frame < 5; frame++)
        {
            mouse.Update(canvas, wide, new Point(660, 5), down: true);
        }
        mouse.Update(canvas, wide, new Point(660, 5), down: false);

        Assert.Single(target.clicks);
    }
}
