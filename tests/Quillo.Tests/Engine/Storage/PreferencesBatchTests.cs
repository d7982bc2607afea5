/*
 * Tests Batch on the plain and the encrypted store, which share one file and one pending write.
 * Each test opens a batch, removes the file, makes changes and watches for the file before and
 * after the batch is disposed. Where something should have been written, a newly opened store
 * reads it back. The cases are mixed layers, nested batches, and a batch whose calls change
 * nothing.
 */
using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

/// <summary>
/// A batch writes the file once, at its end. The file is removed inside the batch: any write would bring it
/// back, so its absence shows that nothing was written yet.
/// </summary>
public sealed class PreferencesBatchTests : IDisposable
{
    private readonly TemporaryDirectory dir = new();

    private string FilePath => dir.File(PreferencesStore.FileName);

    public void Dispose() => dir.Dispose();

    private (PreferencesStore Plain, EncryptedPreferences Sealed) Open()
    {
        var plain = new PreferencesStore(FilePath);
        return (plain, new EncryptedPreferences(plain, PreferencesKeyMaterial.Default));
    }

    [Fact]
    public void ChangesOfBothLayersInOneBatchAreWrittenOnceAtItsEnd()
    {
        var (plain, encrypted) = Open();
        // Written at once, as no batch is open, so the later DeleteKey has a stored entry to
        // remove.
        encrypted.SetInt("kept", 1);

        // Opened on the encrypted layer, yet it also holds back the plain store's SetString below.
        using (encrypted.Batch())
        {
            File.Delete(FilePath);
            for (var i = 0; i < 40; i++)
            {
                encrypted.SetInt($"count{i}", i);
                encrypted.SetFloat($"time{i}", i / 4f);
            }
            plain.SetString("language", "fr_FR");
            encrypted.DeleteKey("kept");
            // Even an explicit Save waits for the end of the batch.
            encrypted.Save();
            Assert.False(File.Exists(FilePath));
        }

        var (plainAgain, encryptedAgain) = Open();
        Assert.Equal(39, encryptedAgain.GetInt("count39"));
        // 39 / 4 is 9.75, which a float holds exactly, so plain equality is enough.
        Assert.Equal(9.75f, encryptedAgain.GetFloat("time39"));
        Assert.Equal("fr_FR", plainAgain.GetString("language"));
        Assert.False(encryptedAgain.HasKey("kept"));
    }

    [Fact]
    public void NestedBatchesWriteWhenTheOutermostEnds()
    {
        var (plain, _) = Open();
        var outer = plain.Batch();
        File.Delete(FilePath);

        using (plain.Batch())
        {
            plain.SetInt("inner", 1);
        }
        // The inner batch has ended with a change pending, but the outer one is still open and
        // keeps it back.
        Assert.False(File.Exists(FilePath));
        plain.SetInt("outer", 2);
        outer.Dispose();

        var reopened = new PreferencesStore(FilePath);
        Assert.Equal(1, reopened.GetInt("inner"));
        Assert.Equal(2, reopened.GetInt("outer"));
    }

    [Fact]
    public void ABatchWithoutChangesWritesNothingAndEndsOnlyOnce()
    {
        var (plain, encrypted) = Open();
        encrypted.SetInt("k", 1);
        var batch = encrypted.Batch();
        File.Delete(FilePath);

        // Sets the value already stored, and the next call deletes a key that does not exist.
        // Neither counts as a change, so disposing the batch has nothing to write.
        encrypted.SetInt("k", 1);
        plain.DeleteKey("absent");
        batch.Dispose();
        Assert.False(File.Exists(FilePath));

        // A second dispose must not end a batch opened later.
        using (plain.Batch())
        {
            batch.Dispose();
            // Had the repeated dispose ended the open batch, this change would go to disk at once
            // and the file would reappear.
            plain.SetInt("later", 1);
            Assert.False(File.Exists(FilePath));
        }
        Assert.Equal(1, new PreferencesStore(FilePath).GetInt("later"));
    }
}
