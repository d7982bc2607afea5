using StbImageSharp;
using Quillo.templates.kit;
using Quillo.Tests.Engine.Hosting;
using static Quillo.Tests.engagement.RenderedPixels;

namespace Quillo.Tests.engagement.desktop;

/// <summary>Renders the quit question offscreen at the smallest and largest windows, and finds its panel and its buttons in the frame.</summary>
public sealed class PopupRenderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillo-popup-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(2160, 3840)]
    public void TheQuitQuestionIsDrawnOnItsPanelWithItsFirstAnswerMarked(int width, int height)
    {
        var file = Path.Combine(folder, "popup.png");

        var result = GameProcess.Run("--dialog", "question", "--screenshot", file, "--after", "3", "--window", $"{width}x{height}", "--data-dir", folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        var scale = width / 1080f;
        // Inside the panel, left of its text: the panel's own colour.
        Assert.Equal(rgb(KitTheme.surface), pixel(image, (int)(120 * scale), height / 2));
        // The first answer in the primary colour, with the focus ring around it.
        Assert.True(count(image, rgb(KitTheme.primary)) > width * height / 100, "no first answer in the accent colour");
        Assert.True(count(image, rgb(KitTheme.focusRing)) > width * height / 2000, "no focus ring");
    }
}
