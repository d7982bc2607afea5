using Microsoft.Xna.Framework;

namespace Quillo.Engine.Text;

/// <summary>One well-formed tag found in markup: where it is, what it opens or closes, and its value.</summary>
public struct TagToken
{
    public TagKind Kind;
    public bool IsClosing;

    /// <summary>Index of the opening '&lt;'.</summary>
    public int Start;

    /// <summary>Index just after the closing '&gt;'.</summary>
    public int End;

    public TagValue Value;
    public Color Color;
    public HorizontalTextAlignment Align;

    /// <summary>The font name's place in the markup (quotes excluded).</summary>
    public int NameStart;
    public int NameLength;

    /// <summary>Set when the tag has a partner of its kind; tags without one are shown as text.</summary>
    public bool Matched;
}
