/*
 * Steps the player through the tutorial as a small state machine over TUTORIAL_PHASE, starting
 * from initialize on the first frame. The buttons, the keyboard and the sample-hand notifications
 * lead to nextPhase, previousPhase or endTutorial, and the first two go through moveTo. There the
 * old page is closed, currentPhase is set and startPhaseStep builds the new page, in that order,
 * because closing reads the phase being left. Page and button bar move on timelines that overlap
 * these calls, so currentPhase and currentPhaseScreen already describe the new page while the old
 * one is still leaving.
 */
using Microsoft.Xna.Framework;
using Quillo.audio;
using Quillo.engagement;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.shell;
using Quillo.table;

namespace Quillo.tutorial;

/// <summary>
/// A tutorial laid over the game table: its pages one after another, a bar of previous, next and close
/// buttons that comes with each page, and a layer that keeps the table from being touched while a page
/// explains it. Escape closes it, as its close button does.
/// </summary>
public partial class TutorialOneMode : Component
{
    public const string NEXT_KEY = "next";
    public const string PREVIOUS_KEY = "prev.short";
    public const string DEFAULT_CLOSE_KEY = "tutorial.end";

    private TUTORIAL_PHASE _currentPhase = TUTORIAL_PHASE.PHASE_0;

    /// <summary>
    /// Parent for each page's instance; without it getPhaseScreenGOForPhase creates nothing and the
    /// phase has no page.
    /// </summary>
    public SceneObject? phaseScreensParentContainerGO;
    public Button? nextBtn;
    public Button? prevBtn;
    public Button? closeBtn;
    public string closeBtnTextLocalizationKey = "";
    public RichTextLabel? nextBtnTextGUI;
    public RichTextLabel? prevBtnTextGUI;
    public RichTextLabel? closeBtnTextGUI;
    public RectTransform? buttonsOverallContainer;
    public RectTransform? buttonsInnerContainer;
    /// <summary>
    /// TutorialKeyboard accepts the next and previous keys only while these objects are active in
    /// the hierarchy, so hiding a button also turns off its key.
    /// </summary>
    public SceneObject? nextBtnGO;
    public SceneObject? prevBtnGO;
    /// <summary>
    /// While active, this layer also tells TutorialKeyboard that the table is blocked, which gives
    /// the arrows and Enter to the bar.
    /// </summary>
    public SceneObject? transparentBGTapHideGO;
    public SceneObject? currentPhaseScreen;
    /// <summary>
    /// Seconds for a page or the bar to move in or out when this class starts the move. Several
    /// methods take a parameter of the same name, which hides this field, so a caller can pass 0 to
    /// close a page at once.
    /// </summary>
    public float duration = 0.5f;
    /// <summary>
    /// Set once the last phase is reached and not cleared here, so a player who then steps back
    /// still counts as having seen everything.
    /// </summary>
    public bool tutorialCompletelyViewed;
    /// <summary>
    /// Height of the button row as a share of the bar's container, not in pixels: anchors from 0.9
    /// to 1 give 0.1.
    /// </summary>
    public float buttonsInnerContainerheight;
    public Ease ease = Ease.Linear;
    public bool nextButtonAvailableInPhase = true;
    public bool prevButtonAvailableInPhase = true;

    /// <summary>
    /// Whether its end reports the mode's tutorial as viewed; the screens after a hand, which are no mode's
    /// tutorial, report nothing, so that they do not count as views of the guided game.
    /// </summary>
    public bool reportsTutorialAnalytics = true;

    /// <summary>
    /// Makes endTutorial run once. It also tells OnDestroy to leave the static in-view flag alone,
    /// since the object is destroyed only after the closing animation, when another tutorial may
    /// already have set that flag.
    /// </summary>
    private bool ended;

    public TUTORIAL_PHASE currentPhase
    {
        get => _currentPhase;
        set
        {
            // The field is written first because onPhaseChange, through isNextPhaseAvailable,
            // reads the new phase.
            _currentPhase = value;
            onPhaseChange();
        }
    }

