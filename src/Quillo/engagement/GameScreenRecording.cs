/*
 * Sits between two buttons and a platform recorder, facing both ways: it forwards recorder calls
 * to a delegate, and receives recorder events through its listener methods. A tap only asks the
 * delegate to start or stop; isRecording changes when an event method sets it, and its setter then
 * recolours the icon. OnCreate settles which delegate is used, OnFirstFrame clears old state and
 * wires the buttons, and later enables only refresh what is offered. Which buttons show depends on
 * the delegate's answers, not on isRecording.
 */
using Microsoft.Xna.Framework;
using Quillo.audio;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.engagement.desktop;

namespace Quillo.engagement;

/// <summary>
/// The record and show-video buttons in front of the platform's recorder: taps go to the recorder, its
/// events recolour the record icon and hide what no longer applies. Without a recorder, or where it
/// cannot record, both buttons stay hidden.
/// </summary>
public sealed class GameScreenRecording : Component, IScreenRecorder, IScreenRecorderListener
{
    public const string RECORDER_LISTENER_OBJECT_NAME = "GameScreenRecording";

    /// <summary>
    /// Channels are fractions of 255: this is 224, 88, 88, a red, and the idle colour below is 146,
    /// 170, 199, a greyish blue.
    /// </summary>
    public static readonly Color RECORDING_ICON_COLOR = new(0.8784314f, 0.34509805f, 0.34509805f, 1f);
    public static readonly Color NOT_RECORDING_ICON_COLOR = new(0.57254905f, 0.6666667f, 0.78039217f, 1f);

    /// <summary>The platform recorder; the desktop one unless set before the component is added.</summary>
    public IScreenRecorder? delegateScreenRecorder;

    public Graphic? recordButtonIconGraphic;
    public Button? recordButton;
    public Button? showRecordedVideoButton;
    public SceneObject? recordButtonContainerGameObject;
    public SceneObject? showVideoButtonContainerGameObject;

    private bool _isRecording;
    /// <summary>
    /// Keeps OnEnable from offering buttons before OnFirstFrame has discarded the old recording and
    /// attached the tap handlers.
    /// </summary>
    private bool started;

    public bool isRecording
    {
        get => _isRecording;
        // An unchanged value returns early, so repeated reports, such as an error followed by a
        // stop, recolour the icon once at most.
        set
        {
            if (_isRecording == value)
            {
                return;
            }
            _isRecording = value;
            changeGraphicsBasedOnRecordingStatus();
        }
    }

    protected override void OnCreate()
    {
        // The toast is passed as a function, so it is looked up when called and may be null if no
        // social manager exists by then.
        delegateScreenRecorder ??= new DesktopScreenRecorder(Scene, this, () => SocialManager.currentSocialManager?.shareToast);
        // Needed because the setter skips false to false: without this call the icon would keep
        // its initial colour until a recording starts.
        changeGraphicsBasedOnRecordingStatus();
    }

    protected override void OnFirstFrame()
    {
        Owner.Name = RECORDER_LISTENER_OBJECT_NAME;
        hideRecordVideoButton();
        hideShowRecordedVideoButton();
        recordButton?.OnClick.AddListener(recordButtonTapped);
        showRecordedVideoButton?.OnClick.AddListener(showRecordedVideoButtonTapped);
        if (isRecording)
        {
            isRecording = false;
        }
        // Comes before offerButtons, so the recorder is asked what can be viewed after the
        // discard, and a discard report made during this call cannot hide a button just offered.
        DiscardRecording();
        started = true;
        offerButtons();
    }

    // Each time the screen holding the buttons comes back, they show what can be done now.
    protected override void OnEnable()
    {
        if (started)
        {
            offerButtons();
        }
    }

    protected override void OnDestroy()
    {
        // A recording under way when the game ends is kept, not lost.
        if (isRecording)
        {
            StopRecording();
        }
    }

    public void recordButtonTapped()
    {
        if (!IsScreenRecordingAvailable())
        {
            return;
        }
        // The branch follows the recorder's last report, not the previous tap: a start that failed
        // leaves this false, so the next tap tries to start again.
        if (isRecording)
        {
            StopRecording();
        }
        else
        {
            StartRecording();
        }
        AudioManager.playButtonTap();
        offerButtons();
    }

