using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Quillo.Engine.Audio;

/// <summary>
/// What a set of clips is synthesized from: every buffer, tone, noise, mix and level the builders ask for,
/// noted by <see cref="SampleBuffer"/>s made with a recipe (which render nothing). Its <see cref="Key"/>
/// names the clips' inputs, so a cache made by another build or for another data folder still serves
/// when the inputs are the same.
/// </summary>
public sealed class SynthesisRecipe
{
    /// <summary>Raise whenever the rendering itself changes (waveforms, envelopes, filters, sample conversion).</summary>
    public const int RenderingVersion = 1;

    private readonly object gate = new();
    private readonly SortedDictionary<string, string> clips = new(StringComparer.Ordinal);

    /// <summary>The same for the same inputs, whatever order (or threads) the clips were noted in.</summary>
    public Guid Key
    {
        get
        {
            var text = new StringBuilder(RenderingVersion.ToString(CultureInfo.InvariantCulture));
            lock (gate)
            {
                foreach (var (name, steps) in clips)
                {
                    text.Append('\n').Append(name).Append(':').Append(steps);
                }
            }
            return new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())).AsSpan(0, 16));
        }
    }

    internal void AddClip(string name, string steps)
    {
        lock (gate)
        {
            clips[name] = steps;
        }
    }
}
