using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.shapes;

/// <summary>
/// A picture made of triangles, drawn by a <see cref="VectorImage"/> into its rectangle in one colour.
/// It needs no texture, so it draws sharp at any size and exists without a graphics device.
/// </summary>
public abstract class VectorSprite
{
    /// <summary>Width divided by height of the picture as designed; an image that keeps the aspect fits this box.</summary>
    public virtual float aspectRatio => 1f;

    /// <summary>Adds the picture's triangles, scaled into <paramref name="bounds"/>, in <paramref name="color"/>.</summary>
    public abstract void populate(VertexHelper vh, ShapeBounds bounds, Color color);
}
