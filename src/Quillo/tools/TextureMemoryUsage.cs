using System.Globalization;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Scene;

namespace Quillo.tools;

/// <summary>Writes the textures held on the graphics device, and their total, to the log every 201 frames.</summary>
public sealed class TextureMemoryUsage : Component
{
    public const int FRAMES_BETWEEN_REPORTS = 200;

    public int counter;

    protected override void OnUpdate(float deltaTime)
    {
        if (counter < FRAMES_BETWEEN_REPORTS)
        {
            counter++;
            return;
        }
        outputMemoryUsage();
        counter = 0;
    }

    public void outputMemoryUsage()
    {
        foreach (var line in reportLines(Scene.Services.Platform.TexturesInMemory()))
        {
            Log.Info(line);
        }
    }

    /// <summary>
    /// The report's lines. Every texture here is the renderer's own and none is hidden from the game, so
    /// each one is listed, under no hide flags.
    /// </summary>
    public static IReadOnlyList<string> reportLines(IReadOnlyList<TextureMemory> textures)
    {
        var lines = new List<string> { "******************* START **************************" };
        long total = 0;
        foreach (var texture in textures)
        {
            var kilobytes = (texture.Bytes / 1000.0).ToString(CultureInfo.InvariantCulture);
            lines.Add($"Texture: {texture.Name} : hideFlags: None: Memory in KB: {kilobytes}");
            total += texture.Bytes;
        }
        lines.Add($"totalTextureMemorySize (MB) : {total / 1_000_000}");
        lines.Add("******************* END **************************");
        return lines;
    }
}
