using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>Adds the shapes' quads: four vertices each, making the triangles (0, 1, 2) and (2, 3, 0).</summary>
public static class ShapeMesh
{
    public const float DEG_TO_RAD = 0.017453292f;

    private static readonly Vector2[] quadUvArray = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly Vector2[] arcUvArray = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];

    /// <summary>Texture coordinates of rectangles, triangles and dashes: (0, 0), (0, 1), (1, 1), (1, 0).</summary>
    public static ReadOnlySpan<Vector2> quadUvs => quadUvArray;

    /// <summary>Texture coordinates of arc segments: (0, 1), (1, 1), (1, 0), (0, 0).</summary>
    public static ReadOnlySpan<Vector2> arcUvs => arcUvArray;

    public static void addQuad(VertexHelper vh, Vector2 v0, Vector2 v1, Vector2 v2, Vector2 v3, Color color, ReadOnlySpan<Vector2> uvs)
    {
        Span<Vector2> positions = [v0, v1, v2, v3];
        Span<UIVertex> quad = stackalloc UIVertex[4];
        UIRoundedRect.SetVbo(positions, uvs, color, quad);
        var first = vh.CurrentVertCount;
        for (var i = 0; i < 4; i++)
        {
            vh.AddVert(quad[i]);
        }
        vh.AddTriangle(first, first + 1, first + 2);
        vh.AddTriangle(first + 2, first + 3, first);
    }
}
