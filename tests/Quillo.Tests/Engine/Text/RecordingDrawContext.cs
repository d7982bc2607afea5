/*
 * Stands in for the renderer by storing draw calls in order, so tests can inspect text runs and
 * quads without a graphics device. Clipping is accepted and ignored.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.Text;

/// <summary>A draw context that keeps what it is asked to draw.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    public List<(SpriteFontBase Font, string Text, Vector2 Position, Color Color, Vector2 Scale, float Rotation)> Texts { get; } = [];

    public List<UIVertex[]> Meshes { get; } = [];

    /// <summary>
    /// Copies the vertices, so a caller that reuses its list cannot alter what was recorded.
    /// Indices and texture are not kept.
    /// </summary>
    public void DrawMesh(IReadOnlyList<UIVertex> vertices, IReadOnlyList<int> indices, Texture2D? texture = null) => Meshes.Add([.. vertices]);

    public void DrawText(SpriteFontBase font, string text, Vector2 position, Color color, Vector2 scale, float rotation = 0, Vector2 origin = default) =>
        Texts.Add((font, text, position, color, scale, rotation));

    public void PushClip(Rectangle canvasRect)
    {
    }

    public void PopClip()
    {
    }
}
