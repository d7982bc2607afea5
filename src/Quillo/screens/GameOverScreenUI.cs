using System.Globalization;
using Quillo.audio;
using Quillo.cards;
using Quillo.engagement;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>
/// The end of a game: why it ended, and the final score broken down into the score at the end of play, the
/// reason's penalty, the all-cards bonus (or the below-zero penalty when closest to zero) and the closed
/// cards left. Below it, a new game, the way home and the other actions; the results can be hidden to look
/// at the final table.
/// </summary>
public class GameOverScreenUI : ResultsOverlayScreen
{
    public const float BUTTON_TAP_DURATION = 0.5f;

    /// <summary>Frames after <see cref="setupUI"/> on which the label groups are given one size, while their layouts settle.</summary>
    public const int FONT_SIZE_SYNC_FRAMES = 3;

    public RichTextLabel? gameOverTextGUI;
    public RichTextLabel? reasonTextGUI;
    public RichTextLabel? lastScoreTextGUI;

    /// <summary>The caption beside the score at the end of play; it takes the penalty captions' size.</summary>
    public RichTextLabel? lastScoreCaptionTextGUI;
    public RichTextLabel? finalScoreTextGUI;
    public RichTextLabel? reasonPenaltyTextGUI;
    public RichTextLabel? reasonPenaltyScoreTextGUI;
    public SceneObject? reasonPenaltyContainerGO;
    public RichTextLabel? allCardsUsedBonusTextGUI;
    public RichTextLabel? allCardsUsedBonusScoreTextGUI;
    public RichTextLabel? cardsLeftPenaltyTextGUI;
    public RichTextLabel? cardsLeftPenaltyScoreMultiplicationDetailsTextGUI;
    public RichTextLabel? cardsLeftPenaltyTotalScoreTextGUI;
    public RichTextLabel? gameModeNameTextGUI;

    public Button? newGameButton;
    public Button? quitGameButton;
    public Button? optionsButton;
    public Button? shareButton;
    public Button? leaderboardButton;
    public Button? rateAppButton;
    public Button? moreAppsButton;
    public SceneObject? rateAppButtonGameObject;

    public SceneObject? shownContentGO;
    public SceneObject? hideContentGO;
    public Button? showButton;
    public Button? hideButton;

    /// <summary>Captions set from their keys, which follow the current language.</summary>
    public RichTextLabel? finalScoreCaptionTextGUI;
    public RichTextLabel? newGameButtonTextGUI;
    public RichTextLabel? quitGameButtonTextGUI;
    public RichTextLabel? hideButtonTextGUI;
    public RichTextLabel? showButtonTextGUI;

    public int count = FONT_SIZE_SYNC_FRAMES;

    private GameOverDetails? _gameOverDetails;

    public GameOverDetails? gameOverDetails => _gameOverDetails;

    public bool isShowingResults => shownContentGO?.ActiveSelf ?? false;

    public void setupUI(GameOverDetails? gameOverDetails)
    {
        _gameOverDetails = gameOverDetails;
        toggleShowHide(false);
        if (gameOverDetails == null)
        {
            return;
        }
        fill(gameOverDetails);
    }

    private void fill(GameOverDetails gameOverDetails)
    {
        setText(gameOverTextGUI, formatted("gameOver"));
        setText(reasonPenaltyTextGUI, "");
        var pileName = Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, false);
        var (reasonKey, replacements, penaltyKey) = gameOverDetails.gameOverReason switch
        {
            GAME_OVER_REASON.NO_CARDS_REMAINING => ("gameOver.reason.noCardsRemaining", null, null),
            GAME_OVER_REASON.NO_HAND_POSSIBLE => ("gameOver.reason.noHand", null, null),
            GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS => ("gameOver.reason.overDraw",
                new[] { GameController.MAX_CARDS_IN_PLAYERS_DECK.ToString(CultureInfo.InvariantCulture), pileName },
                "gameOver.overdraw.penaltyText"),
            GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS => ("gameOver.reason.runOutOfCards", new[] { pileName }, "gameOver.runOutOfCards.penaltyText"),
            _ => ((string?)null, (string[]?)null, (string?)null),
        };
        setText(reasonTextGUI, reasonKey == null ? "" : formatted(reasonKey, replacements));
        if (penaltyKey != null)
        {
            setText(reasonPenaltyTextGUI, formatted(penaltyKey));
        }

