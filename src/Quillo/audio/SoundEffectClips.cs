using Quillo.Engine.Audio;

namespace Quillo.audio;

/// <summary>
/// The nine effect cues, synthesized: short and soft, each with its own character so that a tap, a card
/// and a screen never sound alike. Given a recipe, a builder only notes its inputs into it.
/// </summary>
public static class SoundEffectClips
{
    public const int SAMPLE_RATE = 44100;

    /// <summary>A small wooden click.</summary>
    public static AudioClip buildButtonTapClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.06, recipe: recipe);
        buffer.AddTone(0, 0.06, 1400, 900, 0.6, Waveform.Sine, new Envelope(0.001, 0.012, 0.01));
        buffer.AddNoise(0, 0.02, 5000, 2500, 0.35, new Envelope(0.0005, 0.004, 0.005), seed: 11);
        return finish(buffer, "buttonTap", 0.7);
    }

    /// <summary>A card sliding over felt: a rising brush.</summary>
    public static AudioClip buildCardDealMoveClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.2, recipe: recipe);
        buffer.AddNoise(0, 0.2, 1200, 5200, 1, new Envelope(0.035, 0.07, 0.04), seed: 23);
        return finish(buffer, "cardDealMove", 0.8);
    }

    /// <summary>A card turning over: a crisp snap on a soft knock.</summary>
    public static AudioClip buildCardFlipClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.08, recipe: recipe);
        buffer.AddNoise(0, 0.05, 7000, 2000, 1, new Envelope(0.0008, 0.012, 0.01), seed: 37);
        buffer.AddTone(0, 0.08, 220, 150, 0.5, Waveform.Sine, new Envelope(0.002, 0.02, 0.02));
        return finish(buffer, "cardFlip", 0.8);
    }

    /// <summary>A row of buttons sliding: a short airy rise and fall.</summary>
    public static AudioClip buildWhooshClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.32, recipe: recipe);
        buffer.AddNoise(0, 0.32, 500, 2800, 1, new Envelope(0.13, 0.1, 0.12), seed: 41);
        return finish(buffer, "whoosh", 0.7);
    }

    /// <summary>A whole screen sliding: a longer, darker sweep downwards.</summary>
    public static AudioClip buildSwipeClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.45, recipe: recipe);
        buffer.AddNoise(0, 0.45, 3200, 350, 1, new Envelope(0.05, 0.18, 0.15), seed: 53);
        buffer.AddTone(0, 0.45, 180, 90, 0.15, Waveform.Sine, new Envelope(0.06, 0.15, 0.15));
        return finish(buffer, "swipe", 0.7);
    }

    /// <summary>A close or options button popping: click, then two quick rising blips.</summary>
    public static AudioClip buildClickBeepBopClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.1, recipe: recipe);
        buffer.AddNoise(0, 0.01, 6000, 3000, 0.4, new Envelope(0.0005, 0.003, 0.003), seed: 61);
        buffer.AddTone(0.005, 0.04, 880, 900, 0.45, Waveform.SoftSquare, new Envelope(0.002, 0.02, 0.01));
        buffer.AddTone(0.045, 0.055, 1320, 1340, 0.4, Waveform.SoftSquare, new Envelope(0.002, 0.025, 0.015));
        return finish(buffer, "clickBeepBop", 0.65);
    }

    /// <summary>The selection makes no hand: two low notes stepping down, gently.</summary>
    public static AudioClip buildNoValidHandClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.34, recipe: recipe);
        buffer.AddTone(0, 0.15, 392, 388, 0.6, Waveform.Triangle, new Envelope(0.008, 0.12, 0.03));
        buffer.AddTone(0.13, 0.21, 311, 300, 0.6, Waveform.Triangle, new Envelope(0.008, 0.12, 0.06));
        return finish(buffer, "noValidHand", 0.6);
    }

    /// <summary>The selection makes a hand: a bright rising arpeggio of bells.</summary>
    public static AudioClip buildValidHandClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.5, recipe: recipe);
        double[] notes = [523.25, 659.25, 783.99, 1046.5];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.06;
            buffer.AddTone(start, 0.5 - start, notes[i], notes[i], 0.45, Waveform.Bell, new Envelope(0.003, 0.13, 0.05));
        }
        return finish(buffer, "validHand", 0.75);
    }

    /// <summary>Played cards leaving: a quick shuffle of three brushes over a soft thud.</summary>
    public static AudioClip buildCardDiscardClip(SynthesisRecipe? recipe = null)
    {
        var buffer = new SampleBuffer(SAMPLE_RATE, 0.3, recipe: recipe);
        for (var i = 0; i < 3; i++)
        {
            buffer.AddNoise(i * 0.055, 0.09, 2500, 4200, 0.8 - (i * 0.15), new Envelope(0.006, 0.03, 0.03), seed: 71 + i);
        }
        buffer.AddTone(0.12, 0.18, 130, 90, 0.5, Waveform.Sine, new Envelope(0.004, 0.06, 0.05));
        return finish(buffer, "cardDiscard", 0.75);
    }

    private static AudioClip finish(SampleBuffer buffer, string name, double peak)
    {
        buffer.Normalize(peak);
        return buffer.ToClip(name);
    }
}
