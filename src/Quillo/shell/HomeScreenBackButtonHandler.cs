using Quillo.Engine.Scene;
using Quillo.settings;

namespace Quillo.shell;

/// <summary>The home screen's answer to the back key: quit. It registers itself only on builds for the stores that ask for it.</summary>
public sealed class HomeScreenBackButtonHandler : Component, IAndroidBackButtonHandler
{
    public void handleAndroidBackButtonPress()
    {
        if (Owner.ActiveInHierarchy)
        {
            Scene.Services.Platform.Quit();
        }
    }

    public bool removeHandlerAfterBackButtonHandled() => false;

    protected override void OnFirstFrame()
    {
        if (ApplicationConstants.isAppTuttiChinaAndroidStore())
        {
            AndroidBackButton.registerGameObjectForBackButtonHandling(Owner);
        }
    }
}
