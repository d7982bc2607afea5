using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>The credits: what the template shows, with the close button's label in the current language.</summary>
public sealed class AboutScreenUI : PlainOverlayScreen
{
    public Button? closeButton;
    public RichTextLabel? closeButtonTextGUI;

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeAboutScreen(duration, playSound);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        setTitles();
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ => setTitles());
    }

    protected override void OnDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);

    private void setTitles() => ScreenTexts.set(closeButtonTextGUI, "close");
}
