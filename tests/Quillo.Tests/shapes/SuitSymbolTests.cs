/*
 * Tests the suit symbols and the card back pattern, first as plain meshes and then as drawn by
 * VectorImage. The mesh tests use signed areas to show that the triangles fill the outline. The
 * image tests build vertices through ShapeFixture with quads set to false, because these meshes do
 * not keep to six indices for every four vertices.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.shapes;

namespace Quillo.Tests.shapes;

public sealed class SuitSymbolTests
{
    [Theory]
    [InlineData(SUIT.HEARTS, 1.0f, 1.25f)]
    [InlineData(SUIT.SPADES, 0.8f, 1.0f)]
    [InlineData(SUIT.CLUBS, 0.85f, 1.05f)]
    [InlineData(SUIT.DIAMONDS, 0.7f, 0.8f)]
    public void EachSymbolIsCutIntoTrianglesThatCoverItsOutlineExactlyOnce(SUIT suit, float minAspect, float maxAspect)
    {
        var mesh = SuitOutlines.meshFor(suit)!;
        var outline = mesh.outline;
        var indices = mesh.triangleIndices;

        // Cutting a simple polygon of n points into triangles gives n - 2 of them.
        Assert.Equal((outline.Count - 2) * 3, indices.Count);
        var covered = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var area = PolygonMesh.signedArea([outline[indices[i]], outline[indices[i + 1]], outline[indices[i + 2]]]);
            // Checked one by one, because a triangle turned the other way would subtract its area
            // and could hide an overlap in the sum.
            Assert.True(area >= 0f, $"triangle {i / 3} is turned over");
            covered += area;
        }
        // The outline may run in either direction, so its area is compared without its sign.
        Assert.Equal(MathF.Abs(PolygonMesh.signedArea(outline)), covered, 4);
        Assert.InRange(mesh.aspectRatio, minAspect, maxAspect);
        Assert.All(outline, p => Assert.True(p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f));
    }

    /// <summary>
    /// A cast can produce a SUIT value that stands for no suit, and the lookup must answer null and
    /// not throw.
    /// </summary>
    [Fact]
    public void AValueOutsideTheSuitsHasNoSymbol() => Assert.Null(SuitOutlines.meshFor((SUIT)4));

    [Theory]
    [InlineData(SUIT.HEARTS)]
    [InlineData(SUIT.CLUBS)]
    public void AnImageFitsTheSymbolCentredInItsRectangleInItsColour(SUIT suit)
    {
        var image = new VectorImage { sprite = new SuitSymbolSprite(suit) };
        var vertices = ShapeFixture.build(image, 300f, 100f, color: Color.Red, quads: false);
        var min = new Vector2(vertices.Min(v => v.Position.X), vertices.Min(v => v.Position.Y));
        var max = new Vector2(vertices.Max(v => v.Position.X), vertices.Max(v => v.Position.Y));

        // The height of 100 is the tighter limit in a 300 by 100 rectangle, so the symbol fills it
        // and its width follows from the aspect ratio.
        Assert.Equal(100f, max.Y - min.Y, 2);
        Assert.Equal(100f * image.sprite.aspectRatio, max.X - min.X, 2);
        ShapeFixture.near(Vector2.Zero, (min + max) / 2f, 0.01f);
        Assert.All(vertices, v => Assert.Equal(Color.Red, v.Color));
    }

    [Fact]
    public void AnImageWithoutASpriteDrawsNothing() => Assert.Empty(ShapeFixture.build(new VectorImage(), 100f, 100f, quads: false));

    [Fact]
    public void TheBackPatternStaysInsideTheBackWithoutOverlaps()
    {
        // Without preserveAspect the pattern stretches over the full 180 by 260, which the centred
        // pivot places within 90 and 130 of the origin.
        var image = new VectorImage { sprite = new CardBackPatternSprite(), preserveAspect = false };
        var vertices = ShapeFixture.build(image, 180f, 260f, quads: false);
        var indices = image.GetMesh().Indices;

        Assert.All(vertices, v => Assert.True(MathF.Abs(v.Position.X) <= 90f && MathF.Abs(v.Position.Y) <= 130f));
        var area = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            area += MathF.Abs(PolygonMesh.signedArea([vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position]));
        }
        // Pieces that do not overlap cover less than the whole back, with room to spare.
        Assert.InRange(area, 0.1f * 180f * 260f, 0.6f * 180f * 260f);
    }
}
