using Quillo.templates.kit;
using Quillo.Tests.Engine.Hosting;
using static Quillo.Tests.engagement.RenderedPixels;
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
}
