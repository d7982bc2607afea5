/*
 * Checks the vertices and radii that UIRoundedRect computes, mostly for a rectangle 100 wide and
 * 40 high. The build, quad and near helpers from ShapeFixture produce the vertex list, cut out the
 * four vertices at a quad index and compare points. Quads come in a fixed order that the index
 * arithmetic relies on: inner quads, then corner slices starting with the left-top corner. Unless
 * a pivot is passed, the origin is the centre and y grows upward, so the top edge lies at 20.
 */
using Microsoft.Xna.Framework;
using Quillo.shapes;
using static Quillo.Tests.shapes.ShapeFixture;

namespace Quillo.Tests.shapes;

[Collection(SceneCollection.Name)]
public class UIRoundedRectTests
{
    /// <summary>
    /// Quads that fill the body between the corners. They come before the corner slices, so this is
    /// also the index of the first slice.
    /// </summary>
    private const int INNER_QUADS = 5;

    [Fact]
    public void DefaultsRoundEveryCornerByATenthOfTheHeightWithFortyFiveSlices()
    {
        var shape = new UIRoundedRect();
        var vertices = build(shape, 100, 40);

        // Zero for the three per-corner sources falls through to the common height fraction: a
        // tenth of 40 is 4.
        Assert.Equal(4f, shape.getRadius(100, 40, 0, 0, 0));
        // Four vertices per quad: (5 + 4 * 45) * 4 = 740.
        Assert.Equal((INNER_QUADS + 4 * 45) * 4, vertices.Count);
        // Top band between the two top corners, then the centre.
        near([new(-46, 20), new(46, 20), new(46, 16), new(-46, 16)], quad(vertices, 0));
        near([new(-46, 16), new(46, 16), new(46, -16), new(-46, -16)], quad(vertices, 4));
        // The left-top corner's first slice starts at the left edge, on the corner's centre line.
        var firstSlice = quad(vertices, INNER_QUADS);
        near(new Vector2(-50, 16), firstSlice[3]);
        near(new Vector2(-46, 16), firstSlice[2]);
        // Every corner vertex stays within the radius of its corner's centre.
        Vector2[] centres = [new(-46, 16), new(46, 16), new(-46, -16), new(46, -16)];
        for (var corner = 0; corner < 4; corner++)
        {
            for (var slice = 0; slice < 45; slice++)
            {
                foreach (var point in quad(vertices, INNER_QUADS + corner * 45 + slice))
                {
                    // The extra 0.0001 absorbs float rounding in the points on the arc.
                    Assert.True(Vector2.Distance(centres[corner], point) <= 4.0001f, $"corner {corner} vertex {point}");
                }
            }
        }
    }

    [Fact]
    public void NoRadiusAndNoStrokeIsOneQuadCoveringTheRectangle()
    {
        // The pivot (0, 1) puts the origin at the left-top corner, so x runs from 0 to 100 and y
        // from 0 down to -40.
        var vertices = build(new UIRoundedRect { commonPercentageHeightRadius = 0 }, 100, 40, new Vector2(0, 1));

        Assert.Equal(4, vertices.Count);
        near([new(0, 0), new(100, 0), new(100, -40), new(0, -40)], quad(vertices, 0));
    }

    [Fact]
    public void AStrokeWiderThanTheRadiusInsetsTheInsideByTheStroke()
    {
        var vertices = build(new UIRoundedRect { commonPercentageHeightRadius = 0, commonFixedRadius = 4, strokeWidthFixed = 10, strokeColor = Color.Red }, 100, 40);

        // The inset is the larger of radius 4 and stroke 10, so the top band runs from y = 10 to y
        // = 10 and has no height.
        near([new(-40, 10), new(40, 10), new(40, 10), new(-40, 10)], quad(vertices, 0));
        near([new(-40, 10), new(40, 10), new(40, -10), new(-40, -10)], quad(vertices, 4));
    }

