/*
 * Works the options screen with taps and keys and checks that a change reaches the static
 * settings, the saved preferences, the audio and the labels on screen. Most tests start from
 * withOptions, which opens the screen over home with duration 0; the French test builds its own
 * scene because its texts have to be registered before the start. The settings, AudioManager and
 * LocalizationManager are static, so the class belongs to the shared scene collection and does not
 * run alongside its other tests.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.audio;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;

namespace Quillo.Tests.screens;

[Collection(SceneCollection.Name)]
public class OptionsScreenTests
{
    private const string Options = "Screens/Options Screen";

    /// <summary>
    /// Steps a frame after showing the screen, so callers get a scene in which the switches can be
    /// tapped straight away.
    /// </summary>
    private static ShellScene withOptions()
    {
        var scene = new ShellScene().Started();
        scene.Screens.showOptionsScreen(0f, false);
        scene.Host.Step();
        return scene;
    }

    [Fact]
    public void SwitchingSoundOffIsHeardAndSwitchingItOnIsNot()
    {
        var scene = withOptions();
        var preferences = scene.Host.Scene.Services.EncryptedPreferences;

        // The click follows the setting in force before the tap: switching off is heard and makes
        // the count 1, switching on is silent and leaves it at 1.
        scene.Host.Tap($"{Options}/Sound Row/Sound Effects Switch");
        Assert.Equal(1, scene.TimesPlayed("buttonTap"));
        Assert.False(Settings.allowSoundEffects);
        // The fallback of -1 tells a saved 0 from a value that was never written.
        Assert.Equal(0, preferences.GetInt(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, -1));

        scene.Host.Tap($"{Options}/Sound Row/Sound Effects Switch");
        Assert.Equal(1, scene.TimesPlayed("buttonTap"));
        Assert.True(Settings.allowSoundEffects);
        Assert.Equal(1, preferences.GetInt(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, -1));
        Assert.True(scene.Screens.getOptionsScreenUI()!.soundEffectsButton!.isSelected);
    }

    [Fact]
    public void SwitchingMusicOffPausesItAtOnceAndSwitchingItOnResumesIt()
    {
        var scene = withOptions();
        var music = AudioManager.audioManager!.backgroundMusicAudioSource!;
        Assert.True(music.IsPlaying);

        scene.Host.Tap($"{Options}/Music Row/Music Switch");
        // Checked without advancing time, so the pause has to happen within the tap itself.
        Assert.False(music.IsPlaying);
        Assert.False(scene.Screens.getOptionsScreenUI()!.backgroundMusicButton!.isSelected);

        scene.Host.Tap($"{Options}/Music Row/Music Switch");
        Assert.True(music.IsPlaying);
        Assert.Equal(1, scene.Host.Scene.Services.EncryptedPreferences.GetInt(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, -1));
    }

    [Fact]
    public void TheSwitchesShowTheSettingsAtEveryShow()
    {
        var scene = withOptions();
        scene.Screens.closeOptionsScreen(0f, false);
        // Changed behind the screen's back while it is closed; the switch can be right afterwards
        // only if showing the screen reads the setting again.
        Settings.allowSoundEffects = false;

        var options = scene.Screens.showOptionsScreen(0f, false)!;

        Assert.False(options.soundEffectsButton!.isSelected);
        Assert.True(options.backgroundMusicButton!.isSelected);
    }

    [Fact]
    public void AboutOpensAboveTheOptionsAndClosingItReturnsToThem()
    {
        var scene = withOptions();

        scene.Host.Tap($"{Options}/Info Row/Credits Button");
        // The entry of a plain overlay lasts 1.0 s and its leave 1.25 s, so 1.1 s here and 1.3 s
        // after the close are just enough for both to end.
        scene.Host.Advance(1.1f);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN, SCREEN_TYPE.ABOUT_SCREEN], scene.Stack);
        Assert.Contains("Version ", scene.Host.TextOf("Screens/About Screen/Content/Version"));

        scene.Host.Tap("Screens/About Screen/Close Button");
        scene.Host.Advance(1.3f);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN], scene.Stack);
        Assert.True(scene.Host.IsOnScreen($"{Options}/Music Row/Music Switch"));
    }

    [Fact]
    public void ChoosingALanguageRelabelsTheOpenScreensAndIsKept()
    {
        var scene = new ShellScene();
        scene.Host.Scene.Services.Resources.RegisterText("Localizations/fr_FR/fr_FR",
            """{ "com.brantle.tarnwell.backgroundMusic": "Musique", "com.brantle.tarnwell.mode.one": "Un paquet", "com.brantle.tarnwell.options": "Options", "com.brantle.tarnwell.gameName": "Quillo" }""");
        scene.Started();
        LocalizationManager.supportedLanguages.Add(new FrenchLanguage());
        // Shown after the language has been added, so that the list has a second entry for the
        // Down key to reach.
        scene.Screens.showOptionsScreen(0f, false);
        scene.Host.Step();

        // With the keyboard alone: to the list, open it, down to the second language, take it.
        while (scene.FocusedName != "Language Dropdown")
        {
            // Tabbing until the list has focus keeps the test independent of how many controls
            // come before it.
            scene.Host.PressKey(Keys.Tab);
        }
        scene.Host.PressKey(Keys.Enter);
        scene.Host.PressKey(Keys.Down);
        scene.Host.PressKey(Keys.Enter);

        Assert.Equal(Language.FRENCH_LANG_ID, LocalizationManager.currentLanguage!.getLanguageId());
        // The labels of the options screen and of the home screen beneath it change without either
        // being shown again.
        Assert.Equal("Musique", scene.Host.TextOf($"{Options}/Music Row/Music Switch/Label"));
        Assert.Equal("Un paquet", scene.Host.TextOf("Screens/Home Screen/One Deck Row/Start Button/Label"));
        Assert.Contains("Fran", scene.Host.TextOf($"{Options}/Language Row/Language Dropdown/Caption"));
        // The language is kept in the plain preferences, whereas the sound and music switches are
        // read back from the encrypted ones.
        Assert.Equal(Language.FRENCH_LANG_ID, scene.Host.Scene.Services.Preferences.GetString(LocalizationManager.LAST_USED_LANGUAGE_SAVE_KEY, ""));
    }

    [Fact]
    public void WithOneLanguageTheListHasOneEntryAndChoosingItChangesNothing()
    {
        var scene = withOptions();
        var changes = 0;
        // Counts change notifications, because the language id alone could not tell choosing
        // English again from doing nothing.
        SynchronousNotificationCenter.registerForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION, _ => changes++);
        var dropdown = scene.Host.Require($"{Options}/Language Row/Language Dropdown").GetComponent<Quillo.Engine.UI.Dropdown>()!;

        scene.Host.Tap(dropdown.RectTransform!);
        // The list object is looked up after the first tap has opened it, and its first child is
        // the single entry.
        scene.Host.Tap(scene.Host.Require(Quillo.Engine.UI.Dropdown.ListName).Children[0].RectTransform!);

        Assert.Single(dropdown.Options);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, changes);
        Assert.Equal(Language.ENG_US_UK_LANG_ID, LocalizationManager.currentLanguage!.getLanguageId());
        // The notification centre is static, so the observer is taken off again to keep later
        // language changes from reaching it.
        SynchronousNotificationCenter.deregisterForNotification(this, LocalizationManager.LANGUAGE_CHANGED_NOTIFICATION);
    }

    [Fact]
    public void ALanguageWhoseFontIsNotShippedIsListedByItsEnglishName()
    {
        var fonts = Quillo.Engine.Text.FontRegistry.Default;

        // The font registry decides how a language is listed, so the method can be tried with the
        // default registry and no scene.
        Assert.Contains("Japanese", Quillo.screens.LanguageSelector.shownName(new JapaneseLanguage(), fonts));
        Assert.Contains("English", Quillo.screens.LanguageSelector.shownName(new EnglishLanguage(), fonts));
    }
}
