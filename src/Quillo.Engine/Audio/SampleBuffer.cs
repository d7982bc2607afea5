using System.Globalization;
using System.Text;

namespace Quillo.Engine.Audio;

/// <summary>
/// A mono mixing buffer that synthesized sounds are added into. A wrapping buffer (for looping music)
/// folds what runs past its end back onto its start, so the loop joins without a click. A buffer made
/// with a <see cref="SynthesisRecipe"/> renders nothing: it notes what it is asked into the recipe.
/// </summary>
public sealed class SampleBuffer
{
    private readonly float[] samples;
    private readonly bool wraps;
    private readonly SynthesisRecipe? recipe;
    private readonly StringBuilder? steps;

    public SampleBuffer(int sampleRate, double seconds, bool wraps = false, SynthesisRecipe? recipe = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        this.wraps = wraps;
        this.recipe = recipe;
        if (recipe == null)
        {
            samples = new float[(int)Math.Ceiling(seconds * sampleRate)];
        }
        else
        {
            samples = [];
            steps = new StringBuilder();
            Note("buffer", sampleRate, seconds, wraps ? 1 : 0);
        }
    }

    public int SampleRate { get; }

    public double Seconds => (double)samples.Length / SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Adds a tone gliding from <paramref name="startFrequency"/> to <paramref name="endFrequency"/> (Hz, exponentially).</summary>
    public void AddTone(double start, double duration, double startFrequency, double endFrequency, double amplitude, Waveform waveform, Envelope envelope)
    {
        if (steps != null)
        {
            Note("tone", start, duration, startFrequency, endFrequency, amplitude, (int)waveform, envelope.Attack, envelope.Decay, envelope.Release);
            return;
        }
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var phase = 0.0;
        var frequency = startFrequency;
        var glide = Math.Pow(endFrequency / startFrequency, 1.0 / Math.Max(1, count));
        var decay = 1.0;
        var decayStep = envelope.DecayStep(SampleRate);
        var attackSamples = (int)(envelope.Attack * SampleRate);
        // The bell's overtones fade faster than its fundamental.
        double second = 0.35, third = 0.18;
        var secondStep = Math.Exp(-9.0 / SampleRate);
        var thirdStep = Math.Exp(-16.0 / SampleRate);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            phase += frequency / SampleRate;
            phase -= Math.Floor(phase);
            frequency *= glide;
            var wave = waveform switch
            {
                Waveform.Sine => SineTable.At(phase),
                Waveform.Triangle => 1 - (4 * Math.Abs(phase - 0.5)),
                Waveform.Bell => SineTable.At(phase) + (second * SineTable.At(2 * phase)) + (third * SineTable.At(3 * phase)),
                _ => SineTable.At(phase) + (SineTable.At(3 * phase) / 3) + (SineTable.At(5 * phase) / 8),
            };
            Add(first + i, wave * envelope.EdgeGain(t, duration) * decay * amplitude);
            if (i >= attackSamples)
            {
                decay *= decayStep;
            }
            second *= secondStep;
            third *= thirdStep;
        }
    }

    /// <summary>
    /// Adds noise through a low-pass filter whose cutoff glides from <paramref name="startCutoff"/> to
    /// <paramref name="endCutoff"/> (Hz): a brush, a swish or a breath. The same seed gives the same noise.
    /// </summary>
    public void AddNoise(double start, double duration, double startCutoff, double endCutoff, double amplitude, Envelope envelope, int seed)
    {
        if (steps != null)
        {
            Note("noise", start, duration, startCutoff, endCutoff, amplitude, envelope.Attack, envelope.Decay, envelope.Release, seed);
            return;
        }
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var random = new Random(seed);
        var decay = 1.0;
        var decayStep = envelope.DecayStep(SampleRate);
        var attackSamples = (int)(envelope.Attack * SampleRate);
        double low = 0, lower = 0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var cutoff = startCutoff + ((endCutoff - startCutoff) * t / duration);
            var alpha = 1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate);
            low += alpha * ((random.NextDouble() * 2) - 1 - low);
            lower += alpha * (low - lower);
            Add(first + i, lower * 2.5 * envelope.EdgeGain(t, duration) * decay * amplitude);
            if (i >= attackSamples)
            {
                decay *= decayStep;
            }
        }
    }

    /// <summary>Adds another buffer of the same rate into this one, sample by sample from the start.</summary>
    public void Mix(SampleBuffer other)
    {
        if (other.SampleRate != SampleRate)
        {
            throw new ArgumentException("buffers of different sample rates do not mix", nameof(other));
        }
        if (steps != null)
        {
            steps.Append("mix[").Append(other.steps).Append(']');
            return;
        }
        var count = Math.Min(samples.Length, other.samples.Length);
        for (var i = 0; i < count; i++)
        {
            samples[i] += other.samples[i];
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(double peak)
    {
        if (steps != null)
        {
            Note("normalize", peak);
            return;
        }
        var max = 0f;
        foreach (var sample in samples)
        {
            max = Math.Max(max, Math.Abs(sample));
        }
        if (max <= 0)
        {
            return;
        }
        var scale = (float)(peak / max);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    /// <summary>The clip; a buffer that only notes its steps hands them to its recipe and gives an empty clip.</summary>
    public AudioClip ToClip(string name)
    {
        if (recipe != null)
        {
            recipe.AddClip(name, steps!.ToString());
        }
        return AudioClip.FromFloats(name, samples, SampleRate);
    }

    private void Note(string step, params double[] values)
    {
        steps!.Append(step);
        foreach (var value in values)
        {
            steps.Append(' ').Append(value.ToString("R", CultureInfo.InvariantCulture));
        }
        steps.Append(';');
    }

    private void Add(int index, double value)
    {
        if (index < 0)
        {
            return;
        }
        if (index >= samples.Length)
        {
            if (!wraps)
            {
                return;
            }
            index %= samples.Length;
        }
        samples[index] += (float)value;
    }
}
