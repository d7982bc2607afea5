using Quillo.Engine.Audio;

namespace Quillo.audio;

/// <summary>
/// The background tune: twelve calm bars in F major at 84 beats a minute (about 34 s) for a soft pad, a
/// plucked bass, a bell melody and a quiet arpeggio. It is written into a wrapping buffer, so the tails
/// of the last bar ring into the first and the loop has no seam.
/// </summary>
public static class BackgroundMusicClip
{
    public const int SAMPLE_RATE = 22050;
    public const double BEATS_PER_MINUTE = 84;
    public const int BEATS_PER_BAR = 4;

    private const double BEAT = 60 / BEATS_PER_MINUTE;
    private const double BAR = BEAT * BEATS_PER_BAR;

    // One chord per bar, as MIDI notes: root (bass octave) and the three pad notes.
    private static readonly int[][] chords =
    [
        [41, 65, 69, 72], // F
        [38, 62, 65, 69], // Dm
        [46, 62, 65, 70], // Bb
        [36, 60, 64, 67], // C
        [41, 65, 69, 72], // F
        [45, 64, 69, 72], // Am
        [46, 62, 65, 70], // Bb
        [36, 60, 64, 67], // C
        [38, 62, 65, 69], // Dm
        [46, 62, 65, 70], // Bb
        [41, 65, 69, 72], // F
        [36, 60, 64, 67], // C
    ];

    // The melody per bar: (start beat, length in beats, MIDI note).
    private static readonly (double Beat, double Length, int Note)[][] melody =
    [
        [(0, 1, 69), (1, 1, 72), (2, 2, 77)],
        [(0, 1, 76), (1, 1, 74), (2, 2, 69)],
        [(0, 1, 74), (1, 1, 72), (2, 1, 70), (3, 1, 74)],
        [(0, 3, 72), (3, 1, 67)],
        [(0, 1, 69), (1, 1, 72), (2, 1, 74), (3, 1, 72)],
        [(0, 2, 76), (2, 2, 72)],
        [(0, 1, 74), (1, 1, 77), (2, 1, 76), (3, 1, 74)],
        [(0, 4, 72)],
        [(0, 1, 77), (1, 1, 76), (2, 2, 74)],
        [(0, 1, 74), (1, 1, 72), (2, 2, 70)],
        [(0, 1, 69), (1, 1, 72), (2, 1, 69), (3, 1, 65)],
        [(0, 3, 67), (3, 1, 72)],
    ];

    public static double lengthInSeconds => chords.Length * BAR;

    /// <summary>
    /// Composes the tune; its layers (bass, three pad voices, arpeggio, melody) are synthesized in parallel,
    /// then mixed. Given a recipe, it only notes its inputs into it.
    /// </summary>
    public static AudioClip build(SynthesisRecipe? recipe = null)
    {
        Action<SampleBuffer, int>[] layers =
        [
            addBass,
            (buffer, bar) => addPadVoice(buffer, bar, 1),
            (buffer, bar) => addPadVoice(buffer, bar, 2),
            (buffer, bar) => addPadVoice(buffer, bar, 3),
            addArpeggio,
            addMelody,
        ];
        var buffers = new SampleBuffer[layers.Length];
        Parallel.For(0, layers.Length, layer =>
        {
            var buffer = new SampleBuffer(SAMPLE_RATE, lengthInSeconds, wraps: true, recipe);
            for (var bar = 0; bar < chords.Length; bar++)
            {
                layers[layer](buffer, bar);
            }
            buffers[layer] = buffer;
        });
        for (var layer = 1; layer < buffers.Length; layer++)
        {
            buffers[0].Mix(buffers[layer]);
        }
        buffers[0].Normalize(0.8);
        return buffers[0].ToClip("backgroundMusic");
    }

    private static void addMelody(SampleBuffer buffer, int bar)
    {
        foreach (var (beat, length, note) in melody[bar])
        {
            buffer.AddTone((bar * BAR) + (beat * BEAT), (length * BEAT) + 0.35, frequency(note), frequency(note), 0.2, Waveform.Bell, new Envelope(0.01, 0.55, 0.3));
        }
    }

    private static void addBass(SampleBuffer buffer, int bar)
    {
        var barStart = bar * BAR;
        var root = chords[bar][0];
        buffer.AddTone(barStart, (2 * BEAT) + 0.2, frequency(root), frequency(root), 0.28, Waveform.Sine, new Envelope(0.01, 0.7, 0.2));
        buffer.AddTone(barStart + (2 * BEAT), (2 * BEAT) + 0.2, frequency(root + 7), frequency(root + 7), 0.2, Waveform.Sine, new Envelope(0.01, 0.6, 0.2));
    }

    private static void addPadVoice(SampleBuffer buffer, int bar, int voice)
    {
        var note = chords[bar][voice];
        buffer.AddTone(bar * BAR, BAR + 0.5, frequency(note), frequency(note), 0.06, Waveform.Triangle, new Envelope(0.4, 0, 0.8));
    }

    private static void addArpeggio(SampleBuffer buffer, int bar)
    {
        var barStart = bar * BAR;
        var chord = chords[bar];
        int[] pattern = [chord[1] + 12, chord[2] + 12, chord[3] + 12, chord[2] + 12];
        for (var step = 0; step < 8; step++)
        {
            var note = pattern[step % pattern.Length];
            buffer.AddTone(barStart + (step * BEAT / 2), 0.4, frequency(note), frequency(note), 0.05, Waveform.Bell, new Envelope(0.005, 0.15, 0.1));
        }
    }

    private static double frequency(int midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12.0);
}
