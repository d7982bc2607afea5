using System.Globalization;
using System.Text.Json;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.Engine.Text;
using Quillo.engagement;
using Quillo.shell;

namespace Quillo.localization;

/// <summary>
/// Decides the current language, keeps its texts, answers lookups by short key with placeholder
/// replacement, and wraps texts in the language's font. The choice is kept in the plain preferences store.
/// </summary>
public sealed class LocalizationManager : Component
{
    public const string LAST_USED_LANGUAGE_SAVE_KEY = "LAST_USED_LANGUAGE_SAVE_KEY";

    public const string LANGUAGE_CHANGED_NOTIFICATION = "LANGUAGE_CHANGED_NOTIFICATION";

    public const string LOCALIZATION_KEY_PREFIX = "com.brantle.tarnwell.";

    private static Language? current;

    public static LocalizationManager? currentLocalizationManager { get; private set; }

    /// <summary>The texts of the current language by full key.</summary>
    public static Dictionary<string, string> localizedTextKeyValues { get; private set; } = [];

    public static List<Language> supportedLanguages { get; private set; } = [];

    /// <summary>Setting a different language loads its texts, saves the choice and announces the change.</summary>
    public static Language? currentLanguage
    {
        get => current;
        set
        {
            if (value == null || value.getLanguageId() == current?.getLanguageId())
            {
                return;
            }
            current = value;
            localizedTextKeyValues = retrieveLocalizedTextForLanguage(value);
            saveLastUsedLanguage(value);
            Analytics.markLanguageUsed(value.getLanguageId());
            SynchronousNotificationCenter.dispatchNotification(LANGUAGE_CHANGED_NOTIFICATION);
        }
    }

    public static List<Language> getSupportedLanguages() => supportedLanguages;

    public static Language? getLanguageWithId(string? languageId) =>
        supportedLanguages.FirstOrDefault(language => language.getLanguageId() == languageId);

    /// <summary>The first supported language standing for the device language; an unrecognised device language matches none.</summary>
    public Language? getLanguageWithSystemLanguageId(DeviceLanguage systemLanguage)
    {
        if (systemLanguage == DeviceLanguage.UNKNOWN)
        {
            return null;
        }
        return supportedLanguages.FirstOrDefault(language => language.getCorrespondingSystemLanguages().Contains(systemLanguage));
    }

    /// <summary>An unsupported id keeps the current language, or falls back to English when there is none yet.</summary>
    public void setupCurrentLanguage(string? languageId)
    {
        var language = getLanguageWithId(languageId) ?? current ?? getLanguageWithId(getDefaultLanguageId());
        currentLanguage = language;
    }

    public string getDefaultLanguageId() => Language.ENG_US_UK_LANG_ID;

    public static string getFullLocalizationKey(string shortKey) => LOCALIZATION_KEY_PREFIX + shortKey;

    /// <summary>The text for the key after placeholder replacement; a missing key gives the empty text, never another language's.</summary>
    public static string getLocalizedText(Language? language, string? shortKey, IReadOnlyList<string?>? replacements = null)
    {
        if (language == null || shortKey == null)
        {
            return "";
        }
        var texts = current != null && language.getLanguageId() == current.getLanguageId()
            ? localizedTextKeyValues
            : retrieveLocalizedTextForLanguage(language);
        return texts.TryGetValue(getFullLocalizationKey(shortKey), out var text) ? replacePlaceholderText(text, replacements) : "";
    }

    public static string getLocalizedTextForCurrentLanguage(string? shortKey, IReadOnlyList<string?>? replacements = null) =>
        getLocalizedText(current, shortKey, replacements);

    public static LocalizedData getLocalizedDataForLanguage(Language language, string? shortKey, IReadOnlyList<string?>? replacements = null)
    {
        var data = new LocalizedData();
        if (!string.IsNullOrEmpty(shortKey))
        {
            data.key = shortKey;
            data.localizedText = getLocalizedText(language, shortKey, replacements);
        }
        data.fontToUse = language.getDefaultFontToBeUsed();
        data.language = language.getLanguageId();
        return data;
    }

