using System.Globalization;

namespace Quillo.Engine.Hosting;

/// <summary>
/// The desktop's language as a culture name ("en-US"): the first POSIX locale variable that names a
/// language (LC_ALL, then LC_MESSAGES, then LANG), else the platform's UI culture, else "en-US".
/// </summary>
public static class SystemLanguage
{
    public const string Fallback = "en-US";

    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);

    public static string Detect(Func<string, string?> environment, CultureInfo platformCulture)
    {
        foreach (var variable in Variables)
        {
            var name = FromLocale(environment(variable));
            if (name != null)
            {
                return name;
            }
        }
        return string.IsNullOrEmpty(platformCulture.Name) ? Fallback : platformCulture.Name;
    }

    /// <summary>"en_US.UTF-8", "de_DE@euro" or "zh_Hant_TW" as "en-US", "de-DE", "zh-Hant-TW"; null for an empty, "C" or "POSIX" locale or one that names no language.</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }
        var name = locale.Trim();
        var cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            name = name[..cut];
        }
        if (name.Length == 0 || name is "C" or "POSIX")
        {
            return null;
        }
        var parts = name.Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetter) || !parts.All(part => part.All(char.IsAsciiLetterOrDigit)))
        {
            return null;
        }
        return string.Join('-', parts.Select((part, index) => index == 0 ? part.ToLowerInvariant() : Subtag(part)));
    }

    // Culture-name casing: a script is title case ("Hant"), a region upper case ("TW"), anything else lower case.
    private static string Subtag(string part) => part.Length switch
    {
        4 when part.All(char.IsAsciiLetter) => char.ToUpperInvariant(part[0]) + part[1..].ToLowerInvariant(),
        2 or 3 => part.ToUpperInvariant(),
        _ => part.ToLowerInvariant(),
    };
}
