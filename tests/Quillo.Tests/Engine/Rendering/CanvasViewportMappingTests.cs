/*
 * Checks the mapping from canvas points, with Y up on a 1080 x 1920 canvas, to window pixels, with
 * Y down, and that it agrees with the reverse mapping.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Rendering;

namespace Quillo.Tests.Engine.Rendering;

public class CanvasViewportMappingTests
{
    /// <summary>
    /// A 1000 x 960 window fits a canvas 540 wide, leaving (1000 - 540) / 2 = 230 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f)]
    [InlineData(1000, 960, 230f, 0f)]
    [InlineData(540, 1400, 0f, 220f)]
    public void CanvasPointsMapIntoTheLetterboxedArea(int width, int height, float barX, float barY)
    {
        var viewport = CanvasViewport.Fit(width, height);

        Assert.Equal(new Vector2(barX, barY), viewport.CanvasToWindow(new Vector2(0f, 1920f)));
        var bottomRight = viewport.CanvasToWindow(new Vector2(1080f, 0f));
        Assert.Equal(width - barX, bottomRight.X, 2);
        Assert.Equal(height - barY, bottomRight.Y, 2);
    }

    /// <summary>
    /// One pixel spans two canvas units here. (300, 1500) maps to pixel (380, 210), whose centre
    /// maps back to (301, 1499), so the tolerance allows for rounding to a whole pixel.
    /// </summary>
    [Fact]
    public void WindowAndCanvasMappingsAgree()
    {
        var viewport = CanvasViewport.Fit(1000, 960);
        var point = new Vector2(300f, 1500f);

        var pixel = viewport.CanvasToWindow(point);
        var back = viewport.WindowToCanvas(new Point((int)pixel.X, (int)pixel.Y))!.Value;

        Assert.True(Vector2.Distance(point, back) < 2.5f, $"{point} came back as {back}");
    }
}