        var closestToZero = gameOverDetails.gameMode == GAME_MODE.CLOSEST_TO_ZERO;
        setText(allCardsUsedBonusTextGUI, formatted(closestToZero ? "gameOver.negativeScore.penaltyText" : "gameOver.allCardsUsed.bonusText"));
        setText(allCardsUsedBonusScoreTextGUI, signed(closestToZero ? gameOverDetails.negativeScorePenaltyScore : gameOverDetails.allCardsUsedUpBonus));

        setText(lastScoreTextGUI, signed(gameOverDetails.currentScore));
        setText(finalScoreTextGUI, signed(gameOverDetails.finalTotalScore));
        setText(reasonPenaltyScoreTextGUI, signed(gameOverDetails.additionalReasonPenaltyScore));
        setText(cardsLeftPenaltyTotalScoreTextGUI, signed(gameOverDetails.finalClosedCardsPenaltyScore));

        reasonPenaltyContainerGO?.SetActive(true);
        if (string.IsNullOrEmpty(reasonPenaltyTextGUI?.Text))
        {
            reasonPenaltyContainerGO?.SetActive(false);
            setText(reasonPenaltyScoreTextGUI, "");
        }

        setText(cardsLeftPenaltyScoreMultiplicationDetailsTextGUI, closedCardsArithmetic(gameOverDetails));
        setText(cardsLeftPenaltyTextGUI, formatted("gameOver.closedCardsLeft.penaltyText"));
        setGameModeNameText(gameOverDetails.gameMode);
        count = 0;
    }

    /// <summary>The closed cards penalty worked out: the sign of the per-card value, then "(value x count)", in the numeric font.</summary>
    public static string closedCardsArithmetic(GameOverDetails details)
    {
        var perCard = details.penaltyScorePerClosedCard;
        var sign = perCard > 0 ? "+" : perCard < 0 ? "-" : "";
        var text = sign + " (" + Math.Abs((long)perCard).ToString(CultureInfo.InvariantCulture)
            + TextUtil.getSmallCapsText(" x ") + details.numClosedCardsLeft.ToString(CultureInfo.InvariantCulture) + ")";
        return TextUtil.getNumericTextWithCorrectFontTag(text);
    }

    /// <summary>
    /// The results, or with <paramref name="doHide"/> the element that stands in for them while the final
    /// table is in view; the rows of buttons step aside with the results, so the whole table shows.
    /// </summary>
    public void toggleShowHide(bool doHide)
    {
        hideContentGO?.SetActive(doHide);
        shownContentGO?.SetActive(!doHide);
        foreach (var lane in laneRTsFromBottomToTop)
        {
            lane.Owner.SetActive(!doHide);
        }
    }

    /// <summary>
    /// The back key: with the results hidden it shows them again; otherwise, once the buttons are in place,
    /// it leaves for home as quit does. False when it did nothing.
    /// </summary>
    public bool onBackKey()
    {
        if (!isShowingResults && hideContentGO != null)
        {
            AudioManager.playButtonTap();
            toggleShowHide(false);
            return true;
        }
        if (!areLanesInPlace || isLeaving)
        {
            return false;
        }
        onQuitGameButtonTap();
        return true;
    }

    public void setGameModeNameText(GAME_MODE gameMode) => ScreenTexts.setModeName(gameModeNameTextGUI, gameMode);

    /// <summary>The three penalty and bonus captions, and the score's beside them, at one size.</summary>
    public void syncTextMeshSizes() =>
        Util.syncTextMeshesFontSizes([reasonPenaltyTextGUI, allCardsUsedBonusTextGUI, cardsLeftPenaltyTextGUI, lastScoreCaptionTextGUI]);

    /// <summary>The five figures of the breakdown at one size.</summary>
    public void syncNumericTextMeshSizes() => Util.syncTextMeshesFontSizes(
    [
        lastScoreTextGUI, reasonPenaltyScoreTextGUI, allCardsUsedBonusScoreTextGUI,
        cardsLeftPenaltyScoreMultiplicationDetailsTextGUI, cardsLeftPenaltyTotalScoreTextGUI,
    ]);

    /// <summary>The text shared from this screen: the final score with the mode, or the game's announcement without details.</summary>
    public string getShareText()
    {
        if (_gameOverDetails == null)
        {
            return ShellLinks.announcementText();
        }
        return LocalizationManager.getLocalizedTextForCurrentLanguage("share.promptText.gameOver",
        [
            _gameOverDetails.finalTotalScore.ToString(CultureInfo.InvariantCulture),
            GameModeManager.getLocalizedNameForGameMode(_gameOverDetails.gameMode),
            LocalizationManager.getLocalizedTextForCurrentLanguage("gameName"),
        ]);
    }

    public void onNewGameButtonTap()
    {
        AudioManager.playButtonTap();
        if (isLeaving || ScreenManager.currentScreenManager is not { } screens)
        {
            return;
        }
        var mode = GameController.currentGameController?.currentGameMode?.gameMode ?? _gameOverDetails?.gameMode;
        if (mode == null || !startLeaving())
        {
            return;
        }
        screens.startNewGameFromGameOverScreenMenu(mode.Value, BUTTON_TAP_DURATION, true);
    }

    public void onQuitGameButtonTap()
    {
        AudioManager.playButtonTap();
        if (ScreenManager.currentScreenManager is not { } screens || !startLeaving())
        {
            return;
        }
        screens.showHomeScreenFromGameOverScreenMenu(BUTTON_TAP_DURATION, true);
    }

    public void onOptionsButtonTap()
    {
        AudioManager.playButtonTap();
        if (!isLeaving)
        {
            ScreenManager.currentScreenManager?.showOptionsScreen(BUTTON_TAP_DURATION, true);
        }
    }

    public void onLeaderboardButtonTap()
    {
        AudioManager.playButtonTap();
        if (!isLeaving)
        {
            ShellLinks.showLeaderboard(_gameOverDetails?.gameMode);
        }
    }

    public void onRateAppButtonTap()
    {
        AudioManager.playButtonTap();
        ShellLinks.rateApp();
    }

    public void onShareButtonTap()
    {
        AudioManager.playButtonTap();
        ShellLinks.share(getShareText(), shareButton?.RectTransform, true);
    }

    public void onMoreAppsButtonTap()
    {
        AudioManager.playButtonTap();
        ShellLinks.showMoreAppsScreen();
    }

    protected override void showResults() => toggleShowHide(false);

    protected override void OnEnable()
    {
        stopLeaving();
        moreAppsButton?.Owner.SetActive(MoreAppsManager.areThereProductsToShow(Scene.Services.Resources));
    }

    protected override void OnFirstFrame()
    {
        listen(newGameButton, onNewGameButtonTap);
        listen(quitGameButton, onQuitGameButtonTap);
        listen(optionsButton, onOptionsButtonTap);
        listen(shareButton, onShareButtonTap);
        listen(leaderboardButton, onLeaderboardButtonTap);
        listen(rateAppButton, onRateAppButtonTap);
        listen(moreAppsButton, onMoreAppsButtonTap);
        listen(hideButton, () =>
        {
            AudioManager.playButtonTap();
            toggleShowHide(true);
        });
        listen(showButton, () =>
        {
            AudioManager.playButtonTap();
            toggleShowHide(false);
        });
        if (!ApplicationConstants.canApplicationBeRated())
        {
            rateAppButtonGameObject?.SetActive(false);
        }
        if (Owner.GetComponent<FocusScope>() is { } keyboard)
        {
            // The keyboard starts where the player most likely goes next.
            keyboard.InitialFocus = newGameButton;
        }
        setTitles();
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ =>
        {
            setTitles();
            if (_gameOverDetails != null)
            {
                fill(_gameOverDetails);
            }
        });
    }

    protected override void OnDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);

    private void setTitles()
    {
        ScreenTexts.set(lastScoreCaptionTextGUI, "gameOver.score");
        ScreenTexts.set(finalScoreCaptionTextGUI, "gameOver.finalScore");
        ScreenTexts.set(newGameButtonTextGUI, "newGame");
        ScreenTexts.set(quitGameButtonTextGUI, "quitGame");
        ScreenTexts.set(hideButtonTextGUI, "gameOver.hideResults");
        ScreenTexts.set(showButtonTextGUI, "gameOver.showResults");
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (count >= FONT_SIZE_SYNC_FRAMES)
        {
            return;
        }
        count++;
        syncTextMeshSizes();
        syncNumericTextMeshSizes();
    }

    private static void listen(Button? button, Action handler) => button?.OnClick.AddListener(handler);

    private static void setText(RichTextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static string formatted(string key, IReadOnlyList<string?>? replacements = null) =>
        TextUtil.getProperFormattedText(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, replacements), null);

    private static string signed(int score) => TextUtil.getNumericTextWithCorrectFontTag(TextUtil.getPosiiveNegativeScoreText(score));
}
