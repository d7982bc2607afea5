using Microsoft.Xna.Framework;

namespace Quillo.Engine.UI;

/// <summary>
/// Keeps its element at a width-to-height ratio. Inside a layout, a fitter that derives one side from the
/// other runs right after the layout sized its element, so the derived side is the one the layout places.
/// </summary>
public sealed class AspectRatioFitter : LayoutController
{
    private AspectRatioMode mode;
    private float aspectRatio = 1f;

    public AspectRatioMode Mode
    {
        get => mode;
        set => SetSetting(ref mode, value);
    }

    /// <summary>Width divided by height; values that are not positive are ignored.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            if (float.IsFinite(value) && value > 0f)
            {
                SetSetting(ref aspectRatio, value);
            }
        }
    }

    internal override bool WatchesChildren => false;

    private protected override void MarkControlledDirty(RectTransform own) => own.MarkLayoutDirty();

    private protected override void Apply(RectTransform own)
    {
        var size = own.Rect.Size;
        switch (mode)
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
        var byHeight = mode == AspectRatioMode.FitInParent ? wider : !wider;
        var size = byHeight
            ? new Vector2(parentSize.Y * aspectRatio, parentSize.Y)
            : new Vector2(parentSize.X, parentSize.X / aspectRatio);
        own.AnchorMin = Vector2.Zero;
        own.AnchorMax = Vector2.One;
        own.AnchoredPosition = Vector2.Zero;
        own.SizeDelta = size - parentSize;
    }
}
