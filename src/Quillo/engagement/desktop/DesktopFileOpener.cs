using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillo.Engine.Diagnostics;

namespace Quillo.engagement.desktop;

/// <summary>
/// Opens a file the game saved with the desktop's default program for it: xdg-open on Linux and the BSDs,
/// open on macOS, the shell's file handler on Windows. Only an absolute path to an existing regular file
/// is opened, always handed over as one argument of the opener, never through a command shell.
/// </summary>
public sealed class DesktopFileOpener
{
    private readonly Func<ProcessStartInfo, bool> start;
    private readonly OSPlatform? platform;

    /// <summary>An opener for this desktop.</summary>
    public DesktopFileOpener()
        : this(DesktopAddressOpener.startProcess, DesktopAddressOpener.currentPlatform())
    {
    }

    /// <summary>An opener that hands what it would run to <paramref name="start"/> (true when it started) as if on <paramref name="platform"/>.</summary>
    public DesktopFileOpener(Func<ProcessStartInfo, bool> start, OSPlatform? platform)
    {
        this.start = start;
        this.platform = platform;
    }

    /// <summary>What runs to open the file at <paramref name="fullPath"/> on <paramref name="os"/>; null where the game knows no opener.</summary>
    public static ProcessStartInfo? startInfoFor(string fullPath, OSPlatform? os)
        => DesktopAddressOpener.desktopStartInfoFor(fullPath, os);

    /// <summary>Opens the file; false, with a log line saying why, when it was not opened.</summary>
    public bool open(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path))
        {
            Log.Warn($"not opening \"{path}\": only a full path to a file is opened");
            return false;
        }
        var full = Path.GetFullPath(path);
        if (!File.Exists(full) || File.GetAttributes(full).HasFlag(FileAttributes.Directory))
        {
            Log.Warn($"cannot open {full}: there is no such file");
            return false;
        }
        var info = startInfoFor(full, platform);
        if (info == null)
        {
            Log.Warn($"cannot open {full}: this system has no file opener the game knows");
            return false;
        }
        return DesktopAddressOpener.launch(start, info, full, "file");
    }
}
