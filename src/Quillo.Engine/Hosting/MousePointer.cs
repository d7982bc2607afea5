using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Turns the left mouse button into canvas presses and releases. A press on the letterbox bars is ignored;
/// a release there still ends the press, away from every element, so it clicks nothing.
/// </summary>
internal sealed class MousePointer : IDisposable
{
    private static readonly Vector2 OffCanvas = new(-1f, -1f);

    private readonly SdlMouseButtons? buttonEvents;
    private bool buttonWasDown;
    private bool pressDelivered;

    public MousePointer(SdlMouseButtons? buttonEvents = null)
    {
        this.buttonEvents = buttonEvents;
    }

    /// <summary>Delivers every press and release since the last frame, from SDL's events or, without them, the button's state now.</summary>
    public void Update(Canvas? canvas, CanvasViewport viewport)
    {
        if (buttonEvents == null)
        {
            var state = Mouse.GetState();
            Update(canvas, viewport, state.Position, state.LeftButton == ButtonState.Pressed);
            return;
        }
        while (buttonEvents.TryTake(out var position, out var down))
        {
            Update(canvas, viewport, position, down);
        }
    }

    public void Dispose() => buttonEvents?.Dispose();

    /// <summary>Takes the button's state at a window pixel this frame.</summary>
    public void Update(Canvas? canvas, CanvasViewport viewport, Point position, bool down)
    {
        if (down && !buttonWasDown)
        {
            var point = viewport.WindowToCanvas(position);
            if (point != null && canvas != null)
            {
                canvas.Pointer.Down(point.Value);
                pressDelivered = true;
            }
        }
        else if (!down && buttonWasDown && pressDelivered)
        {
            pressDelivered = false;
            canvas?.Pointer.Up(viewport.WindowToCanvas(position) ?? OffCanvas);
        }
        buttonWasDown = down;
    }
}
