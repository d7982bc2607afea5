using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>Shows a <see cref="VectorSprite"/> in its rectangle, tinted by the graphic's colour; nothing without one.</summary>
public class VectorImage : Graphic
{
    private VectorSprite? _sprite;
    private bool _preserveAspect = true;

    public VectorSprite? sprite
    {
        get => _sprite;
        set => SetVerticesDirtyOnChange(ref _sprite, value);
    }

    /// <summary>Fit the sprite's own aspect, centred, instead of stretching it over the rectangle.</summary>
    public bool preserveAspect
    {
        get => _preserveAspect;
        set => SetVerticesDirtyOnChange(ref _preserveAspect, value);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        if (_sprite == null)
        {
            return;
        }
        var bounds = ShapeBounds.of(RectTransform);
        if (bounds.w <= 0f || bounds.h <= 0f)
        {
            return;
        }
        _sprite.populate(vh, _preserveAspect ? fitted(bounds, _sprite.aspectRatio) : bounds, Color);
    }

    // The largest box of the sprite's aspect that fits, with its centre where the rectangle's centre is.
    private static ShapeBounds fitted(ShapeBounds bounds, float aspect)
    {
        var w = bounds.w;
        var h = bounds.h;
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }
        var centre = bounds.at(new(0.5f, 0.5f));
        return new ShapeBounds(w, h, new(0.5f - centre.X / w, 0.5f - centre.Y / h));
    }
}
