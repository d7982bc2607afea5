/*
 * Stands in for a real renderer by turning draw calls into short strings in the order they arrive,
 * so a test can compare drawing and clipping order without a graphics device. Vertex positions go
 * into a second list alongside.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quillo.Engine.UI;

namespace Quillo.Tests.Engine.UI;

/// <summary>Writes down what the canvas draws: each mesh's vertex positions, and the clips pushed and popped.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    public List<string> Calls { get; } = [];

    public List<Vector2[]> Meshes { get; } = [];

    /// <summary>
    /// Needs at least one vertex, because the entry is labelled with the first vertex's red value;
    /// giving elements different reds tells them apart. Positions are copied, so the caller may
    /// reuse its list.
    /// </summary>
    public void DrawMesh(IReadOnlyList<UIVertex> vertices, IReadOnlyList<int> indices, Texture2D? texture = null)
    {
        var positions = new Vector2[vertices.Count];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = vertices[i].Position;
        }
        Meshes.Add(positions);
        Calls.Add($"mesh {vertices[0].Color.R}");
    }

    public void DrawText(SpriteFontBase font, string text, Vector2 position, Color color, Vector2 scale, float rotation = 0f, Vector2 origin = default)
        => Calls.Add($"text {text}");

    public void PushClip(Rectangle canvasRect) => Calls.Add($"clip {canvasRect.X} {canvasRect.Y} {canvasRect.Width} {canvasRect.Height}");

    public void PopClip() => Calls.Add("pop");
}
