/*
 * Checks how the portrait canvas is fitted into a window and how window pixels and draw rectangles
 * relate to it. Fit gives the largest centred 9:16 area in whole pixels, and the other tests map
 * through the resulting viewport.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Rendering;

namespace Quillo.Tests.Engine.Rendering;

public class CanvasViewportTests
{
    /// <summary>
    /// A 1080 x 1080 window gives a width of 607.5, rounded to 608, and a left bar of (1080 - 608)
    /// / 2 = 236. An empty window still gives a 1 x 1 area.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1080, 1080, 236, 0, 608, 1080)]
    [InlineData(540, 2000, 0, 520, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void TheCanvasKeepsItsPortraitAspectCentredWithBars(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new Rectangle(x, y, width, height), CanvasViewport.Fit(windowWidth, windowHeight).Area);
    }

    /// <summary>
    /// Pixels map by their centres: the first one gives x = 0.5 * 1080 / 608 = 0.89, not 0.
    /// </summary>
    [Fact]
    public void AWindowPixelMapsToTheCanvasWithYUp()
    {
        var viewport = CanvasViewport.Fit(1920, 1080);

        var topLeft = viewport.WindowToCanvas(new Point(656, 0))!.Value;
        var bottomRight = viewport.WindowToCanvas(new Point(656 + 607, 1079))!.Value;

        Assert.Equal(0.89, topLeft.X, 1);
        Assert.Equal(1919.1, topLeft.Y, 1);
        Assert.Equal(1079.1, bottomRight.X, 1);
        Assert.Equal(0.9, bottomRight.Y, 1);
    }

    /// <summary>
    /// The canvas covers x from 656 to 1263, so these are the nearest pixels outside on either
    /// side, and one above the window.
    /// </summary>
    [Theory]
    [InlineData(655, 500)]
    [InlineData(656 + 608, 500)]
    [InlineData(700, -1)]
    public void APixelOnTheBarsIsNotOnTheCanvas(int x, int y)
    {
        Assert.Null(CanvasViewport.Fit(1920, 1080).WindowToCanvas(new Point(x, y)));
    }

    [Fact]
    public void ADrawRectangleBecomesTheCoveringPixelsOfTheCanvasArea()
    {
        var viewport = CanvasViewport.Fit(540, 960);

        Assert.Equal(new Rectangle(0, 0, 540, 960), viewport.DrawToPixels(new Rectangle(0, 0, 1080, 1920)));
        // At half scale x runs from 50.5 to 51.5. Rounding outwards gives 50 to 52, so the width
        // stays 2 although the exact width is 1.
        Assert.Equal(new Rectangle(50, 0, 2, 1), viewport.DrawToPixels(new Rectangle(101, 1, 2, 1)));
    }
}
