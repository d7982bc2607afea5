using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.shell;

namespace Quillo.cli;

/// <summary>Once the start-up is over, slides a game of the given mode in, as a mode button of the home screen would.</summary>
public sealed class GameStarter(GAME_MODE gameMode) : Component
{
    private bool started;

    protected override void OnUpdate(float deltaTime)
    {
        var screens = ScreenManager.currentScreenManager;
        if (started || screens == null || !screens.isStartUpSequenceComplete)
        {
            return;
        }
        started = true;
        screens.showMainGameScreenFromHomeScreen(gameMode);
    }
}
