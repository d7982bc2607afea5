/*
 * Writes animated PNGs to memory with AnimatedPngWriter and checks them with the independent
 * ApngReader. The writer takes frames in order and then a single Finish, after which the stream
 * holds a complete file. The first frame is also read with StbImageSharp as a plain still image.
 */
using Quillo.Engine.Hosting;
using StbImageSharp;

namespace Quillo.Tests.Engine.Hosting;

public sealed class AnimatedPngWriterTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(5, 7, 3)]
    [InlineData(64, 40, 6)]
    public void EveryFrameReadsBackWithItsDelayAndTheSequenceHasNoGap(int width, int height, int frames)
    {
        // The seed comes from the test's sizes, so a failing case repeats with the same pixels.
        var random = new Random(width + height + frames);
        var images = Enumerable.Range(0, frames).Select(_ => { var pixels = new byte[width * height * 4]; random.NextBytes(pixels); return pixels; }).ToList();
        using var stream = new MemoryStream();
        var writer = new AnimatedPngWriter(stream, width, height);
        for (var i = 0; i < frames; i++)
        {
            // Delays of 100, 200, 300 and so on differ per frame, so swapped frame controls would
            // show.
            writer.AddFrame(images[i], 100 * (i + 1));
        }
        writer.Finish();

        var file = ApngReader.Read(stream.ToArray());

        Assert.Equal((width, height, frames, 0), (file.Width, file.Height, file.DeclaredFrames, file.Plays));
        // Each frame has one numbered control chunk, and each but the first has a numbered data
        // chunk too, which makes 2n - 1 numbers: 3 frames use 0 to 4.
        Assert.Equal(Enumerable.Range(0, (2 * frames) - 1), file.Sequences);
        Assert.Equal(frames, file.Frames.Count);
        for (var i = 0; i < frames; i++)
        {
            var frame = file.Frames[i];
            Assert.Equal((width, height, 100 * (i + 1), 1000), (frame.Width, frame.Height, frame.DelayNumerator, frame.DelayDenominator));
            Assert.Equal(images[i], frame.Rgba);
        }
        Assert.Equal(["IHDR", "acTL", "fcTL", "IDAT"], file.ChunkTypes.Take(4));
        Assert.Equal("IEND", file.ChunkTypes[^1]);
        // A viewer that knows no animation shows the first frame.
        Assert.Equal(images[0], ImageResult.FromMemory(stream.ToArray(), ColorComponents.RedGreenBlueAlpha).Data);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(70000, 65535)]
    public void DelaysAreKeptWithinWhatTheFormatHolds(int asked, int written)
    {
        using var stream = new MemoryStream();
        var writer = new AnimatedPngWriter(stream, 2, 2);
        writer.AddFrame(new byte[16], asked);
        writer.Finish();

        Assert.Equal(written, ApngReader.Read(stream.ToArray()).Frames[0].DelayNumerator);
    }

    [Fact]
    public void AFileWithoutFramesOrAFrameOfAnotherSizeIsRefused()
    {
        using var stream = new MemoryStream();
        var writer = new AnimatedPngWriter(stream, 2, 2);

        // A 2 by 2 frame needs 16 bytes. The refused one does not count as added, so Finish still
        // finds no frame.
        Assert.Throws<ArgumentException>(() => writer.AddFrame(new byte[12], 100));
        Assert.Throws<InvalidOperationException>(writer.Finish);
    }
}
