using System.Text.Json;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Text;

/// <summary>The fonts directory's "fonts.json": which files each asset name uses, the fallback, and the word font.</summary>
internal sealed class FontCatalogue
{
    public const string FileName = "fonts.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public string? WordFont { get; set; }

    public FontCatalogueEntry? Fallback { get; set; }

    public Dictionary<string, FontCatalogueEntry>? Assets { get; set; }

    /// <summary>The catalogue in <paramref name="directory"/>, or null (logged) when it is missing or broken.</summary>
    public static FontCatalogue? Load(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            var catalogue = JsonSerializer.Deserialize<FontCatalogue>(File.ReadAllText(path), Options);
            if (catalogue?.Assets is null || catalogue.Assets.Count == 0)
            {
                Log.Error($"font catalogue {path} names no fonts");
                return null;
            }
            return catalogue;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"font catalogue {path} cannot be read: {e.Message}");
            return null;
        }
    }
}
