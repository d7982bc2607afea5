/*
 * Sits between the game and the window's host. Settings are stored here as checked values for the
 * host to read, while captures, focus, frame size and texture lists are fetched through delegates
 * handed to the constructor, so each call asks the host afresh. Capture requests outside the
 * FrameCapture limits are logged and answered with null before a delegate runs. Quitting is a flag
 * that the host has to poll.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.Hosting;

/// <summary>The platform of the game window: settings the host applies each frame, capture of its last frame, quitting.</summary>
public sealed class DesktopPlatform : IPlatform
{
    public const int DefaultFrameRate = 60;

    /// <summary>
    /// Must stay in ascending order: the AntiAliasing setter takes the last entry that fits.
    /// </summary>
    private static readonly int[] SampleCounts = [0, 2, 4, 8];

    private readonly Func<CaptureFormat, float, byte[]?> capture;
    private readonly Func<int, int, CapturedFrame?> captureFrame;
    private readonly Func<CaptureFormat, int, byte[]?> renderScreen;
    private readonly Func<Point?> frameSize;
    private readonly Func<bool> isFocused;
    private readonly Func<IReadOnlyList<TextureMemory>> textures;
    private int targetFrameRate = DefaultFrameRate;
    private int antiAliasing;

    internal DesktopPlatform(Func<CaptureFormat, float, byte[]?> capture, Func<int, int, CapturedFrame?> captureFrame, Func<CaptureFormat, int, byte[]?> renderScreen,
        Func<Point?> frameSize, Func<bool> isFocused, Func<IReadOnlyList<TextureMemory>> textures, string systemLanguage, string versionText)
    {
        this.textures = textures;
        this.capture = capture;
        this.captureFrame = captureFrame;
        this.renderScreen = renderScreen;
        this.frameSize = frameSize;
        this.isFocused = isFocused;
        SystemLanguage = systemLanguage;
        VersionText = versionText;
    }

    /// <summary>Frames per second; 0 or less means the default of 60, as on the platforms the game came from.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        // Zero and negative values give 60, 30 stays 30, and 500 is capped at 240.
        set => targetFrameRate = value > 0 ? Math.Min(value, 240) : DefaultFrameRate;
    }

    /// <summary>Multisample count: 0, 2, 4 or 8; anything else becomes the nearest lower one.</summary>
    public int AntiAliasing
    {
        get => antiAliasing;
        set
        {
            // A request for 6 gives 4 and 16 gives 8, both with a warning. A negative value
            // matches no entry, and the default of an int, 0, turns multisampling off.
            var chosen = SampleCounts.LastOrDefault(count => count <= value);
            if (chosen != value)
            {
                Log.Warn($"anti-aliasing {value} is not 0, 2, 4 or 8; using {chosen}");
            }
            antiAliasing = chosen;
        }
    }

    public bool RunInBackground { get; set; } = true;

    public bool AllowScreenSleep { get; set; } = true;

    public bool IsFocused => isFocused();

    public string SystemLanguage { get; }

    public string VersionText { get; }

    public bool QuitRequested { get; private set; }

    public byte[]? CaptureScreen(CaptureFormat format, float scale = 1f)
    {
        // NaN needs the finite test, because both range comparisons are false for it and would let
        // it through.
        if (!float.IsFinite(scale) || scale < FrameCapture.MinScale || scale > FrameCapture.MaxScale)
        {
            Log.Warn($"capture scale {scale} is outside {FrameCapture.MinScale}..{FrameCapture.MaxScale}; nothing captured");
            return null;
        }
        // Null can still come back from here, as the delegate may have no image to give.
        return capture(format, scale);
    }

    public byte[]? RenderScreen(CaptureFormat format, int factor)
    {
        if (factor < 1 || factor > FrameCapture.MaxFactor)
        {
            Log.Warn($"capture factor {factor} is outside 1..{FrameCapture.MaxFactor}; nothing captured");
            return null;
        }
        return renderScreen(format, factor);
    }

    public bool CanCapture => true;

    public Point? FrameSize => frameSize();

    public CapturedFrame? CaptureFrame(int width, int height)
    {
        // Width and height are checked separately against the same limit, so one side out of range
        // rejects the whole request.
        if (width < 1 || height < 1 || width > FrameCapture.MaxSide || height > FrameCapture.MaxSide)
        {
            Log.Warn($"capture size {width} x {height} is outside 1..{FrameCapture.MaxSide}; nothing captured");
            return null;
        }
        return captureFrame(width, height);
    }

    public bool SetClipboardText(string text) => SdlClipboard.SetText(text);

    public IReadOnlyList<TextureMemory> TexturesInMemory() => textures();

    /// <summary>
    /// Names no assets itself: a forced collection reclaims whatever nothing references any more.
    /// </summary>
    public void UnloadUnusedAssets() => GC.Collect();

    /// <summary>
    /// Returns at once and the current frame goes on; nothing in this class clears the flag again.
    /// </summary>
    public void Quit() => QuitRequested = true;
}
