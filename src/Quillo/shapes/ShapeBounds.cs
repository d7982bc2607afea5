using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// The measures every shape builds from: the rectangle's width and height, its pivot, and its edges in
/// local coordinates relative to the pivot (y up).
/// </summary>
public readonly struct ShapeBounds
{
    public ShapeBounds(float width, float height, Vector2 pivot)
    {
        w = width;
        h = height;
        this.pivot = pivot;
    }

    public float w { get; }

    public float h { get; }

    public Vector2 pivot { get; }

    public float left => -w * pivot.X;

    public float right => w * (1f - pivot.X);

    public float bottom => -h * pivot.Y;

    public float top => h * (1f - pivot.Y);

    /// <summary>The point at a normalized position of the rectangle, such as (0.5, 0.5) for its middle.</summary>
    public Vector2 at(Vector2 normalized) => new(w * normalized.X - w * pivot.X, h * normalized.Y - h * pivot.Y);

    public static ShapeBounds of(RectTransform? rectTransform) =>
        rectTransform == null ? default : new ShapeBounds(rectTransform.Rect.Width, rectTransform.Rect.Height, rectTransform.Pivot);
}
