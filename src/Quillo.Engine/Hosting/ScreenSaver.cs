using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Hosting;

/// <summary>Lets the display sleep while the game runs, or keeps it awake, through SDL.</summary>
internal static class ScreenSaver
{
    public static unsafe void Allow(bool allow)
    {
        var name = allow ? "SDL_EnableScreenSaver" : "SDL_DisableScreenSaver";
        if (!SdlNative.TryGetExport(name, out var export))
        {
            Log.Warn($"screen sleep cannot be {(allow ? "allowed" : "prevented")}: {name} is missing");
            return;
        }
        ((delegate* unmanaged[Cdecl]<void>)export)();
    }
}
