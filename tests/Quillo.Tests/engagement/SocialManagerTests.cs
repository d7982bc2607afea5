/*
 * Covers sharing from the button tap down to the clipboard, the saved picture, the note on screen
 * and the analytics event. Most tests run the desktop back end over a headless platform with a
 * small drawn frame; one swaps in RecordingShare to see exactly what the manager hands over. A
 * share with a screenshot finishes some frames after the request, so those tests must advance the
 * host before they check anything.
 */
using Quillo.Engine.UI;
using Quillo.engagement;
using Quillo.engagement.desktop;
using Quillo.game;
using StbImageSharp;

namespace Quillo.Tests.engagement;

/// <summary>
/// Tests of one collection do not run in parallel, which matters because they reach the manager
/// through the static currentSocialManager.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SocialManagerTests
{
    private const string OptionsShare = "Screens/Options Screen/Share Row/Share Button";
    private const string Announcement = "I'm playing Quillo, a solitaire with poker hands. Come and play!";

    /// <summary>A back end that keeps what it was handed.</summary>
    private sealed class RecordingShare : ISocialShare
    {
        public List<(byte[]? data, string? text, string? url, Rect rect)> shares { get; } = [];

        public void shareSocial(byte[]? data, string? text, string? urlString, Rect popOverRect) => shares.Add((data, text, urlString, popOverRect));

        /// <summary>
        /// Differs from the address the desktop back end gives, so a test can tell which back end
        /// supplied it.
        /// </summary>
        public string getAppURL() => "https://quillo.example/store/test";
    }

    [Fact]
    public void TheOptionsShareCopiesTheAnnouncementAndTheAddressWithoutAPictureAndIsCounted()
    {
        using var scene = new ShareScene();
        scene.Shell.Screens.showOptionsScreen(0f, false);
        scene.Shell.Host.Step();

        scene.Shell.Host.Tap(OptionsShare);
        scene.Shell.Host.Step();

        Assert.Equal($"{Announcement} https://quillo.example/store/android", scene.Platform.ClipboardText);
        Assert.Empty(scene.Pictures);
        Assert.Equal([(Analytics.SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY, 1)], scene.Analytics.events);
        Assert.Equal(1, scene.Shell.TimesPlayed("buttonTap"));
        Assert.Contains("Copied to the clipboard", scene.Shell.Host.TextOf("Toasts/Share Toast/Title"));
    }

    [Fact]
    public void TheGameOverShareCopiesTheScoreTextAndSavesAPictureOfTheScreen()
    {
        using var scene = new ShareScene();
        var screens = scene.Shell.Screens;
        screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_DECK, 0f, false);
        var view = screens.showGameOverScreen(0f, false)!;
        // The shared score includes the penalty for closed cards: 120 + 10 * -50 = -380.
        view.setupUI(new GameOverDetails
        {
            gameOverReason = GAME_OVER_REASON.NO_HAND_POSSIBLE,
            gameMode = GAME_MODE.ONE_DECK,
            currentScore = 120,
            numClosedCardsLeft = 10,
            penaltyScorePerClosedCard = -50,
        });
        scene.Shell.Settle();
        // Drops whatever was reported on the way to this screen, so the check below sees the
        // share's event alone.
        scene.Analytics.events.Clear();

        scene.Shell.Host.Tap(view.shareButton!.RectTransform!);
        scene.Shell.Host.Advance(0.1f);

        Assert.Equal("I scored -380 points playing One Deck in Quillo. Can you beat that? https://quillo.example/store/android", scene.Platform.ClipboardText);
        Assert.Single(scene.Pictures);
        Assert.Equal([(Analytics.SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY, 1)], scene.Analytics.events);
    }

    /// <summary>
    /// Without a drawn frame the text is still copied and just the picture is missing. Without a
    /// back end nothing is copied or saved, yet the test still expects the attempt to be counted.
    /// </summary>
    public static TheoryData<bool, bool, bool, int, string> Shares => new()
    {
        // back end, screenshot, frame drawn: pictures saved, what the clipboard holds
        { true, true, true, 1, $"{Announcement} https://quillo.example/store/android" },
        { true, true, false, 0, $"{Announcement} https://quillo.example/store/android" },
        { true, false, true, 0, $"{Announcement} https://quillo.example/store/android" },
        { false, true, true, 0, "" },
        { false, false, true, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void EveryAttemptIsCountedOnceWhateverItShared(bool withBackEnd, bool addScreenshot, bool frameDrawn, int pictures, string clipboard)
    {
        using var scene = new ShareScene(withFrame: frameDrawn);
        var manager = SocialManager.currentSocialManager!;
        if (!withBackEnd)
        {
            manager.socialShareImpl = null;
        }

        manager.shareOnSocialMedia(null, Announcement, addScreenshot);
        scene.Shell.Host.Advance(0.1f);

        Assert.Equal(withBackEnd, manager.isSocialSharingAvailable());
        Assert.Equal(pictures, scene.Pictures.Length);
        // The clipboard text stays null when nothing was copied; the rows write that as an empty
        // string.
        Assert.Equal(clipboard, scene.Platform.ClipboardText ?? "");
        Assert.Equal([(Analytics.SOCIAL_SHARE_ATTEMPTED_ANALYTICS_KEY, 1)], scene.Analytics.events);
    }

    [Fact]
    public void AScreenshotIsTakenAfterTheFrameOfTheRequestAndHandedOverWithTheStoredTextAndButton()
    {
        using var scene = new ShareScene();
        var manager = SocialManager.currentSocialManager!;
        var back = new RecordingShare();
        manager.socialShareImpl = back;
        var button = scene.Shell.Host.Require("Screens/Home Screen").RectTransform!;

        // The screenshot argument is left at its default, which takes one. The text and the button
        // are stored on the manager at once, but the back end gets nothing until the second step,
        // when the frame has been captured.
        manager.shareOnSocialMedia(button, "text");
        Assert.Empty(back.shares);
        Assert.Equal("text", manager.shareText);
        Assert.Same(button, manager.callingObjectRectTransform);
        scene.Shell.Host.Step();
        Assert.Empty(back.shares);
        scene.Shell.Host.Step();

        var (data, text, url, rect) = Assert.Single(back.shares);
        Assert.Equal(("text", "https://quillo.example/store/test"), (text, url));
        var image = ImageResult.FromMemory(data!, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((ShareScene.FRAME_WIDTH, ShareScene.FRAME_HEIGHT), (image.Width, image.Height));
        // The first pixel is red as in the top row of the frame, so the picture was not saved
        // upside down.
        Assert.Equal([255, 0, 0, 255], image.Data[..4]);
        // The home screen fills the frame: its rectangle is the whole frame, from the top left, in pixels.
        Assert.Equal((0f, 0f, (float)ShareScene.FRAME_WIDTH, (float)ShareScene.FRAME_HEIGHT), (rect.X, rect.Y, rect.Width, rect.Height));
    }

    [Fact]
    public void AButtonsScreenRectangleIsMeasuredFromTheTopLeftInPixels()
    {
        using var scene = new ShareScene();
        var canvas = scene.Shell.Host.Canvas.RectTransform!;
        var button = canvas.CreateChild("Probe");
        // Anchored to the bottom left corner, so the position below is the button's centre,
        // measured upwards from the bottom.
        button.AnchorMin = button.AnchorMax = new Microsoft.Xna.Framework.Vector2(0f, 0f);
        button.Pivot = new Microsoft.Xna.Framework.Vector2(0.5f, 0.5f);
        button.SizeDelta = new Microsoft.Xna.Framework.Vector2(200f, 100f);
        button.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(300f, 1700f);

        var rect = SocialManager.currentSocialManager!.RectTransformToScreenSpace(button);

        // 96 pixels over 1920 units: a twentieth.
        Assert.Equal(10f, rect.Width, 3);
        Assert.Equal(5f, rect.Height, 3);
        Assert.Equal(15f - 5f, rect.X, 3);
        // The centre is 1700 / 20 = 85 pixels up and half the height is 2.5, so the top edge is at
        // 87.5 from the bottom, or 8.5 from the top.
        Assert.Equal(96f - (85f + 2.5f), rect.Y, 3);
    }

    [Fact]
    public void TheNoteSaysWhereThePictureIsAndGoesAfterAFewSecondsWithoutTakingTaps()
    {
        using var scene = new ShareScene();
        var host = scene.Shell.Host;
        Assert.False(host.IsOnScreen("Toasts/Share Toast"));
        SocialManager.currentSocialManager!.shareOnSocialMedia(null, Announcement);
        host.Step();
        host.Step();

        var picture = Assert.Single(scene.Pictures);
        Assert.Matches(@"^Quillo screenshot \d{4}-\d\d-\d\d \d\d-\d\d-\d\d\.png$", Path.GetFileName(picture));
        Assert.Equal(ShareScene.FRAME_WIDTH, ImageResult.FromMemory(File.ReadAllBytes(picture), ColorComponents.RedGreenBlueAlpha).Width);
        Assert.True(host.IsOnScreen("Toasts/Share Toast"));
        Assert.Contains(Path.GetFileName(picture), host.TextOf("Toasts/Share Toast/Detail"));
        Assert.Contains(Announcement, host.TextOf("Toasts/Share Toast/Detail"));
        // Taps go through the note to the screens beneath.
        var toastRect = host.Require("Toasts/Share Toast").RectTransform!.WorldRect;
        // A ray that hits nothing gives null, which counts as passing through.
        Assert.False(host.Canvas.Raycast(toastRect.Center)?.Owner.IsDescendantOf(host.Require("Toasts")) ?? false);

        // Brackets the end of the note, counted from the second step above: still there three
        // frames short of the total time, gone two frames later.
        host.Advance(ShareToast.TOTAL_SECONDS - 2f / 60f - 1f / 60f);
        Assert.True(host.IsOnScreen("Toasts/Share Toast"));
        host.Advance(2f / 60f);
        Assert.False(host.IsOnScreen("Toasts/Share Toast"));
    }

    [Fact]
    public void TwoSharesInOneSecondKeepBothPicturesUnderDifferentNames()
    {
        using var scene = new ShareScene();
        SocialManager.currentSocialManager!.shareOnSocialMedia(null, Announcement);
        scene.Shell.Host.Advance(0.05f);
        SocialManager.currentSocialManager!.shareOnSocialMedia(null, Announcement);
        scene.Shell.Host.Advance(0.05f);

        var names = scene.Pictures.Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(2, names.Length);
        // The two names are alike up to the seconds, and there a space sorts before the full stop,
        // so the numbered name comes first.
        Assert.EndsWith(" (2).png", names[0]);
    }

    [Fact]
    public void AClipboardThatRefusesTheTextAndAFolderThatCannotBeWrittenAreSaidSoOnTheNote()
    {
        using var scene = new ShareScene();
        scene.Platform.ClipboardWorks = false;
        // The folder does not exist, so saving fails. scene.Pictures still lists the original
        // folder, which shows that the picture was not put there instead.
        scene.Shell.Host.Scene.Services.PicturesFolder = Path.Combine(scene.PicturesFolder!, "missing");

        SocialManager.currentSocialManager!.shareOnSocialMedia(null, Announcement);
        scene.Shell.Host.Advance(0.1f);

        Assert.Contains("The clipboard could not be written", scene.Shell.Host.TextOf("Toasts/Share Toast/Title"));
        Assert.Contains("The picture could not be saved", scene.Shell.Host.TextOf("Toasts/Share Toast/Detail"));
        Assert.Empty(scene.Pictures);
        Assert.Single(scene.Analytics.events);
    }
}
