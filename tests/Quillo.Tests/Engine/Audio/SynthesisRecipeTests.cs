/*
 * Checks that a recipe's key depends on the clips noted in it and not on their order, and that a
 * buffer given a recipe yields a clip without frames.
 */
using Quillo.Engine.Audio;

namespace Quillo.Tests.Engine.Audio;

public class SynthesisRecipeTests
{
    [Fact]
    public void TheKeyNamesTheInputsWhateverOrderTheClipsAreNotedIn()
    {
        var first = new SynthesisRecipe();
        Clip(first, "a", 0.5);
        Clip(first, "b", 0.25);
        var second = new SynthesisRecipe();
        Clip(second, "b", 0.25);
        Clip(second, "a", 0.5);
        var changed = new SynthesisRecipe();
        Clip(changed, "a", 0.5);
        // Differs from the first recipe only in the amplitude of b, 0.3 against 0.25, which must
        // be enough to change the key.
        Clip(changed, "b", 0.3);

        Assert.Equal(first.Key, second.Key);
        Assert.NotEqual(first.Key, changed.Key);
    }

    [Fact]
    public void ABufferWithARecipeRendersNothing()
    {
        var clip = Clip(new SynthesisRecipe(), "a", 0.5);

        Assert.Equal(0, clip.FrameCount);
    }

    private static AudioClip Clip(SynthesisRecipe recipe, string name, double amplitude)
    {
        var buffer = new SampleBuffer(22050, 0.1, recipe: recipe);
        buffer.AddTone(0, 0.1, 440, 440, amplitude, Waveform.Sine, new Envelope(0.01, 0.05, 0.01));
        buffer.Normalize(0.8);
        return buffer.ToClip(name);
    }
}
