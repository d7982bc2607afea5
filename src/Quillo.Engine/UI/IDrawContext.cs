using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Quillo.Engine.UI;

/// <summary>
/// What the canvas draws into. Coordinates are draw units: canvas units (1080 x 1920) with the origin at
/// the top left and y growing downwards, as text renderers expect. The layout itself works y-up from the
/// bottom left, as the screens' anchors assume; the canvas flips y (drawY = 1920 - y) when it draws.
/// The host maps draw units to window pixels. The headless host draws nothing.
/// </summary>
public interface IDrawContext
{
    /// <summary>Triangles in draw units; <paramref name="texture"/> null means solid colour.</summary>
    void DrawMesh(IReadOnlyList<UIVertex> vertices, IReadOnlyList<int> indices, Texture2D? texture = null);

    void DrawText(SpriteFontBase font, string text, Vector2 position, Color color, Vector2 scale, float rotation = 0f, Vector2 origin = default);

    /// <summary>Restricts later drawing to the intersection of this and any enclosing clip rectangle.</summary>
    void PushClip(Rectangle canvasRect);

    void PopClip();
}
