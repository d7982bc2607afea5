using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// The root of the UI: a portrait area of 1080 x 1920 reference units that the host scales to fit its
/// window and letterboxes. Drawing walks the tree parents first, children in sibling order, skipping
/// inactive subtrees; the last graphic drawn at a point is the topmost one and receives the pointer there.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>The reference area in canvas units, from (0, 0) at the bottom left.</summary>
    public static readonly Rect ReferenceArea = new(0f, 0f, ReferenceWidth, ReferenceHeight);

    /// <summary>Pointer events for this canvas's tree.</summary>
    public PointerInput Pointer { get; private set; } = null!;

    /// <summary>Makes the canvas object under the scene root, its rectangle filling the reference area.</summary>
    public static Canvas CreateRoot(Scene.Scene scene, string name = "Canvas")
    {
        var root = RectTransform.Create(scene, name);
        return root.Owner.AddComponent<Canvas>();
    }

    /// <summary>The canvas whose tree holds <paramref name="node"/>, or null.</summary>
    public static Canvas? Of(SceneObject node)
    {
        for (var current = node; current != null; current = current.Parent)
        {
            var canvas = current.GetComponent<Canvas>();
            if (canvas != null)
            {
                return canvas;
            }
        }
        return null;
    }

    /// <summary>Draws every active graphic; the pending layout runs first, parents before children.</summary>
    public void Draw(IDrawContext context)
    {
        if (Owner.ActiveInHierarchy)
        {
            DrawTree(Owner, context);
        }
    }

    /// <summary>Runs every pending layout controller of the tree, parents before children (reads of rectangles run the ones they need by themselves).</summary>
    public void ApplyLayout()
    {
        if (Owner.ActiveInHierarchy)
        {
            LayoutTree(Owner);
        }
    }

    /// <summary>The topmost active raycast target under a canvas point, outside no enclosing mask; null when none.</summary>
    public Graphic? Raycast(Vector2 canvasPoint) => Owner.ActiveInHierarchy ? RaycastTree(Owner, canvasPoint) : null;

    protected internal override void OnCreate()
    {
        var rect = RectTransform ?? Owner.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        Pointer = new PointerInput(this);
    }

    private static void LayoutTree(SceneObject node)
    {
        node.RectTransform?.ApplyOwnControllers();
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                LayoutTree(children[i]);
            }
        }
    }

    private static void DrawTree(SceneObject node, IDrawContext context)
    {
        node.RectTransform?.ApplyOwnControllers();
        var components = node.Components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask found)
            {
                mask = found;
            }
        }
        if (mask != null)
        {
            context.PushClip(mask.DrawClip());
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && (mask == null || mask.ShowMaskGraphic))
            {
                graphic.Draw(context);
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                DrawTree(children[i], context);
            }
        }
        if (mask != null)
        {
            context.PopClip();
        }
    }

    private static Graphic? RaycastTree(SceneObject node, Vector2 point)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask mask && !mask.Contains(point))
            {
                return null;
            }
        }
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].ActiveSelf)
            {
                var hit = RaycastTree(children[i], point);
                if (hit != null)
                {
                    return hit;
                }
            }
        }
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.Raycast(point))
            {
                return graphic;
            }
        }
        return null;
    }
}
