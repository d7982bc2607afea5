using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Rendering;

/// <summary>
/// Draws the canvas as batched triangles: meshes, solid or textured, and the glyph quads of text all go
/// into one vertex list, flushed only when the texture or the clip changes or the list is full, so a
/// screen costs a handful of draw calls. Solid triangles sample outside the glyph atlas (or a white
/// pixel), where the sampler's white border colour makes them plain vertex colour, so shapes and text
/// share a batch. Textured meshes get a batch of their own, sampled clamped so their edges stay clean.
/// Colours are given straight and premultiplied here, to match the premultiplied glyph atlas and blend
/// state; textures given to meshes are expected premultiplied too.
/// </summary>
public sealed class CanvasRenderer : IDrawContext, IFontStashRenderer2, IDisposable
{
    // Indices are 16 bits wide.
    private const int MaxVertices = ushort.MaxValue - 3;
    // Far enough outside [0, 1] that linear filtering reads only the border.
    private static readonly Vector2 SolidUv = new(-4f, -4f);

    private readonly BasicEffect effect;
    private readonly Texture2D white;
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SamplerState whiteBorder = new()
    {
        Filter = TextureFilter.Linear,
        AddressU = TextureAddressMode.Border,
        AddressV = TextureAddressMode.Border,
        BorderColor = Color.White,
    };
    private readonly ClipStack clips = new(Rectangle.Empty);
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4096];
    private short[] indices = new short[6144];
    private int vertexCount;
    private int indexCount;
    private Texture2D? texture;
    private bool bordered;
    private CanvasViewport viewport;
    private bool drawing;

    public CanvasRenderer(GraphicsDevice graphicsDevice)
    {
        GraphicsDevice = graphicsDevice;
        white = new Texture2D(graphicsDevice, 1, 1);
        white.SetData([Color.White]);
        Textures.Note(white, "white pixel");
        effect = new BasicEffect(graphicsDevice)
        {
            VertexColorEnabled = true,
            TextureEnabled = true,
            World = Matrix.Identity,
            View = Matrix.Identity,
            Projection = Matrix.CreateOrthographicOffCenter(0, Canvas.ReferenceWidth, Canvas.ReferenceHeight, 0, 0, 1),
        };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Every texture drawn with so far: the white pixel, the font atlases, the images.</summary>
    public TextureLedger Textures { get; } = new();

    /// <summary>Draw calls issued since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles drawn since the last <see cref="Begin"/>.</summary>
    public int Triangles { get; private set; }

    /// <summary>Starts a frame into the currently bound target, which covers the canvas area of <paramref name="frameViewport"/>.</summary>
    public void Begin(CanvasViewport frameViewport)
    {
        viewport = frameViewport;
        clips.Clear();
        clips.Bounds = new Rectangle(0, 0, frameViewport.Area.Width, frameViewport.Area.Height);
        DrawCalls = 0;
        Triangles = 0;
        vertexCount = 0;
        indexCount = 0;
        texture = null;
        bordered = true;
        drawing = true;
        var device = GraphicsDevice;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.ScissorRectangle = clips.Current;
    }

    public void End()
    {
        Flush();
        drawing = false;
    }

    public void DrawMesh(IReadOnlyList<UIVertex> meshVertices, IReadOnlyList<int> meshIndices, Texture2D? meshTexture = null)
    {
        var count = meshVertices.Count;
        if (count == 0 || meshIndices.Count == 0 || count > MaxVertices)
        {
            return;
        }
        var solid = meshTexture == null;
        if (solid)
        {
            Prepare(bordered && texture != null ? texture : white, border: true, count, meshIndices.Count);
        }
        else
        {
            if (texture != meshTexture)
            {
                Textures.Note(meshTexture!, "image");
            }
            Prepare(meshTexture!, border: false, count, meshIndices.Count);
        }
        var first = vertexCount;
        for (var i = 0; i < count; i++)
        {
            var source = meshVertices[i];
            ref var vertex = ref vertices[vertexCount++];
            vertex.Position = new Vector3(source.Position, 0f);
            vertex.Color = Premultiply(source.Color);
            vertex.TextureCoordinate = solid ? SolidUv : source.Uv;
        }
        for (var i = 0; i < meshIndices.Count; i++)
        {
            var index = meshIndices[i];
            // An index outside the mesh would read another mesh's vertices: it falls back to the first vertex.
            indices[indexCount++] = (short)(first + ((uint)index < (uint)count ? index : 0));
        }
    }

    public void DrawText(SpriteFontBase font, string text, Vector2 position, Color color, Vector2 scale, float rotation = 0f, Vector2 origin = default)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        font.DrawText(this, text, position, Premultiply(color), rotation, origin, scale);
    }

    public void PushClip(Rectangle canvasRect)
    {
        Flush();
        clips.Push(viewport.DrawToPixels(canvasRect));
        ApplyClip();
    }

    public void PopClip()
    {
        Flush();
        clips.Pop();
        ApplyClip();
    }

    void IFontStashRenderer2.DrawQuad(Texture2D quadTexture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (texture != quadTexture)
        {
            Textures.Note(quadTexture, "font atlas");
        }
        Prepare(quadTexture, border: true, 4, 6);
        var first = (short)vertexCount;
        vertices[vertexCount++] = topLeft;
        vertices[vertexCount++] = topRight;
        vertices[vertexCount++] = bottomLeft;
        vertices[vertexCount++] = bottomRight;
        indices[indexCount++] = first;
        indices[indexCount++] = (short)(first + 1);
        indices[indexCount++] = (short)(first + 2);
        indices[indexCount++] = (short)(first + 1);
        indices[indexCount++] = (short)(first + 3);
        indices[indexCount++] = (short)(first + 2);
    }

    public void Dispose()
    {
        effect.Dispose();
        white.Dispose();
        scissored.Dispose();
        whiteBorder.Dispose();
    }

    private static Color Premultiply(Color color) => color.A == 255 ? color : Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);

    private void Prepare(Texture2D target, bool border, int vertexNeed, int indexNeed)
    {
        if (!drawing)
        {
            throw new InvalidOperationException("Drawing outside Begin/End.");
        }
        if (texture != target || bordered != border || vertexCount + vertexNeed > MaxVertices)
        {
            Flush();
            texture = target;
            bordered = border;
        }
        if (vertexCount + vertexNeed > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Min(MaxVertices, Math.Max(vertices.Length * 2, vertexCount + vertexNeed)));
        }
        if (indexCount + indexNeed > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + indexNeed));
        }
    }

    private void ApplyClip() => GraphicsDevice.ScissorRectangle = clips.Current;

    private void Flush()
    {
        if (indexCount == 0 || texture == null)
        {
            vertexCount = 0;
            indexCount = 0;
            return;
        }
        if (clips.Current.Width > 0 && clips.Current.Height > 0)
        {
            effect.Texture = texture;
            GraphicsDevice.SamplerStates[0] = bordered ? whiteBorder : SamplerState.LinearClamp;
            effect.CurrentTechnique.Passes[0].Apply();
            GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
            DrawCalls++;
            Triangles += indexCount / 3;
        }
        vertexCount = 0;
        indexCount = 0;
    }
}
