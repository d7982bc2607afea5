using Quillo.shell;

namespace Quillo.screens;

/// <summary>The credits: what the template shows, with the close button's label in the current language.</summary>
public sealed class AboutScreenUI : InformationOverlayScreen
{
    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeAboutScreen(duration, playSound);
}
