/*
 * Runs the game with a temporary home folder and has it record two seconds, then decodes the one
 * file found in that home's Pictures folder. The decoded animation is checked for size, frame
 * count, chunk order, distinct pictures and total length.
 */
using Quillo.engagement.desktop;
using Quillo.Tests.Engine.Hosting;

namespace Quillo.Tests.engagement.desktop;

/// <summary>Records the running game's entrance offscreen and reads the animated file back.</summary>
public sealed class RecordingRenderTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("quillo-record-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [SkippableFact]
    public void TheEntranceIsRecordedAsSeveralDistinctFramesOfTheGamesOwnPicture()
    {
        var pictures = Directory.CreateDirectory(Path.Combine(home, "Pictures")).FullName;
        var data = Directory.CreateDirectory(Path.Combine(home, "data")).FullName;
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = null };

        var result = GameProcess.Run(environment, null, "--record", "2", "--screenshot", Path.Combine(home, "frame.png"), "--after", "2.5", "--data-dir", data);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var file = Assert.Single(Directory.GetFiles(pictures));
        var animation = ApngReader.Read(File.ReadAllBytes(file));
        Assert.Equal((DesktopScreenRecorder.WIDTH, DesktopScreenRecorder.HEIGHT), (animation.Width, animation.Height));
        Assert.True(animation.DeclaredFrames >= 5, $"only {animation.DeclaredFrames} frames");
        Assert.Equal(animation.DeclaredFrames, animation.Frames.Count);
        // In an animated PNG the control and data chunks share one numbering, but the first
        // frame's image data carries no number. So n frames use 2n - 1 numbers: five frames give 0
        // to 8.
        Assert.Equal(Enumerable.Range(0, (2 * animation.Frames.Count) - 1), animation.Sequences);
        Assert.Equal(animation.Frames.Count, animation.Frames.Select(frame => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(frame.Rgba))).Distinct().Count());
        // The numerators are summed as milliseconds: the two seconds asked for, give or take a
        // tenth.
        Assert.InRange(animation.Frames.Sum(frame => frame.DelayNumerator), 1800, 2200);
        Assert.Contains("recording: ready to watch", result.Errors);
    }
}
