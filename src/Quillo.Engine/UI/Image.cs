using Microsoft.Xna.Framework.Graphics;

namespace Quillo.Engine.UI;

/// <summary>A rectangle in one colour, optionally tinting a texture stretched over it.</summary>
public sealed class Image : Graphic
{
    private Texture2D? texture;

    public Texture2D? Texture
    {
        get => texture;
        set => SetVerticesDirtyOnChange(ref texture, value);
    }

    protected override Texture2D? MainTexture => texture;
}
