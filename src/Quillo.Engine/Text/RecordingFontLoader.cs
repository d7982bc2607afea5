using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Quillo.Engine.Text;

/// <summary>
/// Loads fonts for a font system and keeps them, so that layout measures glyphs on exactly the fonts,
/// in exactly the fallback order, that drawing uses.
/// </summary>
internal sealed class RecordingFontLoader : IFontLoader
{
    private readonly StbTrueTypeSharpLoader inner = new(new StbTrueTypeSharpSettings());

    public List<IFontSource> Sources { get; } = [];

    public IFontSource Load(byte[] data)
    {
        var source = inner.Load(data);
        Sources.Add(source);
        return source;
    }
}
