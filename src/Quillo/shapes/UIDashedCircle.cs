using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// A ring of dashes. Over a full circle there are as many gaps as dashes; an open arc has a dash at
/// each end. Each dash is sampled like the ring of <see cref="UICircle2"/>.
/// </summary>
public class UIDashedCircle : ArcStrokeGraphic
{
    protected float _angularDashLength = 0f;
    protected int _numDashes = 40;

    public float angularDashLength
    {
        get => _angularDashLength;
        set => SetVerticesDirtyOnChange(ref _angularDashLength, value);
    }

    public int numDashes
    {
        get => _numDashes;
        set => SetVerticesDirtyOnChange(ref _numDashes, value);
    }

    /// <summary>Degrees between two dashes.</summary>
    public float getGap()
    {
        var span = _endAngle - _startAngle;
        var dashes = span < 360 ? _numDashes - 1 : _numDashes;
        // A single dash on an open arc has no gap to share out.
        return dashes > 0 ? (span - _angularDashLength * _numDashes) / dashes : 0f;
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (_numDashes <= 0)
        {
            return;
        }
        var bounds = ShapeBounds.of(RectTransform);
        var center = bounds.at(_normalizedCenter);
        var radius = bounds.w / 2f;
        float span = _endAngle - _startAngle;
        var samples = Math.Max(1, (int)MathF.Ceiling(_angularDashLength * _segments / 360f));
        var sampleStep = _angularDashLength / samples;
        var gap = getGap();
        var widths = getStrokeWidth(bounds.w);
        for (var d = 0; d < _numDashes; d++)
        {
            Vector2 previousOuter = center, previousInner = center;
            for (var j = 0; j <= samples; j++)
            {
                var offset = d * gap + j * sampleStep + d * _angularDashLength;
                var angle = _startAngle + offset;
                var outer = ringPoint(center, angle, radius);
                var inner = ringPoint(center, angle, radius - widthAlong(widths, offset, span));
                ShapeMesh.addQuad(vh, previousOuter, outer, inner, previousInner, Color, ShapeMesh.arcUvs);
                previousOuter = outer;
                previousInner = inner;
            }
        }
    }
}
