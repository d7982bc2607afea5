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

    /// <summary>Drops assets nothing refers to and forces a memory collection.</summary>
    void UnloadUnusedAssets();

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();
}