    /// <summary>None while no language is current.</summary>
    public static LocalizedData? getLocalizedDataForCurrentLanguage(string? shortKey, IReadOnlyList<string?>? replacements = null) =>
        current == null ? null : getLocalizedDataForLanguage(current, shortKey, replacements);

    public static string getLocalizedTextWrappedInCorrectFont(string? shortKey, IReadOnlyList<string?>? replacements = null) =>
        getTextWrappedInCorrectFont(getLocalizedTextForCurrentLanguage(shortKey, replacements));

    /// <summary>Languages with a font show their texts in it whatever the label's own font.</summary>
    public static string getTextWrappedInCorrectFont(string localizedText)
    {
        var font = current?.getDefaultFontToBeUsed();
        return string.IsNullOrEmpty(font) ? localizedText : TextUtil.getTextWithFontTag(localizedText, font);
    }

    /// <summary>Replaces "{0}", "{1}", ... in order, so a replacement holding a later placeholder is replaced again.</summary>
    public static string replacePlaceholderText(string text, IReadOnlyList<string?>? replacements)
    {
        if (string.IsNullOrEmpty(text) || replacements == null)
        {
            return text;
        }
        for (var i = 0; i < replacements.Count; i++)
        {
            text = text.Replace(getPlaceholderValueText(i), replacements[i] ?? "", StringComparison.Ordinal);
        }
        return text;
    }

    public static string getPlaceholderValueText(int index) => "{" + index.ToString(CultureInfo.InvariantCulture) + "}";

    /// <summary>
    /// Puts the current language's text for the key into the label. The replacements are not optional, so a
    /// call with a key is never mistaken for the overload that takes a ready text.
    /// </summary>
    public static void setupTextGUIWithLocalizedTextForCurrentLanguage(RichTextLabel? textGUI, string? shortKey, IReadOnlyList<string?>? replacements) =>
        setupTextGUIWithLocalizedText(textGUI, current, shortKey, replacements);

    /// <summary>Puts an already localized text into the label, in the current language's font.</summary>
    public static void setupTextGUIWithLocalizedTextForCurrentLanguage(RichTextLabel? textGUI, string localizedText)
    {
        if (current == null)
        {
            return;
        }
        var data = getLocalizedDataForLanguage(current, null);
        data.localizedText = localizedText;
        setupTextGUIWithLocalizedData(textGUI, data);
    }

    public static void setupTextGUIWithLocalizedText(RichTextLabel? textGUI, Language? language, string? shortKey, IReadOnlyList<string?>? replacements = null)
    {
        if (textGUI == null || language == null || string.IsNullOrEmpty(shortKey))
        {
            return;
        }
        setupTextGUIWithLocalizedData(textGUI, getLocalizedDataForLanguage(language, shortKey, replacements));
    }

    /// <summary>Sets the label's text, bold and in the language's font when it has one, and lays the label out at once.</summary>
    public static void setupTextGUIWithLocalizedData(RichTextLabel? textGUI, LocalizedData? data)
    {
        if (textGUI == null || data == null)
        {
            return;
        }
        var text = data.localizedText;
        if (!string.IsNullOrEmpty(data.fontToUse))
        {
            text = TextUtil.getBoldText(TextUtil.getTextWithFontTag(text, data.fontToUse));
        }
        textGUI.Text = text;
        textGUI.ForceMeshUpdate();
    }

    public static bool isCurrentLanguageEnglish() => isCurrentLanguage(Language.ENG_US_UK_LANG_ID);

    public static bool isCurrentLanguage(string langId) => current?.getLanguageId() == langId;

    public static string retrieveLastUsedLanguage() => store()?.GetString(LAST_USED_LANGUAGE_SAVE_KEY, "") ?? "";

