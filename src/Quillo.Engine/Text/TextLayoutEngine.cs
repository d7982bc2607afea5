/*
 * Layout parses the markup once and then runs LayoutAt for one base size, or for several while
 * auto size searches. Each run refills the caller's TextLayout in four steps: AddGlyphs turns
 * spans into measured glyphs, BreakLines groups them into lines, PlaceLines sets positions and
 * decides whether the text fits, and BuildRuns joins neighbouring glyphs for drawing. The steps
 * must keep this order, since each one reads what the earlier ones stored. Lines and runs refer to
 * glyphs by index, so the glyph list must not be reordered or shortened afterwards.
 */
using System.Text;

namespace Quillo.Engine.Text;

/// <summary>
/// Lays markup out in a box: styles from the parser, glyph widths and line metrics from the fonts the
/// renderer uses, greedy word wrapping at blanks, alignment per line and of the whole block, and auto size.
/// One engine serves any number of labels; its buffers are reused, so a warm layout allocates nothing.
/// </summary>
public sealed class TextLayoutEngine
{
    /// <summary>Small capitals are capitals at this share of the size.</summary>
    public const float SmallCapsScale = 0.8f;

    /// <summary>Sizes are kept to this, in canvas units: a quarter of the canvas height, and glyphs still fit the font atlas.</summary>
    public const float MaxFontSize = 480f;

    // Rounding slack when comparing widths and heights with the box.
    private const float Tolerance = 0.01f;

    private readonly FontRegistry fonts;
    private readonly RichTextParser parser = new();
    private readonly List<TextSpan> spans = [];

    public TextLayoutEngine(FontRegistry fonts)
    {
        this.fonts = fonts;
    }

    public FontRegistry Fonts => fonts;

    /// <summary>Lays <paramref name="markup"/> out into <paramref name="result"/>; with auto size, at the size chosen.</summary>
    public void Layout(string? markup, in TextLayoutSettings settings, TextLayout result)
    {
        // The lock covers the whole layout, so it guards this engine's parser and span buffer as
        // well as the font lookups. Engines that share a registry take turns.
        lock (fonts.SyncRoot)
        {
            var text = markup ?? "";
            parser.Parse(text, spans);
            if (!settings.AutoSize)
            {
                LayoutAt(text, settings, ClampSize(settings.FontSize), result);
                return;
            }
            var min = ClampSize(settings.FontSizeMin);
            // If the settings have a maximum below the minimum, the minimum wins and only that
            // size is tried.
            var max = Math.Max(ClampSize(settings.FontSizeMax), min);
            // Trying the maximum first settles text that fits there in one pass and lets the
            // search leave that size out.
            LayoutAt(text, settings, max, result);
            if (result.Fits)
            {
                return;
            }
            // If no whole size fits, the minimum is used even though the text may overflow; Fits
            // then stays false.
            var chosen = LargestFittingWholeSize(text, settings, min, max, result) ?? min;
            // The result holds the last size tried, which need not be the best. From 10 to 14 the
            // search tries 11, which fits, then 12, which doesn't, so the text is laid out again
            // at 11.
            if (result.FontSize != chosen)
            {
                LayoutAt(text, settings, chosen, result);
            }
        }
    }

    /// <summary>A size the fonts can draw: not negative, not beyond <see cref="MaxFontSize"/>; anything not a number is 0.</summary>
    public static float ClampSize(float size) => float.IsNaN(size) ? 0f : Math.Clamp(size, 0f, MaxFontSize);

