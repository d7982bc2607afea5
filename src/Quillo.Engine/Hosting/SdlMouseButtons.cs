using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Quillo.Engine.Hosting;

/// <summary>
/// The left mouse button's presses and releases as SDL reports them, in order, with their positions.
/// Polling the button once a frame loses a click whose press and release fall between two frames
/// (a quick tap on a touchpad); an SDL event watch sees every one.
/// </summary>
internal sealed unsafe class SdlMouseButtons : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    // Offsets in SDL_MouseButtonEvent: type, timestamp, windowID, which, then button, state, clicks, padding, x, y.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;

    private readonly Queue<(Point Position, bool Down)> pending = new();
    private readonly nint removeWatch;
    private GCHandle self;

    private SdlMouseButtons(nint addWatch, nint removeWatch)
    {
        this.removeWatch = removeWatch;
        self = GCHandle.Alloc(this);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)addWatch)(&OnEvent, GCHandle.ToIntPtr(self));
    }

    /// <summary>The watch, or none when the SDL library lacks it (the caller then polls the mouse).</summary>
    public static SdlMouseButtons? TryInstall() =>
        SdlNative.TryGetExport("SDL_AddEventWatch", out var add) && SdlNative.TryGetExport("SDL_DelEventWatch", out var remove)
            ? new SdlMouseButtons(add, remove)
            : null;

    public bool TryTake(out Point position, out bool down)
    {
        lock (pending)
        {
            if (pending.TryDequeue(out var next))
            {
                (position, down) = next;
                return true;
            }
        }
        position = default;
        down = false;
        return false;
    }

    public void Dispose()
    {
        if (!self.IsAllocated)
        {
            return;
        }
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)removeWatch)(&OnEvent, GCHandle.ToIntPtr(self));
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint userData, nint sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        if ((type == MouseButtonDown || type == MouseButtonUp) && *((byte*)sdlEvent + ButtonOffset) == LeftButton
            && GCHandle.FromIntPtr(userData).Target is SdlMouseButtons watch)
        {
            var position = new Point(*(int*)(sdlEvent + XOffset), *(int*)(sdlEvent + YOffset));
            lock (watch.pending)
            {
                watch.pending.Enqueue((position, type == MouseButtonDown));
            }
        }
        return 1;
    }
}