    [Fact]
    public void AnInvisibleFillWithAVisibleStrokeDrawsOnlyTheStroke()
    {
        var stroke = new Color(10, 20, 30, 255);
        var vertices = build(new UIRoundedRect { strokeWidthFixed = 2, strokeColor = stroke }, 100, 40, color: new Color(255, 255, 255, 0));

        // With the fill's alpha at 0 the inner quads are left out. What remains is 45 stroke
        // slices per corner and four straight strips, 184 quads in all.
        Assert.Equal((4 * 45 + 4) * 4, vertices.Count);
        Assert.All(vertices, vertex => Assert.Equal(stroke, vertex.Color));
        // The last quad is the bottom strip.
        near([new(-46, -18), new(46, -18), new(46, -20), new(-46, -20)], quad(vertices, 4 * 45 + 3));
    }

    [Fact]
    public void AStrokeWithATransparentColourIsNotDrawnButStillInsetsTheFill()
    {
        var vertices = build(new UIRoundedRect { strokeWidthFixed = 2 }, 100, 40);

        Assert.Equal((INNER_QUADS + 4 * 45) * 4, vertices.Count);
        // The top edge drops from 20 to 18, the stroke width, although the vertex count shows no
        // stroke quads.
        near(new Vector2(-46, 18), quad(vertices, 0)[0]);
    }

    [Theory]
    [InlineData(0, 45, 45)]
    [InlineData(-3, 45, 45)]
    [InlineData(7, 45, 7)]
    [InlineData(0, 0, 0)]
    public void ACornerWithoutItsOwnSegmentCountUsesTheCommonOne(int cornerSegments, int commonSegments, int expectedSlices)
    {
        var shape = new UIRoundedRect { leftTopCornerPerformanceNumSegments = cornerSegments, commonPerformanceNumSegments = commonSegments };
        var vertices = build(shape, 100, 40);

        // A count of 7 on the left-top corner gives 5 + 7 + 3 * 45 = 147 quads; with both counts
        // at 0 only the five inner quads remain.
        var otherCorners = 3 * Math.Max(0, commonSegments);
        Assert.Equal((INNER_QUADS + expectedSlices + otherCorners) * 4, vertices.Count);
    }

    [Fact]
    public void ASquareCornerGetsAQuadOfNoAreaInsteadOfAnArc()
    {
        var shape = new UIRoundedRect { commonPercentageHeightRadius = 0, leftTopCornerFixedRadius = 5 };
        var vertices = build(shape, 100, 40);

        // Five inner quads, the left-top arc, then three square corners.
        Assert.Equal((INNER_QUADS + 45 + 3) * 4, vertices.Count);
        // The first square corner after the left-top arc is the right-top one, so its four
        // vertices all fall on (50, 20).
        near([new(50, 20), new(50, 20), new(50, 20), new(50, 20)], quad(vertices, INNER_QUADS + 45));
    }

    [Theory]
    [InlineData(0.5f, 0f, 0f, 20f)]
    [InlineData(0f, 0.25f, 0f, 25f)]
    [InlineData(0f, 0f, 7f, 7f)]
    public void TheRadiusRuleTakesTheFirstSourceAboveZero(float heightFraction, float widthFraction, float fixedRadius, float expected)
    {
        // Each row sets one source: half of the height 40 is 20, a quarter of the width 100 is 25,
        // and a fixed 7 is taken as it is.
        Assert.Equal(expected, new UIRoundedRect().getRadius(100, 40, fixedRadius, widthFraction, heightFraction));
    }

    [Fact]
    public void TheCommonFixedRadiusIsTheLastResortWhateverItsValue()
    {
        var shape = new UIRoundedRect { commonPercentageHeightRadius = 0, commonFixedRadius = -2 };

        // The negative value comes back unclamped, so a caller can't assume a radius of zero or
        // more.
        Assert.Equal(-2f, shape.getRadius(100, 40, 0, 0, 0));
    }
}
