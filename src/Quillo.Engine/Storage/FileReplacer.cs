namespace Quillo.Engine.Storage;

/// <summary>
/// Replaces a file's whole content at once: the bytes go to a new temporary file beside the target, are
/// flushed to disk and renamed over it, so a reader sees the old file or the complete new one. A symbolic
/// link is followed, and the file it points at is replaced; a path that is a directory, a FIFO, a device
/// or a socket is refused and left as it is.
/// </summary>
public static class FileReplacer
{
    /// <summary>Writes <paramref name="bytes"/> and gives the path of the file written.</summary>
    /// <exception cref="IOException">the target is not a regular file, or cannot be written</exception>
    /// <exception cref="UnauthorizedAccessException">the folder or the file may not be written</exception>
    public static string Write(string path, ReadOnlySpan<byte> bytes)
    {
        var target = ResolveTarget(path);
        if (FileKind.DescribeIfNotRegular(target) is { } kind)
        {
            throw new IOException(target == Path.GetFullPath(path)
                ? $"{target} is a {kind}, not a regular file; it is left as it is"
                : $"{path} leads to {target}, a {kind}, not a regular file; it is left as it is");
        }
        var temporary = Path.Combine(Path.GetDirectoryName(target)!, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}.part");
        try
        {
            // A new name only: an existing file or link under it is never opened.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
            return target;
        }
        catch
        {
            AtomicFile.DeleteQuietly(temporary);
            throw;
        }
    }

    /// <summary>The full path of the file that <paramref name="path"/> names, through any chain of links.</summary>
    private static string ResolveTarget(string path)
    {
        var full = Path.GetFullPath(path);
        var info = new FileInfo(full);
        if (info.LinkTarget == null)
        {
            return full;
        }
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }
}
