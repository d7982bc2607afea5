using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// A simple polygon (no crossing edges, holes or repeated points) cut into triangles once, by ear
/// clipping, kept in a unit box so that it can be drawn into any rectangle.
/// </summary>
public sealed class PolygonMesh
{
    private readonly Vector2[] points;
    private readonly int[] triangles;

    /// <summary>Normalizes <paramref name="outline"/> into its bounding box and triangulates it.</summary>
    public PolygonMesh(IReadOnlyList<Vector2> outline)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in outline)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = Vector2.Max(max - min, new Vector2(1e-6f));
        aspectRatio = size.X / size.Y;
        points = [.. outline.Select(p => (p - min) / size)];
        triangles = triangulate(points);
    }

    /// <summary>Width divided by height of the outline's bounding box.</summary>
    public float aspectRatio { get; }

    /// <summary>The outline's points, in the unit box (0 to 1 on both axes, y up).</summary>
    public IReadOnlyList<Vector2> outline => points;

    public IReadOnlyList<int> triangleIndices => triangles;

    public void populate(VertexHelper vh, ShapeBounds bounds, Color color)
    {
        var first = vh.CurrentVertCount;
        foreach (var p in points)
        {
            vh.AddVert(bounds.at(p), color, p);
        }
        for (var i = 0; i < triangles.Length; i += 3)
        {
            vh.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }
    }

    /// <summary>Signed area: positive for a counter-clockwise outline (y up).</summary>
    public static float signedArea(IReadOnlyList<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2f;
    }

    private static int[] triangulate(IReadOnlyList<Vector2> polygon)
    {
        var remaining = Enumerable.Range(0, polygon.Count).ToList();
        if (signedArea(polygon) < 0f)
        {
            remaining.Reverse();
        }
        var result = new List<int>((polygon.Count - 2) * 3);
        var guard = polygon.Count * polygon.Count;
        var i = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var n = remaining.Count;
            var prev = remaining[(i + n - 1) % n];
            var curr = remaining[i % n];
            var next = remaining[(i + 1) % n];
            if (isEar(polygon, remaining, prev, curr, next))
            {
                result.Add(prev);
                result.Add(curr);
                result.Add(next);
                remaining.RemoveAt(i % n);
                i = Math.Max(0, i - 1);
            }
            else
            {
                i = (i + 1) % n;
            }
        }
        if (remaining.Count == 3)
        {
            result.AddRange(remaining);
        }
        return [.. result];
    }

    private static bool isEar(IReadOnlyList<Vector2> polygon, List<int> remaining, int prev, int curr, int next)
    {
        Vector2 a = polygon[prev], b = polygon[curr], c = polygon[next];
        if (cross(b - a, c - b) <= 0f)
        {
            return false;
        }
        foreach (var index in remaining)
        {
            if (index != prev && index != curr && index != next && inside(polygon[index], a, b, c))
            {
                return false;
            }
        }
        return true;
    }

    private static float cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        cross(b - a, p - a) >= 0f && cross(c - b, p - b) >= 0f && cross(a - c, p - c) >= 0f;
}
