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

    /// <summary>"en_US.UTF-8" or "de_DE@euro" as "en-US" / "de-DE"; null for an empty, "C" or "POSIX" locale or one that is not a language.</summary>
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
        var parts = name.Split('_', '-');
        if (parts.Length == 0 || parts[0].Length is < 2 or > 3 || !parts[0].All(char.IsAsciiLetter))
        {
            return null;
        }
        var language = parts[0].ToLowerInvariant();
        if (parts.Length < 2 || parts[1].Length == 0)
        {
            return language;
        }
        var region = parts[1];
        return region.All(char.IsAsciiLetter) ? $"{language}-{region.ToUpperInvariant()}" : $"{language}-{region}";
    }
}
