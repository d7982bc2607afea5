namespace Quillo.Engine.Storage;

/// <summary>
/// An operating-system lock on the data folder, held while the game runs, so that one folder belongs to
/// one running game. The lock file stays in the folder; the lock itself ends with the process, however
/// the process ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "quillo.lock";

    // What a lock held by another process reports: EWOULDBLOCK on Linux and macOS, a sharing or lock
    // violation on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream)
    {
        this.stream = stream;
    }

    /// <summary>Takes the lock on <paramref name="folder"/> (creating the folder when needed).</summary>
    public static DataFolderLockResult TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLockResult(new DataFolderLock(stream), InUse: false, null);
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return new DataFolderLockResult(null, InUse: true, "another game is running on it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLockResult(null, InUse: false, e.Message);
        }
    }

    public void Dispose() => stream.Dispose();
}
