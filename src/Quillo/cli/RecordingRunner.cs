/*
 * Starts a desktop recording on the component's first update, adds up frame times, and stops the
 * recording once the requested seconds are reached. The recorder reports back through the listener
 * methods, which only write to the log and do not touch the count.
 */
using Quillo.engagement;
using Quillo.engagement.desktop;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;

namespace Quillo.cli;

/// <summary>Records the first seconds of the game, its entrance included, through the desktop recorder, logging what it reports.</summary>
public sealed class RecordingRunner(double seconds) : Component, IScreenRecorderListener
{
    private DesktopScreenRecorder? recorder;
    /// <summary>
    /// Seconds recorded so far; a negative value means that no recording is being timed, before the
    /// start or after the stop.
    /// </summary>
    private double recorded = -1;

    protected override void OnUpdate(float deltaTime)
    {
        if (recorder == null)
        {
            // The toast is looked up through a function, so a manager that does not exist yet at
            // this point can still be found later.
            recorder = new DesktopScreenRecorder(Scene, this, () => SocialManager.currentSocialManager?.shareToast);
            recorder.StartRecording();
            recorded = 0;
            // The starting frame's time is not counted: with a limit of 1 and frames of 0.5, the
            // third update stops the recording.
            return;
        }
        if (recorded < 0)
        {
            return;
        }
        recorded += deltaTime;
        if (recorded >= seconds)
        {
            // Going negative first makes later updates return early, so the stop is requested
            // once.
            recorded = -1;
            recorder.StopRecording();
        }
    }

    public void RecordingStarted(string message) => Log.Info($"recording: started ({message})");

    public void RecordingStartError(string message) => Log.Error($"recording: could not start ({message})");

    public void RecordingStopped(string message) => Log.Info($"recording: stopped ({message})");

    public void RecordingDiscarded(string message) => Log.Info("recording: discarded");

    public void RecorderDisabled(string message) => Log.Info("recording: the recorder is off");

    public void RecorderEnabled(string message) => Log.Info("recording: the recorder is on");

    public void RecordingErrorOccured(string message) => Log.Error($"recording: failed ({message})");

    public void RecordingAvailable(string message) => Log.Info($"recording: ready to watch ({message})");

    public void RecordingUnavailable(string message) => Log.Info("recording: nothing to watch");
}
