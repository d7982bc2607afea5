using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Text;

/// <summary>
/// Font assets by the names the markup uses, loaded from a fonts directory and its catalogue. A name the
/// catalogue does not know gets the word font, and is logged once. Faces that use the same files are shared,
/// and each is read the first time it is used.
/// Lookups by span allocate nothing, so layout can resolve the font names inside markup as it reads them.
/// </summary>
public sealed class FontRegistry
{
    private static readonly Lazy<FontRegistry> Shared = new(() => Load(DefaultDirectory));

    private readonly Dictionary<string, FontAsset> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontAsset>.AlternateLookup<ReadOnlySpan<char>> assetsBySpan;
    private readonly HashSet<string> reportedNames = new(StringComparer.Ordinal);
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> reportedBySpan;
    private readonly HashSet<int> reportedCodepoints = [];

    private FontRegistry(FontAsset wordFont)
    {
        WordFont = wordFont;
        assetsBySpan = assets.GetAlternateLookup<ReadOnlySpan<char>>();
        reportedBySpan = reportedNames.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>The "Resources/fonts" directory next to the running program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Resources", "fonts");

    /// <summary>The registry of the program's own fonts, loaded once per process: fonts never change while it runs.</summary>
    public static FontRegistry Default => Shared.Value;

    /// <summary>The font for words, used for every name the catalogue lacks.</summary>
    public FontAsset WordFont { get; }

    public IReadOnlyCollection<string> AssetNames => assets.Keys;

    /// <summary>Layout and drawing share the fonts' caches; callers on other threads hold this while they use them.</summary>
    public object SyncRoot { get; } = new();

    public static FontRegistry Load(string directory)
    {
        var loader = new FontFileLoader(directory);
        var catalogue = FontCatalogue.Load(directory);
        if (catalogue is null)
        {
            return FromAllFiles(loader, directory);
        }
        var fallback = catalogue.Fallback ?? new FontCatalogueEntry(null, null, false);
        var entries = catalogue.Assets;
        var wordName = catalogue.WordFont is { } named && entries.ContainsKey(named) ? named : entries.Keys.First();
        if (wordName != catalogue.WordFont)
        {
            Log.Warn($"font catalogue in {directory}: word font \"{catalogue.WordFont}\" is not listed; using \"{wordName}\"");
        }
        var registry = new FontRegistry(CreateAsset(loader, wordName, entries[wordName], fallback));
        registry.assets[wordName] = registry.WordFont;
        foreach (var (name, entry) in entries)
        {
            if (name != wordName)
            {
                registry.assets[name] = CreateAsset(loader, name, entry, fallback);
            }
        }
        return registry;
    }

    public bool Contains(string name) => assets.ContainsKey(name);

    public FontAsset Get(string? name) => Get(name.AsSpan());

    /// <summary>The asset of that name; an empty name is the word font, an unknown one too (logged once).</summary>
    public FontAsset Get(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty)
        {
            return WordFont;
        }
        if (assetsBySpan.TryGetValue(name, out var asset))
        {
            return asset;
        }
        lock (SyncRoot)
        {
            if (!reportedBySpan.Contains(name))
            {
                var text = name.ToString();
                reportedNames.Add(text);
                Log.Warn($"font \"{text}\" is not shipped; using \"{WordFont.Name}\"");
            }
        }
        return WordFont;
    }

    /// <summary>Logs, once per character, text that no font of a face can show.</summary>
    internal void ReportMissingGlyph(int codepoint, FontFace face)
    {
        lock (SyncRoot)
        {
            if (reportedCodepoints.Add(codepoint))
            {
                Log.Warn($"no font has U+{codepoint:X4} (asked of \"{face.Name}\"); it is left out");
            }
        }
    }

    private static FontAsset CreateAsset(FontFileLoader loader, string name, FontCatalogueEntry entry, FontCatalogueEntry fallback) =>
        new(name,
            () => Build(loader, () => loader.Face(name, entry.Regular, fallback.Regular, entry.ZeroDescender)),
            () => Build(loader, () => loader.Face(name + " bold", entry.Bold ?? entry.Regular, fallback.Bold ?? fallback.Regular, entry.ZeroDescender)));

    /// <summary>Faces are built on first use, from whichever thread lays text out first; the loader is not shared-safe.</summary>
    private static FontFace Build(FontFileLoader loader, Func<FontFace> face)
    {
        lock (loader)
        {
            return face();
        }
    }

    /// <summary>With no usable catalogue every font file found becomes one face chain, so text still shows.</summary>
    private static FontRegistry FromAllFiles(FontFileLoader loader, string directory)
    {
        var files = Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory).Where(IsFontFile).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList()
            : [];
        if (files.Count == 0)
        {
            Log.Error($"no font files in {directory}; text is not shown");
        }
        var face = new Lazy<FontFace>(() => loader.Face("fonts", files));
        return new FontRegistry(new FontAsset("fonts", () => face.Value, () => face.Value));
    }

    private static bool IsFontFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
