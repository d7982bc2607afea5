/*
 * Checks what SampleBuffer holds after drawing tones and noise, shaping them with an envelope and
 * normalizing. Each test fills buffers of its own and reads Samples back. The rate is 8000 Hz
 * throughout, so 800 samples span 0.1 s.
 */
using Quillo.Engine.Audio;

namespace Quillo.Tests.Engine.Audio;

public class SampleBufferTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ToneRunningPastTheEndFoldsOntoTheStartOnlyWhenWrapping(bool wraps)
    {
        var buffer = new SampleBuffer(8000, 1.0, wraps);

        // The tone runs from 0.9 s to 1.2 s in a 1 s buffer, so 0.2 s, or 1600 samples, passes the
        // end. The first 1000 samples therefore hear it only if it folds.
        buffer.AddTone(0.9, 0.3, 440, 440, 0.5, Waveform.Sine, new Envelope(0, 0, 0));

        var head = buffer.Samples[..1000].ToArray();
        Assert.Equal(wraps, head.Any(s => Math.Abs(s) > 0.1f));
    }

    [Fact]
    public void NoiseIsReproducibleBySeed()
    {
        var a = new SampleBuffer(8000, 0.1);
        var b = new SampleBuffer(8000, 0.1);
        var c = new SampleBuffer(8000, 0.1);

        a.AddNoise(0, 0.1, 2000, 2000, 1, new Envelope(0, 0, 0), seed: 5);
        b.AddNoise(0, 0.1, 2000, 2000, 1, new Envelope(0, 0, 0), seed: 5);
        c.AddNoise(0, 0.1, 2000, 2000, 1, new Envelope(0, 0, 0), seed: 6);

        Assert.Equal(a.Samples.ToArray(), b.Samples.ToArray());
        Assert.NotEqual(a.Samples.ToArray(), c.Samples.ToArray());
    }

    [Fact]
    public void EnvelopeRisesThenFallsAndEndsSilent()
    {
        var buffer = new SampleBuffer(8000, 1.0);

        buffer.AddTone(0, 1.0, 200, 200, 1, Waveform.Triangle, new Envelope(0.1, 0.2, 0.1));

        static float Peak(ReadOnlySpan<float> part) => part.ToArray().Max(Math.Abs);
        var samples = buffer.Samples;
        // Compares the first 10 ms with 0.1 to 0.2 s, then that same stretch with 0.5 to 0.6 s.
        Assert.True(Peak(samples[..80]) < Peak(samples[800..1600]));
        Assert.True(Peak(samples[4000..4800]) < Peak(samples[800..1600]));
        Assert.True(Peak(samples[^8..]) < 0.01f);
    }

    [Fact]
    public void NormalizeBringsThePeakToTheGivenLevel()
    {
        var buffer = new SampleBuffer(8000, 0.5);
        buffer.AddTone(0, 0.5, 300, 300, 3, Waveform.Sine, new Envelope(0, 0, 0));

        buffer.Normalize(0.7);

        Assert.Equal(0.7f, buffer.Samples.ToArray().Max(Math.Abs), 3);
    }
}
