using Quillo.audio;
using Quillo.Engine.Audio;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.settings;

namespace Quillo.Tests.audio;

/// <summary>
/// A fresh scene with the settings and the audio manager, over preferences the test fills first. Clips
/// are short silences with their own names, so a test sees which clip played without waiting for it.
/// </summary>
internal sealed class AudioTestScene
{
    public AudioTestScene(IPreferences? encrypted = null)
    {
        SceneFaultWatch.Watch(Scene);
        Scene.Services.EncryptedPreferences = encrypted ?? new MemoryPreferences();
        Scene.Services.Platform = Platform;
        Settings = Scene.CreateObject("Settings").AddComponent<Settings>();
        Manager = AudioManagerBuilder.build(Scene.Root, Clips);
    }

    public static GameAudioClips Clips { get; } = new(
        Silence("backgroundMusic", 2f),
        Silence("buttonTap", 0.05f),
        Silence("cardDealMove", 0.2f),
        Silence("cardFlip", 0.08f),
        Silence("whoosh", 0.3f),
        Silence("swipe", 0.45f),
        Silence("clickBeepBop", 0.1f),
        Silence("noValidHand", 0.3f),
        Silence("validHand", 0.5f),
        Silence("cardDiscard", 0.3f));

    public Scene Scene { get; } = new();

    public HeadlessPlatform Platform { get; } = new();

    public Settings Settings { get; }

    public AudioManager Manager { get; }

    public AudioSource Music => Manager.backgroundMusicAudioSource!;

    public AudioSource Effects => Manager.defaultSoundEffectSource!;

    public AudioSource NewPlayer(string name) => Scene.CreateObject(name).AddComponent<AudioSource>();

    private static AudioClip Silence(string name, float seconds) => new(name, new short[(int)(seconds * 22050)], 22050);
}
