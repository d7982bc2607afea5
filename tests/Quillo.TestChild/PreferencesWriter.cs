using System.Globalization;
using Quillo.Engine.Storage;

namespace Quillo.TestChild;

/// <summary>
/// Makes the scheduled changes from a given number on, forever, printing each number once its change
/// has returned; the test kills it at a random moment.
/// </summary>
public static class PreferencesWriter
{
    public const string Mode = "prefs-writer";

    public static int Run(string file, long firstChange)
    {
        var plain = new PreferencesStore(file);
        using var encrypted = new EncryptedPreferences(plain, PreferencesKeyMaterial.Default);
        var output = Console.Out;
        for (var change = firstChange; ; change++)
        {
            PreferencesWriteSchedule.Apply(plain, encrypted, change);
            output.WriteLine(change.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
