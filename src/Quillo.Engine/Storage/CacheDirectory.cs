namespace Quillo.Engine.Storage;

/// <summary>
/// Where the game keeps files it can always make again (the synthesized sounds): the user's cache folder,
/// shared by every data folder and every build. Null when there is no usable home; nothing is cached then.
/// </summary>
public static class CacheDirectory
{
    public static string? Resolve() => Resolve(Environment.GetEnvironmentVariable);

    internal static string? Resolve(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            return UserHome.LocalApplicationData() is { } local ? Path.Combine(local, DataDirectory.AppFolderName, "Cache") : null;
        }
        if (OperatingSystem.IsLinux() && UserHome.XdgFolder(environment, "XDG_CACHE_HOME") is { } xdg)
        {
            return Path.Combine(xdg, DataDirectory.AppFolderName);
        }
        if (UserHome.Find(environment, out _) is not { } home)
        {
            return null;
        }
        return OperatingSystem.IsMacOS()
            ? Path.Combine(home, "Library", "Caches", DataDirectory.AppFolderName)
            : Path.Combine(home, ".cache", DataDirectory.AppFolderName);
    }
}
