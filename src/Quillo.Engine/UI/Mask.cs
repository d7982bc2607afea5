using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>Clips its children's drawing and pointer hits to its own rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic on the mask's own object is drawn (it is clipped away otherwise).</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    protected internal override void OnCreate()
    {
        if (Owner.RectTransform == null)
        {
            Owner.AddComponent<RectTransform>();
        }
    }

    public bool Contains(Vector2 canvasPoint) => RectTransform!.ContainsWorldPoint(canvasPoint);

    /// <summary>The clip in draw units: the bounds of the rectangle, rounded outwards.</summary>
    public Rectangle DrawClip()
    {
        var bounds = RectTransform!.WorldRect;
        var left = (int)MathF.Floor(bounds.XMin);
        var right = (int)MathF.Ceiling(bounds.XMax);
        var top = (int)MathF.Floor(Canvas.ReferenceHeight - bounds.YMax);
        var bottom = (int)MathF.Ceiling(Canvas.ReferenceHeight - bounds.YMin);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
