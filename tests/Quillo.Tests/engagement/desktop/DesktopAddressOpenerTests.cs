/*
 * Checks which addresses the desktop opener accepts and how it hands them to each operating
 * system, without starting a real program. The opener takes a launch function and a platform, so
 * the tests pass a fake launcher that records, refuses or throws, and choose the platform freely.
 * The static startInfoFor is examined directly where the exact process settings matter.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

public sealed class DesktopAddressOpenerTests
{
    /// <summary>
    /// Surrounding spaces and an upper-case scheme are tolerated. Other schemes, addresses without
    /// a scheme, an http address with no host and text that begins like a command option are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/quillo", true)]
    [InlineData("http://store.example/quillo?id=1&x=2", true)]
    [InlineData("  https://store.example/padded  ", true)]
    [InlineData("HTTPS://STORE.EXAMPLE/", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("market://details?id=example.quillo", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://store.example/", false)]
    [InlineData("store.example/quillo", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("-e https://store.example/", false)]
    [InlineData("http://", false)]
    [InlineData("mailto:someone@example.com", false)]
    public void OnlyAbsoluteWebAddressesAreOpened(string? address, bool opens)
    {
        var launched = new List<ProcessStartInfo>();
        var opener = new DesktopAddressOpener(info =>
        {
            launched.Add(info);
            return true;
        }, OSPlatform.Linux);

        Assert.Equal(opens, opener.open(address));
        // Counting launches as well as the result shows that a refused address never reaches the
        // launcher.
        Assert.Equal(opens ? 1 : 0, launched.Count);
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("FreeBSD", "xdg-open")]
    [InlineData("OSX", "open")]
    public void OnLinuxAndMacOSTheAddressIsTheOpenersOneArgumentWithNoShell(string os, string program)
    {
        // Spaces, quotes and shell characters put the quoting to the test: AbsoluteUri escapes a
        // space as %20, so the address stays one argument.
        var address = new Uri("https://store.example/a page;rm -rf ~ $(id) \"quoted\"");

        var info = DesktopAddressOpener.startInfoFor(address, OSPlatform.Create(os.ToUpperInvariant()))!;

        Assert.Equal(program, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([address.AbsoluteUri], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.DoesNotContain(' ', info.ArgumentList[0]);
        Assert.StartsWith("https://", info.ArgumentList[0]);
    }

    [Fact]
    public void OnWindowsTheShellHandlesOnlyTheValidatedWebAddress()
    {
        var info = DesktopAddressOpener.startInfoFor(new Uri("https://store.example/quillo"), OSPlatform.Windows)!;

        Assert.True(info.UseShellExecute);
        Assert.Equal("https://store.example/quillo", info.FileName);
        Assert.Empty(info.ArgumentList);
        // startInfoFor refuses a non-web scheme by itself, so the check holds even for a caller
        // that does not go through open.
        Assert.Null(DesktopAddressOpener.startInfoFor(new Uri("file:///C:/Windows/System32/calc.exe"), OSPlatform.Windows));
    }

    [Fact]
    public void ASystemWithNoKnownOpenerOpensNothing()
    {
        var launched = 0;
        // This launcher would report success if it were called, so the false below can only come
        // from the unknown platform.
        var opener = new DesktopAddressOpener(_ => ++launched > 0, OSPlatform.Create("HAIKU"));

        Assert.False(opener.open("https://store.example/quillo"));
        Assert.Equal(0, launched);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsReportedAsNotOpened()
    {
        // Two ways to fail: the program is missing and starting it throws, or the launcher returns
        // false. Both must come back as false, not as an exception.
        var missing = new DesktopAddressOpener(_ => throw new Win32Exception(2, "No such file or directory"), OSPlatform.Linux);
        var refused = new DesktopAddressOpener(_ => false, OSPlatform.Linux);

        Assert.False(missing.open("https://store.example/quillo"));
        Assert.False(refused.open("https://store.example/quillo"));
    }
}
