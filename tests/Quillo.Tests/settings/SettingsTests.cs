/*
 * Covers how the settings flags are loaded, saved and applied to sound and graphics quality. The
 * flags are static, and building an AudioTestScene makes a new current Settings that loads them
 * from the preferences passed in, so stored values must be set before the scene is built. A second
 * scene on the same preferences acts as a restart. Because of that static state the class runs in
 * the scene collection.
 */
using Quillo.audio;
using Quillo.Engine.Storage;
using Quillo.settings;
using Quillo.Tests.audio;

namespace Quillo.Tests.settings;

[Collection(SceneCollection.Name)]
public class SettingsTests
{
    [Fact]
    public void FirstStartHasMusicAndEffectsOnAndWritesTheColourBlindFlagAtOnce()
    {
        var stored = new MemoryPreferences();

        var game = new AudioTestScene(stored);

        Assert.Same(game.Settings, Settings.currentSettings);
        Assert.True(Settings.allowBackgroundMusic);
        Assert.True(Settings.allowSoundEffects);
        Assert.False(Settings.isColorBlindMode);
        Assert.False(Settings.doConserveBattery);
        Assert.True(stored.HasKey(Settings.COLOR_BLIND_MODE_SETTING_KEY));
        // The fallback of -1 tells a stored 0 from a missing key. The music flag checked next is
        // not written at start, although it too has its default value.
        Assert.Equal(0, stored.GetInt(Settings.COLOR_BLIND_MODE_SETTING_KEY, -1));
        Assert.False(stored.HasKey(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY));
    }

    /// <summary>
    /// A null means that the key is absent and the default applies: on for music and effects, off
    /// for the other two. Only 1 reads as true, so a stored 2 turns music off even though its
    /// default is on.
    /// </summary>
    public static TheoryData<string, int?, bool> StoredFlags => new()
    {
        { Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, null, true },
        { Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, 1, true },
        { Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, 0, false },
        { Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, 2, false },
        { Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, -1, false },
        { Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, null, true },
        { Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, 0, false },
        { Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, 7, false },
        { Settings.COLOR_BLIND_MODE_SETTING_KEY, null, false },
        { Settings.COLOR_BLIND_MODE_SETTING_KEY, 1, true },
        { Settings.COLOR_BLIND_MODE_SETTING_KEY, 2, false },
        { Settings.CONSERVE_BATTERY_SETTING_KEY, null, false },
        { Settings.CONSERVE_BATTERY_SETTING_KEY, 1, true },
        { Settings.CONSERVE_BATTERY_SETTING_KEY, 5, false },
    };

