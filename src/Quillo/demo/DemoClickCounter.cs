using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.demo;

/// <summary>A pressable panel: darkens while held, counts clicks on its label.</summary>
public sealed class DemoClickCounter : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private int clicks;

    public Graphic? face { get; set; }

    public DemoLabel? label { get; set; }

    public Color idle { get; set; } = Color.White;

    public Color held { get; set; } = Color.Gray;

    public void OnPointerDown(Vector2 canvasPoint)
    {
        if (face != null)
        {
            face.Color = held;
        }
    }

    public void OnPointerUp(Vector2 canvasPoint)
    {
        if (face != null)
        {
            face.Color = idle;
        }
    }

    public void OnPointerClick(Vector2 canvasPoint)
    {
        clicks++;
        if (label != null)
        {
            label.value = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        }
    }
}
