namespace Quillo.Engine.Text;

/// <summary>What a layout needs besides the markup: the default font and size, the box, alignment, wrapping and auto size.</summary>
public struct TextLayoutSettings
{
    public FontAsset Font;
    public float FontSize;
    public float BoxWidth;
    public float BoxHeight;
    public TextAlignment Alignment;
    public bool WordWrapping;

    /// <summary>Pick the largest size between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/> at which the text fits.</summary>
    public bool AutoSize;
    public float FontSizeMin;
    public float FontSizeMax;
}