    [Theory]
    [MemberData(nameof(StoredFlags))]
    public void StoredOneIsTrueAnyOtherValueFalseAndAbsentTheDefault(string key, int? stored, bool expected)
    {
        var preferences = new MemoryPreferences();
        if (stored is { } value)
        {
            preferences.SetInt(key, value);
        }

        new AudioTestScene(preferences);

        // The last arm stands for the battery key, the only other one in StoredFlags. A new key in
        // that list needs its own arm, or the battery flag would be read in its place.
        var read = key switch
        {
            Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY => Settings.allowBackgroundMusic,
            Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY => Settings.allowSoundEffects,
            Settings.COLOR_BLIND_MODE_SETTING_KEY => Settings.isColorBlindMode,
            _ => Settings.doConserveBattery,
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void FlagStoredAsTextReadsAsTheDefault()
    {
        var preferences = new MemoryPreferences();
        // Parsed as a number this text would switch effects off. The expected true shows that a
        // value of the wrong type is treated like a missing one.
        preferences.SetString(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, "0");

        new AudioTestScene(preferences);

        Assert.True(Settings.allowSoundEffects);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(null)]
    public void FirstFrameLeavesThirtyFramesAndTwoSamplesWhateverIsStoredAndKeepsTheStoredFlag(int? storedConserveBattery)
    {
        var preferences = new MemoryPreferences();
        if (storedConserveBattery is { } value)
        {
            preferences.SetInt(Settings.CONSERVE_BATTERY_SETTING_KEY, value);
        }
        var game = new AudioTestScene(preferences);
        // Both values differ from the expected 30 and 2. Judged by its level alone, 8 samples
        // would lead to 60 frames and 8 samples, as QualityFollowsTheCurrentAntiAliasingLevel
        // shows, so the first frame has to choose its own profile.
        game.Platform.TargetFrameRate = 60;
        game.Platform.AntiAliasing = 8;

        game.Scene.Update(0.016f);

        Assert.Equal(30, game.Platform.TargetFrameRate);
        Assert.Equal(2, game.Platform.AntiAliasing);
        Assert.Equal(CANVAS_RENDER_MODE.SCREEN_SPACE_OVERLAY, game.Settings.mainCanvasRenderMode);
        // The flag in memory is off even when 1 was stored, while the stored value stays as it
        // was. A key that was absent must stay absent too.
        Assert.False(Settings.doConserveBattery);
        Assert.Equal(storedConserveBattery is null, !preferences.HasKey(Settings.CONSERVE_BATTERY_SETTING_KEY));
        if (storedConserveBattery is { } kept)
        {
            Assert.Equal(kept, preferences.GetInt(Settings.CONSERVE_BATTERY_SETTING_KEY));
        }
    }

    [Theory]
    [InlineData(true, 30, 0)]
    [InlineData(false, 30, 2)]
    public void ConservingBatteryChoosesTheMediumProfile(bool conserve, int frameRate, int antiAliasing)
    {
        var game = new AudioTestScene();
        // The flag is set first because toggleConserveBattery does not flip it but applies the
        // value it finds: true gives 0 samples, false gives 2, and both give 30 frames.
        Settings.doConserveBattery = conserve;

        game.Settings.toggleConserveBattery();

        Assert.Equal(frameRate, game.Platform.TargetFrameRate);
        Assert.Equal(antiAliasing, game.Platform.AntiAliasing);
    }

    /// <summary>
    /// Levels 0 and 2 lead to 30 frames without anti-aliasing, 4 to 30 frames with 2 samples, and 8
    /// to 60 frames with 8. Other levels leave both values alone. The result is itself a level, so
    /// applying it twice from 4 would go to 2 and then to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(2, 30, 0)]
    [InlineData(4, 30, 2)]
    [InlineData(8, 60, 8)]
    [InlineData(3, 45, 3)]
    [InlineData(16, 45, 16)]
    public void QualityFollowsTheCurrentAntiAliasingLevel(int level, int frameRate, int antiAliasing)
    {
        var game = new AudioTestScene();
        // No profile uses 45, so finding it afterwards proves that the frame rate was not touched.
        game.Platform.TargetFrameRate = 45;
        game.Platform.AntiAliasing = level;

        game.Settings.applyCorrectQualitySettings();

        Assert.Equal(frameRate, game.Platform.TargetFrameRate);
        Assert.Equal(antiAliasing, game.Platform.AntiAliasing);
        Assert.Equal(CANVAS_RENDER_MODE.SCREEN_SPACE_OVERLAY, game.Settings.mainCanvasRenderMode);
    }

    [Fact]
    public void SwitchingMusicOffPausesAtOnceAndOnResumesAndEachIsSaved()
    {
        var preferences = new MemoryPreferences();
        var game = new AudioTestScene(preferences);
        // The music has to be playing first, otherwise switching it off would have nothing to
        // pause.
        AudioManager.playBackgroundMusic();
        Assert.True(game.Music.IsPlaying);

        Settings.allowBackgroundMusic = false;
        Assert.True(game.Music.IsPaused);
        Assert.Equal(0, preferences.GetInt(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, -1));

        Settings.allowBackgroundMusic = true;
        Assert.True(game.Music.IsPlaying);
        Assert.Equal(1, preferences.GetInt(Settings.ALLOW_BACKGROUND_MUSIC_SETTING_KEY, -1));
    }

    [Fact]
    public void ReadingMusicOnAtStartDoesNotStartTheMusic()
    {
        var game = new AudioTestScene();

        // One frame is run so that work left to the first update is covered as well as the loading
        // in the constructor.
        game.Scene.Update(0.016f);

        Assert.False(game.Music.IsPlaying);
    }

    [Fact]
    public void SoundEffectsSwitchIsSaved()
    {
        var preferences = new MemoryPreferences();
        new AudioTestScene(preferences);

        Settings.allowSoundEffects = false;

        Assert.Equal(0, preferences.GetInt(Settings.ALLOW_SOUND_EFFECTS_SETTING_KEY, -1));
        // The new scene loads the flag from the same preferences, so the false read next comes
        // from storage and not from the assignment above.
        new AudioTestScene(preferences);
        Assert.False(Settings.allowSoundEffects);
    }
}
