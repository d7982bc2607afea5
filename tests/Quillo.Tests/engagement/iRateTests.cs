/*
 * Tests when the game asks for a rating and what each answer leaves behind. RatingHistory plays
 * one player's installation: launch starts the game again on the same stored values, wait moves
 * its clock, and store overwrites the counts and dates. Since launch itself counts a start and may
 * already prompt, tests launch first, set the state second and then ask. The outcome is read from
 * the recorded dialogs, the analytics events and the two stores.
 */
using Quillo.engagement;
using Quillo.settings;

namespace Quillo.Tests.engagement;

/// <summary>
/// Classes of one xUnit collection don't run in parallel, which matters because the tests touch
/// static state such as DialogManager.currentDialogManager.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class iRateTests : IDisposable
{
    /// <summary>
    /// The smallest step a DateTime can take, used to test the last moment at which a time rule
    /// still refuses.
    /// </summary>
    private static readonly TimeSpan tick = TimeSpan.FromTicks(1);
    private static readonly TimeSpan day = TimeSpan.FromDays(1);

    /// <summary>
    /// xUnit creates the class anew for each test case, so no stored value passes from one to the
    /// next.
    /// </summary>
    private readonly RatingHistory history = new();

    public void Dispose() => history.Dispose();

    /// <summary>
    /// The names are matched by the switch in EachRuleDecidesAtItsBoundary. A name without a case
    /// there runs on the unchanged baseline, as "every rule met" does, so a new row needs a case of
    /// the same spelling.
    /// </summary>
    public static TheoryData<string, bool> Decisions => new()
    {
        { "every rule met", true },
        { "first use one tick short of ten days", false },
        { "first use absent", false },
        { "days rule off, first use absent", true },
        { "nine starts", false },
        { "starts rule off, no start counted", true },
        { "nine events", false },
        { "events rule off, no event counted", true },
        { "reminded one tick short of two days ago", false },
        { "reminded exactly two days ago", true },
        { "rated this version", false },
        { "rated an earlier version", false },
        { "rated an earlier version, new versions may ask", true },
        { "rated this version, new versions may ask", false },
        { "declined an earlier version", false },
        { "preview mode over a declined version", true },
        { "preview mode in the build's store", false },
        { "the build's store", false },
        { "the store that allows no prompts", false },
        { "the Amazon store", true },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void EachRuleDecidesAtItsBoundary(string situation, bool asks)
    {
        var prompt = history.launch("1.3");
        var now = history.now;
        // The baseline meets each limit exactly: ten starts, ten events, ten days since the first
        // use and no reminder yet. Whatever a case changes is then what decides.
        int uses = 10, events = 10;
        DateTime? firstUsed = now - (10 * day);
        DateTime? lastReminded = null;
        switch (situation)
        {
            // Leaves the elapsed time at ten days less one tick, which must still refuse.
            case "first use one tick short of ten days": firstUsed = now - (10 * day) + tick; break;
            case "first use absent": firstUsed = null; break;
            // An absent first use blocks only while the days rule is on; a limit of zero lifts it.
            case "days rule off, first use absent": firstUsed = null; prompt.daysUntilPrompt = 0f; break;
            case "nine starts": uses = 9; break;
            case "starts rule off, no start counted": uses = 0; prompt.usesUntilPrompt = 0; break;
            case "nine events": events = 9; break;
            case "events rule off, no event counted": events = 0; prompt.eventsUntilPrompt = -1; break;
            case "reminded one tick short of two days ago": lastReminded = now - (2 * day) + tick; break;
            // The limit is inclusive: exactly two days is enough, one tick less is not.
            case "reminded exactly two days ago": lastReminded = now - (2 * day); break;
            case "rated this version": history.plain.SetString(iRate.iRateRatedVersionKey, "1.3"); break;
            // Without promptForNewVersionIfUserRated, a rating of any version blocks; with it,
            // only a rating of the running version does.
            case "rated an earlier version": history.plain.SetString(iRate.iRateRatedVersionKey, "1.2"); break;
            case "rated an earlier version, new versions may ask":
                history.plain.SetString(iRate.iRateRatedVersionKey, "1.2");
                prompt.promptForNewVersionIfUserRated = true;
                break;
            case "rated this version, new versions may ask":
                history.plain.SetString(iRate.iRateRatedVersionKey, "1.3");
                prompt.promptForNewVersionIfUserRated = true;
                break;
            // The running version is 1.3, so a refusal in another version blocks as well.
            case "declined an earlier version": history.plain.SetString(iRate.iRateDeclinedVersionKey, "1.0"); break;
            // Preview mode passes over the counts, the days and the refusal together, so all of
            // them are set to fail here.
            case "preview mode over a declined version":
                history.plain.SetString(iRate.iRateDeclinedVersionKey, "1.3");
                (uses, events, firstUsed) = (0, 0, null);
                prompt.previewMode = true;
                break;
            // The store is the one rule shown to hold against preview mode.
            case "preview mode in the build's store":
                prompt.previewMode = true;
                prompt.appStore = ApplicationConstants.CURRENT_DEPLOYED_APPSTORE;
                break;
            case "the build's store": prompt.appStore = ApplicationConstants.CURRENT_DEPLOYED_APPSTORE; break;
            case "the store that allows no prompts": prompt.appStore = AppStoreOption.APPTUTTI_ANDROID_CHINESE_STORES; break;
            case "the Amazon store": prompt.appStore = AppStoreOption.ANDROID_AMAZON_APPSTORE; break;
        }
        // Comes after launch, which has already counted a start and set the first use; these
        // values replace both. A null date stands for one that was never set.
        history.store(uses, events, firstUsed, lastReminded);

        Assert.Equal(asks, prompt.shouldPromptForRating());
    }

    [Fact]
    public void TheFirstStartEverSetsTheFirstUseToNowCountsOneStartAndDoesNotAsk()
    {
        var prompt = history.launch("1.0");

        Assert.Equal(history.now, prompt.firstUsed());
        Assert.Equal(1, prompt.usesCount);
        Assert.Equal(0, prompt.eventCount);
        // MaxValue is what lastReminded gives when there has been no reminder.
        Assert.Equal(DateTime.MaxValue, prompt.lastReminded());
        Assert.Equal("1.0", history.plain.GetString(iRate.iRateLastVersionUsedKey));
        Assert.Equal(iRate.GAME_OBJECT_NAME, prompt.Owner.Name);
        Assert.Empty(history.dialog.ratePrompts);
        // The dates are kept in the encrypted store, the counts and versions in the plain one.
        Assert.True(history.encrypted.HasKey(iRate.iRateFirstUsedKey));
        Assert.False(history.plain.HasKey(iRate.iRateFirstUsedKey));
        Assert.False(history.encrypted.HasKey(iRate.iRateUseCountKey));
    }

    [Fact]
    public void WithTheDefaultsTheFirstPromptNeedsTenStartsTenDaysAndTenGamesThenComesAtTheNextStart()
    {
        // The ten starts fall on days 0 to 9, so at the tenth only nine days have passed and
        // nothing is asked. The wait after it completes the tenth day. The events are logged as
        // deferred, which leaves the asking to the next start.
        for (var start = 1; start <= 10; start++)
        {
            var prompt = history.launch();
            prompt.logEvent(true);
            Assert.Empty(history.dialog.ratePrompts);
            history.wait(day);
        }
        // Ten starts, ten events, ten days since the first use: the eleventh start asks.
        var asking = history.launch();

        var shown = Assert.Single(history.dialog.ratePrompts);
        Assert.Equal(("Rate Quillo", "Rate It Now", "Remind Me Later", "No, Thanks"), (shown.title, shown.yes, shown.later, shown.no));
        Assert.StartsWith("Enjoying Quillo?", shown.message);
        // The counts restart whatever the answer.
        Assert.Equal((0, 0, history.now), (asking.usesCount, asking.eventCount, asking.lastReminded()));
    }

    public static TheoryData<string> Answers => new() { "rate", "remind", "decline" };

    [Theory]
    [MemberData(nameof(Answers))]
    public void EachAnswerIsKept(string answer)
    {
        // The configuration takes effect before the start is handled, so preview mode makes the
        // launch itself prompt.
        var prompt = history.launch("2.1", p => p.previewMode = true);
        var shown = Assert.Single(history.dialog.ratePrompts);
        var promptedAt = history.now;
        // Parts the time of the prompt from the time of the answer: only "remind" moves
        // lastReminded to the later one, while the other answers keep the time of the prompt.
        history.wait(TimeSpan.FromHours(1));

        (answer switch { "rate" => shown.rate, "remind" => shown.remindLater, _ => shown.cancel })!.Invoke();

        Assert.Equal(answer == "rate" ? "2.1" : "", history.plain.GetString(iRate.iRateRatedVersionKey));
        Assert.Equal(answer == "decline" ? "2.1" : "", history.plain.GetString(iRate.iRateDeclinedVersionKey));
        Assert.Equal(answer == "remind" ? history.now : promptedAt, prompt.lastReminded());
        Assert.Equal(answer == "rate" ? ["STORE_REVIEW_PAGE_VISITED"] : [], history.analytics.events.Select(e => e.Name));
    }

    [Fact]
    public void AfterRemindLaterTheNextPromptWaitsTwoDaysAndTenMoreStartsAndEvents()
    {
        history.launch();
        // Puts the state straight at the limits, so the prompt can be shown without playing
        // through ten days. Showing it sets both counts back to zero.
        history.store(10, 10, history.now - (10 * day), null);
        history.prompt.promptIfAllCriteriaMet();
        Assert.Single(history.dialog.ratePrompts).remindLater!.Invoke();
        var remindedAt = history.now;

        // Ten starts four hours apart take 40 hours, so both counts reach ten again while the two
        // days are not yet over.
        for (var start = 0; start < 10; start++)
        {
            history.launch().logEvent(true);
            history.wait(TimeSpan.FromHours(4));
        }
        // Only the clock changes from here on, so the reminder rule alone turns the answer from no
        // to yes.
        history.clock.Now = remindedAt + (2 * day) - tick;
        Assert.False(history.prompt.shouldPromptForRating());
        history.clock.Now = remindedAt + (2 * day);

        Assert.True(history.prompt.shouldPromptForRating());
    }

    [Fact]
    public void DecliningOnceBlocksEveryLaterPromptInEveryLaterVersion()
    {
        history.launch("1.0", p => p.previewMode = false);
        history.store(10, 10, history.now - (10 * day), null);
        history.prompt.promptIfAllCriteriaMet();
        Assert.Single(history.dialog.ratePrompts).cancel!.Invoke();

        foreach (var version in new[] { "1.0", "1.1", "2.0" })
        {
            history.wait(30 * day);
            history.launch(version);
            // Restores counts and dates far past their limits after each update, so that only the
            // refusal can be what blocks.
            history.store(50, 50, history.now - (40 * day), null);

            Assert.False(history.prompt.promptIfAllCriteriaMet());
        }
        Assert.Empty(history.dialog.ratePrompts);
    }

    [Fact]
    public void RatingOneVersionAndUpdatingRestartsTheFirstUseAndNeverAsksAgain()
    {
        history.launch("1.2");
        // Marks 1.2 as rated without any prompt. An update after a rating starts the first use
        // again at the present time, whereas an unrated player keeps up to nine days of it.
        history.prompt.rate();
        history.wait(30 * day);

        var updated = history.launch("1.3");

        Assert.Equal(history.now, updated.firstUsed());
        Assert.Equal(1, updated.usesCount);
        // Meets the starts, events and days rules again, which leaves the earlier rating as the
        // reason for the refusal.
        history.store(20, 20, history.now - (20 * day), null);
        Assert.False(updated.shouldPromptForRating());
    }

    [Fact]
    public void UpdatingAfterThirtyDaysMovesTheFirstUseToNineDaysBeforeSoTheDaysRuleHoldsADayLater()
    {
        history.launch("1.0");
        history.wait(30 * day);

        var updated = history.launch("1.1");

        // Thirty days of use are cut to nine, one short of the ten needed, so an update is never
        // followed by a prompt on the same day through old use alone.
        Assert.Equal(history.now - (9 * day), updated.firstUsed());
        history.store(10, 10, updated.firstUsed(), null);
        Assert.False(updated.shouldPromptForRating());
        history.wait(day);
        Assert.True(updated.shouldPromptForRating());
    }

    [Fact]
    public void UpdatingSoonAfterTheFirstUseKeepsIt()
    {
        history.launch("1.0");
        var first = history.now;
        history.wait(9 * day);

        // The first use lies exactly nine days back, so it is not older than the limit an update
        // sets and stays as it was.
        Assert.Equal(first, history.launch("1.1").firstUsed());
    }

    [Fact]
    public void InThisBuildNothingIsEverAskedWhateverThePlayerDoes()
    {
        // Forty starts on forty days with 120 events go far past each limit, and the events are
        // logged as not deferred, so each of them could have prompted.
        for (var start = 0; start < 40; start++)
        {
            var prompt = history.launch(configure: p => p.appStore = ApplicationConstants.CURRENT_DEPLOYED_APPSTORE);
            for (var game = 0; game < 3; game++)
            {
                prompt.logEvent(false);
            }
            history.wait(day);
        }
        var last = history.launch(configure: p =>
        {
            p.appStore = ApplicationConstants.CURRENT_DEPLOYED_APPSTORE;
            p.previewMode = true;
        });

        Assert.False(last.promptIfAllCriteriaMet());
        Assert.Empty(history.dialog.ratePrompts);
        Assert.False(ApplicationConstants.canApplicationBeRated());
        // A new scene's prompt is for the build's store unless a test says otherwise.
        Assert.Equal(ApplicationConstants.CURRENT_DEPLOYED_APPSTORE, new iRate().appStore);
    }

    [Fact]
    public void AGameEventPromptsOnlyWhenNotDeferred()
    {
        var prompt = history.launch();
        // One event short: the deferred event below brings the count to ten without asking, and
        // the next one, not deferred, prompts and resets it.
        history.store(10, 9, history.now - (10 * day), null);

        prompt.logEvent(true);
        Assert.Empty(history.dialog.ratePrompts);
        Assert.Equal(10, prompt.eventCount);
        prompt.logEvent(false);

        Assert.Single(history.dialog.ratePrompts);
        Assert.Equal(0, prompt.eventCount);
    }

    [Fact]
    public void WithoutADialogBackEndThePromptStillCountsAsShownAndResetsTheCounts()
    {
        var prompt = history.launch(configure: p => p.previewMode = true);
        Quillo.shell.DialogManager.currentDialogManager!.delegateDialog = null;
        // The launch in preview mode has already prompted, so a day must pass for the new reminder
        // time to differ from the first. Preview mode also lets this prompt come before the two
        // days are over.
        history.wait(day);

        Assert.True(prompt.promptIfAllCriteriaMet());
        Assert.Equal((0, 0, history.now), (prompt.usesCount, prompt.eventCount, prompt.lastReminded()));
    }

    /// <summary>
    /// Any positive number resets the counts, but only "1" is reported as a shown popup. Zero,
    /// negative numbers and text that is no number change nothing.
    /// </summary>
    [Theory]
    [InlineData("1", true, true)]
    [InlineData("2", false, true)]
    [InlineData("7", false, true)]
    [InlineData("0", false, false)]
    [InlineData("-1", false, false)]
    [InlineData("yes", false, false)]
    [InlineData("", false, false)]
    public void TheSystemReviewPopupsAnswerResetsTheCountsAndReportsAShownPopup(string answer, bool reported, bool resets)
    {
        var prompt = history.launch();
        // Counts of five can be told apart from both a reset and a fresh launch, which would give
        // zero or one.
        history.store(5, 5, history.now, null);

        prompt.isIOSRatePopupShown(answer);

        Assert.Equal(reported ? ["IOS_SYSTEM_REVIEW_POPUP_SHOWN"] : [], history.analytics.events.Select(e => e.Name));
        Assert.Equal(resets ? (0, 0) : (5, 5), (prompt.usesCount, prompt.eventCount));
        Assert.Equal(resets ? history.now : DateTime.MaxValue, prompt.lastReminded());
    }

    [Fact]
    public void TheStorePageGoesThroughTheDialogsAndCountsAsRated()
    {
        var prompt = history.launch("3.0");

        prompt.redirectToStoreRatingPage();

        Assert.Equal(1, history.dialog.storePageRedirects);
        // Going to the store page is enough to mark the version as rated, and it logs the same
        // event as the "rate" answer of the prompt.
        Assert.True(prompt.ratedThisVersion());
        Assert.Equal(["STORE_REVIEW_PAGE_VISITED"], history.analytics.events.Select(e => e.Name));
    }
}
