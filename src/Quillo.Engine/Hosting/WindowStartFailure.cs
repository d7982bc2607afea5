namespace Quillo.Engine.Hosting;

/// <summary>Says why the game window could not be opened: a video driver that is not there, or no usable OpenGL device.</summary>
public static class WindowStartFailure
{
    /// <summary>How the message about a missing OpenGL device begins.</summary>
    public const string NoOpenGl = "the game window cannot be opened: no usable OpenGL device";

    public static string Describe(string detail) => Describe(detail, Environment.GetEnvironmentVariable(OffscreenVideo.DriverVariable), SdlVideoDrivers.Available());

    internal static string Describe(string detail, string? requestedDriver, IReadOnlyList<string>? availableDrivers)
    {
        if (!string.IsNullOrWhiteSpace(requestedDriver)
            && availableDrivers is { Count: > 0 }
            && !requestedDriver.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Any(name => availableDrivers.Contains(name, StringComparer.OrdinalIgnoreCase)))
        {
            return $"the game window cannot be opened: {OffscreenVideo.DriverVariable} asks for the video driver '{requestedDriver}', which this system does not have (available: {string.Join(", ", availableDrivers)})";
        }
        var sdl = SdlNative.LastError() ?? "";
        var cause = sdl.Length > 0 ? $"{detail}; {sdl}" : detail;
        return $"{NoOpenGl} ({cause}); on Linux, Mesa's libgl1, libegl1 and libgl1-mesa-dri provide software rendering";
    }
}
