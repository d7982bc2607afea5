namespace Quillo.Engine.Text;

/// <summary>The font files of one asset in the catalogue: file names in the fonts directory.</summary>
internal sealed class FontCatalogueEntry
{
    public string? Regular { get; set; }

    public string? Bold { get; set; }

    /// <summary>Lines of this face end at the baseline: its descenders hang below the text box.</summary>
    public bool ZeroDescender { get; set; }
}
