/*
 * Checks the limits the host puts on requested settings: sample count, frame rate, capture scale,
 * display scale and video driver choice. The desktop tests build a platform from stub delegates,
 * set or call one thing and read the result back, so no window or graphics device is involved. The
 * display scale and offscreen checks call static functions with plain values instead.
 */
using Quillo.Engine.Hosting;

namespace Quillo.Tests.Engine.Hosting;

public class HostSettingsTests
{
    /// <summary>
    /// The stub capture returns one byte rather than null, so a null capture result must come from
    /// the platform itself.
    /// </summary>
    private static DesktopPlatform platform(Func<CaptureFormat, float, byte[]?>? capture = null) =>
        new(capture ?? ((_, _) => [1]), (width, height) => new CapturedFrame(width, height, new byte[width * height * 4]), (_, _) => [2], () => null, () => true, () => [], "en-US", "1.0.0");

    /// <summary>
    /// Unsupported counts drop to the next supported one below: 3 gives 2 and 16 gives 8, while -1
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    [InlineData(16, 8)]
    [InlineData(-1, 0)]
    public void AntiAliasingIsOneOfTheSupportedSampleCounts(int asked, int applied)
    {
        var desktop = platform();
        desktop.AntiAliasing = asked;

        Assert.Equal(applied, desktop.AntiAliasing);
    }

    [Theory]
    [InlineData(30, 30)]
    [InlineData(0, 60)]
    [InlineData(-1, 60)]
    [InlineData(1000, 240)]
    public void TheFrameRateFallsBackToSixtyAndIsCapped(int asked, int applied)
    {
        var desktop = platform();
        desktop.TargetFrameRate = asked;

        Assert.Equal(applied, desktop.TargetFrameRate);
    }

    /// <summary>
    /// The callback would return data, so null together with an unset flag shows the scale is
    /// rejected before the capture delegate runs.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(100f)]
    public void ACaptureAtAnUnusableScaleCapturesNothing(float scale)
    {
        var asked = false;
        var desktop = platform((_, _) =>
        {
            asked = true;
            return [1];
        });

        Assert.Null(desktop.CaptureScreen(CaptureFormat.Png, scale));
        Assert.False(asked);
    }

    [Fact]
    public void QuitIsRememberedForTheHostsNextFrame()
    {
        var desktop = platform();
        desktop.Quit();

        Assert.True(desktop.QuitRequested);
    }

    /// <summary>
    /// The scale is dpi / 96, then clamped: 120 gives 1.25, 72 would give 0.75 but is raised to 1,
    /// and 1000 would exceed 10 but is held at 3.
    /// </summary>
    [Theory]
    [InlineData(96f, 1f)]
    [InlineData(72f, 1f)]
    [InlineData(144f, 1.5f)]
    [InlineData(192f, 2f)]
    [InlineData(120f, 1.25f)]
    [InlineData(1000f, 3f)]
    public void TheDisplayScaleIsInQuarterStepsFromOneToThree(float dpi, float scale)
    {
        Assert.Equal(scale, DisplayScale.FromDpi(dpi));
    }

    /// <summary>
    /// A driver named in the environment wins even when neither display variable is set, as the x11
    /// row shows.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, true)]
    [InlineData(null, ":0", null, false)]
    [InlineData(null, null, "wayland-0", false)]
    [InlineData("x11", null, null, false)]
    public void OffscreenVideoIsChosenOnlyWithNoDisplayAndNoDriverChosen(string? driver, string? display, string? wayland, bool offscreen)
    {
        var environment = new Dictionary<string, string?> { ["SDL_VIDEODRIVER"] = driver, ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        Assert.Equal(offscreen, OffscreenVideo.NeedsOffscreen(name => environment.GetValueOrDefault(name)));
    }
}
