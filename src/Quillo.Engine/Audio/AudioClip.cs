/*
 * Holds a sound as 16-bit samples and turns it into a device sound on demand. The constructor
 * checks the format, so the frame count and length can divide without further checks.
 * GetSoundEffect passes the clip to AudioOutput, which calls back into ToPcmBytes for the raw
 * bytes, and the result is kept for later calls.
 */
namespace Quillo.Engine.Audio;

/// <summary>A sound: 16-bit PCM samples (interleaved when stereo) at a sample rate, with a name.</summary>
public sealed class AudioClip
{
    private readonly short[] samples;
    private Microsoft.Xna.Framework.Audio.SoundEffect? soundEffect;
    private bool soundEffectTried;

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, 48000);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        }
        // Stereo samples come in left and right pairs, so 3 samples with 2 channels are refused.
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("a stereo clip needs whole frames", nameof(samples));
        }
        Name = name;
        // The array is kept, not copied, so the caller must not change it afterwards.
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public ReadOnlySpan<short> Samples => samples;

    public int FrameCount => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A clip from samples in [-1, 1]; values beyond are clipped.</summary>
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // The cast drops the fraction: 0.5 becomes 16383, and -1 becomes -32767.
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
        return new AudioClip(name, pcm, sampleRate, channels);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    internal byte[] ToPcmBytes()
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Low byte first: -2 (0xFFFE) is stored as FE, FF.
            bytes[2 * i] = (byte)samples[i];
            bytes[(2 * i) + 1] = (byte)(samples[i] >> 8);
        }
        return bytes;
    }

    /// <summary>The device's copy of the clip, made on first use; null when the game runs silent.</summary>
    internal Microsoft.Xna.Framework.Audio.SoundEffect? GetSoundEffect()
    {
        if (!soundEffectTried && samples.Length > 0)
        {
            // Set before the attempt, so a null result is remembered and the device is not asked
            // again for this clip.
            soundEffectTried = true;
            soundEffect = AudioOutput.CreateSoundEffect(this);
        }
        return soundEffect;
    }
}
