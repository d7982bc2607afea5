using Microsoft.Xna.Framework;

namespace Quillo.Engine.Text;

/// <summary>The style in force over a stretch of markup text. Unset values fall back to the label's own.</summary>
public struct TextStyle
{
    /// <summary>The font name's place in the markup; a length of 0 means the label's font.</summary>
    public int FontStart;
    public int FontLength;

    public bool Bold;
    public bool Italic;
    public bool Underline;
    public bool Strikethrough;
    public bool NoBreak;
    public LetterCase Case;

    public TagValue? Size;
    public Color? Color;
    public HorizontalTextAlignment? Align;
    public TagValue? LineHeight;
    public TagValue? Indent;
    public TagValue? CharacterSpacing;

    public readonly ReadOnlySpan<char> FontName(string markup) => markup.AsSpan(FontStart, FontLength);
}
