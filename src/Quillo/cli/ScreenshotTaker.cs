using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;

namespace Quillo.cli;

/// <summary>
/// After the given game time, saves the last drawn frame as a PNG file and quits. Waits for a first drawn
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
        var temporary = file + ".part";
        try
        {
            File.WriteAllBytes(temporary, png);
            File.Move(temporary, file, overwrite: true);
            Log.Info($"screenshot saved to {file}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"screenshot: cannot write {file}: {e.Message}");
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
            return false;
        }
    }

    private void finish(IPlatform platform)
    {
        finished = true;
        platform.Quit();
    }
}
