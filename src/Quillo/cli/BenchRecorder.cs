/*
 * Runs as a scene component whose OnUpdate pulls FrameStats through the lastFrame delegate into
 * arrays, storing a frame a second time when isBusy answers true. Once the time is up, summarize
 * turns both sets into text, with line writing one row per measure. The result goes into report
 * before the platform is told to quit, and GameLauncher prints it after the window loop has
 * returned.
 */
using System.Globalization;
using System.Text;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;

namespace Quillo.cli;

/// <summary>
/// Collects the window's per-frame measures for a while, then reports them and quits. The first second is
/// warm-up (first layouts, glyph rasterizing, JIT) and is left out of the figures.
/// </summary>
public sealed class BenchRecorder(Func<FrameStats> lastFrame, Func<bool> isBusy, double seconds) : Component
{
    private const double WARM_UP_SECONDS = 1;
    /// <summary>
    /// Once this many frames are stored, recording stops but the clock runs on: at 500 frames a
    /// second, that is 40 seconds after warm-up.
    /// </summary>
    private const int MAX_FRAMES = 20000;

    /// <summary>
    /// Both arrays are allocated in full beforehand, so storing a frame adds nothing to the
    /// allocated bytes being measured.
    /// </summary>
    private readonly FrameStats[] frames = new FrameStats[MAX_FRAMES];
    private readonly FrameStats[] busyFrames = new FrameStats[MAX_FRAMES];
    private int count;
    private int busyCount;
    private double elapsed;

    /// <summary>
    /// Null until the run ends; being set also marks the recorder as finished.
    /// </summary>
    public string? report { get; private set; }

    protected override void OnUpdate(float deltaTime)
    {
        if (report != null)
        {
            return;
        }
        elapsed += deltaTime;
        if (elapsed > WARM_UP_SECONDS && count < MAX_FRAMES)
        {
            var frame = lastFrame();
            frames[count++] = frame;
            if (isBusy())
            {
                // Needs no bound check of its own, since busyCount never exceeds count.
                busyFrames[busyCount++] = frame;
            }
        }
        if (elapsed >= WARM_UP_SECONDS + seconds)
        {
            report = "all frames\n" + summarize(frames.AsSpan(0, count)) + "\nframes that animate the table\n" + summarize(busyFrames.AsSpan(0, busyCount));
            Scene.Services.Platform.Quit();
        }
    }

    internal static string summarize(ReadOnlySpan<FrameStats> measured)
    {
        var text = new StringBuilder();
        var culture = CultureInfo.InvariantCulture;
        text.AppendLine(culture, $"frames measured: {measured.Length}");
        // The busy set can be empty, and line would throw on an empty array.
        if (measured.Length == 0)
        {
            return text.ToString();
        }
        var update = new double[measured.Length];
        var draw = new double[measured.Length];
        var updateBytes = new double[measured.Length];
        var drawBytes = new double[measured.Length];
        var calls = new double[measured.Length];
        var triangles = new double[measured.Length];
        for (var i = 0; i < measured.Length; i++)
        {
            update[i] = measured[i].UpdateMilliseconds;
            draw[i] = measured[i].DrawMilliseconds;
            updateBytes[i] = measured[i].UpdateAllocatedBytes;
            drawBytes[i] = measured[i].DrawAllocatedBytes;
            calls[i] = measured[i].DrawCalls;
            triangles[i] = measured[i].Triangles;
        }
        line(text, "scene update ms", update);
        line(text, "canvas draw ms (CPU)", draw);
        line(text, "update bytes allocated", updateBytes);
        line(text, "draw bytes allocated", drawBytes);
        line(text, "draw calls", calls);
        line(text, "triangles", triangles);
        return text.ToString();
    }

    private static void line(StringBuilder text, string name, double[] values)
    {
        // Sorting in place gives the percentiles by position: of 200 values, the median is index
        // 100 (the upper middle one), p95 index 190, p99 index 198 and the maximum index 199.
        Array.Sort(values);
        var mean = values.Average();
        var median = values[values.Length / 2];
        var p95 = values[Math.Min(values.Length - 1, (int)(values.Length * 0.95))];
        var p99 = values[Math.Min(values.Length - 1, (int)(values.Length * 0.99))];
        text.AppendLine(CultureInfo.InvariantCulture, $"{name,-24} mean {mean,10:0.###}  median {median,10:0.###}  p95 {p95,10:0.###}  p99 {p99,10:0.###}  max {values[^1],10:0.###}");
    }
}
