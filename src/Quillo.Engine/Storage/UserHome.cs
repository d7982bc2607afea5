namespace Quillo.Engine.Storage;

/// <summary>The user's home folder as the environment gives it, used only when it is an existing absolute folder.</summary>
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
}
