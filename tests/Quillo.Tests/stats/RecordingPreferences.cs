/*
 * Forwards reads, writes and deletions to an in-memory store and keeps a trace of the calls beside
 * it. Each setter notes its key before it stores the value, so a key written twice is listed
 * twice, while deletions leave no trace. Save only raises a counter and is not passed on to the
 * inner store.
 */
using Quillo.Engine.Storage;

namespace Quillo.Tests.stats;

/// <summary>Preferences in memory that also keep the keys written, in the order written, and the batches opened.</summary>
internal sealed class RecordingPreferences : IPreferences
{
    private readonly MemoryPreferences values = new();

    public List<string> writtenKeys { get; } = [];

    public int batchesOpened { get; private set; }

    public int saves { get; private set; }

    public bool HasKey(string key) => values.HasKey(key);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public void SetString(string key, string value)
    {
        writtenKeys.Add(key);
        values.SetString(key, value);
    }

    public void SetInt(string key, int value)
    {
        writtenKeys.Add(key);
        values.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        writtenKeys.Add(key);
        values.SetFloat(key, value);
    }

    public void DeleteKey(string key) => values.DeleteKey(key);

    public void DeleteAll() => values.DeleteAll();

    public void Save() => saves++;

    /// <summary>
    /// Only the opening is counted; the scope handed back is the inner store's own, so its disposal
    /// goes unnoticed here.
    /// </summary>
    public IDisposable Batch()
    {
        batchesOpened++;
        return values.Batch();
    }
}
