using System.Text.Json;
using Quillo.Engine.Hosting;
using Quillo.Engine.Resources;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.localization;
using Quillo.shell;

namespace Quillo.Tests.localization;

/// <summary>A scene with the notification center, the text settings and a localization manager over in-memory files.</summary>
internal sealed class LocalizationScene
{
    public const string ENGLISH_PATH = "Localizations/en_US/en_US";

    public LocalizationScene(
        IReadOnlyDictionary<string, string>? englishTexts = null,
        string systemLanguage = "en-US",
        string? savedLanguageId = null,
        string? rawEnglishFile = null)
    {
        SceneFaultWatch.Watch(Scene);
        Scene.Services.Platform = new HeadlessPlatform { SystemLanguage = systemLanguage };
        Scene.Services.Preferences = Preferences;
        if (savedLanguageId != null)
        {
            Preferences.SetString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY, savedLanguageId);
        }
        var english = rawEnglishFile ?? (englishTexts == null ? null : fileFor(englishTexts));
        if (english != null)
        {
            Scene.Services.Resources.RegisterText(ENGLISH_PATH, english);
        }
        var managers = Scene.CreateObject("managers");
        managers.AddComponent<SynchronousNotificationCenter>();
        managers.AddComponent<TextUtil>();
        Manager = managers.AddComponent<LocalizationManager>();
    }

    // Nothing is read from disk: a path with no registered text is a missing file.
    public Scene Scene { get; } = new() { Services = { Resources = new ResourceRegistry(Path.Combine(Path.GetTempPath(), "quillo-no-resources")) } };

    public MemoryPreferences Preferences { get; } = new();

    public LocalizationManager Manager { get; }

    public void registerFile(string path, IReadOnlyDictionary<string, string> shortKeyTexts) =>
        Scene.Services.Resources.RegisterText(path, fileFor(shortKeyTexts));

    /// <summary>A language file holding the given short keys under their full keys.</summary>
    public static string fileFor(IReadOnlyDictionary<string, string> shortKeyTexts) =>
        JsonSerializer.Serialize(shortKeyTexts.ToDictionary(pair => LocalizationManager.getFullLocalizationKey(pair.Key), pair => pair.Value));
}
