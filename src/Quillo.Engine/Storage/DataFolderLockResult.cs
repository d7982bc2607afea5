namespace Quillo.Engine.Storage;

/// <summary>
/// The outcome of taking the data folder's lock: the lock, or whether another game holds it, or why the
/// folder cannot be written at all.
/// </summary>
public sealed record DataFolderLockResult(DataFolderLock? Lock, bool InUse, string? Problem);
