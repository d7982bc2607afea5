using System.Globalization;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Storage;

/// <summary>
/// Writes a file so a reader sees the old one or the complete new one (a temporary file unique to this
/// write, flushed to disk, renamed over the old one), and moves a file that cannot be used aside under a
/// timestamped name so what was there is never destroyed.
/// </summary>
public static class AtomicFile
{
    /// <summary>How every temporary file ends: <c>{path}.{process}-{unique}.tmp</c>.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder.</summary>
    /// <exception cref="IOException">the file or its folder cannot be written; the old file is left as it was</exception>
    /// <exception cref="UnauthorizedAccessException">the file or its folder may not be written</exception>
    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Writes what <paramref name="writeContent"/> puts into the stream to <paramref name="path"/>, creating its folder.</summary>
    /// <exception cref="IOException">the file or its folder cannot be written; the old file is left as it was</exception>
    /// <exception cref="UnauthorizedAccessException">the file or its folder may not be written</exception>
    public static void Write(string path, Action<Stream> writeContent)
    {
        var temporary = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // A new name only: an existing file or link under it is never opened.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    /// <summary>Renames <paramref name="path"/> to <c>{path}.unreadable-{local time}</c> (with a counter when taken) and gives the new name.</summary>
    /// <exception cref="IOException">the file cannot be moved; it is left as it is</exception>
    /// <exception cref="UnauthorizedAccessException">the file may not be moved</exception>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.unreadable-{stamp}-{n}";
        }
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Removes the file, logging instead of throwing when it cannot be removed.</summary>
    public static void DeleteQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"temporary file {file} cannot be removed ({e.Message})");
        }
    }
}
