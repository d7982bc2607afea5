/*
 * Stores one corner and a size and computes edges, corners and centre from them on each read;
 * RectTransform reports local and canvas-space bounds with it, and Graphic compares two to decide
 * whether to rebuild its mesh.
 */
using Microsoft.Xna.Framework;

namespace Quillo.Engine.UI;

/// <summary>An axis-aligned rectangle, y-up: (X, Y) is its bottom left corner.</summary>
public readonly struct Rect : IEquatable<Rect>
{
    /// <summary>
    /// Sizes are kept as given, so a negative width puts XMax left of XMin and Contains matches
    /// nothing.
    /// </summary>
    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public float X { get; }

    public float Y { get; }

    public float Width { get; }

    public float Height { get; }

    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// Corners (10, 20) and (110, 70) give width 100 and height 50.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Edges count as inside, so a point on the border of two touching rectangles hits both.</summary>
    public bool Contains(Vector2 point) => point.X >= XMin && point.X <= XMax && point.Y >= YMin && point.Y <= YMax;

    /// <summary>
    /// Compares floats exactly, without tolerance, so even a tiny size change makes Graphic
    /// rebuild.
    /// </summary>
    public bool Equals(Rect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override bool Equals(object? obj) => obj is Rect other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public static bool operator ==(Rect left, Rect right) => left.Equals(right);

    public static bool operator !=(Rect left, Rect right) => !left.Equals(right);

    public override string ToString() => $"(x {X}, y {Y}, w {Width}, h {Height})";
}
