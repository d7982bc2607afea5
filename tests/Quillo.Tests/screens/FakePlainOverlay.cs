using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>A plain overlay with nothing of its own but its close operation, standing in for about and statistics.</summary>
internal sealed class FakePlainOverlay : PlainOverlayScreen
{
    public SCREEN_TYPE screenType;

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound)
    {
        switch (screenType)
        {
            case SCREEN_TYPE.STATISTICS_SCREEN:
                screens.closeStatisticsScreen(duration, playSound);
                break;
            default:
                screens.closeAboutScreen(duration, playSound);
                break;
        }
    }
}
