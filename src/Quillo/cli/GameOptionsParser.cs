/*
 * Turns the argument list into one immutable options record, driven by a table whose rows hold an
 * option's name, its help and the function that applies its value. parse walks the arguments once:
 * split separates a joined value, find looks up the row, and the row's function returns a changed
 * copy of the options. check then judges the finished combination, so the order of options on the
 * command line does not affect its rules. usage prints from the same table. Errors leave as
 * OptionException, and options that were not given stay null or false; defaults appear here in
 * help text alone.
 */
using System.Text;
using Quillo.tools;
using Quillo.game;
using Quillo.shell;

namespace Quillo.cli;

/// <summary>
/// Reads the game's command line into <see cref="GameOptions"/>. Values follow their option ("--seed 7")
/// or are joined to it ("--seed=7"). An option given twice, an unknown one or a bad value is an error.
/// </summary>
public static class GameOptionsParser
{
    /// <summary>
    /// Adding an option means adding a row here, a property on GameOptions and, where it clashes
    /// with others, a rule in check. Row order is the order of the help text. Rows with a null
    /// second argument ignore the value passed to their function. The functions must return a new
    /// record through "with", because parse keeps what they return. The --screen row tries its
    /// value as a prefixed tutorial name first and falls back to a screen name, so it can set
    /// tutorial and leave screen null.
    /// </summary>
    public static readonly IReadOnlyList<CommandLineOption> knownOptions =
    [
        new("--screenshot", "FILE", "render the game, save the frame as a PNG image to FILE and exit",
            (o, v) => o with { screenshotFile = OptionValues.path("--screenshot", v) }),
        new("--after", "SECONDS", $"game time before the screenshot (default {GameOptions.DEFAULT_SCREENSHOT_AFTER_SECONDS}) or the length of the bench run (default {GameOptions.DEFAULT_BENCH_SECONDS})",
            (o, v) => o with { afterSeconds = OptionValues.seconds("--after", v) }),
        new("--window", "WIDTHxHEIGHT", "window size in pixels (default 540x960, scaled to the display)",
            (o, v) => o with { windowSize = OptionValues.windowSize("--window", v) }),
        new("--fullscreen", null, "start in full screen (F11 toggles it)", (o, _) => o with { fullScreen = true }),
        new("--data-dir", "DIR", "folder for the game's data, such as its log file", (o, v) => o with { dataDir = OptionValues.folder("--data-dir", v) }),
        new("--seed", "N", "seed the game's random source, so that deals can be reproduced", (o, v) => o with { seed = OptionValues.integer("--seed", v) }),
        new("--mute", null, "play no sound", (o, _) => o with { mute = true }),
        new("--no-analytics", null, "record no analytics events in this run (they are only ever kept in the data folder)", (o, _) => o with { noAnalytics = true }),
        new("--autoplay", null, "a simple player makes hands through the table's own controls, game after game", (o, _) => o with { autoplay = true }),
        new("--bench", null, "autoplay quick games of --mode on the real table, then print frame time, draw call, triangle and allocation figures, over all frames and over the frames that animate the table, and exit", (o, _) => o with { bench = true }),
        new("--simulate", "N", "play N games headless with a simple player, print games per second, the game over reasons and the final scores, and exit",
            (o, v) => o with { simulateGames = OptionValues.count("--simulate", v) }),
        new("--mode", "MODE", $"the mode --simulate plays, the game --screen opens a screen over or --bench plays, or, alone, the game to start at once: {string.Join(", ", Enum.GetNames<GAME_MODE>())} (default {GAME_MODE.ONE_DECK})",
            (o, v) => o with { gameMode = OptionValues.gameMode("--mode", v) }),
        new("--screen", "NAME", $"open a screen once the start-up is over (2 s of game time), over a game where it needs one: {string.Join(", ", Enum.GetNames<SCREEN_TYPE>())}, or a tutorial as {CommandLineTutorial.SCREEN_NAME_PREFIX}NAME (as --tutorial NAME)",
            (o, v) => CommandLineTutorial.find(v, prefixed: true) is { } tutorial
                ? o with { tutorial = tutorial }
                : o with { screen = OptionValues.screenType("--screen", v) }),
        new("--tutorial", "NAME", $"open a tutorial once the start-up is over, over a game: a mode's first-game tutorial, or a screen shown after a one-deck hand: {string.Join(", ", CommandLineTutorial.previewableNames())}",
            (o, v) => o with { tutorial = OptionValues.tutorial("--tutorial", v) }),
        new("--tutorial-phase", "N", $"with --tutorial {GAME_MODE.ONE_DECK}, go straight to phase N of the guided first game (1 to {(int)tutorial.TUTORIAL_PHASE.PHASE_13})",
            (o, v) => o with { tutorialPhase = OptionValues.tutorialPhase("--tutorial-phase", v) }),
        new("--dialog", "KIND", $"open a popup for review once the start-up is over, over any --screen: {OptionValues.dialogPreviewNames()}",
            (o, v) => o with { dialog = OptionValues.dialogPreview("--dialog", v) }),
        new("--share", null, "share once the start-up is over, as the game over screen does: the text to the clipboard, a picture of the screen to the pictures folder",
            (o, _) => o with { share = true }),
        new("--record", "SECONDS", "record the first SECONDS of the game into an animated picture in the pictures folder",
            (o, v) => o with { recordSeconds = OptionValues.seconds("--record", v) }),
        new("--more-apps", null, "open the screen of the maker's other games once the start-up is over, over any --screen",
            (o, _) => o with { moreApps = true }),
        new("--cards", null, "show a sheet of all 52 cards, their back, disabled, selected and badge looks, and the table's piles, rows and closed pile strips",
            (o, _) => o with { cards = true }),
        new("--stage", "NAME", $"once the start-up is over, stage a store or preview table or scene on the game screen; with --screenshot FILE it is captured as a PNG, and 'all' with --screenshot DIR captures every one into DIR as JPEG files numbered 1_sscapture.jpg on: {StagedCaptures.names()}",
            (o, v) => o with { stages = OptionValues.stages("--stage", v) }),
        new("--capture-scale", "N", $"draw staged captures at N times the window's size (default {GameOptions.DEFAULT_CAPTURE_SCALE}, at most {OptionValues.MAX_CAPTURE_SCALE})",
            (o, v) => o with { captureScale = OptionValues.captureScale("--capture-scale", v) }),
        new("--help", null, "show this help and exit", (o, _) => o with { help = true }),
    ];

