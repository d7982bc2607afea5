/*
 * Rewrites the face's fill and border from the button's state on each update, so a colour set
 * directly on the face lasts only until the next one; change idle, held or idleBorder instead.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.shapes;

namespace Quillo.templates.kit;

/// <summary>Darkens a button's face while it is held and veils it while it cannot be pressed.</summary>
public sealed class KitPressLook : Component
{
    public Button? button;
    public UIRoundedRect? face;
    public Color idle;
    public Color held;
    public Color idleBorder;

    protected override void OnUpdate(float deltaTime)
    {
        if (button == null || face == null)
        {
            return;
        }
        var fill = button.IsPressed ? held : idle;
        var border = idleBorder;
        if (!button.Interactable)
        {
            // Lerp blends alpha too: a QUIET fill with alpha 0 moves to about 140 of 255, so it
            // turns partly opaque.
            fill = Color.Lerp(fill, KitTheme.backdrop, 0.55f);
            border = Color.Lerp(border, KitTheme.backdrop, 0.55f);
        }
        face.Color = fill;
        face.strokeColor = border;
    }
}
