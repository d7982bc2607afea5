using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.localization;
using Quillo.templates.kit;

namespace Quillo.engagement.desktop;

/// <summary>
/// Records the game's own frames, ten a second at a third of the canvas's size, into an animated PNG in the
/// player's pictures folder, which browsers play and every image viewer opens. Frames that repeat the one
/// before only lengthen it. The file is written as it goes under a hidden name and gets its own name when
/// the recording stops; a recording stops by itself after <see cref="MAX_SECONDS"/>.
/// Discarding forgets the last recording, and drops one under way, but never deletes a saved file.
/// </summary>
public sealed class DesktopScreenRecorder : IScreenRecorder
{
    public const int FRAMES_PER_SECOND = 10;
    public const int WIDTH = 360;
    public const int HEIGHT = 640;
    public const float MAX_SECONDS = 180f;
    public const string RECORDING_FILE_WHAT = "recording";

    private const float FRAME_SECONDS = 1f / FRAMES_PER_SECOND;

    private readonly Scene scene;
    private readonly IScreenRecorderListener listener;
    private readonly Func<ShareToast?> toast;
    private readonly DesktopFileOpener opener;
    private readonly Action<float> ticker;

    private FileStream? stream;
    private string? temporaryPath;
    private string? folder;
    private AnimatedPngWriter? writer;
    private byte[]? pendingFrame;
    private float pendingSince;
    private float recordedSeconds;
    private float nextCaptureAt;

    public DesktopScreenRecorder(Scene scene, IScreenRecorderListener listener, Func<ShareToast?> toast, DesktopFileOpener? opener = null)
    {
        this.scene = scene;
        this.listener = listener;
        this.toast = toast;
        this.opener = opener ?? new DesktopFileOpener();
        ticker = tick;
    }

    public bool isRecording => writer != null;

    /// <summary>The file of the last finished recording; none before one or after a discard.</summary>
    public string? lastRecordingPath { get; private set; }

    public bool IsScreenRecordingAvailable() => scene.Services.Platform.CanCapture && scene.Services.PicturesFolder != null;

    public void StartRecording()
    {
        if (isRecording)
        {
            return;
        }
        if (!IsScreenRecordingAvailable())
        {
            listener.RecordingStartError("this game cannot capture its frames, or has no pictures folder");
            return;
        }
        folder = scene.Services.PicturesFolder!;
        try
        {
            stream = PictureFile.createTemporary(folder, out var path);
            temporaryPath = path;
            writer = new AnimatedPngWriter(stream, WIDTH, HEIGHT);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"recording: cannot write in {folder}: {e.Message}");
            abandon();
            listener.RecordingStartError(e.Message);
            return;
        }
        recordedSeconds = 0f;
        nextCaptureAt = 0f;
        pendingFrame = null;
        scene.AddTicker(ticker);
        Log.Info($"recording started into {folder}");
        listener.RecordingStarted(folder);
    }

    public void StopRecording()
    {
        if (!isRecording)
        {
            return;
        }
        scene.RemoveTicker(ticker);
        try
        {
            capture();
            flushPending(Math.Max(FRAME_SECONDS, recordedSeconds - pendingSince));
            if (writer!.FrameCount == 0)
            {
                throw new IOException("no frame was drawn while recording");
            }
            writer.Finish();
            stream!.Flush(flushToDisk: true);
            stream.Dispose();
            stream = null;
            lastRecordingPath = PictureFile.publish(temporaryPath!, folder!, PictureFile.stem(RECORDING_FILE_WHAT, scene.Services.Clock.GetLocalNow()));
            temporaryPath = null;
            writer = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fail(e.Message);
            return;
        }
        Log.Info($"recording saved to {lastRecordingPath}");
        say("record.toast.saved", DesktopSocialShare.displayPath(lastRecordingPath, Environment.GetEnvironmentVariable("HOME")));
        listener.RecordingStopped(lastRecordingPath);
        listener.RecordingAvailable(lastRecordingPath);
    }

    public void DiscardRecording()
    {
        if (isRecording)
        {
            scene.RemoveTicker(ticker);
            abandon();
        }
        lastRecordingPath = null;
        listener.RecordingDiscarded("");
    }

    public void PlayRecordingIfPossible()
    {
        if (IsAnyRecordingAvailableToView())
        {
            opener.open(lastRecordingPath);
        }
    }

    public bool IsAnyRecordingAvailableToView() => lastRecordingPath != null && File.Exists(lastRecordingPath);

    private void tick(float deltaTime)
    {
        recordedSeconds += deltaTime;
        if (recordedSeconds >= MAX_SECONDS)
        {
            Log.Info($"recording reached {MAX_SECONDS} s and stops");
            StopRecording();
            return;
        }
        if (recordedSeconds + 1e-4f < nextCaptureAt)
        {
            return;
        }
        nextCaptureAt += FRAME_SECONDS;
        try
        {
            capture();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.RemoveTicker(ticker);
            fail(e.Message);
        }
    }

    private void capture()
    {
        if (scene.Services.Platform.CaptureFrame(WIDTH, HEIGHT) is not { } frame)
        {
            return;
        }
        // A frame can only be shown for so long, so a still screen is written again now and then.
        var heldMilliseconds = (recordedSeconds - pendingSince) * 1000f;
        if (pendingFrame != null && heldMilliseconds < AnimatedPngWriter.MaxDelayMilliseconds - 1000 && frame.Rgba.AsSpan().SequenceEqual(pendingFrame))
        {
            return;
        }
        flushPending(recordedSeconds - pendingSince);
        pendingFrame = frame.Rgba;
        pendingSince = recordedSeconds;
    }

    /// <summary>Writes the frame held back, now that it is known how long it stayed on screen.</summary>
    private void flushPending(float shownSeconds)
    {
        if (pendingFrame == null)
        {
            return;
        }
        writer!.AddFrame(pendingFrame, (int)MathF.Round(shownSeconds * 1000f));
        pendingFrame = null;
    }

    private void fail(string reason)
    {
        Log.Warn($"recording failed: {reason}");
        abandon();
        say("record.toast.failed", reason);
        listener.RecordingErrorOccured(reason);
    }

    /// <summary>Drops the unfinished file; a disk that fails again here is only logged, so the failure is still told.</summary>
    private void abandon()
    {
        writer = null;
        pendingFrame = null;
        try
        {
            stream?.Dispose();
            if (temporaryPath != null && File.Exists(temporaryPath))
            {
                File.Delete(temporaryPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"the unfinished recording {temporaryPath} could not be removed: {e.Message}");
        }
        stream = null;
        temporaryPath = null;
    }

    // The record buttons sit at the top, so the note keeps to the bottom.
    private void say(string titleKey, string detail) =>
        toast()?.show(KitFonts.caption(LocalizationManager.getLocalizedTextForCurrentLanguage(titleKey)), KitFonts.body(detail), nearTop: false);
}
