/*
 * Turns a locale name into a SystemLanguage by lower-casing it, dropping any suffix and splitting
 * the rest into subtags. The first subtag decides through a table lookup, except "zh", where
 * parseChinese examines the later ones. Blank or unlisted input gives UNKNOWN rather than an
 * exception.
 */
namespace Quillo.localization;

/// <summary>
/// Reads the desktop's locale ("en-US", "zh-Hant-TW", "pt_BR.UTF-8") as a device language.
/// Only the language matters, except for Chinese, whose script or region tells simplified from traditional.
/// </summary>
public static class SystemLanguageParser
{
    /// <summary>
    /// Keys must be lower case, since parse lower-cases its input and the comparison is ordinal.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByLanguageCode = new(StringComparer.Ordinal)
    {
        ["en"] = SystemLanguage.ENGLISH,
        ["es"] = SystemLanguage.SPANISH,
        ["fr"] = SystemLanguage.FRENCH,
        ["de"] = SystemLanguage.GERMAN,
        ["it"] = SystemLanguage.ITALIAN,
        ["pl"] = SystemLanguage.POLISH,
        ["pt"] = SystemLanguage.PORTUGUESE,
        ["ko"] = SystemLanguage.KOREAN,
        ["ru"] = SystemLanguage.RUSSIAN,
        ["ja"] = SystemLanguage.JAPANESE,
    };

    private static readonly HashSet<string> TraditionalChineseTags = new(StringComparer.Ordinal) { "hant", "tw", "hk", "mo" };

    private static readonly HashSet<string> SimplifiedChineseTags = new(StringComparer.Ordinal) { "hans", "cn", "sg" };

    public static SystemLanguage parse(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName))
        {
            return SystemLanguage.UNKNOWN;
        }
        // POSIX locales carry an encoding and a modifier: "de_DE.UTF-8@euro".
        var name = cultureName.Trim().ToLowerInvariant();
        // Without this cut, "ru.UTF-8" would split into "ru.utf" and "8" and match nothing.
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            name = name[..cut];
        }
        var parts = name.Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
        // Reached by input such as "-" or ".UTF-8", which leaves no subtag.
        if (parts.Length == 0)
        {
            return SystemLanguage.UNKNOWN;
        }
        if (parts[0] == "zh")
        {
            return parseChinese(parts);
        }
        return ByLanguageCode.GetValueOrDefault(parts[0], SystemLanguage.UNKNOWN);
    }

    private static SystemLanguage parseChinese(string[] parts)
    {
        // The first recognised tag wins, so "zh-Hans-HK" is simplified although "hk" alone means
        // traditional; a bare "zh" gives CHINESE.
        foreach (var part in parts.Skip(1))
        {
            if (TraditionalChineseTags.Contains(part))
            {
                return SystemLanguage.CHINESE_TRADITIONAL;
            }
            if (SimplifiedChineseTags.Contains(part))
            {
                return SystemLanguage.CHINESE_SIMPLIFIED;
            }
        }
        return SystemLanguage.CHINESE;
    }
}