    protected override void OnFirstFrame() => initialize();

    /// <summary>A tutorial taken off screen without ending (the scene closing) must not hold the game back.</summary>
    protected override void OnDestroy()
    {
        deregisterNotifications();
        if (!ended)
        {
            TutorialManager.isMainTutorialInView = false;
        }
    }

    public virtual void onPhaseChange()
    {
        if (!isNextPhaseAvailable())
        {
            markTutorialCompleted();
        }
    }

    /// <summary>
    /// From PHASE_0 this opens the first page; from PHASE_13 it ends the tutorial and returns null,
    /// as there is no page to animate.
    /// </summary>
    public virtual Timeline? nextPhase()
    {
        if (currentPhase == TUTORIAL_PHASE.PHASE_13)
        {
            endTutorial();
            return null;
        }
        return moveTo(currentPhase + 1);
    }

    /// <summary>
    /// Stops at the first page: PHASE_5 goes to PHASE_4, while PHASE_2, PHASE_1 and PHASE_0 all
    /// lead to PHASE_1, so that PHASE_0, which has no page, is not entered again.
    /// </summary>
    public virtual Timeline? previousPhase() =>
        moveTo(currentPhase <= TUTORIAL_PHASE.PHASE_2 ? TUTORIAL_PHASE.PHASE_1 : currentPhase - 1);

    /// <summary>Closes the current phase and starts the given one at once, skipping those between; for review.</summary>
    public Timeline? goToPhase(TUTORIAL_PHASE phase) => moveTo(phase);

    public virtual bool isNextPhaseAvailable() => currentPhase != TUTORIAL_PHASE.PHASE_13;

    public virtual bool isPreviousPhaseAvailable() => currentPhase is not (TUTORIAL_PHASE.PHASE_0 or TUTORIAL_PHASE.PHASE_1);

    /// <summary>The page of a phase, created from its template under the pages' parent; none when there is no such template.</summary>
    public virtual SceneObject? getPhaseScreenGOForPhase(TUTORIAL_PHASE phase, string prefabPath)
    {
        if (string.IsNullOrEmpty(prefabPath) || phaseScreensParentContainerGO == null)
        {
            return null;
        }
        var instance = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(prefabPath, phaseScreensParentContainerGO);
        if (instance == null)
        {
            return null;
        }
        instance.RectTransform?.SetParent(phaseScreensParentContainerGO.RectTransform, false);
        instance.SetActive(true);
        BaseObjectPool.resetRectTransform(instance.RectTransform);
        return instance;
    }

    public virtual void startNewGameOnTutorialEnd() =>
        ScreenManager.currentScreenManager?.startNewGameFromTutorialEnd(currentGameMode());

    public virtual void initialize()
    {
        nextBtn?.OnClick.AddListener(onNextButtonTap);
        prevBtn?.OnClick.AddListener(onPreviousButtonTap);
        closeBtn?.OnClick.AddListener(onCloseButtonTap);
        if (string.IsNullOrEmpty(closeBtnTextLocalizationKey))
        {
            // Only an empty key gets the default, so a template can give its close button another
            // text.
            closeBtnTextLocalizationKey = DEFAULT_CLOSE_KEY;
        }
        setLabel(nextBtnTextGUI, LocalizationManager.getLocalizedTextWrappedInCorrectFont(NEXT_KEY) + " >");
        setLabel(prevBtnTextGUI, "< " + LocalizationManager.getLocalizedTextWrappedInCorrectFont(PREVIOUS_KEY));
        setLabel(closeBtnTextGUI, LocalizationManager.getLocalizedTextWrappedInCorrectFont(closeBtnTextLocalizationKey));
        if (Owner.GetComponent<FocusScope>() is { } scope)
        {
            scope.Cancel = onCloseButtonTap;
            scope.InitialFocus = closeBtn;
        }
        // The phase is still PHASE_0 here, so nothing is closed and the first page starts without
        // waiting for an old one.
        nextPhase();
    }

