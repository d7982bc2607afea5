/*
 * Drives StoreScreenshotHelper on a headless host whose platform returns a prepared frame, then
 * reads the files it wrote. The number of the next picture is static, so helper resets it before
 * creating the component, and the collection keeps other scene tests from running at the same
 * time. Each test has its own folder, deleted in Dispose.
 */
using Quillo.tools;
using Quillo.Engine.Hosting;
using StbImageSharp;

namespace Quillo.Tests.tools;

/// <summary>Store screenshots are numbered from 1 for the run, at the helper's multiple of the window, and only when enabled.</summary>
[Collection(SceneCollection.Name)]
public sealed class StoreScreenshotHelperTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillo-store-shots-").FullName;
    private readonly HeadlessHost host = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Sets the index and the frame before the component exists, then steps once so that it has
    /// started before a test captures.
    /// </summary>
    private StoreScreenshotHelper helper(bool enabled)
    {
        StoreScreenshotHelper.index = 1;
        ((HeadlessPlatform)host.Scene.Services.Platform).Frame = new CapturedFrame(27, 48, Enumerable.Repeat((byte)200, 27 * 48 * 4).ToArray());
        var made = host.Scene.CreateObject("Store").AddComponent(new StoreScreenshotHelper { isEnabled = enabled, resolutionFactor = 2, screenshotFolder = folder });
        host.Step();
        return made;
    }

    [Fact]
    public void ScreenshotsAreNumberedFromOneAtTheFactorTimesTheWindow()
    {
        var store = helper(enabled: true);

        store.captureScreenshot();
        store.captureScreenshot();

        Assert.Equal(["1_sscapture.jpg", "2_sscapture.jpg"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        var image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(folder, "1_sscapture.jpg")));
        // The frame is 27x48 and the factor 2.
        Assert.Equal((54, 96), (image.Width, image.Height));
        // The index names the next picture, so two captures from 1 leave it at 3.
        Assert.Equal(3, StoreScreenshotHelper.index);
        Assert.Same(store, StoreScreenshotHelper.currentStoreScreenshotHelper);
        Assert.Equal(StoreScreenshotHelper.ANTI_ALIASING_SAMPLES, host.Scene.Services.Platform.AntiAliasing);
    }

    [Fact]
    public void WhenDisabledTheButtonTakesNoScreenshotAndTheNumberStays()
    {
        var store = helper(enabled: false);

        store.captureScreenshot();

        Assert.Empty(Directory.GetFiles(folder));
        // A refused capture must not use up a number, or later files would have a gap.
        Assert.Equal(1, StoreScreenshotHelper.index);
    }
}
