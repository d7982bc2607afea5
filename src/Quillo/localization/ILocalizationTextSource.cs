namespace Quillo.localization;

/// <summary>Where the language text files come from, by resource path without extension.</summary>
public interface ILocalizationTextSource
{
    /// <summary>The file's text, or none when nothing is stored at that path.</summary>
    string? loadText(string resourcePath);
}
