using Microsoft.Xna.Framework;

namespace Quillo.Engine.UI;

/// <summary>A rounded outline around its rectangle: the ring the keyboard focus is shown with.</summary>
public sealed class FocusRing : Graphic
{
    private const int CornerSegments = 8;

    private float thickness = 8f;
    private float cornerRadius = 28f;

    public FocusRing()
    {
        RaycastTarget = false;
    }

    public float Thickness
    {
        get => thickness;
        set => SetVerticesDirtyOnChange(ref thickness, Math.Max(1f, value));
    }

    public float CornerRadius
    {
        get => cornerRadius;
        set => SetVerticesDirtyOnChange(ref cornerRadius, Math.Max(0f, value));
    }

    /// <summary>The element the ring surrounds; the ring follows it as it is drawn, so it never lags a moving control.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>How far the ring stands off its target's edges.</summary>
    public float Spread { get; set; } = 12f;

    protected internal override void Draw(IDrawContext context)
    {
        if (Target is { } target && !target.Owner.IsDestroyed)
        {
            var around = target.WorldRect;
            var own = RectTransform!;
            own.SizeDelta = around.Size + new Vector2(2f * Spread, 2f * Spread);
            own.Position = around.Center;
            CornerRadius = 0.3f * Math.Min(around.Width, around.Height) + Spread;
        }
        base.Draw(context);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var r = RectTransform!.Rect;
        var t = Math.Min(thickness, Math.Min(r.Width, r.Height) / 2f);
        var outer = Math.Min(cornerRadius, Math.Min(r.Width, r.Height) / 2f);
        var inner = Math.Max(0f, outer - t);
        // The outer and inner paths walk the same corners with the same angles, so quads join them.
        var centres = new[]
        {
            new Vector2(r.XMax - outer, r.YMax - outer),
            new Vector2(r.XMin + outer, r.YMax - outer),
            new Vector2(r.XMin + outer, r.YMin + outer),
            new Vector2(r.XMax - outer, r.YMin + outer),
        };
        var start = vh.CurrentVertCount;
        var points = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            for (var s = 0; s <= CornerSegments; s++)
            {
                var angle = MathF.PI / 2f * (corner + s / (float)CornerSegments);
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                vh.AddVert(centres[corner] + direction * outer, Color);
                vh.AddVert(centres[corner] + direction * inner, Color);
                points++;
            }
        }
        for (var i = 0; i < points; i++)
        {
            var a = start + 2 * i;
            var b = start + 2 * ((i + 1) % points);
            vh.AddTriangle(a, b, b + 1);
            vh.AddTriangle(b + 1, a + 1, a);
        }
    }
}
