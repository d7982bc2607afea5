namespace Quillo.Engine.Storage;

/// <summary>A persistent store of strings, integers and floats by key. An absent key yields the caller's default.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes every change so far durable.</summary>
    void Save();

    /// <summary>
    /// Groups changes: until the returned scope is disposed nothing is written, then everything changed is
    /// written at once (one write of the file). Use it as <c>using (store.Batch()) { ... }</c>.
    /// </summary>
    IDisposable Batch();
}
