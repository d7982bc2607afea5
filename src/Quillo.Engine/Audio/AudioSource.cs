using Quillo.Engine.Scene;

namespace Quillo.Engine.Audio;

/// <summary>
/// A player on a scene object: its own clip (<see cref="Play"/>, optionally looping) and any number of
/// one-shots layered over it (<see cref="PlayOneShot"/>). <see cref="Play"/> on a source paused on the same
/// clip continues where it stopped; otherwise it starts the clip from the beginning. A source that becomes
/// inactive stops, and an inactive or destroyed one plays nothing (nothing would ever let its sounds go).
/// Every start (not a resume) goes into the scene's <see cref="SceneServices.Sounds"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = [];
    private readonly List<Voice> releasing = [];
    private Voice? main;
    private AudioClip? clip;
    private bool loop;
    private float volume = 1f;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
            {
                return;
            }
            clip = value;
            StopMain();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            main?.SetLoop(value);
        }
    }

    /// <summary>0 to 1; a one-shot plays at the volume the source has when it starts, times its own scale.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            main?.SetVolume(volume);
        }
    }

    /// <summary>Whether the source's own clip is playing (not paused, not finished).</summary>
    public bool IsPlaying => main is { IsFinished: false, IsPaused: false };

    public bool IsPaused => main is { IsFinished: false, IsPaused: true };

    /// <summary>How many one-shots are still sounding.</summary>
    public int ActiveOneShots => oneShots.Count(v => !v.IsFinished);

    /// <summary>The one-shots still sounding, oldest first, with the volume each plays at.</summary>
    public IEnumerable<(AudioClip Clip, float Volume)> SoundingOneShots => oneShots.Where(v => !v.IsFinished).Select(v => (v.Clip, v.Volume));

    public void Play()
    {
        if (clip == null || !IsActive)
        {
            return;
        }
        if (main is { IsPaused: true, IsFinished: false } paused && paused.Clip == clip)
        {
            paused.Resume();
            return;
        }
        StopMain();
        main = Voice.Start(clip, volume, loop);
        Scene.Services.Sounds.Record(clip.Name, Scene.Time);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !IsActive)
        {
            return;
        }
        ReleaseFinished();
        oneShots.Add(Voice.Start(oneShot, volume * Math.Clamp(volumeScale, 0f, 1f), loop: false));
        Scene.Services.Sounds.Record(oneShot.Name, Scene.Time);
    }

    public void Pause()
    {
        main?.Pause();
        foreach (var voice in oneShots)
        {
            voice.Pause();
        }
    }

    public void UnPause()
    {
        main?.Resume();
        foreach (var voice in oneShots)
        {
            voice.Resume();
        }
    }

    public void Stop()
    {
        StopMain();
        foreach (var voice in oneShots)
        {
            voice.Stop();
        }
        ReleaseFinished();
    }

    protected internal override void OnUpdate(float deltaTime)
    {
        main?.Advance(deltaTime);
        foreach (var voice in oneShots)
        {
            voice.Advance(deltaTime);
        }
        ReleaseFinished();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        Stop();
        foreach (var voice in releasing)
        {
            voice.Dispose();
        }
        releasing.Clear();
    }

    private void StopMain()
    {
        if (main == null)
        {
            return;
        }
        main.Stop();
        releasing.Add(main);
        main = null;
    }

    // A finished voice may still be sounding its last buffer on the device; it is let go once silent.
    private void ReleaseFinished()
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].IsFinished)
            {
                releasing.Add(oneShots[i]);
                oneShots.RemoveAt(i);
            }
        }
        if (main is { IsFinished: true } done)
        {
            releasing.Add(done);
            main = null;
        }
        for (var i = releasing.Count - 1; i >= 0; i--)
        {
            if (releasing[i].CanRelease)
            {
                releasing[i].Dispose();
                releasing.RemoveAt(i);
            }
        }
    }
}
