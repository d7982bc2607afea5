namespace Quillo.TestChild;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == PreferencesWriter.Mode)
        {
            return PreferencesWriter.Run(args[1], long.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        Console.Error.WriteLine($"usage: {PreferencesWriter.Mode} FILE FIRST_CHANGE");
        return 2;
    }
}
