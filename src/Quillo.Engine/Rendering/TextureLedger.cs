using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// The textures the renderer has drawn with, each under what it is (font atlas, image), held weakly so a
/// texture the game let go of leaves the list with it; disposed ones are left out of the report.
/// </summary>
public sealed class TextureLedger
{
    private readonly ConditionalWeakTable<Texture2D, string> kinds = new();

    public void Note(Texture2D texture, string kind) => kinds.TryAdd(texture, kind);

    public IReadOnlyList<TextureMemory> Report()
    {
        var report = new List<TextureMemory>();
        var counts = new Dictionary<string, int>();
        foreach (var (texture, kind) in kinds)
        {
            if (!texture.IsDisposed)
            {
                counts[kind] = counts.GetValueOrDefault(kind) + 1;
                report.Add(Describe(texture, $"{kind} {counts[kind]}"));
            }
        }
        return report;
    }

    /// <summary>Its name (or <paramref name="fallbackName"/>) with its size, and its bytes, mip levels and multisample buffer included.</summary>
    public static TextureMemory Describe(Texture2D texture, string fallbackName)
    {
        long bytes = 0;
        for (var level = 0; level < texture.LevelCount; level++)
        {
            bytes += (long)Math.Max(1, texture.Width >> level) * Math.Max(1, texture.Height >> level) * BytesPerPixel(texture.Format);
        }
        // A multisampled target keeps a buffer of that many samples beside the texture it resolves into.
        if (texture is RenderTarget2D { MultiSampleCount: > 1 } target)
        {
            bytes += (long)texture.Width * texture.Height * BytesPerPixel(texture.Format) * target.MultiSampleCount;
        }
        var name = string.IsNullOrEmpty(texture.Name) ? fallbackName : texture.Name;
        return new TextureMemory($"{name} ({texture.Width}x{texture.Height})", bytes);
    }

    private static int BytesPerPixel(SurfaceFormat format) => format switch
    {
        SurfaceFormat.Alpha8 => 1,
        SurfaceFormat.Bgr565 or SurfaceFormat.Bgra5551 or SurfaceFormat.Bgra4444 or SurfaceFormat.HalfSingle => 2,
        SurfaceFormat.HalfVector4 or SurfaceFormat.Vector2 => 8,
        SurfaceFormat.Vector4 => 16,
        _ => 4,
    };
}
