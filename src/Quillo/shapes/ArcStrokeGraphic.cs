using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// What the circle and the dashed circle share: a centre within the rectangle, a radius of half the width,
/// an arc span and a ring width that runs from the start of the arc through the middle to its end.
/// </summary>
public abstract class ArcStrokeGraphic : Graphic
{
    protected float _fixedBorderStrokeWidthCommon = 0f;
    protected float _percentageBorderStrokeWidthCommon = 0f;
    protected int _segments = 360;
    protected int _startAngle = 0;
    protected int _endAngle = 360;
    protected Vector2 _normalizedCenter = new(0.5f, 0.5f);
    protected float _startAngleBorderStrokeWidth = 0f;
    protected float _percentageStartAngleBorderStrokeWidth = 0f;
    protected float _endAngleBorderStrokeWidth = 0f;
    protected float _percentageEndAngleBorderStrokeWidth = 0f;
    protected float _midwayBorderStrokeWidth = 0f;
    protected float _percentageMidwayBorderStrokeWidth = 0f;

    /// <summary>Whether the middle of the arc has a width of its own instead of the mean of the start and end widths.</summary>
    public bool useMidwayStrokeWidth;

    public float fixedBorderStrokeWidthCommon
    {
        get => _fixedBorderStrokeWidthCommon;
        set => SetVerticesDirtyOnChange(ref _fixedBorderStrokeWidthCommon, value);
    }

    public float percentageBorderStrokeWidthCommon
    {
        get => _percentageBorderStrokeWidthCommon;
        set => SetVerticesDirtyOnChange(ref _percentageBorderStrokeWidthCommon, value);
    }

    public int segments
    {
        get => _segments;
        set => SetVerticesDirtyOnChange(ref _segments, value);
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

    public Vector2 normalizedCenter
    {
        get => _normalizedCenter;
        set => SetVerticesDirtyOnChange(ref _normalizedCenter, value);
    }

    public float startAngleBorderStrokeWidth
    {
        get => _startAngleBorderStrokeWidth;
        set => SetVerticesDirtyOnChange(ref _startAngleBorderStrokeWidth, value);
    }

    public float percentageStartAngleBorderStrokeWidth
    {
        get => _percentageStartAngleBorderStrokeWidth;
        set => SetVerticesDirtyOnChange(ref _percentageStartAngleBorderStrokeWidth, value);
    }

    public float endAngleBorderStrokeWidth
    {
        get => _endAngleBorderStrokeWidth;
        set => SetVerticesDirtyOnChange(ref _endAngleBorderStrokeWidth, value);
    }

    public float percentageEndAngleBorderStrokeWidth
    {
        get => _percentageEndAngleBorderStrokeWidth;
        set => SetVerticesDirtyOnChange(ref _percentageEndAngleBorderStrokeWidth, value);
    }

    public float midwayBorderStrokeWidth
    {
        get => _midwayBorderStrokeWidth;
        set => SetVerticesDirtyOnChange(ref _midwayBorderStrokeWidth, value);
    }

    public float percentageMidwayBorderStrokeWidth
    {
        get => _percentageMidwayBorderStrokeWidth;
        set => SetVerticesDirtyOnChange(ref _percentageMidwayBorderStrokeWidth, value);
    }

    /// <summary>The ring widths at the start, the middle and the end of the arc, for a rectangle <paramref name="width"/> wide.</summary>
    public (float start, float middle, float end) getStrokeWidth(float width)
    {
        var start = widthRule(width, _startAngleBorderStrokeWidth, _percentageStartAngleBorderStrokeWidth);
        var end = widthRule(width, _endAngleBorderStrokeWidth, _percentageEndAngleBorderStrokeWidth);
        var middle = useMidwayStrokeWidth
            ? widthRule(width, _midwayBorderStrokeWidth, _percentageMidwayBorderStrokeWidth)
            : (start + end) / 2f;
        return (start, middle, end);
    }

    /// <summary>
    /// The ring width at <paramref name="progress"/> of <paramref name="length"/> (samples or degrees): linear
    /// from the start to the middle at half way, then to the end.
    /// </summary>
    public static float widthAlong((float start, float middle, float end) widths, float progress, float length)
    {
        var half = length / 2f;
        if (half == 0f)
        {
            return widths.start;
        }
        return progress <= half
            ? widths.start - (widths.start - widths.middle) / half * progress
            : widths.middle - (widths.middle - widths.end) / half * (progress - half);
    }

    /// <summary>The point at <paramref name="degrees"/> and <paramref name="distance"/> from the centre: angle 0 points left, 90 down.</summary>
    protected static Vector2 ringPoint(Vector2 center, float degrees, float distance)
    {
        var radians = degrees * ShapeMesh.DEG_TO_RAD;
        return new Vector2(center.X - distance * MathF.Cos(radians), center.Y - distance * MathF.Sin(radians));
    }

    private float widthRule(float width, float fixedWidth, float fraction)
    {
        var radius = width / 2f;
        if (fraction > 0f)
        {
            return radius * fraction;
        }
        if (fixedWidth > 0f)
        {
            return fixedWidth;
        }
        if (_percentageBorderStrokeWidthCommon > 0f)
        {
            return radius * _percentageBorderStrokeWidthCommon;
        }
        return MathF.Max(_fixedBorderStrokeWidthCommon, 0f);
    }
}
