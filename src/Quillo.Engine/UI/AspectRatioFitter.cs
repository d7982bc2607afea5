using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>Keeps its element at a width-to-height ratio. Applied by the canvas before drawing and hit testing.</summary>
public sealed class AspectRatioFitter : Component, ILayoutController
{
    private float aspectRatio = 1f;

    public AspectRatioMode Mode { get; set; }

    /// <summary>Width divided by height; values that are not positive are ignored.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            if (float.IsFinite(value) && value > 0f)
            {
                aspectRatio = value;
            }
        }
    }

    public void ApplyLayout()
    {
        var own = RectTransform;
        if (own == null || !IsActive)
        {
            return;
        }
        var size = own.Rect.Size;
        switch (Mode)
        {
            case AspectRatioMode.WidthControlsHeight:
                own.SetSizeWithCurrentAnchors(new Vector2(size.X, size.X / aspectRatio));
                break;
            case AspectRatioMode.HeightControlsWidth:
                own.SetSizeWithCurrentAnchors(new Vector2(size.Y * aspectRatio, size.Y));
                break;
            case AspectRatioMode.FitInParent:
            case AspectRatioMode.EnvelopeParent:
                FitParent(own);
                break;
        }
    }

    private void FitParent(RectTransform own)
    {
        var parentSize = own.Parent?.Rect.Size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        if (parentSize.X <= 0f || parentSize.Y <= 0f)
        {
            return;
        }
        var wider = parentSize.X / parentSize.Y > aspectRatio;
        var byHeight = Mode == AspectRatioMode.FitInParent ? wider : !wider;
        var size = byHeight
            ? new Vector2(parentSize.Y * aspectRatio, parentSize.Y)
            : new Vector2(parentSize.X, parentSize.X / aspectRatio);
        own.AnchorMin = Vector2.Zero;
        own.AnchorMax = Vector2.One;
        own.AnchoredPosition = Vector2.Zero;
        own.SizeDelta = size - parentSize;
    }
}
