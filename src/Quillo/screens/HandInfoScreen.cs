using Quillo.cards;
using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>The hand info overlay: it moves as a plain overlay; it does not show the hand's details yet.</summary>
public class HandInfoScreen : PlainOverlayScreen
{
    public void setupUI(Hand hand)
    {
    }

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeHandInfoScreen(duration, playSound);
}
