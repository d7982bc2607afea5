using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.Tests.shapes;

/// <summary>Puts a shape on a rectangle of a given size and pivot and reads the vertices it builds.</summary>
internal static class ShapeFixture
{
    /// <param name="quads">Whether the shape builds only quads (four vertices, two triangles each).</param>
    public static IReadOnlyList<UIVertex> build(Graphic shape, float width, float height, Vector2? pivot = null, Color? color = null, bool quads = true)
    {
        var element = place(shape, width, height, pivot);
        shape.Color = color ?? Color.White;
        var vh = shape.GetMesh();
        if (quads)
        {
            Assert.Equal(vh.CurrentVertCount / 4 * 6, vh.CurrentIndexCount);
        }
        return [.. vh.Vertices];
    }

    /// <summary>A fresh scene with the shape on an element of the given size and pivot.</summary>
    public static RectTransform place(Graphic shape, float width, float height, Vector2? pivot = null)
    {
        var element = RectTransform.Create(new Scene(), shape.GetType().Name);
        element.SizeDelta = new Vector2(width, height);
        element.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        element.Owner.AddComponent(shape);
        return element;
    }

    public static Vector2[] quad(IReadOnlyList<UIVertex> vertices, int index) =>
        [vertices[4 * index].Position, vertices[4 * index + 1].Position, vertices[4 * index + 2].Position, vertices[4 * index + 3].Position];

    public static void near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static void near(Vector2[] expected, Vector2[] actual, float tolerance = 1e-3f)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            near(expected[i], actual[i], tolerance);
        }
    }
}
