using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Storage;

/// <summary>
/// The encrypting layer: values sealed with AES-GCM, kept in the same file as the plain store and written
/// as promptly. A file whose entries were sealed with another key is set aside when this layer opens it
/// (the game starts from defaults); a single value that does not open reads as absent.
/// Create it right after its <see cref="PreferencesStore"/>, before anything reads either.
/// </summary>
public sealed class EncryptedPreferences : IPreferences, IDisposable
{
    private const string KeyCheckName = "\u0000key-check";
    private const string KeyCheckText = "quillo";

    private readonly PreferencesFile file;
    private readonly PreferenceSealer sealer;
    private readonly HashSet<string> reportedKeys = new(StringComparer.Ordinal);

    public EncryptedPreferences(PreferencesStore store, PreferencesKeyMaterial keyMaterial)
    {
        file = store.File;
        sealer = new PreferenceSealer(keyMaterial);
        lock (file.Gate)
        {
            VerifyKey();
        }
    }

    private Dictionary<string, string> Values => file.Document.Sealed;

    public bool HasKey(string key) => Read(key) != null;

    public string GetString(string key, string defaultValue = "") => Read(key) is { Kind: PreferenceKind.String } v ? v.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => Read(key) is { Kind: PreferenceKind.Int } v ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Read(key) is { Kind: PreferenceKind.Float } v ? v.Float : defaultValue;

    public void SetString(string key, string value) => Write(key, PreferenceValue.Of(value));

    public void SetInt(string key, int value) => Write(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        lock (file.Gate)
        {
            if (Values.Remove(key))
            {
                file.Save();
            }
        }
    }

    public void DeleteAll()
    {
        lock (file.Gate)
        {
            Values.Clear();
            file.Save();
        }
    }

    public void Save() => file.Flush();

    /// <summary>A batch of the shared file: it holds back the plain store's writes too.</summary>
    public IDisposable Batch() => file.BeginBatch();

    public void Dispose() => sealer.Dispose();

    private PreferenceValue? Read(string key)
    {
        lock (file.Gate)
        {
            if (!Values.TryGetValue(key, out var sealedText))
            {
                return null;
            }
            var value = sealer.Open(key, sealedText);
            if (value == null && reportedKeys.Add(key))
            {
                Log.Warn($"encrypted preference '{key}' in {file.Path} cannot be decrypted; it reads as absent");
            }
            return value;
        }
    }

    private void Write(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (file.Gate)
        {
            if (Values.TryGetValue(key, out var old) && sealer.Open(key, old) is { } current && current.Equals(value))
            {
                return;
            }
            Values[key] = sealer.Seal(key, value);
            reportedKeys.Remove(key);
            file.Save();
        }
    }

    private void VerifyKey()
    {
        var check = file.Document.KeyCheck;
        if (check != null && sealer.Open(KeyCheckName, check) is { Kind: PreferenceKind.String, Text: KeyCheckText })
        {
            return;
        }
        if (check != null || Values.Count > 0)
        {
            file.SetAside("its encrypted entries were written with another key");
        }
        file.Document.KeyCheck = sealer.Seal(KeyCheckName, PreferenceValue.Of(KeyCheckText));
        file.Save();
    }
}
