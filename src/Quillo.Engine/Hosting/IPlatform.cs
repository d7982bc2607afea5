using Microsoft.Xna.Framework;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.Hosting;

/// <summary>What the running host offers the game beyond the scene: display settings, language, capture, quitting.</summary>
public interface IPlatform
{
    /// <summary>Frames per second the host aims for.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Multisample anti-aliasing samples: 0, 2, 4 or 8.</summary>
    int AntiAliasing { get; set; }

    /// <summary>Whether the game keeps running while its window is in the background.</summary>
    bool RunInBackground { get; set; }

    /// <summary>Whether the game's window has the keyboard focus, so the player is looking at it.</summary>
    bool IsFocused { get; }

    /// <summary>Whether the display may sleep while the game runs.</summary>
    bool AllowScreenSleep { get; set; }

    /// <summary>The desktop's language as a culture name, for example "en-US".</summary>
    string SystemLanguage { get; }

    /// <summary>The game's version text, for example "1.0.0".</summary>
    string VersionText { get; }

    /// <summary>The last drawn frame as PNG or JPEG bytes, scaled by <paramref name="scale"/>; none when nothing has been drawn.</summary>
    byte[]? CaptureScreen(CaptureFormat format, float scale = 1f);

    /// <summary>
    /// The scene drawn afresh at <paramref name="factor"/> times the window's size, the canvas letterboxed
    /// in it as in the window, as PNG or JPEG bytes; none when the host cannot draw or the size is too large.
    /// </summary>
    byte[]? RenderScreen(CaptureFormat format, int factor);

    /// <summary>Whether this host can read back the frames it draws.</summary>
    bool CanCapture { get; }

    /// <summary>The size in pixels of the last drawn frame; none when nothing has been drawn.</summary>
    Point? FrameSize { get; }

    /// <summary>The last drawn frame's pixels, resampled to <paramref name="width"/> x <paramref name="height"/>; none when nothing has been drawn.</summary>
    CapturedFrame? CaptureFrame(int width, int height);

    /// <summary>Puts the text on the desktop's clipboard; false, with a log line, when it could not.</summary>
    bool SetClipboardText(string text);

    /// <summary>The textures held on the graphics device now, with their sizes; none where nothing is drawn.</summary>
    IReadOnlyList<TextureMemory> TexturesInMemory();

    /// <summary>Drops assets nothing refers to and forces a memory collection.</summary>
    void UnloadUnusedAssets();

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();
}
