using System.Security.Cryptography;
using CsCheck;
using Quillo.Engine.Audio;

namespace Quillo.Tests.Engine.Audio;

/// <summary>The sound cache reader on any bytes: it reads a valid file back equal and turns anything else into nothing, never an exception.</summary>
public class AudioClipCachePropertyTests
{
    private static readonly Guid Key = Guid.NewGuid();

    private static readonly AudioClip[] Clips =
    [
        new AudioClip("music", [.. Enumerable.Range(0, 300).Select(i => (short)(i * 97))], 22050),
        new AudioClip("stereo", [5, 6, 7, 8], 44100, 2),
        new AudioClip("empty", [], 8000),
    ];

    private static readonly byte[] Valid = Seal(AudioClipCache.Encode(Key, Clips));

    [Fact]
    public void AValidFileReadsBackEqual()
    {
        var read = AudioClipCache.TryParse(Valid, Key, "valid");

        Assert.NotNull(read);
        Assert.Equal(Describe(Clips), Describe(read));
    }

    [Fact]
    public void RandomBytesAreUnusable()
    {
        ByteMutations.RandomBytes.Sample(bytes => Assert.Null(AudioClipCache.TryParse(bytes, Key, "random")), iter: 2000);
    }

    [Fact]
    public void DamagedFilesAreUnusable()
    {
        ByteMutations.Of(Valid).Sample(bytes => Assert.Null(AudioClipCache.TryParse(bytes, Key, "damaged")), iter: 2000);
    }

    [Fact]
    public void DamagedBodiesUnderAMatchingHashNeverThrow()
    {
        var body = Valid[..^32];
        ByteMutations.Of(body).Sample(mutated =>
        {
            var read = AudioClipCache.TryParse(Seal(mutated), Key, "resealed");
            // A change that keeps the file well formed (a sample's value, say) reads as such; nothing throws.
            Assert.True(read == null || read.Count == Clips.Length);
        }, iter: 3000);
    }

    private static byte[] Seal(byte[] body) => [.. body, .. SHA256.HashData(body)];

    private static IEnumerable<string> Describe(IEnumerable<AudioClip> clips) =>
        clips.Select(c => $"{c.Name} {c.SampleRate} {c.Channels} {string.Join(",", c.Samples.ToArray())}");
}
