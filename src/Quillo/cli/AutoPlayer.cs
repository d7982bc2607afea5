using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.table;
using Quillo.tools;
using Quillo.tutorial;

namespace Quillo.cli;

/// <summary>
/// A simple player for demos and the bench run: from the home screen it starts a game of one deck; it finds a possible hand, taps its cards one by one and
/// then the deal button, closes the hand info screen, a first game's tutorial and the screens shown after a hand, and at game over starts a new game of the same
/// mode, game after game. Everything goes through the screens' own controls, at a pace a viewer can follow.
/// </summary>
public sealed class AutoPlayer(int seed, float tapInterval = AutoPlayer.TAP_INTERVAL) : Component
{
    public const float TAP_INTERVAL = 0.3f;

    private readonly SeededPlayer player = new(seed);
    private readonly List<Card> toTap = new(5);
    private float wait;

    /// <summary>Games finished while playing.</summary>
    public int gamesPlayed { get; private set; }

    protected override void OnUpdate(float deltaTime)
    {
        wait -= deltaTime;
        var screens = ScreenManager.currentScreenManager;
        var controller = GameController.currentGameController;
        if (wait > 0f || screens == null || controller == null || screens.screenStack.Count == 0 || !screens.isStartUpSequenceComplete)
        {
            return;
        }
        wait = tapInterval;
        var top = screens.screenStack[^1].screenType;
        if (top == SCREEN_TYPE.HOME_SCREEN)
        {
            (screens.getHomeScreenUI() as HomeScreenUI)?.oneModeGameStartButton?.OnPointerClick(default);
            wait = 3f;
            return;
        }
        if (screens.mainGameScreenUI is not { } table)
        {
            return;
        }
        // A first game's tutorial, or a screen shown after a hand: both lie over the table and block it.
        if (shownTutorial(screens) is { } tutorial)
        {
            tutorial.onCloseButtonTap();
            wait = 1f;
            return;
        }
        if (top == SCREEN_TYPE.HAND_INFO_SCREEN)
        {
            screens.getHandInfoScreenUI()?.onCloseButtonTap();
            wait = 2f;
            return;
        }
        if (controller.currentGameState == GAME_STATE.GAME_OVER)
        {
            if (controller.currentGameMode is { } mode && top is SCREEN_TYPE.MAIN_GAME_SCREEN or SCREEN_TYPE.GAME_OVER_SCREEN)
            {
                gamesPlayed++;
                toTap.Clear();
                screens.startNewGameFromGameOverScreenMenu(mode.gameMode);
                wait = 3f;
            }
            return;
        }
        if (top != SCREEN_TYPE.MAIN_GAME_SCREEN || !SelectedCards.isSelectionAllowedFlag)
        {
            return;
        }
        if (toTap.Count == 0)
        {
            chooseHand(controller);
            return;
        }
        var card = toTap[0];
        toTap.RemoveAt(0);
        if (card.connectedCardUI is CardUI view && !card.isSelected)
        {
            view.selectionToggleButton?.OnPointerClick(view.RectTransform?.Position ?? default);
        }
        if (toTap.Count == 0)
        {
            table.dealButton?.OnPointerClick(table.dealButtonRT?.Position ?? default);
        }
    }

    private static TutorialOneMode? shownTutorial(ScreenManager screens) =>
        screens.screenParentContainer?.Children.Where(child => !child.IsDestroyed).Select(child => child.GetComponent<TutorialOneMode>())
            .LastOrDefault(found => found != null);

    // Starts from a clear selection, so that the cards tapped are exactly the hand found.
    private void chooseHand(GameController controller)
    {
        foreach (var selected in controller.selectedCards.allSelectedCards.ToArray())
        {
            if (selected.connectedCardUI is CardUI view)
            {
                view.selectionToggleButton?.OnPointerClick(default);
            }
        }
        if (player.findHand(controller))
        {
            toTap.AddRange(player.chosenCards);
        }
    }
}