    public void markTutorialCompleted() => tutorialCompletelyViewed = true;

    /// <summary>
    /// The bar's container and the layer change at once, but the two button flags are only stored;
    /// enableDisablePrevNextButtons applies them when the page's delay has passed.
    /// </summary>
    public void markPhaseObjectsVisibility(bool isButtonsContainerVisible, bool isTransparentBGEnabled, bool isNextButtonAvailableInPhase,
        bool isPrevButtonAvailableInPhase)
    {
        buttonsOverallContainer?.Owner.SetActive(isButtonsContainerVisible);
        transparentBGTapHideGO?.SetActive(isTransparentBGEnabled);
        nextButtonAvailableInPhase = isNextButtonAvailableInPhase;
        prevButtonAvailableInPhase = isPrevButtonAvailableInPhase;
    }

    public Timeline? startPhase(TUTORIAL_PHASE phase, string prefabPath, float duration, float delay, bool bringButtonsFromBottom = true) =>
        startPhase(getPhaseScreenGOForPhase(phase, prefabPath), duration, delay, bringButtonsFromBottom);

    public Timeline? startPhase(SceneObject? phaseScreenGO, float duration, float delay, bool bringButtonsFromBottom = true)
    {
        if (phaseScreenGO == null || phaseScreenGO.IsDestroyed)
        {
            return null;
        }
        // Replaced at once, even though the previous page may still be moving out; that page's
        // closing timeline keeps its own reference.
        currentPhaseScreen = phaseScreenGO;
        var view = phaseScreenGO.GetComponentInChildren<ITutorialPhase>();
        if (view == null)
        {
            return null;
        }
        // Runs on a timeline of its own at the page's delay, so the old page's buttons do not
        // change while they are still leaving.
        new Timeline(Scene).InsertCallback(delay, enableDisablePrevNextButtons);
        var shown = view.showPhase(duration, delay);
        // At the delay, with the panels: the bar leaving with the page before must not be cut short, and a
        // page that waits longer (after the dealing) brings its bar when it comes itself.
        shown.Insert(delay, bringButtonsFromBottom ? showButtonsFromBottomToTop(duration, 0f) : showButtonsFromTopToBottom(duration, 0f));
        return shown;
    }

    /// <summary>
    /// Picks the bar's exit direction from the phase being left, so it must run before currentPhase
    /// changes. PHASE_0 has no page and gives null.
    /// </summary>
    public Timeline? closeCurrentPhase(float duration, float delay) =>
        currentPhase == TUTORIAL_PHASE.PHASE_0
            ? null
            : closeCurrentPhase(duration, delay, TutorialOneModeSteps.closesButtonsTowardsBottom(currentPhase));

    public Timeline? closeCurrentPhase(float duration, float delay, bool closeButtonsTowardsBottom) =>
        closeCurrentPhase(currentPhaseScreen, duration, delay, closeButtonsTowardsBottom);

    public Timeline? closeCurrentPhase(SceneObject? phaseScreenGO, float duration, float delay, bool closeButtonsToBottom)
    {
        // A page already closed and destroyed, as after a sample hand's info screen, gives null,
        // which moveTo takes to mean that there is nothing to wait for.
        if (phaseScreenGO == null || phaseScreenGO.IsDestroyed)
        {
            return null;
        }
        var view = phaseScreenGO.GetComponentInChildren<ITutorialPhase>();
        if (view == null)
        {
            return null;
        }
        var closing = view.closePhase(duration, delay);
        // Captures the parameter rather than currentPhaseScreen, which by completion usually holds
        // the next page; reading the field here would destroy the wrong one.
        closing.OnComplete = () => destroyPhaseScreen(phaseScreenGO);
        // Joined to the page's own timeline, so the bar leaves together with the page.
        closing.Join(closeButtonsToBottom ? closeButtonsTowardsBottom(duration, 0f) : closeButtonsTowardsTop(duration, 0f));
        return closing;
    }

