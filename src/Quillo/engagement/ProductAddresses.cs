using System.Text.Json;
using Quillo.Engine.Diagnostics;

namespace Quillo.engagement;

/// <summary>
/// The store and web addresses of the maker's products, read from a configuration file. A missing or
/// broken file, or a product missing from it, is logged and leaves that product without addresses, so
/// its row stays hidden.
/// </summary>
public sealed record ProductAddresses(ProductAddress corvell100, ProductAddress corvellEmoticon, ProductAddress tessaly, ProductAddress quillo)
{
    /// <summary>The file's resource path, below the game's Resources folder.</summary>
    public const string PRODUCT_ADDRESSES_RESOURCE_PATH = "MoreApps/product_addresses";

    public const string CORVELL_100_MEMBER = "corvell100";
    public const string CORVELL_EMOTICON_MEMBER = "corvellEmoticon";
    public const string TESSALY_MEMBER = "tessaly";
    public const string QUILLO_MEMBER = "quillo";
    public const string IOS_MEMBER = "ios";
    public const string GOOGLE_PLAY_MEMBER = "googlePlay";
    public const string WEB_MEMBER = "web";

    // Far beyond four products' addresses; anything larger is not this file.
    private const int MAX_LENGTH = 64 * 1024;

    public static readonly ProductAddresses none = new(ProductAddress.none, ProductAddress.none, ProductAddress.none, ProductAddress.none);

    /// <summary>
    /// Reads the file's text: one object with a member per product, each an object of address texts.
    /// Unknown members are ignored; a value that is not a text counts as absent.
    /// </summary>
    public static ProductAddresses read(string? json)
    {
        if (json == null)
        {
            Log.Warn($"no product addresses ('{PRODUCT_ADDRESSES_RESOURCE_PATH}' is missing); no other games are shown");
            return none;
        }
        if (json.Length > MAX_LENGTH)
        {
            Log.Warn($"product addresses '{PRODUCT_ADDRESSES_RESOURCE_PATH}' are {json.Length} characters long, more than {MAX_LENGTH}; no other games are shown");
            return none;
        }
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"product addresses '{PRODUCT_ADDRESSES_RESOURCE_PATH}' are not an object; no other games are shown");
                return none;
            }
            return new ProductAddresses(product(root, CORVELL_100_MEMBER), product(root, CORVELL_EMOTICON_MEMBER),
                product(root, TESSALY_MEMBER), product(root, QUILLO_MEMBER));
        }
        catch (JsonException e)
        {
            Log.Warn($"product addresses '{PRODUCT_ADDRESSES_RESOURCE_PATH}' cannot be read ({e.Message}); no other games are shown");
            return none;
        }
    }

    private static ProductAddress product(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var member) || member.ValueKind != JsonValueKind.Object)
        {
            Log.Warn($"product addresses: '{name}' is missing or not an object; its row stays hidden");
            return ProductAddress.none;
        }
        return new ProductAddress(text(member, IOS_MEMBER), text(member, GOOGLE_PLAY_MEMBER), text(member, WEB_MEMBER));
    }

    private static string text(JsonElement product, string name) =>
        product.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()!.Trim() : "";
}
