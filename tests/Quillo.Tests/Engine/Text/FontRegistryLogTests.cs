/*
 * Checks what font loading and layout write to the log, and how often. Log is shared by the whole
 * process, so each test first points it at a file in its own directory, and Dispose closes that
 * file. The first test expects one line per problem however often it recurs; the second uses the
 * log to see when a font file is read.
 */
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Text;

namespace Quillo.Tests.Engine.Text;

/// <summary>Points the one logger at a file of its own, so it runs apart from the other tests that log.</summary>
[Collection(SceneCollection.Name)]
public sealed class FontRegistryLogTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("quillo-fontlog-").FullName;

    public void Dispose()
    {
        // Close before deleting: on Windows an open file would make the directory removal fail.
        Log.CloseFile();
        Directory.Delete(directory, recursive: true);
    }

    [Fact]
    public void AnUnknownFontNameIsLoggedOnceAndAMissingGlyphOnce()
    {
        var logFile = Path.Combine(directory, "quillo.log");
        Log.SetFile(logFile);
        var registry = FontRegistry.Load(FontRegistry.DefaultDirectory);
        var engine = new TextLayoutEngine(registry);
        var settings = new TextLayoutSettings { Font = registry.WordFont, FontSize = 30, BoxWidth = 500, BoxHeight = 100 };

        for (var i = 0; i < 3; i++)
        {
            // The tag names an unknown font, and the escape is one code point, U+1FA90, that the
            // fonts lack. Both problems recur in each of the three passes.
            engine.Layout("<font=\"NotoSansCJKsc-Bold SDF -- Traditional\">x\U0001FA90</font>", settings, new TextLayout());
        }
        Assert.Same(registry.WordFont, registry.Get("NotoSansCJKsc-Bold SDF -- Traditional"));

        var lines = File.ReadAllLines(logFile);
        Assert.Single(lines, line => line.Contains("NotoSansCJKsc-Bold SDF -- Traditional") && line.Contains("is not shipped"));
        Assert.Single(lines, line => line.Contains("U+1FA90"));
    }

    [Fact]
    public void AFaceIsReadTheFirstTimeItIsUsedAndNotBefore()
    {
        var logFile = Path.Combine(directory, "faces.log");
        Log.SetFile(logFile);
        File.WriteAllText(Path.Combine(directory, "fonts.json"), """
            { "wordFont": "Words", "assets": { "Words": { "regular": "Lato-Regular.ttf" }, "Later": { "regular": "Unread.ttf" } } }
            """);
        File.Copy(Path.Combine(FontRegistry.DefaultDirectory, "Lato-Regular.ttf"), Path.Combine(directory, "Lato-Regular.ttf"));
        // Three bytes are no font, so reading this file leaves a line with its name in the log.
        File.WriteAllBytes(Path.Combine(directory, "Unread.ttf"), [1, 2, 3]);

        var registry = FontRegistry.Load(directory);
        new TextLayoutEngine(registry).Layout("words", new TextLayoutSettings { Font = registry.WordFont, FontSize = 30, BoxWidth = 500, BoxHeight = 100 }, new TextLayout());
        // Taken after a layout in the word font but before "Later" is touched, to separate loading
        // the registry from using a face.
        var beforeUse = File.ReadAllLines(logFile);
        _ = registry.Get("Later").Regular;
        _ = registry.Get("Later").Regular;

        Assert.DoesNotContain(beforeUse, line => line.Contains("Unread.ttf"));
        Assert.Single(File.ReadAllLines(logFile), line => line.Contains("Unread.ttf"));
    }
}
