using System.Runtime.InteropServices;

namespace Quillo.Engine.Hosting;

/// <summary>The video drivers the loaded SDL library was built with.</summary>
internal static unsafe class SdlVideoDrivers
{
    /// <summary>The drivers' names; null when SDL cannot be reached.</summary>
    public static IReadOnlyList<string>? Available()
    {
        if (!SdlNative.TryGetExport("SDL_GetNumVideoDrivers", out var count) || !SdlNative.TryGetExport("SDL_GetVideoDriver", out var driver))
        {
            return null;
        }
        var number = ((delegate* unmanaged<int>)count)();
        var names = new List<string>(Math.Max(0, number));
        for (var i = 0; i < number; i++)
        {
            if (Marshal.PtrToStringUTF8(((delegate* unmanaged<int, nint>)driver)(i)) is { Length: > 0 } name)
            {
                names.Add(name);
            }
        }
        return names;
    }
}
