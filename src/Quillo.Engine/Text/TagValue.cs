namespace Quillo.Engine.Text;

/// <summary>A number written in a tag with its unit ("80%", "0.25em", "12").</summary>
public readonly record struct TagValue(float Amount, TagUnit Unit)
{
    /// <summary>The value in canvas units; percentages are of <paramref name="percentOf"/>, ems of <paramref name="emSize"/>.</summary>
    public float Resolve(float percentOf, float emSize) => Unit switch
    {
        TagUnit.Percent => Amount * percentOf / 100f,
        TagUnit.Em => Amount * emSize,
        _ => Amount,
    };
}
