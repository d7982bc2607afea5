/*
 * Creates an object under the given parent with the manager on it and two child objects holding a
 * player each, then hands over the clip references; volumes keep the manager's field defaults.
 */
using Quillo.Engine.Audio;
using Quillo.Engine.Scene;

namespace Quillo.audio;

/// <summary>Builds the audio manager's object for the main scene: the manager, its music and effects players, and its clips.</summary>
public static class AudioManagerBuilder
{
    public static AudioManager build(SceneObject parent, GameAudioClips clips)
    {
        var scene = parent.Scene;
        var root = scene.CreateObject("AudioManager", parent);
        // The manager's OnCreate makes it the instance the static sound methods use, in place of
        // an earlier one.
        var manager = root.AddComponent<AudioManager>();
        // Music has its own player, so pausing, stopping or looping it leaves the effects player
        // alone.
        manager.backgroundMusicAudioSource = scene.CreateObject("BackgroundMusic", root).AddComponent<AudioSource>();
        manager.defaultSoundEffectSource = scene.CreateObject("SoundEffects", root).AddComponent<AudioSource>();
        // A clip left null only silences its own sound, as the play methods return early without
        // one.
        manager.backgroundMusicAudioClip = clips.backgroundMusicAudioClip;
        manager.buttonTapClip = clips.buttonTapClip;
        manager.cardDealMoveSoundClip = clips.cardDealMoveSoundClip;
        manager.cardFlipSoundClip = clips.cardFlipSoundClip;
        manager.whooshSoundClip = clips.whooshSoundClip;
        manager.swipeSoundClip = clips.swipeSoundClip;
        manager.clickBeepBopClip = clips.clickBeepBopClip;
        manager.noValidHandClip = clips.noValidHandClip;
        manager.validHandClip = clips.validHandClip;
        manager.cardDiscardClip = clips.cardDiscardClip;
        return manager;
    }
}
