/*
 * Checks which analytics events are sent, and in what form, to two receivers: an engine service
 * that gets names and counts unchanged, and a remote one that gets adapted names once its
 * dependency check has succeeded. Fixture builds a scene, plugs in a recording double for each and
 * normally completes the check, so a test can call the static Analytics methods and read the
 * recorded lists. The check finishes on a worker thread, but its notifications are posted on the
 * main thread at the next Step. The manager is reached through static members, so fixtures are
 * disposed and the tests share one xUnit collection.
 */
using Quillo.cards;
using Quillo.engagement;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.Tests.engagement;

[Collection(SceneCollection.Name)]
public sealed class AnalyticsTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// With remoteAvailable false the check is left pending, so a test can act before it ends
        /// and then finish it with either result through completeCheck.
        /// </summary>
        public Fixture(bool remoteAvailable = true, bool analyticsTurnedOff = false)
        {
            Scene = new EngagementScene(notifications: new RecordingLocalNotification(), analyticsTurnedOff: analyticsTurnedOff);
            // Both services are put in place before the first Step, and the check is completed
            // only after it, since completeCheck needs dependencyCheck to be set.
            Scene.Analytics.analyticsService = Engine;
            Scene.Analytics.remoteAnalyticsService = Remote;
            Scene.Host.Step();
            if (remoteAvailable)
            {
                completeCheck(true);
                // This second frame lets the main thread notice the finished check and post its
                // notifications.
                Scene.Host.Step();
            }
        }

        /// <summary>Completes the remote check on a worker and waits until the manager has stored the result there.</summary>
        public void completeCheck(bool available)
        {
            Remote.completeCheckOnWorker(available);
            // Waiting on the manager's task, and not just on the fake, ensures that the result is
            // stored before the caller goes on.
            Scene.Analytics.dependencyCheck!.Wait();
        }

        public EngagementScene Scene { get; }

        public RecordingAnalyticsService Engine { get; } = new();

        public FakeRemoteAnalytics Remote { get; } = new();

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Pairs a label understood by call with the names it must produce, in sending order. Starting
    /// a game gives two: one for the mode and one for the total.
    /// </summary>
    public static TheoryData<string, string[]> Calls => new()
    {
        { "share", ["SOCIAL_SHARE_ATTEMPTED"] },
        { "iosReview", ["IOS_SYSTEM_REVIEW_POPUP_SHOWN"] },
        { "storeReview", ["STORE_REVIEW_PAGE_VISITED"] },
        { "otherApp", ["OTHER_APP_LINK_VISITED"] },
        { "language", ["RUSSIAN_LANG_ID___LANGUAGE_CHANGED_KEY"] },
        { "gameStarted", ["ONE_PLUS_ONE_DECK___GAMES_PLAYED", "TOTAL_GAMES_PLAYED"] },
        { "tutorialPartial", ["CLOSEST_TO_ZERO___TUT_PART_VIEW"] },
        { "tutorialComplete", ["ONE_ADVANCED___TUT_COMP_VIEW"] },
        { "custom", ["RAW"] },
    };

    /// <summary>
    /// Turns a label from Calls into the actual call. There is no default case: an unknown label
    /// calls nothing, and the theory then fails because the expected names are missing.
    /// </summary>
    private static void call(string which)
    {
        switch (which)
        {
            case "share": Analytics.markSocialShareAttempted(); break;
            case "iosReview": Analytics.markIOSSystemReviewPopupShown(); break;
            case "storeReview": Analytics.markStoreReviewPageVisited(); break;
            case "otherApp": Analytics.markOtherAppLinkVisited(); break;
            case "language": Analytics.markLanguageUsed(Language.RUSSIAN_LANG_ID); break;
            case "gameStarted": Analytics.markGameStarted(GAME_MODE.ONE_PLUS_ONE_DECK); break;
            case "tutorialPartial": Analytics.markTutorialPartiallyViewed(GAME_MODE.CLOSEST_TO_ZERO); break;
            case "tutorialComplete": Analytics.markTutorialCompletelyViewed(GAME_MODE.ONE_ADVANCED); break;
            case "custom": Analytics.markCountEvent("RAW"); break;
        }
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallSendsItsNamesToBothServicesWithCountOne(string which, string[] names)
    {
        using var fixture = new Fixture();

        call(which);

        // The engine double records name and count, the remote one a single string, which is the
        // bare name when the count is 1.
        Assert.Equal(names.Select(name => (name, 1)), fixture.Engine.events);
        Assert.Equal(names, fixture.Remote.events);
    }

    /// <summary>
    /// An empty prefix is dropped together with its separator, but an empty suffix leaves its three
    /// underscores behind, so CLOSEST_TO_ZERO with both empty gives CLOSEST_TO_ZERO___.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, "GAMES_PLAYED", "", "ONE_DECK___GAMES_PLAYED")]
    [InlineData(GAME_MODE.ONE_DECK, "GAMES_PLAYED", "WEEKLY", "WEEKLY___ONE_DECK___GAMES_PLAYED")]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, "", "", "CLOSEST_TO_ZERO___")]
    public void KeysJoinPrefixModeAndSuffixWithThreeUnderscores(GAME_MODE mode, string suffix, string prefix, string key)
    {
        Assert.Equal(key, Analytics.getAnalyticsKey(mode, suffix, prefix));
    }

    [Fact]
    public void ACountAboveOneTravelsAsTheCountParameterAndOneAsNone()
    {
        using var fixture = new Fixture();

        Analytics.markCountEvent("ONE", 1);
        Analytics.markCountEvent("ZERO", 0);
        Analytics.markCountEvent("TWELVE", 12);

        Assert.Equal([("ONE", 1), ("ZERO", 0), ("TWELVE", 12)], fixture.Engine.events);
        // A count of 0 is still sent, but on the remote side it looks the same as 1: both arrive
        // as the bare name. Only the 12 travels as a parameter.
        Assert.Equal(["ONE", "ZERO", "TWELVE COUNT=12"], fixture.Remote.events);
    }

    [Fact]
    public void TheRemoteServiceGetsNamesCutToThirtyNineWithoutColons()
    {
        using var fixture = new Fixture();
        var longName = "NORMAL_RUN_SEQUENCE_STRAIGHT:5_CARDS___MADE___COUNT";

        Analytics.markCountEvent(longName);
        Analytics.markCountEvent("A:B");

        Assert.Equal([(longName, 1), ("A:B", 1)], fixture.Engine.events);
        // The 51 characters become 39: the colon in 29th place turns into an underscore and the
        // text ends up as NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS___. Replacing keeps the length, so
        // cutting first would give the same. The engine service still gets the full name with its
        // colon.
        Assert.Equal([longName.Replace(':', '_')[..39], "A_B"], fixture.Remote.events);
    }

    [Fact]
    public void AnEmptyNameIsSentNowhere()
    {
        using var fixture = new Fixture();

        Analytics.markCountEvent("");
        Analytics.markCountEvent(null);
        Analytics.setScreenNameForAnalytics("");

        Assert.Empty(fixture.Engine.events);
        Assert.Empty(fixture.Remote.events);
        Assert.Empty(fixture.Remote.screens);
    }

    [Fact]
    public void BeforeTheCheckCompletesEventsReachOnlyTheEngineAndAreNotQueued()
    {
        using var fixture = new Fixture(remoteAvailable: false);
        // Keeps the name and thread of each notification, so the test can tell that they arrive in
        // order and on the main thread.
        var posts = new List<(string Name, int Thread)>();
        foreach (var name in new[] { AnalyticsServiceManager.ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION, AnalyticsServiceManager.ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NON_ASYNC_NOTIFICATION })
        {
            SynchronousNotificationCenter.registerForNotification(posts, name, _ => posts.Add((name, Environment.CurrentManagedThreadId)));
        }

        Analytics.markCountEvent("EARLY");
        Analytics.setScreenNameForAnalytics("HOME_SCREEN");
        fixture.completeCheck(true);
        // The worker has finished and the service already counts as available, yet the completion
        // flag and the notifications wait for the next main-thread frame.
        Assert.False(fixture.Scene.Analytics.isDependencyCheckComplete);
        Assert.Empty(posts);
        Assert.True(AnalyticsServiceManager.isAnalyticsServiceAvailable());

        fixture.Scene.Host.Step();
        Analytics.markCountEvent("LATE");

        var main = Environment.CurrentManagedThreadId;
        Assert.Equal([(AnalyticsServiceManager.ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION, main), (AnalyticsServiceManager.ANALYTICS_DEPENDENCY_CHECK_COMPLETE_NON_ASYNC_NOTIFICATION, main)], posts);
        Assert.True(fixture.Scene.Analytics.isDependencyCheckComplete);
        Assert.True(fixture.Scene.Analytics.isNonAsyncNotificationDispatched);
        // EARLY reached the engine service alone: an event from before the check is not delivered
        // to the remote service later. The same holds for the early screen name, as the empty
        // screens list shows.
        Assert.Equal([("EARLY", 1), ("LATE", 1)], fixture.Engine.events);
        Assert.Equal(["LATE"], fixture.Remote.events);
        Assert.Empty(fixture.Remote.screens);
        // A further frame must not post the notifications again.
        fixture.Scene.Host.Step();
        Assert.Equal(2, posts.Count);
    }

    [Fact]
    public void AFailedCheckLeavesTheRemoteServiceOut()
    {
        using var fixture = new Fixture(remoteAvailable: false);
        fixture.completeCheck(false);
        fixture.Scene.Host.Step();

        Analytics.markCountEvent("AFTER");

        // A failed check still counts as finished and its notification goes out, so a listener is
        // not left waiting; it is the remote service that stays unavailable.
        Assert.True(fixture.Scene.Analytics.isNonAsyncNotificationDispatched);
        Assert.False(AnalyticsServiceManager.isAnalyticsServiceAvailable());
        Assert.Null(AnalyticsServiceManager.getServiceApp());
        Assert.Equal([("AFTER", 1)], fixture.Engine.events);
        Assert.Empty(fixture.Remote.events);
    }

    [Fact]
    public void WithoutARemoteServiceTheCheckStillCompletesOnTheMainThread()
    {
        // No remote service is assigned and the test completes no check itself, so the two frames
        // alone must bring it to its end.
        using var scene = new EngagementScene(notifications: new RecordingLocalNotification());

        scene.Host.Step();
        scene.Host.Step();

        Assert.True(scene.Analytics.isDependencyCheckComplete);
        Assert.True(scene.Analytics.isNonAsyncNotificationDispatched);
        Assert.False(AnalyticsServiceManager.isAnalyticsServiceAvailable());
    }

    [Fact]
    public void AScreenNameGoesToTheRemoteServiceAsNameAndClass()
    {
        using var fixture = new Fixture();

        Analytics.setScreenNameForAnalytics("HAND_INFO_SCREEN");

        Assert.Equal([("HAND_INFO_SCREEN", "HAND_INFO_SCREEN")], fixture.Remote.screens);
        Assert.Equal("HAND_INFO_SCREEN", Analytics.currentScreenName);
        Assert.Empty(fixture.Engine.events);
    }

    [Fact]
    public void AGameOfTwelveHandsWithNoHandPossibleAndNoCardLeftIsAPureFinish()
    {
        using var fixture = new Fixture();
        var stats = new CurrentGameStatistics(GAME_MODE.ONE_DECK)
        {
            gameOverReason = GAME_OVER_REASON.NO_HAND_POSSIBLE,
            numUndealtCardsLeft = 0,
        };
        // 7 + 5 + 0 gives the total of 12. The hand with a zero entry must produce no event of its
        // own.
        stats.pokerHandCounts[POKER_HAND.TWO_PAIRS_5_CARDS] = 7;
        stats.pokerHandCounts[POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS] = 5;
        stats.pokerHandCounts[POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS] = 0;

        Analytics.markEndGameAnalytics(stats);

        // The order is part of the check: the total, the hands made, the reason, and last the pure
        // finish, sent here because no hand is possible and no undealt card is left. Spaces in the
        // English hand names become underscores, as in Two_Pairs___COUNT.
        Assert.Equal([
            ("TOTAL_HANDS_COUNT", 12),
            ("Two_Pairs___COUNT", 7),
            ("5-Card_Straight_Flush___COUNT", 5),
            ("NO_HAND_POSSIBLE___REASON", 1),
            ("PURE_FINISH_GAME", 1),
        ], fixture.Engine.events);
        Assert.Equal(["TOTAL_HANDS_COUNT COUNT=12", "Two_Pairs___COUNT COUNT=7", "5-Card_Straight_Flush___COUNT COUNT=5", "NO_HAND_POSSIBLE___REASON", "PURE_FINISH_GAME"],
            fixture.Remote.events);
    }

    [Fact]
    public void AGameWithCardsLeftIsNoPureFinishAndNoStatisticsSendNothing()
    {
        using var fixture = new Fixture();
        var stats = new CurrentGameStatistics(GAME_MODE.CLOSEST_TO_ZERO) { gameOverReason = GAME_OVER_REASON.NO_HAND_POSSIBLE, numUndealtCardsLeft = 4 };

        // The null call must neither throw nor add an event: the list below holds just what stats
        // produced. There the four undealt cards rule out a pure finish, while a total of 0 is
        // still sent.
        Analytics.markEndGameAnalytics(null);
        Analytics.markEndGameAnalytics(stats);

        Assert.Equal([("TOTAL_HANDS_COUNT", 0), ("NO_HAND_POSSIBLE___REASON", 1)], fixture.Engine.events);
    }

    [Fact]
    public void AHandWhoseEnglishNameCannotBeFoundIsSentToNeitherService()
    {
        using var fixture = new Fixture();
        var stats = new CurrentGameStatistics(GAME_MODE.ONE_DECK) { gameOverReason = GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS };
        // Picks a hand by its empty name key instead of naming one in the test. First throws if no
        // such hand exists.
        var unnamed = Enum.GetValues<POKER_HAND>().First(hand => Card.getPokerHandLocalizedNameKey(hand).Length == 0);
        stats.pokerHandCounts[unnamed] = 2;

        Analytics.markEndGameAnalytics(stats);

        Assert.Null(Analytics.getAnalyticsKeyForHand(unnamed));
        // The unnamed hand loses only its own event; the total and the reason are still sent.
        Assert.Equal(["TOTAL_HANDS_COUNT", "PLAYER_DECK_OUT_OF_CARDS___REASON"], fixture.Engine.events.Select(e => e.Name));
    }

    [Fact]
    public void EveryNamedHandHasAnEventNameOfItsEnglishWords()
    {
        using var fixture = new Fixture();

        // Hands with an empty name key are left out because they have no event name, as the test
        // above shows.
        foreach (var hand in Enum.GetValues<POKER_HAND>().Where(hand => Card.getPokerHandLocalizedNameKey(hand).Length > 0))
        {
            var key = Analytics.getAnalyticsKeyForHand(hand);
            Assert.NotNull(key);
            Assert.EndsWith("___COUNT", key);
            Assert.DoesNotContain(' ', key);
        }
    }

    [Fact]
    public void ThePlayersSettingAndTheCommandLineEachTurnEverythingOff()
    {
        using (var fixture = new Fixture())
        {
            Settings.allowAnalytics = false;
            Analytics.markGameStarted(GAME_MODE.ONE_DECK);
            Analytics.setScreenNameForAnalytics("HOME_SCREEN");
            Assert.Empty(fixture.Engine.events);
            Assert.Empty(fixture.Remote.events);
            Assert.Empty(fixture.Remote.screens);
            // The choice is stored as 0. The fallback of 1 would come back if nothing had been
            // written.
            Assert.Equal(0, fixture.Scene.Preferences.GetInt(Settings.ALLOW_ANALYTICS_SETTING_KEY, 1));
        }
        using (var fixture = new Fixture(analyticsTurnedOff: true))
        {
            // The player's setting still reads true, so it is the command-line switch alone that
            // silences the events.
            Assert.True(Settings.allowAnalytics);
            Analytics.markGameStarted(GAME_MODE.ONE_DECK);
            Assert.Empty(fixture.Engine.events);
            Assert.Empty(fixture.Remote.events);
        }
    }

    [Fact]
    public async Task DestroyingTheManagerForgetsTheRemoteServiceAndALateCheckChangesNothing()
    {
        var remote = new FakeRemoteAnalytics();
        using (var fixture = new Fixture())
        {
            // The service app exists while the manager lives, so the nulls below come from its
            // destruction and not from a failed set-up.
            Assert.NotNull(AnalyticsServiceManager.getServiceApp());
        }
        Assert.Null(AnalyticsServiceManager.currentAnalyticsServiceManager);
        Assert.Null(AnalyticsServiceManager.getServiceApp());
        Assert.False(AnalyticsServiceManager._isAnalyticsServiceAvailable);

        Task check;
        // This scene is disposed while its check is still pending. The task is kept outside the
        // block so that it can be awaited afterwards.
        using (var late = new EngagementScene(notifications: new RecordingLocalNotification()))
        {
            late.Analytics.remoteAnalyticsService = remote;
            late.Host.Step();
            check = late.Analytics.dependencyCheck!;
        }
        remote.completeCheckOnWorker(true);
        // Awaiting lets the manager's handling of the late result finish before availability is
        // read, so a success stored after destruction would be noticed.
        await check;
        Assert.False(AnalyticsServiceManager.isAnalyticsServiceAvailable());
    }
}
