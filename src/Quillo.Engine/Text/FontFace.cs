using FontStashSharp;
using FontStashSharp.Interfaces;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Text;

/// <summary>
/// One face (regular or bold) of a font asset: a FontStashSharp font system holding the face's font first
/// and its fallbacks after it, so a glyph the face lacks comes from the first fallback that has it.
/// Layout measures on the same fonts the system draws with, with no graphics device.
/// </summary>
public sealed class FontFace
{
    private readonly FontSystem system;
    private readonly List<IFontSource> sources;
    private readonly Dictionary<int, GlyphRef> glyphs = [];
    private readonly bool zeroDescender;

    public FontFace(string name, IEnumerable<byte[]> fonts, bool zeroDescender)
    {
        Name = name;
        this.zeroDescender = zeroDescender;
        var loader = new RecordingFontLoader();
        system = new FontSystem(new FontSystemSettings { FontLoader = loader })
        {
            // A glyph no font has is left out, exactly as layout leaves it out.
            DefaultCharacter = null,
        };
        foreach (var font in fonts)
        {
            try
            {
                system.AddFont(font);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"a font of {name} cannot be parsed and is left out: {e.Message}");
            }
        }
        sources = loader.Sources;
    }

    public string Name { get; }

    /// <summary>The face's own font and its fallbacks, in lookup order.</summary>
    public int SourceCount => sources.Count;

    public bool TryGetGlyph(int codepoint, out GlyphRef glyph)
    {
        if (!glyphs.TryGetValue(codepoint, out glyph))
        {
            glyph = Find(codepoint);
            glyphs[codepoint] = glyph;
        }
        return glyph.GlyphId != 0;
    }

    /// <summary>Horizontal advance in canvas units, rounded as the renderer rounds it.</summary>
    public float Advance(GlyphRef glyph, float size)
    {
        sources[glyph.SourceIndex].GetGlyphMetrics(glyph.GlyphId, size, out var advance, out _, out _, out _, out _);
        return advance;
    }

    /// <summary>The renderer kerns only neighbours from the same font.</summary>
    public float Kerning(GlyphRef previous, GlyphRef next, float size) =>
        system.UseKernings && previous.SourceIndex == next.SourceIndex
            ? sources[next.SourceIndex].GetGlyphKernAdvance(previous.GlyphId, next.GlyphId, size)
            : 0f;

    public LineMetrics Metrics(int sourceIndex, float size)
    {
        if (sources.Count == 0)
        {
            return new LineMetrics(size * 0.8f, zeroDescender ? 0f : size * 0.2f, size);
        }
        sources[sourceIndex].GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
        var below = Math.Abs(descent);
        return zeroDescender ? new LineMetrics(ascent, 0f, lineHeight - below) : new LineMetrics(ascent, below, lineHeight);
    }

    /// <summary>The drawing font at a size; FontStashSharp caches one per size.</summary>
    public SpriteFontBase Font(float size) => system.GetFont(size);

    private GlyphRef Find(int codepoint)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            var id = sources[i].GetGlyphId(codepoint);
            if (id is { } found && found != 0)
            {
                return new GlyphRef(i, found);
            }
        }
        return default;
    }
}
