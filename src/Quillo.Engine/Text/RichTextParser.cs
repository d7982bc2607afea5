/*
 * Turns markup into spans in three passes that share the token list and the per-kind stacks.
 * FindTags collects the tags in text order, MatchTags pairs openings with closings, and BuildSpans
 * walks the tokens again and cuts the text at the paired ones. A span holds offsets into the
 * markup and no copy of it, so its reader needs the same string, also to look up font names. The
 * style in force is worked out from the tops of the stacks, so closing a tag brings back the value
 * of the one around it.
 */
using Microsoft.Xna.Framework;

namespace Quillo.Engine.Text;

/// <summary>
/// Splits markup into styled spans of plain text. Every tag kind opens and closes on its own stack, so tags
/// nest in any order; a tag without a partner of its kind, an unknown tag or a malformed value stays in the
/// text as written. Reuse one instance: its buffers are kept between calls. Not thread-safe.
/// </summary>
public sealed class RichTextParser
{
    /// <summary>
    /// Stacks are indexed by the numeric value of the kind, so the enum must keep running from 0
    /// without gaps.
    /// </summary>
    private static readonly int KindCount = Enum.GetValues<TagKind>().Length;

    private readonly List<TagToken> tokens = [];
    private readonly List<int>[] stacks = CreateStacks();

    public void Parse(string? markup, List<TextSpan> spans)
    {
        spans.Clear();
        if (string.IsNullOrEmpty(markup))
        {
            return;
        }
        // The order matters: matching needs the complete token list, and building needs the
        // Matched flags.
        FindTags(markup);
        MatchTags();
        BuildSpans(markup, spans);
    }

    private static List<int>[] CreateStacks()
    {
        var result = new List<int>[KindCount];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = [];
        }
        return result;
    }

    private void FindTags(string markup)
    {
        tokens.Clear();
        var i = markup.IndexOf('<');
        while (i >= 0 && i < markup.Length)
        {
            if (TagReader.TryRead(markup, i, out var token))
            {
                tokens.Add(token);
                // The search goes on after the whole tag, so tokens never overlap and stay sorted
                // by position.
                i = markup.IndexOf('<', token.End);
            }
            else
            {
                // Only the '<' itself is skipped, so in "a < <b>" the real tag after the stray
                // bracket is still found.
                i = markup.IndexOf('<', i + 1);
            }
        }
    }

    private void MatchTags()
    {
        ClearStacks();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            var stack = stacks[(int)token.Kind];
            if (!token.IsClosing)
            {
                stack.Add(i);
            }
            else if (stack.Count > 0)
            {
                // A closing tag takes the nearest opening of its kind that is still free. In
                // "<b>x<b>y</b>" the second opening is paired, and the first stays unmatched and
                // shows as text.
                var opening = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                SetMatched(opening);
                SetMatched(i);
            }
        }
    }

    /// <summary>
    /// Tokens are structs, so the changed copy has to be written back to the list.
    /// </summary>
    private void SetMatched(int index)
    {
        var token = tokens[index];
        token.Matched = true;
        tokens[index] = token;
    }

    private void BuildSpans(string markup, List<TextSpan> spans)
    {
        // Openings that found no partner are still on the stacks after matching and would count as
        // open here.
        ClearStacks();
        var style = default(TextStyle);
        var textStart = 0;
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            // Leaving textStart alone keeps the characters of an unmatched tag inside the
            // surrounding span.
            if (!token.Matched)
            {
                continue;
            }
            // The text before the tag is added first, because it still has the style from before
            // this tag.
            AddSpan(spans, textStart, token.Start, style);
            textStart = token.End;
            var stack = stacks[(int)token.Kind];
            if (token.IsClosing)
            {
                // The stack can't be empty here: a matched closing tag follows its matched
                // opening, which this loop has already pushed.
                stack.RemoveAt(stack.Count - 1);
            }
            else
            {
                stack.Add(i);
            }
            style = ApplyKind(style, token.Kind);
        }
        AddSpan(spans, textStart, markup.Length, style);
    }

    /// <summary>
    /// Drops empty stretches, such as the one between two adjacent tags.
    /// </summary>
    private static void AddSpan(List<TextSpan> spans, int start, int end, TextStyle style)
    {
        if (end > start)
        {
            spans.Add(new TextSpan(start, end - start, style));
        }
    }

    /// <summary>Recomputes the part of the style that tags of <paramref name="kind"/> control.</summary>
    private TextStyle ApplyKind(TextStyle style, TagKind kind)
    {
        var stack = stacks[(int)kind];
        var open = stack.Count > 0;
        // With nothing open the default token gives a font name of length 0, which the layout
        // engine takes as the label's own font.
        TagToken top = open ? tokens[stack[^1]] : default;
        switch (kind)
        {
            case TagKind.Font:
                style.FontStart = top.NameStart;
                style.FontLength = top.NameLength;
                break;
            case TagKind.Bold:
                style.Bold = open;
                break;
            case TagKind.Italic:
                style.Italic = open;
                break;
            case TagKind.Underline:
                style.Underline = open;
                break;
            case TagKind.Strikethrough:
                style.Strikethrough = open;
                break;
            case TagKind.NoBreak:
                style.NoBreak = open;
                break;
            case TagKind.SmallCaps:
            case TagKind.UpperCase:
            case TagKind.LowerCase:
                // Three kinds share this one field, so a change to one of them has to look at the
                // stacks of the other two.
                style.Case = CurrentCase();
                break;
            case TagKind.Size:
                style.Size = open ? top.Value : null;
                break;
            case TagKind.Color:
                style.Color = open ? top.Color : (Color?)null;
                break;
            case TagKind.Align:
                style.Align = open ? top.Align : null;
                break;
            case TagKind.LineHeight:
                style.LineHeight = open ? top.Value : null;
                break;
            case TagKind.Indent:
                style.Indent = open ? top.Value : null;
                break;
            case TagKind.CharacterSpacing:
                style.CharacterSpacing = open ? top.Value : null;
                break;
        }
        return style;
    }

    /// <summary>
    /// The precedence is fixed and ignores nesting: upper case beats lower case, which beats small
    /// capitals.
    /// </summary>
    private LetterCase CurrentCase()
    {
        if (stacks[(int)TagKind.UpperCase].Count > 0)
        {
            return LetterCase.Upper;
        }
        if (stacks[(int)TagKind.LowerCase].Count > 0)
        {
            return LetterCase.Lower;
        }
        return stacks[(int)TagKind.SmallCaps].Count > 0 ? LetterCase.SmallCaps : LetterCase.AsWritten;
    }

    private void ClearStacks()
    {
        foreach (var stack in stacks)
        {
            stack.Clear();
        }
    }
}
