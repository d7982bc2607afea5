/*
 * Checks how ScreenManager moves between home, the game and the overlays: what is on the stack at
 * a given moment, when a screen leaves it, when the table is built and which sounds are heard. A
 * test builds a ScreenScene, brings it to home with Started or into a game with InGame, calls the
 * manager and measures with TimeWhen, which runs the scene until a condition holds and gives that
 * time. Since TimeWhen moves the clock, conditions must be asked for in the order in which they
 * come true. Open and Close translate a screen type into the matching manager call for the
 * parameterised tests.
 */
using Quillo.audio;
using Quillo.engagement;
using Quillo.game;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.table;
using static Quillo.Tests.screens.ScreenScene;

namespace Quillo.Tests.screens;

/// <summary>The screen manager's stack and transitions in the main scene, at 60 fps with a tolerance of one frame.</summary>
[Collection(SceneCollection.Name)]
public class ScreenManagerTests
{
    private static readonly AnchorMinMax AboveTheTop = new(0f, 1f, 1f, 2f);

    /// <summary>
    /// Seconds from the close call until the overlay is off the stack. They match the lengths
    /// ScreenPatternTests expects of moveScreenOutTowardsTop at 0.5 s: 1.25 for a plain overlay,
    /// 1.97 for one with lanes and 1.22 for game over. A change to that motion has to be made in
    /// both places.
    /// </summary>
    public static TheoryData<SCREEN_TYPE, double> Leaves => new()
    {
        { SCREEN_TYPE.ABOUT_SCREEN, 1.25 },
        { SCREEN_TYPE.HAND_LIST_SCREEN, 1.25 },
        { SCREEN_TYPE.HAND_INFO_SCREEN, 1.25 },
        { SCREEN_TYPE.CARD_LIST_SCREEN, 1.25 },
        { SCREEN_TYPE.STATISTICS_SCREEN, 1.25 },
        { SCREEN_TYPE.MENU_SCREEN, 1.97 },
        { SCREEN_TYPE.OPTIONS_SCREEN, 1.97 },
        { SCREEN_TYPE.GAME_OVER_SCREEN, 1.22 },
    };

    [Fact]
    public void OnItsFirstFrameTheHomeScreenComesInAndThenTheMusicStarts()
    {
        var scene = new ScreenScene();
        scene.Host.Step();
        // Taken after the first frame, since that is the frame in which the home screen starts to
        // come in.
        var start = scene.Now;
        var music = AudioManager.audioManager!.backgroundMusicAudioSource!;

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        Assert.False(music.IsPlaying);
        // The click at 1.47 s is followed half a second later by the music, 1.47 + 0.5 = 1.97,
        // when the entry is over.
        Assert.Equal(start + 1.97, scene.TimeWhen(() => music.IsPlaying), Tolerance);
        Assert.True(scene.Screens.isStartUpSequenceComplete);
        Assert.Equal("HOME_SCREEN", Analytics.currentScreenName);
        Assert.Equal(4, scene.TimesOf("whoosh").Count());
        Assert.Equal([start + 1.47], scene.TimesOf("clickBeepBop"), new FrameComparer());
    }

    [Theory]
    [MemberData(nameof(Leaves))]
    public void AnOverlayIsTakenOffTheStackWhenItsLeaveEnds(SCREEN_TYPE overlay, double seconds)
    {
        var scene = new ScreenScene().InGame();
        Open(scene.Screens, overlay, 0f, false);
        var start = scene.Now;

        Close(scene.Screens, overlay);

        // Closing does not touch the stack at once; the entry stays until the leave has ended.
        Assert.Contains(overlay, scene.Stack);
        Assert.Equal(start + seconds, scene.TimeWhen(() => !scene.Stack.Contains(overlay)), Tolerance);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        // The instance is switched off rather than destroyed, so the next show can use it again.
        Assert.False(scene.Instance(overlay).ActiveSelf);
        Assert.Equal("MAIN_GAME_SCREEN", Analytics.currentScreenName);
    }

    [Theory]
    [InlineData(SCREEN_TYPE.ABOUT_SCREEN)]
    [InlineData(SCREEN_TYPE.HAND_INFO_SCREEN)]
    [InlineData(SCREEN_TYPE.MENU_SCREEN)]
    [InlineData(SCREEN_TYPE.OPTIONS_SCREEN)]
    [InlineData(SCREEN_TYPE.GAME_OVER_SCREEN)]
    public void AnOverlaysEntrySwipes50MillisecondsIn(SCREEN_TYPE overlay)
    {
        var scene = new ScreenScene().InGame();
        var start = scene.Now;

        Open(scene.Screens, overlay, 0.5f, true);
        // Enough to pass the swipe at 0.05 s; the rest of the entry does not matter here.
        scene.Host.Advance(0.2f);

        Assert.Equal([start + ScreenManager.SWIPE_SOUND_PLAY_WAIT_DURATION], scene.TimesOf("swipe"), new FrameComparer());
    }

