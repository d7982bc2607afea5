/*
 * Checks the motions that the screen views share, by calling them on views directly rather than
 * through the manager's transitions. The manager first shows a screen, often with duration 0 so
 * that it stands at its designed anchors; the test then starts one operation and compares anchors,
 * sounds and length with worked-out values. Anchors are fractions of the parent, so 0 to 1 is in
 * view and a part at -1 to 0 or 1 to 2 lies just outside. Operations return a Timeline, or null
 * when the duration is zero or less.
 */
using Quillo.Engine.Tweening;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.table;
using static Quillo.Tests.screens.ScreenScene;

namespace Quillo.Tests.screens;

/// <summary>The shared screen motion, on real views from the test templates, at 60 fps.</summary>
[Collection(SceneCollection.Name)]
public class ScreenPatternTests
{
    /// <summary>
    /// The expected seconds in this class hold for this duration and have to be worked out again if
    /// it changes.
    /// </summary>
    private const float D = 0.5f;

    /// <summary>
    /// In units of D these are 1.5, 1, 2.5 and 2: bringing the whole screen in or out adds one D to
    /// moving its parts.
    /// </summary>
    public static TheoryData<string, double> PlainOperations => new()
    {
        { "moveOutAnimation", 0.75 },
        { "moveInAnimation", 0.5 },
        { "moveScreenOutTowardsTop", 1.25 },
        { "moveScreenInFromTopToBottom", 1.0 },
    };

    /// <summary>
    /// The lane count does not change the length, because the lanes share one D for their starts.
    /// For moveOutAnimation that gives 0.75 before the lanes, 0.5 - 0.03 until the last one starts
    /// and 0.5 for its move, together 1.72.
    /// </summary>
    public static TheoryData<string, int, double> LaneOperations => new()
    {
        { "moveOutAnimation", 4, 1.72 },
        { "moveInAnimation", 4, 1.47 },
        { "moveScreenOutTowardsTop", 4, 1.97 },
        { "moveScreenInFromTopToBottom", 4, 1.47 },
        { "moveOutAnimation", 1, 1.72 },
        { "moveScreenOutTowardsTop", 1, 1.97 },
        { "moveScreenInFromTopToBottom", 1, 1.47 },
    };

    [Theory]
    [MemberData(nameof(PlainOperations))]
    public void APlainOverlayOperationLastsItsLength(string operation, double seconds)
    {
        var scene = new ScreenScene().Started();
        scene.Screens.showAboutScreen(0f, false);
        var view = scene.View<PlainOverlayScreen>(SCREEN_TYPE.ABOUT_SCREEN);

        // The last arm takes any other name, so a new operation in the table needs an arm of its
        // own or it would run moveScreenInFromTopToBottom.
        var timeline = operation switch
        {
            "moveOutAnimation" => view.moveOutAnimation(D),
            "moveInAnimation" => view.moveInAnimation(D),
            "moveScreenOutTowardsTop" => view.moveScreenOutTowardsTop(D),
            _ => view.moveScreenInFromTopToBottom(D),
        };

        AssertLasts(scene, timeline!, seconds);
    }

    [Theory]
    [MemberData(nameof(LaneOperations))]
    public void ALaneOverlayOperationLastsItsLengthWhateverTheNumberOfLanes(string operation, int lanes, double seconds)
    {
        var scene = new ScreenScene(lanes).Started();
        scene.Screens.showMenuScreen(0f, false);
        var view = scene.View<LaneOverlayScreen>(SCREEN_TYPE.MENU_SCREEN);

        // As in the plain test, an unknown name falls through to the last arm.
        var timeline = operation switch
        {
            "moveOutAnimation" => view.moveOutAnimation(D, true),
            "moveInAnimation" => view.moveInAnimation(D),
            "moveScreenOutTowardsTop" => view.moveScreenOutTowardsTop(D),
            _ => view.moveScreenInFromTopToBottom(D),
        };

        AssertLasts(scene, timeline!, seconds);
    }

