/*
 * Checks the sound cache through real files: clips written are read back equal, and a file that is
 * unusable for any listed reason reads as null. Damage comes in two kinds. Plain damage leaves the
 * stored hash wrong, while Resealed recomputes it so that the reader's checks behind the hash are
 * the ones tested.
 */
using Quillo.Engine.Audio;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.Engine.Audio;

public class AudioClipCacheTests : IDisposable
{
    private static readonly Guid Key = Guid.NewGuid();
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own directory.
    /// </summary>
    private readonly TemporaryDirectory dir = new();

    private string FilePath => dir.File("sounds.cache");

    public void Dispose() => dir.Dispose();

    private static AudioClip[] Clips() =>
    [
        new AudioClip("mono", [1, -2, 3, short.MinValue, short.MaxValue], 22050),
        new AudioClip("stereo", [5, 6, 7, 8], 44100, 2),
        new AudioClip("empty", [], 8000),
    ];

    [Fact]
    public void ClipsComeBackAsTheyWereWritten()
    {
        AudioClipCache.Write(FilePath, Key, Clips());

        var read = AudioClipCache.TryRead(FilePath, Key);

        Assert.NotNull(read);
        // Samples are joined into text because arrays inside tuples would compare by reference.
        Assert.Equal(
            Clips().Select(c => (c.Name, c.SampleRate, c.Channels, string.Join(",", c.Samples.ToArray()))),
            read.Select(c => (c.Name, c.SampleRate, c.Channels, string.Join(",", c.Samples.ToArray()))));
    }

    public static TheoryData<string> Damages => new()
    {
        "missing", "other key", "empty", "cut off", "flipped byte", "garbage",
        "bad name length under a matching hash", "huge sample count under a matching hash", "trailing bytes under a matching hash",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void UnusableCacheReadsAsNothing(string damage)
    {
        AudioClipCache.Write(FilePath, Key, Clips());
        var bytes = File.ReadAllBytes(FilePath);
        var key = Key;
        switch (damage)
        {
            case "missing": File.Delete(FilePath); break;
            // The file stays intact here; only the key asked for differs.
            case "other key": key = Guid.NewGuid(); break;
            case "empty": File.WriteAllBytes(FilePath, []); break;
            case "cut off": File.WriteAllBytes(FilePath, bytes[..(bytes.Length / 2)]); break;
            // Offset 40 lies in the body, so the hash at the end no longer matches.
            case "flipped byte": bytes[40] ^= 0x10; File.WriteAllBytes(FilePath, bytes); break;
            case "bad name length under a matching hash": File.WriteAllBytes(FilePath, Resealed(bytes, body => body.AsSpan(FirstNameAt, 5).Fill(0xFF))); break;
            // The count sits at 28 + 13 = 41: five bytes of name, then eight more, come before it.
            // The value claims about a billion samples in a tiny file.
            case "huge sample count under a matching hash": File.WriteAllBytes(FilePath, Resealed(bytes, body => BitConverter.TryWriteBytes(body.AsSpan(FirstNameAt + 13), int.MaxValue / 2))); break;
            case "trailing bytes under a matching hash": File.WriteAllBytes(FilePath, Resealed(bytes, _ => { }, extra: 3)); break;
            default: File.WriteAllBytes(FilePath, new byte[100]); break;
        }

        Assert.Null(AudioClipCache.TryRead(FilePath, key));
    }

    // Magic, version, key and clip count come before the first clip's name ("mono": a length byte and 4 bytes).
    internal const int FirstNameAt = 4 + 4 + 16 + 4;

    /// <summary>The file with its body changed (and optionally lengthened) and its hash made to match again.</summary>
    internal static byte[] Resealed(byte[] file, Action<byte[]> change, int extra = 0)
    {
        // The last 32 bytes are the SHA-256 hash and are left out; any extra bytes stay zero at
        // the end of the body.
        var body = new byte[file.Length - 32 + extra];
        file.AsSpan(0, file.Length - 32).CopyTo(body);
        change(body);
        return [.. body, .. System.Security.Cryptography.SHA256.HashData(body)];
    }
}
