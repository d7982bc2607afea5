/*
 * Drives navigation: showScreen and closeScreen put screens on the stack and take them off, and
 * the overlay, start, restart and return transitions build on these two. An overlay opens through
 * openOverlay and closes through closeOverlay, which takes it off the stack when its exit
 * animation ends, or at once when there is none. Timed moves are put on Timelines, with closing
 * and table building hung on their completion or on callbacks. Work that must wait a frame goes
 * through nextFrame, which OnUpdate drains. screenParentContainer must be set before the first
 * frame, or the home screen is not shown.
 */
using Quillo.audio;
using Quillo.engagement;
using Quillo.Engine.Scene;
using Quillo.Engine.Tweening;
using Quillo.game;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.table;

namespace Quillo.shell;

/// <summary>
/// Owns the full-size screens: makes each from its template the first time it is shown, keeps the stack
/// of open screens (bottom first) and reuses a closed screen's instance later. It runs the transitions
/// between the home screen and the game and tells the game controller when a new table may be built.
/// Every duration defaults to 0.5 s; with 0 or less a transition completes within the call, silently.
/// </summary>
public class ScreenManager : Component
{
    public static ScreenManager? currentScreenManager;

    /// <summary>
    /// Posted by closeHandInfoScreen once the screen is off the stack, so an observer that looks at
    /// the stack sees the state after the close.
    /// </summary>
    public static readonly string HAND_INFO_SCREEN_CLOSED_NOTIFICATION = "HAND_INFO_SCREEN_CLOSED_NOTIFICATION";

    /// <summary>Offset of the swipe sound into an overlay's entry.</summary>
    public const float SWIPE_SOUND_PLAY_WAIT_DURATION = 0.05f;

    /// <summary>The home screen's entrance at start-up.</summary>
    public const float START_UP_DURATION = 0.5f;

    // The overlays, in the order turnOffOverlapScreens checks them.
    private static readonly SCREEN_TYPE[] overlapScreenTypes =
    [
        SCREEN_TYPE.CARD_LIST_SCREEN, SCREEN_TYPE.GAME_OVER_SCREEN, SCREEN_TYPE.HAND_INFO_SCREEN, SCREEN_TYPE.HAND_LIST_SCREEN,
        SCREEN_TYPE.MENU_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN, SCREEN_TYPE.STATISTICS_SCREEN, SCREEN_TYPE.ABOUT_SCREEN,
    ];

    /// <summary>
    /// Holds the second half of the return and restart transitions, which is built in a later frame
    /// than the one in which the overlay starts to leave.
    /// </summary>
    private readonly NextFrameActions nextFrame = new();

    /// <summary>
    /// Parent of each open screen. While it is null, showScreen gives null and the transitions that
    /// start by showing a screen stop there.
    /// </summary>
    public SceneObject? screenParentContainer;

    /// <summary>
    /// Set when a game is started from the home screen. Going home does not clear it, so it can
    /// refer to the view of a closed screen; returnHome looks the view up on the stack instead.
    /// </summary>
    public MainGameScreenUI? mainGameScreenUI;

    /// <summary>
    /// The last entry is the screen on top, and its type is what closeScreen reports as the current
    /// screen.
    /// </summary>
    public readonly List<ScreenStackObject> screenStack = [];

    /// <summary>Every instance ever made, open or closed, by type.</summary>
    public readonly Dictionary<SCREEN_TYPE, SceneObject> screensPrefabInstacnes = [];

    /// <summary>Whether the start-up (the home screen's entrance, then the music) is over.</summary>
    public bool isStartUpSequenceComplete { get; private set; }

