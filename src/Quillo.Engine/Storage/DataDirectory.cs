namespace Quillo.Engine.Storage;

/// <summary>
/// Where the game keeps its files: a given directory, else the user's data folder for the platform.
/// Only ever an absolute path: with no usable home there is no data folder, never the working directory.
/// </summary>
public static class DataDirectory
{
    public const string AppFolderName = "Quillo";

    /// <summary>
    /// <paramref name="overrideDirectory"/> when given (the <c>--data-dir</c> option); else
    /// <c>$XDG_DATA_HOME/Quillo</c> (or <c>~/.local/share/Quillo</c>) on Linux and the local application
    /// data folder's <c>Quillo</c> elsewhere. Null, with the reason in <paramref name="problem"/>, when
    /// there is no usable home folder.
    /// </summary>
    public static string? Resolve(string? overrideDirectory, out string? problem) =>
        Resolve(overrideDirectory, Environment.GetEnvironmentVariable, out problem);

    internal static string? Resolve(string? overrideDirectory, Func<string, string?> environment, out string? problem)
    {
        problem = null;
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }
        var home = PlatformDataHome(environment, out problem);
        return home == null ? null : Path.Combine(home, AppFolderName);
    }

    private static string? PlatformDataHome(Func<string, string?> environment, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsLinux())
        {
            if (UserHome.XdgFolder(environment, "XDG_DATA_HOME") is { } xdg)
            {
                return xdg;
            }
            var home = UserHome.Find(environment, out problem);
            if (home == null)
            {
                problem += " and XDG_DATA_HOME names no absolute folder";
                return null;
            }
            return Path.Combine(home, ".local", "share");
        }
        var local = UserHome.LocalApplicationData();
        if (local == null)
        {
            problem = "the system names no local application data folder";
        }
        return local;
    }
}