    [Fact]
    public void ThePlainOverlaysCloseButtonIsBackOneSecondAfterTheEntryStarts()
    {
        var scene = new ScreenScene().Started();
        var start = scene.Now;
        var view = scene.Screens.showHandInfoScreen()!;

        Assert.Equal(start + 0.5, scene.TimeWhen(() => IsAt(view.descendItemsContainerRT!, TestTemplates.contentDesign)), Tolerance);
        // The content is in place after the first half second, and the close button needs the
        // second half.
        Assert.False(IsAt(view.closeButtonRT!, TestTemplates.closeButtonDesign));
        Assert.Equal(start + 1.0, scene.TimeWhen(() => IsAt(view.closeButtonRT!, TestTemplates.closeButtonDesign)), Tolerance);
        Assert.Equal([start + 0.05, start + 0.5], scene.Played.Select(p => p.Time), new FrameComparer());
        Assert.Equal(["swipe", "clickBeepBop"], scene.Played.Select(p => p.ClipName));
    }

    [Fact]
    public void TheLanesOfALeavingOverlayFollowTheCloseButtonOneAfterAnother()
    {
        var scene = new ScreenScene().Started();
        scene.Screens.showOptionsScreen(0f, false);
        var view = scene.View<LaneOverlayScreen>(SCREEN_TYPE.OPTIONS_SCREEN);
        var start = scene.Now;

        view.moveScreenOutTowardsTop(D);
        scene.Host.Advance(2.1f);

        // Lane i starts at 0.75 + 0.5 * i / 4 - 0.03, that is at 0.845, 0.97, 1.095 and 1.22 s.
        // The maximum keeps a start from falling before 0.75 s when a lane's share is under 0.03
        // s.
        double[] whooshes = [.. Enumerable.Range(1, 4).Select(i => start + 0.75 + Math.Max(0, 0.5 * i / 4 - 0.03))];
        Assert.Equal([start + 0.25], scene.TimesOf("clickBeepBop"), new FrameComparer());
        Assert.Equal(whooshes, scene.TimesOf("whoosh"), new FrameComparer());
        // The last lane starts at 1.22 s and takes 0.5 s, so the swipe comes as it arrives.
        Assert.Equal([start + 1.72], scene.TimesOf("swipe"), new FrameComparer());
        for (var i = 1; i <= 4; i++)
        {
            var lane = view.laneRTsFromBottomToTop[i - 1];
            var h = TestTemplates.laneDesign(i - 1).height;
            // The lanes end stacked below the bottom edge in their old order: lane 4 from -h to 0,
            // lane 1 from -4h to -3h. Their horizontal anchors do not move.
            Assert.Equal(-h * (5 - i), lane.AnchorMin.Y, 4);
            Assert.Equal(-h * (4 - i), lane.AnchorMax.Y, 4);
            Assert.Equal(0.1f, lane.AnchorMin.X, 4);
        }
        Assert.True(IsAt(view.descendItemsContainerRT!, new AnchorMinMax(0f, 1f, 1f, 2f)));
    }

    [Fact]
    public void OneLaneStartsJustBeforeItsShareEndsAndWhooshesOnce()
    {
        var scene = new ScreenScene(lanes: 1).Started();
        scene.Screens.showMenuScreen(0f, false);
        var view = scene.View<LaneOverlayScreen>(SCREEN_TYPE.MENU_SCREEN);
        var lane = view.laneRTsFromBottomToTop[0];
        var start = scene.Now;

        view.moveInAnimation(D);
        // The hidden place is worked out from the design by the helper for lane 1 of 1, so it does
        // not depend on where the lane is now.
        var outOfView = LaneGroupMotion.outOfView(lane, TestTemplates.laneDesign(0), 1, 1, true);

        Assert.True(IsAt(lane, outOfView));
        // With one lane the share is the whole D, so it starts at 0.5 * 1 / 1 - 0.03 = 0.47 s and
        // arrives 0.5 s later.
        Assert.Equal(start + 0.47, scene.TimeWhen(() => !IsAt(lane, outOfView)), Tolerance);
        Assert.Equal(start + 0.97, scene.TimeWhen(() => IsAt(lane, TestTemplates.laneDesign(0))), Tolerance);
        Assert.Equal([start + 0.47], scene.TimesOf("whoosh"), new FrameComparer());
    }

