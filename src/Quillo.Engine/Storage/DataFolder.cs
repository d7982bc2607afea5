using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Storage;

/// <summary>
/// The data folder of one run: where it is, whether this run may save into it, and the lock that keeps a
/// second game off it. A run with no usable folder, or one it cannot write, saves nothing and loses nothing.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private readonly DataFolderLock? folderLock;

    private DataFolder(string? path, DataFolderLock? folderLock, bool inUse)
    {
        Path = path;
        this.folderLock = folderLock;
        InUse = inUse;
    }

    /// <summary>The folder, absolute; null when there is none to use.</summary>
    public string? Path { get; }

    /// <summary>This run holds the folder's lock, so it reads and writes its files.</summary>
    public bool CanSave => folderLock != null;

    /// <summary>Another running game holds the folder.</summary>
    public bool InUse { get; }

    /// <summary>Resolves the folder (see <see cref="DataDirectory.Resolve(string?, out string?)"/>) and takes its lock; every problem is logged once here.</summary>
    public static DataFolder Open(string? overrideDirectory) => Open(DataDirectory.Resolve(overrideDirectory, out var problem), problem);

    internal static DataFolder Open(string? path, string? problem)
    {
        if (path == null)
        {
            Log.Warn($"there is no data folder: {problem}; this run saves nothing (--data-dir names one)");
            return new DataFolder(null, null, inUse: false);
        }
        var result = DataFolderLock.TryAcquire(path);
        if (result.InUse)
        {
            return new DataFolder(path, null, inUse: true);
        }
        if (result.Lock == null)
        {
            Log.Error($"data folder {path} cannot be written ({result.Problem}); this run reads it but saves nothing");
        }
        return new DataFolder(path, result.Lock, inUse: false);
    }

    public void Dispose() => folderLock?.Dispose();
}
