using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.cards;
using Quillo.game;
using Quillo.shell;
using Quillo.table;
using Quillo.tools;

namespace Quillo.cli;

/// <summary>
/// Opens the screen named on the command line once the start-up is over, at once and silently, over a
/// game of the given mode where the screen needs one; the game over screen shows
/// that game played to its end. For the hand info screen it makes a hand as soon
/// as the table allows one, and the game opens the screen for it.
/// </summary>
public sealed class ScreenOpener(SCREEN_TYPE screenType, GAME_MODE gameMode, int seed) : Component
{
    private bool opened;
    private bool handPending;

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
        }
        else if (handPending && SelectedCards.isSelectionAllowedFlag && GameController.currentGameController is { } controller)
        {
            handPending = false;
            if (!new SeededPlayer(seed).playHand(controller))
            {
                Log.Warn($"--screen {screenType}: the table allows no hand, so there is none to show");
            }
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
        if (screens.showScreen(SCREEN_TYPE.MAIN_GAME_SCREEN, PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH)?.GetComponent<MainGameScreenUI>() is { } game)
        {
            screens.mainGameScreenUI = game;
            game.moveScreenInFromRightToLeft(0f, false);
            screens.closeScreen(SCREEN_TYPE.HOME_SCREEN);
        }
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
            case SCREEN_TYPE.CARD_LIST_SCREEN:
                screens.showCardListScreen(0f, false);
                break;
            case SCREEN_TYPE.HAND_LIST_SCREEN:
                screens.showHandListScreen(0f, false);
                break;
            case SCREEN_TYPE.HAND_INFO_SCREEN:
                handPending = true;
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
