using Microsoft.Xna.Framework;
using Quillo.templates.kit;
using Quillo.Tests.Engine.Hosting;
using StbImageSharp;

namespace Quillo.Tests.engagement.desktop;

/// <summary>Shares in the running game, offscreen: the picture is the game's own frame, saved in the pictures folder, and the note is drawn over the game.</summary>
public sealed class ShareRenderTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("quillo-share-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(2160, 3840)]
    public void ThePictureIsTheFrameBeforeTheNoteAndTheNoteIsDrawnOverTheGame(int width, int height)
    {
        var pictures = Directory.CreateDirectory(Path.Combine(home, "Pictures")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(home, "data")).FullName;
        var frame = Path.Combine(home, "frame.png");
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = null };

        var result = GameProcess.Run(environment, null, "--share", "--screenshot", frame, "--after", "3", "--window", $"{width}x{height}", "--data-dir", data);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("share: copied \"I'm playing Quillo", result.Errors);
        var picture = Assert.Single(Directory.GetFiles(pictures));
        var saved = ImageResult.FromMemory(File.ReadAllBytes(picture), ColorComponents.RedGreenBlueAlpha);
        var shown = ImageResult.FromMemory(File.ReadAllBytes(frame), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (saved.Width, saved.Height));
        // Left inside the note: its card in the frame shown, the home screen's backdrop in the picture taken before it.
        var (x, y) = ((int)(0.06f * width), (int)(0.1f * height));
        Assert.Equal(rgb(KitTheme.surface), pixel(shown, x, y));
        Assert.Equal(rgb(KitTheme.backdrop), pixel(saved, x, y));
        // The picture is the game: the title's ink covers a fair part of it.
        Assert.True(count(saved, rgb(KitTheme.ink)) > width * height / 100, "the picture shows no title");
    }

    private static (int, int, int) rgb(Color colour) => (colour.R, colour.G, colour.B);

    private static (int, int, int) pixel(ImageResult image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static int count(ImageResult image, (int R, int G, int B) colour)
    {
        var found = 0;
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            if (Math.Abs(image.Data[i] - colour.R) <= 2 && Math.Abs(image.Data[i + 1] - colour.G) <= 2 && Math.Abs(image.Data[i + 2] - colour.B) <= 2)
            {
                found++;
            }
        }
        return found;
    }
}
