using Microsoft.Xna.Framework;
using Quillo.game;
using Quillo.shell;

namespace Quillo.cli;

/// <summary>What the command line asked for. Every option is one property here and one line in <see cref="GameOptionsParser"/>.</summary>
public sealed record GameOptions
{
    public const double DEFAULT_SCREENSHOT_AFTER_SECONDS = 1.0;
    public const double DEFAULT_BENCH_SECONDS = 20.0;
    public const int DEFAULT_CAPTURE_SCALE = 3;

    public string? screenshotFile { get; init; }

    /// <summary>seconds of game time before the screenshot is taken or the bench run ends.</summary>
    public double? afterSeconds { get; init; }

    public Point? windowSize { get; init; }

    public bool fullScreen { get; init; }

    public string? dataDir { get; init; }

    public int? seed { get; init; }

    public bool mute { get; init; }

    public bool noAnalytics { get; init; }

    public bool autoplay { get; init; }

    public bool bench { get; init; }

    /// <summary>how many games to play headless with the simulated player, printing their figures.</summary>
    public int? simulateGames { get; init; }

    public GAME_MODE? gameMode { get; init; }

    /// <summary>the screen to open once the start-up is over.</summary>
    public SCREEN_TYPE? screen { get; init; }

    /// <summary>the tutorial to open for review once the start-up is over.</summary>
    public TutorialPreview? tutorial { get; init; }

    /// <summary>the phase of the guided first game to go to at once, for review.</summary>
    public int? tutorialPhase { get; init; }

    /// <summary>the popup to open for review once the start-up is over.</summary>
    public DIALOG_PREVIEW? dialog { get; init; }

    /// <summary>share once the start-up is over, as the game over screen does.</summary>
    public bool share { get; init; }

    /// <summary>seconds of game to record from the start.</summary>
    public double? recordSeconds { get; init; }
    /// <summary>open the screen of the maker's other games once the start-up is over.</summary>
    public bool moreApps { get; init; }

    /// <summary>show the sheet of card faces, card states and table views instead of the game.</summary>
    public bool cards { get; init; }

    /// <summary>the staging operations to stage once the start-up is over, in order: one, or all of them.</summary>
    public IReadOnlyList<string>? stages { get; init; }

    /// <summary>the multiple of the window's size at which staged captures are drawn.</summary>
    public int? captureScale { get; init; }

    public bool help { get; init; }
}
