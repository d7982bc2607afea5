namespace Quillo.Engine.Audio;

/// <summary>The shape of one oscillator period.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A sine with its first overtones, fading faster than the fundamental: a soft mallet or bell.</summary>
    Bell,

    /// <summary>A square with rounded edges (a few odd harmonics): a gentle chiptune voice.</summary>
    SoftSquare,
}
