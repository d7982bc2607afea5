using Quillo.Engine.Diagnostics;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// A dashed line: a row of dashes across the full thickness of the rectangle, horizontal or vertical,
/// with gaps a fixed fraction of a dash, between the dashes only, after each dash, or at both ends too.
/// </summary>
public class DrawStrokedBorder : Graphic
{
    private int _numDashes = 40;
    private float _spacePercentageWidthAsComparedToDashWidth = 0.5f;
    private bool _isRepeatable = false;
    private bool _spaceEndingBoth = false;
    private bool _drawVertical = false;

    public int numDashes
    {
        get => _numDashes;
        set => SetVerticesDirtyOnChange(ref _numDashes, value);
    }

    public float spacePercentageWidthAsComparedToDashWidth
    {
        get => _spacePercentageWidthAsComparedToDashWidth;
        set => SetVerticesDirtyOnChange(ref _spacePercentageWidthAsComparedToDashWidth, value);
    }

    public bool isRepeatable
    {
        get => _isRepeatable;
        set => SetVerticesDirtyOnChange(ref _isRepeatable, value);
    }

    public bool spaceEndingBoth
    {
        get => _spaceEndingBoth;
        set => SetVerticesDirtyOnChange(ref _spaceEndingBoth, value);
    }

    public bool drawVertical
    {
        get => _drawVertical;
        set => SetVerticesDirtyOnChange(ref _drawVertical, value);
    }

    /// <summary>Gaps: one after each dash when repeatable, else one more than the dashes with space at both ends, else one fewer.</summary>
    public int getNumGaps() => _isRepeatable ? _numDashes : _spaceEndingBoth ? _numDashes + 1 : _numDashes - 1;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var n = _numDashes;
        if (n <= 0)
        {
            return;
        }
        var bounds = ShapeBounds.of(RectTransform);
        var length = _drawVertical ? bounds.h : bounds.w;
        var gaps = getNumGaps();
        var offset = _spaceEndingBoth && !_isRepeatable ? 1 : 0;
        var units = n + gaps * _spacePercentageWidthAsComparedToDashWidth;
        if (units <= 0f)
        {
            Log.Warn($"DrawStrokedBorder: a gap ratio of {_spacePercentageWidthAsComparedToDashWidth} leaves no room for {n} dashes; nothing drawn");
            return;
        }
        var dash = length / units;
        var gap = gaps > 0 ? (length - dash * n) / gaps : 0f;
        var origin = length * (_drawVertical ? bounds.pivot.Y : bounds.pivot.X);
        for (var i = 0; i < n; i++)
        {
            var start = dash * i + gap * (offset + i) - origin;
            if (_drawVertical)
            {
                ShapeMesh.addQuad(vh, new(bounds.left, start + dash), new(bounds.right, start + dash), new(bounds.right, start), new(bounds.left, start), Color, ShapeMesh.quadUvs);
            }
            else
            {
                ShapeMesh.addQuad(vh, new(start, bounds.top), new(start + dash, bounds.top), new(start + dash, bounds.bottom), new(start, bounds.bottom), Color, ShapeMesh.quadUvs);
            }
        }
    }
}
