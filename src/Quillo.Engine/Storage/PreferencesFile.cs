using System.Globalization;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Storage;

/// <summary>
/// The one preferences file: loads it, writes it atomically (temporary file, flushed to disk, renamed over
/// the old one), and moves a file it cannot use aside under a timestamped name so the game starts from
/// defaults without destroying what was there.
/// </summary>
internal sealed class PreferencesFile
{
    private readonly object gate = new();
    private bool lastSaveFailed;
    private int batchDepth;
    private bool savePending;

    private PreferencesFile(string path, PreferencesDocument document)
    {
        Path = path;
        Document = document;
    }

    public string Path { get; }

    public PreferencesDocument Document { get; }

    /// <summary>Taken around every read and change of <see cref="Document"/>, so background savers stay safe.</summary>
    public object Gate => gate;

    public static PreferencesFile Open(string path)
    {
        var fullPath = System.IO.Path.GetFullPath(path);
        return new PreferencesFile(fullPath, Load(fullPath));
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
            var temporary = Path + ".tmp";
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                var bytes = PreferencesFormat.Write(Document);
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, Path, overwrite: true);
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

    /// <summary>Moves the file aside and empties the document; the next save writes a fresh file.</summary>
    public void SetAside(string reason)
    {
        lock (gate)
        {
            if (File.Exists(Path))
            {
                MoveAside(Path, reason);
            }
            Document.Clear();
        }
    }

    private static PreferencesDocument Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                Log.Info($"no preferences file at {path} yet; starting from defaults");
                return new PreferencesDocument();
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences file {path} cannot be read ({e.Message}); starting from defaults");
            return new PreferencesDocument();
        }
        if (bytes.Length == 0)
        {
            MoveAside(path, "it is empty");
            return new PreferencesDocument();
        }
        try
        {
            return PreferencesFormat.Read(bytes);
        }
        catch (FormatException e)
        {
            MoveAside(path, $"it is truncated or not parseable ({e.Message})");
            return new PreferencesDocument();
        }
    }

    private static void MoveAside(string path, string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.unreadable-{stamp}-{n}";
        }
        try
        {
            File.Move(path, aside);
            Log.Warn($"preferences file {path} set aside as {aside} because {reason}; starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences file {path} is unusable because {reason}, and cannot be moved aside ({e.Message}); starting from defaults");
        }
    }
}
