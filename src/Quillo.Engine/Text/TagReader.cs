/*
 * Checks and decodes a single tag without allocating strings: it works on slices of the markup and
 * returns positions and parsed values in a token. TryRead first finds the closing bracket, then
 * tells closing tags, the "#" colour shorthand and named tags apart. Named tags pass through
 * TryKind for the kind and HasValue for whether a value belongs there, and then one of the value
 * parsers decides. A failure at any step rejects the whole tag.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Quillo.Engine.Text;

/// <summary>
/// Reads one tag at a '&lt;'. Anything that is not a known tag with a valid value is not a tag at all,
/// so the caller shows it as text.
/// </summary>
public static class TagReader
{
    // Longer than any tag the game writes with a long font name; keeps a stray '<' from scanning far.
    private const int MaxTagLength = 128;

    /// <summary>
    /// When this returns false the token may be partly filled, so only the result of a successful
    /// call is usable.
    /// </summary>
    public static bool TryRead(string markup, int start, out TagToken token)
    {
        token = default;
        if (start >= markup.Length || markup[start] != '<')
        {
            return false;
        }
        // The limit counts both brackets, so a tag of 128 characters is still read and one of 129
        // is not.
        var limit = Math.Min(markup.Length, start + MaxTagLength);
        var close = -1;
        for (var i = start + 1; i < limit; i++)
        {
            var c = markup[i];
            if (c == '>')
            {
                close = i;
                break;
            }
            // A second '<' ends the attempt, which lets the caller try again from that bracket; a
            // tag can't run over a line end either.
            if (c == '<' || c == '\n')
            {
                return false;
            }
        }
        if (close < 0)
        {
            return false;
        }
        token.Start = start;
        token.End = close + 1;
        var contentStart = start + 1;
        var content = markup.AsSpan(contentStart, close - contentStart);
        if (content.Length == 0)
        {
            return false;
        }
        if (content[0] == '/')
        {
            token.IsClosing = true;
            // The rest must be exactly a tag name, so "</size=3>" is rejected.
            return TryKind(content[1..], out token.Kind);
        }
        // "<#f00>" does the same as "<color=#f00>". It is closed by "</color>", since "/#f00"
        // names no kind.
        if (content[0] == '#')
        {
            token.Kind = TagKind.Color;
            return TryColor(content, out token.Color);
        }
        var equals = content.IndexOf('=');
        var name = equals < 0 ? content : content[..equals];
        if (!TryKind(name, out token.Kind))
        {
            return false;
        }
        if (equals < 0)
        {
            // A bare name is enough only for kinds without a value: "<b>" is a tag, "<size>" is
            // text. The next check rejects the opposite case, such as "<b=1>".
            return !HasValue(token.Kind);
        }
        if (!HasValue(token.Kind))
        {
            return false;
        }
        var valueOffset = equals + 1;
        var value = content[valueOffset..];
        // The length check stops a single quote character from counting as both the opening and
        // the closing quote.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1];
            valueOffset++;
        }
        // Catches empty values, also between quotes, and quotes left over from a pair that doesn't
        // match.
        if (value.Length == 0 || value.ContainsAny('"', '\''))
        {
            return false;
        }
        switch (token.Kind)
        {
            case TagKind.Font:
                // The position is turned from one in the tag to one in the markup. For <font="Ab">
                // at index 0 the content starts at 1 and the value at 6 past the quote, so
                // NameStart is 7 and NameLength 2.
                token.NameStart = contentStart + valueOffset;
                token.NameLength = value.Length;
                return true;
            case TagKind.Color:
                return TryColor(value, out token.Color);
            case TagKind.Align:
                return TryAlign(value, out token.Align);
            case TagKind.Size:
            case TagKind.LineHeight:
            case TagKind.Indent:
                return TryNumber(value, allowNegative: false, out token.Value);
            case TagKind.CharacterSpacing:
                // Spacing may be negative to pull letters together, but a percentage is refused.
                return TryNumber(value, allowNegative: true, out token.Value) && token.Value.Unit != TagUnit.Percent;
            default:
                return false;
        }
    }

    /// <summary>
    /// Must agree with the value switch in TryRead: a kind listed here without a case there is
    /// rejected by its default branch.
    /// </summary>
    private static bool HasValue(TagKind kind) => kind is TagKind.Font or TagKind.Color or TagKind.Align or TagKind.Size
        or TagKind.LineHeight or TagKind.Indent or TagKind.CharacterSpacing;

    /// <summary>
    /// Names are compared whole and without trimming, so "b " with a blank is unknown.
    /// </summary>
    private static bool TryKind(ReadOnlySpan<char> name, out TagKind kind)
    {
        kind = default;
        if (Is(name, "b")) { kind = TagKind.Bold; }
        else if (Is(name, "i")) { kind = TagKind.Italic; }
        else if (Is(name, "u")) { kind = TagKind.Underline; }
        else if (Is(name, "s")) { kind = TagKind.Strikethrough; }
        else if (Is(name, "font")) { kind = TagKind.Font; }
        else if (Is(name, "smallcaps")) { kind = TagKind.SmallCaps; }
        else if (Is(name, "uppercase")) { kind = TagKind.UpperCase; }
        else if (Is(name, "lowercase")) { kind = TagKind.LowerCase; }
        else if (Is(name, "size")) { kind = TagKind.Size; }
        else if (Is(name, "color")) { kind = TagKind.Color; }
        else if (Is(name, "align")) { kind = TagKind.Align; }
        else if (Is(name, "line-height")) { kind = TagKind.LineHeight; }
        else if (Is(name, "indent")) { kind = TagKind.Indent; }
        else if (Is(name, "cspace")) { kind = TagKind.CharacterSpacing; }
        else if (Is(name, "nobr")) { kind = TagKind.NoBreak; }
        else { return false; }
        return true;
    }

    /// <summary>
    /// Ordinal comparison ignores case in the same way under every culture.
    /// </summary>
    private static bool Is(ReadOnlySpan<char> name, string expected) => name.Equals(expected, StringComparison.OrdinalIgnoreCase);

    private static bool TryAlign(ReadOnlySpan<char> value, out HorizontalTextAlignment align)
    {
        align = HorizontalTextAlignment.Left;
        if (Is(value, "left"))
        {
            return true;
        }
        if (Is(value, "center"))
        {
            align = HorizontalTextAlignment.Center;
            return true;
        }
        if (Is(value, "right"))
        {
            align = HorizontalTextAlignment.Right;
            return true;
        }
        return false;
    }

    private static bool TryNumber(ReadOnlySpan<char> value, bool allowNegative, out TagValue result)
    {
        result = default;
        var unit = TagUnit.Units;
        // The unit is cut off before parsing: "80%" leaves 80 and "0.25em" leaves 0.25. A plain
        // number is in canvas units.
        if (value.EndsWith("%"))
        {
            unit = TagUnit.Percent;
            value = value[..^1];
        }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            unit = TagUnit.Em;
            value = value[..^2];
        }
        // The styles allow a sign and a decimal point but no blanks, exponents or group
        // separators, and the decimal point is '.' in any locale. TryParse can succeed with NaN or
        // infinity, hence the finite check.
        if (!float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount)
            || !float.IsFinite(amount) || (!allowNegative && amount < 0))
        {
            return false;
        }
        result = new TagValue(amount, unit);
        return true;
    }

    /// <summary>"#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; a colour without alpha is opaque.</summary>
    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length < 1 || value[0] != '#')
        {
            return false;
        }
        var hex = value[1..];
        // Alpha starts at 255, and the forms with three or six digits never overwrite it.
        Span<int> channels = [0, 0, 0, 255];
        switch (hex.Length)
        {
            case 3:
            case 4:
                for (var i = 0; i < hex.Length; i++)
                {
                    var digit = HexDigit(hex[i]);
                    if (digit < 0)
                    {
                        return false;
                    }
                    // Multiplying by 17 repeats the digit, as in the long form: 8 becomes 136,
                    // which is hex 88, and f becomes 255.
                    channels[i] = digit * 17;
                }
                break;
            case 6:
            case 8:
                for (var i = 0; i < hex.Length / 2; i++)
                {
                    var high = HexDigit(hex[2 * i]);
                    var low = HexDigit(hex[(2 * i) + 1]);
                    if (high < 0 || low < 0)
                    {
                        return false;
                    }
                    channels[i] = (high * 16) + low;
                }
                break;
            default:
                return false;
        }
        color = new Color(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>
    /// Returns -1 for anything but a hex digit; callers test for a negative result before they use
    /// it.
    /// </summary>
    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
