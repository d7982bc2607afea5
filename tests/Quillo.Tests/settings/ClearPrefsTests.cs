/*
 * Checks that one call to ClearPrefs empties both the plain and the encrypted preferences on disk.
 * The component is reached through a scene whose services hold the two stores.
 */
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.settings;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.settings;

[Collection(SceneCollection.Name)]
public class ClearPrefsTests
{
    [Fact]
    public void DeleteAllPrefsErasesPlainAndEncryptedKeysFromTheFile()
    {
        using var dir = new TemporaryDirectory();
        var plain = PreferencesStore.OpenIn(dir.Path);
        using var encrypted = new EncryptedPreferences(plain, PreferencesKeyMaterial.Default);
        // One key goes in through each store. The encrypted store is layered on the plain one, so
        // both end up in the same place.
        plain.SetString("language", "en_US");
        encrypted.SetInt(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, 0);
        var scene = new Scene();
        scene.Services.Preferences = plain;
        scene.Services.EncryptedPreferences = encrypted;

        scene.CreateObject("debug").AddComponent<ClearPrefs>().deleteAllPrefs();

        // The directory is opened again with new stores, so the checks see what was written to
        // disk and not what the first stores hold in memory.
        var plainAgain = PreferencesStore.OpenIn(dir.Path);
        using var encryptedAgain = new EncryptedPreferences(plainAgain, PreferencesKeyMaterial.Default);
        Assert.False(plainAgain.HasKey("language"));
        Assert.False(encryptedAgain.HasKey(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY));
        Assert.Empty(dir.SetAsideFiles());
    }
}
