using Quillo.audio;
using Quillo.cards;
using Quillo.engagement;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;

namespace Quillo.shell;

/// <summary>
/// The managers of the main scene, added in the order their start-up needs: the notification center
/// before anything posts, the settings before the audio reads them, the language before any text.
/// Each registers itself in its own static field when added.
/// </summary>
public static class MainScene
{
    public const string MANAGERS_OBJECT_NAME = "Managers";

    public static SceneObject build(Scene scene, Canvas? mainCanvas, GameAudioClips? clips)
    {
        var managers = scene.CreateObject(MANAGERS_OBJECT_NAME);
        managers.AddComponent<SynchronousNotificationCenter>();
        managers.AddComponent<Settings>().mainCanvas = mainCanvas;
        managers.AddComponent<AnalyticsServiceManager>();
        managers.AddComponent<LocalizationManager>();
        managers.AddComponent<GameModeManager>();
        managers.AddComponent<SuitManager>();
        managers.AddComponent<GameController>();
        managers.AddComponent<TessalyLocalNotificationManager>();
        if (clips != null)
        {
            AudioManagerBuilder.build(managers, clips);
        }
        return managers;
    }
}
