using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Text;

/// <summary>
/// Reads font files of one directory once each and builds faces from them; a face asked for twice with the
/// same files is built once. A file that is missing or not a font is logged and left out of its chain.
/// </summary>
internal sealed class FontFileLoader
{
    // The offset table: a version tag, the table count and three search fields; then one record per table
    // (tag, checksum, offset, length).
    private const int OffsetTableLength = 12;
    private const int TableRecordLength = 16;
    private const uint TrueTypeTag = 0x00010000;
    private const uint OpenTypeTag = 0x4F54544F; // "OTTO"
    private const uint AppleTrueTypeTag = 0x74727565; // "true"

    private readonly string directory;
    private readonly Dictionary<string, byte[]?> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontFace> faces = new(StringComparer.Ordinal);

    public FontFileLoader(string directory)
    {
        this.directory = directory;
    }

    public FontFace Face(string name, string? file, string? fallback, bool zeroDescender)
    {
        var chain = new List<string>(2);
        if (!string.IsNullOrEmpty(file))
        {
            chain.Add(file);
        }
        if (!string.IsNullOrEmpty(fallback) && fallback != file)
        {
            chain.Add(fallback);
        }
        return Face(name, chain, zeroDescender);
    }

    public FontFace Face(string name, IReadOnlyList<string> chain, bool zeroDescender = false)
    {
        var key = string.Join('|', chain) + (zeroDescender ? "|zero descender" : "");
        if (!faces.TryGetValue(key, out var face))
        {
            face = new FontFace(name, Usable(chain), zeroDescender);
            faces[key] = face;
        }
        return face;
    }

    private IEnumerable<byte[]> Usable(IReadOnlyList<string> chain)
    {
        var result = new List<byte[]>(chain.Count);
        foreach (var file in chain)
        {
            if (Read(file) is { } data)
            {
                result.Add(data);
            }
        }
        return result;
    }

    private byte[]? Read(string file)
    {
        if (files.TryGetValue(file, out var cached))
        {
            return cached;
        }
        byte[]? data = null;
        var path = Path.Combine(directory, Path.GetFileName(file));
        try
        {
            data = File.ReadAllBytes(path);
            if (!HasFontStructure(data))
            {
                Log.Error($"font file {path} cannot be used: it is not a whole TrueType or OpenType font");
                data = null;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"font file {path} cannot be used: {e.Message}");
        }
        files[file] = data;
        return data;
    }

    // The font parser reads table offsets without bounds checks, so a file that is not a whole font must
    // never reach it: its answer on such bytes depends on whatever memory follows them.
    private static bool HasFontStructure(byte[] data)
    {
        if (data.Length < OffsetTableLength)
        {
            return false;
        }
        var tag = BigEndian(data, 0);
        if (tag is not (TrueTypeTag or OpenTypeTag or AppleTrueTypeTag))
        {
            return false;
        }
        var tableCount = data[4] << 8 | data[5];
        if (OffsetTableLength + (long)tableCount * TableRecordLength > data.Length)
        {
            return false;
        }
        for (var i = 0; i < tableCount; i++)
        {
            var record = OffsetTableLength + i * TableRecordLength;
            if ((long)BigEndian(data, record + 8) + BigEndian(data, record + 12) > data.Length)
            {
                return false;
            }
        }
        return true;
    }

    private static uint BigEndian(byte[] data, int at) =>
        (uint)(data[at] << 24 | data[at + 1] << 16 | data[at + 2] << 8 | data[at + 3]);
}
