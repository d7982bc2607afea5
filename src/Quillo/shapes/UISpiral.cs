using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// An Archimedean spiral (distance from the centre = c × angle in radians), drawn from its outer end
/// inwards as a stroke that may taper. It reaches the rectangle's side edge (or its top or bottom edge)
/// at its last whole quarter turn.
/// </summary>
public class UISpiral : Graphic
{
    protected Texture2D? m_Texture = null;
    protected float _fixedBorderStrokeWidth = 5f;
    protected float _percentageBorderStrokeWidth = 0f;
    protected float _percentageBorderStrokeWidthEnd = 0f;
    protected int _degreeIncrements = 1;
    protected int _startAngle = 0;
    protected int _endAngle = 360;
    protected bool _taperAtStart = false;
    protected bool _taperAtEnd = false;
    protected Vector2 _normalizedCenter = new(0.5f, 0.5f);

    public Texture2D? texture
    {
        get => m_Texture;
        set => SetVerticesDirtyOnChange(ref m_Texture, value);
    }

    protected override Texture2D? MainTexture => m_Texture;

    public float fixedBorderStrokeWidth
    {
        get => _fixedBorderStrokeWidth;
        set => SetVerticesDirtyOnChange(ref _fixedBorderStrokeWidth, value);
    }

    public float percentageBorderStrokeWidth
    {
        get => _percentageBorderStrokeWidth;
        set => SetVerticesDirtyOnChange(ref _percentageBorderStrokeWidth, value);
    }

    public float percentageBorderStrokeWidthEnd
    {
        get => _percentageBorderStrokeWidthEnd;
        set => SetVerticesDirtyOnChange(ref _percentageBorderStrokeWidthEnd, value);
    }

    public int degreeIncrements
    {
        get => _degreeIncrements;
        set => SetVerticesDirtyOnChange(ref _degreeIncrements, value);
    }

    public int startAngle
    {
        get => _startAngle;
        set => SetVerticesDirtyOnChange(ref _startAngle, value);
    }

    public int endAngle
    {
        get => _endAngle;
        set => SetVerticesDirtyOnChange(ref _endAngle, value);
    }

    public bool taperAtStart
    {
        get => _taperAtStart;
        set => SetVerticesDirtyOnChange(ref _taperAtStart, value);
    }

    public bool taperAtEnd
    {
        get => _taperAtEnd;
        set => SetVerticesDirtyOnChange(ref _taperAtEnd, value);
    }

    public Vector2 normalizedCenter
    {
        get => _normalizedCenter;
        set => SetVerticesDirtyOnChange(ref _normalizedCenter, value);
    }

    /// <summary>The stroke widths at the outer end and at the inner end.</summary>
    public (float start, float end) getStrokeWidths(float width)
    {
        var half = width / 2f;
        var start = _percentageBorderStrokeWidth > 0f ? Math.Clamp(_percentageBorderStrokeWidth * half, 0f, half) : _fixedBorderStrokeWidth;
        var end = _percentageBorderStrokeWidthEnd > 0f ? Math.Clamp(_percentageBorderStrokeWidthEnd * half, 0f, half) : 0f;
        return (start, end);
    }

    /// <summary>The scale c, from the last whole quarter turn of the end angle; 0 when that is no turn at all.</summary>
    public float getScale(float width, float height)
    {
        var quarters = _endAngle / 90;
        var angle = quarters * 90 * ShapeMesh.DEG_TO_RAD;
        var scale = quarters % 2 != 0
            ? MathF.Abs(height / 2f / (angle * MathF.Sin(angle)))
            : MathF.Abs(width / 2f / (angle * MathF.Cos(angle)));
        if (!float.IsFinite(scale))
        {
            Log.Warn($"UISpiral: an end angle of {_endAngle} degrees has no whole quarter turn to size the spiral by; drawing it at the centre");
            return 0f;
        }
        return scale;
    }

    /// <summary>Samples along the spiral: (end − start) / increment + 1, or 1 with no increment.</summary>
    public int getNumSamples() => _degreeIncrements == 0 ? 1 : (_endAngle - _startAngle) / _degreeIncrements + 1;

    /// <summary>How much the stroke narrows per sample; with both tapers the start rule applies at twice the rate.</summary>
    public float getTaperSlope(float startWidth, float endWidth, int samples)
    {
        var difference = MathF.Abs(endWidth - startWidth);
        if (_taperAtStart && _taperAtEnd)
        {
            return difference / (samples / 2f);
        }
        return _taperAtStart || _taperAtEnd ? difference / samples : 0f;
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var n = getNumSamples();
        if (n <= 0)
        {
            return;
        }
        var bounds = ShapeBounds.of(RectTransform);
        var center = bounds.at(_normalizedCenter);
        var (ws, we) = getStrokeWidths(bounds.w);
        var c = getScale(bounds.w, bounds.h);
        var slope = getTaperSlope(ws, we, n);
        Vector2 previousOuter = center, previousInner = center;
        for (var t = 0; t < n; t++)
        {
            var phi = (_endAngle - t * _degreeIncrements) * ShapeMesh.DEG_TO_RAD;
            var cos = MathF.Cos(phi);
            var sin = MathF.Sin(phi);
            var distance = c * phi;
            var innerDistance = distance - ws;
            if (_taperAtStart)
            {
                innerDistance += slope * t;
            }
            else if (_taperAtEnd)
            {
                innerDistance += slope * (n - t);
            }
            var outer = new Vector2(center.X + distance * cos, center.Y + distance * sin);
            var inner = new Vector2(center.X + innerDistance * cos, center.Y + innerDistance * sin);
            ShapeMesh.addQuad(vh, previousOuter, outer, inner, previousInner, Color, ShapeMesh.arcUvs);
            previousOuter = outer;
            previousInner = inner;
        }
    }
}
