using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillo.Engine.Diagnostics;

namespace Quillo.engagement.desktop;

/// <summary>
/// Opens web addresses in the desktop's browser: xdg-open on Linux and the BSDs, open on macOS, the shell's
/// address handler on Windows. Only an absolute http or https address is opened, and it is always handed
/// over as one argument of the opener, never through a command shell. Anything else is logged and ignored.
/// </summary>
public sealed class DesktopAddressOpener
{
    public const string XDG_OPEN = "xdg-open";
    public const string MAC_OPEN = "open";

    private readonly Func<ProcessStartInfo, bool> start;
    private readonly OSPlatform? platform;

    /// <summary>An opener for this desktop.</summary>
    public DesktopAddressOpener()
        : this(startProcess, currentPlatform())
    {
    }

    /// <summary>An opener that hands what it would run to <paramref name="start"/> (true when it started) as if on <paramref name="platform"/>.</summary>
    public DesktopAddressOpener(Func<ProcessStartInfo, bool> start, OSPlatform? platform)
    {
        this.start = start;
        this.platform = platform;
    }

    /// <summary>The address as a web address when it is an absolute http or https one with a host; otherwise null.</summary>
    public static Uri? webAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri))
        {
            return null;
        }
        var isWeb = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        return isWeb && uri.Host.Length > 0 ? uri : null;
    }

    /// <summary>What runs to open a web address on <paramref name="os"/>; null where the game knows no opener.</summary>
    public static ProcessStartInfo? startInfoFor(Uri address, OSPlatform? os)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            return null;
        }
        // The shell's handler for a validated http(s) address is the browser.
        return desktopStartInfoFor(address.AbsoluteUri, os);
    }

    /// <summary>
    /// What hands <paramref name="target"/> to the desktop's default handler on <paramref name="os"/>, as one
    /// argument of the opener; null where the game knows no opener. The caller has already checked the target.
    /// </summary>
    internal static ProcessStartInfo? desktopStartInfoFor(string target, OSPlatform? os)
    {
        if (os == OSPlatform.Windows)
        {
            return new ProcessStartInfo(target) { UseShellExecute = true };
        }
        var opener = os == OSPlatform.OSX ? MAC_OPEN : os == OSPlatform.Linux || os == OSPlatform.FreeBSD ? XDG_OPEN : null;
        if (opener == null)
        {
            return null;
        }
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(target);
        return info;
    }

    /// <summary>Opens the address; false, with a log line saying why, when it was not opened.</summary>
    public bool open(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Info("no address to open");
            return false;
        }
        var uri = webAddress(address);
        if (uri == null)
        {
            Log.Warn($"not opening \"{address}\": only absolute http and https addresses are opened");
            return false;
        }
        var info = startInfoFor(uri, platform);
        if (info == null)
        {
            Log.Warn($"cannot open {uri.AbsoluteUri}: this system has no address opener the game knows");
            return false;
        }
        return launch(start, info, uri.AbsoluteUri, "address");
    }

    /// <summary>Runs the opener for <paramref name="target"/>; false, with a log line naming the <paramref name="kind"/> of opener, when it did not start.</summary>
    internal static bool launch(Func<ProcessStartInfo, bool> start, ProcessStartInfo info, string target, string kind)
    {
        try
        {
            if (start(info))
            {
                return true;
            }
            Log.Warn($"cannot open {target}: {info.FileName} did not start");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"cannot open {target}: no {kind} opener could be started ({info.FileName}: {e.Message})");
        }
        return false;
    }

    internal static bool startProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null || info.UseShellExecute;
    }

    internal static OSPlatform? currentPlatform()
    {
        foreach (var os in new[] { OSPlatform.Windows, OSPlatform.OSX, OSPlatform.Linux, OSPlatform.FreeBSD })
        {
            if (RuntimeInformation.IsOSPlatform(os))
            {
                return os;
            }
        }
        return null;
    }
}