    /// <summary>Binary search of the whole sizes between min and max (max itself did not fit).</summary>
    private float? LargestFittingWholeSize(string text, in TextLayoutSettings settings, float min, float max, TextLayout result)
    {
        // Rounding inwards keeps the candidates within the range: 10.5 to 14.5 gives 11 to 14.
        var low = (int)MathF.Ceiling(min);
        var high = (int)MathF.Floor(max);
        // True only when max is a whole number, and that size has already failed.
        if (high >= max)
        {
            high--;
        }
        float? best = null;
        // The search relies on smaller sizes fitting whenever a larger one does.
        while (low <= high)
        {
            var middle = low + ((high - low) / 2);
            LayoutAt(text, settings, middle, result);
            if (result.Fits)
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best;
    }

    private void LayoutAt(string text, in TextLayoutSettings settings, float size, TextLayout result)
    {
        // The result may still hold an earlier attempt, and the following steps only append to its
        // lists.
        result.Clear();
        result.FontSize = size;
        AddGlyphs(text, settings, size, result.GlyphList);
        BreakLines(settings, size, result);
        PlaceLines(settings, result);
        BuildRuns(result);
    }

    private void AddGlyphs(string text, in TextLayoutSettings settings, float size, List<LaidOutGlyph> glyphs)
    {
        foreach (var span in spans)
        {
            var style = span.Style;
            var asset = style.FontLength > 0 ? fonts.Get(style.FontName(text)) : settings.Font;
            var face = asset.Face(style.Bold);
            // A relative size depends on the base size: 50% at base 40 is 20, and so is 0.5em. A
            // plain number ignores the base, so auto size doesn't shrink that text.
            var spanSize = ClampSize(style.Size?.Resolve(size, size) ?? size);
            // Ems of spacing refer to the span's own size, before small capitals shrink single
            // letters: 0.25em at 20 is 5.
            var spacing = style.CharacterSpacing?.Resolve(spanSize, spanSize) ?? 0f;
            var flags = GlyphFlags.None;
            if (style.Underline) { flags |= GlyphFlags.Underline; }
            if (style.Strikethrough) { flags |= GlyphFlags.Strikethrough; }
            if (style.NoBreak) { flags |= GlyphFlags.NoBreak; }
            var end = span.Start + span.Length;
            for (var i = span.Start; i < end; i++)
            {
                var c = text[i];
                // Dropping the carriage return makes "\r\n" a single line break.
                if (c == '\r')
                {
                    continue;
                }
                var codepoint = (int)c;
                // Both halves of a surrogate pair must lie in this span; the extra step of i keeps
                // the second half from being read again.
                if (char.IsHighSurrogate(c) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
                {
                    codepoint = char.ConvertToUtf32(c, text[i + 1]);
                    i++;
                }
                var glyph = new LaidOutGlyph
                {
                    Face = face,
                    Size = spanSize,
                    Color = style.Color,
                    Flags = flags,
                    Align = style.Align,
                    Indent = style.Indent,
                };
                // The newline stays in the list as a glyph without width. BreakLines ends lines at
                // it, and its metrics give an empty line its height.
                if (codepoint == '\n')
                {
                    glyph.Codepoint = '\n';
                    glyph.Flags |= GlyphFlags.Newline;
                    SetLineMetrics(ref glyph, face.Metrics(0, spanSize), style.LineHeight);
                    glyphs.Add(glyph);
                    continue;
                }
                if (codepoint == '\t')
                {
                    codepoint = ' ';
                }
                // This comes before the glyph lookup, because the converted letter is the one
                // drawn. It may also reduce glyph.Size, so the measurements below use that and not
                // spanSize.
                codepoint = ApplyCase(codepoint, style.Case, ref glyph.Size);
                // A character without a glyph is reported and left out, so it takes no width and
                // its neighbours become adjacent.
                if (!face.TryGetGlyph(codepoint, out var found))
                {
                    fonts.ReportMissingGlyph(codepoint, face);
                    continue;
                }
                glyph.Codepoint = codepoint;
                glyph.Glyph = found;
                glyph.Advance = face.Advance(found, glyph.Size);
                glyph.Spacing = spacing;
                // The zero-width space counts as a blank too, so it marks a place where a long
                // word may wrap.
                if (codepoint == ' ' || codepoint == '\u200B')
                {
                    glyph.Flags |= GlyphFlags.Space;
                }
                SetLineMetrics(ref glyph, face.Metrics(found.SourceIndex, glyph.Size), style.LineHeight);
                if (glyphs.Count > 0)
                {
                    var previous = glyphs[^1];
                    // Kerning needs two glyphs that can be drawn together; a newline has no glyph
                    // to kern against.
                    if (!previous.Is(GlyphFlags.Newline) && glyph.SharesRunWith(previous))
                    {
                        glyph.Kern = face.Kerning(previous.Glyph, found, glyph.Size);
                    }
                }
                glyphs.Add(glyph);
            }
        }
    }

    private static void SetLineMetrics(ref LaidOutGlyph glyph, LineMetrics metrics, TagValue? lineHeight)
    {
        glyph.Metrics = metrics;
        glyph.LineAdvance = metrics.LineHeight;
        if (lineHeight is { } value)
        {
            // A percentage is of the font's natural line height: 120% of 30 gives 36. The flag
            // tells AddToLine that this height was asked for.
            glyph.LineAdvance = value.Resolve(metrics.LineHeight, glyph.Size);
            glyph.Flags |= GlyphFlags.LineHeightSet;
        }
    }

    private static int ApplyCase(int codepoint, LetterCase letterCase, ref float size)
    {
        // The Rune constructor throws on a lone surrogate, so such a value passes through
        // unchanged.
        if (letterCase == LetterCase.AsWritten || !Rune.IsValid(codepoint))
        {
            return codepoint;
        }
        var rune = new Rune(codepoint);
        switch (letterCase)
        {
            case LetterCase.Upper:
                return Rune.ToUpperInvariant(rune).Value;
            case LetterCase.Lower:
                return Rune.ToLowerInvariant(rune).Value;
            default:
                // Only lower-case letters shrink: 'a' at size 20 becomes 'A' at 16, while digits
                // and capitals keep their size.
                if (Rune.IsLower(rune))
                {
                    size *= SmallCapsScale;
                    return Rune.ToUpperInvariant(rune).Value;
                }
                return codepoint;
        }
    }

    /// <summary>
    /// Walks the glyphs once and keeps x as the width used since lineStart. lastBreak is the latest
    /// blank where the line may end, or -1, and seenWord tells whether the line has a non-blank
    /// glyph yet.
    /// </summary>
    private static void BreakLines(in TextLayoutSettings settings, float size, TextLayout result)
    {
        var glyphs = result.GlyphList;
        var wrap = settings.WordWrapping && settings.BoxWidth > 0f;
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        var seenWord = false;
        var room = Room(settings, glyphs, lineStart);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Is(GlyphFlags.Newline))
            {
                EndLine(settings, size, result, lineStart, i, i);
                lineStart = i + 1;
                x = 0f;
                lastBreak = -1;
                seenWord = false;
                room = Room(settings, glyphs, lineStart);
                continue;
            }
            var isSpace = glyph.Is(GlyphFlags.Space);
            // Blanks never cause a wrap, so they may hang over the edge. Requiring i > lineStart
            // leaves at least one glyph on each line, however narrow the box. The glyph's own
            // spacing is left out because PlaceLines doesn't count it at a line's end either.
            if (wrap && !isSpace && i > lineStart && x + (glyph.Kern + glyph.Advance) > room + Tolerance)
            {
                // The line ends before the blank and the next starts after it, so neither holds
                // it. With "aa bb", 10 per glyph and room 45, the last b would reach 50: "aa" is
                // closed, and the new line starts with the first b and x at 10.
                if (lastBreak >= lineStart)
                {
                    EndLine(settings, size, result, lineStart, lastBreak, -1);
                    lineStart = lastBreak + 1;
                    seenWord = lineStart < i;
                }
                else
                {
                    // With no blank to break at, the word is cut before this glyph. SplitWord
                    // makes the layout count as not fitting, so auto size goes on to smaller
                    // sizes.
                    EndLine(settings, size, result, lineStart, i, -1);
                    lineStart = i;
                    result.SplitWord = true;
                    seenWord = false;
                }
                lastBreak = -1;
                // The new first glyph may have another indent, and its kerning no longer counts,
                // so room and width are both worked out afresh.
                room = Room(settings, glyphs, lineStart);
                x = WidthOf(glyphs, lineStart, i);
            }
            x += (i > lineStart ? glyph.Kern : 0f) + glyph.Advance + glyph.Spacing;
            // Blanks before the first word are no place to break, since that would leave a line
            // showing nothing.
            if (isSpace && seenWord && !glyph.Is(GlyphFlags.NoBreak))
            {
                lastBreak = i;
            }
            seenWord |= !isSpace;
        }
        // Text that ends in a newline gets one more, empty line: "a\n" has two lines. Empty text
        // has none.
        var endsWithNewline = glyphs.Count > 0 && glyphs[^1].Is(GlyphFlags.Newline);
        if (lineStart < glyphs.Count || endsWithNewline)
        {
            EndLine(settings, size, result, lineStart, glyphs.Count, endsWithNewline ? glyphs.Count - 1 : -1);
        }
    }

