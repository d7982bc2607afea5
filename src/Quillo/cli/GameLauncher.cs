using Microsoft.Xna.Framework.Graphics;
using Quillo.demo;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;

namespace Quillo.cli;

/// <summary>Builds the main scene and the window for the parsed options, runs them, and gives the process's exit status.</summary>
public static class GameLauncher
{
    public const int EXIT_FAILED = 1;
    public const string LOG_FILE = "quillo.log";

    public static int run(GameOptions options)
    {
        var dataDir = DataDirectory.Resolve(options.dataDir);
        Log.SetFile(Path.Combine(dataDir, LOG_FILE));
        try
        {
            return runWindow(options);
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Log.Error($"the game window cannot be opened: no usable OpenGL device ({e.Message}); on Linux, Mesa's libgl1, libegl1 and libgl1-mesa-dri provide software rendering");
            return EXIT_FAILED;
        }
    }

    private static int runWindow(GameOptions options)
    {
        var scene = new Scene();
        using var host = new GameHost(scene, new GameHostOptions { WindowSize = options.windowSize, FullScreen = options.fullScreen });
        if (options.bench)
        {
            BenchScene.build(scene);
        }
        else
        {
            EngineDemo.build(scene);
        }
        ScreenshotTaker? screenshot = null;
        BenchRecorder? bench = null;
        var driver = scene.CreateObject("CommandLine");
        if (options.screenshotFile != null)
        {
            screenshot = driver.AddComponent(new ScreenshotTaker(options.screenshotFile, options.afterSeconds ?? GameOptions.DEFAULT_SCREENSHOT_AFTER_SECONDS));
        }
        if (options.bench)
        {
            bench = driver.AddComponent(new BenchRecorder(() => host.LastFrame, options.afterSeconds ?? GameOptions.DEFAULT_BENCH_SECONDS));
        }
        host.Run();
        if (bench?.report != null)
        {
            Console.Out.Write(bench.report);
        }
        return screenshot is { saved: false } ? EXIT_FAILED : 0;
    }
}
