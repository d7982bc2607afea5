/*
 * Covers who decides the frame rate: FrameRateScript alone, or the settings profile that replaces
 * its value on the first frame of the main scene.
 */
using Quillo.Engine.Hosting;
using Quillo.settings;
using Quillo.shell;
using Quillo.tools;

namespace Quillo.Tests.tools;

[Collection(SceneCollection.Name)]
public sealed class FrameRateScriptTests
{
    [Fact]
    public void OnItsOwnItAsksForSixtyFramesAndNoRunningInTheBackground()
    {
        // Both values start opposite to the expected ones, so the assertions can only pass if the
        // script wrote them. No step follows, so adding the component must be enough.
        var platform = new HeadlessPlatform { TargetFrameRate = 30, RunInBackground = true };
        using var host = new HeadlessHost();
        host.Scene.Services.Platform = platform;

        host.Scene.CreateObject("rate").AddComponent<FrameRateScript>();

        Assert.Equal(60, platform.TargetFrameRate);
        Assert.False(platform.RunInBackground);
    }

    [Fact]
    public void InTheMainSceneTheSettingsProfileAppliedOnTheFirstFrameHoldsAndTheGameIdlesInTheBackground()
    {
        using var host = new HeadlessHost();
        var platform = (HeadlessPlatform)host.Scene.Services.Platform;
        MainScene.build(host.Scene, host.Canvas, clips: null);
        // Read before the first step, while the script's value still stands; the step then brings
        // 60 on a PC build and 30 elsewhere.
        Assert.Equal(FrameRateScript.TARGET_FRAME_RATE, platform.TargetFrameRate);

        host.Step();

        Assert.Equal(ApplicationConstants.isBuildForPC() ? 60 : 30, platform.TargetFrameRate);
        Assert.False(platform.RunInBackground);
    }
}
