using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.table;

namespace Quillo.shell;

/// <summary>
/// The back key on the desktop when no handler is registered: it closes an open list on top, or else the
/// overlay on top of the screen stack as its close button would (the game over screen, which has none,
/// shows its hidden results again, or else leaves for the home screen as its quit button does); on the table it opens the menu as the menu button
/// would, and on the home screen with nothing open it asks whether to quit. An overlay whose close button
/// (on the game over screen, a row of buttons) is not in its place (still coming in, or already leaving) is
/// left alone, as a player could not tap that button either; an overlay it already closed is not closed twice.
/// </summary>
public sealed class DesktopBackNavigation
{
    public const string QUIT_TITLE_KEY = "quit.title";
    public const string QUIT_MESSAGE_KEY = "quit.message";

    public void handleBackKey(Scene scene)
    {
        // An open list on top (the language list, say) closes first, as a tap beside it would.
        if (ScreenManager.currentScreenManager?.screenParentContainer is { } container
            && Canvas.Of(container)?.Owner.GetComponent<FocusNavigator>() is { } focus && focus.CancelTopScope())
        {
            return;
        }
        var screens = ScreenManager.currentScreenManager;
        var top = screens is { screenStack.Count: > 0 } ? screens.screenStack[^1] : null;
        if (top == null || top.screenType == SCREEN_TYPE.HOME_SCREEN)
        {
            askToQuit(scene);
            return;
        }
        if (top.screenType == SCREEN_TYPE.MAIN_GAME_SCREEN)
        {
            top.screenObject.GetComponent<MainGameScreenUI>()?.onMenuButtonTap();
            return;
        }
        if (top.screenObject.GetComponent<GameOverScreenUI>() is { } gameOver)
        {
            gameOver.onBackKey();
            return;
        }
        // The close button's own guard keeps an overlay already on its way out from closing twice.
        if (top.screenObject.GetComponent<OverlayScreen>() is not { } overlay || !overlay.isCloseButtonInPlace)
        {
            return;
        }
        overlay.onCloseButtonTap();
    }

    private static void askToQuit(Scene scene) =>
        DialogManager.currentDialogManager?.showDialogBox(
            LocalizationManager.getLocalizedTextWrappedInCorrectFont(QUIT_TITLE_KEY),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont(QUIT_MESSAGE_KEY),
            scene.Services.Platform.Quit,
            null);
}
