using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Numerics;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Writes 8-bit RGBA pixels as a standard PNG. Every row uses the "up" filter and the fastest deflate level:
/// drawn frames are mostly flat colour, which that pair packs well at a small part of the cost of a
/// general-purpose encoder's search.
/// </summary>
public static class PngEncoder
{
    private const int BytesPerPixel = 4;
    private const byte FilterUp = 2;
    private const byte BitDepth = 8;
    private const byte ColourTypeRgba = 6;

    internal static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        CheckSize(rgba, width, height);
        using var output = new MemoryStream(width * BytesPerPixel * height / 8 + 1024);
        output.Write(Signature);
        WriteHeader(output, width, height);
        using var compressed = Compress(rgba, width, height);
        WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    internal static void CheckSize(ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length != (long)width * BytesPerPixel * height)
        {
            throw new ArgumentException($"{rgba.Length} bytes are not {width} x {height} RGBA pixels", nameof(rgba));
        }
    }

    internal static void WriteHeader(Stream output, int width, int height)
    {
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = BitDepth;
        header[9] = ColourTypeRgba;
        // Compression, filter method and interlace: the only defined values, no interlacing.
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        WriteChunk(output, "IHDR"u8, header);
    }

    /// <summary>The filtered rows of an image as one zlib stream, the content of its image data.</summary>
    internal static MemoryStream Compress(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var stride = width * BytesPerPixel;
        var compressed = new MemoryStream(rgba.Length / 8 + 1024);
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            row[0] = FilterUp;
            var previous = new byte[stride];
            for (var y = 0; y < height; y++)
            {
                var current = rgba.Slice(y * stride, stride);
                Subtract(current, previous, row.AsSpan(1));
                zlib.Write(row);
                current.CopyTo(previous);
            }
        }
        return compressed;
    }

    /// <summary>Each byte less the byte above it, modulo 256.</summary>
    private static void Subtract(ReadOnlySpan<byte> current, ReadOnlySpan<byte> above, Span<byte> filtered)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; i <= current.Length - Vector<byte>.Count; i += Vector<byte>.Count)
            {
                (new Vector<byte>(current[i..]) - new Vector<byte>(above[i..])).CopyTo(filtered[i..]);
            }
        }
        for (; i < current.Length; i++)
        {
            filtered[i] = (byte)(current[i] - above[i]);
        }
    }

    internal static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data) => WriteChunk(output, type, [], data);

    /// <summary>A chunk whose data is <paramref name="prefix"/> then <paramref name="data"/>, written without joining them first.</summary>
    internal static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> prefix, ReadOnlySpan<byte> data)
    {
        Span<byte> field = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(field, prefix.Length + data.Length);
        output.Write(field);
        output.Write(type);
        output.Write(prefix);
        output.Write(data);
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(prefix);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(field, crc.GetCurrentHashAsUInt32());
        output.Write(field);
    }
}
