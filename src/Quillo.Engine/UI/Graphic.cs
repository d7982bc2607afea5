using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>
/// Something the canvas draws: a mesh in the element's local space (relative to its pivot) that is
/// rebuilt only when marked dirty or when the element's rectangle changed, then mapped to draw units.
/// </summary>
public class Graphic : Component
{
    private readonly VertexHelper mesh = new();
    private readonly List<UIVertex> drawVertices = [];
    private Color color = Color.White;
    private bool verticesDirty = true;
    private Rect meshRect;

    public Color Color
    {
        get => color;
        set => SetVerticesDirtyOnChange(ref color, value);
    }

    /// <summary>Whether pointer events can land on this graphic (and stop there).</summary>
    public bool RaycastTarget { get; set; } = true;

    // Every graphic has one; it is added when missing, even by a subclass that skipped the base OnCreate.
    private RectTransform Element => RectTransform ?? Owner.AddComponent<RectTransform>();

    /// <summary>The texture the mesh samples; null draws solid colour.</summary>
    protected virtual Texture2D? MainTexture => null;

    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>Stores <paramref name="value"/> in a mesh-shaping field and marks the mesh dirty when it changed.</summary>
    protected void SetVerticesDirtyOnChange<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        SetVerticesDirty();
    }

    /// <summary>The local-space mesh, rebuilt first when it is out of date.</summary>
    public VertexHelper GetMesh()
    {
        var current = Element.Rect;
        if (verticesDirty || current != meshRect)
        {
            mesh.Clear();
            meshRect = current;
            verticesDirty = false;
            OnPopulateMesh(mesh);
        }
        return mesh;
    }

    /// <summary>Whether a canvas point lands on this graphic.</summary>
    public virtual bool Raycast(Vector2 canvasPoint) => Element.ContainsWorldPoint(canvasPoint);

    protected internal override void OnCreate()
    {
        if (Owner.RectTransform == null)
        {
            Owner.AddComponent<RectTransform>();
        }
    }

    /// <summary>Fills <paramref name="vh"/> with local vertices relative to the pivot: by default a quad over the rectangle.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        var r = Element.Rect;
        vh.AddVert(new Vector2(r.XMin, r.YMin), color, new Vector2(0f, 1f));
        vh.AddVert(new Vector2(r.XMin, r.YMax), color, new Vector2(0f, 0f));
        vh.AddVert(new Vector2(r.XMax, r.YMax), color, new Vector2(1f, 0f));
        vh.AddVert(new Vector2(r.XMax, r.YMin), color, new Vector2(1f, 1f));
        vh.AddTriangle(0, 1, 2);
        vh.AddTriangle(2, 3, 0);
    }

    /// <summary>Maps the cached mesh to draw units and hands it to the context.</summary>
    protected internal virtual void Draw(IDrawContext context) => DrawLocalMesh(context, GetMesh());

    /// <summary>Maps a mesh in this element's local space to draw units and hands it to the context.</summary>
    protected void DrawLocalMesh(IDrawContext context, VertexHelper local)
    {
        if (local.CurrentIndexCount == 0)
        {
            return;
        }
        drawVertices.Clear();
        var vertices = local.Vertices;
        var rect = Element;
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            vertex.Position = rect.LocalToDraw(vertex.Position);
            drawVertices.Add(vertex);
        }
        context.DrawMesh(drawVertices, local.Indices, MainTexture);
    }
}
