/*
 * Pins down how a clip computes its length, converts float samples and validates its format.
 */
using Quillo.Engine.Audio;

namespace Quillo.Tests.Engine.Audio;

public class AudioClipTests
{
    /// <summary>
    /// In the stereo row, 8820 samples are 4410 frames, which at 44100 per second last 0.1 seconds.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 22050, 1f)]
    [InlineData(44100, 1, 4410, 0.1f)]
    [InlineData(44100, 2, 8820, 0.1f)]
    public void LengthCountsFramesNotSamples(int rate, int channels, int samples, float seconds)
    {
        var clip = new AudioClip("c", new short[samples], rate, channels);

        Assert.Equal(seconds, clip.Length, 4);
    }

    [Fact]
    public void FloatSamplesBeyondTheUnitRangeAreClipped()
    {
        var clip = AudioClip.FromFloats("c", [2f, -2f, 0.5f], 22050);

        // The negative limit is -32767, not short.MinValue, and 0.5 gives 16383, the fraction
        // being dropped.
        Assert.Equal([short.MaxValue, (short)-short.MaxValue, (short)(short.MaxValue / 2)], clip.Samples.ToArray());
    }

    [Theory]
    [InlineData(22050, 3, 10)]
    [InlineData(22050, 2, 3)]
    [InlineData(100, 1, 10)]
    [InlineData(96000, 1, 10)]
    public void ImpossibleFormatsAreRejected(int rate, int channels, int samples)
    {
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("c", new short[samples], rate, channels));
    }
}
