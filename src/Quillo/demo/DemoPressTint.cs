/*
 * Sets the face's colour on each update from the pressed state of the Button on the same object,
 * so a colour given to the face elsewhere lasts only until then.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.demo;

/// <summary>Darkens a button's face while it is held down.</summary>
public sealed class DemoPressTint : Component
{
    public Graphic? face { get; set; }

    public Color idle { get; set; } = Color.White;

    public Color held { get; set; } = Color.Gray;

    protected override void OnUpdate(float deltaTime)
    {
        var button = GetComponent<Button>();
        if (face != null && button != null)
        {
            face.Color = button.IsPressed ? held : idle;
        }
    }
}