    public void captureButtonsContainerAnchorHeight()
    {
        if (buttonsInnerContainer != null)
        {
            buttonsInnerContainerheight = buttonsInnerContainer.AnchorMax.Y - buttonsInnerContainer.AnchorMin.Y;
        }
    }

    public Timeline showButtonsFromBottomToTop(float duration, float delay) => showButtons(duration, delay, -1f, false);

    public Timeline showButtonsFromTopToBottom(float duration, float delay) => showButtons(duration, delay, 1f, true);

    public Timeline closeButtonsTowardsBottom(float duration, float delay) => moveButtonsOut(duration, delay, -1f);

    public Timeline closeButtonsTowardsTop(float duration, float delay) => moveButtonsOut(duration, delay, 1f);

    /// <summary>
    /// Hides both buttons, then shows each only if the phase order and the page's flag both allow
    /// it. On PHASE_1 the previous button stays hidden even when its flag is true.
    /// </summary>
    public void enableDisablePrevNextButtons()
    {
        nextBtnGO?.SetActive(false);
        prevBtnGO?.SetActive(false);
        if (isNextPhaseAvailable() && nextButtonAvailableInPhase)
        {
            nextBtnGO?.SetActive(true);
        }
        if (isPreviousPhaseAvailable() && prevButtonAvailableInPhase)
        {
            prevBtnGO?.SetActive(true);
        }
        closeBtn?.Owner.SetActive(true);
    }

    public void onNextButtonTap()
    {
        AudioManager.playButtonTap();
        nextPhase();
    }

    public void onPreviousButtonTap()
    {
        AudioManager.playButtonTap();
        previousPhase();
    }

    public void onCloseButtonTap()
    {
        AudioManager.playButtonTap();
        endTutorial();
    }

    /// <summary>Reports how far the player got, takes the tutorial off screen and hands the table back.</summary>
    public void endTutorial()
    {
        if (ended)
        {
            return;
        }
        // Set before anything else, so a second tap or Escape during the closing animation finds
        // the tutorial ended and does not count or report it twice.
        ended = true;
        closeBtn?.OnClick.RemoveListener(onCloseButtonTap);
        deregisterNotifications();
        // Sent before the new game starts, because the reported mode is read from the current
        // game.
        sendTutorialCompletedAnalytics();
        var closing = closeCurrentPhase(duration, 0f);
        if (closing != null)
        {
            // Replaces the handler that closeCurrentPhase assigned, so completion removes the
            // whole tutorial instead of just its page.
            closing.OnComplete = destroyTutorialScreen;
        }
        else
        {
            destroyTutorialScreen();
        }
        // Clears the in-view flag and raises the count without waiting for the animation, and
        // before the new game starts, so that game does not begin with the flag of this tutorial
        // still set.
        TutorialManager.endTutorial();
        startNewGameOnTutorialEnd();
    }

    public void sendTutorialCompletedAnalytics()
    {
        if (!reportsTutorialAnalytics)
        {
            return;
        }
        if (tutorialCompletelyViewed)
        {
            Analytics.markTutorialCompletelyViewed(currentGameMode());
        }
        else
        {
            Analytics.markTutorialPartiallyViewed(currentGameMode());
        }
    }

    /// <summary>
    /// Falls back to ONE_DECK when no game, or no mode, is set.
    /// </summary>
    protected static GAME_MODE currentGameMode() =>
        GameController.currentGameController?.currentGameMode?.gameMode ?? GAME_MODE.ONE_DECK;

