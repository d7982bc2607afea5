/*
 * Checks the synthesized game sounds for length, level and clean ends, and the disk cache that
 * spares a later start the synthesis. The tests share one synthesized set through a Lazy and
 * compare against it, while each cache test calls load on a temporary directory of its own.
 */
using Quillo.audio;
using Quillo.Engine.Audio;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.audio;

public class GameAudioClipsTests
{
    private static readonly Lazy<GameAudioClips> Synthesized = new(GameAudioClips.synthesize);

    /// <summary>
    /// Relies on the music being first in all; moving it would put the music among the effects and
    /// break the length check.
    /// </summary>
    private static IReadOnlyList<AudioClip> Effects => Synthesized.Value.all.Skip(1).ToArray();

    [Fact]
    public void MusicIsACalmLoopOfAtLeastThirtySecondsThatJoinsWithoutAClick()
    {
        var music = Synthesized.Value.backgroundMusicAudioClip;

        Assert.True(music.Length >= 30f, $"{music.Length} s");
        var samples = music.Samples;
        // When the loop wraps, the last sample is followed by the first, so a jump of 2000 or more
        // (about 6% of full scale) would be heard as a click.
        Assert.True(Math.Abs(samples[0] - samples[^1]) < 2000, $"{samples[^1]} then {samples[0]}");
        Assert.True(Peak(samples) < short.MaxValue, "the music clips");
    }

    [Fact]
    public void EffectsAreShortAudibleUnclippedAndDistinct()
    {
        Assert.Equal(9, Effects.Count);
        Assert.All(Effects, clip =>
        {
            Assert.InRange(clip.Length, 0.03f, 0.6f);
            // The peak must lie from 8191 (32767 / 4 in whole numbers) to 32766, so a sample at
            // full scale already counts as clipped.
            Assert.InRange(Peak(clip.Samples), short.MaxValue / 4, short.MaxValue - 1);
            Assert.True(Math.Abs((int)clip.Samples[^1]) < 300, $"{clip.Name} ends with a click");
        });
        Assert.Equal(9, Effects.Select(c => c.Name).Distinct().Count());
        // Hashing the samples catches two effects that have different names but the same sound.
        Assert.Equal(9, Effects.Select(c => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(c.Samples)))).Distinct().Count());
    }

    [Fact]
    public void SecondStartLoadsTheSameClipsFromTheCache()
    {
        using var dir = new TemporaryDirectory();

        var first = GameAudioClips.load(dir.Path);
        var second = GameAudioClips.load(dir.Path);

        Assert.True(File.Exists(dir.File(GameAudioClips.CACHE_FILE_NAME)));
        Assert.Equal(first.all.Select(c => c.Name), second.all.Select(c => c.Name));
        Assert.True(first.backgroundMusicAudioClip.Samples.SequenceEqual(second.backgroundMusicAudioClip.Samples));
        // Compared with a separate synthesis, so this also requires synthesis to give the same
        // samples on each run.
        Assert.True(first.cardFlipSoundClip.Samples.SequenceEqual(Synthesized.Value.cardFlipSoundClip.Samples));
    }

    [Fact]
    public void DamagedCacheIsReplacedBySynthesis()
    {
        using var dir = new TemporaryDirectory();
        File.WriteAllText(dir.File(GameAudioClips.CACHE_FILE_NAME), "not a cache");

        var clips = GameAudioClips.load(dir.Path);

        Assert.True(clips.validHandClip.Samples.SequenceEqual(Synthesized.Value.validHandClip.Samples));
        // Reading the file back with the current key shows that load also wrote a usable cache
        // over the damaged one.
        Assert.NotNull(AudioClipCache.TryRead(dir.File(GameAudioClips.CACHE_FILE_NAME), GameAudioClips.synthesisKey()));
    }

    private static int Peak(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        foreach (var s in samples)
        {
            // Widened to int because Math.Abs throws for short.MinValue as a short; as an int it
            // gives 32768.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        return peak;
    }
}
