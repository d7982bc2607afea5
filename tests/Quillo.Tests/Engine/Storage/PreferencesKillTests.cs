using System.Globalization;
using Quillo.Engine.Storage;
using Quillo.TestChild;

namespace Quillo.Tests.Engine.Storage;

/// <summary>
/// A child process writes preferences in a loop and is killed at random moments. After every kill the file
/// must load and hold what the last acknowledged change left, or what the change after it left (the one
/// that may have been on its way to disk).
/// </summary>
public class PreferencesKillTests
{
    private const int Lanes = 4;
    private const int KillsPerLane = 55;

    [Fact]
    public async Task FileAlwaysLoadsWithTheLastOrOneBeforeLastValues()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(seed => Task.Run(() => RunLane(seed))).ToArray();
        var results = await Task.WhenAll(lanes);

        Assert.All(results, r => Assert.Null(r.Failure));
        Assert.True(results.Sum(r => r.ChangesSeen) > 0);
        // Without kills that cut a write short, the test would show nothing about atomic writes.
        Assert.True(results.Sum(r => r.KillsInsideAWrite) > 0, "no kill landed inside a write");
    }

    private static LaneResult RunLane(int seed)
    {
        using var dir = new TemporaryDirectory();
        var file = dir.File(PreferencesStore.FileName);
        var random = new Random(seed);
        long verified = -1;
        long changes = 0;
        var insideAWrite = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            var acknowledged = RunAndKill(file, verified + 1, random.Next(0, 25));
            // A temporary file still there means the kill came between its creation and its rename.
            insideAWrite += Directory.GetFiles(dir.Path, "*.tmp").Length > 0 ? 1 : 0;
            var plain = new PreferencesStore(file);
            using var encrypted = new EncryptedPreferences(plain, PreferencesKeyMaterial.Default);
            if (dir.SetAsideFiles().Length > 0)
            {
                return new LaneResult(changes, insideAWrite, $"kill {kill}: the file was set aside as unreadable");
            }
            var candidates = new[] { acknowledged + 1, acknowledged };
            var match = candidates.Where(c => PreferencesWriteSchedule.HoldsStateAfter(plain, encrypted, c)).Cast<long?>().FirstOrDefault();
            if (match == null)
            {
                return new LaneResult(changes, insideAWrite, $"kill {kill}: after acknowledged change {acknowledged} the file holds neither that state nor the next");
            }
            changes += match.Value - verified;
            verified = match.Value;
        }
        return new LaneResult(changes, insideAWrite, null);
    }

    /// <summary>Runs the writer from <paramref name="firstChange"/> until it has made a change, kills it, and returns the last number it acknowledged.</summary>
    private static long RunAndKill(string file, long firstChange, int delayMilliseconds)
    {
        using var child = ChildProcess.Start(null, PreferencesWriter.Mode, file, firstChange.ToString(CultureInfo.InvariantCulture));
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var first = child.StandardOutput.ReadLine();
        Thread.Sleep(delayMilliseconds);
        child.Kill(entireProcessTree: true);
        var last = first;
        for (var line = child.StandardOutput.ReadLine(); line != null; line = child.StandardOutput.ReadLine())
        {
            last = line;
        }
        child.WaitForExit();
        return last == null ? firstChange - 1 : long.Parse(last, CultureInfo.InvariantCulture);
    }

    private sealed record LaneResult(long ChangesSeen, int KillsInsideAWrite, string? Failure);
}
