using System.Globalization;
using Quillo.Engine.Storage;

namespace Quillo.TestChild;

/// <summary>
/// The endless, numbered sequence of changes the writer makes: change c sets key c mod 6 (three plain and
/// three encrypted keys, one of each type) to the value of round c / 6. So the whole store's expected
/// contents after any change number are known.
/// </summary>
public static class PreferencesWriteSchedule
{
    public const int KeyCount = 6;

    public static void Apply(IPreferences plain, IPreferences encrypted, long change)
    {
        var round = change / KeyCount;
        switch (change % KeyCount)
        {
            case 0: plain.SetString("plain.string", Text(round)); break;
            case 1: plain.SetInt("plain.int", (int)round); break;
            case 2: plain.SetFloat("plain.float", round + 0.25f); break;
            case 3: encrypted.SetString("sealed.string", Text(round)); break;
            case 4: encrypted.SetInt("sealed.int", (int)round); break;
            default: encrypted.SetFloat("sealed.float", round + 0.25f); break;
        }
    }

    /// <summary>Whether the stores hold exactly what changes 0 to <paramref name="lastChange"/> leave (-1: nothing).</summary>
    public static bool HoldsStateAfter(IPreferences plain, IPreferences encrypted, long lastChange)
    {
        return plain.GetString("plain.string", "absent") == (RoundOf(0, lastChange) is { } r0 ? Text(r0) : "absent")
            && plain.GetInt("plain.int", -1) == (RoundOf(1, lastChange) ?? -1)
            && plain.GetFloat("plain.float", -1f) == (RoundOf(2, lastChange) is { } r2 ? r2 + 0.25f : -1f)
            && encrypted.GetString("sealed.string", "absent") == (RoundOf(3, lastChange) is { } r3 ? Text(r3) : "absent")
            && encrypted.GetInt("sealed.int", -1) == (RoundOf(4, lastChange) ?? -1)
            && encrypted.GetFloat("sealed.float", -1f) == (RoundOf(5, lastChange) is { } r5 ? r5 + 0.25f : -1f);
    }

    private static int? RoundOf(int key, long lastChange) => lastChange >= key ? (int)((lastChange - key) / KeyCount) : null;

    // Lengths vary so that a cut-off write would show as a shorter or longer file.
    private static string Text(long round) => "round " + round.ToString(CultureInfo.InvariantCulture) + " " + new string('x', (int)(round % 97));
}
