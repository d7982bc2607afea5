namespace Quillo.Engine.Storage;

/// <summary>The user's folders as the environment and the system name them: home only when it is an existing absolute folder, the others only when absolute.</summary>
internal static class UserHome
{
    public static string? Find(Func<string, string?> environment, out string? problem)
    {
        problem = null;
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            problem = "HOME is not set";
            return null;
        }
        if (!Path.IsPathFullyQualified(home) || !Directory.Exists(home))
        {
            problem = $"HOME ({home}) is not an existing absolute folder";
            return null;
        }
        return home;
    }

    /// <summary>An XDG base directory variable's value when absolute (the XDG rules say a relative one is ignored).</summary>
    public static string? XdgFolder(Func<string, string?> environment, string variable)
    {
        var value = environment(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? value : null;
    }

    /// <summary>The system's local application data folder when it names an absolute one (it may not exist yet).</summary>
    public static string? LocalApplicationData()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.IsPathFullyQualified(local) ? local : null;
    }
}
