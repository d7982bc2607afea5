using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Storage;

namespace Quillo.Engine.Audio;

/// <summary>
/// Synthesized clips kept in a file so later starts skip the synthesis. The file carries the key it was
/// made for (callers pass one that changes whenever the synthesis inputs do) and a hash of its contents;
/// a file for another key, or cut off, or damaged in any way, is ignored and rewritten.
/// </summary>
public static class AudioClipCache
{
    private const int Magic = 0x444E5351; // "QSND"
    private const int FormatVersion = 1;
    private const int HashSize = 32;
    private const int MaxClips = 64;
    // Far above the game's sounds (about 2 MB); a larger file is not read into memory at all.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>The clips stored for <paramref name="key"/>; null when there is no such file or it is unusable in any way (logged).</summary>
    public static IReadOnlyList<AudioClip>? TryRead(string path, Guid key)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
            {
                Log.Warn($"sound cache {path} is unusable ({stream.Length} bytes is too large); synthesizing");
                return null;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"sound cache {path} cannot be read ({e.Message}); synthesizing");
            return null;
        }
        return TryParse(bytes, key, path);
    }

    /// <summary>Parses a cache file's bytes; any failure is logged and gives null, never an exception.</summary>
    public static IReadOnlyList<AudioClip>? TryParse(byte[] bytes, Guid key, string source)
    {
        try
        {
            return Parse(bytes, key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"sound cache {source} is unusable ({e.Message}); synthesizing");
            return null;
        }
    }

    /// <summary>Writes the clips (through a temporary file of this writer's own, so a reader never sees half a file); a failure is logged only.</summary>
    public static void Write(string path, Guid key, IReadOnlyList<AudioClip> clips)
    {
        try
        {
            var body = Encode(key, clips);
            AtomicFile.Write(path, file =>
            {
                file.Write(body);
                file.Write(SHA256.HashData(body));
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"sound cache {path} cannot be written ({e.Message}); the next start synthesizes again");
        }
    }

    internal static byte[] Encode(Guid key, IReadOnlyList<AudioClip> clips)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(FormatVersion);
            writer.Write(key.ToByteArray());
            writer.Write(clips.Count);
            foreach (var clip in clips)
            {
                writer.Write(clip.Name);
                writer.Write(clip.SampleRate);
                writer.Write(clip.Channels);
                writer.Write(clip.Samples.Length);
                writer.Write(MemoryMarshal.AsBytes(clip.Samples));
            }
        }
        return stream.ToArray();
    }

    private static List<AudioClip>? Parse(byte[] bytes, Guid key)
    {
        if (bytes.Length < HashSize)
        {
            throw new InvalidDataException("too short");
        }
        var body = bytes.AsSpan(0, bytes.Length - HashSize);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - HashSize)))
        {
            throw new InvalidDataException("contents do not match their hash");
        }
        using var stream = new MemoryStream(bytes, 0, body.Length);
        using var reader = new BinaryReader(stream, System.Text.Encoding.UTF8);
        if (reader.ReadInt32() != Magic || reader.ReadInt32() != FormatVersion)
        {
            throw new InvalidDataException("not a sound cache of this format");
        }
        if (new Guid(reader.ReadBytes(16)) != key)
        {
            // Made from other synthesis inputs: silently replaced.
            return null;
        }
        var count = reader.ReadInt32();
        if (count is < 0 or > MaxClips)
        {
            throw new InvalidDataException($"{count} clips");
        }
        var clips = new List<AudioClip>(count);
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var sampleRate = reader.ReadInt32();
            var channels = reader.ReadInt32();
            var length = reader.ReadInt32();
            if (length < 0 || length > (stream.Length - stream.Position) / sizeof(short))
            {
                throw new EndOfStreamException("cut off");
            }
            var sampleBytes = reader.ReadBytes(length * sizeof(short));
            clips.Add(new AudioClip(name, MemoryMarshal.Cast<byte, short>(sampleBytes).ToArray(), sampleRate, channels));
        }
        if (stream.Position != stream.Length)
        {
            throw new InvalidDataException("bytes after the last clip");
        }
        return clips;
    }
}
