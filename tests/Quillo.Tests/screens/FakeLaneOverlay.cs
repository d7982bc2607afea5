using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>A lane overlay with nothing of its own but its close operation, standing in for the menu and options screens.</summary>
internal sealed class FakeLaneOverlay : LaneOverlayScreen
{
    public SCREEN_TYPE screenType;

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound)
    {
        if (screenType == SCREEN_TYPE.OPTIONS_SCREEN)
        {
            screens.closeOptionsScreen(duration, playSound);
        }
        else
        {
            screens.closeMenuScreen(duration, playSound);
        }
    }
}
