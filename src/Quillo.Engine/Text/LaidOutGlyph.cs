using Microsoft.Xna.Framework;

namespace Quillo.Engine.Text;

/// <summary>One character as laid out: the glyph that shows it, its size, and its place on its line.</summary>
public struct LaidOutGlyph
{
    /// <summary>The character shown, after letter-case changes.</summary>
    public int Codepoint;
    public FontFace Face;
    public GlyphRef Glyph;
    public float Size;

    /// <summary>Left edge from the start of its line.</summary>
    public float X;
    public float Advance;

    /// <summary>Kerning against the glyph before it; dropped when the glyph starts a line or a run.</summary>
    public float Kern;

    /// <summary>Extra space after the glyph (cspace).</summary>
    public float Spacing;
    public LineMetrics Metrics;

    /// <summary>Distance to the next line's baseline that this glyph asks for.</summary>
    public float LineAdvance;

    /// <summary>A colour tag's colour; null means the label's colour.</summary>
    public Color? Color;
    public GlyphFlags Flags;
    public HorizontalTextAlignment? Align;
    public TagValue? Indent;

    public readonly bool Is(GlyphFlags flag) => (Flags & flag) != 0;

    /// <summary>Whether the renderer can draw this glyph in one call with <paramref name="previous"/>.</summary>
    public readonly bool SharesRunWith(in LaidOutGlyph previous) =>
        ReferenceEquals(Face, previous.Face) && Size == previous.Size && Color == previous.Color
        && (Flags & (GlyphFlags.Underline | GlyphFlags.Strikethrough)) == (previous.Flags & (GlyphFlags.Underline | GlyphFlags.Strikethrough))
        && Spacing == 0f && previous.Spacing == 0f;
}
