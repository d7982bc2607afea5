using Microsoft.Xna.Framework;
using Quillo.Engine.Hosting;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Hosting;

[Collection(SceneCollection.Name)]
public class HeadlessHostTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void AdvanceRunsWholeFramesAndCarriesTheRest()
    {
        host.Advance(0.5f);
        host.Advance(0.5f);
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

        Assert.Contains("\n  Menu (x 490, y 910, w 100, h 100)\n    Close [inactive]", text);
    }
}
