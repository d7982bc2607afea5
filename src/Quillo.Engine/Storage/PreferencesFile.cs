using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Storage;

/// <summary>
/// The one preferences file: loads it, writes it atomically (a temporary file of this writer's own, flushed
/// to disk, renamed over the old one), and moves a file it cannot use aside under a timestamped name so the
/// game starts from defaults without destroying what was there. A file that can be neither used nor moved
/// aside is never written over: the game then runs on defaults kept in memory only.
/// </summary>
internal sealed class PreferencesFile
{
    // Far above any real preferences file; a larger one is not read into memory at all.
    private const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly object gate = new();
    private bool lastSaveFailed;
    private int batchDepth;
    private bool savePending;

    private PreferencesFile(string path, PreferencesDocument document, string? keptBecause)
    {
        Path = path;
        Document = document;
        KeptBecause = keptBecause;
    }

    public string Path { get; }

    public PreferencesDocument Document { get; }

    /// <summary>Why nothing is saved in this run (the file on disk is kept as it is), or null when changes are saved.</summary>
    public string? KeptBecause { get; private set; }

    /// <summary>Taken around every read and change of <see cref="Document"/>, so background savers stay safe.</summary>
    public object Gate => gate;

    /// <summary>Opens the file; with <paramref name="saving"/> false it is only read, and changes stay in memory.</summary>
    public static PreferencesFile Open(string path, bool saving = true)
    {
        var fullPath = System.IO.Path.GetFullPath(path);
        var (document, keptBecause) = Load(fullPath);
        if (!saving)
        {
            keptBecause ??= "the data folder cannot be written";
        }
        else if (keptBecause == null)
        {
            RemoveLeftoverTemporaries(fullPath);
        }
        return new PreferencesFile(fullPath, document, keptBecause);
    }

    /// <summary>
    /// Writes the document, or, inside a batch, once the outermost batch ends; a failure is logged and the
    /// values stay in memory for the next attempt.
    /// </summary>
    public void Save()
    {
        lock (gate)
        {
            if (batchDepth > 0)
            {
                savePending = true;
                return;
            }
            if (KeptBecause != null)
            {
                return;
            }
            try
            {
                AtomicFile.Write(Path, PreferencesFormat.Write(Document));
                if (lastSaveFailed)
                {
                    lastSaveFailed = false;
                    Log.Info($"preferences saved again to {Path}");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!lastSaveFailed)
                {
                    lastSaveFailed = true;
                    Log.Error($"preferences cannot be saved to {Path}: {e.Message}; changes are kept in memory");
                }
            }
        }
    }

    /// <summary>
    /// Holds back every write until the returned scope is disposed, then writes once if anything changed.
    /// Batches nest; changes from other threads meanwhile wait for the same write.
    /// </summary>
    public IDisposable BeginBatch()
    {
        lock (gate)
        {
            batchDepth++;
        }
        return new PreferencesBatch(EndBatch);
    }

    private void EndBatch()
    {
        lock (gate)
        {
            batchDepth--;
            if (batchDepth == 0 && savePending)
            {
                savePending = false;
                Save();
            }
        }
    }

    /// <summary>Writes again only when the last write failed; every change is written as it is made.</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (lastSaveFailed)
            {
                Save();
            }
        }
    }

    /// <summary>
    /// Moves the file aside and empties the document; the next save writes a fresh file. When the file
    /// cannot be moved, nothing is saved in this run, so the file is never written over.
    /// </summary>
    public void SetAside(string reason)
    {
        lock (gate)
        {
            if (KeptBecause == null && File.Exists(Path) && !MoveAside(Path, reason))
            {
                KeptBecause = $"it {reason} and cannot be moved aside";
            }
            Document.Clear();
        }
    }

    private static (PreferencesDocument Document, string? KeptBecause) Load(string path)
    {
        if (Directory.Exists(path))
        {
            return Kept(path, "it is a folder, not a file");
        }
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                Log.Info($"no preferences file at {path} yet; starting from defaults");
                return (new PreferencesDocument(), null);
            }
            bytes = ReadBounded(path);
        }
        catch (InvalidDataException e)
        {
            return Unusable(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unusable(path, $"it cannot be read ({e.Message})");
        }
        if (bytes.Length == 0)
        {
            return Unusable(path, "it is empty");
        }
        try
        {
            return (PreferencesFormat.Read(bytes), null);
        }
        catch (FormatException e)
        {
            return Unusable(path, $"it is truncated or not parseable ({e.Message})");
        }
    }

    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"it is {stream.Length} bytes long, too large for a preferences file");
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static (PreferencesDocument, string?) Unusable(string path, string reason) =>
        MoveAside(path, reason) ? (new PreferencesDocument(), null) : Kept(path, $"{reason} and cannot be moved aside");

    private static (PreferencesDocument, string?) Kept(string path, string reason)
    {
        Log.Error($"preferences file {path} is left as it is because {reason}; this run starts from defaults and saves no preferences");
        return (new PreferencesDocument(), reason);
    }

    private static bool MoveAside(string path, string reason)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            Log.Warn($"preferences file {path} set aside as {aside} because {reason}; starting from defaults");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"preferences file {path} cannot be moved aside ({e.Message})");
            return false;
        }
    }

    // Only a writer that was killed mid-write leaves one; one data folder belongs to one running game.
    private static void RemoveLeftoverTemporaries(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
        {
            return;
        }
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, System.IO.Path.GetFileName(path) + ".*" + AtomicFile.TemporarySuffix))
            {
                AtomicFile.DeleteQuietly(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"leftover temporary preferences files in {folder} cannot be listed ({e.Message})");
        }
    }
}
