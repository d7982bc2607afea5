using Microsoft.Xna.Framework;

namespace Quillo.Engine.Hosting;

/// <summary>How the game window opens.</summary>
public sealed record GameHostOptions
{
    /// <summary>The default window in points, before the display's scale.</summary>
    public static readonly Point DefaultWindowSize = new(540, 960);

    /// <summary>The window's client size in pixels; null: the default, scaled to the display and kept on it.</summary>
    public Point? WindowSize { get; init; }

    public bool FullScreen { get; init; }

    public string Title { get; init; } = "Quillo";

    /// <summary>Colour of the bars around the letterboxed canvas.</summary>
    public Color LetterboxColor { get; init; } = Color.Black;

    /// <summary>Colour the canvas is cleared to before the screens draw.</summary>
    public Color ClearColor { get; init; } = new(24, 28, 36);
}
