/*
 * Writes the text for key into label on the component's first frame, so both fields should be set
 * before then, and again at each language change until OnDestroy deregisters it.
 */
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.localization;
using Quillo.screens;
using Quillo.shell;

namespace Quillo.templates.kit;

/// <summary>Keeps a template's fixed caption (a heading, a row's name) in the current language.</summary>
public sealed class LocalizedCaption : Component
{
    public RichTextLabel? label;
    public string key = "";

    protected override void OnFirstFrame()
    {
        ScreenTexts.set(label, key);
        // The lambda reads the fields when it runs, so a key changed after the first frame shows
        // only at the next language change.
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ => ScreenTexts.set(label, key));
    }

    protected override void OnDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);
}
