using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

public class DataDirectoryTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    [Theory]
    [InlineData("/tmp/given", "/xdg", "/tmp/given")]
    [InlineData(null, "/xdg/data", "/xdg/data/Quillo")]
    [InlineData(null, "relative/data", "~/.local/share/Quillo")]
    [InlineData(null, "", "~/.local/share/Quillo")]
    [InlineData("  ", null, "~/.local/share/Quillo")]
    public void OnLinuxTheGivenFolderWinsThenAnAbsoluteXdgDataHomeThenTheDefault(string? given, string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the folder is the platform's local application data; there is no rule to check.
            return;
        }

        var resolved = DataDirectory.Resolve(given, name => name == "XDG_DATA_HOME" ? xdg : null);

        Assert.Equal(expected.Replace("~", Home, StringComparison.Ordinal), resolved);
    }
}
