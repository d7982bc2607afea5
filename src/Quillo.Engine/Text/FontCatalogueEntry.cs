namespace Quillo.Engine.Text;

/// <summary>The font files of one asset in the catalogue: file names in the fonts directory.</summary>
/// <param name="ZeroDescender">Lines of this face end at the baseline: its descenders hang below the text box.</param>
internal sealed record FontCatalogueEntry(string? Regular, string? Bold, bool ZeroDescender);
