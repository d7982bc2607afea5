namespace Quillo.engagement;

/// <summary>A platform's recorder of the game's screen.</summary>
public interface IScreenRecorder
{
    bool IsScreenRecordingAvailable();

    void StartRecording();

    void StopRecording();

    void DiscardRecording();

    void PlayRecordingIfPossible();

    bool IsAnyRecordingAvailableToView();
}