    [Fact]
    public void OpeningAndClosingTheOptionsFromHomeLeavesOnlyHomeAndReusesTheInstance()
    {
        var scene = new ScreenScene().Started();
        scene.Screens.showOptionsScreen(0.5f, true);
        // Both waits outlast a lane overlay's motion at 0.5 s: 1.6 s covers the entry of 1.47 s,
        // and 2.1 s below covers the leave of 1.97 s.
        scene.Host.Advance(1.6f);
        scene.Screens.closeOptionsScreen(0.5f, true);
        scene.Host.Advance(2.1f);

        var options = scene.Instance(SCREEN_TYPE.OPTIONS_SCREEN);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        Assert.False(options.ActiveSelf);
        // A closed screen is also moved out of the container, and showing it again puts the same
        // object back.
        Assert.NotSame(scene.Screens.screenParentContainer, options.Parent);
        Assert.Equal("HOME_SCREEN", Analytics.currentScreenName);

        scene.Screens.showOptionsScreen(0.5f, true);

        Assert.Same(options, scene.Instance(SCREEN_TYPE.OPTIONS_SCREEN));
        Assert.Same(scene.Screens.screenParentContainer, options.Parent);
        Assert.True(options.ActiveInHierarchy);
        Assert.Equal(1, scene.Templates.BuildsOf(PrefabResourcesUtil.OPTIONS_SCREEN_PREFAB_PATH));
    }

    [Fact]
    public void StartingAGameClosesHomeAt197AndBuildsTheTableAt247()
    {
        var scene = new ScreenScene().Started();
        var start = scene.Now;

        scene.Screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_ADVANCED);