    [Fact]
    public void WithDurationZeroEveryOperationPlacesItsPartsAtOnceSilentlyAndReturnsNothing()
    {
        var scene = new ScreenScene(lanes: 3).Started();
        scene.Screens.showMenuScreen(0f, false);
        scene.Screens.showAboutScreen(0f, false);
        var menu = scene.View<LaneOverlayScreen>(SCREEN_TYPE.MENU_SCREEN);
        var about = scene.View<PlainOverlayScreen>(SCREEN_TYPE.ABOUT_SCREEN);
        var home = scene.View<LeftSlidingScreen>(SCREEN_TYPE.HOME_SCREEN);
        // Counted before the operations, so that the check at the end covers just the sounds they
        // cause.
        var played = scene.Played.Count;

        Assert.Null(menu.moveOutAnimation(0f, false, true));
        for (var i = 1; i <= 3; i++)
        {
            var h = TestTemplates.laneDesign(i - 1).height;
            // With these arguments the stacking is turned round: lane 1 goes from -h to 0 and lane
            // 3 from -3h to -2h.
            Assert.Equal(-h * i, menu.laneRTsFromBottomToTop[i - 1].AnchorMin.Y, 4);
            Assert.Equal(-h * (i - 1), menu.laneRTsFromBottomToTop[i - 1].AnchorMax.Y, 4);
        }
        // A negative duration is treated like zero.
        Assert.Null(menu.moveScreenOutTowardsTop(-1f, true));
        Assert.True(IsAt(menu.descendItemsContainerRT!, new AnchorMinMax(0f, 1f, 1f, 2f)));
        // The close button is hidden just under the bottom edge, keeping its width and its height
        // of 0.06.
        Assert.True(IsAt(menu.closeButtonRT!, new AnchorMinMax(0.8f, -0.06f, 0.95f, 0f)));
        Assert.Null(menu.moveScreenInFromTopToBottom(0f, true));
        Assert.True(IsAt(menu.descendItemsContainerRT!, TestTemplates.contentDesign));
        Assert.True(IsAt(menu.laneRTsFromBottomToTop[2], TestTemplates.laneDesign(2)));
        Assert.True(IsAt(menu.closeButtonRT!, TestTemplates.closeButtonDesign));
        Assert.Null(about.moveScreenOutTowardsTop(0f));
        Assert.True(IsAt(about.descendItemsContainerRT!, new AnchorMinMax(0f, 1f, 1f, 2f)));
        Assert.Null(about.moveInAnimation(0f));
        Assert.True(IsAt(about.closeButtonRT!, TestTemplates.closeButtonDesign));
        Assert.Null(home.moveOutAnimation(0f, true));
        Assert.True(IsAt(home.gameNameContainerRT!, new AnchorMinMax(-1f, 0.75f, 0f, 0.9f)));
        // The options button of home leaves upwards instead, while the game name above goes one
        // full width to the left.
        Assert.True(IsAt(home.optionsButtonRT!, new AnchorMinMax(0.85f, 1f, 0.97f, 1.06f)));
        Assert.Null(home.moveScreenOutTowardsLeft(0f));
        Assert.True(IsAt(home.mainScreenRT!, new AnchorMinMax(-1f, 0f, 0f, 1f)));
        scene.Host.Advance(0.5f);
        Assert.Equal(played, scene.Played.Count);
    }

