using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>A plain overlay with nothing of its own but its close operation, standing in for the statistics screen.</summary>
internal sealed class FakePlainOverlay : PlainOverlayScreen
{
    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeStatisticsScreen(duration, playSound);
}
