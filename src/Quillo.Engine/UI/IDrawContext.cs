using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quillo.Engine.UI;

/// <summary>
/// What the canvas draws into. Coordinates are canvas units (1080 x 1920, origin top left, y down);
/// the host maps them to the window. The headless host draws nothing.
/// </summary>
public interface IDrawContext
{
    /// <summary>Triangles in canvas space; <paramref name="texture"/> null means solid colour.</summary>
    void DrawMesh(IReadOnlyList<UIVertex> vertices, IReadOnlyList<int> indices, Texture2D? texture = null);

    void DrawText(SpriteFontBase font, string text, Vector2 position, Color color, Vector2 scale, float rotation = 0f, Vector2 origin = default);

    /// <summary>Restricts later drawing to the intersection of this and any enclosing clip rectangle.</summary>
    void PushClip(Rectangle canvasRect);

    void PopClip();
}
