using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Fits the portrait canvas into a window: the largest area of the canvas's aspect that fits, centred,
/// with bars on the remaining sides. Maps window pixels to canvas layout units (y-up) and draw units (y-down) to pixels.
/// </summary>
public readonly struct CanvasViewport
{
    private const float CanvasWidth = Canvas.ReferenceWidth;
    private const float CanvasHeight = Canvas.ReferenceHeight;

    private CanvasViewport(Rectangle area)
    {
        Area = area;
    }

    /// <summary>The canvas's area in window pixels.</summary>
    public Rectangle Area { get; }

    public static CanvasViewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var scale = Math.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        var width = Math.Clamp((int)MathF.Round(CanvasWidth * scale), 1, windowWidth);
        var height = Math.Clamp((int)MathF.Round(CanvasHeight * scale), 1, windowHeight);
        var area = new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        return new CanvasViewport(area);
    }

    /// <summary>A window pixel as a canvas layout point (origin bottom left, y up); null outside the canvas.</summary>
    public Vector2? WindowToCanvas(Point pixel)
    {
        if (!Area.Contains(pixel))
        {
            return null;
        }
        var x = (pixel.X - Area.X + 0.5f) * CanvasWidth / Area.Width;
        var yDown = (pixel.Y - Area.Y + 0.5f) * CanvasHeight / Area.Height;
        return new Vector2(x, CanvasHeight - yDown);
    }

    /// <summary>A canvas layout point (origin bottom left, y up) as a window pixel position; the inverse of <see cref="WindowToCanvas"/>.</summary>
    public Vector2 CanvasToWindow(Vector2 canvasPoint) => new(
        Area.X + canvasPoint.X * Area.Width / CanvasWidth,
        Area.Y + (CanvasHeight - canvasPoint.Y) * Area.Height / CanvasHeight);

    /// <summary>A rectangle in draw units (origin top left, y down) as pixels of the canvas area, rounded outwards.</summary>
    public Rectangle DrawToPixels(Rectangle drawRect)
    {
        var sx = Area.Width / CanvasWidth;
        var sy = Area.Height / CanvasHeight;
        var left = (int)MathF.Floor(drawRect.Left * sx);
        var top = (int)MathF.Floor(drawRect.Top * sy);
        var right = (int)MathF.Ceiling(drawRect.Right * sx);
        var bottom = (int)MathF.Ceiling(drawRect.Bottom * sy);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
