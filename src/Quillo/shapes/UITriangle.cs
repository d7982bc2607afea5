/*
 * Builds a mesh of up to four solid triangles from the edges and midpoints of the object's
 * rectangle. Each setter passes its flag to SetVerticesDirtyOnChange, and OnPopulateMesh reads the
 * flags to rebuild the whole mesh.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>Triangles filling the rectangle, one for each direction flag set, tested right, left, up, down.</summary>
public class UITriangle : Graphic
{
    private bool _pointLeft = false;
    private bool _pointRight = false;
    /// <summary>
    /// The flags are independent and this one starts set, so pointing only right takes pointRight =
    /// true and pointUp = false; otherwise both triangles are drawn, overlapping.
    /// </summary>
    private bool _pointUp = true;
    private bool _pointDown = false;

    public bool pointLeft
    {
        get => _pointLeft;
        set => SetVerticesDirtyOnChange(ref _pointLeft, value);
    }

    public bool pointRight
    {
        get => _pointRight;
        set => SetVerticesDirtyOnChange(ref _pointRight, value);
    }

    public bool pointUp
    {
        get => _pointUp;
        set => SetVerticesDirtyOnChange(ref _pointUp, value);
    }

    public bool pointDown
    {
        get => _pointDown;
        set => SetVerticesDirtyOnChange(ref _pointDown, value);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        // Clearing comes before the flag tests, so with no flag set the mesh stays empty.
        vh.Clear();
        var bounds = ShapeBounds.of(RectTransform);
        float l = bounds.left, r = bounds.right, b = bounds.bottom, t = bounds.top;
        var mx = (l + r) / 2f;
        var my = (t + b) / 2f;
        if (_pointRight)
        {
            // All four calls list their corners clockwise, seen with top above bottom; keep that
            // order when changing one.
            triangle(vh, new(l, t), new(r, my), new(l, b));
        }
        if (_pointLeft)
        {
            triangle(vh, new(l, my), new(r, t), new(r, b));
        }
        if (_pointUp)
        {
            triangle(vh, new(mx, t), new(r, b), new(l, b));
        }
        if (_pointDown)
        {
            triangle(vh, new(l, t), new(r, t), new(mx, b));
        }
    }

    // Written as a quad whose last vertex repeats the third.
    private void triangle(VertexHelper vh, Vector2 a, Vector2 b, Vector2 c) => ShapeMesh.addQuad(vh, a, b, c, c, Color, ShapeMesh.quadUvs);
}
