/*
 * Writes the "options" text into the label on the first frame and again on each language change
 * notification, until the component is destroyed.
 */
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.localization;
using Quillo.screens;
using Quillo.shell;

namespace Quillo.templates;

/// <summary>Keeps the options screen's heading in the current language.</summary>
public sealed class OptionsHeading : Component
{
    public RichTextLabel? label;

    protected override void OnFirstFrame()
    {
        ScreenTexts.set(label, "options");
        // The registration is keyed by this object and the notification name, the same pair
        // OnDestroy uses to remove it.
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ => ScreenTexts.set(label, "options"));
    }

    protected override void OnDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);
}
