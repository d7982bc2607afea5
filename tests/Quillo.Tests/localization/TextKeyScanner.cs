/*
 * Collects text keys from C# source in two stages. Mask first rewrites the source so that comments
 * vanish, each plain or verbatim literal becomes its number in a list, and other text becomes a
 * neutral mark. The regexes and bracket counters then run on this masked code, where a quote,
 * brace or comma inside a text cannot mislead them. Scan goes over it twice, once for lookup calls
 * by argument position and once for members by name, and turns numbers back into texts through the
 * same list.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quillo.Tests.localization;

/// <summary>
/// Finds the text keys that game code asks for by reading its C# source. A key counts when it is
/// a literal key argument of a lookup operation, a literal given to or returned by a member whose
/// name says it holds a text key (<c>nameLocalizationKey</c>, <c>getPokerHandLocalizedNameKey</c>).
/// Comments, interpolated text and character literals are skipped, so nothing in them is mistaken for a key.
/// </summary>
internal static partial class TextKeyScanner
{
    /// <summary>
    /// Control characters serve as marks because ordinary code does not contain them outside texts.
    /// The first literal of a source becomes this mark, the digit 0 and the mark again.
    /// </summary>
    private const char LiteralMark = '\u0001';
    private const char OtherTextMark = '\u0002';

    // Lookup operations and the position of their key argument.
    private static readonly Dictionary<string, int> KeyArgumentIndex = new()
    {
        ["getLocalizedTextForCurrentLanguage"] = 0,
        ["getLocalizedTextWrappedInCorrectFont"] = 0,
        ["getLocalizedDataForCurrentLanguage"] = 0,
        ["getLocalizedText"] = 1,
        ["getLocalizedDataForLanguage"] = 1,
        ["setupTextGUIWithLocalizedTextForCurrentLanguage"] = 1,
        ["setupTextGUIWithLocalizedText"] = 2,
    };

    // Returns the language's own name, not a key, despite its name.
    private const string LanguageNameMember = "getLanguageNameLocalizationKey";

    /// <summary>
    /// Dotted segments starting with a lower-case letter: "share.promptText.gameOver" fits, while
    /// an empty text, "not a key" and a text ending in a dot do not. File names such as
    /// "preferences.json" fit as well, so shape alone never makes a text a key.
    /// </summary>
    [GeneratedRegex(@"^[a-z][A-Za-z0-9]*(\.[A-Za-z0-9]+)*$")]
    private static partial Regex KeyShape();

    [GeneratedRegex(@"\b(?<name>[A-Za-z_][A-Za-z0-9_]*)\s*\(")]
    private static partial Regex Call();

    /// <summary>
    /// The suffix must end the name, apart from a plural s, and needs at least one character before
    /// it: handNameKeys matches, nameKeyCount does not.
    /// </summary>
    [GeneratedRegex(@"\b(?<name>[A-Za-z_]\w*(?:LocalizationKey|NameKey)s?)\b")]
    private static partial Regex KeyMember();

    [GeneratedRegex("^\u0001(?<index>[0-9]+)\u0001$")]
    private static partial Regex LoneLiteral();

    [GeneratedRegex("\u0001(?<index>[0-9]+)\u0001")]
    private static partial Regex AnyLiteral();

    /// <summary>
    /// The lookahead refuses a double colon, so "shortKey: " is cut from an argument but a
    /// qualifier such as "global::" is left alone.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z_]\w*\s*:(?!:)")]
    private static partial Regex NamedArgument();

    public static SortedSet<string> ScanDirectory(string directory)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(directory, "*.cs", SearchOption.AllDirectories))
        {
            // Separators are normalised so that one prefix test works on every platform. The test
            // covers bin and obj directly under the directory, not deeper ones.
            var relative = Path.GetRelativePath(directory, file).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal))
            {
                continue;
            }
            keys.UnionWith(Scan(File.ReadAllText(file)));
        }
        return keys;
    }

    public static SortedSet<string> Scan(string source)
    {
        var literals = new List<string>();
        var code = Mask(source, literals);
        var keys = new SortedSet<string>(StringComparer.Ordinal);

        // Each match ends at its opening parenthesis, so a lookup nested in another lookup's
        // arguments is matched again as a call of its own.
        foreach (Match call in Call().Matches(code))
        {
            if (!KeyArgumentIndex.TryGetValue(call.Groups["name"].Value, out var index))
            {
                continue;
            }
            // The pattern ends with the parenthesis, so index plus length is the first character
            // of the first argument.
            var arguments = SplitArguments(code, call.Index + call.Length);
            if (index < arguments.Count && LiteralOf(arguments[index], literals) is { } key && KeyShape().IsMatch(key))
            {
                keys.Add(key);
            }
        }

        foreach (Match member in KeyMember().Matches(code))
        {
            // Without this exception, a literal in that member's body, such as "native", would be
            // reported as a key.
            if (member.Groups["name"].Value == LanguageNameMember)
            {
                continue;
            }
            foreach (var literal in LiteralsHeldBy(code, member.Index + member.Length, literals))
            {
                if (KeyShape().IsMatch(literal))
                {
                    keys.Add(literal);
                }
            }
        }

        return keys;
    }

    // The code with comments removed, each plain or verbatim literal replaced by a numbered mark,
    // and every other text (interpolated, raw, character literals) replaced by a neutral mark.
    private static string Mask(string source, List<string> literals)
    {
        var output = new StringBuilder(source.Length);
        var i = 0;
        MaskCode(source, ref i, output, literals, insideHole: false);
        return output.ToString();
    }

    /// <summary>
    /// Copies code until the source ends or, inside an interpolation hole, until the brace that
    /// closes the hole, leaving i on that brace for the caller to step over. The order of the
    /// branches matters: three quotes must be tested before one, or a raw literal would be read as
    /// an empty text followed by another literal.
    /// </summary>
    private static void MaskCode(string s, ref int i, StringBuilder output, List<string> literals, bool insideHole)
    {
        var braces = 0;
        while (i < s.Length)
        {
            var c = s[i];
            var next = i + 1 < s.Length ? s[i + 1] : '\0';
            if (c == '/' && next == '/')
            {
                // Stops before the line break, which is then copied like other code and keeps the
                // two lines apart.
                while (i < s.Length && s[i] != '\n')
                {
                    i++;
                }
            }
            else if (c == '/' && next == '*')
            {
                var end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                // An unclosed comment swallows the rest of the source. The space keeps the tokens
                // on both sides of a comment from joining into one name.
                i = end < 0 ? s.Length : end + 2;
                output.Append(' ');
            }
            else if (c == '\'')
            {
                // A quote held in a character literal would otherwise open a string and hide the
                // code after it.
                SkipCharacterLiteral(s, ref i);
                output.Append(OtherTextMark);
            }
            else if (c == '$' || (c == '@' && next == '$'))
            {
                MaskInterpolated(s, ref i, output, literals);
            }
            else if (c == '"' && next == '"' && i + 2 < s.Length && s[i + 2] == '"')
            {
                SkipRawLiteral(s, ref i);
                output.Append(OtherTextMark);
            }
            else if (c == '"' || (c == '@' && next == '"'))
            {
                literals.Add(ReadLiteral(s, ref i));
                output.Append(LiteralMark).Append(literals.Count - 1).Append(LiteralMark);
            }
            else if (insideHole && c == '}' && braces == 0)
            {
                return;
            }
            else
            {
                // Only braces of the code itself arrive here, so a switch expression or
                // initializer inside a hole raises the depth and its closing brace does not end
                // the hole.
                braces += c == '{' ? 1 : c == '}' ? -1 : 0;
                output.Append(c);
                i++;
            }
        }
    }

    /// <summary>
    /// Expects i on the opening quote or the @ and leaves it after the closing quote. Escapes other
    /// than n, t, r and 0 yield the character behind the backslash, so an escaped quote becomes a
    /// plain quote.
    /// </summary>
    private static string ReadLiteral(string s, ref int i)
    {
        var verbatim = s[i] == '@';
        i += verbatim ? 2 : 1;
        var value = new StringBuilder();
        while (i < s.Length)
        {
            var c = s[i];
            // Must come before the test for a closing quote, since a doubled quote in a verbatim
            // literal stands for one quote and does not end it.
            if (verbatim && c == '"' && i + 1 < s.Length && s[i + 1] == '"')
            {
                value.Append('"');
                i += 2;
            }
            else if (c == '"')
            {
                i++;
                break;
            }
            else if (!verbatim && c == '\\' && i + 1 < s.Length)
            {
                value.Append(s[i + 1] switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', var e => e });
                i += 2;
            }
            else if (!verbatim && c == '\n')
            {
                // A regular literal cannot span lines, so an unclosed one ends here and the
                // following lines are still scanned.
                break;
            }
            else
            {
                value.Append(c);
                i++;
            }
        }
        return value.ToString();
    }

    // Text parts become neutral marks; the code in each hole is scanned like any other code.
    private static void MaskInterpolated(string s, ref int i, StringBuilder output, List<string> literals)
    {
        // Walks over the prefix up to the first quote. An @ on either side of the dollar sign
        // switches the escape rules from backslashes to doubled quotes.
        var verbatim = false;
        while (i < s.Length && s[i] != '"')
        {
            verbatim |= s[i] == '@';
            i++;
        }
        output.Append(OtherTextMark);
        if (i + 2 < s.Length && s[i + 1] == '"' && s[i + 2] == '"')
        {
            // Interpolated raw text is skipped whole, including the code in its holes.
            SkipRawLiteral(s, ref i);
            return;
        }
        i++;
        while (i < s.Length)
        {
            var c = s[i];
            var next = i + 1 < s.Length ? s[i + 1] : '\0';
            // Takes both characters of an escape at once, so in "{{x}}" no brace opens a hole and
            // an escaped quote does not end the text.
            if ((c == '{' && next == '{') || (c == '}' && next == '}') || (verbatim && c == '"' && next == '"') || (!verbatim && c == '\\'))
            {
                i += 2;
            }
            else if (c == '{')
            {
                i++;
                output.Append(' ');
                MaskCode(s, ref i, output, literals, insideHole: true);
                output.Append(' ');
                i++;
            }
            else if (c == '"' || (!verbatim && c == '\n'))
            {
                i++;
                return;
            }
            else
            {
                i++;
            }
        }
    }

    private static void SkipCharacterLiteral(string s, ref int i)
    {
        i++;
        while (i < s.Length && s[i] != '\'' && s[i] != '\n')
        {
            // Steps over an escaped character together with its backslash, so an escaped
            // apostrophe does not end the literal early.
            i += s[i] == '\\' ? 2 : 1;
        }
        i++;
    }

    /// <summary>
    /// A raw literal closes with as many quotes as opened it, so three quotes inside a text opened
    /// with four do not end it. An unclosed one runs to the end of the source.
    /// </summary>
    private static void SkipRawLiteral(string s, ref int i)
    {
        var quotes = 0;
        while (i < s.Length && s[i] == '"')
        {
            quotes++;
            i++;
        }
        var end = s.IndexOf(new string('"', quotes), i, StringComparison.Ordinal);
        i = end < 0 ? s.Length : end + quotes;
    }

    // The top-level arguments of a call whose opening parenthesis ends just before start.
    private static List<string> SplitArguments(string code, int start)
    {
        // Only commas at depth zero separate arguments, so a list in square brackets stays one
        // argument. An empty call gives one empty argument, and a call that is never closed gives
        // just the arguments already ended by a comma.
        var arguments = new List<string>();
        var depth = 0;
        var from = start;
        for (var i = start; i < code.Length; i++)
        {
            var c = code[i];
            if (c is '(' or '[' or '{')
            {
                depth++;
            }
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0)
                {
                    arguments.Add(code[from..i]);
                    return arguments;
                }
                depth--;
            }
            else if (c == ',' && depth == 0)
            {
                arguments.Add(code[from..i]);
                from = i + 1;
            }
        }
        return arguments;
    }

    /// <summary>
    /// Yields a text only if the argument is a single literal once its name label is cut off. A
    /// variable or a concatenation gives null, as its value cannot be read from the source.
    /// </summary>
    private static string? LiteralOf(string argument, List<string> literals)
    {
        var trimmed = NamedArgument().Replace(argument.Trim(), "").Trim();
        var match = LoneLiteral().Match(trimmed);
        return match.Success ? literals[int.Parse(match.Groups["index"].Value)] : null;
    }

    // The literals a key member is given (assignment or initializer) or yields (method or property body).
    private static IEnumerable<string> LiteralsHeldBy(string code, int afterName, List<string> literals)
    {
        var i = SkipBlanks(code, afterName);
        if (i < code.Length && code[i] == '(')
        {
            // Skips a method's parameter list to reach its body.
            i = SkipBlanks(code, MatchingClose(code, i) + 1);
        }
        if (i + 1 < code.Length && code[i] == '=' && code[i + 1] == '>')
        {
            // Braces raise the depth in ExpressionEnd, so the commas between switch arms do not
            // cut the body short: a switch with the arms "pair" and "" yields both, and Scan then
            // drops the empty one by its shape.
            return LiteralsIn(code[(i + 2)..ExpressionEnd(code, i + 2)], literals);
        }
        // Excludes a comparison with ==, which only reads the member and gives it no text.
        if (i < code.Length && code[i] == '=' && (i + 1 >= code.Length || code[i + 1] != '='))
        {
            return LiteralsIn(code[(i + 1)..ExpressionEnd(code, i + 1)], literals);
        }
        if (i < code.Length && code[i] == '{')
        {
            // Takes the literals of the whole block, wherever they stand in it; the key shape is
            // the only filter afterwards.
            return LiteralsIn(code[i..(MatchingClose(code, i) + 1)], literals);
        }
        return [];
    }

    private static IEnumerable<string> LiteralsIn(string code, List<string> literals) =>
        AnyLiteral().Matches(code).Select(m => literals[int.Parse(m.Groups["index"].Value)]);

    private static int SkipBlanks(string code, int i)
    {
        while (i < code.Length && char.IsWhiteSpace(code[i]))
        {
            i++;
        }
        return i;
    }

    private static int MatchingClose(string code, int open)
    {
        var depth = 0;
        for (var i = open; i < code.Length; i++)
        {
            depth += code[i] is '(' or '[' or '{' ? 1 : code[i] is ')' or ']' or '}' ? -1 : 0;
            if (depth == 0)
            {
                return i;
            }
        }
        // For an unclosed bracket this is the last index, so the callers' "plus one" is still a
        // valid end for a slice.
        return code.Length - 1;
    }

    // The end of an expression: a semicolon or comma at its own level, or the bracket that closes around it.
    private static int ExpressionEnd(string code, int start)
    {
        // The returned index is not part of the expression. In an initializer such as
        // nameLocalizationKey = "zeroName", numberOfPiles = 1 the comma ends it, so the literals
        // of the next member are not taken in.
        var depth = 0;
        for (var i = start; i < code.Length; i++)
        {
            var c = code[i];
            if (c is '(' or '[' or '{')
            {
                depth++;
            }
            else if (c is ')' or ']' or '}')
            {
                if (depth == 0)
                {
                    return i;
                }
                depth--;
            }
            else if ((c == ';' || c == ',') && depth == 0)
            {
                return i;
            }
        }
        return code.Length;
    }
}
