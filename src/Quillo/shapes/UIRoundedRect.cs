/*
 * Turns a rectangle's size, corner radii and stroke width into coloured quads. OnPopulateMesh
 * resolves the four radii and the stroke width first, then emits either one plain quad or, in
 * order, five fill quads, four corners and four stroke strips. The corners go through corner,
 * which picks between a square and the arcs of addQuads. Fill and stroke meet along a shared edge,
 * since both are measured from the same stroke width, so a change to one must be matched in the
 * other. Every quad passes through ShapeMesh.addQuad, which in turn calls the static SetVbo here
 * to write its vertices.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// A rectangle whose corners are rounded with radii set one by one or in common, fixed or as a fraction
/// of the width or the height, with an optional stroke of its own colour along the border. The fill is
/// the graphic's colour. Corners are quarter disks of horizontal slices; the stroke is straight strips
/// plus arc segments.
/// </summary>
public class UIRoundedRect : Graphic
{
    /// <summary>
    /// In the twelve corner radius fields, 0 or less means not set, and getRadius moves on to its
    /// next source. A corner therefore can't be made square by its own 0 while a common radius is
    /// above 0.
    /// </summary>
    private float _leftTopCornerFixedRadius = 0f;
    private float _rightTopCornerFixedRadius = 0f;
    private float _leftBottomCornerFixedRadius = 0f;
    private float _rightBottomCornerFixedRadius = 0f;
    private float _leftTopCornerPercentageWidthRadius = 0f;
    private float _rightTopCornerPercentageWidthRadius = 0f;
    private float _leftBottomCornerPercentageWidthRadius = 0f;
    private float _rightBottomCornerPercentageWidthRadius = 0f;
    private float _leftTopCornerPercentageHeightRadius = 0f;
    private float _rightTopCornerPercentageHeightRadius = 0f;
    private float _leftBottomCornerPercentageHeightRadius = 0f;
    private float _rightBottomCornerPercentageHeightRadius = 0f;
    private float _commonFixedRadius = 0f;
    private float _commonPercentageWidthRadius = 0f;
    /// <summary>
    /// This default outranks the other two common radii: commonPercentageWidthRadius and
    /// commonFixedRadius take effect only once it is set to 0 or less. Untouched, a rectangle 200
    /// high gets corners of radius 20.
    /// </summary>
    private float _commonPercentageHeightRadius = 0.1f;
    /// <summary>
    /// With 45 segments each piece of a corner spans 90 / 45 = 2 degrees.
    /// </summary>
    private int _commonPerformanceNumSegments = 45;
    /// <summary>
    /// A corner count of 0 or less takes the common count.
    /// </summary>
    private int _leftTopCornerPerformanceNumSegments = 0;
    private int _rightTopCornerPerformanceNumSegments = 0;
    private int _leftBottomCornerPerformanceNumSegments = 0;
    private int _rightBottomCornerPerformanceNumSegments = 0;
    private float _strokeWidthFixed = 0f;
    private float _strokeWidthPercentageWidthRadius = 0f;
    private float _strokeWidthPercentageHeightRadius = 0f;
    /// <summary>
    /// Alpha 0 keeps the stroke from being drawn, so a width alone shows no border; it still moves
    /// the fill inward.
    /// </summary>
    private Color _strokeColor = new(0, 0, 0, 0);

    public float leftTopCornerFixedRadius
    {
        get => _leftTopCornerFixedRadius;
        set => SetVerticesDirtyOnChange(ref _leftTopCornerFixedRadius, value);
    }

    public float rightTopCornerFixedRadius
    {
        get => _rightTopCornerFixedRadius;
        set => SetVerticesDirtyOnChange(ref _rightTopCornerFixedRadius, value);
    }

    public float leftBottomCornerFixedRadius
    {
        get => _leftBottomCornerFixedRadius;
        set => SetVerticesDirtyOnChange(ref _leftBottomCornerFixedRadius, value);
    }

    public float rightBottomCornerFixedRadius
    {
        get => _rightBottomCornerFixedRadius;
        set => SetVerticesDirtyOnChange(ref _rightBottomCornerFixedRadius, value);
    }

    public float leftTopCornerPercentageWidthRadius
    {
        get => _leftTopCornerPercentageWidthRadius;
        set => SetVerticesDirtyOnChange(ref _leftTopCornerPercentageWidthRadius, value);
    }

    public float rightTopCornerPercentageWidthRadius
    {
        get => _rightTopCornerPercentageWidthRadius;
        set => SetVerticesDirtyOnChange(ref _rightTopCornerPercentageWidthRadius, value);
    }

    public float leftBottomCornerPercentageWidthRadius
    {
        get => _leftBottomCornerPercentageWidthRadius;
        set => SetVerticesDirtyOnChange(ref _leftBottomCornerPercentageWidthRadius, value);
    }

    public float rightBottomCornerPercentageWidthRadius
    {
        get => _rightBottomCornerPercentageWidthRadius;
        set => SetVerticesDirtyOnChange(ref _rightBottomCornerPercentageWidthRadius, value);
    }

    public float leftTopCornerPercentageHeightRadius
    {
        get => _leftTopCornerPercentageHeightRadius;
        set => SetVerticesDirtyOnChange(ref _leftTopCornerPercentageHeightRadius, value);
    }

    public float rightTopCornerPercentageHeightRadius
    {
        get => _rightTopCornerPercentageHeightRadius;
        set => SetVerticesDirtyOnChange(ref _rightTopCornerPercentageHeightRadius, value);
    }

    public float leftBottomCornerPercentageHeightRadius
    {
        get => _leftBottomCornerPercentageHeightRadius;
        set => SetVerticesDirtyOnChange(ref _leftBottomCornerPercentageHeightRadius, value);
    }

    public float rightBottomCornerPercentageHeightRadius
    {
        get => _rightBottomCornerPercentageHeightRadius;
        set => SetVerticesDirtyOnChange(ref _rightBottomCornerPercentageHeightRadius, value);
    }

    public float commonFixedRadius
    {
        get => _commonFixedRadius;
        set => SetVerticesDirtyOnChange(ref _commonFixedRadius, value);
    }

    public float commonPercentageWidthRadius
    {
        get => _commonPercentageWidthRadius;
        set => SetVerticesDirtyOnChange(ref _commonPercentageWidthRadius, value);
    }

    public float commonPercentageHeightRadius
    {
        get => _commonPercentageHeightRadius;
        set => SetVerticesDirtyOnChange(ref _commonPercentageHeightRadius, value);
    }

    public int commonPerformanceNumSegments
    {
        get => _commonPerformanceNumSegments;
        set => SetVerticesDirtyOnChange(ref _commonPerformanceNumSegments, value);
    }

    public int leftTopCornerPerformanceNumSegments
    {
        get => _leftTopCornerPerformanceNumSegments;
        set => SetVerticesDirtyOnChange(ref _leftTopCornerPerformanceNumSegments, value);
    }

    public int rightTopCornerPerformanceNumSegments
    {
        get => _rightTopCornerPerformanceNumSegments;
        set => SetVerticesDirtyOnChange(ref _rightTopCornerPerformanceNumSegments, value);
    }

    public int leftBottomCornerPerformanceNumSegments
    {
        get => _leftBottomCornerPerformanceNumSegments;
        set => SetVerticesDirtyOnChange(ref _leftBottomCornerPerformanceNumSegments, value);
    }

    public int rightBottomCornerPerformanceNumSegments
    {
        get => _rightBottomCornerPerformanceNumSegments;
        set => SetVerticesDirtyOnChange(ref _rightBottomCornerPerformanceNumSegments, value);
    }

    public float strokeWidthFixed
    {
        get => _strokeWidthFixed;
        set => SetVerticesDirtyOnChange(ref _strokeWidthFixed, value);
    }

    public float strokeWidthPercentageWidthRadius
    {
        get => _strokeWidthPercentageWidthRadius;
        set => SetVerticesDirtyOnChange(ref _strokeWidthPercentageWidthRadius, value);
    }

    public float strokeWidthPercentageHeightRadius
    {
        get => _strokeWidthPercentageHeightRadius;
        set => SetVerticesDirtyOnChange(ref _strokeWidthPercentageHeightRadius, value);
    }

    public Color strokeColor
    {
        get => _strokeColor;
        set => SetVerticesDirtyOnChange(ref _strokeColor, value);
    }

    /// <summary>The first source above 0 of: the corner's height fraction, its width fraction, its fixed radius, then the common ones; else the common fixed radius.</summary>
    public float getRadius(float width, float height, float fixedRadius, float percentageWidthRadius, float percentageHeightRadius)
    {
        // Fractions are tested before fixed values, and all of the corner's own sources before the
        // common ones. With a height of 200, a corner height fraction of 0.25 gives 50 even if the
        // corner also has a fixed radius of 8.
        if (percentageHeightRadius > 0f)
        {
            return height * percentageHeightRadius;
        }
        if (percentageWidthRadius > 0f)
        {
            return width * percentageWidthRadius;
        }
        if (fixedRadius > 0f)
        {
            return fixedRadius;
        }
        if (_commonPercentageHeightRadius > 0f)
        {
            return height * _commonPercentageHeightRadius;
        }
        if (_commonPercentageWidthRadius > 0f)
        {
            return width * _commonPercentageWidthRadius;
        }
        // Returned as it is, so the result may be 0 or less, which corner takes as a square
        // corner.
        return _commonFixedRadius;
    }

    public int getPerformanceNumSegments(int cornerPerformanceNumSegments) =>
        cornerPerformanceNumSegments > 0 ? cornerPerformanceNumSegments : _commonPerformanceNumSegments;

    /// <summary>Four positions and texture coordinates as UI vertices of one colour, written into <paramref name="quad"/>.</summary>
    public static void SetVbo(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, Color color, Span<UIVertex> quad)
    {
        // Both input spans and the output need at least four elements; a shorter one throws.
        // Position i is paired with texture coordinate i, so the two must be in the same order.
        for (var i = 0; i < 4; i++)
        {
            quad[i] = new UIVertex(vertices[i], color, uvs[i]);
        }
    }

    /// <summary>
    /// Rebuilds the whole mesh from the current size and settings; nothing is carried over from the
    /// previous build.
    /// </summary>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var bounds = ShapeBounds.of(RectTransform);
        float w = bounds.w, h = bounds.h;
        float l = bounds.left, r = bounds.right, b = bounds.bottom, t = bounds.top;
        var fill = Color;
        // Each corner is resolved separately, so the four radii may differ and the code below
        // can't assume symmetry.
        var rLT = getRadius(w, h, _leftTopCornerFixedRadius, _leftTopCornerPercentageWidthRadius, _leftTopCornerPercentageHeightRadius);
        var rRT = getRadius(w, h, _rightTopCornerFixedRadius, _rightTopCornerPercentageWidthRadius, _rightTopCornerPercentageHeightRadius);
        var rLB = getRadius(w, h, _leftBottomCornerFixedRadius, _leftBottomCornerPercentageWidthRadius, _leftBottomCornerPercentageHeightRadius);
        var rRB = getRadius(w, h, _rightBottomCornerFixedRadius, _rightBottomCornerPercentageWidthRadius, _rightBottomCornerPercentageHeightRadius);
        var s = getStrokeWidth(w, h);
        // Kept apart from s, because a stroke with a width but no visible colour still counts in
        // the layout of the fill.
        var drawStroke = s > 0f && _strokeColor.A != 0;
        var drawInner = fill.A > 0;

        // With no rounding and no stroke width, one quad covers everything. The test reads s and
        // not drawStroke, so an invisible stroke with a width takes the long way and keeps its
        // inset.
        if (rLT <= 0f && rRT <= 0f && rLB <= 0f && rRB <= 0f && s <= 0f)
        {
            quad(vh, new(l, t), new(r, t), new(r, b), new(l, b), fill);
            return;
        }

        if (drawInner)
        {
            // The inside less the stroke and the four corner squares; a stroke that is not drawn still insets the fill.
            var xl = MathF.Max(l + rLT, l + s);
            // Right-hand and upper limits take the smaller value, left-hand and lower ones the
            // larger, so whichever of radius and stroke reaches further inward wins. With r = 50
            // and a radius of 10, a stroke of 4 gives 40 and a stroke of 12 gives 38.
            var xr = MathF.Min(r - rRT, r - s);
            var xlb = MathF.Max(l + rLB, l + s);
            var xrb = MathF.Min(r - rRB, r - s);
            var yl = MathF.Min(t - rLT, t - s);
            var yr = MathF.Min(t - rRT, t - s);
            var ylb = MathF.Max(b + rLB, b + s);
            var yrb = MathF.Max(b + rRB, b + s);
            // Top, left, right, bottom and middle. The four inner points are shared between
            // neighbouring quads, so no gap opens when the radii differ: with 20 on the left and
            // 10 on the right, the top quad's lower edge slants and the middle quad's upper edge
            // slants with it.
            quad(vh, new(xl, t - s), new(xr, t - s), new(xr, yr), new(xl, yl), fill);
            quad(vh, new(l + s, yl), new(xl, yl), new(xlb, ylb), new(l + s, ylb), fill);
            quad(vh, new(xr, yr), new(r - s, yr), new(r - s, yrb), new(xrb, yrb), fill);
            quad(vh, new(xlb, ylb), new(xrb, yrb), new(xrb, b + s), new(xlb, b + s), fill);
            quad(vh, new(xl, yl), new(xr, yr), new(xrb, yrb), new(xlb, ylb), fill);
        }

        // The arc's centre lies one radius inward from the rectangle's corner on both axes. The
        // four points at the end outline the corner's square and are used only when the radius
        // isn't above 0.
        corner(vh, 0f, rLT, l + rLT, t - rLT, _leftTopCornerPerformanceNumSegments, s, drawStroke, drawInner,
            new(l, t), new(l + rLT, t), new(l + rLT, t - rLT), new(l, t - rLT));
        corner(vh, 90f, rRT, r - rRT, t - rRT, _rightTopCornerPerformanceNumSegments, s, drawStroke, drawInner,
            new(r - rRT, t), new(r, t), new(r, t - rRT), new(r - rRT, t - rRT));
        // The start angles run clockwise round the rectangle, but the left-bottom corner is
        // emitted before the right-bottom one, hence 270 ahead of 180.
        corner(vh, 270f, rLB, l + rLB, b + rLB, _leftBottomCornerPerformanceNumSegments, s, drawStroke, drawInner,
            new(l, b + rLB), new(l + rLB, b + rLB), new(l + rLB, b), new(l, b));
        corner(vh, 180f, rRB, r - rRB, b + rRB, _rightBottomCornerPerformanceNumSegments, s, drawStroke, drawInner,
            new(r - rRB, b + rRB), new(r, b + rRB), new(r, b), new(r - rRB, b));

        // The strips cover only the straight stretches between the corner squares; the bends come
        // from addQuads. At a width of 100 with radii of 10 and a stroke of 4, the top strip is 80
        // long and 4 deep.
        if (drawStroke)
        {
            quad(vh, new(l + rLT, t), new(r - rRT, t), new(r - rRT, t - s), new(l + rLT, t - s), _strokeColor);
            quad(vh, new(l, t - rLT), new(l + s, t - rLT), new(l + s, b + rLB), new(l, b + rLB), _strokeColor);
            quad(vh, new(r - s, t - rRT), new(r, t - rRT), new(r, b + rRB), new(r - s, b + rRB), _strokeColor);
            quad(vh, new(l + rLB, b + s), new(r - rRB, b + s), new(r - rRB, b), new(l + rLB, b), _strokeColor);
        }
    }

    /// <summary>
    /// One rounded corner: a quarter disk of n horizontal slices in the fill colour, then n stroke segments.
    /// <paramref name="endAngle"/> is not used: every corner spans 90 degrees from <paramref name="startAngle"/>.
    /// </summary>
    public void addQuads(float startAngle, float endAngle, float radius, float centerX, float centerY, VertexHelper vh,
        int performanceNumSegments, float strokeWidth, bool drawStroke, bool drawInner)
    {
        // Used as given: the fallback to the common count happens in corner, so a direct caller
        // has to pass a count above 0 to get any geometry.
        var n = performanceNumSegments;
        if (n <= 0)
        {
            return;
        }
        var step = 90f / n;
        // The fill stops where the stroke begins. This holds even when the stroke isn't drawn,
        // matching the inset of the fill quads in OnPopulateMesh.
        var inner = radius - strokeWidth;
        if (drawInner)
        {
            // Only a placeholder: the pass at i = 0 records the first point and emits nothing, so
            // n + 1 points make n slices.
            var previous = Vector2.Zero;
            for (var i = 0; i <= n; i++)
            {
                var point = arcPoint(startAngle + i * step, inner, centerX, centerY);
                if (i > 0)
                {
                    // Each slice reaches from the arc to the vertical line through the centre,
                    // between the heights of two neighbouring points. For the left-top corner with
                    // n = 2 and an inner radius of 10, the first slice rises from 0 to about 7.07
                    // above the centre and the second from there to 10. This point order winds
                    // clockwise in all four quarters, like the other quads.
                    quad(vh, point, new(centerX, point.Y), new(centerX, previous.Y), previous, Color);
                }
                previous = point;
            }
        }
        if (drawStroke)
        {
            Vector2 previousOuter = Vector2.Zero, previousInner = Vector2.Zero;
            for (var i = 0; i <= n; i++)
            {
                var angle = startAngle + i * step;
                // Both points share one angle, and the inner one falls exactly on the points of
                // the fill slices, so the two meet without a seam.
                var outer = arcPoint(angle, radius, centerX, centerY);
                var innerPoint = arcPoint(angle, inner, centerX, centerY);
                if (i > 0)
                {
                    quad(vh, outer, innerPoint, previousInner, previousOuter, _strokeColor);
                }
                previousOuter = outer;
                previousInner = innerPoint;
            }
        }
    }

    /// <summary>Stroke width: the height fraction, else the width fraction, else the fixed width; no common fallback.</summary>
    public float getStrokeWidth(float width, float height)
    {
        // The first fraction above 0 wins: a height of 200 and a fraction of 0.02 give a stroke of
        // 4, whatever the fixed width is.
        if (_strokeWidthPercentageHeightRadius > 0f)
        {
            return height * _strokeWidthPercentageHeightRadius;
        }
        if (_strokeWidthPercentageWidthRadius > 0f)
        {
            return width * _strokeWidthPercentageWidthRadius;
        }
        return _strokeWidthFixed;
    }

    // Angles 0 to 90 sweep the left-top quarter, 90 to 180 the right-top, 180 to 270 the right-bottom, 270 to 360 the left-bottom.
    private static Vector2 arcPoint(float degrees, float distance, float centerX, float centerY)
    {
        // Subtracting the cosine puts 0 degrees on the left, and adding the sine makes the angle
        // grow clockwise with y up: 0 gives (centerX - distance, centerY) and 90 gives (centerX,
        // centerY + distance).
        var radians = degrees * ShapeMesh.DEG_TO_RAD;
        return new Vector2(centerX - distance * MathF.Cos(radians), centerY + distance * MathF.Sin(radians));
    }

    /// <summary>
    /// The points must go round the outline in order, because the triangles are (v0, v1, v2) and
    /// (v2, v3, v0); swapping two neighbours would fold the quad over itself.
    /// </summary>
    private static void quad(VertexHelper vh, Vector2 v0, Vector2 v1, Vector2 v2, Vector2 v3, Color color) =>
        ShapeMesh.addQuad(vh, v0, v1, v2, v3, color, ShapeMesh.quadUvs);

    private void corner(VertexHelper vh, float startAngle, float radius, float centerX, float centerY, int cornerSegments,
        float strokeWidth, bool drawStroke, bool drawInner, Vector2 v0, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        // The arc needs a radius above 0; 0 and negative values take the square branch.
        if (radius > 0f)
        {
            addQuads(startAngle, startAngle + 90f, radius, centerX, centerY, vh, getPerformanceNumSegments(cornerSegments), strokeWidth, drawStroke, drawInner);
        }
        else
        {
            // A square corner is filled whether or not the inside is; with a radius of 0 it has no area.
            quad(vh, v0, v1, v2, v3, Color);
        }
    }
}
