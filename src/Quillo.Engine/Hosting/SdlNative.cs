using System.Runtime.InteropServices;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Entry points of the SDL library that MonoGame ships and has loaded, for the few display calls MonoGame
/// does not wrap. A missing library or function is reported as absent, never thrown.
/// </summary>
internal static class SdlNative
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    private static nint library;

    public static bool TryGetExport(string name, out nint address)
    {
        address = 0;
        if (library == 0)
        {
            foreach (var candidate in LibraryNames)
            {
                if (NativeLibrary.TryLoad(candidate, typeof(SdlNative).Assembly, null, out library))
                {
                    break;
                }
            }
        }
        return library != 0 && NativeLibrary.TryGetExport(library, name, out address);
    }

    /// <summary>SDL's own account of its last failure; null when SDL cannot be reached or gives none.</summary>
    public static unsafe string? LastError() =>
        TryGetExport("SDL_GetError", out var error) ? Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)error)()) : null;
}
