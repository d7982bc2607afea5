/*
 * Picks one of three child modes from the first argument and the argument count, and returns that
 * mode's exit code.
 */
namespace Quillo.TestChild;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == PreferencesWriter.Mode)
        {
            return PreferencesWriter.Run(args[1], long.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        if (args.Length == 2 && args[0] == EffectPlayer.Mode)
        {
            // Anything other than exactly "on" switches the effects off.
            return EffectPlayer.Run(args[1] == "on");
        }
        if (args.Length == 2 && args[0] == Crasher.Mode)
        {
            return Crasher.Run(args[1]);
        }
        Console.Error.WriteLine($"usage: {PreferencesWriter.Mode} FILE FIRST_CHANGE | {EffectPlayer.Mode} on|off | {Crasher.Mode} LOG_FILE");
        // Distinct from EffectPlayer's 0 and 3, so bad arguments can be told apart.
        return 2;
    }
}
