/*
 * Turns the command line into usage text, a console simulation or the game itself, and returns the
 * exit code.
 */
using Quillo.cli;
using Quillo.Engine.Diagnostics;
using Quillo.game;
using Quillo.tools;

namespace Quillo;

public static class Program
{
    public const int EXIT_USAGE = 2;

    public static int Main(string[] args)
    {
        // Comes first so that it is in place before parsing or any run begins.
        CrashLog.Install();
        GameOptions options;
        try
        {
            options = GameOptionsParser.parse(args);
        }
        catch (OptionException e)
        {
            Console.Error.WriteLine($"Quillo: {e.Message}");
            Console.Error.WriteLine();
            Console.Error.Write(GameOptionsParser.usage());
            return EXIT_USAGE;
        }
        if (options.help)
        {
            Console.Out.Write(GameOptionsParser.usage());
            return 0;
        }
        // Help has already won over a simulation here; a count of 0 still enters, as only null
        // goes on to the game.
        if (options.simulateGames is { } games)
        {
            // Without a given seed a random one is drawn, so such runs differ.
            return GameSimulation.run(games, options.gameMode ?? GAME_MODE.ONE_DECK, options.seed ?? Random.Shared.Next(), Console.Out);
        }
        return GameLauncher.run(options);
    }
}
