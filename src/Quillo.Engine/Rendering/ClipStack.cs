using Microsoft.Xna.Framework;

namespace Quillo.Engine.Rendering;

/// <summary>Nested clip rectangles in pixels: each push narrows to the intersection with the enclosing one.</summary>
public sealed class ClipStack
{
    private readonly List<Rectangle> stack = [];

    public ClipStack(Rectangle bounds)
    {
        Bounds = bounds;
    }

    /// <summary>The whole drawing area: the clip when nothing is pushed.</summary>
    public Rectangle Bounds { get; set; }

    public Rectangle Current => stack.Count == 0 ? Bounds : stack[^1];

    public void Push(Rectangle clip) => stack.Add(Rectangle.Intersect(Current, clip));

    /// <summary>Returns false (and changes nothing) when there is nothing to pop.</summary>
    public bool Pop()
    {
        if (stack.Count == 0)
        {
            return false;
        }
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    public void Clear() => stack.Clear();
}
