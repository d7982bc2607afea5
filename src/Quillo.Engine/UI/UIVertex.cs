using Microsoft.Xna.Framework;

namespace Quillo.Engine.UI;

/// <summary>One vertex of a UI mesh: a position in the element's local space, a colour and a texture coordinate.</summary>
public struct UIVertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv;

    public UIVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
