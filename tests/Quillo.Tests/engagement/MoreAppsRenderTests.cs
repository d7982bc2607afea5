using StbImageSharp;
using Quillo.templates.kit;
using Quillo.Tests.Engine.Hosting;
using static Quillo.Tests.engagement.RenderedPixels;

namespace Quillo.Tests.engagement;

/// <summary>Renders the other games screen offscreen at the smallest and largest windows, with two products' pages, and finds their rows in the frame.</summary>
public sealed class MoreAppsRenderTests : IDisposable
{
    private const string ADDRESSES = """
        {
          "corvell100": { "web": "https://corvell100.test/" },
          "tessaly": { "web": "https://tessaly.test/" }
        }
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("quillo-more-apps-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(2160, 3840)]
    public void TheTwoRowsAreDrawnOnTheirCardsBelowTheHeading(int width, int height)
    {
        var file = Path.Combine(folder, "more-apps.png");

        var result = GameProcess.RunWithResource("MoreApps/product_addresses.json", ADDRESSES, "--more-apps", "--screenshot", file, "--after", "3", "--window", $"{width}x{height}", "--data-dir", folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        var scale = width / 1080f;
        // Down the left edge of the rows, inside their cards: two cards of the button colour, apart.
        var x = (int)(110 * scale);
        var cardRuns = runs(image, x, rgb(KitTheme.button));
        Assert.Equal(2, cardRuns.Count);
        Assert.All(cardRuns, run => Assert.InRange(run.length, (int)(255 * scale), (int)(275 * scale)));
        // The product tiles: the first green, the second blue.
        Assert.True(count(image, rgb(KitTheme.felt)) > width * height / 200, "no Corvell 100 tile");
        Assert.True(count(image, rgb(KitTheme.hex(0x3D5A98))) > width * height / 200, "no Tessaly tile");
    }

    /// <summary>The unbroken vertical runs of the colour in column <paramref name="x"/>, top down.</summary>
    private static List<(int start, int length)> runs(ImageResult image, int x, (int, int, int) colour)
    {
        var found = new List<(int, int)>();
        var start = -1;
        for (var y = 0; y <= image.Height; y++)
        {
            var inside = y < image.Height && near(pixel(image, x, y), colour);
            if (inside && start < 0)
            {
                start = y;
            }
            else if (!inside && start >= 0)
            {
                // Anti-aliased edges and thin text make short runs; a card is far taller.
                if (y - start > 20)
                {
                    found.Add((start, y - start));
                }
                start = -1;
            }
        }
        return found;
    }
}
