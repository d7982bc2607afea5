/*
 * Tests that the managers' statics are cleared with their scene, and that SceneTeardownAttribute
 * fails a test that breaks this rule. ManagerStatics.Set lists the statics that still hold
 * something, and SceneFaultWatch collects the faults a scene has logged. The teardown tests create
 * a leak, a fault or a leftover scene on purpose and then call After themselves. After also has to
 * clean up what it reports, or the trouble would spread to the next test.
 */
using System.Reflection;
using Quillo.audio;
using Quillo.cards;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.localization;
using Quillo.settings;
using Quillo.shell;
using Quillo.Tests.audio;
using Quillo.Tests.game;
using Xunit.Sdk;

namespace Quillo.Tests.shell;

/// <summary>The managers' statics end with their scene, and the teardown after each test holds every test to that.</summary>
[Collection(SceneCollection.Name)]
public sealed class ManagerLifetimeTests
{
    /// <summary>
    /// After needs a test method as its argument; the teardown tests all pass this one.
    /// </summary>
    private static readonly MethodInfo thisTest = typeof(ManagerLifetimeTests).GetMethod(nameof(TheTeardownFailsATestWhoseManagerOutlivesItsScene))!;

    [Fact]
    public void EveryManagerLetsGoOfItsStaticWhenItsSceneIsDestroyed()
    {
        var host = new HeadlessHost();
        var managers = MainScene.build(host.Scene, host.Canvas, AudioTestScene.Clips);
        // Added by hand so that its static is among those counted below.
        managers.AddComponent<TextUtil>();
        host.Advance(0.1f);
        // Moves the setting off its default of true, so that the check after disposal proves a
        // reset.
        Settings.allowSoundEffects = false;
        // Shows that the statics were set to begin with, since the empty list below would
        // otherwise prove nothing. The number has to change when a manager static is added or
        // removed.
        Assert.Equal(21, ManagerStatics.Set().Count);

        host.Dispose();

        Assert.Empty(ManagerStatics.Set());
        Assert.True(Settings.allowSoundEffects);
        Assert.Null(LocalizationManager.currentLanguage);
        Assert.Equal("", LocalizationManager.getLocalizedTextForCurrentLanguage("gameName"));
    }

    [Fact]
    public void ASceneWithoutASuitManagerFindsNoneWhateverCameBefore()
    {
        using (var earlier = new HeadlessHost())
        {
            MainScene.build(earlier.Scene, earlier.Canvas, clips: null);
            // Gives the earlier manager a recognisable value, which the later lookup would return
            // if the manager had survived.
            SuitManager.currentSuitManager!.heartsSpriteAsset = "hearts";
        }
        using var host = new HeadlessHost();
        var managers = host.Scene.CreateObject("Managers");
        managers.AddComponent<GameModeManager>();
        managers.AddComponent<GameController>();

        host.Advance(0.1f);

        Assert.Null(SuitManager.currentSuitManager);
        Assert.Null(SuitManager.getSpriteAssetForSuit(SUIT.HEARTS));
        Assert.Same(host.Scene, GameModeManager.gameModeManager?.Scene);
    }

    [Fact]
    public void TheTeardownFailsATestWhoseManagerOutlivesItsScene()
    {
        var scene = new Scene();
        var suits = scene.CreateObject("Managers").AddComponent<SuitManager>();
        // Unloading clears the static properly, so the leak has to be put back by hand.
        scene.Unload();
        // What a manager that never clears its static leaves behind.
        SuitManager.currentSuitManager = suits;

        var failure = Assert.Throws<XunitException>(() => new SceneTeardownAttribute().After(thisTest));

        Assert.Contains("SuitManager.currentSuitManager", failure.Message);
        // The teardown clears the leaked static as well as reporting it, so the next test starts
        // without it.
        Assert.Null(SuitManager.currentSuitManager);
    }

    [Fact]
    public void TheTeardownFailsATestWhoseWatchedSceneOnlyLoggedAFault()
    {
        var controller = RulesScene.create();
        // Reporting only logs the fault and throws nothing, so without the watch the test would
        // pass unnoticed.
        controller.Scene.ReportFault("update of GameController on 'Managers'", new InvalidOperationException("lost"));

        var failure = Assert.Throws<XunitException>(() => new SceneTeardownAttribute().After(thisTest));

        Assert.Contains("update of GameController on 'Managers' failed", failure.Message);
        // After has already taken the fault, so the real teardown of this test does not find it
        // again.
        Assert.Empty(SceneFaultWatch.Take());
    }

    [Fact]
    public void TheTeardownDestroysTheScenesTheTestLeftAndPutsTheLogBack()
    {
        var directory = Directory.CreateTempSubdirectory("quillo-teardown-").FullName;
        try
        {
            var logFile = Path.Combine(directory, "test.log");
            Log.SetFile(logFile);
            // Left undisposed on purpose, as the scene the teardown has to destroy.
            var left = new HeadlessHost();
            MainScene.build(left.Scene, left.Canvas, clips: null);

            new SceneTeardownAttribute().After(thisTest);
            Log.Info("after the teardown");

            Assert.Empty(ManagerStatics.Set());
            Assert.Empty(left.Scene.Root.Children);
            // The line logged after the teardown must not reach the test's file, which shows that
            // the log was switched back.
            Assert.DoesNotContain("after the teardown", File.ReadAllText(logFile));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