        // The game counts as running as soon as the call returns, although its table is built only
        // 2.47 s later.
        Assert.Equal(GAME_STATE.GAME_IN_PROGESS, scene.Controller.currentGameState);
        Assert.Same(scene.View<MainGameScreenUI>(SCREEN_TYPE.MAIN_GAME_SCREEN), scene.Screens.mainGameScreenUI);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal(start + 1.97, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.HOME_SCREEN)), Tolerance);
        Assert.Empty(scene.TablesBuilt);
        // The table follows one duration after home has gone: 1.97 + 0.5 = 2.47. By then the game
        // screen is alone on the stack.
        Assert.Equal(start + 2.47, scene.TimeWhen(() => scene.TablesBuilt.Count > 0), Tolerance);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal([start, start + 1.47], scene.TimesOf("swipe"), new FrameComparer());
    }

    /// <summary>
    /// The wait depends on the overlay that is left: 1.25 s for the menu and 1.0 s for game over.
    /// </summary>
    [Theory]
    [InlineData(true, 1.25)]
    [InlineData(false, 1.0)]
    public void QuittingSlidesHomeOneFramePlusTheWaitAfterTheTap(bool fromMenu, double wait)
    {
        var scene = new ScreenScene().InGame();
        var overlay = fromMenu ? SCREEN_TYPE.MENU_SCREEN : SCREEN_TYPE.GAME_OVER_SCREEN;
        Open(scene.Screens, overlay, 0f, false);
        var game = scene.View<MainGameScreenUI>(SCREEN_TYPE.MAIN_GAME_SCREEN);
        var home = scene.View<LeftSlidingScreen>(SCREEN_TYPE.HOME_SCREEN);
        var start = scene.Now;

        if (fromMenu)
        {
            scene.Screens.showHomeScreenFromMainGameScreenMenu();
        }
        else
        {
            scene.Screens.showHomeScreenFromGameOverScreenMenu();
        }

        // Home is put one screen width to the left within the call, ready to slide in later.
        Assert.True(IsAt(home.mainScreenRT!, new AnchorMinMax(-1f, 0f, 0f, 1f)));
        // One frame passes before the wait begins, so from the menu the slide starts 1/60 + 1.25,
        // about 1.267 s, after the call.
        var slide = start + Frame + wait;
        // The overlay is switched off in the moment the slide starts, even if its own leave would
        // last longer, as the menu's 1.97 s does.
        Assert.Equal(slide, scene.TimeWhen(() => !scene.Instance(overlay).ActiveSelf), Tolerance);
        Assert.Equal(slide, scene.TimeWhen(() => game.mainScreenRT!.AnchorMin.X > 0f), Tolerance);
        // The slide has a swipe of its own when coming from the menu and none when coming from
        // game over. Swipes at other times are left out of the count.
        Assert.Equal(fromMenu ? 1 : 0, scene.TimesOf("swipe").Count(t => Math.Abs(t - slide) <= Tolerance));
        Assert.Equal(slide + 0.5, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.MAIN_GAME_SCREEN)), Tolerance);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        // The options button waits above the top edge and starts down 1.47 s into home's entry,
        // the same moment as the click at start-up.
        Assert.Equal(slide + 1.47, scene.TimeWhen(() => home.optionsButtonRT!.AnchorMin.Y < 1f), Tolerance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewGameBuildsTheTableOneFramePlusOneSecondAfterTheTap(bool fromMenu)
    {
        var scene = new ScreenScene().InGame();
        var overlay = fromMenu ? SCREEN_TYPE.MENU_SCREEN : SCREEN_TYPE.GAME_OVER_SCREEN;
        Open(scene.Screens, overlay, 0f, false);
        // Forgets any table built by InGame, so that a count above zero can only mean the new
        // game.
        scene.TablesBuilt.Clear();
        var start = scene.Now;

        if (fromMenu)
        {
            scene.Screens.startNewGameFromMainGameScreenMenu(GAME_MODE.CLOSEST_TO_ZERO);
        }
        else
        {
            scene.Screens.startNewGameFromGameOverScreenMenu(GAME_MODE.CLOSEST_TO_ZERO);
        }

        Assert.Equal(GAME_MODE.CLOSEST_TO_ZERO, scene.Controller.currentGameMode?.gameMode);
        Assert.Equal("MAIN_GAME_SCREEN", Analytics.currentScreenName);
        Assert.Equal(start + Frame + 1.0, scene.TimeWhen(() => scene.TablesBuilt.Count > 0), Tolerance);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        // Runs on past the end of any leave, about 2.5 s in all, to show that nothing late brings
        // the overlay back or builds a second table.
        scene.Host.Advance(1.5f);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Single(scene.TablesBuilt);
    }

    [Fact]
    public void ASecondShowDuringALeavePushesASecondEntry()
    {
        var scene = new ScreenScene().Started();
        scene.Screens.showAboutScreen(0f, false);
        scene.Screens.closeAboutScreen();
        // Stops 0.5 s into a leave of 1.25 s, while the first entry is still on the stack.
        scene.Host.Advance(0.5f);

        scene.Screens.showAboutScreen();

        // The show does not look for an entry that is still leaving, so the same screen type
        // stands on the stack twice while both entries share one instance.
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.ABOUT_SCREEN, SCREEN_TYPE.ABOUT_SCREEN], scene.Stack);
        Assert.Equal(1, scene.Templates.BuildsOf(PrefabResourcesUtil.ABOUT_SCREEN_PREFAB_PATH));
    }

    [Fact]
    public void WithDurationZeroEveryTransitionIsFinalWhenItReturnsAndSilent()
    {
        var scene = new ScreenScene().Started();
        var home = scene.View<LeftSlidingScreen>(SCREEN_TYPE.HOME_SCREEN);

        // Sound is asked for in these calls and must still not be heard, because duration 0 skips
        // the timelines. Time is not advanced between the calls, so each check sees what the call
        // left behind on return.
        scene.Screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_DECK, 0f, true);
        var game = scene.View<MainGameScreenUI>(SCREEN_TYPE.MAIN_GAME_SCREEN);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.True(IsAt(game.mainScreenRT!, TestTemplates.contentDesign));
        Assert.True(IsAt(game.dealButtonRT!, TestTemplates.dealButtonDesign));
        Assert.Equal([scene.Now], scene.TablesBuilt);

        scene.Screens.showMenuScreen(0f, true);
        var menu = scene.View<LaneOverlayScreen>(SCREEN_TYPE.MENU_SCREEN);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.MENU_SCREEN], scene.Stack);
        Assert.True(IsAt(menu.laneRTsFromBottomToTop[3], TestTemplates.laneDesign(3)));

        scene.Screens.startNewGameFromMainGameScreenMenu(GAME_MODE.ONE_PLUS_ONE_DECK, 0f, true);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal(2, scene.TablesBuilt.Count);

        scene.Screens.showGameOverScreen(0f, true);
        scene.Screens.showHomeScreenFromGameOverScreenMenu(0f, true);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        Assert.True(IsAt(home.mainScreenRT!, TestTemplates.contentDesign));
        Assert.True(IsAt(home.laneRTsFromBottomToTop[0], TestTemplates.laneDesign(0)));
        Assert.True(IsAt(home.optionsButtonRT!, TestTemplates.optionsButtonDesign));
        // The game screen rests one width to the right of the view, where its next entry starts.
        Assert.True(IsAt(game.mainScreenRT!, new AnchorMinMax(1f, 0f, 2f, 1f)));

        // Gives a delayed sound, such as the swipe 0.05 s into an entry, the time to show itself.
        scene.Host.Advance(0.5f);
        Assert.Empty(scene.Played);
    }

    [Fact]
    public void AReusedInstanceKeepsItsAnchorRecordAfterAnInterruptedLeave()
    {
        var scene = new ScreenScene().InGame();
        scene.Screens.showMenuScreen(0f, false);
        var menu = scene.View<LaneOverlayScreen>(SCREEN_TYPE.MENU_SCREEN);
        // A copy, so that later changes to the view's own record would show up in the comparison.
        var record = new Dictionary<Quillo.Engine.UI.RectTransform, AnchorMinMax>(menu.lanesAnchorMinMax);

        scene.Screens.showHomeScreenFromMainGameScreenMenu();
        // Quitting switches the menu off after about 1.27 s, but its leave needs 1.97 s. At 1.4 s
        // the lanes are therefore stuck between their hidden and designed places.
        scene.Host.Advance(1.4f);
        Assert.False(menu.Owner.ActiveSelf);
        Assert.False(IsAt(menu.laneRTsFromBottomToTop[3], TestTemplates.laneDesign(3)));
        scene.Host.Advance(3f);
        scene.Screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_DECK, 0f, false);
        scene.Screens.showMenuScreen();

        Assert.Same(menu, scene.Screens.getMenuScreenUI());
        // If the second show took the record anew, it would save the half-way anchors and the
        // lanes would come to rest in the wrong place.
        Assert.Equal(record, menu.lanesAnchorMinMax);
        Assert.Equal(TestTemplates.closeButtonDesign, menu.closeButtonAnchorMinMax);
        // Just over the 1.47 s of a lane overlay's entry, so all parts should be back at their
        // designed anchors.
        scene.Host.Advance(1.5f);
        Assert.True(IsAt(menu.laneRTsFromBottomToTop[3], TestTemplates.laneDesign(3)));
        Assert.True(IsAt(menu.closeButtonRT!, TestTemplates.closeButtonDesign));
        Assert.True(IsAt(menu.descendItemsContainerRT!, TestTemplates.contentDesign));
    }

    [Fact]
    public void TurningOffTheOverlapScreensWithHandInfoOpenPostsItsNotificationOnce()
    {
        var scene = new ScreenScene().InGame();
        scene.Screens.showHandInfoScreen(0f, false);
        scene.Screens.showMenuScreen(0f, false);
        var posted = 0;
        SynchronousNotificationCenter.registerForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION, _ => posted++);

        scene.Screens.turnOffOverlapScreens();
        // The extra second would reveal a second notification posted by a leave that ends late.
        scene.Host.Advance(1f);

        Assert.Equal(1, posted);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
    }

    [Fact]
    public void ClosingTheLastScreenReportsHome()
    {
        var scene = new ScreenScene().InGame();
        Assert.Equal("MAIN_GAME_SCREEN", Analytics.currentScreenName);

        // Takes off the only entry, so there is no top screen left to report and home is reported
        // instead.
        scene.Screens.closeScreen(SCREEN_TYPE.MAIN_GAME_SCREEN);

        Assert.Empty(scene.Stack);
        Assert.Equal("HOME_SCREEN", Analytics.currentScreenName);
    }

    [Fact]
    public void WithSoundEffectsOffTheTransitionsKeepTheirTimingAndMakeNoSound()
    {
        var scene = new ScreenScene().Started();
        // The numbers below are those of the tests with sound, which shows that no transition
        // waits for a clip to play.
        SoundEffects(false);
        var start = scene.Now;

        scene.Screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_DECK);
        Assert.Equal(start + 1.97, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.HOME_SCREEN)), Tolerance);
        Assert.Equal(start + 2.47, scene.TimeWhen(() => scene.TablesBuilt.Count > 0), Tolerance);
        scene.Screens.showMenuScreen();
        scene.Host.Advance(1.5f);
        var close = scene.Now;
        scene.Screens.closeMenuScreen();

        Assert.Equal(close + 1.97, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.MENU_SCREEN)), Tolerance);
        Assert.Empty(scene.Played);
    }

    [Fact]
    public void TheCloseButtonTapsAndClosesItsOverlay()
    {
        var scene = new ScreenScene().Started();
        scene.Screens.showAboutScreen(0f, false);
        scene.Host.Step();
        var start = scene.Now;

        scene.Host.Tap("Screens/About Screen/Close Button");

        // The tap has to be the first sound, before those of the leave.
        Assert.Equal("buttonTap", scene.Played[0].ClipName);
        // The leave starts with the tap itself: 1.25 s, as for a direct close call.
        Assert.Equal(start + 1.25, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.ABOUT_SCREEN)), Tolerance);
    }

    [Fact]
    public void WithoutTemplatesNothingIsShownAndTheStackStaysAsItWas()
    {
        var scene = new ScreenScene(withTemplates: false);
        scene.Host.Step();

        // Without a template for home the start-up still has to finish, or whatever waits for
        // isStartUpSequenceComplete would never go on.
        Assert.Empty(scene.Stack);
        Assert.True(scene.Screens.isStartUpSequenceComplete);
        Assert.Null(scene.Screens.showHandInfoScreen());
        // None of these calls finds a screen to work on; they must return without throwing and
        // must not start a game.
        scene.Screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_DECK);
        scene.Screens.showHomeScreenFromMainGameScreenMenu();
        scene.Screens.closeMenuScreen();
        scene.Host.Advance(3f);

        Assert.Empty(scene.Stack);
        Assert.Empty(scene.Screens.screensPrefabInstacnes);
        Assert.Equal(GAME_STATE.GAME_OVER, scene.Controller.currentGameState);
    }

    [Fact]
    public void TheManagersLetGoOfTheirStaticsWhenDestroyed()
    {
        var scene = new ScreenScene();
        var managers = scene.Screens.Owner;

        managers.Destroy();

        // A static that still pointed at the destroyed manager would be picked up by the next
        // scene.
        Assert.Null(ScreenManager.currentScreenManager);
        Assert.Null(PrefabResourcesUtil.currentPrefabResourceUtil);
    }

    /// <summary>
    /// A screen type without a case opens nothing and raises no error, so a new row in the test
    /// data needs a case here and in Close.
    /// </summary>
    private static void Open(ScreenManager screens, SCREEN_TYPE overlay, float duration, bool playSound)
    {
        switch (overlay)
        {
            case SCREEN_TYPE.ABOUT_SCREEN: screens.showAboutScreen(duration, playSound); break;
            case SCREEN_TYPE.HAND_LIST_SCREEN: screens.showHandListScreen(duration, playSound); break;
            case SCREEN_TYPE.HAND_INFO_SCREEN: screens.showHandInfoScreen(duration, playSound); break;
            case SCREEN_TYPE.CARD_LIST_SCREEN: screens.showCardListScreen(duration, playSound); break;
            case SCREEN_TYPE.STATISTICS_SCREEN: screens.showStatisticsScreen(duration, playSound); break;
            case SCREEN_TYPE.MENU_SCREEN: screens.showMenuScreen(duration, playSound); break;
            case SCREEN_TYPE.OPTIONS_SCREEN: screens.showOptionsScreen(duration, playSound); break;
            case SCREEN_TYPE.GAME_OVER_SCREEN: screens.showGameOverScreen(duration, playSound); break;
        }
    }

    /// <summary>
    /// Uses the default duration and sound of the close methods, on which the seconds in Leaves
    /// depend.
    /// </summary>
    private static void Close(ScreenManager screens, SCREEN_TYPE overlay)
    {
        switch (overlay)
        {
            case SCREEN_TYPE.ABOUT_SCREEN: screens.closeAboutScreen(); break;
            case SCREEN_TYPE.HAND_LIST_SCREEN: screens.closeHandListScreen(); break;
            case SCREEN_TYPE.HAND_INFO_SCREEN: screens.closeHandInfoScreen(); break;
            case SCREEN_TYPE.CARD_LIST_SCREEN: screens.closeCardListScreen(); break;
            case SCREEN_TYPE.STATISTICS_SCREEN: screens.closeStatisticsScreen(); break;
            case SCREEN_TYPE.MENU_SCREEN: screens.closeMenuScreen(); break;
            case SCREEN_TYPE.OPTIONS_SCREEN: screens.closeOptionsScreen(); break;
            case SCREEN_TYPE.GAME_OVER_SCREEN: screens.closeGameOverScreen(); break;
        }
    }
}
