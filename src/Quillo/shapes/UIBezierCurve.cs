using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// A decorative band between two Bézier curves, filled in the graphic's colour. The control points are
/// fractions of the rectangle (0 to 1 from its lower left corner); each curve is sampled twice per unit of
/// its horizontal span on the canvas, and both curves should span the same width so that their samples pair up.
/// </summary>
public class UIBezierCurve : Graphic
{
    private List<Vector2> _topCurveControlPoints = [];
    private List<Vector2> _bottomCurveControlPoints = [];

    public List<Vector2> topCurveControlPoints
    {
        get => _topCurveControlPoints;
        set
        {
            _topCurveControlPoints = value ?? [];
            SetVerticesDirty();
        }
    }

    public List<Vector2> bottomCurveControlPoints
    {
        get => _bottomCurveControlPoints;
        set
        {
            _bottomCurveControlPoints = value ?? [];
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (_topCurveControlPoints.Count == 0 || _bottomCurveControlPoints.Count == 0 || RectTransform is not { } rect)
        {
            return;
        }
        var (top, bottom) = selectCurvePoints(rect);
        var topSamples = getCurvePoints(top);
        var bottomSamples = getCurvePoints(bottom);
        var count = Math.Min(topSamples.Count, bottomSamples.Count);
        for (var i = 1; i < count; i++)
        {
            SetVbo(vh, [bottomSamples[i - 1], topSamples[i - 1], topSamples[i], bottomSamples[i]], ShapeMesh.quadUvs);
        }
    }

    /// <summary>Both lists of control points scaled to the rectangle, in its local coordinates.</summary>
    public (List<Vector2> Top, List<Vector2> Bottom) selectCurvePoints(RectTransform rectTransform)
    {
        var bounds = ShapeBounds.of(rectTransform);
        var origin = new Vector2(bounds.left, bounds.bottom);
        var size = new Vector2(bounds.w, bounds.h);
        return (_topCurveControlPoints.Select(p => origin + p * size).ToList(), _bottomCurveControlPoints.Select(p => origin + p * size).ToList());
    }

    /// <summary>The curve at t = c / (2 × span) for c = 0, 1, … while c &lt; 2 × span: twice per unit of horizontal span, t = 1 left out.</summary>
    public static List<Vector2> getCurvePoints(List<Vector2> controlPoints)
    {
        var samples = new List<Vector2>();
        if (controlPoints.Count == 0)
        {
            return samples;
        }
        var span = controlPoints[^1].X - controlPoints[0].X;
        var work = new Vector2[controlPoints.Count];
        for (var c = 0; c < 2f * span; c++)
        {
            var t = c / (2f * span);
            controlPoints.CopyTo(work);
            for (var n = work.Length; n > 1; n--)
            {
                for (var i = 0; i < n - 1; i++)
                {
                    work[i] = pointInLine(work[i], work[i + 1], t);
                }
            }
            samples.Add(work[0]);
        }
        return samples;
    }

    /// <summary>The point a fraction <paramref name="T"/> of the way from <paramref name="A"/> to <paramref name="B"/>: A − (A − B) × T.</summary>
    public static Vector2 pointInLine(Vector2 A, Vector2 B, float T) => A - (A - B) * T;

    /// <summary>One quad of the band in the graphic's colour.</summary>
    public void SetVbo(VertexHelper vh, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs) =>
        ShapeMesh.addQuad(vh, vertices[0], vertices[1], vertices[2], vertices[3], Color, uvs);
}
