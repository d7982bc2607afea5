namespace Quillo.Engine.Text;

/// <summary>One laid-out line: its glyphs (trailing blanks left out), size and place in the layout box (y down).</summary>
public struct TextLine
{
    public int FirstGlyph;
    public int GlyphCount;
    public float Width;

    /// <summary>Left edge of the line from the box's left edge (alignment and indent applied).</summary>
    public float X;

    /// <summary>Baseline from the box's top edge.</summary>
    public float Baseline;
    public float Ascent;
    public float Descent;
    public float Advance;
    public bool AdvanceSet;
    public float Indent;
    public HorizontalTextAlignment Align;
}
