using System.Diagnostics;
using System.Globalization;
using Quillo.game;

namespace Quillo.tools;

/// <summary>
/// Plays games without a screen with the seeded player and reports their speed and outcomes:
/// games per second, the count of each game over reason and the lowest, mean and highest final score.
/// Game i is played with seed + i, so any single game of a run can be replayed on its own.
/// </summary>
public static class GameSimulation
{
    /// <summary>
    /// The command line's form: the mode by its name (ONE_DECK, ONE_ADVANCED, ONE_PLUS_ONE_DECK or
    /// CLOSEST_TO_ZERO, in any case). Returns the process exit code (0, or 2 for bad arguments).
    /// </summary>
    public static int run(int numGames, string gameModeName, int seed, TextWriter output)
    {
        var known = Enum.GetNames<GAME_MODE>().FirstOrDefault(name => string.Equals(name, gameModeName?.Trim(), StringComparison.OrdinalIgnoreCase));
        if (known == null)
        {
            output.WriteLine(modeHelp());
            return 2;
        }
        return run(numGames, Enum.Parse<GAME_MODE>(known), seed, output);
    }

    /// <summary>Runs <paramref name="numGames"/> games of one mode; returns the process exit code (0, or 2 for bad arguments).</summary>
    public static int run(int numGames, GAME_MODE gameMode, int seed, TextWriter output)
    {
        if (numGames < 1)
        {
            output.WriteLine("--simulate needs a number of games of at least 1.");
            return 2;
        }
        if (!Enum.IsDefined(gameMode))
        {
            output.WriteLine(modeHelp());
            return 2;
        }
        var controller = HeadlessGameScene.create();
        var reasonCounts = new int[Enum.GetValues<GAME_OVER_REASON>().Length];
        long totalScore = 0;
        var lowest = int.MaxValue;
        var highest = int.MinValue;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < numGames; i++)
        {
            var finalScore = playGame(controller, gameMode, unchecked(seed + i), out var reason);
            reasonCounts[(int)reason]++;
            totalScore += finalScore;
            lowest = Math.Min(lowest, finalScore);
            highest = Math.Max(highest, finalScore);
        }
        watch.Stop();
        var seconds = Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(culture, "{0} games of {1}, seed {2}: {3:F3} s, {4:F0} games per second",
            numGames, gameMode, seed, seconds, numGames / seconds));
        output.WriteLine("Game over reasons:");
        foreach (var reason in Enum.GetValues<GAME_OVER_REASON>())
        {
            if (reason != GAME_OVER_REASON.GAME_NOT_OVER || reasonCounts[(int)reason] > 0)
            {
                output.WriteLine($"  {reason}: {reasonCounts[(int)reason]}");
            }
        }
        output.WriteLine(string.Format(culture, "Final score: min {0}, mean {1:F1}, max {2}",
            lowest, (double)totalScore / numGames, highest));
        return 0;
    }

    private static string modeHelp() => $"--mode must be one of {string.Join(", ", Enum.GetNames<GAME_MODE>())}.";

    /// <summary>
    /// Plays one whole game from the start to game over and returns its final score. A game the player
    /// leaves unfinished (no hand found while the game goes on) reports <c>GAME_NOT_OVER</c> and its running score.
    /// </summary>
    public static int playGame(GameController controller, GAME_MODE gameMode, int seed, out GAME_OVER_REASON reason)
    {
        GameRandom.useSeed(seed);
        var player = new SeededPlayer(seed);
        controller.startGame(gameMode);
        controller.createUI(true);
        while (controller.currentGameState == GAME_STATE.GAME_IN_PROGESS && player.playHand(controller))
        {
        }
        var statistics = controller.currentGameStatistics;
        reason = statistics?.gameOverReason ?? GAME_OVER_REASON.GAME_NOT_OVER;
        return reason == GAME_OVER_REASON.GAME_NOT_OVER ? controller.score : statistics!.currentGameScore;
    }
}
