using System.Globalization;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.Engine.UI;

namespace Quillo.tools;

/// <summary>
/// Takes store screenshots at a multiple of the window's resolution, numbered for the life of the
/// process, into <see cref="screenshotFolder"/>. While present it keeps the anti-aliasing at its highest.
/// The window host always draws the scene's main canvas, so <see cref="mainCanvas"/> only names it.
/// </summary>
public sealed class StoreScreenshotHelper : Component
{
    public const int ANTI_ALIASING_SAMPLES = 8;
    public const string FILE_NAME_ENDING = "_sscapture.jpg";
    public const string ENABLED_WARNING = "WARNING!!! ---- STORE SCREENSHOT HELPER IS ENABLED";

    public static StoreScreenshotHelper? currentStoreScreenshotHelper;

    /// <summary>Number of the next screenshot; counts from 1 on every run.</summary>
    public static int index = 1;

    public Button? screenshotHelperButton;
    public bool isEnabled;
    public int resolutionFactor = 3;
    public Canvas? mainCanvas;

    /// <summary>Where the screenshot files go; the working folder when none is set.</summary>
    public string screenshotFolder = "";

    protected override void OnCreate() => currentStoreScreenshotHelper = this;

    protected override void OnFirstFrame()
    {
        screenshotHelperButton?.OnClick.AddListener(captureScreenshot);
        Scene.Services.Platform.AntiAliasing = ANTI_ALIASING_SAMPLES;
        Log.Warn(ENABLED_WARNING);
    }

    protected override void OnUpdate(float deltaTime) => Scene.Services.Platform.AntiAliasing = ANTI_ALIASING_SAMPLES;

    protected override void OnDestroy()
    {
        if (currentStoreScreenshotHelper == this)
        {
            currentStoreScreenshotHelper = null;
        }
    }

    public void captureScreenshot()
    {
        if (!isEnabled)
        {
            return;
        }
        var file = Path.Combine(screenshotFolder, index.ToString(CultureInfo.InvariantCulture) + FILE_NAME_ENDING);
        if (captureScreenshotTo(file, CaptureFormat.Jpeg))
        {
            index++;
        }
    }

    /// <summary>Writes the screen at <see cref="resolutionFactor"/> times the window into the file; false, with a log line, when nothing was written.</summary>
    public bool captureScreenshotTo(string file, CaptureFormat format)
    {
        var image = Scene.Services.Platform.RenderScreen(format, resolutionFactor);
        if (image == null)
        {
            Log.Error($"store screenshot: nothing could be drawn at {resolutionFactor} times the window for {file}");
            return false;
        }
        try
        {
            Log.Info($"store screenshot saved to {FileReplacer.Write(file, image)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"store screenshot: cannot write {file}: {e.Message}");
            return false;
        }
    }
}
