namespace Quillo.engagement;

/// <summary>What a screen recorder reports, each with a message for the log.</summary>
public interface IScreenRecorderListener
{
    void RecordingStarted(string message);

    void RecordingStartError(string message);

    void RecordingStopped(string message);

    void RecordingDiscarded(string message);

    void RecorderDisabled(string message);

    void RecorderEnabled(string message);

    void RecordingErrorOccured(string message);

    void RecordingAvailable(string message);

    void RecordingUnavailable(string message);
}
