using Microsoft.Xna.Framework;
using Quillo.cards;

namespace Quillo.shapes;

/// <summary>The outlines of the four suit symbols, counter-clockwise, each made once and shared.</summary>
public static class SuitOutlines
{
    private const int HEART_SAMPLES = 120;
    private const int ARC_SAMPLES = 36;
    private const int CURVE_SAMPLES = 14;

    private static readonly Dictionary<SUIT, PolygonMesh> meshes = new()
    {
        [SUIT.HEARTS] = new PolygonMesh(heart()),
        [SUIT.SPADES] = new PolygonMesh(spade()),
        [SUIT.CLUBS] = new PolygonMesh(club()),
        [SUIT.DIAMONDS] = new PolygonMesh(diamond()),
    };

    /// <summary>The triangulated symbol of <paramref name="suit"/>; none for a value outside the enumeration.</summary>
    public static PolygonMesh? meshFor(SUIT suit) => meshes.GetValueOrDefault(suit);

    // The classic heart curve: the point at the bottom, the dip at the top middle.
    private static Vector2 heartPoint(float t)
    {
        var s = MathF.Sin(t);
        return new Vector2(16f * s * s * s, 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t));
    }

    private static List<Vector2> heart()
    {
        var points = new List<Vector2>(HEART_SAMPLES);
        // From the dip down the right side: clockwise, so walk the parameter backwards.
        for (var i = 0; i < HEART_SAMPLES; i++)
        {
            points.Add(heartPoint(-i * MathF.Tau / HEART_SAMPLES));
        }
        return points;
    }

    // An upturned heart whose dip carries a flared stem.
    private static List<Vector2> spade()
    {
        const float stemTopHalfWidth = 1.25f;
        var cut = MathF.Asin(MathF.Cbrt(stemTopHalfWidth / 16f));
        var points = new List<Vector2>();
        for (var i = 0; i <= HEART_SAMPLES; i++)
        {
            var t = cut + i * (MathF.Tau - 2f * cut) / HEART_SAMPLES;
            var p = heartPoint(t);
            points.Add(new Vector2(p.X, -p.Y));
        }
        var left = points[^1];
        var right = points[0];
        var baseY = -22.5f;
        var baseHalfWidth = 6.2f;
        addQuadratic(points, left, new Vector2(-stemTopHalfWidth * 1.2f, baseY + 3.5f), new Vector2(-baseHalfWidth, baseY), includeStart: false);
        addQuadratic(points, new Vector2(baseHalfWidth, baseY), new Vector2(stemTopHalfWidth * 1.2f, baseY + 3.5f), right, includeEnd: false);
        return points;
    }

    // Three overlapping lobes and a flared stem; the outline follows the outside of their union.
    private static List<Vector2> club()
    {
        const float r = 0.27f;
        var top = new Vector2(0f, 0.31f);
        var leftLobe = new Vector2(-0.29f, -0.09f);
        var rightLobe = new Vector2(0.29f, -0.09f);
        const float attach = 218f;
        var topRight = outerIntersection(top, rightLobe, r);
        var topLeft = outerIntersection(top, leftLobe, r);
        var points = new List<Vector2>();
        var baseLeft = new Vector2(-0.17f, -0.64f);
        var baseRight = new Vector2(0.17f, -0.64f);
        points.Add(baseLeft);
        var rightAttach = rightLobe + r * direction(attach);
        addQuadratic(points, baseRight, new Vector2(0.07f, -0.5f), rightAttach);
        addArc(points, rightLobe, r, attach, angleOf(topRight - rightLobe));
        addArc(points, top, r, angleOf(topRight - top), angleOf(topLeft - top));
        var leftAttachAngle = 180f - attach + 360f;
        addArc(points, leftLobe, r, angleOf(topLeft - leftLobe), leftAttachAngle);
        addQuadratic(points, leftLobe + r * direction(leftAttachAngle), new Vector2(-0.07f, -0.5f), baseLeft, includeEnd: false, includeStart: false);
        return points;
    }

    // A rhombus with gently hollowed sides.
    private static List<Vector2> diamond()
    {
        Vector2[] corners = [new(0f, -1f), new(0.76f, 0f), new(0f, 1f), new(-0.76f, 0f)];
        var points = new List<Vector2>();
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var control = (a + b) / 2f * 0.8f;
            addQuadratic(points, a, control, b, includeEnd: false);
        }
        return points;
    }

    private static void addQuadratic(List<Vector2> points, Vector2 a, Vector2 control, Vector2 b, bool includeEnd = true, bool includeStart = true)
    {
        for (var i = includeStart ? 0 : 1; i <= CURVE_SAMPLES; i++)
        {
            if (i == CURVE_SAMPLES && !includeEnd)
            {
                break;
            }
            var t = (float)i / CURVE_SAMPLES;
            var u = 1f - t;
            points.Add(u * u * a + 2f * u * t * control + t * t * b);
        }
    }

    // Counter-clockwise from one angle to the next (degrees), leaving out the start point, which the caller has.
    private static void addArc(List<Vector2> points, Vector2 centre, float radius, float from, float to)
    {
        while (to <= from)
        {
            to += 360f;
        }
        for (var i = 1; i <= ARC_SAMPLES; i++)
        {
            points.Add(centre + radius * direction(from + (to - from) * i / ARC_SAMPLES));
        }
    }

    private static Vector2 direction(float degrees)
    {
        var radians = degrees * ShapeMesh.DEG_TO_RAD;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    private static float angleOf(Vector2 v) => MathF.Atan2(v.Y, v.X) / ShapeMesh.DEG_TO_RAD;

    // Of the two points where equal circles meet, the one farther from the origin.
    private static Vector2 outerIntersection(Vector2 a, Vector2 b, float radius)
    {
        var middle = (a + b) / 2f;
        var half = Vector2.Distance(a, b) / 2f;
        var offset = MathF.Sqrt(MathF.Max(0f, radius * radius - half * half));
        var normal = Vector2.Normalize(new Vector2(-(b - a).Y, (b - a).X));
        var p = middle + normal * offset;
        var q = middle - normal * offset;
        return p.LengthSquared() >= q.LengthSquared() ? p : q;
    }
}
