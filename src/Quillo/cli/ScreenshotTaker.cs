using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;

namespace Quillo.cli;

/// <summary>
/// After the given game time, saves the last drawn frame as a PNG file and quits; a link is followed to the
/// file it names, and a path that is not a regular file is refused. Waits for a first drawn
/// frame when there is none yet, and gives up (unsaved) if none comes within a few seconds more.
/// </summary>
public sealed class ScreenshotTaker(string file, double afterSeconds) : Component
{
    private const double GIVE_UP_AFTER_SECONDS = 10;

    private double elapsed;
    private bool finished;

    public bool saved { get; private set; }

    protected override void OnUpdate(float deltaTime)
    {
        if (finished)
        {
            return;
        }
        elapsed += deltaTime;
        if (elapsed < afterSeconds)
        {
            return;
        }
        var platform = Scene.Services.Platform;
        var png = platform.CaptureScreen(CaptureFormat.Png);
        if (png == null)
        {
            if (elapsed - afterSeconds > GIVE_UP_AFTER_SECONDS)
            {
                Log.Error("screenshot: no frame was drawn");
                finish(platform);
            }
            return;
        }
        finish(platform);
        saved = write(png);
    }

    private bool write(byte[] png)
    {
        try
        {
            var written = FileReplacer.Write(file, png);
            Log.Info($"screenshot saved to {written}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"screenshot: cannot write {file}: {e.Message}");
            return false;
        }
    }

    private void finish(IPlatform platform)
    {
        finished = true;
        platform.Quit();
    }
}
