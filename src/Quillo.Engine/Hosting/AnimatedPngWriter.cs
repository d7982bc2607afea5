using System.Buffers.Binary;

namespace Quillo.Engine.Hosting;

/// <summary>
/// Streams frames of one size into an animated PNG that loops forever: the first frame is the image every
/// viewer shows, the rest follow as frame data chunks. The frame count is written when the file is
/// finished, so the stream must be seekable. Frames are compressed as the still images are.
/// </summary>
public sealed class AnimatedPngWriter
{
    public const int MaxDelayMilliseconds = ushort.MaxValue;

    private const int ControlChunkOffset = 33;
    private static readonly byte[] AnimationControl = "acTL"u8.ToArray();

    private readonly Stream output;
    private int sequence;
    private bool finished;

    /// <exception cref="ArgumentException">the stream cannot seek or be written</exception>
    public AnimatedPngWriter(Stream output, int width, int height)
    {
        if (!output.CanSeek || !output.CanWrite)
        {
            throw new ArgumentException("an animated PNG needs a stream that can seek and be written", nameof(output));
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.output = output;
        Width = width;
        Height = height;
        output.Write(PngEncoder.Signature);
        PngEncoder.WriteHeader(output, width, height);
        WriteAnimationControl(0);
    }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount { get; private set; }

    /// <summary>Adds a frame shown for <paramref name="delayMilliseconds"/> (1 to <see cref="MaxDelayMilliseconds"/>).</summary>
    public void AddFrame(ReadOnlySpan<byte> rgba, int delayMilliseconds)
    {
        ObjectDisposedException.ThrowIf(finished, this);
        PngEncoder.CheckSize(rgba, Width, Height);
        Span<byte> control = stackalloc byte[26];
        BinaryPrimitives.WriteInt32BigEndian(control, sequence++);
        BinaryPrimitives.WriteInt32BigEndian(control[4..], Width);
        BinaryPrimitives.WriteInt32BigEndian(control[8..], Height);
        BinaryPrimitives.WriteInt32BigEndian(control[12..], 0);
        BinaryPrimitives.WriteInt32BigEndian(control[16..], 0);
        BinaryPrimitives.WriteUInt16BigEndian(control[20..], (ushort)Math.Clamp(delayMilliseconds, 1, MaxDelayMilliseconds));
        BinaryPrimitives.WriteUInt16BigEndian(control[22..], 1000);
        // No disposal and no blending: every frame replaces the whole picture.
        control[24] = 0;
        control[25] = 0;
        PngEncoder.WriteChunk(output, "fcTL"u8, control);

        using var compressed = PngEncoder.Compress(rgba, Width, Height);
        var data = compressed.GetBuffer().AsSpan(0, (int)compressed.Length);
        if (FrameCount == 0)
        {
            PngEncoder.WriteChunk(output, "IDAT"u8, data);
        }
        else
        {
            Span<byte> frameSequence = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(frameSequence, sequence++);
            PngEncoder.WriteChunk(output, "fdAT"u8, frameSequence, data);
        }
        FrameCount++;
    }

    /// <summary>Writes the frame count and the end of the file; the stream is then complete.</summary>
    /// <exception cref="InvalidOperationException">no frame was added</exception>
    public void Finish()
    {
        if (finished)
        {
            return;
        }
        if (FrameCount == 0)
        {
            throw new InvalidOperationException("an animated PNG needs at least one frame");
        }
        finished = true;
        PngEncoder.WriteChunk(output, "IEND"u8, []);
        var end = output.Position;
        output.Position = ControlChunkOffset;
        WriteAnimationControl(FrameCount);
        output.Position = end;
        output.Flush();
    }

    private void WriteAnimationControl(int frames)
    {
        Span<byte> data = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(data, frames);
        // Plays: 0 loops for ever.
        BinaryPrimitives.WriteInt32BigEndian(data[4..], 0);
        PngEncoder.WriteChunk(output, AnimationControl, data);
    }
}
