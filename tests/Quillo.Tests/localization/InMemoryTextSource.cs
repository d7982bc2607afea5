using Quillo.localization;

namespace Quillo.Tests.localization;

/// <summary>Language files by resource path; a path with nothing stored reads as missing.</summary>
internal sealed class InMemoryTextSource : ILocalizationTextSource
{
    public Dictionary<string, string> files { get; } = [];

    public int reads { get; private set; }

    public string? loadText(string resourcePath)
    {
        reads++;
        return files.GetValueOrDefault(resourcePath);
    }
}
