using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.screens.pattern;

/// <summary>
/// An anchor rectangle in fractions of the parent's size: (minX, minY) to (maxX, maxY). A view records its
/// moving parts' designed anchors in these, once, and moves the parts by whole parent sizes from them.
/// </summary>
public readonly record struct AnchorMinMax(float minX, float minY, float maxX, float maxY)
{
    public float height => maxY - minY;

    public Vector2 min => new(minX, minY);

    public Vector2 max => new(maxX, maxY);

    public static AnchorMinMax of(RectTransform rect) => new(rect.AnchorMin.X, rect.AnchorMin.Y, rect.AnchorMax.X, rect.AnchorMax.Y);

    /// <summary>The rectangle's current x anchors with the given y range.</summary>
    public static AnchorMinMax withY(RectTransform rect, float minY, float maxY) => new(rect.AnchorMin.X, minY, rect.AnchorMax.X, maxY);

    /// <summary>The given x range with the rectangle's current y anchors.</summary>
    public static AnchorMinMax withX(RectTransform rect, float minX, float maxX) => new(minX, rect.AnchorMin.Y, maxX, rect.AnchorMax.Y);

    /// <summary>Whether the rectangle's anchors are these, within a hair.</summary>
    public bool isAt(RectTransform rect, float tolerance = 1e-4f) =>
        Math.Abs(rect.AnchorMin.X - minX) < tolerance && Math.Abs(rect.AnchorMin.Y - minY) < tolerance
        && Math.Abs(rect.AnchorMax.X - maxX) < tolerance && Math.Abs(rect.AnchorMax.Y - maxY) < tolerance;

    public void applyTo(RectTransform rect)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }
}
