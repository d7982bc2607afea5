using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Whether a player can see an element. The test point is the centre of the part of the element's canvas
/// rectangle that lies on the canvas. The element is on screen when it is active, that part is not empty,
/// every mask above it lets the point through, and no visible raycast target drawn after it (not one of its
/// own descendants) covers the point. The canvas draws in tree order, so "drawn after" is later in a walk of
/// parents before children, siblings in order. A raycast target of alpha 0 hides nothing: it only blocks input.
/// </summary>
internal static class ScreenVisibility
{
    public static bool IsOnScreen(RectTransform element)
    {
        if (!element.Owner.ActiveInHierarchy || !TryVisiblePoint(element.WorldRect, out var point))
        {
            return false;
        }
        for (var node = element.Owner.Parent; node != null; node = node.Parent)
        {
            if (node.GetComponent<Mask>() is { } mask && !mask.Contains(point))
            {
                return false;
            }
        }
        var canvas = Canvas.Of(element.Owner);
        if (canvas == null)
        {
            return true;
        }
        var passed = false;
        return !IsCoveredAfter(canvas.Owner, element.Owner, point, ref passed);
    }

    private static bool TryVisiblePoint(Rect bounds, out Vector2 point)
    {
        var min = Vector2.Max(bounds.Min, Canvas.ReferenceArea.Min);
        var max = Vector2.Min(bounds.Max, Canvas.ReferenceArea.Max);
        point = (min + max) / 2f;
        return max.X > min.X && max.Y > min.Y;
    }

    /// <summary>Walks in drawing order; true at the first covering graphic met once the element's subtree is behind.</summary>
    private static bool IsCoveredAfter(SceneObject node, SceneObject element, Vector2 point, ref bool passed)
    {
        if (node == element)
        {
            passed = true;
            return false;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (passed && components[i] is Mask mask && !mask.Contains(point))
            {
                return false;
            }
        }
        if (passed)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { RaycastTarget: true, IsActive: true } graphic && graphic.Color.A > 0 && graphic.Raycast(point))
                {
                    return true;
                }
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && IsCoveredAfter(children[i], element, point, ref passed))
            {
                return true;
            }
        }
        return false;
    }
}
