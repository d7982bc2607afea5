using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.Tests.game;

/// <summary>
/// A fresh scene holding the rules' managers, so every static points at new objects. The scene is
/// destroyed after the test like every other (<see cref="SceneTeardownAttribute"/>).
/// </summary>
internal static class RulesScene
{
    public static GameController create(GAME_MODE? mode = GAME_MODE.ONE_DECK)
    {
        reset();
        var scene = new Scene();
        SceneFaultWatch.Watch(scene);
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

    /// <summary>The plain statics a new game resets, at their starting values; no manager is left from an earlier test.</summary>
    public static void reset()
    {
        GameController.numRounds = 0;
        SelectedCards.isSelectionAllowedFlag = true;
        GameRandom.useUnseeded();
    }
}