    /// <summary>
    /// Gives null, with the stack untouched, when there is no container or no template. Otherwise
    /// it pushes a new entry on each call without looking for an open one of the same type, so each
    /// show needs its own close.
    /// </summary>
    public SceneObject? showScreen(SCREEN_TYPE screenType, string prefabPath)
    {
        var container = screenParentContainer;
        if (container == null)
        {
            return null;
        }
        // A closed instance is still in the dictionary and is used again; one that has been
        // destroyed meanwhile is replaced by a fresh one from the template.
        if (!screensPrefabInstacnes.TryGetValue(screenType, out var instance) || instance.IsDestroyed)
        {
            instance = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(prefabPath, container);
        }
        if (instance == null)
        {
            return null;
        }
        // closeScreen detached and deactivated a reused instance, so both are undone here. The
        // rectangle is reset after the parent is set, because an exit transition may have left the
        // screen moved out of view.
        instance.SetParent(container);
        instance.SetActive(true);
        BaseObjectPool.resetRectTransform(instance.RectTransform);
        screensPrefabInstacnes[screenType] = instance;
        screenStack.Add(new ScreenStackObject(screenType, instance));
        Analytics.setScreenNameForAnalytics(screenType.ToString());
        return instance;
    }

    /// <summary>
    /// Removes the lowest entry of the type and detaches its instance, which stays in the
    /// dictionary for the next show. When the type is not open, the screen name is still reported
    /// and unused assets are still unloaded.
    /// </summary>
    public void closeScreen(SCREEN_TYPE screenType)
    {
        var entry = getScreenStackObjectForScreenType(screenType);
        if (entry != null)
        {
            // An entry whose instance is gone is dropped too, so that it cannot hide the screens below it.
            if (!entry.screenObject.IsDestroyed)
            {
                entry.screenObject.SetActive(false);
                entry.screenObject.SetParent(null);
            }
            screenStack.Remove(entry);
        }
        // Read after the removal, so it names what is now on top: closing the home screen with the
        // stack at home, game reports MAIN_GAME_SCREEN. An empty stack reports HOME_SCREEN.
        Analytics.setScreenNameForAnalytics(screenStack.Count > 0 ? screenStack[^1].screenType.ToString() : nameof(SCREEN_TYPE.HOME_SCREEN));
        PrefabResourcesUtil.unloadAllUnusedAssets();
    }