    private Timeline? moveTo(TUTORIAL_PHASE phase)
    {
        var closing = closeCurrentPhase(duration, 0f);
        // The new page waits for the old one to leave: with a duration of 0.5 it starts at 0.5
        // seconds, or at 0 when nothing had to close.
        var delay = closing != null ? duration : 0f;
        currentPhase = phase;
        return startPhaseStep(phase, delay);
    }

    /// <summary>The phase's own start: its bar and layer, then its page after the delay.</summary>
    protected virtual Timeline? startPhaseStep(TUTORIAL_PHASE phase, float delay)
    {
        // A phase without a step gives null and shows no page, although currentPhase has already
        // moved to it.
        var step = TutorialOneModeSteps.forPhase(phase);
        if (step == null)
        {
            return null;
        }
        markPhaseObjectsVisibility(step.isButtonsContainerVisible, step.isTransparentBGEnabled, step.isNextButtonAvailableInPhase,
            step.isPrevButtonAvailableInPhase);
        registerSampleHandNotifications(phase);
        // The step's extra delay comes on top of the wait for the old page: 0.5 for closing plus
        // an extra 1 starts the page at 1.5 seconds.
        return startPhase(phase, step.prefabPath, duration, delay + step.extraDelay, step.bringButtonsFromBottom);
    }

    private Timeline showButtons(float duration, float delay, float barMinY, bool rowAtTop)
    {
        var timeline = new Timeline(Scene);
        // Everything happens inside the callback, because setting the anchors earlier would make
        // the bar jump while it is still leaving. The tween started there is not inserted in the
        // returned timeline, which therefore does not include its running time.
        timeline.InsertCallback(delay, () =>
        {
            if (buttonsOverallContainer == null)
            {
                return;
            }
            // Measured before the row is moved. The new anchors keep the same difference, so
            // measuring again on the next page gives the same height.
            captureButtonsContainerAnchorHeight();
            // Places the bar one full container height outside: -1 spans -1 to 0, below the screen
            // area, and 1 spans 1 to 2, above it. The tween then brings it to 0 to 1.
            buttonsOverallContainer.AnchorMin = new Vector2(0f, barMinY);
            buttonsOverallContainer.AnchorMax = new Vector2(1f, barMinY + 1f);
            if (buttonsInnerContainer != null)
            {
                // Keeps the row at the edge the bar comes from: with a height of 0.1 it spans 0.9
                // to 1 at the top, or 0 to 0.1 at the bottom.
                var rowBottom = rowAtTop ? 1f - buttonsInnerContainerheight : 0f;
                buttonsInnerContainer.AnchorMin = new Vector2(0f, rowBottom);
                buttonsInnerContainer.AnchorMax = new Vector2(1f, rowBottom + buttonsInnerContainerheight);
            }
            buttonsOverallContainer.TweenAnchors(Vector2.Zero, Vector2.One, duration).SetEase(ease);
        });
        return timeline;
    }

    /// <summary>
    /// Mirrors showButtons, with barMinY as the target instead of the start. Without a container
    /// the timeline is empty but not null, so callers can still join it.
    /// </summary>
    private Timeline moveButtonsOut(float duration, float delay, float barMinY)
    {
        var timeline = new Timeline(Scene);
        if (buttonsOverallContainer != null)
        {
            timeline.Insert(delay, buttonsOverallContainer.TweenAnchors(new Vector2(0f, barMinY), new Vector2(1f, barMinY + 1f), duration).SetEase(ease));
        }
        return timeline;
    }

    private static void destroyPhaseScreen(SceneObject phaseScreenGO)
    {
        // The page may already be gone by the time its closing timeline completes.
        if (!phaseScreenGO.IsDestroyed)
        {
            phaseScreenGO.Destroy();
        }
        PrefabResourcesUtil.unloadAllUnusedAssets();
    }

    private void destroyTutorialScreen()
    {
        if (!Owner.IsDestroyed)
        {
            Owner.Destroy();
        }
    }

    private static void setLabel(RichTextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = TextUtil.getProperFormattedText(text, null);
        }
    }
}
