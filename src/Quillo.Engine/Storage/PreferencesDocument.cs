namespace Quillo.Engine.Storage;

/// <summary>
/// What the preferences file holds: the plain entries, the encrypting layer's sealed entries, and a
/// value sealed with the encrypting layer's key that tells whether the file was written with that key.
/// </summary>
internal sealed class PreferencesDocument
{
    public Dictionary<string, PreferenceValue> Plain { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Sealed { get; } = new(StringComparer.Ordinal);

    public string? KeyCheck { get; set; }

    public void Clear()
    {
        Plain.Clear();
        Sealed.Clear();
        KeyCheck = null;
    }
}
