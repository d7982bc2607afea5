using Quillo.Engine.Hosting;
using Quillo.engagement;
using Quillo.Tests.screens;

namespace Quillo.Tests.engagement;

/// <summary>
/// The main scene started on the headless host with a stand-in drawn frame, a pictures folder of its own
/// (removed afterwards) and the engine's analytics service recorded.
/// </summary>
internal sealed class ShareScene : IDisposable
{
    public const int FRAME_WIDTH = 54;
    public const int FRAME_HEIGHT = 96;

    public ShareScene(bool withFrame = true, bool withPictures = true)
    {
        Platform = (HeadlessPlatform)Shell.Host.Scene.Services.Platform;
        if (withFrame)
        {
            Platform.Frame = Frame;
        }
        if (withPictures)
        {
            PicturesFolder = Directory.CreateTempSubdirectory("quillo-pictures-").FullName;
            Shell.Host.Scene.Services.PicturesFolder = PicturesFolder;
        }
        Shell.Started();
        AnalyticsServiceManager.currentAnalyticsServiceManager!.analyticsService = Analytics;
    }

    public ShellScene Shell { get; } = new();

    public HeadlessPlatform Platform { get; }

    public string? PicturesFolder { get; }

    public RecordingAnalyticsService Analytics { get; } = new();

    /// <summary>A small frame of one colour with a red top row, so a saved picture can be told from a blank one.</summary>
    public static CapturedFrame Frame { get; } = makeFrame();

    public string[] Pictures => PicturesFolder == null ? [] : Directory.GetFiles(PicturesFolder);

    public void Dispose()
    {
        if (PicturesFolder != null)
        {
            Directory.Delete(PicturesFolder, recursive: true);
        }
    }

    private static CapturedFrame makeFrame()
    {
        var pixels = new byte[FRAME_WIDTH * FRAME_HEIGHT * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var topRow = i < FRAME_WIDTH * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = topRow ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)16, (byte)21, (byte)29, (byte)255);
        }
        return new CapturedFrame(FRAME_WIDTH, FRAME_HEIGHT, pixels);
    }
}
