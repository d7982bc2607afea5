/*
 * Runs the buttons of the in-game menu and keeps its captions in the current language.
 * OnFirstFrame connects the taps and registers for language changes, which lasts until OnDestroy;
 * the tap methods then hand the work to ScreenManager or ShellLinks. New game and quit must first
 * get a yes from startLeaving, while options, leaderboard and rating skip that check. Captions are
 * written on the first frame and after a language change, but the mode's name is also refreshed on
 * enabling.
 */
using Quillo.audio;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>The in-game menu: a new game of the same mode, quit to the home screen, options, the mode's leaderboard, rating, close.</summary>
public sealed class MenuScreenUI : LaneOverlayScreen
{
    public RichTextLabel? closeButtonTextGUI;
    public Button? newGameButton;
    public Button? quitGameButton;
    public Button? closeButton;
    public Button? optionsButton;
    public Button? leaderboardButton;
    public Button? rateAppButton;
    public SceneObject? rateAppButtonGameObject;

    /// <summary>Captions of the other buttons, which follow the current language.</summary>
    public RichTextLabel? newGameButtonTextGUI;
    public RichTextLabel? quitGameButtonTextGUI;
    public RichTextLabel? optionsButtonTextGUI;
    public RichTextLabel? leaderboardButtonTextGUI;
    public RichTextLabel? rateAppButtonTextGUI;

    /// <summary>The name of the mode being played, under the title.</summary>
    public RichTextLabel? gameModeTextGUI;

    public void onNewGameButtonTap()
    {
        // The order matters: with no game mode the test ends before startLeaving is called, so a
        // tap that cannot start a game does not begin leaving either. A refused tap returns before
        // the sound.
        if (GameController.currentGameController?.currentGameMode is not { } mode || !startLeaving())
        {
            return;
        }
        AudioManager.playButtonTap();
        ScreenManager.currentScreenManager?.startNewGameFromMainGameScreenMenu(mode.gameMode, 0.5f, true);
    }

    public void onQuitGameButtonTap()
    {
        if (!startLeaving())
        {
            return;
        }
        AudioManager.playButtonTap();
        ScreenManager.currentScreenManager?.showHomeScreenFromMainGameScreenMenu(0.5f, true);
    }

    public void onOptionsButtonTap()
    {
        AudioManager.playButtonTap();
        ScreenManager.currentScreenManager?.showOptionsScreen(0.5f, true);
    }

    public void onLeaderboardButtonTap()
    {
        AudioManager.playButtonTap();
        // Outside a game the mode is null, and ShellLinks then shows the general leaderboard.
        ShellLinks.showLeaderboard(GameController.currentGameController?.currentGameMode?.gameMode);
    }

    public void onRateAppButtonTap()
    {
        AudioManager.playButtonTap();
        ShellLinks.rateApp();
    }

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeMenuScreen(duration, playSound);

    protected override void OnFirstFrame()
    {
        // The close button's own wiring comes with the overlay.
        base.OnFirstFrame();
        newGameButton?.OnClick.AddListener(onNewGameButtonTap);
        quitGameButton?.OnClick.AddListener(onQuitGameButtonTap);
        optionsButton?.OnClick.AddListener(onOptionsButtonTap);
        leaderboardButton?.OnClick.AddListener(onLeaderboardButtonTap);
        rateAppButton?.OnClick.AddListener(onRateAppButtonTap);
        setTitles();
        if (!ApplicationConstants.canApplicationBeRated())
        {
            // Hides the whole object, caption included, where rating is not possible; it is
            // decided once, on the first frame.
            rateAppButtonGameObject?.SetActive(false);
        }
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ => setTitles());
    }

    /// <summary>
    /// The mode can differ from the one at the last showing, and OnFirstFrame does not run again to
    /// rewrite it.
    /// </summary>
    protected override void OnEnable() => setModeName();

    protected override void OnDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);

    private void setTitles()
    {
        ScreenTexts.set(closeButtonTextGUI, "close");
        ScreenTexts.set(newGameButtonTextGUI, "newGame");
        ScreenTexts.set(quitGameButtonTextGUI, "quitGame");
        ScreenTexts.set(optionsButtonTextGUI, "options");
        ScreenTexts.set(leaderboardButtonTextGUI, "leaderboard");
        ScreenTexts.set(rateAppButtonTextGUI, "rateApp");
        setModeName();
    }

    private void setModeName()
    {
        if (gameModeTextGUI != null)
        {
            var mode = GameController.currentGameController?.currentGameMode?.gameMode;
            // Without a current mode the label is emptied, so the name of an earlier game does not
            // linger.
            gameModeTextGUI.Text = mode is { } playing ? TextUtil.getProperFormattedText(GameModeManager.getLocalizedNameForGameMode(playing), null) : "";
        }
    }
}