    public void showRecordedVideoButtonTapped()
    {
        if (!IsScreenRecordingAvailable() || !IsAnyRecordingAvailableToView())
        {
            return;
        }
        AudioManager.playButtonTap();
        PlayRecordingIfPossible();
    }

    public void presentRecordVideoButtonIfNecessary()
    {
        // Hiding both first means an unavailable recorder leaves neither showing; the show-video
        // button goes even when a recording exists.
        hideRecordVideoButton();
        hideShowRecordedVideoButton();
        if (IsScreenRecordingAvailable())
        {
            recordButtonContainerGameObject?.SetActive(true);
        }
    }

    public void presentShowVideoButtonIfNecessary()
    {
        // Leaves both buttons as they are when recording is unavailable; otherwise the record
        // button gives way, and with nothing to view both end up hidden.
        if (!IsScreenRecordingAvailable())
        {
            return;
        }
        hideRecordVideoButton();
        hideShowRecordedVideoButton();
        if (IsAnyRecordingAvailableToView())
        {
            showVideoButtonContainerGameObject?.SetActive(true);
        }
    }

    public void hideRecordVideoButton() => recordButtonContainerGameObject?.SetActive(false);

    public void hideShowRecordedVideoButton() => showVideoButtonContainerGameObject?.SetActive(false);

    public bool isShowVideoButtonPresented() => IsScreenRecordingAvailable() && showVideoButtonContainerGameObject is { ActiveSelf: true };

    public void changeGraphicsBasedOnRecordingStatus()
    {
        if (recordButtonIconGraphic != null)
        {
            recordButtonIconGraphic.Color = isRecording ? RECORDING_ICON_COLOR : NOT_RECORDING_ICON_COLOR;
        }
    }

    /// <summary>The record button where recording works, and beside it the show-video button once there is a recording to watch.</summary>
    public void offerButtons()
    {
        // Must run first, since it hides the show-video button. With one recording stored, that
        // button goes off here and on again below, ending beside the record button.
        presentRecordVideoButtonIfNecessary();
        if (IsScreenRecordingAvailable() && IsAnyRecordingAvailableToView())
        {
            showVideoButtonContainerGameObject?.SetActive(true);
        }
    }

    /// <summary>
    /// Without a delegate the answer is false, which keeps both buttons from being offered and
    /// makes taps do nothing.
    /// </summary>
    public bool IsScreenRecordingAvailable() => delegateScreenRecorder?.IsScreenRecordingAvailable() ?? false;

    public void StartRecording() => delegateScreenRecorder?.StartRecording();

    public void StopRecording() => delegateScreenRecorder?.StopRecording();

    public void DiscardRecording() => delegateScreenRecorder?.DiscardRecording();

    public void PlayRecordingIfPossible() => delegateScreenRecorder?.PlayRecordingIfPossible();

    public bool IsAnyRecordingAvailableToView() => delegateScreenRecorder?.IsAnyRecordingAvailableToView() ?? false;

    public void RecordingStarted(string message) => isRecording = true;

    public void RecordingStartError(string message) => isRecording = false;

    public void RecordingStopped(string message) => isRecording = false;

    public void RecordingDiscarded(string message)
    {
        isRecording = false;
        hideShowRecordedVideoButton();
    }

    public void RecorderDisabled(string message)
    {
        isRecording = false;
        hideRecordVideoButton();
    }

    public void RecorderEnabled(string message)
    {
        // The flag is also cleared directly afterwards, so the icon turns idle even if the discard
        // brings no report. The record button is not shown here; that waits for a later offer.
        DiscardRecording();
        isRecording = false;
    }

    public void RecordingErrorOccured(string message) => isRecording = false;

    public void RecordingAvailable(string message)
    {
    }

    public void RecordingUnavailable(string message)
    {
        if (isShowVideoButtonPresented())
        {
            hideShowRecordedVideoButton();
        }
    }
}
