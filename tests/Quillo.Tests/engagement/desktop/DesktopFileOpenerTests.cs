/*
 * Checks that a file is handed to the desktop's opener only when it exists and is named by its
 * full path, and that the path travels as one unquoted argument. Fake launch functions stand in
 * for the process start, and the files live in a temporary folder that xUnit's new instance per
 * test case creates and Dispose removes.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

public sealed class DesktopFileOpenerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillo-open-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("FreeBSD", "xdg-open")]
    [InlineData("OSX", "open")]
    public void TheFileGoesToTheOpenerAsOneArgumentWithoutAShell(string os, string opener)
    {
        // Legal in a file name, yet a shell would split or expand it; the argument must equal the
        // path unchanged.
        var file = Path.Combine(folder, "Quillo recording; $(id) & 'x'.png");
        File.WriteAllBytes(file, [1]);
        var launched = new List<ProcessStartInfo>();

        Assert.True(new DesktopFileOpener(info => { launched.Add(info); return true; }, OSPlatform.Create(os.ToUpperInvariant())).open(file));

        var info = Assert.Single(launched);
        Assert.Equal((opener, false), (info.FileName, info.UseShellExecute));
        Assert.Equal([file], info.ArgumentList);
    }

    /// <summary>
    /// Attribute arguments must be constants, so {folder} is replaced at run time. On its own it
    /// names an existing directory, which is refused because it is not a file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("relative.png")]
    [InlineData("-n.png")]
    [InlineData("{folder}")]
    [InlineData("{folder}/missing.png")]
    public void OnlyAnExistingFileByItsFullPathIsOpened(string path)
    {
        var launched = 0;
        var opener = new DesktopFileOpener(_ => { launched++; return true; }, OSPlatform.Linux);

        Assert.False(opener.open(path.Replace("{folder}", folder)));
        Assert.Equal(0, launched);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsReportedAsNotOpened()
    {
        var file = Path.Combine(folder, "a.png");
        File.WriteAllBytes(file, [1]);

        Assert.False(new DesktopFileOpener(_ => throw new Win32Exception(2), OSPlatform.Linux).open(file));
        Assert.False(new DesktopFileOpener(_ => false, OSPlatform.Linux).open(file));
        // With no platform known the launcher is not enough: even one that returns true gives
        // false.
        Assert.False(new DesktopFileOpener(_ => true, null).open(file));
    }
}
