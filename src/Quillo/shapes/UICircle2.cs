/*
 * Walks the arc in equal steps from the start to the end angle and joins each outer and inner
 * point to the previous pair with one quad. A disc takes the centre as its inner point, so its
 * quads are wedges; a ring's inner point lies inward by the local stroke width.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>A filled disc, or a ring whose width may vary along its arc, of radius half the width.</summary>
public class UICircle2 : ArcStrokeGraphic
{
    protected Texture2D? m_Texture = null;
    protected bool _fill = true;

    public Texture2D? texture
    {
        get => m_Texture;
        set => SetVerticesDirtyOnChange(ref m_Texture, value);
    }

    protected override Texture2D? MainTexture => m_Texture;

    public bool fill
    {
        get => _fill;
        set => SetVerticesDirtyOnChange(ref _fill, value);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (_segments < 0)
        {
            return;
        }
        var bounds = ShapeBounds.of(RectTransform);
        var center = bounds.at(_normalizedCenter);
        var radius = bounds.w / 2f;
        var n = _segments;
        // The cast comes before the division, so 360 degrees over 100 segments give 3.6; 0
        // segments skip the division.
        var step = n > 0 ? (float)(_endAngle - _startAngle) / n : 0f;
        var widths = getStrokeWidth(bounds.w);
        // Starting at the centre gives a disc's first quad no area; n segments emit n + 1 quads.
        Vector2 previousOuter = center, previousInner = center;
        for (var i = 0; i <= n; i++)
        {
            var angle = _startAngle + i * step;
            var outer = ringPoint(center, angle, radius);
            var inner = _fill ? center : ringPoint(center, angle, radius - widthAlong(widths, i, n));
            ShapeMesh.addQuad(vh, previousOuter, outer, inner, previousInner, Color, ShapeMesh.arcUvs);
            previousOuter = outer;
            previousInner = inner;
        }
    }
}
