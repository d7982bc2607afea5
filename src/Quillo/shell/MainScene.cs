using Quillo.audio;
using Quillo.engagement;
using Quillo.engagement.desktop;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;
using Quillo.stats;
using Quillo.templates;
using Quillo.templates.kit;
using Quillo.tools;

namespace Quillo.shell;

/// <summary>
/// The main scene: the managers, added in the order their start-up needs (the notification center before
/// anything posts, the settings before the audio reads them, the language before any text, the screens
/// last), the container of the screens, which fills the game's canvas above anything already in it, and
/// the container of the popups above that, and the share note above all.
/// Each manager registers itself in its own static field when added. The window and the tests build it alike.
/// </summary>
public static class MainScene
{
    public const string MANAGERS_OBJECT_NAME = "Managers";
    public const string SCREEN_PARENT_CONTAINER_NAME = "Screens";
    public const string DIALOG_CONTAINER_NAME = "Dialogs";

    public static SceneObject build(Scene scene, Canvas? mainCanvas, GameAudioClips? clips)
    {
        // First among the key handlers, so that dialogs and the back key hear a key before the focus does.
        if (mainCanvas != null && mainCanvas.Owner.GetComponent<FocusNavigator>() == null)
        {
            mainCanvas.Owner.AddComponent(new FocusNavigator { RingColor = KitTheme.focusRing });
        }
        var managers = scene.CreateObject(MANAGERS_OBJECT_NAME);
        managers.AddComponent<SynchronousNotificationCenter>();
        managers.AddComponent<Settings>().mainCanvas = mainCanvas;
        managers.AddComponent<AnalyticsServiceManager>();
        managers.AddComponent<LocalizationManager>();
        managers.AddComponent<GameModeManager>();
        TableManagers.build(managers);
        managers.AddComponent<GameController>();
        managers.AddComponent<StatisticsManager>();
        managers.AddComponent<SessionStatistics>();
        managers.AddComponent<LeaderboardsManager>();
        managers.AddComponent<GameServicesManager>();
        managers.AddComponent<TessalyLocalNotificationManager>();
        if (clips != null)
        {
            AudioManagerBuilder.build(managers, clips);
        }
        addScreens(managers, mainCanvas);
        addDialogs(managers, mainCanvas);
        addSharing(managers, mainCanvas);
        addDiagnostics(managers);
        return managers;
    }

    // On its first frame the screen manager shows the home screen, which reaches every other manager.
    private static void addScreens(SceneObject managers, Canvas? mainCanvas)
    {
        managers.AddComponent<PrefabResourcesUtil>();
        var screens = managers.AddComponent<ScreenManager>();
        var canvasRect = mainCanvas?.RectTransform;
        if (canvasRect == null)
        {
            return;
        }
        screens.screenParentContainer = TemplateParts.fill(canvasRect.Owner, SCREEN_PARENT_CONTAINER_NAME).Owner;
    }

    // The popups have a container of their own above the screens, and the back key sees an open popup first.
    private static void addDialogs(SceneObject managers, Canvas? mainCanvas)
    {
        var popup = mainCanvas?.RectTransform?.CreateChild(DIALOG_CONTAINER_NAME).Owner.AddComponent<ModalPopup>();
        managers.AddComponent(new DialogManager { modalPopup = popup });
        managers.AddComponent<AndroidBackButton>();
        // The rating prompt asks through the dialogs, on an object of its own name.
        managers.Scene.CreateObject(iRate.GAME_OBJECT_NAME, managers).AddComponent<iRate>();
    }

    // The running conditions of the window and the memory upkeep; the settings' drawing profile, applied on
    // its first frame, sets the frame rate after these.
    private static void addDiagnostics(SceneObject managers)
    {
        managers.AddComponent<FrameRateScript>();
        managers.AddComponent<ScreenTimeout>();
        managers.AddComponent<MemoryGarbageCollectionManager>();
        managers.AddComponent<TextureMemoryUsage>();
    }

    // The share note sits above everything and takes no taps.
    private static void addSharing(SceneObject managers, Canvas? mainCanvas)
    {
        managers.AddComponent<ScreenShotUtility>();
        var toast = mainCanvas?.RectTransform is { } canvasRect ? ShareToastTemplate.build(canvasRect) : null;
        managers.AddComponent(new SocialManager { shareToast = toast });
    }
}
