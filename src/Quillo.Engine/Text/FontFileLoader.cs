/*
 * Turns font file names into FontFace objects, with one cache for file bytes and one for finished
 * faces. Face builds the chain and looks it up; on a miss, Usable gathers the bytes through Read,
 * which has FontFileCheck examine them. Nothing here locks, so calls must come one at a time, as
 * FontRegistry arranges.
 */
using Quillo.Engine.Diagnostics;

namespace Quillo.Engine.Text;

/// <summary>
/// Reads font files of one directory once each and builds faces from them; a face asked for twice with the
/// same files is built once. A file that is missing or not a font is logged and left out of its chain.
/// </summary>
internal sealed class FontFileLoader
{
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
        // A fallback equal to the main file would only put the same font in the chain twice.
        if (!string.IsNullOrEmpty(fallback) && fallback != file)
        {
            chain.Add(fallback);
        }
        return Face(name, chain, zeroDescender);
    }

    public FontFace Face(string name, IReadOnlyList<string> chain, bool zeroDescender = false)
    {
        // The name is not part of the key, so a face shared by several names keeps the name it was
        // first built with.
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
        // A null entry counts as found, so a file that was rejected is not read or logged again.
        if (files.TryGetValue(file, out var cached))
        {
            return cached;
        }
        byte[]? data = null;
        // GetFileName drops any directory part, so the file is looked for directly in the font
        // directory.
        var path = Path.Combine(directory, Path.GetFileName(file));
        try
        {
            data = File.ReadAllBytes(path);
            if (FontFileCheck.Problem(data) is { } problem)
            {
                Log.Error($"font file {path} cannot be used: {problem}");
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
}
