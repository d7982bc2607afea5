using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.screens;

/// <summary>Placeholder for the game over screen: only the operation the game controller calls.</summary>
public class GameOverScreenUI : Component
{
    public void setupUI(GameOverDetails gameOverDetails)
    {
    }
}
