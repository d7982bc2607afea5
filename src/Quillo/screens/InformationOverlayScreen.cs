using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>
/// A plain overlay that explains something (a hand, the hands, a pile's cards, the statistics, the credits) and is left by its one
/// close button, whose label follows the chosen language. A subclass that has its own first frame calls
/// this one's first.
/// </summary>
public abstract class InformationOverlayScreen : PlainOverlayScreen
{
    public Button? closeButton;
    public RichTextLabel? closeButtonTextGUI;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        setCloseLabel();
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ => setCloseLabel());
    }

    protected override void OnDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);

    // In the language's own font, as every other caption, so the two Chinese languages draw it with theirs.
    private void setCloseLabel() => ScreenTexts.set(closeButtonTextGUI, "close");
}
