using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.shell;
using Quillo.tutorial;

namespace Quillo.cli;

/// <summary>
/// Opens a mode's first-game tutorial from the command line once the start-up is over: over a game of the
/// mode when the game screen is built (the game's own first deal opens it if the player has not seen it),
/// else over the home screen.
/// </summary>
public sealed class TutorialPreviewOpener(GAME_MODE gameMode) : Component
{
    private bool started;
    private bool done;

    protected override void OnUpdate(float deltaTime)
    {
        var screens = ScreenManager.currentScreenManager;
        if (done || screens == null || !screens.isStartUpSequenceComplete)
        {
            return;
        }
        if (!started)
        {
            started = true;
            if (Scene.Services.Resources.LoadTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH) != null)
            {
                screens.showMainGameScreenFromHomeScreen(gameMode, 0f, false);
                return;
            }
        }
        else if (!SelectedCards.isSelectionAllowedFlag)
        {
            return;
        }
        done = true;
        if (!TutorialManager.isMainTutorialInView)
        {
            TutorialManager.showTutorialScreenForGameMode(gameMode, screens.screenParentContainer);
        }
    }
}
