namespace Quillo.Engine.Hosting;

/// <summary>
/// The desktop's language as a culture name ("en-US"): the first POSIX locale variable that names a
/// language (LC_ALL, then LC_MESSAGES, then LANG), else the system's own language setting, else "en-US".
/// No value, however malformed, does more than fall through to the next.
/// </summary>
public static class SystemLanguage
{
    public const string Fallback = "en-US";

    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static SystemLanguageChoice Detect() => Detect(Environment.GetEnvironmentVariable, PlatformLanguage.Read);

    public static SystemLanguageChoice Detect(Func<string, string?> environment, Func<string?> platformLanguage)
    {
        var passedOver = new List<string>();
        foreach (var variable in Variables)
        {
            var value = environment(variable);
            if (FromLocale(value) is { } name)
            {
                return new SystemLanguageChoice(name, $"from {variable}={value}");
            }
            if (!string.IsNullOrEmpty(value))
            {
                passedOver.Add($"{variable}={value}");
            }
        }
        if (FromLocale(platformLanguage()) is { } platform)
        {
            return new SystemLanguageChoice(platform, "from the system's language setting");
        }
        return new SystemLanguageChoice(Fallback, passedOver.Count switch
        {
            0 => "the default: no locale variable or system setting names a language",
            1 => $"the default: {passedOver[0]} names no language",
            _ => $"the default: {string.Join(", ", passedOver)} name no language",
        });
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
