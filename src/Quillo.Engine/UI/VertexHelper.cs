/*
 * Gathers a mesh as two growing lists, vertices and the indices that join them three per triangle;
 * both stay readable as live views until Clear empties them together.
 */
using Microsoft.Xna.Framework;

namespace Quillo.Engine.UI;

/// <summary>The vertex and triangle list a graphic fills when its mesh is dirty. Reused between rebuilds.</summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<int> indices = [];

    public IReadOnlyList<UIVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    public int CurrentVertCount => vertices.Count;

    public int CurrentIndexCount => indices.Count;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVert(UIVertex vertex) => vertices.Add(vertex);

    public void AddVert(Vector2 position, Color color, Vector2 uv = default) => vertices.Add(new UIVertex(position, color, uv));

    /// <summary>
    /// Indices are zero-based positions in the vertex list: with 4 vertices already there, the next
    /// quad's corners are 4 to 7.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// Returns a copy, as UIVertex is a struct; an edit reaches the mesh only through SetVert.
    /// </summary>
    public UIVertex GetVert(int index) => vertices[index];

    public void SetVert(int index, UIVertex vertex) => vertices[index] = vertex;
}
