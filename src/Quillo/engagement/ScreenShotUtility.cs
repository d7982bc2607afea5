using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;

namespace Quillo.engagement;

/// <summary>
/// Captures the screen as PNG bytes once the frame in which it was asked for has been drawn, and hands
/// them (or none, when the capture fails) to the caller.
/// </summary>
public sealed class ScreenShotUtility : Component
{
    public static ScreenShotUtility? singleton;

    public int resWidth = 1024;
    public int resHeight = 768;

    private readonly List<(long dueFrame, int width, int height, Action<byte[]?> callback)> pending = [];

    protected override void OnCreate() => singleton = this;

    protected override void OnDestroy()
    {
        if (singleton == this)
        {
            singleton = null;
        }
    }

    protected override void OnFirstFrame() => takeScreenSize();

    protected override void OnUpdate(float deltaTime)
    {
        if (pending.Count == 0)
        {
            return;
        }
        var due = pending.FindAll(request => request.dueFrame <= Scene.FrameCount);
        pending.RemoveAll(request => request.dueFrame <= Scene.FrameCount);
        foreach (var (_, width, height, callback) in due)
        {
            callback(screenshotOrNone(width, height));
        }
    }

    /// <summary>Captures the whole screen at its current size.</summary>
    public void takeScreenshot(Action<byte[]?> callback)
    {
        takeScreenSize();
        takeScreenshot(resWidth, resHeight, callback);
    }

    public void takeScreenshot(int resWidth, int resHeight, Action<byte[]?> callback)
    {
        // Asked inside an update, the frame is drawn after it; asked between updates (input), after the next one.
        var dueFrame = Scene.FrameCount + (Scene.IsUpdating ? 1 : 2);
        pending.Add((dueFrame, resWidth, resHeight, callback));
    }

    /// <summary>The last drawn frame at the given size as PNG bytes, at once; none when there is none.</summary>
    public byte[]? screenshot(int resWidth, int resHeight)
    {
        var frame = Scene.Services.Platform.CaptureFrame(resWidth, resHeight);
        return frame == null ? null : PngEncoder.Encode(frame.Rgba, frame.Width, frame.Height);
    }

    private byte[]? screenshotOrNone(int width, int height)
    {
        try
        {
            var png = screenshot(width, height);
            if (png == null)
            {
                Log.Warn("screenshot: there is no drawn frame to capture");
            }
            return png;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or OutOfMemoryException)
        {
            Log.Warn($"screenshot failed: {e.Message}");
            return null;
        }
    }

    private void takeScreenSize()
    {
        if (Scene.Services.Platform.FrameSize is { } size)
        {
            (resWidth, resHeight) = (size.X, size.Y);
        }
    }
}
