/*
 * Converts the text of one option value into a typed value, or throws with a message that quotes
 * the text. Numbers are read with the invariant culture, so a command line means the same under
 * any regional setting. Enum names go through named, while tutorials and stages are looked up by
 * their own classes; a null from either becomes an exception here. The option's name is passed in
 * only for the message, which lets several options share one parser.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

using Quillo.tools;
using Quillo.game;
using Quillo.shell;
using Quillo.tutorial;

namespace Quillo.cli;

/// <summary>Parsers of option values; each throws <see cref="OptionException"/> naming the option and the bad value.</summary>
public static class OptionValues
{
    public const int MIN_WINDOW_SIDE = 64;
    public const int MAX_WINDOW_SIDE = 16384;
    /// <summary>
    /// The limit itself is accepted, so the longest time is one hour.
    /// </summary>
    public const double MAX_SECONDS = 3600;
    public const int MAX_CAPTURE_SCALE = 8;

    /// <summary>
    /// Digits alone are allowed on each side of the "x": "540x960" gives 540 and 960, while "540x",
    /// "-540x960" and "540 x 960" get the format message.
    /// </summary>
    public static Point windowSize(string option, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            // Well-formed sizes outside the range, such as "32x960", get a message of their own
            // that states the limits, both of which are allowed.
            if (width is < MIN_WINDOW_SIDE or > MAX_WINDOW_SIDE || height is < MIN_WINDOW_SIDE or > MAX_WINDOW_SIDE)
            {
                throw new OptionException($"{option}: each side must be between {MIN_WINDOW_SIDE} and {MAX_WINDOW_SIDE} pixels, got '{value}'");
            }
            return new Point(width, height);
        }
        throw new OptionException($"{option}: expected WIDTHxHEIGHT such as 540x960, got '{value}'");
    }

    /// <summary>
    /// With only a decimal point allowed, a sign, an exponent or a comma fails: "1.5" passes, "-1"
    /// and "1,5" do not. That is why no lower bound is tested; zero passes.
    /// </summary>
    public static double seconds(string option, string value)
    {
        // The finite test is needed because TryParse can succeed with NaN or infinity.
        if (double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && seconds <= MAX_SECONDS)
        {
            return seconds;
        }
        throw new OptionException($"{option}: expected seconds from 0 to {MAX_SECONDS}, such as 1.5, got '{value}'");
    }

    /// <summary>
    /// Accepts a leading sign, so negative numbers pass; a number beyond the int range fails the
    /// parse and gets the same message.
    /// </summary>
    public static int integer(string option, string value)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        throw new OptionException($"{option}: expected a whole number, got '{value}'");
    }

    public static int count(string option, string value)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number > 0)
        {
            return number;
        }
        throw new OptionException($"{option}: expected a whole number of at least 1, got '{value}'");
    }

    public static GAME_MODE gameMode(string option, string value) =>
        named<GAME_MODE>(value) ?? throw new OptionException($"{option}: expected one of {string.Join(", ", Enum.GetNames<GAME_MODE>())}, got '{value}'");

    public static TutorialPreview tutorial(string option, string value) =>
        CommandLineTutorial.find(value) ?? throw new OptionException($"{option}: expected one of {CommandLineTutorial.names()}, got '{value}'");

    /// <summary>
    /// The upper bound is taken from the enum, so the check and its message follow that member's
    /// value.
    /// </summary>
    public static int tutorialPhase(string option, string value)
    {
        var last = (int)TUTORIAL_PHASE.PHASE_13;
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var phase) && phase is >= 1 && phase <= last)
        {
            return phase;
        }
        throw new OptionException($"{option}: expected a phase from 1 to {last}, got '{value}'");
    }

    /// <summary>
    /// The parser calls this only after the value failed to match a prefixed tutorial name, so a
    /// misspelt one ends here; hence the message offers that form too.
    /// </summary>
    public static SCREEN_TYPE screenType(string option, string value) =>
        named<SCREEN_TYPE>(value)
        ?? throw new OptionException($"{option}: expected one of {string.Join(", ", Enum.GetNames<SCREEN_TYPE>())} or {CommandLineTutorial.SCREEN_NAME_PREFIX} and a tutorial's name, got '{value}'");

    public static DIALOG_PREVIEW dialogPreview(string option, string value) =>
        named<DIALOG_PREVIEW>(value) ?? throw new OptionException($"{option}: expected one of {dialogPreviewNames()}, got '{value}'");

    public static string dialogPreviewNames() => string.Join(", ", Enum.GetNames<DIALOG_PREVIEW>().Select(name => name.ToLowerInvariant()));

    /// <summary>
    /// Returns a list because one name can stand for several stages; the message quotes the
    /// untrimmed text.
    /// </summary>
    public static IReadOnlyList<string> stages(string option, string value) =>
        StagedCaptures.find(value.Trim()) ?? throw new OptionException($"{option}: expected one of {StagedCaptures.names()}, got '{value}'");

    public static int captureScale(string option, string value)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var factor) && factor is >= 1 and <= MAX_CAPTURE_SCALE)
        {
            return factor;
        }
        throw new OptionException($"{option}: expected a whole number from 1 to {MAX_CAPTURE_SCALE}, got '{value}'");
    }

    /// <summary>
    /// Checks the form alone, not whether anything exists there, and returns the text untrimmed.
    /// Which characters are invalid depends on the platform.
    /// </summary>
    public static string path(string option, string value)
    {
        if (string.IsNullOrWhiteSpace(value) || value.IndexOfAny(System.IO.Path.GetInvalidPathChars()) >= 0)
        {
            throw new OptionException($"{option}: expected a path, got '{value}'");
        }
        return value;
    }

    /// <summary>A path that names a folder, or nothing yet (it is created); something else already there is refused.</summary>
    public static string folder(string option, string value)
    {
        var given = path(option, value);
        // File.Exists is false both for a folder and for a path where nothing exists, so those two
        // pass.
        if (File.Exists(given))
        {
            throw new OptionException($"{option}: '{value}' exists and is not a folder");
        }
        return given;
    }

    /// <summary>The value whose name matches, ignoring case and surrounding spaces; numbers are not names.</summary>
    private static T? named<T>(string value) where T : struct, Enum
    {
        // Comparing names instead of calling Enum.TryParse is what keeps numbers out, since
        // TryParse would take "0" as a value.
        var name = value.Trim();
        foreach (var candidate in Enum.GetValues<T>())
        {
            if (string.Equals(candidate.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return candidate;
            }
        }
        return null;
    }
}
