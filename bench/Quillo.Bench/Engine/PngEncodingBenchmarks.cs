/*
 * Times two PNG encoders on the same RGBA pixels. Setup draws the picture once for each Size,
 * outside the measured time, and both benchmarks then encode that one buffer. Each returns its
 * encoded length, so the work has a result that cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;
using Quillo.Engine.Hosting;
using StbImageWriteSharp;

namespace Quillo.Bench.Engine;

/// <summary>
/// Encoding a captured frame as PNG: the game's encoder against stb's, on a frame-like picture (flat
/// panels, a gradient, rows of small glyph-like marks) at the window's default size and at 4K portrait.
/// </summary>
[MemoryDiagnoser]
public class PngEncodingBenchmarks
{
    private byte[] pixels = [];

    [Params("540x960", "2160x3840")]
    public string Size { get; set; } = "540x960";

    private int Width => int.Parse(Size.Split('x')[0]);

    private int Height => int.Parse(Size.Split('x')[1]);

    [GlobalSetup]
    public void Draw() => pixels = FrameLikePicture(Width, Height);

    [Benchmark(Baseline = true)]
    public int Stb()
    {
        // A new stream for each call, so its growth counts in the time and memory measured.
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(pixels, Width, Height, ColorComponents.RedGreenBlueAlpha, stream);
        return (int)stream.Length;
    }

    [Benchmark]
    public int Game() => PngEncoder.Encode(pixels, Width, Height).Length;

    private static byte[] FrameLikePicture(int width, int height)
    {
        var data = new byte[width * height * 4];
        // The fixed seed gives the same picture in every run, so figures stay comparable.
        var random = new Random(7);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * 4;
                // Eight equal bands numbered 0 to 7: at height 960 each is 120 rows, and row 250
                // falls in band 2.
                var panel = y * 8 / height;
                var (r, g, b) = panel switch
                {
                    0 => ((byte)(40 + x * 60 / width), (byte)(90 + y * 40 / height), (byte)160),
                    _ when x % (width / 3) < width / 40 => ((byte)250, (byte)250, (byte)250),
                    _ => ((byte)(20 * panel), (byte)(120 - 10 * panel), (byte)70),
                };
                // At height 960 this marks the first 16 rows of every 40; about a quarter of their
                // pixels are then recoloured.
                var inGlyphRow = y % (height / 24) < height / 60;
                if (inGlyphRow && random.Next(4) == 0)
                {
                    (r, g, b) = ((byte)255, (byte)230, (byte)random.Next(256));
                }
                data[at] = r;
                data[at + 1] = g;
                data[at + 2] = b;
                data[at + 3] = 255;
            }
        }
        return data;
    }
}
