using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.localization;

namespace Quillo.screens;

/// <summary>A fixed caption of a screen: the localized text of its key, looked up whenever the screen is shown, so it follows the chosen language.</summary>
public sealed class LocalizedCaption : Component
{
    public string captionLocalizationKey = "";

    protected override void OnEnable()
    {
        if (GetComponent<RichTextLabel>() is { } label)
        {
            label.Text = TextUtil.getProperFormattedText(LocalizationManager.getLocalizedTextForCurrentLanguage(captionLocalizationKey), null);
        }
    }
}
