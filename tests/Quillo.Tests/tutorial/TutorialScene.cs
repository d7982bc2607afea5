using Quillo.engagement;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.game;
using Quillo.shell;
using Quillo.templates;
using Quillo.Tests.audio;
using Quillo.Tests.engagement;
using Quillo.Tests.screens;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>
/// The main scene with the shipped templates (the tutorials among them) and the test stand-ins for the
/// screens not built yet, over a preferences store the test may share between runs, with analytics recorded.
/// </summary>
internal sealed class TutorialScene
{
    public TutorialScene(IPreferences? store = null)
    {
        Store = store ?? new MemoryPreferences();
        Host.Scene.Services.EncryptedPreferences = Store;
        new TestTemplates().RegisterAll(Host.Scene.Services.Resources);
        ScreenTemplates.register(Host.Scene.Services.Resources);
        MainScene.build(Host.Scene, Host.Canvas, AudioTestScene.Clips);
        AnalyticsServiceManager.currentAnalyticsServiceManager!.analyticsService = Analytics;
    }

    public HeadlessHost Host { get; } = new();

    public IPreferences Store { get; }

    public RecordingAnalyticsService Analytics { get; } = new();

    public ScreenManager Screens => ScreenManager.currentScreenManager!;

    public SceneObject Parent => Screens.screenParentContainer!;

    /// <summary>The first frame and the whole start-up.</summary>
    public TutorialScene Started()
    {
        Host.Step();
        Host.Advance(2.1f);
        return this;
    }

    /// <summary>A game of the mode started from the home screen, with its first deal played out.</summary>
    public TutorialScene InGame(GAME_MODE mode)
    {
        Screens.showMainGameScreenFromHomeScreen(mode, 0f, false);
        Host.Advance(3f);
        return this;
    }

    public IReadOnlyList<SceneObject> Tutorials(string name) => Host.FindAll(name).Where(found => !found.IsDestroyed).ToList();

    /// <summary>The guided game: the one first-game tutorial of the one-deck mode on screen.</summary>
    public TutorialOneMode GuidedGame() => Assert.Single(Tutorials("Tutorial Screen One Mode")).GetComponent<TutorialOneMode>()!;

    /// <summary>A first one-deck game, its guided game gone to the phase and that phase's page settled.</summary>
    public TutorialOneMode GuidedGameAt(TUTORIAL_PHASE phase)
    {
        Started().InGame(GAME_MODE.ONE_DECK);
        var tutorial = GuidedGame();
        if (tutorial.currentPhase != phase)
        {
            tutorial.goToPhase(phase);
        }
        Host.Advance(1.5f);
        return tutorial;
    }

    /// <summary>Stands a <see cref="StandInPage"/> in for each of these pages' templates.</summary>
    public TutorialScene WithStandInPages(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            Host.Scene.Services.Resources.RegisterTemplate(path, parent =>
            {
                var page = parent.RectTransform!.CreateChild("Stand-in Page");
                page.Owner.AddComponent<StandInPage>();
                return page.Owner;
            });
        }
        return this;
    }
}
