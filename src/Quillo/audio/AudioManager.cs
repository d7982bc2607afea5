using Quillo.Engine.Audio;
using Quillo.Engine.Scene;
using Quillo.settings;

namespace Quillo.audio;

/// <summary>
/// The background music and the nine sound effects. Clips, players and volumes are set when the scene is
/// built; every operation is static and silent when something it needs is missing. Effects obey the
/// sound-effects switch and the music the music switch; every one-shot is layered on its player.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>Roughly how long the click-beep-bop lasts; button lanes start that much before their nominal end.</summary>
    public const float CLICK_BEEP_BOP_AUDIO_CLIP_APPX_LENGTH = 0.03f;

    public static AudioManager? audioManager;

    public AudioSource? backgroundMusicAudioSource;
    public AudioClip? backgroundMusicAudioClip;
    public AudioSource? defaultSoundEffectSource;
    public float bgMusicVolume = 0.3f;
    public AudioClip? buttonTapClip;
    public float moveVolume = 0.5f;
    public AudioClip? cardDealMoveSoundClip;
    public float flipVolume = 0.2f;
    public AudioClip? cardFlipSoundClip;
    public float whooshVolume = 0.8f;
    public AudioClip? whooshSoundClip;
    public float swipeVolume = 0.8f;
    public AudioClip? swipeSoundClip;
    public float clickBeepBopVolume = 0.8f;
    public AudioClip? clickBeepBopClip;
    public float noValidHandVolume = 0.8f;
    public AudioClip? noValidHandClip;
    public float validHandVolume = 0.8f;
    public AudioClip? validHandClip;
    public float cardDiscardVolume = 0.8f;
    public AudioClip? cardDiscardClip;

    /// <summary>Starts the looping music unless music is off, something is missing, or it already plays (then nothing changes, not even the volume).</summary>
    public static void playBackgroundMusic()
    {
        var manager = audioManager;
        if (!Settings.allowBackgroundMusic || manager == null)
        {
            return;
        }
        var source = manager.backgroundMusicAudioSource;
        var clip = manager.backgroundMusicAudioClip;
        if (source == null || clip == null || source.IsPlaying)
        {
            return;
        }
        source.Clip = clip;
        source.Volume = manager.bgMusicVolume;
        source.Loop = true;
        source.Play();
    }

    public static void pauseBackgroundMusic() => audioManager?.backgroundMusicAudioSource?.Pause();

    public static void stopBackgroundMusic() => audioManager?.backgroundMusicAudioSource?.Stop();

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="source"/>, layered over what it already plays.</summary>
    public static void playSoundEffect(AudioSource? source, AudioClip? clip, float volume)
    {
        if (!Settings.allowSoundEffects || source == null || clip == null)
        {
            return;
        }
        source.PlayOneShot(clip, volume);
    }

    /// <summary>Restarts the player's own clip from the beginning, once, at <paramref name="volume"/>.</summary>
    public static void playSoundEffect(AudioSource? source, float volume)
    {
        if (!Settings.allowSoundEffects || source?.Clip == null)
        {
            return;
        }
        source.Volume = volume;
        source.Loop = false;
        // Only the player's own clip starts over: a fresh clip never resumes a paused one, and the
        // one-shots layered on the player play on, as Stop would cut them.
        var ownClip = source.Clip;
        source.Clip = null;
        source.Clip = ownClip;
        source.Play();
    }

    /// <summary>Plays <paramref name="clip"/> once on the default effects player.</summary>
    public static void playSoundEffect(AudioClip? clip, float volume) => playSoundEffect(audioManager?.defaultSoundEffectSource, clip, volume);

    /// <summary>The tap every button handler plays first; always at full volume.</summary>
    public static void playButtonTap() => playSoundEffect(audioManager?.defaultSoundEffectSource, audioManager?.buttonTapClip, 1f);

    /// <summary>Sound of a card starting a move across the table; on the moving card's own player.</summary>
    public static void playCardDealMoveSound() => playEffect(audioManager?.defaultSoundEffectSource, static m => m.cardDealMoveSoundClip, static m => m.moveVolume);

    public static void playCardDealMoveSound(AudioSource? source) => playEffect(source, static m => m.cardDealMoveSoundClip, static m => m.moveVolume);

    public static void playCardDealMoveSound(AudioSource? source, float volume) => playEffect(source, static m => m.cardDealMoveSoundClip, volume);

    /// <summary>Sound of a card view turning over; on the card's own player. The form without arguments is spelled <c>playCarFlipSound</c>.</summary>
    public static void playCarFlipSound() => playEffect(audioManager?.defaultSoundEffectSource, static m => m.cardFlipSoundClip, static m => m.flipVolume);

    public static void playCardFlipSound(AudioSource? source) => playEffect(source, static m => m.cardFlipSoundClip, static m => m.flipVolume);

    public static void playCardFlipSound(AudioSource? source, float volume) => playEffect(source, static m => m.cardFlipSoundClip, volume);

    /// <summary>Sound of a lane of buttons sliding.</summary>
    public static void playWhooshSound() => playEffect(audioManager?.defaultSoundEffectSource, static m => m.whooshSoundClip, static m => m.whooshVolume);

    public static void playWhooshSound(AudioSource? source) => playEffect(source, static m => m.whooshSoundClip, static m => m.whooshVolume);

    public static void playWhooshSound(AudioSource? source, float volume) => playEffect(source, static m => m.whooshSoundClip, volume);

    /// <summary>Sound of a whole screen sliding.</summary>
    public static void playSwipeSound() => playEffect(audioManager?.defaultSoundEffectSource, static m => m.swipeSoundClip, static m => m.swipeVolume);

    public static void playSwipeSound(AudioSource? source) => playEffect(source, static m => m.swipeSoundClip, static m => m.swipeVolume);

    public static void playSwipeSound(AudioSource? source, float volume) => playEffect(source, static m => m.swipeSoundClip, volume);

    /// <summary>Sound of a close or options button popping in or out.</summary>
    public static void playClickBeepBopSound() => playEffect(audioManager?.defaultSoundEffectSource, static m => m.clickBeepBopClip, static m => m.clickBeepBopVolume);

    public static void playClickBeepBopSound(AudioSource? source) => playEffect(source, static m => m.clickBeepBopClip, static m => m.clickBeepBopVolume);

    public static void playClickBeepBopSound(AudioSource? source, float volume) => playEffect(source, static m => m.clickBeepBopClip, volume);

    /// <summary>Sound of the selection making no valid hand.</summary>
    public static void playCardSelectedNoValidHandSound() => playEffect(audioManager?.defaultSoundEffectSource, static m => m.noValidHandClip, static m => m.noValidHandVolume);

    public static void playCardSelectedNoValidHandSound(AudioSource? source) => playEffect(source, static m => m.noValidHandClip, static m => m.noValidHandVolume);

    public static void playCardSelectedNoValidHandSound(AudioSource? source, float volume) => playEffect(source, static m => m.noValidHandClip, volume);

    /// <summary>Sound of the selected cards starting their valid-hand animation.</summary>
    public static void playCardSelectedValidHandSound() => playEffect(audioManager?.defaultSoundEffectSource, static m => m.validHandClip, static m => m.validHandVolume);

    public static void playCardSelectedValidHandSound(AudioSource? source) => playEffect(source, static m => m.validHandClip, static m => m.validHandVolume);

    public static void playCardSelectedValidHandSound(AudioSource? source, float volume) => playEffect(source, static m => m.validHandClip, volume);

    /// <summary>Sound of a played hand's cards being discarded.</summary>
    public static void playCardDiscardSound() => playEffect(audioManager?.defaultSoundEffectSource, static m => m.cardDiscardClip, static m => m.cardDiscardVolume);

    public static void playCardDiscardSound(AudioSource? source) => playEffect(source, static m => m.cardDiscardClip, static m => m.cardDiscardVolume);

    public static void playCardDiscardSound(AudioSource? source, float volume) => playEffect(source, static m => m.cardDiscardClip, volume);
    // Every effect comes in three forms: its own volume on the default player, its own volume on a
    // given player, or a given volume on a given player.
    private static void playEffect(AudioSource? source, Func<AudioManager, AudioClip?> clip, Func<AudioManager, float> volume)
    {
        if (audioManager is { } m)
        {
            playSoundEffect(source, clip(m), volume(m));
        }
    }

    private static void playEffect(AudioSource? source, Func<AudioManager, AudioClip?> clip, float volume)
    {
        if (audioManager is { } m)
        {
            playSoundEffect(source, clip(m), volume);
        }
    }

    protected override void OnCreate() => audioManager = this;

    protected override void OnDestroy()
    {
        if (audioManager == this)
        {
            audioManager = null;
        }
    }
}
