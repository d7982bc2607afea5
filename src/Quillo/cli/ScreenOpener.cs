using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.cards;
using Quillo.game;
using Quillo.shell;
using Quillo.tools;

namespace Quillo.cli;

/// <summary>
/// Opens the screen named on the command line once the start-up is over, at once and silently, over a
/// game of the given mode where the screen needs one. For the hand info screen it makes a hand as soon
/// as the table allows one, and the game opens the screen for it. The hands list and the card list open
/// after a few hands, so that they show grown scores and used cards.
/// </summary>
public sealed class ScreenOpener(SCREEN_TYPE screenType, GAME_MODE gameMode, int seed) : Component
{
    /// <summary>Hands made before the hands list or the card list opens.</summary>
    public const int HANDS_BEFORE_LISTS = 3;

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

    private void open(ScreenManager screens)
    {
        if (CommandLineScreen.needsGame(screenType))
        {
            screens.showMainGameScreenFromHomeScreen(gameMode, 0f, false);
        }
        switch (screenType)
        {
            case SCREEN_TYPE.CARD_LIST_SCREEN or SCREEN_TYPE.HAND_LIST_SCREEN:
                handsToPlay = HANDS_BEFORE_LISTS;
                listPending = true;
                break;
            case SCREEN_TYPE.HAND_INFO_SCREEN:
                handsToPlay = 1;
                break;
            case SCREEN_TYPE.MENU_SCREEN:
                screens.showMenuScreen(0f, false);
                break;
            case SCREEN_TYPE.OPTIONS_SCREEN:
                screens.showOptionsScreen(0f, false);
                break;
            case SCREEN_TYPE.GAME_OVER_SCREEN:
                var details = GameController.currentGameController?.getGameOverDetails();
                if (details != null)
                {
                    screens.showGameOverScreen(0f, false)?.setupUI(details);
                }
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
