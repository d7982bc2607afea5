using System.Diagnostics;
using Quillo.Engine.Audio;
using Quillo.Engine.Diagnostics;

namespace Quillo.audio;

/// <summary>
/// The music and the nine effect clips. They are synthesized at start-up (the music on worker threads
/// beside the effects) and kept in a cache file in the data folder, because an unoptimized build
/// synthesizes more slowly than start-up allows; the cache is keyed on the synthesis inputs, so it follows
/// every change of them and survives new builds that leave them alone.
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

    /// <summary>The clips from the cache in <paramref name="cacheDirectory"/> when it holds clips of the same inputs, else synthesized (and cached).</summary>
    public static GameAudioClips load(string? cacheDirectory)
    {
        var watch = Stopwatch.StartNew();
        var path = cacheDirectory == null ? null : Path.Combine(cacheDirectory, CACHE_FILE_NAME);
        var key = synthesisKey();
        if (path != null && fromList(AudioClipCache.TryRead(path, key)) is { } cached)
        {
            Log.Info($"loaded the music and 9 sound effects from {path} in {watch.Elapsed.TotalMilliseconds:0} ms");
            return cached;
        }
        var clips = synthesize();
        Log.Info($"synthesized the music and 9 sound effects in {watch.Elapsed.TotalMilliseconds:0} ms");
        if (path != null)
        {
            AudioClipCache.Write(path, key, clips.all);
        }
        return clips;
    }

    public static GameAudioClips synthesize() => build(null);

    /// <summary>Names the synthesis inputs of every clip: the same inputs give the same key in any build.</summary>
    internal static Guid synthesisKey()
    {
        var recipe = new SynthesisRecipe();
        build(recipe);
        return recipe.Key;
    }

    private static GameAudioClips build(SynthesisRecipe? recipe)
    {
        var music = Task.Run(() => BackgroundMusicClip.build(recipe));
        var buttonTap = SoundEffectClips.buildButtonTapClip(recipe);
        var cardDealMove = SoundEffectClips.buildCardDealMoveClip(recipe);
        var cardFlip = SoundEffectClips.buildCardFlipClip(recipe);
        var whoosh = SoundEffectClips.buildWhooshClip(recipe);
        var swipe = SoundEffectClips.buildSwipeClip(recipe);
        var clickBeepBop = SoundEffectClips.buildClickBeepBopClip(recipe);
        var noValidHand = SoundEffectClips.buildNoValidHandClip(recipe);
        var validHand = SoundEffectClips.buildValidHandClip(recipe);
        var cardDiscard = SoundEffectClips.buildCardDiscardClip(recipe);
        return new GameAudioClips(music.Result, buttonTap, cardDealMove, cardFlip, whoosh, swipe, clickBeepBop, noValidHand, validHand, cardDiscard);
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
