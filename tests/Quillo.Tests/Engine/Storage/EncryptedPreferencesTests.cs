/*
 * Tests the encrypted layer over a PreferencesStore by writing through one pair of stores and
 * reading through a newly opened pair, so the values come from disk. Open builds both layers on
 * one plain store and one file, and its optional key lets a test write with one key and read with
 * another. Two kinds of failure are told apart: a file made with another key is set aside whole,
 * while a single damaged entry only reads as absent.
 */
using System.Text.Json.Nodes;
using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

public class EncryptedPreferencesTests : IDisposable
{
    private static readonly PreferencesKeyMaterial OtherKey = new("another passphrase", "another salt");

    private readonly TemporaryDirectory dir = new();

    private string FilePath => dir.File(PreferencesStore.FileName);

    public void Dispose() => dir.Dispose();

    private (PreferencesStore Plain, EncryptedPreferences Sealed) Open(PreferencesKeyMaterial? key = null)
    {
        var plain = new PreferencesStore(FilePath);
        return (plain, new EncryptedPreferences(plain, key ?? PreferencesKeyMaterial.Default));
    }

    [Theory]
    [MemberData(nameof(PreferencesStoreTests.Values), MemberType = typeof(PreferencesStoreTests))]
    public void ValuesSurviveReopeningAndAreNotInTheFileInTheClear(string name, object value)
    {
        PreferenceAccess.Set(Open().Sealed, name, value);

        // The last argument only selects the type to read. A lost entry comes back as the helper's
        // own fallback, "absent" or 12345, and not as the value expected here.
        Assert.Equal(value, PreferenceAccess.Get(Open().Sealed, name, value));
        // Text of three characters or fewer could turn up in the file by chance, so only longer
        // strings are searched for.
        if (value is string { Length: > 3 } text)
        {
            Assert.DoesNotContain(text, File.ReadAllText(FilePath));
        }
    }

    [Fact]
    public void PlainAndEncryptedKeysOfTheSameNameAreSeparate()
    {
        var (plain, encrypted) = Open();
        plain.SetInt("k", 1);
        encrypted.SetInt("k", 2);

        var (plainAgain, encryptedAgain) = Open();
        Assert.Equal(1, plainAgain.GetInt("k"));
        Assert.Equal(2, encryptedAgain.GetInt("k"));
    }

    [Fact]
    public void FileWrittenWithAnotherKeyIsSetAsideWithItsPlainKeys()
    {
        var (plain, encrypted) = Open(OtherKey);
        plain.SetString("language", "de_DE");
        encrypted.SetInt("ALLOW_SOUND_EFFECTS_SETTING_KEY", 0);
        // Taken before the reopening, so the set-aside file can be compared byte for byte.
        var original = File.ReadAllBytes(FilePath);

        var (plainAgain, encryptedAgain) = Open();

        Assert.False(encryptedAgain.HasKey("ALLOW_SOUND_EFFECTS_SETTING_KEY"));
        // The default of 1 differs from the stored 0, so getting 1 shows the old value was not
        // used.
        Assert.Equal(1, encryptedAgain.GetInt("ALLOW_SOUND_EFFECTS_SETTING_KEY", 1));
        // This key was never encrypted, yet it goes too, because the file is moved as a whole.
        Assert.False(plainAgain.HasKey("language"));
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(dir.SetAsideFiles())));

        encryptedAgain.SetInt("ALLOW_SOUND_EFFECTS_SETTING_KEY", 0);
        // The replacement file must open under the default key; if it did not, a second set-aside
        // file would appear below.
        Assert.Equal(0, Open().Sealed.GetInt("ALLOW_SOUND_EFFECTS_SETTING_KEY", 1));
        Assert.Single(dir.SetAsideFiles());
    }

    public static TheoryData<string> Tamperings => new()
    {
        "flipped ciphertext byte",
        "not base64",
        "too short",
        "value of another key",
        "empty",
    };

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void ValueThatCannotBeDecryptedReadsAsAbsentAndTheRestSurvives(string tampering)
    {
        var (plain, encrypted) = Open();
        plain.SetString("language", "en_US");
        encrypted.SetInt("victim", 7);
        encrypted.SetInt("other", 8);
        var json = JsonNode.Parse(File.ReadAllText(FilePath))!;
        var entries = json["sealed"]!;
        var sealedText = entries["victim"]!.GetValue<string>();
        entries["victim"] = tampering switch
        {
            "flipped ciphertext byte" => Flip(sealedText),
            "not base64" => "%%% not base64 %%%",
            "too short" => Convert.ToBase64String(new byte[8]),
            "value of another key" => entries["other"]!.GetValue<string>(),
            _ => "",
        };
        File.WriteAllText(FilePath, json.ToJsonString());

        var (plainAgain, encryptedAgain) = Open();

        Assert.False(encryptedAgain.HasKey("victim"));
        // The default of -1 is neither the old 7 nor the swapped-in 8, so neither can pass
        // unnoticed.
        Assert.Equal(-1, encryptedAgain.GetInt("victim", -1));
        Assert.Equal(8, encryptedAgain.GetInt("other"));
        Assert.Equal("en_US", plainAgain.GetString("language"));
        Assert.Empty(dir.SetAsideFiles());

        encryptedAgain.SetInt("victim", 9);
        Assert.Equal(9, Open().Sealed.GetInt("victim"));
    }

    [Fact]
    public void KeyMaterialNeverShowsInItsText()
    {
        var key = new PreferencesKeyMaterial("secret-passphrase", "secret-salt");

        Assert.DoesNotContain("secret", key.ToString());
        Assert.DoesNotContain("quillo-desktop", PreferencesKeyMaterial.Default.ToString());
    }

    private static string Flip(string base64)
    {
        var bytes = Convert.FromBase64String(base64);
        // Changes one bit and keeps the length, so the result is still well-formed base64 and only
        // an integrity check can notice. The input must decode to at least 15 bytes.
        bytes[14] ^= 0x01;
        return Convert.ToBase64String(bytes);
    }
}