    /// <summary>The lowest stack entry of that type, or none.</summary>
    public ScreenStackObject? getScreenStackObjectForScreenType(SCREEN_TYPE screenType)
    {
        foreach (var entry in screenStack)
        {
            if (entry.screenType == screenType)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// This getter and those after it give null for a screen that is closed, even though its
    /// instance is kept for reuse.
    /// </summary>
    public HomeScreenUI? getHomeScreenUI() => viewOnStack<HomeScreenUI>(SCREEN_TYPE.HOME_SCREEN);

    public MenuScreenUI? getMenuScreenUI() => viewOnStack<MenuScreenUI>(SCREEN_TYPE.MENU_SCREEN);

    public HandsListScreenUI? getHandListScreenUI() => viewOnStack<HandsListScreenUI>(SCREEN_TYPE.HAND_LIST_SCREEN);

    public HandInfoScreen? getHandInfoScreenUI() => viewOnStack<HandInfoScreen>(SCREEN_TYPE.HAND_INFO_SCREEN);

    public CardListScreenUI? getCardListScreenUI() => viewOnStack<CardListScreenUI>(SCREEN_TYPE.CARD_LIST_SCREEN);

    public OptionsScreen? getOptionsScreenUI() => viewOnStack<OptionsScreen>(SCREEN_TYPE.OPTIONS_SCREEN);

    public GameOverScreenUI? getGameOverScreenUI() => viewOnStack<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);

    public StatisticsScreenUI? getStatisticsScreenUI() => viewOnStack<StatisticsScreenUI>(SCREEN_TYPE.STATISTICS_SCREEN);

    public AboutScreenUI? getAboutScreenUI() => viewOnStack<AboutScreenUI>(SCREEN_TYPE.ABOUT_SCREEN);

    /// <summary>
    /// The show methods for overlays return the view as soon as its entrance has begun, so a caller
    /// can fill it while it is still sliding in. They give null when the screen could not be shown.
    /// </summary>
    public MenuScreenUI? showMenuScreen(float duration = 0.5f, bool playSound = true) =>
        openOverlay<MenuScreenUI>(SCREEN_TYPE.MENU_SCREEN, PrefabResourcesUtil.MENU_SCREEN_PREFAB_PATH, playSound, view => view.moveScreenInFromTopToBottom(duration));

    public HandsListScreenUI? showHandListScreen(float duration = 0.5f, bool playSound = true) =>
        openOverlay<HandsListScreenUI>(SCREEN_TYPE.HAND_LIST_SCREEN, PrefabResourcesUtil.HAND_LIST_SCREEN_PREFAB_PATH, playSound, view => view.moveScreenInFromTopToBottom(duration));

    public HandInfoScreen? showHandInfoScreen(float duration = 0.5f, bool playSound = true) =>
        openOverlay<HandInfoScreen>(SCREEN_TYPE.HAND_INFO_SCREEN, PrefabResourcesUtil.HAND_INFO_SCREEN_PREFAB_PATH, playSound, view => view.moveScreenInFromTopToBottom(duration));

    public CardListScreenUI? showCardListScreen(float duration = 0.5f, bool playSound = true) =>
        openOverlay<CardListScreenUI>(SCREEN_TYPE.CARD_LIST_SCREEN, PrefabResourcesUtil.CARD_LIST_SCREEN_PREFAB_PATH, playSound, view => view.moveScreenInFromTopToBottom(duration));

    /// <summary>
    /// This entrance takes playSound itself, in addition to the swipe that openOverlay adds.
    /// </summary>
    public OptionsScreen? showOptionsScreen(float duration = 0.5f, bool playSound = true) =>
        openOverlay<OptionsScreen>(SCREEN_TYPE.OPTIONS_SCREEN, PrefabResourcesUtil.OPTIONS_SCREEN_PREFAB_PATH, playSound, view => view.moveScreenInFromTopToBottom(duration, playSound));

    public StatisticsScreenUI? showStatisticsScreen(float duration = 0.5f, bool playSound = true) =>
        openOverlay<StatisticsScreenUI>(SCREEN_TYPE.STATISTICS_SCREEN, PrefabResourcesUtil.STATISTICS_SCREEN_PREFAB_PATH, playSound, view => view.moveScreenInFromTopToBottom(duration));

    public AboutScreenUI? showAboutScreen(float duration = 0.5f, bool playSound = true) =>
        openOverlay<AboutScreenUI>(SCREEN_TYPE.ABOUT_SCREEN, PrefabResourcesUtil.ABOUT_SCREEN_PREFAB_PATH, playSound, view => view.moveScreenInFromTopToBottom(duration));

    public GameOverScreenUI? showGameOverScreen(float duration = 0.5f, bool playSound = true) =>
        openOverlay<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN, PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH, playSound, view => view.moveScreenInFromTopToBottom(duration, playSound));

    /// <summary>
    /// The overlay stays on the stack until its exit ends, so getMenuScreenUI still finds it in the
    /// meantime. Closing one that is not open does nothing.
    /// </summary>
    public void closeMenuScreen(float duration = 0.5f, bool playSound = true) =>
        closeOverlay<MenuScreenUI>(SCREEN_TYPE.MENU_SCREEN, view => view.moveScreenOutTowardsTop(duration, playSound));

    public void closeHandListScreen(float duration = 0.5f, bool playSound = true) =>
        closeOverlay<HandsListScreenUI>(SCREEN_TYPE.HAND_LIST_SCREEN, view => view.moveScreenOutTowardsTop(duration, playSound));

    /// <summary>
    /// The notification goes out after closeScreen, at the end of the exit animation, and not at
    /// all when the screen was not open.
    /// </summary>
    public void closeHandInfoScreen(float duration = 0.5f, bool playSound = true) =>
        closeOverlay<HandInfoScreen>(SCREEN_TYPE.HAND_INFO_SCREEN, view => view.moveScreenOutTowardsTop(duration, playSound),
            static () => SynchronousNotificationCenter.dispatchNotification(HAND_INFO_SCREEN_CLOSED_NOTIFICATION));

    public void closeCardListScreen(float duration = 0.5f, bool playSound = true) =>
        closeOverlay<CardListScreenUI>(SCREEN_TYPE.CARD_LIST_SCREEN, view => view.moveScreenOutTowardsTop(duration, playSound));

