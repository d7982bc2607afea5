/*
 * Passes text to SDL as null-terminated UTF-8, through a function looked up by name on each call,
 * and turns a missing function or an SDL error into a log line and false.
 */
using System.Text;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Hosting;

/// <summary>The desktop's clipboard through the SDL library that runs the window; on the main thread only.</summary>
internal static class SdlClipboard
{
    public static unsafe bool SetText(string text)
    {
        if (!SdlNative.TryGetExport("SDL_SetClipboardText", out var export))
        {
            Log.Warn("the clipboard cannot be written: SDL_SetClipboardText is missing");
            return false;
        }
        // The extra byte stays zero and ends the C string: "é" encodes to 2 bytes, so the array
        // has 3.
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        int status;
        fixed (byte* utf8 = bytes)
        {
            status = ((delegate* unmanaged[Cdecl]<byte*, int>)export)(utf8);
        }
        if (status == 0)
        {
            return true;
        }
        Log.Warn($"the clipboard could not be written: {SdlNative.LastError() ?? "no reason given"}");
        return false;
    }
}
