using Microsoft.Xna.Framework;

namespace Quillo.Engine.Text;

/// <summary>Glyphs of one line that are drawn in one call: same face, size, colour and decoration.</summary>
public struct TextRun
{
    public int FirstGlyph;
    public int GlyphCount;
    public int Line;
    public FontFace Face;
    public float Size;
    public Color? Color;

    /// <summary>Left edge from the box's left edge.</summary>
    public float X;

    /// <summary>Baseline from the box's top edge.</summary>
    public float Baseline;

    /// <summary>Ascent the renderer places the run by (that of the run's first glyph's font).</summary>
    public float Ascent;
    public float Width;
    public bool Underline;
    public bool Strikethrough;

    /// <summary>Top of the run's text box from the box's top edge, where the renderer starts it.</summary>
    public readonly float Top => Baseline - Ascent;
}
