/*
 * Exercises the record and show-video buttons of the menu screen together with the desktop
 * recorder behind them. Fixture opens the menu over a running game, plugs in a recorder whose file
 * opener merely notes what it would launch, and asks the buttons to refresh. The tests then tap,
 * advance the host's time and change the platform's frame, and check the button state, the files
 * in the pictures folder and the decoded animation.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillo.Engine.Hosting;
using Quillo.Engine.UI;
using Quillo.engagement;
using Quillo.engagement.desktop;
using Quillo.game;
using Quillo.Tests.Engine.Hosting;

namespace Quillo.Tests.engagement;

/// <summary>
/// Tests in one xUnit collection do not run at the same time; the fixture reads the static
/// SocialManager.currentSocialManager, which parallel scenes would share.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class GameScreenRecordingTests
{
    private const string Buttons = "Screens/Menu Screen/Content/" + GameScreenRecording.RECORDER_LISTENER_OBJECT_NAME;
    private const string Record = Buttons + "/Record Button Container/Record Button";
    private const string ShowVideo = Buttons + "/Show Video Button Container/Show Video Button";

    private sealed class Fixture : IDisposable
    {
        public Fixture(bool withFrame = true, bool withPictures = true)
        {
            Scene = new ShareScene(withFrame, withPictures);
            Scene.Shell.Screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_DECK, 0f, false);
            Scene.Shell.Screens.showMenuScreen(0f, false);
            Host.Step();
            Recording = Host.Require(Buttons).GetComponent<GameScreenRecording>()!;
            // The toast is looked up through a lambda when it is needed, so it follows the current
            // social manager and may be null. The opener's callback stores the start info and
            // returns true, which stands for a successful launch with no program started.
            Recorder = new DesktopScreenRecorder(Host.Scene, Recording, () => SocialManager.currentSocialManager?.shareToast,
                new DesktopFileOpener(info => { Opened.Add(info); return true; }, OSPlatform.Linux));
            Recording.delegateScreenRecorder = Recorder;
            // The recorder was assigned after the menu was shown, so the buttons are offered again
            // to match it.
            Recording.offerButtons();
        }

        public ShareScene Scene { get; }

        public HeadlessHost Host => Scene.Shell.Host;

        public GameScreenRecording Recording { get; }

        public DesktopScreenRecorder Recorder { get; }

        public List<ProcessStartInfo> Opened { get; } = [];

        public bool Shown(string path) => Host.IsOnScreen(path);

        /// <summary>Draws a frame that differs from the last: its top row in another shade.</summary>
        public void Draw(byte shade)
        {
            // The shared frame is copied before byte 0 is changed, so other tests still see the
            // untouched one. The recording test reads that same byte back to tell the frames
            // apart.
            var pixels = (byte[])ShareScene.Frame.Rgba.Clone();
            pixels[0] = shade;
            Scene.Platform.Frame = ShareScene.Frame with { Rgba = pixels };
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void WithoutCaptureBothButtonsStayHiddenAndTapsDoNothing()
    {
        using var fixture = new Fixture(withFrame: false);

        Assert.False(fixture.Recording.IsScreenRecordingAvailable());
        Assert.False(fixture.Shown(Record));
        Assert.False(fixture.Shown(ShowVideo));
        // A hidden button cannot be tapped, so the handler is called directly; it must return
        // before the tap sound as well as before recording.
        fixture.Recording.recordButtonTapped();
        Assert.False(fixture.Recording.isRecording);
        Assert.Empty(fixture.Scene.Pictures);
        Assert.Equal(0, fixture.Scene.Shell.TimesPlayed("buttonTap"));
    }

    [Fact]
    public void WithoutAPicturesFolderBothButtonsStayHidden()
    {
        using var fixture = new Fixture(withPictures: false);

        Assert.False(fixture.Shown(Record));
        Assert.False(fixture.Shown(ShowVideo));
    }

    [Fact]
    public void WithoutAnyRecorderTheQueriesAnswerNo()
    {
        using var fixture = new Fixture();
        fixture.Recording.delegateScreenRecorder = null;
        fixture.Recording.offerButtons();

        Assert.False(fixture.Recording.IsScreenRecordingAvailable());
        Assert.False(fixture.Recording.IsAnyRecordingAvailableToView());
        Assert.False(fixture.Shown(Record));
    }

    [Fact]
    public void RecordingTurnsTheIconRedAndStoppingSavesAnAnimatedFileThatTheShowButtonOpens()
    {
        using var fixture = new Fixture();
        Assert.True(fixture.Shown(Record));
        Assert.False(fixture.Shown(ShowVideo));
        Assert.Equal(GameScreenRecording.NOT_RECORDING_ICON_COLOR, fixture.Recording.recordButtonIconGraphic!.Color);

        fixture.Host.Tap(Record);
        Assert.True(fixture.Recording.isRecording);
        Assert.Equal(GameScreenRecording.RECORDING_ICON_COLOR, fixture.Recording.recordButtonIconGraphic.Color);
        Assert.Equal(1, fixture.Scene.Shell.TimesPlayed("buttonTap"));
        // The first frame comes from the start of the recording. Shades 1 to 4 are drawn after
        // 0.1, 0.2, 0.3 and 0.4 s, adding four more, which gives the five frames expected below.
        for (byte shade = 1; shade <= 4; shade++)
        {
            fixture.Host.Advance(0.1f);
            fixture.Draw(shade);
        }
        // A still screen adds no frames, only time.
        fixture.Host.Advance(0.5f);
        fixture.Host.Tap(Record);

        Assert.False(fixture.Recording.isRecording);
        Assert.Equal(GameScreenRecording.NOT_RECORDING_ICON_COLOR, fixture.Recording.recordButtonIconGraphic.Color);
        var file = Assert.Single(fixture.Scene.Pictures);
        Assert.Matches(@"^Quillo recording \d{4}-\d\d-\d\d \d\d-\d\d-\d\d\.png$", Path.GetFileName(file));
        var animation = ApngReader.Read(File.ReadAllBytes(file));
        Assert.Equal((DesktopScreenRecorder.WIDTH, DesktopScreenRecorder.HEIGHT), (animation.Width, animation.Height));
        Assert.Equal(5, animation.DeclaredFrames);
        Assert.Equal(5, animation.Frames.Count);
        // An animated PNG numbers its frame controls and its later frames' data in one sequence.
        // Five controls plus one data chunk for each of the four frames after the first make nine
        // numbers, 0 to 8.
        Assert.Equal(Enumerable.Range(0, 9), animation.Sequences);
        // The untouched first frame has 255 in this byte and is mapped to 0, so the list reads as
        // the shades in drawing order.
        Assert.Equal([0, 1, 2, 3, 4], animation.Frames.Select(frame => (int)frame.Rgba[0] == 255 ? 0 : frame.Rgba[0]));
        // 0.9 s in all; the last frame, drawn at 0.4 s and captured at the next tenth, held until the stop, within a frame.
        Assert.InRange(animation.Frames.Sum(frame => frame.DelayNumerator), 880, 940);
        Assert.InRange(animation.Frames[^1].DelayNumerator, 380, 420);
        Assert.True(fixture.Shown(Record));
        Assert.True(fixture.Shown(ShowVideo));
        Assert.Contains("Recording saved", fixture.Host.TextOf("Toasts/Share Toast/Title"));

        fixture.Host.Tap(ShowVideo);
        var opened = Assert.Single(fixture.Opened);
        Assert.Equal([file], opened.ArgumentList);
        Assert.Equal(3, fixture.Scene.Shell.TimesPlayed("buttonTap"));
        Assert.Empty(Directory.GetFiles(fixture.Scene.PicturesFolder!, ".*"));
    }

    [Fact]
    public void DiscardingForgetsTheRecordingButKeepsTheSavedFileAndDropsOneUnderWay()
    {
        using var fixture = new Fixture();
        fixture.Host.Tap(Record);
        fixture.Host.Advance(0.3f);
        fixture.Host.Tap(Record);
        var saved = Assert.Single(fixture.Scene.Pictures);

        fixture.Host.Tap(Record);
        fixture.Host.Advance(0.3f);
        // Discarded while the second recording is still running: it leaves no file, and the first
        // file stays on disk although the show button no longer offers it.
        fixture.Recording.DiscardRecording();

        Assert.False(fixture.Recording.isRecording);
        Assert.False(fixture.Recording.IsAnyRecordingAvailableToView());
        Assert.False(fixture.Shown(ShowVideo));
        Assert.Equal([saved], fixture.Scene.Pictures);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsAStartErrorAndARecordingStopsByItself()
    {
        using var fixture = new Fixture();
        // The subfolder is not created, so there is nowhere to write and starting must fail
        // without leaving isRecording set.
        fixture.Host.Scene.Services.PicturesFolder = Path.Combine(fixture.Scene.PicturesFolder!, "missing");
        fixture.Recording.StartRecording();
        Assert.False(fixture.Recording.isRecording);

        fixture.Host.Scene.Services.PicturesFolder = fixture.Scene.PicturesFolder;
        fixture.Recording.StartRecording();
        // Going 0.1 s past the limit without a second tap makes the recorder stop by itself, and
        // what it recorded up to then stays viewable.
        fixture.Host.Advance(DesktopScreenRecorder.MAX_SECONDS + 0.1f);

        Assert.False(fixture.Recording.isRecording);
        Assert.True(fixture.Recording.IsAnyRecordingAvailableToView());
    }

    [Fact]
    public void TheRecordersEventsRecolourTheIconAndHideWhatNoLongerApplies()
    {
        using var fixture = new Fixture();
        var recording = fixture.Recording;
        fixture.Host.Tap(Record);
        fixture.Host.Advance(0.2f);
        fixture.Host.Tap(Record);
        Assert.True(fixture.Shown(ShowVideo));

        // The recorder's callbacks are called by hand from here on, to test how the component
        // reacts to them. A finished recording exists first, which makes hiding the show button
        // observable.
        recording.RecordingStarted("");
        Assert.True(recording.isRecording);
        recording.RecordingErrorOccured("");
        Assert.False(recording.isRecording);
        recording.RecordingUnavailable("");
        Assert.False(fixture.Shown(ShowVideo));
        recording.RecorderDisabled("");
        Assert.False(fixture.Shown(Record));
        recording.RecorderEnabled("");
        // Enabling the recorder again does not bring the earlier recording back.
        Assert.False(recording.IsAnyRecordingAvailableToView());
    }
}
