/*
 * Builds the engine demo on a headless canvas and drives it with simulated taps, pointer presses,
 * time and keys. Each test starts from startDemo, which builds the demo and runs one frame, and
 * then reads the resulting text, colour, position or quit flag.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.demo;
using Quillo.Engine.Hosting;
using Quillo.Engine.Text;
using Quillo.shapes;

namespace Quillo.Tests.demo;

[Collection(SceneCollection.Name)]
public class EngineDemoTests
{
    private static HeadlessHost startDemo()
    {
        var host = new HeadlessHost();
        EngineDemo.build(host.Canvas);
        host.Step();
        return host;
    }

    [Fact]
    public void TheButtonCountsClicksAlsoThroughItsCaption()
    {
        var host = startDemo();
        // The label is looked up once by its starting caption and the component is kept, so later
        // reads do not depend on the text.
        var counter = host.FindByName("Not clicked yet")!.GetComponent<RichTextLabel>()!;

        host.Tap("Button");
        Assert.Equal("Clicked once", counter.Text);

        host.Tap("Button/Tap me");
        Assert.Equal("Clicked 2 times", counter.Text);
    }

    [Fact]
    public void TheButtonDarkensWhileHeld()
    {
        var host = startDemo();
        var button = host.Find("Button")!.RectTransform!;
        var face = button.Owner.GetComponent<UIRoundedRect>()!;
        var idle = face.Color;
        // The pointer is given world coordinates, so the centre is converted from the button's own
        // space.
        var centre = button.LocalToWorld(button.Rect.Center);

        host.Canvas.Pointer.Down(centre);
        host.Step();
        var held = face.Color;
        host.Canvas.Pointer.Up(centre);
        host.Step();

        Assert.NotEqual(idle, held);
        Assert.Equal(idle, face.Color);
    }

    [Fact]
    public void TheChipTravelsAcrossAndComesBackOnItsTimeline()
    {
        var host = startDemo();
        var chip = host.Find("Table/Chip")!.RectTransform!;
        var start = chip.AnchoredPosition;

        host.Advance(1.2f);
        Assert.Equal(380f, chip.AnchoredPosition.X, 1);

        // That makes 1.2 + 1.5 = 2.7 seconds in all, enough for the way back. Positions are
        // compared to one decimal place.
        host.Advance(1.5f);
        Assert.Equal(start.X, chip.AnchoredPosition.X, 1);
    }

    [Fact]
    public void TheBackKeyQuits()
    {
        var host = startDemo();

        host.PressKey(Keys.Escape);

        Assert.True(((HeadlessPlatform)host.Scene.Services.Platform).QuitRequested);
    }
}
