/*
 * Puts PreferencesStore in awkward places: an oversized file, a folder where the file should be, a
 * byte order mark, several writers at once, a stray temporary file. Opening decides whether what
 * is there gets read, set aside or left alone. Later changes are kept in memory even when they
 * cannot reach the disk. The tests therefore compare the value in the live store, the value a new
 * store reads, and what is left in the folder.
 */
using System.Text;
using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

/// <summary>Files the game did not write, or cannot write: the player's file is never lost and nothing half-made is left.</summary>
public class PreferencesFaultTests : IDisposable
{
    /// <summary>
    /// 3,221,225,472 bytes, beyond int.MaxValue (2,147,483,647) and so more than one byte array can
    /// hold. The L makes the product a long; in int it would overflow.
    /// </summary>
    private const long TooLarge = 3L * 1024 * 1024 * 1024;

    private readonly TemporaryDirectory dir = new();

    private string FilePath => dir.File(PreferencesStore.FileName);

    public void Dispose() => dir.Dispose();

    [Fact]
    public void AFileTooLargeToReadIsSetAsideWholeNotWrittenOver()
    {
        using (var stream = new FileStream(FilePath, FileMode.CreateNew))
        {
            // Sparse: no disk space is used.
            stream.SetLength(TooLarge);
        }

        var store = new PreferencesStore(FilePath);
        store.SetString("language", "en_US");

        // Null means the store still saves: moving the big file away freed its name for a new one.
        Assert.Null(store.NotSavingBecause);
        var aside = Assert.Single(dir.SetAsideFiles());
        Assert.Equal(TooLarge, new FileInfo(aside).Length);
        Assert.Equal("en_US", new PreferencesStore(FilePath).GetString("language"));
    }

    [Fact]
    public void APreferencesPathThatIsAFolderIsLeftAloneAndNothingIsWritten()
    {
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "inside.txt"), "kept");

        var store = new PreferencesStore(FilePath);
        using var encrypted = new EncryptedPreferences(store, PreferencesKeyMaterial.Default);
        store.SetInt("k", 1);
        encrypted.SetInt("e", 2);

        Assert.Contains("folder", store.NotSavingBecause);
        Assert.Equal(1, store.GetInt("k"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(FilePath, "inside.txt")));
        // The folder is still the sole entry, so it was not renamed and no temporary file was put
        // beside it.
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void AByteOrderMarkIsAccepted()
    {
        new PreferencesStore(FilePath).SetString("language", "fr_FR");
        // Puts the three bytes EF BB BF before a valid file, which must still be read and not set
        // aside.
        File.WriteAllBytes(FilePath, [.. Encoding.UTF8.GetPreamble(), .. File.ReadAllBytes(FilePath)]);

        Assert.Equal("fr_FR", new PreferencesStore(FilePath).GetString("language"));
        Assert.Empty(dir.SetAsideFiles());
    }

    [Fact]
    public void AFailedWriteLeavesNoTemporaryFile()
    {
        // Opened while the path is still free, so the store expects to be able to save and the
        // failure comes only at the write.
        var store = new PreferencesStore(FilePath);
        // The rename over the file cannot succeed while a folder stands in its place.
        Directory.CreateDirectory(FilePath);

        // The failed write does not throw to the caller, and the new value stays readable in
        // memory.
        store.SetInt("k", 1);

        Assert.Equal(1, store.GetInt("k"));
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void AReadOnlyStoreReadsTheFileAndNeverChangesIt()
    {
        new PreferencesStore(FilePath).SetString("language", "de_DE");
        var before = File.ReadAllBytes(FilePath);

        var store = new PreferencesStore(FilePath, saving: false);
        store.SetString("language", "it_IT");
        store.Save();

        // Opened without saving as well, so the check itself cannot alter the file before its
        // bytes are compared.
        Assert.Equal("de_DE", new PreferencesStore(FilePath, saving: false).GetString("language"));
        Assert.Equal("it_IT", store.GetString("language"));
        Assert.Equal(before, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public async Task WritersOnOneFileNeverShareATemporaryFile()
    {
        var writers = Enumerable.Range(0, 4).Select(w => Task.Run(() =>
        {
            var store = new PreferencesStore(FilePath);
            for (var i = 0; i < 150; i++)
            {
                store.SetInt($"writer{w}", i);
            }
        })).ToArray();
        await Task.WhenAll(writers);

        var reopened = new PreferencesStore(FilePath);

        Assert.Empty(dir.SetAsideFiles());
        // The writers replace each other's file, so some keys may be old or missing. The last
        // write of all is the final one of some writer, so at least one key must have reached 149.
        Assert.Contains(Enumerable.Range(0, 4), w => reopened.GetInt($"writer{w}", -1) == 149);
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void TemporaryFilesLeftByAKilledWriterAreRemovedAtOpen()
    {
        new PreferencesStore(FilePath).SetInt("k", 1);
        var leftover = $"{FilePath}.4242-0123456789abcdef0123456789abcdef.tmp";
        // Cut-off JSON, as an interrupted write would leave it. Opening the store is enough to
        // remove it; no change has to be saved first.
        File.WriteAllText(leftover, "{\"form");

        Assert.Equal(1, new PreferencesStore(FilePath).GetInt("k"));
        Assert.False(File.Exists(leftover));
    }
}
