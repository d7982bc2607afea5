namespace Quillo.engagement.desktop;

/// <summary>
/// New files in the player's pictures folder: written under a hidden temporary name, then given the first
/// free name from a stem ("Quillo screenshot 2026-12-23 20-51-03.png", then " (2)" and on), so an
/// existing picture is never replaced and a half-written one never shows.
/// </summary>
public static class PictureFile
{
    public const string EXTENSION = ".png";
    public const int MAX_NAME_TRIES = 1000;

    /// <summary>A stem made of what the file is and the local time, with no character a desktop forbids in a name.</summary>
    public static string stem(string what, DateTimeOffset localTime) => $"Quillo {what} {localTime:yyyy-MM-dd HH-mm-ss}";

    /// <summary>A fresh hidden file in <paramref name="folder"/>, open for writing.</summary>
    public static FileStream createTemporary(string folder, out string path)
    {
        path = Path.Combine(folder, $".quillo-{Guid.NewGuid():N}.part");
        return new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
    }

    /// <summary>Writes <paramref name="bytes"/> to a new file and gives its path.</summary>
    /// <exception cref="IOException">the folder cannot be written, or every name is taken</exception>
    /// <exception cref="UnauthorizedAccessException">the folder may not be written</exception>
    public static string save(string folder, string stem, ReadOnlySpan<byte> bytes)
    {
        string temporary;
        using (var stream = createTemporary(folder, out temporary))
        {
            try
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            catch
            {
                stream.Dispose();
                File.Delete(temporary);
                throw;
            }
        }
        return publish(temporary, folder, stem);
    }

    /// <summary>Gives a finished temporary file the first free name; the temporary file is removed when none is free.</summary>
    public static string publish(string temporary, string folder, string stem)
    {
        try
        {
            for (var i = 1; i <= MAX_NAME_TRIES; i++)
            {
                var name = Path.Combine(folder, (i == 1 ? stem : $"{stem} ({i})") + EXTENSION);
                if (File.Exists(name) || Directory.Exists(name))
                {
                    continue;
                }
                try
                {
                    File.Move(temporary, name, overwrite: false);
                    return name;
                }
                catch (IOException) when (File.Exists(name))
                {
                    // Taken between the look and the move: try the next name.
                }
            }
            throw new IOException($"every name from \"{stem}{EXTENSION}\" on is taken in {folder}");
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
