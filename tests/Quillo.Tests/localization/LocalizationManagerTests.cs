/*
 * Exercises LocalizationManager from start to lookup: choosing and saving a language, loading its
 * file, replacing placeholders, posting the change and naming the font. The lookups are static, so
 * each test first builds a LocalizationScene, which supplies the files, preferences and manager
 * that the static calls then use. Sharing one xUnit collection with the other scene tests keeps
 * them from running in parallel over that state. Tests that switch language register its file
 * first, because the setter loads it at once.
 */
using Quillo.localization;
using Quillo.shell;

namespace Quillo.Tests.localization;

[Collection(SceneCollection.Name)]
public sealed class LocalizationManagerTests
{
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["cards"] = "{0} cards",
        ["twice"] = "{0} and {0}",
        ["chain"] = "{0} then {1}",
        ["plain"] = "Close",
        ["empty"] = "",
    };

    /// <summary>
    /// Replacements go in one after another, not in a single pass: "{0} then {1}" with "{1}" and
    /// "y" first becomes "{1} then {1}", then "y then y". Null or an empty array leaves the
    /// placeholder visible, surplus values are ignored, and a missing key gives an empty string,
    /// not null.
    /// </summary>
    [Theory]
    [InlineData("cards", new[] { "5" }, "5 cards")]
    [InlineData("cards", null, "{0} cards")]
    [InlineData("cards", new string[0], "{0} cards")]
    [InlineData("twice", new[] { "x" }, "x and x")]
    [InlineData("chain", new[] { "{1}", "y" }, "y then y")]
    [InlineData("plain", new[] { "unused" }, "Close")]
    [InlineData("empty", new[] { "x" }, "")]
    [InlineData("missing", null, "")]
    [InlineData("missing", new[] { "x" }, "")]
    public void LookupReplacesPlaceholdersAndAMissingKeyIsEmpty(string shortKey, string[]? replacements, string expected)
    {
        _ = new LocalizationScene(Texts);
        Assert.Equal(expected, LocalizationManager.getLocalizedTextForCurrentLanguage(shortKey, replacements));
    }

    /// <summary>
    /// The device language does not have to match: French, Chinese and an empty name also end in
    /// English, the only language offered. The choice is saved at once, without the player picking
    /// anything.
    /// </summary>
    [Theory]
    [InlineData("fr-FR")]
    [InlineData("en-GB")]
    [InlineData("zh-Hant-TW")]
    [InlineData("")]
    public void TheFirstStartChoosesEnglishAndSavesIt(string systemLanguage)
    {
        var scene = new LocalizationScene(Texts, systemLanguage);
        Assert.True(LocalizationManager.isCurrentLanguageEnglish());
        Assert.Equal(Language.ENG_US_UK_LANG_ID, scene.Preferences.GetString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY));
        Assert.Equal("Close", LocalizationManager.getLocalizedTextForCurrentLanguage("plain"));
    }

    /// <summary>
    /// The English id is the plain case. The French id belongs to a language that exists but is not
    /// offered, and the last id belongs to none; both are replaced by English in the preferences,
    /// even on a French device.
    /// </summary>
    [Theory]
    [InlineData(Language.ENG_US_UK_LANG_ID)]
    [InlineData(Language.FRENCH_LANG_ID)]
    [InlineData("NO_SUCH_LANG_ID")]
    public void ASavedIdThatIsNotSupportedSelectsEnglish(string savedId)
    {
        var scene = new LocalizationScene(Texts, "fr-FR", savedId);
        Assert.True(LocalizationManager.isCurrentLanguageEnglish());
        Assert.Equal(Language.ENG_US_UK_LANG_ID, scene.Preferences.GetString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY));
    }

    [Fact]
    public void SettingTheCurrentLanguageAgainLoadsSavesAndPostsNothing()
    {
        var scene = new LocalizationScene(Texts);
        var posts = 0;
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ => posts++);
        // Removing the saved id and swapping the file after the start make a needless save or
        // reload visible: the id would reappear, or "Close" would turn into "Changed".
        scene.Preferences.DeleteKey(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY);
        scene.registerFile(LocalizationScene.ENGLISH_PATH, new Dictionary<string, string> { ["plain"] = "Changed" });

        // A new EnglishLanguage object still counts as the current language, so the comparison
        // cannot rest on the instance.
        LocalizationManager.currentLanguage = new EnglishLanguage();

        Assert.Equal(0, posts);
        Assert.Equal("Close", LocalizationManager.getLocalizedTextForCurrentLanguage("plain"));
        Assert.False(scene.Preferences.HasKey(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY));
    }

    [Fact]
    public void ChangingTheLanguageLoadsItsTextsSavesItAndPostsAfterward()
    {
        var scene = new LocalizationScene(Texts);
        scene.registerFile("Localizations/fr_FR/fr_FR", new Dictionary<string, string> { ["plain"] = "Fermer" });
        // Filled inside the callback, so they record what an observer sees at the moment of the
        // post. Texts and saved id must both be updated before it, or observers would redraw with
        // the old language.
        string? textSeenByObserver = null;
        string? savedSeenByObserver = null;
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ =>
        {
            textSeenByObserver = LocalizationManager.getLocalizedTextForCurrentLanguage("plain");
            savedSeenByObserver = scene.Preferences.GetString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY);
        });

        // The setter accepts a language that getSupportedLanguages does not list, and posts before
        // it returns, so the asserts need no waiting.
        LocalizationManager.currentLanguage = new FrenchLanguage();

        Assert.Equal("Fermer", textSeenByObserver);
        Assert.Equal(Language.FRENCH_LANG_ID, savedSeenByObserver);
    }

    [Fact]
    public void AnotherLanguageIsReadAfreshOnEveryLookup()
    {
        var scene = new LocalizationScene(Texts);
        const string path = "Localizations/de_DE/de_DE";
        scene.registerFile(path, new Dictionary<string, string> { ["plain"] = "Schließen" });
        // The same object is used for both lookups, so the second text shows that neither it nor
        // the manager keeps German texts. The current language's loaded texts stay as they were.
        var german = new GermanLanguage();
        Assert.Equal("Schließen", LocalizationManager.getLocalizedText(german, "plain"));
        scene.registerFile(path, new Dictionary<string, string> { ["plain"] = "Zu" });
        Assert.Equal("Zu", LocalizationManager.getLocalizedText(german, "plain"));
        Assert.Equal("Close", LocalizationManager.getLocalizedTextForCurrentLanguage("plain"));
    }

    /// <summary>
    /// Null stands for a missing file. The others are empty, cut off, valid JSON of the wrong kind
    /// (an array, a string) or no JSON at all. None may stop the start: English is still selected
    /// and saved, only without texts.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"com.brantle.tarnwell.plain\": ")]
    [InlineData("[\"com.brantle.tarnwell.plain\"]")]
    [InlineData("\"Close\"")]
    [InlineData("not json at all")]
    public void AMissingOrBrokenFileGivesEmptyTexts(string? file)
    {
        var scene = new LocalizationScene(rawEnglishFile: file);
        Assert.True(LocalizationManager.isCurrentLanguageEnglish());
        Assert.Empty(LocalizationManager.localizedTextKeyValues);
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("plain"));
        Assert.Equal(Language.ENG_US_UK_LANG_ID, scene.Preferences.GetString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY));
    }

    [Fact]
    public void NumbersAndBooleansAreReadAsTextAndOtherValuesAreSkipped()
    {
        _ = new LocalizationScene(rawEnglishFile: """
            { "com.brantle.tarnwell.n": 42, "com.brantle.tarnwell.b": true, "com.brantle.tarnwell.o": { "x": 1 },
              "com.brantle.tarnwell.z": null, "com.brantle.tarnwell.s": "text" }
            """);
        Assert.Equal("42", LocalizationManager.getLocalizedTextForCurrentLanguage("n"));
        // Lowercase as written in JSON; .NET's own bool formatting would give "True".
        Assert.Equal("true", LocalizationManager.getLocalizedTextForCurrentLanguage("b"));
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("o"));
        Assert.Equal("text", LocalizationManager.getLocalizedTextForCurrentLanguage("s"));
        // Of the five members, the object and the null are left out entirely, not stored as empty
        // texts.
        Assert.Equal(3, LocalizationManager.localizedTextKeyValues.Count);
    }

    [Fact]
    public void TextsAreWrappedInTheFontOfALanguageThatHasOne()
    {
        var scene = new LocalizationScene(Texts);
        // English names no font, so its text comes back without tags.
        Assert.Equal("Close", LocalizationManager.getLocalizedTextWrappedInCorrectFont("plain"));

        scene.registerFile("Localizations/pl_PL/pl_PL", new Dictionary<string, string> { ["plain"] = "Zamknij" });
        LocalizationManager.currentLanguage = new PolishLanguage();
        Assert.Equal("<font=\"Rajdhani-Regular SDF (Polish)\">Zamknij</font>", LocalizationManager.getLocalizedTextWrappedInCorrectFont("plain"));
    }

    [Fact]
    public void LocalizedDataWithoutAKeyStillNamesTheLanguageAndItsFont()
    {
        _ = new LocalizationScene(Texts);
        // An empty key is reported as null with an empty text, while language and font are still
        // filled in, so a caller can style text that has no key.
        var data = LocalizationManager.getLocalizedDataForLanguage(new KoreanLanguage(), "");
        Assert.Null(data.key);
        Assert.Equal("", data.localizedText);
        Assert.Equal(Language.KOREAN_LANG_ID, data.language);
        Assert.Equal("NanumGothicCoding-Regular SDF", data.fontToUse);

        var english = LocalizationManager.getLocalizedDataForCurrentLanguage("cards", ["3"]);
        Assert.NotNull(english);
        // Comparing tuples checks all four values at once; the null is the font that English
        // lacks.
        Assert.Equal(("cards", "3 cards", Language.ENG_US_UK_LANG_ID, (string?)null), (english.key, english.localizedText, english.language, english.fontToUse));
    }

    [Fact]
    public void HindiTextsGetTheGlyphFixWhenLoaded()
    {
        var scene = new LocalizationScene(Texts);
        // The file holds the consonant first, as Hindi is stored, and the lookup returns the vowel
        // sign first, so callers must not apply the reordering themselves.
        scene.registerFile("Localizations/hi_IN/hi_IN", new Dictionary<string, string> { ["word"] = "\u0915\u093F" });
        Assert.Equal("\u093F\u0915", LocalizationManager.getLocalizedText(new HindiLanguage(), "word"));
    }

    [Fact]
    public void OnlyEnglishIsOfferedAndAnUnknownDeviceLanguageMatchesNothing()
    {
        var scene = new LocalizationScene(Texts);
        Assert.Equal([Language.ENG_US_UK_LANG_ID], LocalizationManager.getSupportedLanguages().Select(language => language.getLanguageId()));
        // Null means no offered language matches, which holds for a recognised device language
        // such as French as well as for UNKNOWN. Callers need their own fallback.
        Assert.Null(scene.Manager.getLanguageWithSystemLanguageId(DeviceLanguage.UNKNOWN));
        Assert.Null(scene.Manager.getLanguageWithSystemLanguageId(DeviceLanguage.FRENCH));
        Assert.Equal(Language.ENG_US_UK_LANG_ID, scene.Manager.getLanguageWithSystemLanguageId(DeviceLanguage.ENGLISH)?.getLanguageId());
    }
}
