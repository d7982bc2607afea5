using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.cards;
using Quillo.game;
using Quillo.shell;
using Quillo.tools;

namespace Quillo.cli;

/// <summary>
/// Opens the screen named on the command line once the start-up is over, at once and silently, over a
/// game of the given mode where the screen needs one; the game over screen shows that game played to its
/// end. For the hand info screen it makes a hand as soon as the table allows one, and the game opens the
/// screen for it. The hands list and the card list open after a few hands, so that they show grown scores
/// and used cards; the table plays those hands fast.
/// </summary>
public sealed class ScreenOpener(SCREEN_TYPE screenType, GAME_MODE gameMode, int seed) : Component
{
    /// <summary>Hands made before the hands list or the card list opens.</summary>
    public const int HANDS_BEFORE_LISTS = 3;

    /// <summary>How much faster the table plays while the hands before a screen are made, so that a screenshot soon after start-up shows the screen.</summary>
    public const float PREPARATION_TIME_SCALE = 20f;

    private readonly SeededPlayer player = new(seed);
    private bool opened;
    private int handsToPlay;
    private bool listPending;

    protected override void OnUpdate(float deltaTime)
    {
        var screens = ScreenManager.currentScreenManager;
        if (screens == null || !screens.isStartUpSequenceComplete)
        {
            return;
        }
        if (!opened)
        {
            opened = true;
            open(screens);
            return;
        }
        if (handsToPlay == 0 && !listPending)
        {
            endPreparationOnceShown(screens);
            return;
        }
        if (listPending && screens.getHandInfoScreenUI() != null)
        {
            // A hand made on the way to a list: its hand info is closed, and the table goes on.
            screens.closeHandInfoScreen(0f, false);
            return;
        }
        if (GameController.currentGameController is not { } controller)
        {
            return;
        }
        // A game that ends on the way to a list still shows the list, with what the game got to.
        var gameOn = controller.currentGameState == GAME_STATE.GAME_IN_PROGESS;
        if (gameOn && !SelectedCards.isSelectionAllowedFlag)
        {
            return;
        }
        if (gameOn && handsToPlay > 0)
        {
            handsToPlay--;
            if (!player.playHand(controller))
            {
                Log.Warn($"--screen {screenType}: the table allows no further hand");
                handsToPlay = 0;
            }
            return;
        }
        handsToPlay = 0;
        if (listPending)
        {
            listPending = false;
            openList(screens, controller);
        }
    }

    private void endPreparationOnceShown(ScreenManager screens)
    {
        if (Scene.Tweens.TimeScale != 1f && screens.getScreenStackObjectForScreenType(screenType) != null)
        {
            Scene.Tweens.TimeScale = 1f;
        }
    }

    private void openList(ScreenManager screens, GameController controller)
    {
        if (screenType == SCREEN_TYPE.CARD_LIST_SCREEN)
        {
            var piles = controller.gameCardPiles;
            screens.showCardListScreen(0f, false)?.setupUI(piles.currentDeckInUse ?? piles.cardDecks.FirstOrDefault());
        }
        else
        {
            screens.showHandListScreen(0f, false)?.setupUI();
        }
    }

    /// <summary>Plays a game to its end at once, then shows its table screen and how it ended, without the slide from the home screen.</summary>
    private void openGameOver(ScreenManager screens)
    {
        if (GameController.currentGameController is not { } controller)
        {
            return;
        }
        var details = FinishedGame.playToEnd(controller, gameMode, seed);
        CommandLineScreen.showGameScreenInPlaceOfHome(screens);
        if (details != null)
        {
            screens.showGameOverScreen(0f, false)?.setupUI(details);
        }
        else
        {
            Log.Warn($"--screen {screenType}: the player found no hand before the end, so the game has no settlement to show");
        }
    }

    private void open(ScreenManager screens)
    {
        if (CommandLineScreen.needsGameScreen(screenType))
        {
            screens.showMainGameScreenFromHomeScreen(gameMode, 0f, false);
        }
        switch (screenType)
        {
            case SCREEN_TYPE.CARD_LIST_SCREEN or SCREEN_TYPE.HAND_LIST_SCREEN:
                handsToPlay = HANDS_BEFORE_LISTS;
                listPending = true;
                Scene.Tweens.TimeScale = PREPARATION_TIME_SCALE;
                break;
            case SCREEN_TYPE.HAND_INFO_SCREEN:
                handsToPlay = 1;
                Scene.Tweens.TimeScale = PREPARATION_TIME_SCALE;
                break;
            case SCREEN_TYPE.MENU_SCREEN:
                screens.showMenuScreen(0f, false);
                break;
            case SCREEN_TYPE.OPTIONS_SCREEN:
                screens.showOptionsScreen(0f, false);
                break;
            case SCREEN_TYPE.GAME_OVER_SCREEN:
                openGameOver(screens);
                break;
            case SCREEN_TYPE.STATISTICS_SCREEN:
                screens.showStatisticsScreen(0f, false);
                break;
            case SCREEN_TYPE.ABOUT_SCREEN:
                screens.showAboutScreen(0f, false);
                break;
        }
    }
}
