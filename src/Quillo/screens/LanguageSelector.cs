using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;

namespace Quillo.screens;

/// <summary>
/// The drop-down list of the offered languages. A language whose font the game does not ship is listed by
/// its English name in the text face, so that its entry never shows as missing glyphs.
/// </summary>
public sealed class LanguageSelector : Component
{
    public Dropdown? languageDropDown;

    /// <summary>The label the drop-down's caption is written to.</summary>
    public RichTextLabel? captionTextGUI;

    public void populateLanguageSelector()
    {
        var dropdown = languageDropDown;
        if (dropdown == null)
        {
            return;
        }
        var languages = LocalizationManager.getSupportedLanguages();
        var names = new List<string>(languages.Count);
        var current = -1;
        for (var i = 0; i < languages.Count; i++)
        {
            names.Add(shownName(languages[i], captionTextGUI?.Fonts ?? FontRegistry.Default));
            if (languages[i].getLanguageId() == LocalizationManager.currentLanguage?.getLanguageId())
            {
                current = i;
            }
        }
        dropdown.ClearOptions();
        dropdown.AddOptions(names);
        if (current > 0)
        {
            dropdown.SetValueWithoutNotify(current);
        }
        dropdown.RefreshShownValue();
        captionTextGUI?.ForceMeshUpdate();
    }

    public void onSelectedLanguageChange(int index)
    {
        var languages = LocalizationManager.getSupportedLanguages();
        if (index >= 0 && index < languages.Count)
        {
            LocalizationManager.currentLanguage = languages[index];
        }
        populateLanguageSelector();
    }

    /// <summary>The language's own name in its font when the game ships that font, else its English name.</summary>
    public static string shownName(Language language, FontRegistry fonts)
    {
        var font = language.getDefaultFontToBeUsed();
        return font == null || fonts.Contains(font)
            ? language.getLanguageNameLocalizationKey()
            : TextUtil.getProperFormattedText(language.getLanguageNameInEnglish(), null);
    }

    protected override void OnFirstFrame()
    {
        populateLanguageSelector();
        languageDropDown?.OnValueChanged.AddListener(onSelectedLanguageChange);
    }
}
