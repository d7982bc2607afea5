using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Audio;

/// <summary>
/// Synthesized clips kept in a file so later starts skip the synthesis. The file carries the key it was
/// made for (callers pass one that changes whenever the synthesis code does) and a hash of its contents;
/// a file for another key, or cut off, or damaged, is ignored and rewritten.
/// </summary>
public static class AudioClipCache
{
    private const int Magic = 0x444E5351; // "QSND"
    private const int FormatVersion = 1;
    private const int HashSize = 32;

    public static IReadOnlyList<AudioClip>? TryRead(string path, Guid key)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"sound cache {path} cannot be read ({e.Message}); synthesizing");
            return null;
        }
        try
        {
            return Parse(bytes, key);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentException or OverflowException)
        {
            Log.Warn($"sound cache {path} is unusable ({e.Message}); synthesizing");
            return null;
        }
    }

    /// <summary>Writes the clips (through a temporary file, so a reader never sees half a file); a failure is logged only.</summary>
    public static void Write(string path, Guid key, IReadOnlyList<AudioClip> clips)
    {
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new MemoryStream())
            {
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
                var body = stream.ToArray();
                using var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
                file.Write(body);
                file.Write(SHA256.HashData(body));
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"sound cache {path} cannot be written ({e.Message}); the next start synthesizes again");
        }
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
        using var reader = new BinaryReader(new MemoryStream(bytes, 0, body.Length));
        if (reader.ReadInt32() != Magic || reader.ReadInt32() != FormatVersion)
        {
            throw new InvalidDataException("not a sound cache of this format");
        }
        if (new Guid(reader.ReadBytes(16)) != key)
        {
            // Made by another build of the sounds: silently replaced.
            return null;
        }
        var count = reader.ReadInt32();
        var clips = new List<AudioClip>(Math.Clamp(count, 0, 64));
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var sampleRate = reader.ReadInt32();
            var channels = reader.ReadInt32();
            var length = reader.ReadInt32();
            var sampleBytes = reader.ReadBytes(checked(length * 2));
            if (sampleBytes.Length != length * 2)
            {
                throw new EndOfStreamException("cut off");
            }
            clips.Add(new AudioClip(name, MemoryMarshal.Cast<byte, short>(sampleBytes).ToArray(), sampleRate, channels));
        }
        return clips;
    }
}
