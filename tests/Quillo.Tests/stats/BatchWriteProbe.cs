/*
 * Wraps a preferences store and counts how its changes relate to batches and to the bytes of the
 * file. Reads go straight through, while each change runs through one method that sorts it by the
 * current batch depth. Batch takes a snapshot of the file at the outermost level, and disposing
 * the returned End compares the file with it once that level closes.
 */
using Quillo.Engine.Storage;

namespace Quillo.Tests.stats;

/// <summary>
/// Passes everything to the store it wraps and watches the file: every change made inside a batch checks
/// that the file still holds what it held when the batch began, so a write before the batch's end shows.
/// </summary>
internal sealed class BatchWriteProbe(IPreferences inner, Func<string> filePath) : IPreferences
{
    private byte[] atBatchStart = [];
    private int depth;

    public int batchesEnded { get; private set; }

    public int changesInBatches { get; private set; }

    public int changesOutsideBatches { get; private set; }

    public int writesBeforeABatchEnded { get; private set; }

    public int batchesThatWroteAtTheirEnd { get; private set; }

    public bool HasKey(string key) => inner.HasKey(key);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetString(string key, string value) => change(() => inner.SetString(key, value));

    public void SetInt(string key, int value) => change(() => inner.SetInt(key, value));

    public void SetFloat(string key, float value) => change(() => inner.SetFloat(key, value));

    public void DeleteKey(string key) => change(() => inner.DeleteKey(key));

    public void DeleteAll() => change(inner.DeleteAll);

    public void Save() => change(inner.Save);

    public IDisposable Batch()
    {
        // Nested batches keep the outermost snapshot, so their changes are measured from the start
        // of the whole batch.
        if (depth++ == 0)
        {
            atBatchStart = fileNow();
        }
        return new End(this, inner.Batch());
    }

    private void change(Action apply)
    {
        apply();
        if (depth == 0)
        {
            changesOutsideBatches++;
            return;
        }
        changesInBatches++;
        // Compares content, so a write that leaves the same bytes is not noticed.
        if (!fileNow().SequenceEqual(atBatchStart))
        {
            writesBeforeABatchEnded++;
        }
    }

    private sealed class End(BatchWriteProbe probe, IDisposable batch) : IDisposable
    {
        public void Dispose()
        {
            // The inner batch must end first, because a write it makes at its end has to be in the
            // file before the comparison below.
            batch.Dispose();
            if (--probe.depth == 0)
            {
                probe.batchesEnded++;
                if (!probe.fileNow().SequenceEqual(probe.atBatchStart))
                {
                    probe.batchesThatWroteAtTheirEnd++;
                }
            }
        }
    }

    /// <summary>
    /// ReadAllBytes throws when the file is missing, so it must exist before the first batch opens.
    /// </summary>
    private byte[] fileNow() => File.ReadAllBytes(filePath());
}
