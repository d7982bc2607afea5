/*
 * Builds a card-back ornament out of quads and triangles added to the caller's vertex helper, all
 * in one colour. populate works from the outside in: the frame first, then the ring and star, then
 * the diamonds that fit in the space left between them. Frame and ring both reach band, which
 * joins two matching outlines, while the star is a fan of its own. Nearly every measure is a
 * fraction of the width, so the height decides only how tall the frame is and how many rows of
 * diamonds fit.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// The pattern on a card's back: a rounded frame, a lattice of small diamonds and a medallion with a
/// four-pointed star in the middle. No two parts overlap, so a translucent tint stays even.
/// </summary>
public sealed class CardBackPatternSprite : VectorSprite
{
    private const int CORNER_SEGMENTS = 8;
    private const int RING_SEGMENTS = 48;

    public override float aspectRatio => 0.695f;

    public override void populate(VertexHelper vh, ShapeBounds bounds, Color color)
    {
        var w = bounds.w;
        var centre = bounds.at(new(0.5f, 0.5f));
        var inset = 0.075f * w;
        var stroke = 0.022f * w;
        var radius = 0.09f * w;
        var frameMin = new Vector2(bounds.left + inset, bounds.bottom + inset);
        var frameMax = new Vector2(bounds.right - inset, bounds.top - inset);
        roundedFrame(vh, frameMin, frameMax, radius, stroke, color);

        var medallion = 0.27f * w;
        var ringWidth = 0.024f * w;
        ring(vh, centre, medallion, medallion - ringWidth, color);
        star(vh, centre, medallion * 0.72f, medallion * 0.2f, color);

        var cell = 0.15f * w;
        var half = cell * 0.3f;
        var margin = stroke + cell * 0.25f;
        var innerMin = frameMin + new Vector2(margin);
        var innerMax = frameMax - new Vector2(margin);
        // At width 1 and height 1.439 the inner area is 0.731 by 1.170, which gives 4 columns and
        // 7 rows of 0.15.
        var columns = (int)MathF.Floor((innerMax.X - innerMin.X) / cell);
        var rows = (int)MathF.Floor((innerMax.Y - innerMin.Y) / cell);
        // Centre the lattice, on whole and half cells alike.
        var origin = centre - new Vector2(columns, rows) * cell / 2f;
        for (var i = 0; i <= columns * 2; i++)
        {
            for (var j = 0; j <= rows * 2; j++)
            {
                // Indices step by half cells. Keeping only even sums leaves the cell corners and
                // the cell centres, so diagonal neighbours sit half a cell apart on each axis and
                // their tips, 0.3 of a cell long, do not meet.
                if ((i + j) % 2 != 0)
                {
                    continue;
                }
                var p = origin + new Vector2(i, j) * cell / 2f;
                var fits = p.X - half >= innerMin.X && p.X + half <= innerMax.X && p.Y - half >= innerMin.Y && p.Y + half <= innerMax.Y;
                // A diamond reaches at most half from its own centre, so the factor 1.6 keeps a
                // gap of at least 0.6 of half outside the ring.
                if (fits && Vector2.Distance(p, centre) > medallion + half * 1.6f)
                {
                    ShapeMesh.addQuad(vh, p + new Vector2(0, -half), p + new Vector2(half, 0), p + new Vector2(0, half), p + new Vector2(-half, 0), color, ShapeMesh.quadUvs);
                }
            }
        }
    }

    public override string ToString() => "card back pattern";

    // A band of the given width just inside a rounded rectangle, as quads between the outer and inner edges.
    private static void roundedFrame(VertexHelper vh, Vector2 min, Vector2 max, float radius, float width, Color color)
    {
        var outer = roundedOutline(min, max, radius);
        // Shrinking the radius by the same width keeps both outlines' corner centres together, so
        // the band stays equally thick round the bends.
        var inner = roundedOutline(min + new Vector2(width), max - new Vector2(width), MathF.Max(0f, radius - width));
        band(vh, outer, inner, color);
    }

    private static void ring(VertexHelper vh, Vector2 centre, float outerRadius, float innerRadius, Color color)
    {
        var outer = new List<Vector2>(RING_SEGMENTS);
        var inner = new List<Vector2>(RING_SEGMENTS);
        for (var i = 0; i < RING_SEGMENTS; i++)
        {
            var a = MathF.Tau * i / RING_SEGMENTS;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outer.Add(centre + d * outerRadius);
            inner.Add(centre + d * innerRadius);
        }
        band(vh, outer, inner, color);
    }

    // Eight points about the centre, alternately far (on the axes) and near, fanned from the centre.
    private static void star(VertexHelper vh, Vector2 centre, float far, float near, Color color)
    {
        var first = vh.CurrentVertCount;
        vh.AddVert(centre, color);
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.Tau * i / 8f + MathF.PI / 2f;
            vh.AddVert(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? far : near), color);
        }
        for (var i = 0; i < 8; i++)
        {
            // Indices are offset by first because the helper already holds the frame and ring; the
            // modulo joins the eighth point back to the first.
            vh.AddTriangle(first, first + 1 + i, first + 1 + (i + 1) % 8);
        }
    }

    /// <summary>
    /// Pairs points by index, so both lists need the same count and direction; the last pair closes
    /// onto the first.
    /// </summary>
    private static void band(VertexHelper vh, List<Vector2> outer, List<Vector2> inner, Color color)
    {
        for (var i = 0; i < outer.Count; i++)
        {
            var next = (i + 1) % outer.Count;
            ShapeMesh.addQuad(vh, outer[i], outer[next], inner[next], inner[i], color, ShapeMesh.quadUvs);
        }
    }

    // Counter-clockwise from the bottom-right corner; every corner has the same number of points.
    private static List<Vector2> roundedOutline(Vector2 min, Vector2 max, float radius)
    {
        Vector2[] centres = [new(max.X - radius, min.Y + radius), new(max.X - radius, max.Y - radius), new(min.X + radius, max.Y - radius), new(min.X + radius, min.Y + radius)];
        var points = new List<Vector2>(4 * (CORNER_SEGMENTS + 1));
        for (var corner = 0; corner < 4; corner++)
        {
            // Both ends of the quarter turn are included, giving 9 points a corner and 36 in all;
            // the straight sides arise between one corner's last point and the next one's first.
            for (var i = 0; i <= CORNER_SEGMENTS; i++)
            {
                var a = (corner * 90f - 90f + 90f * i / CORNER_SEGMENTS) * ShapeMesh.DEG_TO_RAD;
                points.Add(centres[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        return points;
    }
}
