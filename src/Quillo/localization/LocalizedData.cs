namespace Quillo.localization;

/// <summary>One looked-up text with the key asked for, the language that answered and that language's font.</summary>
public sealed class LocalizedData
{
    /// <summary>The short key asked for; none when no key was given.</summary>
    public string? key;

    public string localizedText = "";

    public string language = "";

    public string? fontToUse;
}
