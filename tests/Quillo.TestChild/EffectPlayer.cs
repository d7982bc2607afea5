using Quillo.audio;
using Quillo.Engine.Audio;
using Quillo.Engine.Scene;
using Quillo.settings;

namespace Quillo.TestChild;

/// <summary>
/// Plays the valid-hand effect and a tap through the game's audio manager with sound effects on or off,
/// and keeps the scene running while they sound; exits with <see cref="NoDeviceExitCode"/> when it ran
/// silent. The device is whatever OpenAL is configured to open: a test points it at the wave-file driver
/// and reads what reached the mixer.
/// </summary>
public static class EffectPlayer
{
    public const string Mode = "play-effect";
    public const int NoDeviceExitCode = 3;

    public static int Run(bool soundEffectsOn)
    {
        var scene = new Scene();
        scene.CreateObject("Settings").AddComponent<Settings>();
        AudioManagerBuilder.build(scene.Root, GameAudioClips.synthesize());
        Settings.allowSoundEffects = soundEffectsOn;

        // A silent clip opens the device either way, so a switched-off run still writes a (silent) mix.
        scene.CreateObject("Probe").AddComponent<AudioSource>().PlayOneShot(new AudioClip("silence", new short[2205], 22050));
        AudioManager.playCardSelectedValidHandSound();
        AudioManager.playButtonTap();
        for (var frame = 0; frame < 40; frame++)
        {
            scene.Update(0.02f);
            Thread.Sleep(20);
        }
        return AudioOutput.IsSilent ? NoDeviceExitCode : 0;
    }
}
