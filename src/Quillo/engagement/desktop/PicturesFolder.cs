using Quillo.Engine.Diagnostics;

namespace Quillo.engagement.desktop;

/// <summary>
/// Where the player's pictures go: the pictures folder named in the desktop's user-dirs file, else
/// ~/Pictures, else the game's data folder; only a folder that exists is chosen, none is made. The
/// user-dirs entry is taken only when it is "$HOME/..." or an absolute path with nothing else to expand.
/// </summary>
public static class PicturesFolder
{
    public const string USER_DIRS_FILE = "user-dirs.dirs";
    public const string PICTURES_KEY = "XDG_PICTURES_DIR";
    public const string HOME_PREFIX = "$HOME/";
    public const string DEFAULT_PICTURES_NAME = "Pictures";

    /// <summary>The folder for this desktop's player.</summary>
    public static string? forThisDesktop(string? dataFolder)
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return resolve(home, Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), dataFolder);
    }

    public static string? resolve(string? home, string? configHome, string? dataFolder)
    {
        var hasHome = !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home);
        if (hasHome)
        {
            var config = !string.IsNullOrEmpty(configHome) && Path.IsPathFullyQualified(configHome) ? configHome : Path.Combine(home!, ".config");
            if (fromUserDirs(Path.Combine(config, USER_DIRS_FILE), home!) is { } named && Directory.Exists(named))
            {
                return named;
            }
            var pictures = Path.Combine(home!, DEFAULT_PICTURES_NAME);
            if (Directory.Exists(pictures))
            {
                return pictures;
            }
        }
        return !string.IsNullOrEmpty(dataFolder) && Directory.Exists(dataFolder) ? dataFolder : null;
    }

    /// <summary>The pictures folder the file names, or none when it names none this game accepts.</summary>
    public static string? fromUserDirs(string file, string home)
    {
        string[] lines;
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }
            lines = File.ReadAllLines(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot read {file}: {e.Message}; using the default pictures folder");
            return null;
        }
        foreach (var line in lines)
        {
            var entry = line.Trim();
            if (!entry.StartsWith(PICTURES_KEY + "=", StringComparison.Ordinal))
            {
                continue;
            }
            var folder = parseValue(entry[(PICTURES_KEY.Length + 1)..], home);
            if (folder == null)
            {
                Log.Warn($"{file}: {PICTURES_KEY} is not \"$HOME/...\" or an absolute path; using the default pictures folder");
            }
            return folder;
        }
        return null;
    }

    /// <summary>"$HOME/x" or "/x" in double quotes, with no other expansion or escape; anything else is none.</summary>
    public static string? parseValue(string value, string home)
    {
        if (value.Length < 2 || value[0] != '"' || value[^1] != '"')
        {
            return null;
        }
        var inner = value[1..^1];
        if (inner.IndexOfAny(['"', '\\', '`']) >= 0 || inner.Contains('\0'))
        {
            return null;
        }
        string path;
        if (inner.StartsWith(HOME_PREFIX, StringComparison.Ordinal))
        {
            path = Path.Combine(home, inner[HOME_PREFIX.Length..]);
        }
        else if (inner.StartsWith('/'))
        {
            path = inner;
        }
        else
        {
            return null;
        }
        if (path.Contains('$'))
        {
            return null;
        }
        var full = Path.GetFullPath(path);
        // "$HOME/" alone is how the file says the folder is turned off.
        return full.TrimEnd(Path.DirectorySeparatorChar) == Path.GetFullPath(home).TrimEnd(Path.DirectorySeparatorChar) ? null : full;
    }
}