    public void closeOptionsScreen(float duration = 0.5f, bool playSound = true) =>
        closeOverlay<OptionsScreen>(SCREEN_TYPE.OPTIONS_SCREEN, view => view.moveScreenOutTowardsTop(duration, playSound));

    public void closeStatisticsScreen(float duration = 0.5f, bool playSound = true) =>
        closeOverlay<StatisticsScreenUI>(SCREEN_TYPE.STATISTICS_SCREEN, view => view.moveScreenOutTowardsTop(duration, playSound));

    public void closeAboutScreen(float duration = 0.5f, bool playSound = true) =>
        closeOverlay<AboutScreenUI>(SCREEN_TYPE.ABOUT_SCREEN, view => view.moveScreenOutTowardsTop(duration, playSound));

    public void closeGameOverScreen(float duration = 0.5f, bool playSound = true) =>
        closeOverlay<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN, view => view.moveScreenOutTowardsTop(duration, true, playSound));

    /// <summary>Closes every open overlay at once; a hand info screen closed so still posts its notification.</summary>
    public void turnOffOverlapScreens()
    {
        // Walks the fixed list of types and not the stack, because each close removes an entry
        // from the stack. The home and game screens are not in the list and so stay open.
        foreach (var screenType in overlapScreenTypes)
        {
            if (getScreenStackObjectForScreenType(screenType) != null)
            {
                closeOverlapScreen(screenType);
            }
        }
    }

    /// <summary>
    /// Starts a game: the home screen's parts leave (3d − 0.03), then the home screen slides left while the
    /// game slides in from the right; the home screen closes at 4d − 0.03 and the table is built at 5d − 0.03.
    /// </summary>
    public void showMainGameScreenFromHomeScreen(GAME_MODE gameMode, float duration = 0.5f, bool playSound = true)
    {
        // The game is pushed while the home screen is still open, so both are on the stack during
        // the slide and closing the home screen later leaves the game on top.
        var instance = showScreen(SCREEN_TYPE.MAIN_GAME_SCREEN, PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH);
        if (instance == null)
        {
            return;
        }
        mainGameScreenUI = instance.GetComponent<MainGameScreenUI>();
        // The game starts before any transition, but its table is built by createUI only once the
        // game screen has arrived.
        GameController.currentGameController?.startGame(gameMode);
        var home = getHomeScreenUI();
        turnOffOverlapScreens();
        // With d = 0.5 the home screen's parts are gone at 1.47 s, the home screen closes at 1.97
        // s and the table is built at 2.47 s.
        if (duration > 0f)
        {
            slideToGame(home, duration, playSound);
            return;
        }
        // The same steps without time between them: both screens are put in their final places
        // before the table is built, and the home screen closes last.
        home?.moveOutAnimation(0f, true, false);
        home?.moveScreenOutTowardsLeft(0f);
        mainGameScreenUI?.moveScreenInFromRightToLeft(0f, false);
        GameController.currentGameController?.createUI(true);
        closeScreen(SCREEN_TYPE.HOME_SCREEN);
    }

    /// <summary>Leaves the game through the menu: the slide home starts one frame plus 2.5d after the call.</summary>
    public void showHomeScreenFromMainGameScreenMenu(float duration = 0.5f, bool playSound = true) =>
        returnHome(SCREEN_TYPE.MENU_SCREEN, 2.5f, duration, playSound);

    /// <summary>Leaves the game from the game over screen: the slide home starts one frame plus 2d after the call.</summary>
    public void showHomeScreenFromGameOverScreenMenu(float duration = 0.5f, bool playSound = true) =>
        returnHome(SCREEN_TYPE.GAME_OVER_SCREEN, 2f, duration, playSound);

    /// <summary>Restarts from the menu: the table is built one frame plus 2d after the call.</summary>
    public void startNewGameFromMainGameScreenMenu(GAME_MODE gameMode, float duration = 0.5f, bool playSound = true) =>
        restart(SCREEN_TYPE.MENU_SCREEN, gameMode, duration, playSound);

    /// <summary>Restarts from the game over screen: the table is built one frame plus 2d after the call.</summary>
    public void startNewGameFromGameOverScreenMenu(GAME_MODE gameMode, float duration = 0.5f, bool playSound = true) =>
        restart(SCREEN_TYPE.GAME_OVER_SCREEN, gameMode, duration, playSound);

    /// <summary>
    /// The game screen is already open here, so nothing slides: overlays close at once and the
    /// table is built in the same call, with false passed to createUI where the other starts pass
    /// true.
    /// </summary>
    public void startNewGameFromTutorialEnd(GAME_MODE gameMode)
    {
        turnOffOverlapScreens();
        GameController.currentGameController?.startGame(gameMode);
        GameController.currentGameController?.createUI(false);
        // Closing an overlay reports a screen name, but if none was open nothing would have been
        // reported, so the name is set here in either case.
        Analytics.setScreenNameForAnalytics(nameof(SCREEN_TYPE.MAIN_GAME_SCREEN));
    }

    protected override void OnCreate() => currentScreenManager = this;

    /// <summary>Shows the home screen with its entrance; when that is over, the music starts.</summary>
    protected override void OnFirstFrame()
    {
        // Any missing link (container, template, view or animation) makes this null, and start-up
        // then completes at once, so the music and the flag do not depend on the entrance.
        var entrance = showScreen(SCREEN_TYPE.HOME_SCREEN, PrefabResourcesUtil.HOME_SCREEN_PREFAB_PATH)
            ?.GetComponent<HomeScreenUI>()?.moveInAnimation(START_UP_DURATION, true);
        if (entrance != null)
        {
            entrance.OnComplete += completeStartUp;
        }
        else
        {
            completeStartUp();
        }
    }

    /// <summary>
    /// An action asked for in frame 120 is passed over while the count is 120 and runs in the first
    /// update with a higher count.
    /// </summary>
    protected override void OnUpdate(float deltaTime) => nextFrame.run(Scene.FrameCount);

    /// <summary>
    /// Leaves the static reference alone when a newer manager has already replaced this one.
    /// </summary>
    protected override void OnDestroy()
    {
        if (currentScreenManager == this)
        {
            currentScreenManager = null;
        }
    }

    private void completeStartUp()
    {
        AudioManager.playBackgroundMusic();
        Analytics.setScreenNameForAnalytics(nameof(SCREEN_TYPE.HOME_SCREEN));
        isStartUpSequenceComplete = true;
    }

    /// <summary>
    /// Looks at the lowest stack entry of the type; a destroyed instance counts as not open.
    /// </summary>
    private T? viewOnStack<T>(SCREEN_TYPE screenType) where T : class
    {
        var instance = getScreenStackObjectForScreenType(screenType)?.screenObject;
        return instance is { IsDestroyed: false } ? instance.GetComponent<T>() : null;
    }

    /// <summary>
    /// Pushes the screen, then lets moveIn start its entrance. moveIn may return null when there is
    /// nothing to play, and then there is no timeline to carry the swipe and the screen opens
    /// silently.
    /// </summary>
    private T? openOverlay<T>(SCREEN_TYPE screenType, string prefabPath, bool playSound, Func<T, Timeline?> moveIn) where T : class
    {
        var view = showScreen(screenType, prefabPath)?.GetComponent<T>();
        if (view == null)
        {
            return null;
        }
        var entrance = moveIn(view);
        if (entrance != null && playSound)
        {
            entrance.InsertCallback(SWIPE_SOUND_PLAY_WAIT_DURATION, AudioManager.playSwipeSound);
        }
        return view;
    }

    /// <summary>
    /// Starts the exit and defers the removal to its completion. afterClose runs in the same step,
    /// after closeScreen, so it can rely on the entry being gone.
    /// </summary>
    private void closeOverlay<T>(SCREEN_TYPE screenType, Func<T, Timeline?> moveOut, Action? afterClose = null) where T : class
    {
        var view = viewOnStack<T>(screenType);
        if (view == null)
        {
            return;
        }
        var leave = moveOut(view);
        void close()
        {
            closeScreen(screenType);
            afterClose?.Invoke();
        }
        // With no animation to wait for, the close has happened by the time the call returns;
        // turnOffOverlapScreens depends on this when it passes a duration of 0.
        if (leave != null)
        {
            leave.OnComplete += close;
        }
        else
        {
            close();
        }
    }

    /// <summary>
    /// Goes through each overlay's own close method so that its extra work, such as the hand info
    /// notification, is not skipped. A new overlay type needs a case here as well as a place in
    /// overlapScreenTypes; without the case it would stay open.
    /// </summary>
    private void closeOverlapScreen(SCREEN_TYPE screenType)
    {
        switch (screenType)
        {
            case SCREEN_TYPE.CARD_LIST_SCREEN:
                closeCardListScreen(0f, true);
                break;
            case SCREEN_TYPE.GAME_OVER_SCREEN:
                closeGameOverScreen(0f, true);
                break;
            case SCREEN_TYPE.HAND_INFO_SCREEN:
                closeHandInfoScreen(0f, true);
                break;
            case SCREEN_TYPE.HAND_LIST_SCREEN:
                closeHandListScreen(0f, true);
                break;
            case SCREEN_TYPE.MENU_SCREEN:
                closeMenuScreen(0f, true);
                break;
            case SCREEN_TYPE.OPTIONS_SCREEN:
                closeOptionsScreen(0f, true);
                break;
            case SCREEN_TYPE.STATISTICS_SCREEN:
                closeStatisticsScreen(0f, true);
                break;
            case SCREEN_TYPE.ABOUT_SCREEN:
                closeAboutScreen(0f, true);
                break;
        }
    }

    /// <summary>
    /// Callers pass the menu or the game over screen; anything but the latter is taken as the menu.
    /// </summary>
    private void closeLeavingOverlay(SCREEN_TYPE overlay, float duration, bool playSound)
    {
        if (overlay == SCREEN_TYPE.GAME_OVER_SCREEN)
        {
            closeGameOverScreen(duration, playSound);
        }
        else
        {
            closeMenuScreen(duration, playSound);
        }
    }

    /// <summary>
    /// Appended items run one after another: first the home screen's parts, then its slide. The
    /// game's entry is joined to that slide, so the two screens move together.
    /// </summary>
    private void slideToGame(HomeScreenUI? home, float d, bool playSound)
    {
        var timeline = new Timeline(Scene);
        if (playSound)
        {
            timeline.InsertCallback(0f, AudioManager.playSwipeSound);
        }
        if (home != null)
        {
            appendIfAny(timeline, home.moveOutAnimation(d, true, playSound));
            var homeLeaves = home.moveScreenOutTowardsLeft(d);
            if (homeLeaves != null)
            {
                // Hung on the home screen's own slide and not on the whole timeline, because the
                // game's entry goes on for another d after the home screen is out of sight.
                homeLeaves.OnComplete += () => closeScreen(SCREEN_TYPE.HOME_SCREEN);
                timeline.Append(homeLeaves);
            }
        }
        var gameComesIn = mainGameScreenUI?.moveScreenInFromRightToLeft(d, playSound);
        if (gameComesIn == null)
        {
            // Without an entry animation the table is built after whatever the home screen has
            // queued.
            timeline.AppendCallback(() => GameController.currentGameController?.createUI(true));
            return;
        }
        gameComesIn.OnComplete += () => GameController.currentGameController?.createUI(true);
        timeline.Join(gameComesIn);
        if (playSound)
        {
            // The second swipe belongs to the slide, so its time is read from the timeline after
            // the join: 1.47 s for d = 0.5.
            timeline.InsertCallback(timeline.StartOf(gameComesIn) ?? 0f, AudioManager.playSwipeSound);
        }
    }

    private void returnHome(SCREEN_TYPE leavingOverlay, float waitInDurations, float d, bool playSound)
    {
        // The home screen is pushed above the game and the leaving overlay. If it cannot be shown,
        // the call ends here and both stay open.
        var home = showScreen(SCREEN_TYPE.HOME_SCREEN, PrefabResourcesUtil.HOME_SCREEN_PREFAB_PATH)?.GetComponent<HomeScreenUI>();
        if (home == null)
        {
            return;
        }
        var game = viewOnStack<MainGameScreenUI>(SCREEN_TYPE.MAIN_GAME_SCREEN);
        if (d > 0f)
        {
            // The overlay starts to leave now, while the wait before the slide is counted from the
            // next frame: 2.5 × 0.5 = 1.25 s for the menu and 2 × 0.5 = 1 s for the game over
            // screen.
            closeLeavingOverlay(leavingOverlay, d, playSound);
            // Out of sight already, so that the frame drawn before the slide is built does not show it in front.
            home.moveScreenOutTowardsLeft(0f);
            home.moveOutAnimation(0f, true, false);
            // The frame count is taken at the time of asking, which is what holds the slide back
            // to a later update. The menu route alone asks for a swipe as the slide starts.
            nextFrame.add(Scene.FrameCount, () => slideHome(home, game, leavingOverlay == SCREEN_TYPE.MENU_SCREEN, waitInDurations * d, d, playSound));
            return;
        }
        closeLeavingOverlay(leavingOverlay, 0f, true);
        // The leaving overlay is closed already; this catches any other that was open over the
        // game, before the two screens change places.
        turnOffOverlapScreens();
        game?.moveScreenOutTowardsRight(0f, false);
        home.moveScreenInFromLeftToRight(0f);
        home.moveInAnimation(0f, false);
        closeScreen(SCREEN_TYPE.MAIN_GAME_SCREEN);
    }

    private void slideHome(HomeScreenUI home, MainGameScreenUI? game, bool swipeAtSlide, float wait, float d, bool playSound)
    {
        var homeSlides = home.moveScreenInFromLeftToRight(d);
        var homeParts = home.moveInAnimation(d, playSound);
        var gameLeaves = game?.moveScreenOutTowardsRight(d, playSound);
        var timeline = new Timeline(Scene);
        // Closes any overlay still open when the slide begins, so that none covers the moving
        // screens. The swipe shares this callback and so keeps time with the slide.
        timeline.InsertCallback(wait, () =>
        {
            turnOffOverlapScreens();
            if (swipeAtSlide && playSound)
            {
                AudioManager.playSwipeSound();
            }
        });
        insertIfAny(timeline, wait, gameLeaves);
        if (homeSlides != null)
        {
            // The game stays on the stack until the home screen has finished sliding in, since
            // both are in view until then.
            homeSlides.OnComplete += () => closeScreen(SCREEN_TYPE.MAIN_GAME_SCREEN);
            timeline.Insert(wait, homeSlides);
        }
        insertIfAny(timeline, wait, homeParts);
    }

    /// <summary>
    /// The game state is renewed at once, but the table waits until the overlay has had time to
    /// leave: for d = 0.5, one frame plus 1 s. The game screen itself does not move or leave the
    /// stack.
    /// </summary>
    private void restart(SCREEN_TYPE leavingOverlay, GAME_MODE gameMode, float d, bool playSound)
    {
        GameController.currentGameController?.startGame(gameMode);
        if (d > 0f)
        {
            closeLeavingOverlay(leavingOverlay, d, playSound);
            nextFrame.add(Scene.FrameCount, () => new Timeline(Scene).InsertCallback(2f * d, () =>
            {
                // Overlays are cleared before the table is built, so that createUI runs with only
                // the base screens open.
                turnOffOverlapScreens();
                GameController.currentGameController?.createUI(true);
            }));
        }
        else
        {
            closeLeavingOverlay(leavingOverlay, 0f, false);
            turnOffOverlapScreens();
            GameController.currentGameController?.createUI(true);
        }
        // Reported within the call, in the timed case while the overlay is still leaving;
        // closeScreen reports again when it has gone.
        Analytics.setScreenNameForAnalytics(nameof(SCREEN_TYPE.MAIN_GAME_SCREEN));
    }

    /// <summary>
    /// An absent item takes no time, so the next one appended moves up into its place.
    /// </summary>
    private static void appendIfAny(Timeline timeline, Playable? item)
    {
        if (item != null)
        {
            timeline.Append(item);
        }
    }

    /// <summary>
    /// Here the start time is given, so an absent item does not shift the others.
    /// </summary>
    private static void insertIfAny(Timeline timeline, float at, Playable? item)
    {
        if (item != null)
        {
            timeline.Insert(at, item);
        }
    }
}
