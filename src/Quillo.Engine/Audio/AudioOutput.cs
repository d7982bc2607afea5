using Microsoft.Xna.Framework.Audio;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Audio;

/// <summary>
/// The sound device, which is one per process (MonoGame's audio is process-wide). The first clip that
/// needs it opens it; with no device, or after <see cref="Disable"/>, every source plays silently and
/// the reason is logged once.
/// </summary>
public static class AudioOutput
{
    private static readonly object Gate = new();
    private static bool silent;

    /// <summary>True once the game plays silently: no device was found, or sound was switched off for the run.</summary>
    public static bool IsSilent
    {
        get
        {
            lock (Gate)
            {
                return silent;
            }
        }
    }

    /// <summary>Plays everything silently from now on (the <c>--mute</c> option).</summary>
    public static void Disable(string reason)
    {
        lock (Gate)
        {
            if (!silent)
            {
                silent = true;
                Log.Info($"sound is off: {reason}");
            }
        }
    }

    internal static SoundEffect? CreateSoundEffect(AudioClip clip)
    {
        lock (Gate)
        {
            if (silent)
            {
                return null;
            }
            try
            {
                var channels = clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo;
                return new SoundEffect(clip.ToPcmBytes(), clip.SampleRate, channels);
            }
            catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
            {
                silent = true;
                Log.Warn($"no audio device ({e.GetType().Name}: {e.Message}); the game runs silent");
                return null;
            }
        }
    }
}
