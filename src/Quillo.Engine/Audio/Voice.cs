/*
 * Plays one clip on two tracks: a clock that Advance moves by the time it is given, and an
 * optional device instance that carries the audible sound. Start builds the voice and tries the
 * device; the state changes after that update the voice's own fields first and then the instance,
 * if there is one. IsFinished comes from the clock, Stop or an empty clip, not from the device, so
 * an owner polls CanRelease before calling Dispose.
 */
using Microsoft.Xna.Framework.Audio;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Audio;

/// <summary>
/// One playing sound of a source. Its progress is counted in scene time, so silent runs and tests see
/// the same playing state as a run with a device; the device's instance, when there is one, follows it.
/// </summary>
internal sealed class Voice : IDisposable
{
    /// <summary>
    /// Shared by all voices, so the play limit is logged once per process rather than for each
    /// overflowing sound.
    /// </summary>
    private static bool reportedLimit;

    private SoundEffectInstance? instance;
    private float position;

    private Voice(AudioClip clip, float volume, bool loop)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
    }

    public AudioClip Clip { get; }

    public float Volume { get; private set; }

    public bool Loop { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>Finished and no longer sounding on the device, so its instance can be let go.</summary>
    public bool CanRelease => IsFinished && (instance == null || instance.IsDisposed || instance.State == SoundState.Stopped);

    public static Voice Start(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(clip, Math.Clamp(volume, 0f, 1f), loop);
        var effect = clip.GetSoundEffect();
        if (effect != null)
        {
            // The device can refuse another instance. The voice then drops its own and carries on
            // silently, with its clock still running.
            try
            {
                voice.instance = effect.CreateInstance();
                voice.instance.IsLooped = loop;
                voice.instance.Volume = voice.Volume;
                voice.instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                voice.instance?.Dispose();
                voice.instance = null;
                if (!reportedLimit)
                {
                    reportedLimit = true;
                    Log.Warn($"too many sounds at once; '{clip.Name}' and later overflowing sounds play silently");
                }
            }
        }
        // An empty clip is finished at once, even when looping, since Advance would never end a
        // looping voice.
        voice.IsFinished = clip.FrameCount == 0;
        return voice;
    }

    public void Advance(float deltaTime)
    {
        if (IsPaused || IsFinished)
        {
            return;
        }
        position += deltaTime;
        // With a clip of 2 seconds, steps adding up to 2 or more finish the voice; a pause adds
        // nothing.
        if (!Loop && position >= Clip.Length)
        {
            IsFinished = true;
        }
    }

    public void SetVolume(float volume)
    {
        Volume = Math.Clamp(volume, 0f, 1f);
        if (instance != null)
        {
            instance.Volume = Volume;
        }
    }

    public void SetLoop(bool loop)
    {
        Loop = loop;
        if (instance != null)
        {
            instance.IsLooped = loop;
        }
    }

    public void Pause()
    {
        if (IsFinished || IsPaused)
        {
            return;
        }
        IsPaused = true;
        instance?.Pause();
    }

    public void Resume()
    {
        if (IsFinished || !IsPaused)
        {
            return;
        }
        IsPaused = false;
        instance?.Resume();
    }

    public void Stop()
    {
        // Finishing is final: Advance, Pause and Resume all return early from here on.
        IsFinished = true;
        IsPaused = false;
        instance?.Stop();
    }

    public void Dispose()
    {
        instance?.Dispose();
        instance = null;
    }
}
