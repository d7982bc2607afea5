/*
 * Reads an animated PNG back into raw frames so that tests can compare them with what was written.
 * Read makes one pass over the chunks, gathering a frame's compressed data from its fcTL until the
 * next fcTL or IEND. At that point finish inflates the data, Unfilter restores the pixels and the
 * frame joins the list. Broken structure shows up as a failed assertion or an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Quillo.Tests.Engine.Hosting;

/// <summary>
/// A small animated PNG reader of its own, for the tests: walks the chunks checking each checksum, reads
/// the animation control, the frame controls and their sequence numbers, and inflates and unfilters every
/// frame of an 8-bit RGBA image.
/// </summary>
internal sealed class ApngReader
{
    /// <summary>
    /// Sequence is the number of the frame's fcTL chunk, and the delay in seconds is numerator over
    /// denominator. Rgba holds the rows from top to bottom without padding.
    /// </summary>
    public sealed record Frame(int Sequence, int Width, int Height, int DelayNumerator, int DelayDenominator, byte[] Rgba);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int DeclaredFrames { get; private set; }

    public int Plays { get; private set; }

    public List<string> ChunkTypes { get; } = [];

    /// <summary>
    /// Numbers of the fcTL and fdAT chunks together, in file order, since both draw on one shared
    /// count.
    /// </summary>
    public List<int> Sequences { get; } = [];

    public List<Frame> Frames { get; } = [];

    public static ApngReader Read(byte[] file)
    {
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], file[..8]);
        var reader = new ApngReader();
        (int sequence, int width, int height, int num, int den)? control = null;
        MemoryStream? data = null;
        // A chunk is length, type, body and checksum, so it takes 12 bytes more than its body.
        for (var at = 8; at < file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            // The checksum covers the type and the body but not the length field.
            Assert.Equal(Crc32.HashToUInt32(file.AsSpan(at + 4, 4 + length)), BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)));
            reader.ChunkTypes.Add(type);
            switch (type)
            {
                case "IHDR":
                    reader.Width = BinaryPrimitives.ReadInt32BigEndian(body);
                    reader.Height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    // Bit depth 8, colour type 6 (RGBA), standard compression and filtering, no
                    // interlacing: the only layout Unfilter can handle.
                    Assert.Equal([8, 6, 0, 0, 0], body[8..13].ToArray());
                    break;
                case "acTL":
                    reader.DeclaredFrames = BinaryPrimitives.ReadInt32BigEndian(body);
                    reader.Plays = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    break;
                case "fcTL":
                    // A new control chunk closes the frame before it. At the first one there is
                    // nothing to close, and finish returns at once.
                    reader.finish(control, data);
                    // Bytes 12 to 19, the frame's x and y offsets, are passed over.
                    control = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]), BinaryPrimitives.ReadInt32BigEndian(body[8..]),
                        BinaryPrimitives.ReadUInt16BigEndian(body[20..]), BinaryPrimitives.ReadUInt16BigEndian(body[22..]));
                    reader.Sequences.Add(control.Value.sequence);
                    data = new MemoryStream();
                    break;
                case "IDAT":
                    // Relies on an fcTL having come first to create the stream, so the still image
                    // must also be the first animation frame.
                    data!.Write(body);
                    break;
                case "fdAT":
                    reader.Sequences.Add(BinaryPrimitives.ReadInt32BigEndian(body));
                    // The first four bytes are the sequence number. Left in, they would corrupt
                    // the compressed data.
                    data!.Write(body[4..]);
                    break;
                case "IEND":
                    reader.finish(control, data);
                    // Nothing may follow IEND.
                    Assert.Equal(file.Length, at + 12 + length);
                    break;
            }
            at += 12 + length;
        }
        return reader;
    }

    private void finish((int sequence, int width, int height, int num, int den)? control, MemoryStream? data)
    {
        if (control is not { } c || data == null)
        {
            return;
        }
        // The stream stands at its end after the writes and would inflate to nothing without
        // rewinding.
        data.Position = 0;
        using var inflater = new ZLibStream(data, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        Frames.Add(new Frame(c.sequence, c.width, c.height, c.num, c.den, Unfilter(raw.ToArray(), c.width, c.height)));
    }

    /// <summary>Undoes the five PNG row filters of 4-byte pixels.</summary>
    private static byte[] Unfilter(byte[] filtered, int width, int height)
    {
        var stride = width * 4;
        // Each row has one filter byte before its pixels: a 5 by 7 image gives (20 + 1) * 7 = 147
        // bytes.
        Assert.Equal((stride + 1) * height, filtered.Length);
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = filtered[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var value = filtered[(y * (stride + 1)) + 1 + x];
                // Neighbours are taken from pixels already restored, four bytes back for the same
                // channel, and count as zero outside the image.
                int left = x >= 4 ? pixels[(y * stride) + x - 4] : 0;
                int up = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                int upLeft = x >= 4 && y > 0 ? pixels[((y - 1) * stride) + x - 4] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The sum wraps at 256, as the filter demands: 250 + 10 gives 4.
                pixels[(y * stride) + x] = (byte)(value + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, preferring a, then b, on a tie. With a = 10, b =
    /// 20 and c = 15 the estimate is 15, so c is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
