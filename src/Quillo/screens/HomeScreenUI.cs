/*
 * Turns taps on the home screen into a new game, a leaderboard, the options or the other apps, and
 * keeps the mode rows styled and named. OnFirstFrame wires the buttons, sets the titles, syncs the
 * anchor data and then runs setupUI; later showings run setupUI from OnEnable. A start tap goes
 * through startGameWithTap, where startLeaving admits it or turns it away, and OnEnable calls
 * stopLeaving to accept taps again. A language change runs both setTitles and setupUI, as each
 * writes some of the mode names.
 */
using Microsoft.Xna.Framework;
using Quillo.audio;
using Quillo.cards;
using Quillo.engagement;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.shapes;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>
/// The first screen: the game's title, one row per game mode with its start and leaderboard buttons, the
/// options button and the other-apps button. Its labels follow the current language.
/// </summary>
public sealed class HomeScreenUI : LeftSlidingScreen
{
    public RichTextLabel? gameNameTextGUI;

    /// <summary>
    /// A mode's row is spread over the fields below: start button, label, leaderboard button, its
    /// picture and the background. setupRow takes the five together and skips those that are null.
    /// </summary>
    public Button? oneModeGameStartButton;
    public RichTextLabel? oneModeGameStartTextGUI;
    public Button? onePlusOneModeGameStartButton;
    public RichTextLabel? onePlusOneModeGameStartTextGUI;
    public Button? zeroModeGameStartButton;
    public RichTextLabel? zeroModeGameStartTextGUI;
    public Button? oneAdvancedModeGameStartButton;
    public RichTextLabel? oneAdvancedModeGameStartTextGUI;

    public Button? oneModeLeaderboardButton;
    public Button? onePlusOneModeLeaderboardButton;
    public Button? zeroModeLeaderboardButton;
    public Button? oneAdvancedModeLeaderboardButton;
    /// <summary>
    /// Despite their names, these hold the leaderboard pictures: setupRow switches them on and
    /// tints their shapes.
    /// </summary>
    public RectTransform? oneModeLeaderboardLockImage;
    public RectTransform? onePlusOneModeLeaderboardLockImage;
    public RectTransform? zeroModeLeaderboardLockImage;
    public RectTransform? oneAdvancedModeLeaderboardLockImage;

    public UIRoundedRect? oneModeBackgroundRect;
    public UIRoundedRect? onePlusOneModeBackgroundRect;
    public UIRoundedRect? zeroModeBackgroundRect;
    public UIRoundedRect? oneAdvancedModeBackgroundRect;

    public Button? optionsButton;
    public Button? moreAppsButton;
    public RichTextLabel? moreAppsButtonTextGUI;

    /// <summary>
    /// These four are copied onto the rows by setupRow, so a changed value shows only after the
    /// next setupUI.
    /// </summary>
    public Color unlockImageColor = Color.White;
    public Color unlockedModeTextColor = Color.White;
    public Color unlockedModeBackgroundColor = Color.Gray;
    public Color unlockedModeBackgroundBorderColor = Color.White;

    public void onOneGameModeStartButtonTap() => startGameWithTap(GAME_MODE.ONE_DECK);

    public void onOnePlusOneGameModeStartButtonTap() => startGameWithTap(GAME_MODE.ONE_PLUS_ONE_DECK);

    public void onZeroGameModeStartButtonTap() => startGameWithTap(GAME_MODE.CLOSEST_TO_ZERO);

    public void onOneAdvancedModeGameStartButtonTap() => startGameWithTap(GAME_MODE.ONE_ADVANCED);

    /// <summary>
    /// Starts the mode without a tap sound or a check for leaving; the start buttons come here
    /// through startGameWithTap. Nothing happens when there is no current screen manager.
    /// </summary>
    public void startGame(GAME_MODE gameMode) => ScreenManager.currentScreenManager?.showMainGameScreenFromHomeScreen(gameMode, 0.5f, true);

    public void onOneGameModeLeaderboardButtonTap() => onLeaderboardButtonTap(GAME_MODE.ONE_DECK);

    public void onOnePlusOneGameModeLeaderboardButtonTap() => onLeaderboardButtonTap(GAME_MODE.ONE_PLUS_ONE_DECK);

    public void onZeroGameModeLeaderboardButtonTap() => onLeaderboardButtonTap(GAME_MODE.CLOSEST_TO_ZERO);

    public void onOneAdvancedModeLeaderboardButtonTap() => onLeaderboardButtonTap(GAME_MODE.ONE_ADVANCED);

    /// <summary>
    /// Unlike a start tap, this neither checks nor sets the leaving state, so it can be repeated.
    /// </summary>
    public void onLeaderboardButtonTap(GAME_MODE gameMode)
    {
        AudioManager.playButtonTap();
        ShellLinks.showLeaderboard(gameMode);
    }

    public void onOptionsButtonTap()
    {
        AudioManager.playButtonTap();
        ScreenManager.currentScreenManager?.showOptionsScreen(0.5f, true);
    }

    public void onMoreAppsButtonTap()
    {
        AudioManager.playButtonTap();
        ShellLinks.showMoreAppsScreen();
    }

