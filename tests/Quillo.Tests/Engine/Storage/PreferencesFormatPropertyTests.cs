/*
 * Property tests, run with CsCheck, for PreferencesFormat and for a store opened on damaged files.
 * Generated documents are written and read back for equality, while random bytes and mutated files
 * go through ReadsOrRefuses. The last test puts mutated bytes on disk and opens both preference
 * layers on them. Its samples share one path, so it runs on a single thread; parallel samples
 * would overwrite each other's file.
 */
using CsCheck;
using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

/// <summary>The preferences reader on any bytes: a valid file reads back equal, anything else is unusable, never an exception.</summary>
public class PreferencesFormatPropertyTests
{
    private static readonly Gen<PreferenceValue> Values = Gen.OneOf(
        Gen.String.Select(PreferenceValue.Of),
        Gen.Int.Select(PreferenceValue.Of),
        Gen.Float.Select(PreferenceValue.Of));

    /// <summary>
    /// Builds documents of up to 12 plain and 6 sealed entries, with a key check that is sometimes
    /// null. Sealed values are arbitrary strings, since the format stores them without decrypting.
    /// </summary>
    private static readonly Gen<PreferencesDocument> Documents = Gen.Select(
        Gen.Dictionary(Gen.String, Values)[0, 12],
        Gen.Dictionary(Gen.String, Gen.String)[0, 6],
        Gen.String.Null(),
        (plain, sealedEntries, keyCheck) =>
        {
            var document = new PreferencesDocument { KeyCheck = keyCheck };
            foreach (var (key, value) in plain)
            {
                document.Plain[key] = value;
            }
            foreach (var (key, value) in sealedEntries)
            {
                document.Sealed[key] = value;
            }
            return document;
        });

    [Fact]
    public void AValidFileReadsBackEqual()
    {
        Documents.Sample(document =>
        {
            var read = PreferencesFormat.Read(PreferencesFormat.Write(document));

            Assert.Equal(document.KeyCheck, read.KeyCheck);
            Assert.Equal(document.Plain, read.Plain);
            Assert.Equal(document.Sealed, read.Sealed);
        }, iter: 500);
    }

    [Fact]
    public void RandomBytesAreUnusableOrADocument()
    {
        ByteMutations.RandomBytes.Sample(ReadsOrRefuses, iter: 2000);
    }

    [Fact]
    public void DamagedFilesAreUnusableOrADocument()
    {
        // Picks a document, then a mutation of its written bytes, so the damage sits in an
        // otherwise valid file. Purely random bytes seldom get that far into the reader.
        Documents.SelectMany(document => ByteMutations.Of(PreferencesFormat.Write(document))).Sample(ReadsOrRefuses, iter: 3000);
    }

    [Fact]
    public void AStoreOnADamagedFileOpensAndKeepsWhatWasThere()
    {
        using var dir = new TemporaryDirectory();
        var path = dir.File(PreferencesStore.FileName);
        var document = new PreferencesDocument { KeyCheck = "check" };
        // One value of each type and a sealed entry give the mutations every kind of entry to hit.
        document.Plain["language"] = PreferenceValue.Of("fr_FR");
        document.Plain["games"] = PreferenceValue.Of(12);
        document.Plain["volume"] = PreferenceValue.Of(0.5f);
        document.Sealed["best"] = "c2VhbGVk";
        var valid = PreferencesFormat.Write(document);
        ByteMutations.Of(valid).Sample(bytes =>
        {
            File.WriteAllBytes(path, bytes);
            var store = new PreferencesStore(path);
            // The encrypted layer is opened too because a file that parses can still be set aside
            // when its key does not match.
            var encrypted = new EncryptedPreferences(store, PreferencesKeyMaterial.Default);
            encrypted.Dispose();
            // Finding no file here is fine, as the damage may leave a usable file. One that was
            // set aside must hold exactly the bytes written.
            foreach (var aside in dir.SetAsideFiles())
            {
                Assert.Equal(bytes, File.ReadAllBytes(aside));
                // Removed so that the next sample does not compare its own bytes with an earlier
                // sample's file.
                File.Delete(aside);
            }
        }, iter: 150, threads: 1);
    }

    /// <summary>
    /// Passes when Read returns or throws FormatException; another exception type escapes and fails
    /// the sample.
    /// </summary>
    private static void ReadsOrRefuses(byte[] bytes)
    {
        try
        {
            PreferencesFormat.Read(bytes);
        }
        catch (FormatException)
        {
            // Unusable: the caller sets the file aside.
        }
    }
}
