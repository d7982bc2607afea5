using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// Turns presses and releases at canvas points into handler calls. The press goes to the topmost raycast
/// target under the point; from there it travels up the tree to the first object with a handler, so a
/// target without one (a blocking layer) swallows it. A click needs the release over the same click handler.
/// A failing handler is reported to the scene and the dispatch goes on.
/// </summary>
public sealed class PointerInput
{
    private readonly Canvas canvas;
    private SceneObject? pressedObject;
    private IPointerClickHandler? pressedClick;

    internal PointerInput(Canvas canvas)
    {
        this.canvas = canvas;
    }

    /// <summary>Presses at a canvas point; returns the object of the raycast target that was hit, if any.</summary>
    public SceneObject? Down(Vector2 canvasPoint)
    {
        canvas.ApplyLayout();
        var hit = canvas.Raycast(canvasPoint)?.Owner;
        pressedObject = hit;
        pressedClick = hit == null ? null : FindHandler<IPointerClickHandler>(hit);
        if (hit != null)
        {
            var down = FindHandler<IPointerDownHandler>(hit);
            if (down != null)
            {
                Dispatch(down, "press", canvasPoint, static (handler, point) => handler.OnPointerDown(point));
            }
        }
        return hit;
    }

    /// <summary>Releases at a canvas point; returns the object of the raycast target under it, if any.</summary>
    public SceneObject? Up(Vector2 canvasPoint)
    {
        canvas.ApplyLayout();
        var pressed = pressedObject;
        var click = pressedClick;
        pressedObject = null;
        pressedClick = null;
        if (pressed != null && !pressed.IsDestroyed)
        {
            var up = FindHandler<IPointerUpHandler>(pressed);
            if (up != null)
            {
                Dispatch(up, "release", canvasPoint, static (handler, point) => handler.OnPointerUp(point));
            }
        }
        var hit = canvas.Raycast(canvasPoint)?.Owner;
        if (click != null && hit != null && FindHandler<IPointerClickHandler>(hit) == click)
        {
            Dispatch(click, "click", canvasPoint, static (handler, point) => handler.OnPointerClick(point));
        }
        return hit;
    }

    /// <summary>A press and release at the same point.</summary>
    public SceneObject? Tap(Vector2 canvasPoint)
    {
        Down(canvasPoint);
        return Up(canvasPoint);
    }

    private void Dispatch<T>(T handler, string what, Vector2 canvasPoint, Action<T, Vector2> call)
    {
        try
        {
            call(handler, canvasPoint);
        }
        catch (Exception e)
        {
            canvas.Scene.ReportFault($"pointer {what} handler {handler!.GetType().Name}", e);
        }
    }

    private static T? FindHandler<T>(SceneObject from) where T : class
    {
        for (var node = from; node != null; node = node.Parent)
        {
            if (!node.ActiveInHierarchy)
            {
                return null;
            }
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler)
                {
                    return handler;
                }
            }
        }
        return null;
    }
}
