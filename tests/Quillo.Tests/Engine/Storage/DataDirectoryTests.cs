/*
 * Checks how the data folder is chosen and when it may be saved into. Resolve reads its variables
 * through a delegate, so the tests vary XDG_DATA_HOME and HOME without changing the process's own
 * environment. DataFolder.Open runs on real paths, where CanSave and InUse together tell a free
 * folder from a held one and from an unwritable one.
 */
using Quillo.Engine.Storage;

namespace Quillo.Tests.Engine.Storage;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TemporaryDirectory home = new();

    public void Dispose() => home.Dispose();

    [LinuxTheory]
    [InlineData("/tmp/given", "/xdg", "/tmp/given")]
    [InlineData(null, "/xdg/data", "/xdg/data/Quillo")]
    [InlineData(null, "relative/data", "~/.local/share/Quillo")]
    [InlineData(null, "", "~/.local/share/Quillo")]
    [InlineData("  ", null, "~/.local/share/Quillo")]
    public void OnLinuxTheGivenFolderWinsThenAnAbsoluteXdgDataHomeThenTheDefault(string? given, string? xdg, string expected)
    {
        var resolved = DataDirectory.Resolve(given, Environment(xdg, home.Path), out var problem);

        Assert.Null(problem);
        // The tilde marks the temporary home, whose path is known only at run time.
        Assert.Equal(expected.Replace("~", home.Path, StringComparison.Ordinal), resolved);
    }

    [LinuxTheory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/home")]
    [InlineData("/no/such/home")]
    public void WithNoUsableHomeThereIsNoDataFolderNeverTheWorkingDirectory(string? homeValue)
    {
        // The relative XDG value is passed over, so the outcome rests on HOME alone.
        var resolved = DataDirectory.Resolve(null, Environment("relative/data", homeValue), out var problem);

        Assert.Null(resolved);
        Assert.Contains("HOME", problem);
    }

    [Fact]
    public void AFolderIsHeldByOneGameAtATime()
    {
        using var first = DataFolder.Open(home.Path);
        using var second = DataFolder.Open(home.Path);

        Assert.True(first.CanSave);
        Assert.False(second.CanSave);
        Assert.True(second.InUse);

        // Releases the hold while second is still open. The using disposes first again at the end
        // of the method, so Dispose has to bear a second call.
        first.Dispose();
        using var third = DataFolder.Open(home.Path);
        Assert.True(third.CanSave);
    }

    [LinuxTheory]
    [InlineData("/proc/quillo-data")]
    public void AFolderThatCannotBeWrittenIsReadButNotSavedInto(string unwritable)
    {
        // Linux lets no user create entries directly in /proc, root included, so this holds
        // whoever runs the tests.
        using var folder = DataFolder.Open(unwritable);

        Assert.False(folder.CanSave);
        Assert.False(folder.InUse);
        Assert.Equal(unwritable, folder.Path);
    }

    private static Func<string, string?> Environment(string? xdg, string? homeValue) => name => name switch
    {
        "XDG_DATA_HOME" => xdg,
        "HOME" => homeValue,
        _ => null,
    };
}
