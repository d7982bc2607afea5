using System.Text;

namespace Quillo.Engine.Text;

/// <summary>
/// The result of laying text out in a box (y down from the box's top left): glyphs, lines and runs,
/// the size used and whether the text fits. Reused between layouts, so a warm layout allocates nothing.
/// </summary>
public sealed class TextLayout
{
    internal readonly List<LaidOutGlyph> GlyphList = [];
    internal readonly List<TextLine> LineList = [];
    internal readonly List<TextRun> RunList = [];

    public IReadOnlyList<LaidOutGlyph> Glyphs => GlyphList;

    public IReadOnlyList<TextLine> Lines => LineList;

    public IReadOnlyList<TextRun> Runs => RunList;

    /// <summary>The base font size this layout used.</summary>
    public float FontSize { get; internal set; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; internal set; }

    /// <summary>From the first line's top to the last line's descent.</summary>
    public float Height { get; internal set; }

    /// <summary>No word was split, no line is wider than its room, and the lines fit the box's height.</summary>
    public bool Fits { get; internal set; }

    /// <summary>A word longer than a line had to be split.</summary>
    public bool SplitWord { get; internal set; }

    /// <summary>The characters a run shows, as the renderer takes them.</summary>
    public string RunText(in TextRun run)
    {
        var builder = new StringBuilder(run.GlyphCount);
        for (var i = run.FirstGlyph; i < run.FirstGlyph + run.GlyphCount; i++)
        {
            builder.Append(char.ConvertFromUtf32(GlyphList[i].Codepoint));
        }
        return builder.ToString();
    }

    /// <summary>The shown characters of every line, lines joined by '\n' (for tests and logs).</summary>
    public string PlainText()
    {
        var builder = new StringBuilder();
        for (var l = 0; l < LineList.Count; l++)
        {
            if (l > 0)
            {
                builder.Append('\n');
            }
            var line = LineList[l];
            for (var i = line.FirstGlyph; i < line.FirstGlyph + line.GlyphCount; i++)
            {
                builder.Append(char.ConvertFromUtf32(GlyphList[i].Codepoint));
            }
        }
        return builder.ToString();
    }

    internal void Clear()
    {
        GlyphList.Clear();
        LineList.Clear();
        RunList.Clear();
        Width = 0f;
        Height = 0f;
        Fits = true;
        SplitWord = false;
    }
}
