namespace Quillo.Engine.Storage;

/// <summary>Where the game keeps its files: a given directory, else the user's data folder for the platform.</summary>
public static class DataDirectory
{
    public const string AppFolderName = "Quillo";

    /// <summary>
    /// <paramref name="overrideDirectory"/> when given (the <c>--data-dir</c> option); else
    /// <c>$XDG_DATA_HOME/Quillo</c> (or <c>~/.local/share/Quillo</c>) on Linux and the local application
    /// data folder's <c>Quillo</c> elsewhere.
    /// </summary>
    public static string Resolve(string? overrideDirectory = null) => Resolve(overrideDirectory, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideDirectory, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }
        return Path.Combine(PlatformDataHome(environment), AppFolderName);
    }

    private static string PlatformDataHome(Func<string, string?> environment)
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = environment("XDG_DATA_HOME");
            // The XDG rules say a relative value is to be ignored.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            {
                return xdg;
            }
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
    }
}
