using Quillo.audio;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.Engine.UI;

namespace Quillo.settings;

/// <summary>
/// The player's switches, kept through the encrypting layer as 1 (true) or 0 (false), and the drawing
/// profiles. The switches are read once when the component is created and written on every change.
/// </summary>
public sealed class Settings : Component
{
    public const string ALLOW_BACKGROUND_MUSIC_SETTING_KEY = "ALLOW_BACKGROUND_MUSIC_SETTING_KEY";
    public const string ALLOW_SOUND_EFFECTS_SETTING_KEY = "ALLOW_SOUND_EFFECTS_SETTING_KEY";
    public const string COLOR_BLIND_MODE_SETTING_KEY = "COLOR_BLIND_MODE_SETTING_KEY";
    public const string CONSERVE_BATTERY_SETTING_KEY = "CONSERVE_BATTERY_SETTING_KEY";
    public const string ALLOW_ANALYTICS_SETTING_KEY = "ALLOW_ANALYTICS_SETTING_KEY";

    /// <summary>Where the camera draws the canvas in the screen-space camera mode.</summary>
    public const float SCREEN_SPACE_CAMERA_PLANE_DISTANCE = 10f;

    private static bool colorBlindMode;
    private static bool backgroundMusicAllowed = true;
    private static bool soundEffectsAllowed = true;
    private static bool conserveBattery;
    private static bool analyticsAllowed = true;

    public static Settings? currentSettings;

    /// <summary>The main UI canvas. Our canvas has one way of drawing; the mode chosen for it is kept in <see cref="mainCanvasRenderMode"/>.</summary>
    public Canvas? mainCanvas;

    public CANVAS_RENDER_MODE mainCanvasRenderMode { get; private set; } = CANVAS_RENDER_MODE.SCREEN_SPACE_OVERLAY;

    public float mainCanvasPlaneDistance { get; private set; }

    public static bool isColorBlindMode
    {
        get => colorBlindMode;
        set
        {
            colorBlindMode = value;
            saveColorBlindSetting(value);
        }
    }

    /// <summary>Setting it saves it and at once starts (true) or pauses (false) the background music.</summary>
    public static bool allowBackgroundMusic
    {
        get => backgroundMusicAllowed;
        set
        {
            backgroundMusicAllowed = value;
            saveAllowBackgroundMusicSetting(value);
            applyBackgroundMusicSwitch();
        }
    }

    public static bool allowSoundEffects
    {
        get => soundEffectsAllowed;
        set
        {
            soundEffectsAllowed = value;
            saveAllowSoundEffectsSetting(value);
        }
    }

    public static bool doConserveBattery
    {
        get => conserveBattery;
        set
        {
            conserveBattery = value;
            saveConserveBatterySetting(value);
        }
    }

    /// <summary>Whether analytics events are recorded (locally, on the desktop); setting it saves it.</summary>
    public static bool allowAnalytics
    {
        get => analyticsAllowed;
        set
        {
            analyticsAllowed = value;
            saveAllowAnalyticsSetting(value);
        }
    }

    private static IPreferences? preferences => currentSettings?.Scene.Services.EncryptedPreferences;

    public static bool retrieveColorBlindModeSetting() => readBool(COLOR_BLIND_MODE_SETTING_KEY, false);

    public static void saveColorBlindSetting(bool value) => writeBool(COLOR_BLIND_MODE_SETTING_KEY, value);

    public static bool retrieveAllowBackgroundMusicSetting() => readBool(ALLOW_BACKGROUND_MUSIC_SETTING_KEY, true);

    public static void saveAllowBackgroundMusicSetting(bool value) => writeBool(ALLOW_BACKGROUND_MUSIC_SETTING_KEY, value);

    public static bool retrieveAllowSoundEffectsSetting() => readBool(ALLOW_SOUND_EFFECTS_SETTING_KEY, true);

    public static void saveAllowSoundEffectsSetting(bool value) => writeBool(ALLOW_SOUND_EFFECTS_SETTING_KEY, value);

    public static bool retrieveConserveBatterySetting() => readBool(CONSERVE_BATTERY_SETTING_KEY, false);

    public static void saveConserveBatterySetting(bool value) => writeBool(CONSERVE_BATTERY_SETTING_KEY, value);

