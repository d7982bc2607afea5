/*
 * Checks that PreferencesStore keeps its values in a file and survives a bad one. The tests write
 * through one store and read through a second opened on the same path, so an answer has to come
 * from disk and not from memory. Each test gets its own temporary directory, removed in Dispose,
 * where SetAsideFiles lists the files the store has moved out of the way. The broken inputs are
 * mostly cut from a file that the store itself has just written.
 */
using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

public class PreferencesStoreTests : IDisposable
{
    private readonly TemporaryDirectory dir = new();

    private string FilePath => dir.File(PreferencesStore.FileName);

    public void Dispose() => dir.Dispose();

    public static TheoryData<string, object> Values => new()
    {
        { "empty string", "" },
        { "unicode string", "♠♥♦♣ «Quillo» 日本語" },
        { "quotes and newlines", "a \"b\"\n\\c" },
        { "int max", int.MaxValue },
        { "int min", int.MinValue },
        { "negative float", -0.125f },
        { "tiny float", float.Epsilon },
        { "NaN", float.NaN },
        { "infinity", float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValuesSurviveReopeningWithoutSave(string name, object value)
    {
        // The writing store is dropped without any save or dispose call, so the set itself must
        // have reached the disk.
        PreferenceAccess.Set(new PreferencesStore(FilePath), name, value);

        var reopened = new PreferencesStore(FilePath);

        Assert.True(reopened.HasKey(name));
        // The value is passed as the default too, so this line alone would pass for a lost key;
        // HasKey above rules that out. NaN passes because Assert.Equal compares with Equals, under
        // which NaN equals itself.
        Assert.Equal(value, PreferenceAccess.Get(reopened, name, value));
        Assert.Empty(dir.SetAsideFiles());
    }

    [Fact]
    public void ReadingAsAnotherTypeYieldsTheDefault()
    {
        var store = new PreferencesStore(FilePath);
        store.SetString("s", "7");
        store.SetInt("i", 7);
        store.SetFloat("f", 7f);

        // The stored "7" would parse as a number, yet -1 comes back: a getter answers for its own
        // type and does not convert.
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1f, store.GetFloat("i", -1f));
        Assert.Equal("none", store.GetString("f", "none"));
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var valid = ValidFileBytes();
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "truncated after one byte", valid[..1] },
            { "truncated in the middle", valid[..(valid.Length / 2)] },
            { "truncated before the last brace", valid[..^2] },
            { "binary garbage", [0x00, 0xFF, 0x13, 0x37, 0x80] },
            { "JSON of another shape", "[1, 2, 3]"u8.ToArray() },
            { "unknown format version", "{\"format\":99,\"plain\":{},\"sealed\":{}}"u8.ToArray() },
            { "entry of no known type", "{\"format\":1,\"plain\":{\"k\":{\"x\":1}},\"sealed\":{}}"u8.ToArray() },
            { "int out of range", "{\"format\":1,\"plain\":{\"k\":{\"i\":99999999999}},\"sealed\":{}}"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void UnreadableFileIsSetAsideAndTheGameStartsFromDefaults(string name, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = new PreferencesStore(FilePath);

        Assert.False(store.HasKey("language"), name);
        Assert.Equal(3, store.GetInt("language", 3));
        // The rejected bytes must survive unchanged under another name, so a player's file can
        // still be examined.
        var aside = Assert.Single(dir.SetAsideFiles());
        Assert.Equal(content, File.ReadAllBytes(aside));

        store.SetString("language", "en_US");
        Assert.Equal("en_US", new PreferencesStore(FilePath).GetString("language"));
        // Still one file: the reopening above accepted what the store had written and set nothing
        // further aside.
        Assert.Single(dir.SetAsideFiles());
    }

    [Fact]
    public void LeftoverTemporaryFileOfAnInterruptedWriteIsIgnored()
    {
        new PreferencesStore(FilePath).SetInt("k", 1);
        // Half a document beside the real file stands for a write that stopped before it was
        // finished. The next SetInt must also succeed although that name is already taken.
        File.WriteAllText(FilePath + ".tmp", "{\"form");

        var store = new PreferencesStore(FilePath);
        Assert.Equal(1, store.GetInt("k"));
        store.SetInt("k", 2);

        Assert.Equal(2, new PreferencesStore(FilePath).GetInt("k"));
        Assert.Empty(dir.SetAsideFiles());
    }

    [Fact]
    public void DeleteKeyAndDeleteAllArePersisted()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        Assert.False(new PreferencesStore(FilePath).HasKey("a"));
        Assert.True(new PreferencesStore(FilePath).HasKey("b"));

        store.DeleteAll();
        Assert.False(new PreferencesStore(FilePath).HasKey("b"));
    }

    [Fact]
    public void MissingFolderIsCreatedOnFirstWrite()
    {
        var nested = Path.Combine(dir.Path, "a", "b", PreferencesStore.FileName);

        new PreferencesStore(nested).SetString("k", "v");

        Assert.Equal("v", new PreferencesStore(nested).GetString("k"));
    }

    private static byte[] ValidFileBytes()
    {
        // A separate directory, gone on return, because the theory data is built outside any test
        // instance and its dir.
        using var scratch = new TemporaryDirectory();
        var path = scratch.File(PreferencesStore.FileName);
        var store = new PreferencesStore(path);
        store.SetString("language", "en_US");
        store.SetFloat("volume", 0.5f);
        return File.ReadAllBytes(path);
    }
}
