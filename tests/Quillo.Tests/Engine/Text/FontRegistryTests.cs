/*
 * Checks how FontRegistry turns a catalogue and a folder of font files into usable faces, and what
 * it falls back on when either is bad. Most tests fill a temporary directory, with Ship copying in
 * real fonts, then load a registry from it. They look at SourceCount, the number of font files
 * behind a face, or lay text out with Lay and read back the characters that got glyphs. The rest
 * examine the shared default registry.
 */
using Quillo.Engine.Text;

namespace Quillo.Tests.Engine.Text;

[Collection(SceneCollection.Name)]
public sealed class FontRegistryTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("quillo-fonts-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    private void Ship(string file) => File.Copy(Path.Combine(FontRegistry.DefaultDirectory, file), Path.Combine(directory, file));

    private static TextLayout Lay(FontRegistry registry, string markup)
    {
        var layout = new TextLayout();
        var settings = new TextLayoutSettings { Font = registry.WordFont, FontSize = 40, BoxWidth = 1000, BoxHeight = 1000, WordWrapping = true };
        new TextLayoutEngine(registry).Layout(markup, settings, layout);
        return layout;
    }

    [Fact]
    public void TheShippedCatalogueNamesOnlyFilesThatLoad()
    {
        var registry = FontRegistry.Default;

        Assert.Equal("ConcertOne-Regular SDF", registry.WordFont.Name);
        Assert.All(registry.AssetNames, name =>
        {
            var asset = registry.Get(name);
            // At least two sources: a face with its own file alone, or with the fallback alone,
            // would fail here. The name is passed along so a failure tells which asset it was.
            Assert.True(asset.Regular.SourceCount >= 2, name);
            Assert.True(asset.Bold.SourceCount >= 2, name);
        });
    }

    [Fact]
    public void AssetsThatUseTheSameFilesShareTheirFaces()
    {
        var registry = FontRegistry.Default;

        // Same instance, not merely equal: two asset names over the same files must not load them
        // twice.
        Assert.Same(registry.Get("ConcertOne-Regular SDF").Regular, registry.Get("Rajdhani-Regular SDF (Polish)").Regular);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("{\"assets\": {}}")]
    public void ABrokenCatalogueFallsBackToTheFontFilesFound(string catalogue)
    {
        File.WriteAllText(Path.Combine(directory, "fonts.json"), catalogue);
        Ship("DejaVuSans.ttf");

        var registry = FontRegistry.Load(directory);

        // The tag asks for an asset this registry does not have, and both characters still come
        // out, drawn from the one font file in the folder.
        Assert.Equal("a♠", Lay(registry, "<font=\"Barlow-Regular SDF\">a♠</font>").PlainText());
    }

    [Fact]
    public void AMissingDirectoryGivesAnEmptyFaceThatShowsNothing()
    {
        var registry = FontRegistry.Load(Path.Combine(directory, "absent"));

        var layout = Lay(registry, "text\nlines");

        // No letter has a glyph, but the line break needs none, so the text keeps its two lines.
        Assert.Equal("\n", layout.PlainText());
        Assert.Equal(2, layout.Lines.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    [InlineData(60_000)]
    public void AMissingOrDamagedFileIsLeftOutOfItsChain(int bytesOfARealFontKept)
    {
        // Each face is its own file followed by the fallback. Both files of "Words" are unusable,
        // which leaves one source, while "Numbers" keeps Lato plus DejaVu Sans and has two. The
        // fallback names no bold file, yet the bold face must still end up with a source.
        File.WriteAllText(Path.Combine(directory, "fonts.json"), """
            {
              "wordFont": "Words",
              "fallback": { "regular": "DejaVuSans.ttf" },
              "assets": {
                "Words": { "regular": "Damaged.ttf", "bold": "Missing.ttf" },
                "Numbers": { "regular": "Lato-Regular.ttf" }
              }
            }
            """);
        // Not a font at all, or a real font cut short.
        byte[] damaged = bytesOfARealFontKept == 0
            ? [1, 2, 3, 4, 5]
            : File.ReadAllBytes(Path.Combine(FontRegistry.DefaultDirectory, "Comfortaa-Regular.ttf"))[..bytesOfARealFontKept];
        File.WriteAllBytes(Path.Combine(directory, "Damaged.ttf"), damaged);
        Ship("DejaVuSans.ttf");
        Ship("Lato-Regular.ttf");

        var registry = FontRegistry.Load(directory);

        Assert.Equal(1, registry.WordFont.Regular.SourceCount);
        Assert.Equal(1, registry.WordFont.Bold.SourceCount);
        Assert.Equal(2, registry.Get("Numbers").Regular.SourceCount);
        // The bold run is shown as well, though its own file does not exist.
        Assert.Equal("ab", Lay(registry, "a<b>b</b>").PlainText());
    }

    [Fact]
    public void AWordFontMissingFromTheCatalogueIsReplacedByItsFirstAsset()
    {
        File.WriteAllText(Path.Combine(directory, "fonts.json"), """
            { "wordFont": "Absent", "assets": { "Numbers": { "regular": "Lato-Regular.ttf" } } }
            """);
        Ship("Lato-Regular.ttf");

        var registry = FontRegistry.Load(directory);

        Assert.Equal("Numbers", registry.WordFont.Name);
        // The name that the catalogue promised but does not define resolves like any unknown name,
        // to the word font.
        Assert.Same(registry.WordFont, registry.Get("Absent"));
    }
}
