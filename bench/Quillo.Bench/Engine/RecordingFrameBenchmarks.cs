using BenchmarkDotNet.Attributes;
using Quillo.Engine.Hosting;

namespace Quillo.Bench.Engine;

/// <summary>
/// What a recording costs the frame it captures in, at the recorder's size: telling a frame from the last
/// one, and adding a changed frame to the animated file.
/// </summary>
[MemoryDiagnoser]
public class RecordingFrameBenchmarks
{
    private const int Width = 360;
    private const int Height = 640;

    private byte[] frame = [];
    private byte[] same = [];
    private readonly MemoryStream file = new();
    private AnimatedPngWriter writer = null!;

    [GlobalSetup]
    public void Draw()
    {
        frame = new byte[Width * Height * 4];
        var random = new Random(3);
        for (var i = 0; i < frame.Length; i += 4)
        {
            var y = i / 4 / Width;
            frame[i] = (byte)(16 + (y / 40));
            frame[i + 1] = 21;
            frame[i + 2] = (byte)(random.Next(30) == 0 ? 229 : 29);
            frame[i + 3] = 255;
        }
        same = (byte[])frame.Clone();
        writer = new AnimatedPngWriter(file, Width, Height);
    }

    [Benchmark]
    public bool CompareWithTheLastFrame() => frame.AsSpan().SequenceEqual(same);

    [Benchmark]
    public long AddAChangedFrame()
    {
        writer.AddFrame(frame, 100);
        var length = file.Length;
        // Keep the file from growing over the run: only the frame's cost is measured.
        file.SetLength(file.Position = 41);
        return length;
    }
}