    [Fact]
    public void TheMainGameScreenComesInOverOneDurationAndItsDealRowOverTheNext()
    {
        var scene = new ScreenScene().InGame();
        var view = scene.View<MainGameScreenUI>(SCREEN_TYPE.MAIN_GAME_SCREEN);
        var start = scene.Now;

        var slide = view.moveScreenInFromRightToLeft(D);

        // Two durations: the screen slides in during the first and the deal button arrives at the
        // end of the second.
        Assert.Equal(1.0, slide!.Duration, 4);
        Assert.True(IsAt(view.mainScreenRT!, new AnchorMinMax(1f, 0f, 2f, 1f)));
        Assert.Equal(0f, view.scalingRTs[0].LocalScale.X);
        Assert.Equal(start + 0.5, scene.TimeWhen(() => IsAt(view.mainScreenRT!, TestTemplates.contentDesign)), Tolerance);
        Assert.Equal([start + 0.5], scene.TimesOf("clickBeepBop"), new FrameComparer());
        Assert.Equal(start + 1.0, scene.TimeWhen(() => IsAt(view.dealButtonRT!, TestTemplates.dealButtonDesign)), Tolerance);
        // The scaling ends together with the deal button, so one more frame makes sure that it has
        // reached its full size.
        scene.Host.Step();
        Assert.Equal(1f, view.scalingRTs[0].LocalScale.X, 4);
    }

    [Fact]
    public void TheGameOverScreenComesInIn222SecondsAndLeavesIn122()
    {
        var scene = new ScreenScene().InGame();
        var view = scene.Screens.showGameOverScreen(0f, false)!;

        var entry = view.moveScreenInFromTopToBottom(D);
        // The line is drawn by scaling its width, from 0 at the start of the entry to 1 at its
        // end.
        Assert.Equal(0f, view.verticalLineRT!.LocalScale.X);
        AssertLasts(scene, entry!, 2.22);
        Assert.True(IsAt(view.finalScoreMaskContainerRT!, TestTemplates.contentDesign));
        Assert.Equal(1f, view.verticalLineRT.LocalScale.X, 4);

        AssertLasts(scene, view.moveScreenOutTowardsTop(D)!, 1.22);
    }

    [Fact]
    public void AViewRecordsItsDesignedAnchorsOnceAndCountsAnUnrecordedLaneAsZeros()
    {
        var scene = new ScreenScene().Started();
        scene.Screens.showMenuScreen(0f, false);
        var view = scene.View<LaneOverlayScreen>(SCREEN_TYPE.MENU_SCREEN);
        // Added after the view has recorded its anchors, so this lane has no entry in the record.
        var added = TestTemplates.Part(view.Owner.RectTransform!, "Late Lane", TestTemplates.laneDesign(5));
        view.laneRTsFromBottomToTop.Add(added);

        // Moved away from its design so that a second recording would be noticed; syncAnchorData
        // must leave the first record as it is.
        view.closeButtonRT!.AnchorMin = new(0.5f, 0.5f);
        view.syncAnchorData();
        view.moveOutAnimation(0f, true);

        Assert.True(view.isAnchorDataSynced);
        Assert.Equal(TestTemplates.closeButtonDesign, view.closeButtonAnchorMinMax);
        Assert.Equal(4, view.lanesAnchorMinMax.Count);
        Assert.Equal(TestTemplates.laneDesign(3), view.lanesAnchorMinMax[view.laneRTsFromBottomToTop[3]]);
        // Without a record the lane's height counts as 0, so every multiple of it is 0 and the
        // lane collapses onto the bottom edge. Its horizontal anchors stay at 0.1 and 0.9.
        Assert.True(IsAt(added, new AnchorMinMax(0.1f, 0f, 0.9f, 0f)));
    }

    /// <summary>
    /// Checks the length twice, as the timeline states it and as the clock measures it until
    /// completion. The timeline must have been started in the current frame, because the
    /// measurement begins with this call.
    /// </summary>
    private static void AssertLasts(ScreenScene scene, Timeline timeline, double seconds)
    {
        var start = scene.Now;
        var done = false;
        timeline.OnComplete += () => done = true;

        Assert.Equal(seconds, timeline.Duration, 4);
        Assert.Equal(start + seconds, scene.TimeWhen(() => done), Tolerance);
    }
}
