namespace Quillo.Engine.Audio;

/// <summary>
/// Loudness over a note's life, in seconds: a linear rise over <see cref="Attack"/>, then an exponential fall
/// with time constant <see cref="Decay"/> (0: none), and a linear fade over the last <see cref="Release"/>.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Release)
{
    /// <summary>The attack rise and release fade; synthesis loops multiply in the decay step by step.</summary>
    internal double EdgeGain(double time, double duration)
    {
        var gain = Attack > 0 && time < Attack ? time / Attack : 1.0;
        var left = duration - time;
        if (Release > 0 && left < Release)
        {
            gain *= left / Release;
        }
        return gain;
    }

    /// <summary>The factor the decay falls by per sample.</summary>
    internal double DecayStep(int sampleRate) => Decay > 0 ? Math.Exp(-1.0 / (Decay * sampleRate)) : 1.0;
}
