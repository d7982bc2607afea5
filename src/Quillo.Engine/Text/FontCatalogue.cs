using System.Text.Json;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Text;

/// <summary>
/// The fonts directory's "fonts.json": which files each asset name uses, the fallback, and the word font.
/// Read from the document tree rather than by reflection, which costs more at start-up than the whole file.
/// Property names match in any case; comments and trailing commas are allowed.
/// </summary>
internal sealed class FontCatalogue
{
    public const string FileName = "fonts.json";

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private FontCatalogue(string? wordFont, FontCatalogueEntry? fallback, Dictionary<string, FontCatalogueEntry> assets)
    {
        WordFont = wordFont;
        Fallback = fallback;
        Assets = assets;
    }

    public string? WordFont { get; }

    public FontCatalogueEntry? Fallback { get; }

    /// <summary>Never empty, in the file's order.</summary>
    public Dictionary<string, FontCatalogueEntry> Assets { get; }

    /// <summary>The catalogue in <paramref name="directory"/>, or null (logged) when it is missing or broken.</summary>
    public static FontCatalogue? Load(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"font catalogue {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The catalogue in <paramref name="json"/>, or null (logged against <paramref name="source"/>) when it is broken.</summary>
    public static FontCatalogue? Parse(string json, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            var root = document.RootElement;
            Expect(root, JsonValueKind.Object, "the catalogue");
            var assets = new Dictionary<string, FontCatalogueEntry>(StringComparer.Ordinal);
            if (Property(root, "assets") is { } listed)
            {
                Expect(listed, JsonValueKind.Object, "assets");
                foreach (var asset in listed.EnumerateObject())
                {
                    assets[asset.Name] = Entry(asset.Value, $"asset \"{asset.Name}\"");
                }
            }
            if (assets.Count == 0)
            {
                Log.Error($"font catalogue {source} names no fonts");
                return null;
            }
            var fallback = Property(root, "fallback") is { } entry ? Entry(entry, "fallback") : null;
            return new FontCatalogue(Text(root, "wordFont"), fallback, assets);
        }
        catch (JsonException e)
        {
            Log.Error($"font catalogue {source} cannot be read: {e.Message}");
            return null;
        }
    }

    private static FontCatalogueEntry Entry(JsonElement element, string what)
    {
        Expect(element, JsonValueKind.Object, what);
        var zeroDescender = Property(element, "zeroDescender") is { } flag && Flag(flag, $"{what}: zeroDescender");
        return new FontCatalogueEntry(Text(element, "regular"), Text(element, "bold"), zeroDescender);
    }

    /// <summary>The named property, ignoring case; the last one when it appears more than once; null when absent or JSON null.</summary>
    private static JsonElement? Property(JsonElement owner, string name)
    {
        JsonElement? found = null;
        foreach (var property in owner.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                found = property.Value;
            }
        }
        return found is { ValueKind: JsonValueKind.Null } ? null : found;
    }

    private static string? Text(JsonElement owner, string name)
    {
        if (Property(owner, name) is not { } value)
        {
            return null;
        }
        Expect(value, JsonValueKind.String, name);
        return value.GetString();
    }

    private static bool Flag(JsonElement value, string what) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new JsonException($"{what} is {Describe(value.ValueKind)}, not true or false"),
    };

    private static void Expect(JsonElement value, JsonValueKind kind, string what)
    {
        if (value.ValueKind != kind)
        {
            throw new JsonException($"{what} is {Describe(value.ValueKind)}, not {Describe(kind)}");
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
