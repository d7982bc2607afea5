using Quillo.game;
using Quillo.screens.pattern;

namespace Quillo.screens;

/// <summary>The game over overlay: it moves as the results overlay; it does not show the details yet.</summary>
public class GameOverScreenUI : ResultsOverlayScreen
{
    public void setupUI(GameOverDetails gameOverDetails)
    {
    }
}
