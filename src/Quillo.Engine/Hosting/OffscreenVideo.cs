using System.Runtime.InteropServices;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Chooses SDL's offscreen video driver when the machine has no display, so the game can still render
/// (and take screenshots) through software OpenGL. SDL reads the native environment, which .NET's own
/// environment calls do not change, hence the call into the C library.
/// </summary>
internal static partial class OffscreenVideo
{
    public const string DriverVariable = "SDL_VIDEODRIVER";

    public static bool NeedsOffscreen(Func<string, string?> environment) =>
        string.IsNullOrEmpty(environment(DriverVariable))
        && string.IsNullOrEmpty(environment("DISPLAY"))
        && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>Whether SDL draws offscreen, where the display's size means nothing.</summary>
    public static bool IsOffscreen(Func<string, string?> environment) =>
        string.Equals(environment(DriverVariable), "offscreen", StringComparison.OrdinalIgnoreCase);

    public static void SelectWhenHeadless()
    {
        if (!OperatingSystem.IsLinux() || !NeedsOffscreen(Environment.GetEnvironmentVariable))
        {
            return;
        }
        Environment.SetEnvironmentVariable(DriverVariable, "offscreen");
        if (SetEnv(DriverVariable, "offscreen", 1) != 0)
        {
            Log.Warn("no display, and the offscreen video driver could not be selected");
            return;
        }
        Log.Info("no display: rendering offscreen");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
