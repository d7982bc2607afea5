/*
 * Runs the real game as a separate process and judges it by its exit code, its output and the
 * screenshot it leaves. Each test works in its own temporary folder, which also serves as the
 * game's data folder and is deleted afterwards. Saved images are decoded and checked by size and
 * by colour statistics rather than against a reference picture, so small drawing differences don't
 * fail them. Tests that need a working renderer are skippable, while the one for missing OpenGL is
 * a plain fact.
 */
using Quillo.Engine.Hosting;
using StbImageSharp;

namespace Quillo.Tests.Engine.Hosting;

/// <summary>Renders the running game offscreen and checks the saved frame.</summary>
public sealed class RenderTests : IDisposable
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so cases never share this folder
    /// and Dispose removes it after each one.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillo-render-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The saved image is the canvas area without the bars: a 1000 x 1000 window gives a width of
    /// 1000 * 1080 / 1920 = 562.5, which becomes 562. With no window argument the size is 540 x
    /// 960.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, 540, 960)]
    [InlineData("1000x1000", 562, 1000)]
    public void AScreenshotIsAPngOfTheCanvasThatIsNotBlank(string? window, int width, int height)
    {
        var file = Path.Combine(folder, "frame.png");
        List<string> args = ["--screenshot", file, "--after", "1", "--data-dir", folder];
        if (window != null)
        {
            args.AddRange(["--window", window]);
        }

        var result = GameProcess.Run([.. args]);

        // The game's error text goes into the message, since the exit code alone wouldn't tell why
        // the process failed.
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Matches(@"first frame shown \d+ ms after the process started", Assert.Single(result.Errors.Split('\n'), line => line.Contains("first frame")));
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(PngSignature, bytes[..PngSignature.Length]);
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        AssertNotBlank(image);
    }

    /// <summary>
    /// Both sizes have the canvas's 9:16 shape, so there are no bars and the image must match the
    /// window exactly.
    /// </summary>
    [SkippableTheory]
    [InlineData("540x960", 540, 960)]
    [InlineData("2160x3840", 2160, 3840)]
    public void TheCardSheetRendersAtBothEndsOfTheWindowSizes(string window, int width, int height)
    {
        var file = Path.Combine(folder, "cards.png");

        var result = GameProcess.Run("--cards", "--screenshot", file, "--after", "0.5", "--window", window, "--data-dir", folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (image.Width, image.Height));
        AssertNotBlank(image);
        Assert.DoesNotContain("ERROR", result.Errors);
        // The hearts' ink and the backs' panel colour cover a fair share of the sheet.
        Assert.True(Share(image, 0xC8, 0x1D, 0x25) > 0.004, "no hearts drawn");
        // At 540 x 960 the sheet has 518,400 pixels, so 0.02 asks for more than 10,368 of them in
        // the panel colour.
        Assert.True(Share(image, 0x2E, 0x3F, 0x8F) > 0.02, "no card backs drawn");
    }

    /// <summary>
    /// Gives the fraction of pixels close to a colour. Closeness is the sum of the three channel
    /// differences and must be below 12, so a pixel off by 4, 4 and 3 counts and one off by 4 in
    /// each doesn't. Alpha is ignored.
    /// </summary>
    private static double Share(ImageResult image, int r, int g, int b)
    {
        var pixels = image.Width * image.Height;
        var near = 0;
        for (var i = 0; i < pixels; i++)
        {
            var d = Math.Abs(image.Data[i * 4] - r) + Math.Abs(image.Data[i * 4 + 1] - g) + Math.Abs(image.Data[i * 4 + 2] - b);
            if (d < 12)
            {
                near++;
            }
        }
        return (double)near / pixels;
    }

    /// <summary>
    /// The folder named missing is never created, so the write has to fail, and the run must report
    /// that through its exit code.
    /// </summary>
    [SkippableFact]
    public void AScreenshotThatCannotBeWrittenFailsTheRun()
    {
        var result = GameProcess.Run("--screenshot", Path.Combine(folder, "missing", "frame.png"), "--after", "0", "--data-dir", folder);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("cannot write", result.Errors);
    }

    /// <summary>
    /// The final check looks at the path again after the run: it must still be a FIFO, not a
    /// regular file put in its place.
    /// </summary>
    [SkippableFact]
    public void AScreenshotPathThatIsAFifoIsRefusedAndLeftAsItIs()
    {
        var fifo = Path.Combine(folder, "frame.png");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [fifo]))
        {
            mkfifo.WaitForExit();
        }

        var result = GameProcess.Run("--screenshot", fifo, "--after", "0", "--data-dir", folder);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("a FIFO, not a regular file", result.Errors);
        Assert.DoesNotContain("screenshot saved", result.Errors);
        Assert.Equal("FIFO", Quillo.Engine.Storage.FileKind.DescribeIfNotRegular(fifo));
    }

    /// <summary>
    /// The game is started through RunAsIs, and the missing libraries are the expected result here,
    /// so this test must not be skipped for lack of OpenGL. Exactly one error line may appear and
    /// no image may be left behind.
    /// </summary>
    [Fact]
    public void WithoutOpenGlTheGameSaysWhatIsMissingInOneLineAndFails()
    {
        // SDL finds no EGL or GL library, as on a server image without Mesa.
        var noOpenGl = new Dictionary<string, string?>
        {
            ["SDL_VIDEO_EGL_DRIVER"] = Path.Combine(folder, "absent", "libEGL.so.1"),
            ["SDL_OPENGL_LIBRARY"] = Path.Combine(folder, "absent", "libGL.so.1"),
        };

        var result = GameProcess.RunAsIs(noOpenGl, null, "--screenshot", Path.Combine(folder, "frame.png"), "--after", "0", "--data-dir", folder);

        Assert.Equal(1, result.ExitCode);
        var line = Assert.Single(result.Errors.Split('\n'), line => line.Contains("ERROR"));
        Assert.Contains(WindowStartFailure.NoOpenGl, line);
        Assert.Contains("libgl1-mesa-dri", line);
        Assert.False(File.Exists(Path.Combine(folder, "frame.png")));
    }

    [SkippableFact]
    public void ABenchRunReportsFrameFigures()
    {
        var result = GameProcess.Run("--bench", "--after", "1", "--data-dir", folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("scene update ms", result.Output);
        Assert.Contains("draw calls", result.Output);
    }

    /// <summary>
    /// Takes the commonest pixel value as the background, then asks for at least 8 distinct values
    /// and at least a twentieth of the pixels differing from it, 25,920 of them at 540 x 960.
    /// Pixels are only compared for equality, so the byte order of the packed value doesn't matter.
    /// </summary>
    private static void AssertNotBlank(ImageResult image)
    {
        var counts = new Dictionary<uint, int>();
        var pixels = image.Width * image.Height;
        for (var i = 0; i < pixels; i++)
        {
            var rgba = BitConverter.ToUInt32(image.Data, i * 4);
            counts[rgba] = counts.GetValueOrDefault(rgba) + 1;
        }
        var background = counts.Values.Max();
        Assert.True(counts.Count >= 8, $"only {counts.Count} colours");
        Assert.True(pixels - background >= pixels / 20, $"only {pixels - background} of {pixels} pixels differ from the background");
    }
}
