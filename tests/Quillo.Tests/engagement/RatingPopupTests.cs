/*
 * Drives the real popup by tapping its buttons and then reads the prompt's state back. Each case
 * opens the prompt, moves the clock on, taps one answer and checks the rated flag, the declined
 * flag and the reminder time together, so an answer that also set another's state would fail.
 */
using Quillo.engagement;
using Quillo.settings;
using Quillo.shell;
using Quillo.Tests.shell;

namespace Quillo.Tests.engagement;

/// <summary>The rating prompt in the game's own popup: its three buttons and what each answer leaves in the stores.</summary>
[Collection(SceneCollection.Name)]
public sealed class RatingPopupTests
{
    [Theory]
    [InlineData(CrossPlatformDialog.RATE_ANSWER, "Rate It Now")]
    [InlineData(CrossPlatformDialog.REMIND_LATER_ANSWER, "Remind Me Later")]
    [InlineData(CrossPlatformDialog.DECLINE_ANSWER, "No, Thanks")]
    public void TappingAnAnswerOfThePopupKeepsIt(int answer, string label)
    {
        using var scene = new DialogScene();
        scene.DialogWithStore(null);
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 20, 9, 0, 0, TimeSpan.Zero));
        scene.Host.Scene.Services.Clock = clock;
        var prompt = iRate.sharedInstance!;
        prompt.appStore = AppStoreOption.ANDROID_GOOGLE_PLAY_STORE;
        prompt.previewMode = true;

        Assert.True(prompt.promptIfAllCriteriaMet());
        Assert.True(scene.Popup.isOpen);
        Assert.Equal(label, scene.Host.TextOf(scene.AnswerPath(answer)), ignoreCase: true);
        // The gap separates the time of the prompt from the time of the answer, which the reminder
        // check below relies on.
        clock.Now += TimeSpan.FromHours(3);
        scene.Host.Tap(scene.AnswerPath(answer));

        Assert.False(scene.Popup.isOpen);
        Assert.Equal(answer == CrossPlatformDialog.RATE_ANSWER, prompt.ratedThisVersion());
        Assert.Equal(answer == CrossPlatformDialog.DECLINE_ANSWER, prompt.declinedThisVersion());
        // Showing the prompt already stores 9:00 as the reminder time, so rating or declining
        // leaves a difference of 0. Remind Me Later stores the time of the tap, 12:00, which gives
        // 3.
        var remindedHoursAfterPrompt = (prompt.lastReminded() - new DateTime(2026, 12, 20, 9, 0, 0, DateTimeKind.Utc)).TotalHours;
        Assert.Equal(answer == CrossPlatformDialog.REMIND_LATER_ANSWER ? 3 : 0, remindedHoursAfterPrompt);
    }
}
