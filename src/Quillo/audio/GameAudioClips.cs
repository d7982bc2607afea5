using System.Diagnostics;
using Quillo.Engine.Audio;
using Quillo.Engine.Diagnostics;

namespace Quillo.audio;

/// <summary>
/// The music and the nine effect clips. They are synthesized at start-up (the music on worker threads
/// beside the effects) and kept in a cache file in the data folder, because an unoptimized build
/// synthesizes more slowly than start-up allows; the cache follows every change of the synthesis code.
/// </summary>
public sealed record GameAudioClips(
    AudioClip backgroundMusicAudioClip,
    AudioClip buttonTapClip,
    AudioClip cardDealMoveSoundClip,
    AudioClip cardFlipSoundClip,
    AudioClip whooshSoundClip,
    AudioClip swipeSoundClip,
    AudioClip clickBeepBopClip,
    AudioClip noValidHandClip,
    AudioClip validHandClip,
    AudioClip cardDiscardClip)
{
    public const string CACHE_FILE_NAME = "synthesized-sounds.cache";

    public IReadOnlyList<AudioClip> all =>
    [
        backgroundMusicAudioClip, buttonTapClip, cardDealMoveSoundClip, cardFlipSoundClip, whooshSoundClip,
        swipeSoundClip, clickBeepBopClip, noValidHandClip, validHandClip, cardDiscardClip,
    ];

    /// <summary>The clips from the cache in <paramref name="cacheDirectory"/> when it holds this build's, else synthesized (and cached).</summary>
    public static GameAudioClips load(string? cacheDirectory)
    {
        var watch = Stopwatch.StartNew();
        var path = cacheDirectory == null ? null : Path.Combine(cacheDirectory, CACHE_FILE_NAME);
        if (path != null && fromList(AudioClipCache.TryRead(path, synthesisKey())) is { } cached)
        {
            Log.Info($"loaded the music and 9 sound effects from {path} in {watch.Elapsed.TotalMilliseconds:0} ms");
            return cached;
        }
        var clips = synthesize();
        Log.Info($"synthesized the music and 9 sound effects in {watch.Elapsed.TotalMilliseconds:0} ms");
        if (path != null)
        {
            AudioClipCache.Write(path, synthesisKey(), clips.all);
        }
        return clips;
    }

    public static GameAudioClips synthesize()
    {
        var music = Task.Run(BackgroundMusicClip.build);
        var buttonTap = SoundEffectClips.buildButtonTapClip();
        var cardDealMove = SoundEffectClips.buildCardDealMoveClip();
        var cardFlip = SoundEffectClips.buildCardFlipClip();
        var whoosh = SoundEffectClips.buildWhooshClip();
        var swipe = SoundEffectClips.buildSwipeClip();
        var clickBeepBop = SoundEffectClips.buildClickBeepBopClip();
        var noValidHand = SoundEffectClips.buildNoValidHandClip();
        var validHand = SoundEffectClips.buildValidHandClip();
        var cardDiscard = SoundEffectClips.buildCardDiscardClip();
        return new GameAudioClips(music.Result, buttonTap, cardDealMove, cardFlip, whoosh, swipe, clickBeepBop, noValidHand, validHand, cardDiscard);
    }

    /// <summary>Changes whenever the game's or the engine's synthesis code changes (builds are deterministic).</summary>
    internal static Guid synthesisKey()
    {
        var game = typeof(GameAudioClips).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        var engine = typeof(SampleBuffer).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        for (var i = 0; i < game.Length; i++)
        {
            game[i] ^= engine[i];
        }
        return new Guid(game);
    }

    private static GameAudioClips? fromList(IReadOnlyList<AudioClip>? clips)
    {
        if (clips is not { Count: 10 })
        {
            return null;
        }
        var clipsFound = new GameAudioClips(clips[0], clips[1], clips[2], clips[3], clips[4], clips[5], clips[6], clips[7], clips[8], clips[9]);
        var expectedNames = new[] { "backgroundMusic", "buttonTap", "cardDealMove", "cardFlip", "whoosh", "swipe", "clickBeepBop", "noValidHand", "validHand", "cardDiscard" };
        return clips.Select(c => c.Name).SequenceEqual(expectedNames) ? clipsFound : null;
    }
}
