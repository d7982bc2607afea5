using Quillo.tools;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.shell;

namespace Quillo.cli;

/// <summary>
/// Once the start-up is over, shows the game screen without starting a game, then stages the named
/// tables and scenes one after another. With an output it captures each after its screens have settled:
/// one stage into the file as PNG, several into the folder as the store helper numbers them, then quits.
/// </summary>
public sealed class StageRunner(IReadOnlyList<string> stages, string? output, int captureScale) : Component
{
    private VideoPreviewGameScreenCreator? creator;
    private StoreScreenshotHelper? helper;
    private int next;
    private float waited;
    private bool tableShown;
    private bool finished;

    public bool failed { get; private set; }

    protected override void OnCreate()
    {
        creator = Owner.AddComponent<VideoPreviewGameScreenCreator>();
        helper = Owner.AddComponent<StoreScreenshotHelper>();
        helper.isEnabled = output != null;
        helper.resolutionFactor = captureScale;
        if (output != null && stages.Count > 1)
        {
            helper.screenshotFolder = output;
            try
            {
                Directory.CreateDirectory(output);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                Log.Error($"--stage: cannot make the folder {output}: {e.Message}");
                failed = true;
            }
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (finished || ScreenManager.currentScreenManager is not { isStartUpSequenceComplete: true } screens)
        {
            return;
        }
        if (!tableShown)
        {
            tableShown = true;
            showTable(screens);
            stageNext(screens);
            return;
        }
        waited += deltaTime;
        if (waited < StagedCaptures.settleSeconds(stages[next - 1]))
        {
            return;
        }
        capture();
        if (next < stages.Count)
        {
            stageNext(screens);
        }
        else
        {
            finished = true;
            if (output != null)
            {
                Scene.Services.Platform.Quit();
            }
        }
    }

    private void stageNext(ScreenManager screens)
    {
        // A hand shown for the last stage would cover the next table.
        if (screens.getHandInfoScreenUI() != null)
        {
            screens.closeHandInfoScreen(0f, false);
        }
        StagedCaptures.run(stages[next], creator!);
        next++;
        waited = 0f;
    }

    private void capture()
    {
        if (output == null || helper == null)
        {
            return;
        }
        if (stages.Count > 1)
        {
            var before = StoreScreenshotHelper.index;
            helper.captureScreenshot();
            failed |= StoreScreenshotHelper.index == before;
        }
        else
        {
            failed |= !helper.captureScreenshotTo(output, CaptureFormat.Png);
        }
    }

    /// <summary>The game screen in place of the home screen, with no game started: staging fills its table.</summary>
    private static void showTable(ScreenManager screens)
    {
        if (CommandLineScreen.showGameScreenInPlaceOfHome(screens) == null)
        {
            Log.Error("--stage: the game screen could not be shown");
        }
    }
}
