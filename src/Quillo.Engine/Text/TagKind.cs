namespace Quillo.Engine.Text;

/// <summary>The markup tags a label understands; each kind opens and closes on its own stack.</summary>
public enum TagKind
{
    Font,
    Bold,
    Italic,
    SmallCaps,
    UpperCase,
    LowerCase,
    Underline,
    Strikethrough,
    Size,
    Color,
    Align,
    LineHeight,
    Indent,
    CharacterSpacing,
    NoBreak,
}
