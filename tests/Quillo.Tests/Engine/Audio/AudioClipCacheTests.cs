using Quillo.Engine.Audio;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.Engine.Audio;

public class AudioClipCacheTests : IDisposable
{
    private static readonly Guid Key = Guid.NewGuid();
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
        Assert.Equal(
            Clips().Select(c => (c.Name, c.SampleRate, c.Channels, string.Join(",", c.Samples.ToArray()))),
            read.Select(c => (c.Name, c.SampleRate, c.Channels, string.Join(",", c.Samples.ToArray()))));
    }

    public static TheoryData<string> Damages => new() { "missing", "other key", "empty", "cut off", "flipped byte", "garbage" };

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
            case "other key": key = Guid.NewGuid(); break;
            case "empty": File.WriteAllBytes(FilePath, []); break;
            case "cut off": File.WriteAllBytes(FilePath, bytes[..(bytes.Length / 2)]); break;
            case "flipped byte": bytes[40] ^= 0x10; File.WriteAllBytes(FilePath, bytes); break;
            default: File.WriteAllBytes(FilePath, new byte[100]); break;
        }

        Assert.Null(AudioClipCache.TryRead(FilePath, key));
    }
}
