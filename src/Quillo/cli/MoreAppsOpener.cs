using Quillo.engagement;
using Quillo.Engine.Scene;
using Quillo.shell;

namespace Quillo.cli;

/// <summary>Opens the screen of the maker's other games once the start-up is over, above any screen the command line opens.</summary>
public sealed class MoreAppsOpener : Component
{
    private bool opened;

    protected override void OnUpdate(float deltaTime)
    {
        if (opened || ScreenManager.currentScreenManager is not { isStartUpSequenceComplete: true } screens)
        {
            return;
        }
        opened = true;
        MoreAppsManager.showMoreAppsScreen(screens.screenParentContainer);
    }
}
