using BenchmarkDotNet.Attributes;
using Quillo.audio;
using Quillo.Engine.Audio;

namespace Quillo.Bench;

/// <summary>
/// Start-up's sound work: synthesizing the music (on worker threads) and the nine effects, and the
/// alternative of reading them all back from the cache file.
/// </summary>
[MemoryDiagnoser]
public class AudioSynthesisBenchmarks
{
    private string directory = null!;

    [GlobalSetup]
    public void SetUp()
    {
        directory = Path.Combine(Path.GetTempPath(), "quillo-bench-" + Guid.NewGuid().ToString("N"));
        GameAudioClips.load(directory);
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public AudioClip Music() => BackgroundMusicClip.build();

    [Benchmark]
    public AudioClip[] Effects() =>
    [
        SoundEffectClips.buildButtonTapClip(), SoundEffectClips.buildCardDealMoveClip(), SoundEffectClips.buildCardFlipClip(),
        SoundEffectClips.buildWhooshClip(), SoundEffectClips.buildSwipeClip(), SoundEffectClips.buildClickBeepBopClip(),
        SoundEffectClips.buildNoValidHandClip(), SoundEffectClips.buildValidHandClip(), SoundEffectClips.buildCardDiscardClip(),
    ];

    [Benchmark]
    public GameAudioClips AllSynthesized() => GameAudioClips.synthesize();

    [Benchmark]
    public GameAudioClips AllFromCache() => GameAudioClips.load(directory);
}
