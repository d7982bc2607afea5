namespace Quillo.Engine.Text;

[Flags]
public enum GlyphFlags
{
    None = 0,
    Space = 1,
    Newline = 2,
    NoBreak = 4,
    Underline = 8,
    Strikethrough = 16,

    /// <summary>The glyph's line height comes from a line-height tag rather than its font.</summary>
    LineHeightSet = 32,
}
