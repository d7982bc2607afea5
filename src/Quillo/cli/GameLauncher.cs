using Microsoft.Xna.Framework.Graphics;
using Quillo.audio;
using Quillo.cards;
using Quillo.engagement.desktop;
using Quillo.Engine.Audio;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.shell;
using Quillo.templates;
using Quillo.tools;

namespace Quillo.cli;

/// <summary>Builds the main scene and the window for the parsed options, runs them, and gives the process's exit status.</summary>
public static class GameLauncher
{
    public const int EXIT_FAILED = 1;
    public const string LOG_FILE = "quillo.log";
    public const float BENCH_TAP_INTERVAL = 0.05f;

    /// <summary>
    /// One data folder belongs to one running game: a second game on the same folder says so and exits
    /// with <see cref="EXIT_FAILED"/>, rather than running on with changes it could never keep.
    /// </summary>
    public static int run(GameOptions options)
    {
        var scene = new Scene();
        ScreenTemplates.register(scene.Services.Resources);
        // A screen that cannot be opened is a usage error, found before the data folder is taken or the window opens.
        if (screenToOpen(options) is { } screen && CommandLineScreen.whyNotOpenable(screen, scene.Services.Resources) is { } problem)
        {
            Log.Error(problem);
            return Program.EXIT_USAGE;
        }
        if (options.tutorial is { } preview && CommandLineTutorial.whyNotOpenable(preview, scene.Services.Resources) is { } missing)
        {
            Log.Error(missing);
            return Program.EXIT_USAGE;
        }
        using var dataFolder = DataFolder.Open(options.dataDir);
        if (dataFolder.InUse)
        {
            Log.Error($"the data folder {dataFolder.Path} is in use by another running Quillo; close that game first, or start this one with --data-dir naming another folder");
            return EXIT_FAILED;
        }
        if (dataFolder is { CanSave: true, Path: { } logFolder })
        {
            Log.SetFile(Path.Combine(logFolder, LOG_FILE));
        }
        try
        {
            return runWindow(options, scene, dataFolder);
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Log.Error(WindowStartFailure.Describe(e.Message));
            return EXIT_FAILED;
        }
    }

    private static int runWindow(GameOptions options, Scene scene, DataFolder dataFolder)
    {
        // The game keeps its own files (boards, reminders, analytics) only where this run may save.
        scene.Services.DataFolder = dataFolder.CanSave ? dataFolder.Path : null;
        scene.Services.PicturesFolder = PicturesFolder.forThisDesktop(scene.Services.DataFolder);
        scene.Services.AnalyticsTurnedOff = options.noAnalytics;
        if (options.seed is { } seed)
        {
            GameRandom.useSeed(seed);
        }
        if (options.mute)
        {
            AudioOutput.Disable("muted from the command line");
        }
        using var host = new GameHost(scene, new GameHostOptions { WindowSize = options.windowSize, FullScreen = options.fullScreen });
        ScreenshotTaker? screenshot = null;
        BenchRecorder? bench = null;
        StageRunner? stager = null;
        // Opening the window's OpenGL device is the longest step of start-up and needs none of the scene,
        // so the scene is built beside it.
        var building = Task.Run(() =>
        {
            openPreferences(scene, dataFolder);
            if (options.cards)
            {
                var canvas = Canvas.CreateRoot(scene, "Card Sheet");
                MainScene.build(scene, canvas, GameAudioClips.load(CacheDirectory.Resolve()));
                CardSheet.build(canvas);
            }
            else
            {
                MainScene.build(scene, Canvas.CreateRoot(scene), GameAudioClips.load(CacheDirectory.Resolve()));
            }
            var driver = scene.CreateObject("CommandLine");
            if (options.stages is { } stages)
            {
                stager = driver.AddComponent(new StageRunner(stages, options.screenshotFile, options.captureScale ?? GameOptions.DEFAULT_CAPTURE_SCALE));
            }
            else if (options.screenshotFile != null)
            {
                screenshot = driver.AddComponent(new ScreenshotTaker(options.screenshotFile, options.afterSeconds ?? GameOptions.DEFAULT_SCREENSHOT_AFTER_SECONDS));
            }
            if (screenToOpen(options) is { } screen)
            {
                driver.AddComponent(new ScreenOpener(screen, options.gameMode ?? GAME_MODE.ONE_DECK, options.seed ?? 0));
            }
            if (options.tutorial is { } tutorial)
            {
                driver.AddComponent(new TutorialPreviewOpener(tutorial, options.tutorialPhase));
            }
            if (options.moreApps)
            {
                driver.AddComponent<MoreAppsOpener>();
            }
            if (options.bench)
            {
                // Quick taps keep the table busy, so that most measured frames animate it.
                driver.AddComponent(new AutoPlayer(options.seed ?? 1, BENCH_TAP_INTERVAL));
            }
            else if (options.autoplay && !options.cards)
            {
                driver.AddComponent(new AutoPlayer(options.seed ?? Environment.TickCount));
            }
            if (options.dialog is { } dialog)
            {
                driver.AddComponent(new DialogPreviewOpener(dialog));
            }
            if (options.share)
            {
                driver.AddComponent<SharePreviewer>();
            }
            if (options.recordSeconds is { } recordSeconds)
            {
                driver.AddComponent(new RecordingRunner(recordSeconds));
            }
            if (options.bench)
            {
                bench = driver.AddComponent(new BenchRecorder(() => host.LastFrame, () => !SelectedCards.isSelectionAllowedFlag,
                    options.afterSeconds ?? GameOptions.DEFAULT_BENCH_SECONDS));
            }
        });
        try
        {
            host.RunAfter(building);
        }
        finally
        {
            // When the window fails to open, the scene is still being built: let it finish its files.
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
        }
        if (bench?.report != null)
        {
            Console.Out.Write(bench.report);
        }
        return screenshot is { saved: false } || stager is { failed: true } ? EXIT_FAILED : 0;
    }

    /// <summary>The screen named on the command line; a mode given alone, or the bench run, starts a game, so it opens the game screen.</summary>
    private static SCREEN_TYPE? screenToOpen(GameOptions options) =>
        options.screen ?? (options.gameMode != null || options.bench ? SCREEN_TYPE.MAIN_GAME_SCREEN : null);

    private static void openPreferences(Scene scene, DataFolder dataFolder)
    {
        if (dataFolder.Path == null)
        {
            // The scene's preferences stay in memory: defaults now, nothing kept.
            return;
        }
        var store = PreferencesStore.OpenIn(dataFolder.Path, dataFolder.CanSave);
        scene.Services.Preferences = store;
        scene.Services.EncryptedPreferences = new EncryptedPreferences(store, PreferencesKeyMaterial.FromEnvironment());
    }
}
