using Quillo.Engine.Audio;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens.pattern;
using Quillo.settings;
using Quillo.shell;
using Quillo.Tests.audio;

namespace Quillo.Tests.screens;

/// <summary>
/// The main scene as the window builds it, with the test templates registered, on the headless host at
/// 60 fps. It records the times at which the game controller built a table.
/// </summary>
internal sealed class ScreenScene
{
    /// <summary>One frame at 60 fps.</summary>
    public const double Frame = 1.0 / 60.0;

    /// <summary>The tolerance of every timing: one frame, give or take float rounding.</summary>
    public const double Tolerance = Frame + 1e-5;

    public ScreenScene(int lanes = 4, bool withTemplates = true)
    {
        Templates = new TestTemplates(lanes);
        if (withTemplates)
        {
            Templates.RegisterAll(Host.Scene.Services.Resources);
        }
        MainScene.build(Host.Scene, Host.Canvas, AudioTestScene.Clips);
        Controller.onPhaseCompleted = (phase, _) =>
        {
            if (phase == 1)
            {
                TablesBuilt.Add(Host.Scene.Time);
            }
        };
    }

    public HeadlessHost Host { get; } = new();

    public TestTemplates Templates { get; }

    /// <summary>The sounds played so far, with the scene time each started at.</summary>
    public IReadOnlyList<PlayedSound> Played => Host.Sounds.Entries;

    /// <summary>Scene times at which the first phase of a deal ran, that is, at which a table was built.</summary>
    public List<double> TablesBuilt { get; } = [];

    public Scene Scene => Host.Scene;

    public double Now => Host.Scene.Time;

    public ScreenManager Screens => ScreenManager.currentScreenManager!;

    public GameController Controller => GameController.currentGameController!;

    public IEnumerable<SCREEN_TYPE> Stack => Screens.screenStack.Select(entry => entry.screenType);

    public SceneObject Instance(SCREEN_TYPE type) => Screens.screensPrefabInstacnes[type];

    public T View<T>(SCREEN_TYPE type) where T : class => Instance(type).GetComponent<T>()!;

    /// <summary>Runs the first frame, with the home screen's entrance, and lets the entrance finish.</summary>
    public ScreenScene Started()
    {
        Host.Step();
        Host.Advance(2.1f);
        Host.Sounds.Clear();
        return this;
    }

    /// <summary>A started scene with a game in progress on the main game screen.</summary>
    public ScreenScene InGame()
    {
        Started();
        Screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_DECK, 0f, false);
        return this;
    }

    /// <summary>Runs frames until the condition holds; the scene time of the first frame in which it did.</summary>
    public double TimeWhen(Func<bool> condition, float timeoutSeconds = 6f)
    {
        Assert.True(Host.RunUntil(condition, timeoutSeconds), "the condition never held");
        return Now;
    }

    public IEnumerable<double> TimesOf(string clip) => Played.Where(sound => sound.ClipName == clip).Select(sound => sound.Time);

    public static void SoundEffects(bool on) => Settings.allowSoundEffects = on;

    public static bool IsAt(RectTransform part, AnchorMinMax anchors) =>
        Math.Abs(part.AnchorMin.X - anchors.minX) < 1e-4f && Math.Abs(part.AnchorMin.Y - anchors.minY) < 1e-4f
        && Math.Abs(part.AnchorMax.X - anchors.maxX) < 1e-4f && Math.Abs(part.AnchorMax.Y - anchors.maxY) < 1e-4f;
}
