/*
 * Checks the headless host as a tool for other tests: stepping time, finding objects by path,
 * judging what is on screen, and reading back text and sounds. Each test builds a small tree under
 * the host's canvas or a timeline on its scene, advances time if needed and queries the host. Time
 * moves only through host calls in steps of 1/60 s, so frame counts are exact. Layout figures
 * follow from a canvas of 1080 by 1920 units, on which new elements are centred and 100 by 100.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Audio;
using Quillo.Engine.Hosting;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Hosting;

[Collection(SceneCollection.Name)]
public sealed class HeadlessHostTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no frames, objects or sounds carry over.
    /// </summary>
    private readonly HeadlessHost host = new();

    private RectTransform Root => host.Canvas.RectTransform!;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AdvanceRunsWholeFramesAndCarriesTheRest()
    {
        host.Advance(0.5f);
        host.Advance(0.5f);
        // 0.01 s is less than a frame of about 0.0167 s, so no frame runs and the count stays at
        // 30 + 30.
        host.Advance(0.01f);

        Assert.Equal(60, host.Frames);
        Assert.Equal(1.0, host.Scene.Time, 4);
    }

    [Fact]
    public void RunUntilStopsWhenTheConditionHolds()
    {
        var done = false;
        new Timeline(host.Scene).InsertCallback(0.25f, () => done = true);

        Assert.True(host.RunUntil(() => done, 1f));
        // 0.25 s is 15 frames. This is checked before the next call, which runs more frames until
        // its time is up and returns false.
        Assert.Equal(15, host.Frames);
        Assert.False(host.RunUntil(() => false, 0.1f));
    }

    [Fact]
    public void UsesTheCanvasAlreadyInTheScene()
    {
        var scene = new Quillo.Engine.Scene.Scene();
        var canvas = Canvas.CreateRoot(scene);

        Assert.Same(canvas, new HeadlessHost(scene).Canvas);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(-0.9f, 0f, true)]
    public void OnScreenMeansActiveAndOverlappingTheCanvas(float shiftX, float shiftY, bool expected)
    {
        var content = host.Canvas.RectTransform!.CreateChild("Content");
        // With SizeDelta zero the anchors alone set the rectangle, so a shift of 1 is a whole
        // canvas. At -1 the content only touches the edge and counts as off screen, while at -0.9
        // a tenth still shows.
        content.AnchorMin = new(shiftX, shiftY);
        content.AnchorMax = new(1f + shiftX, 1f + shiftY);
        content.SizeDelta = Vector2.Zero;

        Assert.Equal(expected, HeadlessHost.IsOnScreen(content));
        content.Owner.SetActive(false);
        Assert.False(HeadlessHost.IsOnScreen(content));
    }

    [Fact]
    public void DescribesTheTree()
    {
        var screen = host.Canvas.RectTransform!.CreateChild("Menu");
        screen.CreateChild("Close").Owner.SetActive(false);

        var text = host.DescribeTree();

        // The centred position follows from the canvas: (1080 - 100) / 2 = 490 and (1920 - 100) /
        // 2 = 910.
        Assert.Contains("\n  Menu (x 490, y 910, w 100, h 100)\n    Close [inactive]", text);
    }

    [Fact]
    public void IndexedSegmentsPickAmongChildrenThatShareAName()
    {
        var row = Root.CreateChild("Row");
        for (var i = 0; i < 3; i++)
        {
            var holder = row.CreateChild("Holder");
            holder.CreateChild("Card");
            // The middle holder is inactive, to show that inactive children still count towards
            // the index: the third one is Holder[2], not Holder[1].
            holder.Owner.SetActive(i != 1);
        }
        var third = row.Owner.Children[2];

        Assert.Same(third.Children[0], host.Find("Row/Holder[2]/Card"));
        Assert.Same(row.Owner.Children[0], host.Find("Row/Holder"));
        // A segment without an index means the first match, the same as [0], and an index past the
        // last match finds nothing.
        Assert.Same(row.Owner.Children[0], host.Find("Row/Holder[0]"));
        Assert.Null(host.Find("Row/Holder[3]"));
        // The path carries an index only where siblings share the name, so Row and Card stay
        // plain.
        Assert.Equal("Row/Holder[2]/Card", host.PathOf(third.Children[0]));
        Assert.Equal([.. row.Owner.Children.Select(holder => holder.Children[0])], host.FindAll("Card"));
        Assert.Same(row.Owner.Children[1], host.FindAll("Holder")[1]);
    }

    [Theory]
    [InlineData("opaque overlay drawn later", false)]
    [InlineData("transparent blocker drawn later", true)]
    [InlineData("overlay that is no raycast target", true)]
    [InlineData("overlay drawn earlier", true)]
    [InlineData("overlay beside the centre", true)]
    [InlineData("own child", true)]
    [InlineData("masked away", false)]
    public void AnElementCoveredAtItsCentreByALaterTargetIsNotOnScreen(string cover, bool expected)
    {
        var panel = Root.CreateChild("Panel");
        var element = panel.CreateChild("Element");
        element.SizeDelta = new Vector2(200f, 100f);
        // Created after the panel and centred like the element, the overlay is drawn on top and
        // hides the centre unless the case changes something. The "opaque overlay" and "own child"
        // cases need no further change.
        var overlay = (cover == "own child" ? element : Root).CreateChild("Overlay");
        overlay.SizeDelta = new Vector2(300f, 300f);
        var image = overlay.Owner.AddComponent<Image>();
        switch (cover)
        {
            case "transparent blocker drawn later":
                image.Color = Color.Transparent;
                break;
            case "overlay that is no raycast target":
                image.RaycastTarget = false;
                break;
            case "overlay drawn earlier":
                overlay.Owner.SetAsFirstSibling();
                break;
            case "overlay beside the centre":
                // The overlay now spans 90 to 390 from the middle and the element -100 to 100, so
                // they overlap by 10 units but the centre is free.
                overlay.AnchoredPosition = new Vector2(240f, 0f);
                break;
            case "masked away":
                // The overlay goes away so that only the mask can hide the element. The panel
                // clips to its own 100 by 100, and an element 300 units off lies wholly outside.
                overlay.Owner.Destroy();
                panel.Owner.AddComponent<Image>();
                panel.Owner.AddComponent<Mask>();
                element.AnchoredPosition = new Vector2(0f, 300f);
                break;
        }

        Assert.Equal(expected, HeadlessHost.IsOnScreen(element));
        Assert.Equal(expected, host.IsOnScreen("Panel/Element"));
    }

    [Fact]
    public void AnElementPartlyOffTheCanvasIsJudgedByItsVisiblePart()
    {
        var element = Root.CreateChild("Element");
        element.SizeDelta = new Vector2(400f, 100f);
        // The element spans x from -300 to 100, so only 0 to 100 is visible and its own centre, at
        // -100, is off the canvas. The overlay spans -10 to 50 and reaches the middle of the
        // visible part.
        element.AnchoredPosition = new Vector2(-640f, 0f);
        var overlay = Root.CreateChild("Overlay");
        overlay.SizeDelta = new Vector2(60f, 60f);
        overlay.AnchoredPosition = new Vector2(-520f, 0f);
        var image = overlay.Owner.AddComponent<Image>();

        Assert.False(HeadlessHost.IsOnScreen(element));
        // With the overlay no longer a raycast target the same layout counts as visible, so
        // position alone was not what hid the element.
        image.RaycastTarget = false;
        Assert.True(HeadlessHost.IsOnScreen(element));
    }

    [Fact]
    public void TheSoundsStartedAreLoggedWithTheirTimesWithOrWithoutADevice()
    {
        var source = host.Scene.CreateObject("Speaker").AddComponent<AudioSource>();
        var tap = new AudioClip("tap", new short[2205], 22050);
        var music = new AudioClip("music", new short[22050], 22050);
        source.Clip = music;
        new Timeline(host.Scene).InsertCallback(0.5f, () => source.PlayOneShot(tap)).InsertCallback(0.75f, source.Play);

        host.Advance(1f);
        // The music started at 0.75 s and is only paused here, so the following Play resumes it
        // and must not add a second entry to the log.
        source.Pause();
        source.Play();

        Assert.Equal([new PlayedSound("tap", 0.5), new PlayedSound("music", 0.75)], host.Sounds.Entries.Select(Rounded));
        Assert.Equal(["tap", "music"], host.Sounds.ClipNames);
    }

    [Fact]
    public void ALabelsTextReadsWithOrWithoutItsMarkup()
    {
        var button = Root.CreateChild("Button");
        var label = button.CreateChild("Label").Owner.AddComponent<RichTextLabel>();
        // The final "<3" is not a tag and must survive when the markup is stripped.
        label.Text = "<b>Play</b> <size=80%>again</size> <3";

        // The path names the button, and the text comes from the label below it.
        Assert.Equal("Play again <3", host.TextOf("Button"));
        Assert.Equal("<b>Play</b> <size=80%>again</size> <3", host.TextOf("Button/Label", withMarkup: true));
        Assert.Throws<InvalidOperationException>(() => host.TextOf("Missing"));
    }

    /// <summary>
    /// Scene time is a sum of frame steps, so it is rounded before being compared with exact values
    /// such as 0.75.
    /// </summary>
    private static PlayedSound Rounded(PlayedSound sound) => sound with { Time = Math.Round(sound.Time, 4) };
}
