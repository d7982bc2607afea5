/*
 * Runs GameSimulation.run with a StringWriter and judges it by its exit code and printed report: 0
 * with statistics for accepted arguments, 2 with a message for refused ones. The simulate helper
 * uses the overload taking a GAME_MODE, while the name test calls the one taking text.
 */
using System.Text.RegularExpressions;
using Quillo.game;
using Quillo.tools;

namespace Quillo.Tests.game;

[Collection(SceneCollection.Name)]
public sealed class SimulationTests
{
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK)]
    [InlineData(GAME_MODE.ONE_ADVANCED)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO)]
    public void a_run_reports_speed_every_game_over_reason_and_the_score_range(GAME_MODE mode)
    {
        var report = simulate(60, mode, 11, out var exitCode);

        Assert.Equal(0, exitCode);
        // Without the Multiline option ^ matches only at the very start, so this line has to open
        // the report.
        Assert.Matches(@$"^60 games of {mode}, seed 11: [0-9.]+ s, [0-9]+ games per second", report);
        var reasonCounts = Regex.Matches(report, @"^  ([A-Z_]+): ([0-9]+)$", RegexOptions.Multiline);
        // Each game ends for one reason, so the counts must add up to the games played.
        Assert.Equal(60, reasonCounts.Sum(m => int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.DoesNotContain("GAME_NOT_OVER", report);
        Assert.Matches(@"Final score: min -?[0-9]+, mean -?[0-9]+\.[0-9], max -?[0-9]+", report);
    }

    [Fact]
    public void the_same_seed_plays_the_same_games()
    {
        var first = simulate(40, GAME_MODE.ONE_PLUS_ONE_DECK, 5, out _);
        var second = simulate(40, GAME_MODE.ONE_PLUS_ONE_DECK, 5, out _);

        // Elapsed time differs between runs even with one seed, so it is cut before comparing.
        Assert.Equal(withoutTiming(first), withoutTiming(second));
    }

    [Theory]
    [InlineData(0, GAME_MODE.ONE_DECK, "--simulate needs a number of games of at least 1.")]
    [InlineData(5, (GAME_MODE)9, "--mode must be one of ONE_DECK, ONE_ADVANCED, ONE_PLUS_ONE_DECK, CLOSEST_TO_ZERO.")]
    public void bad_arguments_are_refused_with_a_reason(int games, GAME_MODE mode, string message)
    {
        var report = simulate(games, mode, 1, out var exitCode);

        Assert.Equal(2, exitCode);
        Assert.Equal(message, report.Trim());
    }

    /// <summary>
    /// Case and surrounding spaces are ignored, but the number "1" is refused, although plain enum
    /// parsing would accept it.
    /// </summary>
    [Theory]
    [InlineData("closest_to_zero", 0)]
    [InlineData(" ONE_DECK ", 0)]
    [InlineData("1", 2)]
    [InlineData("ZERO", 2)]
    [InlineData("", 2)]
    public void the_mode_is_given_by_its_name(string name, int expectedExitCode)
    {
        var output = new StringWriter();

        Assert.Equal(expectedExitCode, GameSimulation.run(3, name, 1, output));
        if (expectedExitCode != 0)
        {
            Assert.StartsWith("--mode must be one of", output.ToString());
        }
    }

    private static string simulate(int games, GAME_MODE mode, int seed, out int exitCode)
    {
        var output = new StringWriter();
        exitCode = GameSimulation.run(games, mode, seed, output);
        return output.ToString();
    }

    /// <summary>
    /// Removes just the seconds and the speed, so reason counts and scores still take part in the
    /// comparison.
    /// </summary>
    private static string withoutTiming(string report) => Regex.Replace(report, @"[0-9.]+ s, [0-9]+ games per second", "");
}
