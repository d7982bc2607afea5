using BenchmarkDotNet.Attributes;
using Quillo.Engine.Storage;

namespace Quillo.Bench;

/// <summary>
/// One change of a preference, each written atomically and flushed to disk (the store's price for
/// losing nothing but the change in flight), plain and encrypted, over a file of 60 keys (about the
/// game's size); and one encrypted read.
/// </summary>
[MemoryDiagnoser]
public class PreferencesBenchmarks
{
    private string directory = null!;
    private PreferencesStore plain = null!;
    private EncryptedPreferences encrypted = null!;
    private int next;

    [GlobalSetup]
    public void SetUp()
    {
        directory = Path.Combine(Path.GetTempPath(), "quillo-bench-" + Guid.NewGuid().ToString("N"));
        plain = PreferencesStore.OpenIn(directory);
        encrypted = new EncryptedPreferences(plain, PreferencesKeyMaterial.Default);
        for (var i = 0; i < 30; i++)
        {
            plain.SetString("plain key " + i, "a value of moderate length " + i);
            encrypted.SetInt("STATISTIC_KEY_" + i, i);
        }
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        encrypted.Dispose();
        Directory.Delete(directory, recursive: true);
    }

    [Benchmark]
    public void PlainChange() => plain.SetInt("counter", next++);

    [Benchmark]
    public void EncryptedChange() => encrypted.SetInt("STATISTIC_KEY_0", next++);

    [Benchmark]
    public int EncryptedRead() => encrypted.GetInt("STATISTIC_KEY_7");
}
