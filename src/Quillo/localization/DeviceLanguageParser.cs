/*
 * Turns a locale name into a DeviceLanguage in stages: parse normalises the text, drops the
 * encoding and modifier, splits the rest into tags and looks up the first, while parseChinese
 * examines the later tags for Chinese. Blank or unlisted input gives UNKNOWN instead of an
 * exception.
 */
namespace Quillo.localization;

/// <summary>
/// Reads the desktop's locale ("en-US", "zh-Hant-TW", "pt_BR.UTF-8") as a device language.
/// Only the language matters, except for Chinese, whose script or region tells simplified from traditional.
/// </summary>
public static class DeviceLanguageParser
{
    /// <summary>
    /// Keys must be lower case, since the comparison is ordinal and parse lower-cases its input.
    /// "zh" is absent because it branches off before the lookup.
    /// </summary>
    private static readonly Dictionary<string, DeviceLanguage> ByLanguageCode = new(StringComparer.Ordinal)
    {
        ["en"] = DeviceLanguage.ENGLISH,
        ["es"] = DeviceLanguage.SPANISH,
        ["fr"] = DeviceLanguage.FRENCH,
        ["de"] = DeviceLanguage.GERMAN,
        ["it"] = DeviceLanguage.ITALIAN,
        ["pl"] = DeviceLanguage.POLISH,
        ["pt"] = DeviceLanguage.PORTUGUESE,
        ["ko"] = DeviceLanguage.KOREAN,
        ["ru"] = DeviceLanguage.RUSSIAN,
        ["ja"] = DeviceLanguage.JAPANESE,
    };

    private static readonly HashSet<string> TraditionalChineseTags = new(StringComparer.Ordinal) { "hant", "tw", "hk", "mo" };

    private static readonly HashSet<string> SimplifiedChineseTags = new(StringComparer.Ordinal) { "hans", "cn", "sg" };

    public static DeviceLanguage parse(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName))
        {
            return DeviceLanguage.UNKNOWN;
        }
        // POSIX locales carry an encoding and a modifier: "de_DE.UTF-8@euro".
        var name = cultureName.Trim().ToLowerInvariant();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            name = name[..cut];
        }
        // "pt_br" gives "pt" and "br"; a name of separators only, or one starting with a dot,
        // leaves no parts.
        var parts = name.Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return DeviceLanguage.UNKNOWN;
        }
        if (parts[0] == "zh")
        {
            return parseChinese(parts);
        }
        return ByLanguageCode.GetValueOrDefault(parts[0], DeviceLanguage.UNKNOWN);
    }

    private static DeviceLanguage parseChinese(string[] parts)
    {
        // The first recognised tag decides, so "zh-Hans-HK" is simplified although "hk" alone
        // means traditional.
        foreach (var part in parts.Skip(1))
        {
            if (TraditionalChineseTags.Contains(part))
            {
                return DeviceLanguage.CHINESE_TRADITIONAL;
            }
            if (SimplifiedChineseTags.Contains(part))
            {
                return DeviceLanguage.CHINESE_SIMPLIFIED;
            }
        }
        return DeviceLanguage.CHINESE;
    }
}