    /// <summary>
    /// For "--seed 7 --mute", the first pass finds --seed, takes "7" and steps past it, and the
    /// second finds --mute, which takes nothing. An empty list gives the default options. The first
    /// problem found throws, so a caller never gets partly read options.
    /// </summary>
    public static GameOptions parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, joinedValue) = split(args[i]);
            // The leading dash only picks the wording: "-x" is reported as an unknown option,
            // "foo" as an unexpected argument. A stray value after a switch, as in "--mute 5",
            // ends up here too.
            var option = find(name) ?? throw new OptionException(name.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{name}'");
            // Add returns false for a name already in the set, so a repeat is refused even when
            // both values are equal.
            if (!seen.Add(option.name))
            {
                throw new OptionException($"{option.name} is given more than once");
            }
            string value;
            if (!option.takesValue)
            {
                // Tests for null rather than for empty text, so "--mute=" is refused as well.
                if (joinedValue != null)
                {
                    throw new OptionException($"{option.name} takes no value");
                }
                // Gives the row's function a non-null argument, which rows without a value
                // discard.
                value = "";
            }
            else if (joinedValue != null)
            {
                // A joined value is taken as it stands, even when it is empty or starts with "--";
                // judging it is left to the option's own value parser.
                value = joinedValue;
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Moving i on consumes the value, so the loop does not read it again as an option.
                // Only a "--" start marks the next argument as an option, so "--seed -5" yields
                // -5, while a value that itself starts with "--" has to be joined with "=".
                value = args[++i];
            }
            else
            {
                throw new OptionException($"{option.name} needs a value: {option.synopsis}");
            }
            options = option.apply(options, value);
        }
        // The combination rules need the complete set: "--after 2 --screenshot a.png" is valid
        // although --after comes before the option it depends on.
        return check(options);
    }

    public static string usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage: Quillo [options]");
        text.AppendLine();
        text.AppendLine("Options:");
        // Pads to the longest synopsis plus two spaces, so the help texts line up in one column:
        // with a longest synopsis of 24 characters, each is padded to 26.
        var width = knownOptions.Max(option => option.synopsis.Length) + 2;
        foreach (var option in knownOptions)
        {
            text.Append("  ").Append(option.synopsis.PadRight(width)).AppendLine(option.help);
        }
        return text.ToString();
    }

    /// <summary>
    /// Returns the options unchanged, or throws for the first rule broken, so the order of the
    /// rules decides which message appears when several are broken. Nullable options are tested
    /// against null, so a given zero, such as "--after 0", still counts as given.
    /// </summary>
    private static GameOptions check(GameOptions options)
    {
        if (options.afterSeconds != null && options.screenshotFile == null && !options.bench)
        {
            throw new OptionException("--after needs --screenshot or --bench");
        }
        if (options.gameMode != null && options.cards)
        {
            throw new OptionException("--mode cannot be combined with --cards");
        }
        if (options.screen != null && (options.simulateGames != null || options.bench))
        {
            throw new OptionException("--screen cannot be combined with --simulate or --bench");
        }
        if (options.dialog != null && (options.simulateGames != null || options.bench))
        {
            throw new OptionException("--dialog cannot be combined with --simulate or --bench");
        }
        // A tutorial chosen through a prefixed --screen name is held in tutorial, with screen
        // null, so it falls under this rule and not under those for --screen.
        if (options.tutorial != null && (options.screen != null || options.gameMode != null || options.simulateGames != null || options.bench || options.cards))
        {
            throw new OptionException("--tutorial cannot be combined with --screen, --mode, --simulate, --bench or --cards");
        }
        // The pattern also fails when tutorial is null, so a phase given without a tutorial is
        // refused by the same test.
        if (options.tutorialPhase != null && options.tutorial is not { isMainTutorial: true, gameMode: GAME_MODE.ONE_DECK })
        {
            throw new OptionException($"--tutorial-phase needs --tutorial {GAME_MODE.ONE_DECK}");
        }
        if ((options.share || options.recordSeconds != null) && (options.simulateGames != null || options.bench))
        {
            throw new OptionException("--share and --record cannot be combined with --simulate or --bench");
        }
        if (options.moreApps && (options.simulateGames != null || options.bench))
        {
            throw new OptionException("--more-apps cannot be combined with --simulate or --bench");
        }
        if (options.simulateGames != null && (options.screenshotFile != null || options.bench))
        {
            throw new OptionException("--simulate cannot be combined with --screenshot or --bench");
        }
        if (options.cards && (options.bench || options.simulateGames != null || options.screen != null))
        {
            throw new OptionException("--cards cannot be combined with --bench, --simulate or --screen");
        }
        // Staging excludes the options that choose another screen, game or run, and also --after;
        // --screenshot stays allowed because it names where the captures go.
        if (options.stages != null && (options.screen != null || options.gameMode != null || options.tutorial != null || options.cards
            || options.bench || options.simulateGames != null || options.afterSeconds != null || options.autoplay))
        {
            throw new OptionException("--stage cannot be combined with --screen, --mode, --tutorial, --cards, --bench, --simulate, --after or --autoplay");
        }
        // A single stage may be shown without being captured, but a list of several needs a folder
        // to write to.
        if (options.stages is { Count: > 1 } && options.screenshotFile == null)
        {
            throw new OptionException("--stage all needs --screenshot DIR, the folder for the numbered captures");
        }
        if (options.captureScale != null && options.stages == null)
        {
            throw new OptionException("--capture-scale needs --stage");
        }
        // The --after rule accepts either of these two, so the case where both are given has to be
        // refused separately.
        if (options.screenshotFile != null && options.bench)
        {
            throw new OptionException("--screenshot and --bench cannot be combined");
        }
        return options;
    }

    /// <summary>
    /// Cuts at the first "=", so "--data-dir=a=b" gives "--data-dir" and "a=b". The position must
    /// be above 2 so that at least one character follows the dashes: "--seed=7" has it at 6 and is
    /// cut, while "--=7" has it at 2 and stays whole. Arguments without the "--" start stay whole
    /// too, and a null value means that none was joined.
    /// </summary>
    private static (string Name, string? Value) split(string arg)
    {
        var equals = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Matches the full name, case included, so "--Seed" and shortened names find nothing; null
    /// leaves the error wording to parse.
    /// </summary>
    private static CommandLineOption? find(string name)
    {
        foreach (var option in knownOptions)
        {
            if (option.name == name)
            {
                return option;
            }
        }
        return null;
    }
}
