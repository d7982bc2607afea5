namespace Quillo.Engine.Storage;

/// <summary>
/// The plain preferences, kept in one file. Every change is written at once (atomically, flushed to disk),
/// so a crash loses at most the change being written; a write costs well under a millisecond on a local
/// disk, and setting a value it already holds writes nothing. Changes that belong together go in one
/// <see cref="Batch"/> and are written together.
/// </summary>
public sealed class PreferencesStore : IPreferences
{
    public const string FileName = "preferences.json";

    /// <summary>Opens the file; with <paramref name="saving"/> false it is only read and changes stay in memory.</summary>
    public PreferencesStore(string filePath, bool saving = true)
    {
        File = PreferencesFile.Open(filePath, saving);
    }

    /// <summary>The store kept in <see cref="FileName"/> inside <paramref name="directory"/>.</summary>
    public static PreferencesStore OpenIn(string directory, bool saving = true) => new(Path.Combine(directory, FileName), saving);

    public string FilePath => File.Path;

    /// <summary>Why this run saves no preferences (the file is left as it is), or null when every change is saved.</summary>
    public string? NotSavingBecause => File.KeptBecause;

    internal PreferencesFile File { get; }

    private Dictionary<string, PreferenceValue> Values => File.Document.Plain;

    public bool HasKey(string key)
    {
        lock (File.Gate)
        {
            return Values.ContainsKey(key);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (File.Gate)
        {
            return Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text : defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (File.Gate)
        {
            return Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (File.Gate)
        {
            return Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
        }
    }

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        lock (File.Gate)
        {
            if (Values.Remove(key))
            {
                File.Save();
            }
        }
    }

    public void DeleteAll()
    {
        lock (File.Gate)
        {
            Values.Clear();
            File.Save();
        }
    }

    public void Save() => File.Flush();

    public IDisposable Batch() => File.BeginBatch();

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (File.Gate)
        {
            if (Values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }
            Values[key] = value;
            File.Save();
        }
    }
}
