using Quillo.Engine.Scene;
using Quillo.localization;
using Quillo.shell;
using Quillo.stats;

namespace Quillo.cli;

/// <summary>
/// Opens the popup named on the command line once the start-up is over, after any screen the command line
/// opens, with the texts the game itself shows in it. Its answers do nothing.
/// </summary>
public sealed class DialogPreviewOpener(DIALOG_PREVIEW preview) : Component
{
    private bool opened;

    protected override void OnUpdate(float deltaTime)
    {
        if (opened || ScreenManager.currentScreenManager is not { isStartUpSequenceComplete: true } || DialogManager.currentDialogManager is not { } dialogs)
        {
            return;
        }
        opened = true;
        switch (preview)
        {
            case DIALOG_PREVIEW.QUESTION:
                dialogs.showDialogBox(text(DesktopBackNavigation.QUIT_TITLE_KEY), text(DesktopBackNavigation.QUIT_MESSAGE_KEY), null, null);
                break;
            case DIALOG_PREVIEW.MESSAGE:
                dialogs.showMessageBox(text(BaseGameServices.SORRY_TITLE_KEY),
                    LocalizationManager.getLocalizedTextWrappedInCorrectFont(BaseGameServices.LOGIN_ERROR_MESSAGE_KEY, [BaseGameServices.getGameServicesName()]), null);
                break;
            case DIALOG_PREVIEW.RATE:
                dialogs.showRateUsMessage(text("rateApp"), text("iRate.message"), null, null, null);
                break;
        }
    }

    private static string text(string key) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
}
