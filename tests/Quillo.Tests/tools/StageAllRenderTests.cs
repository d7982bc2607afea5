/*
 * Runs the game as a process with its command line and inspects the pictures it leaves in a
 * temporary folder. The number of expected files comes from StagedCaptures.operations, so a new
 * stage is covered without a change here.
 */
using Quillo.tools;
using Quillo.Tests.Engine.Hosting;
using StbImageSharp;

namespace Quillo.Tests.tools;

/// <summary>--stage all draws every staged table and scene offscreen into a folder, numbered, at the factor times the window.</summary>
public sealed class StageAllRenderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillo-stage-all-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryStageIsWrittenAsItsOwnNumberedPictureAtTwiceTheWindow()
    {
        var shots = Path.Combine(folder, "shots");

        var result = GameProcess.Run("--stage", "all", "--screenshot", shots, "--capture-scale", "2", "--window", "270x480", "--data-dir", folder, "--mute");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var expected = Enumerable.Range(1, StagedCaptures.operations.Count).Select(index => $"{index}_sscapture.jpg").ToList();
        // Both sides are sorted as text, so 10 coming before 2 does no harm; a missing or extra
        // file fails.
        Assert.Equal(expected.Order(), Directory.GetFiles(shots).Select(Path.GetFileName).Order());
        var contents = expected.Select(name => File.ReadAllBytes(Path.Combine(shots, name))).ToList();
        Assert.All(contents, bytes =>
        {
            var image = ImageResult.FromMemory(bytes);
            // 270x480 at a capture scale of 2.
            Assert.Equal((540, 960), (image.Width, image.Height));
        });
        // Compares whole files as hex text, so two stages that produce identical bytes fail.
        Assert.Equal(contents.Count, contents.Select(Convert.ToHexString).Distinct().Count());
    }
}
