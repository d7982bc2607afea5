using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>A plain overlay with nothing of its own but its close operation, standing in for about, card list and hands list.</summary>
internal sealed class FakePlainOverlay : PlainOverlayScreen
{
    public SCREEN_TYPE screenType;

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound)
    {
        switch (screenType)
        {
            case SCREEN_TYPE.CARD_LIST_SCREEN:
                screens.closeCardListScreen(duration, playSound);
                break;
            case SCREEN_TYPE.HAND_LIST_SCREEN:
                screens.closeHandListScreen(duration, playSound);
                break;
            default:
                screens.closeAboutScreen(duration, playSound);
                break;
        }
    }
}
