using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.Tests.game;

/// <summary>
/// A fresh scene holding the rules' managers, so every static points at new objects; and the way back
/// to a program with no managers at all.
/// </summary>
internal static class RulesScene
{
    public static GameController create(GAME_MODE? mode = GAME_MODE.ONE_DECK)
    {
        reset();
        var scene = new Scene();
        var managers = scene.CreateObject("Managers");
        managers.AddComponent<GameModeManager>();
        managers.AddComponent<SuitManager>();
        var controller = managers.AddComponent<GameController>();
        if (mode != null)
        {
            controller.currentGameMode = GameModeManager.getGameModeDetails(mode.Value);
        }
        return controller;
    }

    public static void reset()
    {
        GameController.currentGameController = null;
        GameController.numRounds = 0;
        GameModeManager.gameModeManager = null;
        SuitManager.currentSuitManager = null;
        SelectedCards.isSelectionAllowedFlag = true;
        GameRandom.useUnseeded();
    }
}