    public static void saveLastUsedLanguage(Language language)
    {
        var preferences = store();
        if (preferences == null)
        {
            return;
        }
        preferences.SetString(LAST_USED_LANGUAGE_SAVE_KEY, language.getLanguageId());
        preferences.Save();
    }

    public static Dictionary<string, string> retrieveLocalizedTextForCurrentLanguage() =>
        current == null ? [] : retrieveLocalizedTextForLanguage(current);

    public static Dictionary<string, string> retrieveLocalizedTextForLanguage(Language language)
    {
        var texts = loadLocalizedDictionary(language.getLocalizationFilePath());
        if (language.getLanguageId() == Language.HINDI_LANG_ID)
        {
            changeHindiGlyphs(texts);
        }
        return texts;
    }

    /// <summary>Reads the text resource at the path; one that is missing, unreadable or not one JSON object is logged and gives no texts.</summary>
    public static Dictionary<string, string> loadLocalizedDictionary(string path)
    {
        var resources = currentLocalizationManager?.Scene.Services.Resources;
        if (resources == null)
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        var json = resources.LoadText(path);
        if (json == null)
        {
            Log.Error($"localization file {path} not found; its texts are empty");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        return parseLocalizedDictionary(path, json);
    }

    /// <summary>The texts of one localization file's contents; any failure to parse gives no texts, never an exception.</summary>
    public static Dictionary<string, string> parseLocalizedDictionary(string path, string json)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"localization file {path} is not a JSON object; its texts are empty");
                return texts;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                addText(texts, path, member);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"localization file {path} cannot be read ({e.Message}); its texts are empty");
            texts.Clear();
        }
        return texts;
    }

    public static void changeHindiGlyphs(Dictionary<string, string> dictionary)
    {
        foreach (var key in dictionary.Keys.ToArray())
        {
            dictionary[key] = HindiLanguage.changeHindiGlyph(dictionary[key]);
        }
    }

    public void debugLogLocalizedDictionary()
    {
        foreach (var (key, text) in localizedTextKeyValues)
        {
            Log.Info(key + " : " + text);
        }
    }

    protected override void OnCreate()
    {
        currentLocalizationManager = this;
        current = null;
        localizedTextKeyValues = [];
        supportedLanguages = [new EnglishLanguage()];
        var savedId = retrieveLastUsedLanguage();
        if (savedId.Length > 0)
        {
            setupCurrentLanguage(savedId);
            logChoice(getLanguageWithId(savedId) != null ? "the saved choice" : $"the saved choice '{savedId}' is not a language of the game");
            return;
        }
        var systemLanguage = Scene.Services.Platform.SystemLanguage;
        var matching = getLanguageWithSystemLanguageId(DeviceLanguageParser.parse(systemLanguage));
        setupCurrentLanguage(matching?.getLanguageId() ?? getDefaultLanguageId());
        logChoice(matching != null ? $"the system language {systemLanguage}" : $"the system language '{systemLanguage}' is not one the game has");
    }

    /// <summary>The language and its texts end with their scene, so a later scene never shows this one's.</summary>
    protected override void OnDestroy()
    {
        if (currentLocalizationManager == this)
        {
            currentLocalizationManager = null;
            current = null;
            localizedTextKeyValues = [];
            supportedLanguages = [];
        }
    }

    private static void logChoice(string reason) => Log.Info($"language {current?.getLanguageId()}: {reason}");

    private static IPreferences? store() => currentLocalizationManager?.Scene.Services.Preferences;

    private static void addText(Dictionary<string, string> texts, string path, JsonProperty member)
    {
        switch (member.Value.ValueKind)
        {
            case JsonValueKind.String:
                texts[member.Name] = member.Value.GetString() ?? "";
                break;
            case JsonValueKind.Number:
            case JsonValueKind.True:
            case JsonValueKind.False:
                texts[member.Name] = member.Value.GetRawText();
                break;
            default:
                Log.Warn($"localization file {path}: {member.Name} is not a text; skipped");
                break;
        }
    }
}
