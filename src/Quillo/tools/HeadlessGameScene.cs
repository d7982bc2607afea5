using Quillo.Engine.Scene;
using Quillo.cards;
using Quillo.game;

namespace Quillo.tools;

/// <summary>A fresh scene holding the managers a game needs and nothing else: no screen, no services.</summary>
public static class HeadlessGameScene
{
    /// <summary>Builds the scene; its managers register themselves, and the controller is returned.</summary>
    public static GameController create()
    {
        var scene = new Scene();
        var managers = scene.CreateObject("Managers");
        managers.AddComponent<GameModeManager>();
        managers.AddComponent<SuitManager>();
        return managers.AddComponent<GameController>();
    }
}
