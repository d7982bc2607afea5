using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.shell;
using Quillo.tutorial;

namespace Quillo.cli;

/// <summary>
/// Opens a tutorial from the command line once the start-up is over: over a game of its mode when the game
/// screen is built (a first game of the mode opens its main tutorial by itself), else over the home screen.
/// With a phase, the guided first game then goes straight to that phase.
/// </summary>
public sealed class TutorialPreviewOpener(TutorialPreview preview, int? phase = null) : Component
{
    private bool started;
    private bool opened;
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
            if (!preview.isMainTutorial)
            {
                // These screens come only after the guided game, so the game under them must not open it.
                TutorialManager.markTutorialShownForGameMode(preview.gameMode);
            }
            if (Scene.Services.Resources.LoadTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH) != null)
            {
                screens.showMainGameScreenFromHomeScreen(preview.gameMode, 0f, false);
                return;
            }
        }
        else if (!opened && !SelectedCards.isSelectionAllowedFlag)
        {
            return;
        }
        if (!opened)
        {
            opened = true;
            open(screens);
        }
        done = phase == null || goToPhase();
    }

    private void open(ScreenManager screens)
    {
        if (!preview.isMainTutorial)
        {
            TutorialManager.showTutorialScreen(preview.prefabPath, screens.screenParentContainer);
        }
        else if (!TutorialManager.isMainTutorialInView)
        {
            TutorialManager.showTutorialScreenForGameMode(preview.gameMode, screens.screenParentContainer);
        }
    }

    /// <summary>Once the guided game has shown its first page, it goes to the phase asked for; true when done.</summary>
    private bool goToPhase()
    {
        var tutorial = ScreenManager.currentScreenManager?.screenParentContainer?.GetComponentInChildren<TutorialOneMode>();
        if (tutorial == null)
        {
            return true;
        }
        if (tutorial.currentPhase == TUTORIAL_PHASE.PHASE_0)
        {
            return false;
        }
        tutorial.goToPhase((TUTORIAL_PHASE)phase!.Value);
        return true;
    }
}
