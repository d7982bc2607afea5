using System.Runtime.InteropServices;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Hosting;

/// <summary>
/// The display's scale relative to 96 dots per inch, read from SDL (which MonoGame ships). Any failure,
/// such as the offscreen driver knowing no display, means a scale of 1.
/// </summary>
internal static class DisplayScale
{
    private const float BaseDpi = 96f;
    private const float MaxScale = 3f;

    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    public static unsafe float Read()
    {
        try
        {
            foreach (var name in LibraryNames)
            {
                if (!NativeLibrary.TryLoad(name, typeof(DisplayScale).Assembly, null, out var library))
                {
                    continue;
                }
                if (!NativeLibrary.TryGetExport(library, "SDL_GetDisplayDPI", out var export))
                {
                    return 1f;
                }
                var getDpi = (delegate* unmanaged[Cdecl]<int, float*, float*, float*, int>)export;
                float diagonal, horizontal, vertical;
                if (getDpi(0, &diagonal, &horizontal, &vertical) != 0 || horizontal <= 0f)
                {
                    return 1f;
                }
                return FromDpi(horizontal);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warn($"display scale unknown ({e.Message}); using 1");
        }
        return 1f;
    }

    /// <summary>Whole quarter steps from 1 to 3: 96 dpi is 1, 144 is 1.5, 192 is 2.</summary>
    public static float FromDpi(float dpi) => Math.Clamp(MathF.Round(dpi / BaseDpi * 4f) / 4f, 1f, MaxScale);
}
