/*
 * Exercises AtomicFile on real files in a throwaway folder made by each test. Write is tried in
 * its byte-array form and its stream-callback form, the latter with a callback that throws;
 * MoveAside is tried on repeated and on missing sources. Folder listings taken afterwards show
 * whether a stray file was left behind.
 */
using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

public class AtomicFileTests
{
    [Fact]
    public void WriteCreatesTheFolderAndReplacesTheWholeFileLeavingNoTemporary()
    {
        using var dir = new TemporaryDirectory();
        var path = Path.Combine(dir.Path, "nested", "data.bin");
        AtomicFile.Write(path, [1, 2, 3, 4]);
        // One byte replaces four, so a write in place without truncation would leave 9, 2, 3, 4.
        AtomicFile.Write(path, [9]);

        Assert.Equal([9], File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndRemovesItsTemporary()
    {
        using var dir = new TemporaryDirectory();
        var path = dir.File("data.bin");
        File.WriteAllBytes(path, [7, 7]);

        Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            // Some bytes go out before the throw, so the failure comes mid-write, when an in-place
            // writer would already have damaged 7, 7.
            stream.Write([1, 2, 3]);
            throw new IOException("disk full");
        }));

        Assert.Equal([7, 7], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void MoveAsideKeepsEveryEarlierFileUnderItsOwnName()
    {
        using var dir = new TemporaryDirectory();
        var path = dir.File("data.json");
        var asides = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(path, $"copy {i}");
            asides.Add(AtomicFile.MoveAside(path));
        }

        Assert.False(File.Exists(path));
        // The moves follow each other quickly, so names made only from a coarse time would collide
        // here.
        Assert.Equal(3, asides.Distinct().Count());
        Assert.All(asides, aside => Assert.StartsWith(path + ".unreadable-", aside));
        Assert.Equal(["copy 0", "copy 1", "copy 2"], asides.Select(File.ReadAllText));
    }

    [Fact]
    public void MoveAsideOfAMissingFileThrowsAndCreatesNothing()
    {
        using var dir = new TemporaryDirectory();

        Assert.Throws<FileNotFoundException>(() => AtomicFile.MoveAside(dir.File("none.json")));
        Assert.Empty(Directory.GetFiles(dir.Path));
    }
}