    public static bool retrieveAllowAnalyticsSetting() => readBool(ALLOW_ANALYTICS_SETTING_KEY, true);

    public static void saveAllowAnalyticsSetting(bool value) => writeBool(ALLOW_ANALYTICS_SETTING_KEY, value);

    /// <summary>Plays the background music when it is allowed, else pauses it.</summary>
    public void toggleBackgroundMusic() => applyBackgroundMusicSwitch();

    public void toggleConserveBattery()
    {
        if (doConserveBattery)
        {
            useMediumQualitySettings();
        }
        else
        {
            useHighQualitySettings();
        }
    }

    public void useHighestQualitySettings()
    {
        applyProfile(60, 8);
        setupMainCanvasForScreenSpace();
    }

    public void useHighQualitySettings()
    {
        applyProfile(30, 2);
        setupMainCanvasForScreenSpaceOverlay();
    }

    public void useMediumQualitySettings()
    {
        applyProfile(30, 0);
        setupMainCanvasForScreenSpaceOverlay();
    }

    public void useLowQualitySettings()
    {
        applyProfile(30, 0);
        setupMainCanvasForScreenSpaceOverlay();
    }

    /// <summary>Picks the profile from the current anti-aliasing level: 0 low, 2 medium, 4 high, 8 highest; any other level changes nothing.</summary>
    public void applyCorrectQualitySettings()
    {
        switch (Scene.Services.Platform.AntiAliasing)
        {
            case 0:
                useLowQualitySettings();
                break;
            case 2:
                useMediumQualitySettings();
                break;
            case 4:
                useHighQualitySettings();
                break;
            case 8:
                useHighestQualitySettings();
                break;
        }
    }

    public void setupMainCanvasForScreenSpace()
    {
        if (ApplicationConstants.isApplicationUsingScreenSpaceCamera())
        {
            mainCanvasRenderMode = CANVAS_RENDER_MODE.SCREEN_SPACE_CAMERA;
            mainCanvasPlaneDistance = SCREEN_SPACE_CAMERA_PLANE_DISTANCE;
        }
        else
        {
            setupMainCanvasForScreenSpaceOverlay();
        }
    }

    public void setupMainCanvasForScreenSpaceOverlay()
    {
        mainCanvasRenderMode = CANVAS_RENDER_MODE.SCREEN_SPACE_OVERLAY;
        mainCanvasPlaneDistance = 0f;
    }

    protected override void OnCreate()
    {
        currentSettings = this;
        backgroundMusicAllowed = retrieveAllowBackgroundMusicSetting();
        soundEffectsAllowed = retrieveAllowSoundEffectsSetting();
        isColorBlindMode = retrieveColorBlindModeSetting();
        conserveBattery = retrieveConserveBatterySetting();
        analyticsAllowed = retrieveAllowAnalyticsSetting();
    }

    protected override void OnFirstFrame()
    {
        // Battery saving is off for the run whatever is stored; the stored flag is kept as it is.
        conserveBattery = false;
        if (!ApplicationConstants.isBuildForPC())
        {
            toggleConserveBattery();
        }
    }

    /// <summary>The switches go back to their defaults with their scene, so a later scene never reads this one's.</summary>
    protected override void OnDestroy()
    {
        if (currentSettings != this)
        {
            return;
        }
        currentSettings = null;
        colorBlindMode = false;
        backgroundMusicAllowed = true;
        soundEffectsAllowed = true;
        conserveBattery = false;
        analyticsAllowed = true;
    }

    private static void applyBackgroundMusicSwitch()
    {
        if (allowBackgroundMusic)
        {
            AudioManager.playBackgroundMusic();
        }
        else
        {
            AudioManager.pauseBackgroundMusic();
        }
    }

    private void applyProfile(int frameRate, int antiAliasing)
    {
        var platform = Scene.Services.Platform;
        platform.TargetFrameRate = frameRate;
        platform.AntiAliasing = antiAliasing;
    }

    private static bool readBool(string key, bool defaultValue) =>
        preferences is { } store ? store.GetInt(key, defaultValue ? 1 : 0) == 1 : defaultValue;

    private static void writeBool(string key, bool value)
    {
        if (preferences is { } store)
        {
            store.SetInt(key, value ? 1 : 0);
            store.Save();
        }
    }
}
