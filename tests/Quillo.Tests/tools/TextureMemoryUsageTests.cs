/*
 * Checks the texture memory report at two levels: the lines that reportLines builds from a list of
 * textures, and the frames on which a live component writes them to the log. The report tests read
 * lines by index: the start marker comes first, then one line per texture, the total and the end
 * marker. The timing test sets a log file before it runs frames, then counts start markers in that
 * file.
 */
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Hosting;
using Quillo.Engine.Rendering;
using Quillo.tools;

namespace Quillo.Tests.tools;

[Collection(SceneCollection.Name)]
public sealed class TextureMemoryUsageTests
{
    [Fact]
    public void WithNoTexturesTheReportIsTheMarkersAroundATotalOfNothing()
    {
        Assert.Equal(
            ["******************* START **************************", "totalTextureMemorySize (MB) : 0", "******************* END **************************"],
            TextureMemoryUsage.reportLines([]));
    }

    /// <summary>
    /// Units are decimal: 1,500,000 bytes are 1500 KB and 1.5 MB, which is cut to 1. The 999,999
    /// row tells rounding down from rounding to nearest, since it must give 0.
    /// </summary>
    [Theory]
    [InlineData(1_500_000, "1500", 1)]
    [InlineData(4, "0.004", 0)]
    [InlineData(999_999, "999.999", 0)]
    [InlineData(16_777_216, "16777.216", 16)]
    public void EachTextureIsListedInKilobytesAndTheTotalIsWholeMegabytesRoundedDown(long bytes, string kilobytes, int megabytes)
    {
        var lines = TextureMemoryUsage.reportLines([new TextureMemory("font atlas 1 (1024x1024)", bytes)]);

        Assert.Equal($"Texture: font atlas 1 (1024x1024) : hideFlags: None: Memory in KB: {kilobytes}", lines[1]);
        Assert.Equal($"totalTextureMemorySize (MB) : {megabytes}", lines[2]);
    }

    [Fact]
    public void TheTotalAddsEveryTexture()
    {
        // Each texture alone is 0.6 MB and would be cut to 0, so a total of 1 shows that the bytes
        // are added before the rounding.
        var lines = TextureMemoryUsage.reportLines([new TextureMemory("a", 600_000), new TextureMemory("b", 600_000)]);

        Assert.Equal("totalTextureMemorySize (MB) : 1", lines[3]);
    }

    [Fact]
    public void TheFirstReportComesOnThe201stFrameAndTheNextEvery201Frames()
    {
        var directory = Directory.CreateTempSubdirectory("quillo-texture-log-").FullName;
        try
        {
            var logFile = Path.Combine(directory, "test.log");
            Log.SetFile(logFile);
            using var host = new HeadlessHost();
            ((HeadlessPlatform)host.Scene.Services.Platform).Textures = [new TextureMemory("canvas target (540x960)", 2_073_600)];
            var usage = host.Scene.CreateObject("usage").AddComponent<TextureMemoryUsage>();
            // Only the end of the line is matched, so text that the log puts before the message
            // does not matter.
            int Reports() => File.ReadAllLines(logFile).Count(line => line.EndsWith("* START **************************", StringComparison.Ordinal));

            Step(host, 200);
            Assert.Equal(0, Reports());
            Assert.Equal(200, usage.counter);
            Step(host, 1);
            Assert.Equal(1, Reports());
            Assert.Equal(0, usage.counter);
            Step(host, 200);
            Assert.Equal(1, Reports());
            Step(host, 1);
            Assert.Equal(2, Reports());
            Assert.Contains(File.ReadAllLines(logFile), line => line.EndsWith("Texture: canvas target (540x960) : hideFlags: None: Memory in KB: 2073.6", StringComparison.Ordinal));
        }
        finally
        {
            // The file is closed before its directory goes, because an open file can block the
            // deletion.
            Log.CloseFile();
            Directory.Delete(directory, recursive: true);
        }
    }

    private static void Step(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }
    }
}