    /// <summary>Width a line starting at <paramref name="start"/> may take: the box less the indent in force there.</summary>
    private static float Room(in TextLayoutSettings settings, List<LaidOutGlyph> glyphs, int start) =>
        settings.BoxWidth - IndentAt(settings, glyphs, start);

    /// <summary>
    /// The first glyph decides the indent of the whole line, so an indent tag that opens in
    /// mid-line has no effect until the next line. Percentages are of the box width.
    /// </summary>
    private static float IndentAt(in TextLayoutSettings settings, List<LaidOutGlyph> glyphs, int start) =>
        start < glyphs.Count && glyphs[start].Indent is { } indent ? indent.Resolve(settings.BoxWidth, glyphs[start].Size) : 0f;

    /// <summary>
    /// Must add up widths just as the loop in BreakLines does, since its result replaces x there.
    /// </summary>
    private static float WidthOf(List<LaidOutGlyph> glyphs, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            var glyph = glyphs[i];
            width += (i > start ? glyph.Kern : 0f) + glyph.Advance + glyph.Spacing;
        }
        return width;
    }

    /// <summary>
    /// Closes the line of glyphs [start, end): trailing blanks are dropped from what it shows but count for
    /// its height. An empty line takes its height from the newline that ends it, or from the default font.
    /// </summary>
    private static void EndLine(in TextLayoutSettings settings, float size, TextLayout result, int start, int end, int newline)
    {
        var glyphs = result.GlyphList;
        var shownEnd = end;
        while (shownEnd > start && glyphs[shownEnd - 1].Is(GlyphFlags.Space))
        {
            shownEnd--;
        }
        var line = new TextLine
        {
            FirstGlyph = start,
            GlyphCount = shownEnd - start,
            Indent = IndentAt(settings, glyphs, start),
            Align = start < shownEnd && glyphs[start].Align is { } align ? align : settings.Alignment.Horizontal(),
        };
        var metricsEnd = end > start ? end : start;
        // Runs to the end of the line and not to shownEnd, so a large trailing blank still makes
        // the line taller.
        for (var i = start; i < metricsEnd; i++)
        {
            AddToLine(ref line, glyphs[i]);
        }
        if (end <= start)
        {
            if (newline >= 0)
            {
                AddToLine(ref line, glyphs[newline]);
            }
            else
            {
                var metrics = settings.Font.Regular.Metrics(0, size);
                line.Ascent = metrics.Ascent;
                line.Descent = metrics.Descent;
                line.Advance = metrics.LineHeight;
            }
        }
        result.LineList.Add(line);
    }

    /// <summary>
    /// The first requested line height replaces the natural one, even if it is smaller; after that
    /// the largest requested one wins. Heights of 30 natural, 20 requested, 24 requested and 30
    /// natural end at 24.
    /// </summary>
    private static void AddToLine(ref TextLine line, in LaidOutGlyph glyph)
    {
        line.Ascent = Math.Max(line.Ascent, glyph.Metrics.Ascent);
        line.Descent = Math.Max(line.Descent, glyph.Metrics.Descent);
        if (glyph.Is(GlyphFlags.LineHeightSet))
        {
            line.Advance = line.AdvanceSet ? Math.Max(line.Advance, glyph.LineAdvance) : glyph.LineAdvance;
            line.AdvanceSet = true;
        }
        else if (!line.AdvanceSet)
        {
            line.Advance = Math.Max(line.Advance, glyph.LineAdvance);
        }
    }

    private static void PlaceLines(in TextLayoutSettings settings, TextLayout result)
    {
        var glyphs = result.GlyphList;
        var lines = result.LineList;
        var baseline = 0f;
        var fits = true;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = 0f;
            var lastSpacing = 0f;
            for (var i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
            {
                var glyph = glyphs[i];
                if (i > line.FirstGlyph)
                {
                    x += glyph.Kern;
                }
                glyph.X = x;
                x += glyph.Advance + glyph.Spacing;
                lastSpacing = glyph.Spacing;
                glyphs[i] = glyph;
            }
            // Spacing after the last glyph isn't visible: three glyphs of 10 with spacing 2 are 34
            // wide, not 36. Negative spacing can't push the width below 0.
            line.Width = Math.Max(0f, x - lastSpacing);
            var room = settings.BoxWidth - line.Indent;
            fits &= line.Width <= room + Tolerance;
            // Centring uses the room right of the indent: box 100, indent 20 and width 40 give 40.
            // Right alignment ends at the box edge, here from 60.
            line.X = line.Align switch
            {
                HorizontalTextAlignment.Center => line.Indent + ((room - line.Width) / 2f),
                HorizontalTextAlignment.Right => settings.BoxWidth - line.Width,
                _ => line.Indent,
            };
            if (l == 0)
            {
                baseline = line.Ascent;
            }
            else
            {
                // A requested height is used as it stands, even if lines then overlap. Otherwise
                // the step grows as needed: advance 24, descent 6 and a next ascent of 30 give 36.
                var previous = lines[l - 1];
                baseline += previous.AdvanceSet ? previous.Advance : Math.Max(previous.Advance, previous.Descent + line.Ascent);
            }
            line.Baseline = baseline;
            result.Width = Math.Max(result.Width, line.Width);
            lines[l] = line;
        }
        result.Height = lines.Count > 0 ? lines[^1].Baseline + lines[^1].Descent : 0f;
        // The shift needs the total height, hence the second loop. It goes negative when the text
        // is too tall: height 140 in a box of 100 moves a middle-aligned block up by 20.
        var top = settings.Alignment.Vertical() switch
        {
            VerticalTextAlignment.Middle => (settings.BoxHeight - result.Height) / 2f,
            VerticalTextAlignment.Bottom => settings.BoxHeight - result.Height,
            _ => 0f,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            line.Baseline += top;
            lines[l] = line;
        }
        result.Fits = fits && !result.SplitWord && result.Height <= settings.BoxHeight + Tolerance;
    }

    /// <summary>
    /// Needs the final positions from PlaceLines. A run stays within one line, and trailing blanks
    /// lie outside GlyphCount, so they get neither a run nor an underline.
    /// </summary>
    private static void BuildRuns(TextLayout result)
    {
        var glyphs = result.GlyphList;
        for (var l = 0; l < result.LineList.Count; l++)
        {
            var line = result.LineList[l];
            var end = line.FirstGlyph + line.GlyphCount;
            var start = line.FirstGlyph;
            while (start < end)
            {
                var first = glyphs[start];
                var next = start + 1;
                while (next < end && glyphs[next].SharesRunWith(glyphs[next - 1]))
                {
                    next++;
                }
                // The width runs to the end of the last glyph's advance, without the spacing after
                // it.
                var last = glyphs[next - 1];
                result.RunList.Add(new TextRun
                {
                    FirstGlyph = start,
                    GlyphCount = next - start,
                    Line = l,
                    Face = first.Face,
                    Size = first.Size,
                    Color = first.Color,
                    X = line.X + first.X,
                    Baseline = line.Baseline,
                    Ascent = first.Metrics.Ascent,
                    Width = last.X + last.Advance - first.X,
                    Underline = first.Is(GlyphFlags.Underline),
                    Strikethrough = first.Is(GlyphFlags.Strikethrough),
                });
                start = next;
            }
        }
    }
}