    /// <summary>Every row playable: its buttons enabled, its fill, outline, icon tint and label colour; the other apps only when there are some.</summary>
    public void setupUI(Notification? notification = null)
    {
        setupRow(oneModeGameStartButton, oneModeLeaderboardButton, oneModeBackgroundRect, oneModeLeaderboardLockImage, oneModeGameStartTextGUI);
        setupRow(onePlusOneModeGameStartButton, onePlusOneModeLeaderboardButton, onePlusOneModeBackgroundRect, onePlusOneModeLeaderboardLockImage, onePlusOneModeGameStartTextGUI);
        setupRow(zeroModeGameStartButton, zeroModeLeaderboardButton, zeroModeBackgroundRect, zeroModeLeaderboardLockImage, zeroModeGameStartTextGUI);
        setupRow(oneAdvancedModeGameStartButton, oneAdvancedModeLeaderboardButton, oneAdvancedModeBackgroundRect, oneAdvancedModeLeaderboardLockImage, oneAdvancedModeGameStartTextGUI);
        // This one mode name is set here and not in setTitles, so a language change has to call
        // setupUI as well.
        ScreenTexts.setModeName(zeroModeGameStartTextGUI, GAME_MODE.CLOSEST_TO_ZERO);
        // Asked again on every setupUI, so the button appears or goes as the answer changes
        // between showings.
        moreAppsButton?.Owner.SetActive(MoreAppsManager.areThereProductsToShow(Scene.Services.Resources));
    }

    /// <summary>
    /// Handlers are added here and not in OnEnable, since each further showing would add them again
    /// and one tap would then run its handler several times.
    /// </summary>
    protected override void OnFirstFrame()
    {
        wire(oneModeGameStartButton, onOneGameModeStartButtonTap);
        wire(onePlusOneModeGameStartButton, onOnePlusOneGameModeStartButtonTap);
        wire(zeroModeGameStartButton, onZeroGameModeStartButtonTap);
        wire(oneAdvancedModeGameStartButton, onOneAdvancedModeGameStartButtonTap);
        wire(oneModeLeaderboardButton, onOneGameModeLeaderboardButtonTap);
        wire(onePlusOneModeLeaderboardButton, onOnePlusOneGameModeLeaderboardButtonTap);
        wire(zeroModeLeaderboardButton, onZeroGameModeLeaderboardButtonTap);
        wire(oneAdvancedModeLeaderboardButton, onOneAdvancedModeLeaderboardButtonTap);
        wire(optionsButton, onOptionsButtonTap);
        wire(moreAppsButton, onMoreAppsButtonTap);
        setTitles();
        // Comes before setupUI, and OnEnable relies on isAnchorDataSynced to tell whether this
        // first setup has been reached.
        syncAnchorData();
        setupUI();
        // The subscription lasts until OnDestroy, so the labels follow a language change made
        // while another screen is in front.
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ =>
        {
            setTitles();
            setupUI();
        });
    }

    protected override void OnEnable()
    {
        // Clears the leaving state set by the last start tap; without it the start buttons would
        // do nothing once the player returns home.
        stopLeaving();
        // Before the anchor data is synced there is nothing to do here, because OnFirstFrame runs
        // setupUI itself.
        if (isAnchorDataSynced)
        {
            setupUI();
        }
    }

    /// <summary>
    /// Uses the same observer and notification name as the registration, so that the handler does
    /// not outlive the screen and write to its labels.
    /// </summary>
    protected override void OnDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);

    private void startGameWithTap(GAME_MODE gameMode)
    {
        // Taps on a start button while the home screen slides away would start the game once more each.
        if (!startLeaving())
        {
            return;
        }
        // Played only after the check, so a tap that is turned away makes no sound.
        AudioManager.playButtonTap();
        startGame(gameMode);
    }

    private void setTitles()
    {
        ScreenTexts.setModeName(oneModeGameStartTextGUI, GAME_MODE.ONE_DECK);
        ScreenTexts.setModeName(onePlusOneModeGameStartTextGUI, GAME_MODE.ONE_PLUS_ONE_DECK);
        ScreenTexts.setModeName(oneAdvancedModeGameStartTextGUI, GAME_MODE.ONE_ADVANCED);
        ScreenTexts.set(moreAppsButtonTextGUI, "moreApps");
        // Leaves early when there is no title label; text for any other label has to be set above
        // this point.
        if (gameNameTextGUI == null)
        {
            return;
        }
        var name = LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameName");
        // Only English uses the bold title font; other languages go through the general formatting
        // of the localized name.
        gameNameTextGUI.Text = LocalizationManager.isCurrentLanguageEnglish()
            ? TextUtil.getBoldText(TextUtil.getTextWithFontTag(name, TextUtil.TEXT_GAME_NAME_TITLE_FONT_ASSET))
            : TextUtil.getProperFormattedText(name, null);
    }

    /// <summary>
    /// Touches only colours, the enabled state and the picture's visibility, so it can be repeated
    /// at each showing without piling anything up.
    /// </summary>
    private void setupRow(Button? start, Button? leaderboard, UIRoundedRect? background, RectTransform? icon, RichTextLabel? label)
    {
        if (start != null)
        {
            start.Interactable = true;
        }
        if (leaderboard != null)
        {
            leaderboard.Interactable = true;
        }
        if (background != null)
        {
            background.Color = unlockedModeBackgroundColor;
            background.strokeColor = unlockedModeBackgroundBorderColor;
        }
        if (icon != null)
        {
            // The leaderboard picture is drawn from shapes: each of them takes the tint.
            icon.Owner.SetActive(true);
            // Goes over the children of the picture's object without descending further; a child
            // with no Graphic is passed over, and a Graphic on the object itself keeps its colour.
            foreach (var part in icon.Owner.Children)
            {
                if (part.GetComponent<Graphic>() is { } shape)
                {
                    shape.Color = unlockImageColor;
                }
            }
        }
        if (label != null)
        {
            label.Color = unlockedModeTextColor;
        }
    }

    /// <summary>
    /// A button missing from the scene is skipped, so the other buttons are still wired.
    /// </summary>
    private static void wire(Button? button, Action handler) => button?.OnClick.AddListener(handler);
}
