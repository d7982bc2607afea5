/*
 * Checks the PNG encoder from two sides: an independent decoder must return the same RGBA bytes,
 * and the raw file must have the expected chunk layout. Input is four bytes per pixel, and a
 * buffer of another length is refused.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Quillo.Engine.Hosting;
using StbImageSharp;

namespace Quillo.Tests.Engine.Hosting;

public sealed class PngEncoderTests
{
    /// <summary>
    /// The seed comes from the size, so a failing case repeats with the same pixels.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    [InlineData(540, 960)]
    [InlineData(37, 2)]
    public void ADecoderReadsBackEveryPixel(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        new Random(width * 31 + height).NextBytes(pixels);

        var image = ImageResult.FromMemory(PngEncoder.Encode(pixels, width, height), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.Equal(pixels, image.Data);
    }

    /// <summary>
    /// Each chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, hence the step of
    /// 12 + length. The CRC covers type and data but not the length.
    /// </summary>
    [Fact]
    public void TheFileIsTheSignatureThenHeaderDataAndEndChunksWithTheirChecksums()
    {
        var png = PngEncoder.Encode(new byte[4 * 5 * 2], 5, 2);

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var types = new List<string>();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(Crc32.HashToUInt32(typeAndData), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            types.Add(Encoding.ASCII.GetString(typeAndData[..4]));
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);
        // The header data starts at 16, after the 8-byte signature, length and type: width 5,
        // height 2, 8 bits per channel, colour type 6 (RGBA), then three zero method bytes.
        Assert.Equal([0, 0, 0, 5, 0, 0, 0, 2, 8, 6, 0, 0, 0], png[16..29]);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 2, 15)]
    public void PixelsThatDoNotMatchTheSizeAreRefused(int width, int height, int bytes) =>
        Assert.ThrowsAny<ArgumentException>(() => PngEncoder.Encode(new byte[bytes], width, height));
}
