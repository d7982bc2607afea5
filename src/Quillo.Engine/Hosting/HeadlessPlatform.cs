using System.Globalization;
using Microsoft.Xna.Framework;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.Hosting;

/// <summary>
/// The platform of a scene with no window: settings are remembered, nothing is drawn. A test that needs
/// capture gives it a <see cref="Frame"/> to stand for the last drawn one; the clipboard is a field.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    public int TargetFrameRate { get; set; } = 60;

    public int AntiAliasing { get; set; }

    public bool RunInBackground { get; set; } = true;

    public bool AllowScreenSleep { get; set; } = true;

    /// <summary>Focused unless a test says otherwise.</summary>
    public bool IsFocused { get; set; } = true;

    public string SystemLanguage { get; set; } = CultureInfo.CurrentUICulture.Name;

    public string VersionText { get; set; } = "1.0.0";

    public bool QuitRequested { get; private set; }

    /// <summary>What stands for the last drawn frame; none (the default) means this host cannot capture.</summary>
    public CapturedFrame? Frame { get; set; }

    /// <summary>What the game last put on the clipboard.</summary>
    public string? ClipboardText { get; private set; }

    /// <summary>Whether the clipboard takes text, so a test can see a clipboard that refuses it.</summary>
    public bool ClipboardWorks { get; set; } = true;

    public bool CanCapture => Frame != null;

    public Point? FrameSize => Frame is { } frame ? new Point(frame.Width, frame.Height) : null;

    public byte[]? CaptureScreen(CaptureFormat format, float scale = 1f)
    {
        if (Frame is not { } frame || !float.IsFinite(scale) || scale <= 0f)
        {
            return null;
        }
        var resized = Resample(frame, Math.Max(1, (int)MathF.Round(frame.Width * scale)), Math.Max(1, (int)MathF.Round(frame.Height * scale)));
        return PngEncoder.Encode(resized.Rgba, resized.Width, resized.Height);
    }

    /// <summary>The stand-in frame enlarged by the factor: nothing is drawn here.</summary>
    public byte[]? RenderScreen(CaptureFormat format, int factor)
    {
        if (Frame is not { } frame || factor < 1)
        {
            return null;
        }
        var resized = Resample(frame, frame.Width * factor, frame.Height * factor);
        return PngEncoder.Encode(resized.Rgba, resized.Width, resized.Height);
    }

    public CapturedFrame? CaptureFrame(int width, int height) =>
        Frame is { } frame && width > 0 && height > 0 ? Resample(frame, width, height) : null;

    public bool SetClipboardText(string text)
    {
        if (!ClipboardWorks)
        {
            return false;
        }
        ClipboardText = text;
        return true;
    }

    /// <summary>What stands for the textures on the device; none unless a test gives some.</summary>
    public IReadOnlyList<TextureMemory> Textures { get; set; } = [];

    public IReadOnlyList<TextureMemory> TexturesInMemory() => Textures;

    public void UnloadUnusedAssets() => GC.Collect();

    public void Quit() => QuitRequested = true;

    /// <summary>Nearest-pixel resampling: enough for a stand-in frame.</summary>
    private static CapturedFrame Resample(CapturedFrame frame, int width, int height)
    {
        if (width == frame.Width && height == frame.Height)
        {
            return frame with { Rgba = (byte[])frame.Rgba.Clone() };
        }
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var sourceRow = y * frame.Height / height;
            for (var x = 0; x < width; x++)
            {
                var source = ((sourceRow * frame.Width) + (x * frame.Width / width)) * 4;
                frame.Rgba.AsSpan(source, 4).CopyTo(pixels.AsSpan(((y * width) + x) * 4));
            }
        }
        return new CapturedFrame(width, height, pixels);
    }
}
