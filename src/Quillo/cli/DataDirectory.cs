namespace Quillo.cli;

/// <summary>Where the game keeps its data: --data-dir, else the XDG data home on Linux, else the local application data folder.</summary>
public static class DataDirectory
{
    public const string APP_FOLDER = "Quillo";

    public static string resolve(string? requested, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(requested))
        {
            return Path.GetFullPath(requested);
        }
        if (OperatingSystem.IsLinux())
        {
            var dataHome = environment("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            {
                // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
                dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            }
            return Path.Combine(dataHome, APP_FOLDER.ToLowerInvariant());
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), APP_FOLDER);
    }
}
