/*
 * Tests the vertices of the circle, ring and dashed circle shapes, and the rules behind their
 * stroke widths and gaps. ShapeFixture.build lays a shape out on a rectangle, by default with a
 * centred pivot, and returns its vertices, which quad() reads four at a time. In each quad, corner
 * 1 is the outer point of the current sample and corner 2 the inner one, while corners 0 and 3
 * come from the sample before. The first quad has no sample before it and starts from the centre.
 */
using Microsoft.Xna.Framework;
using Quillo.shapes;
using static Quillo.Tests.shapes.ShapeFixture;

namespace Quillo.Tests.shapes;

[Collection(SceneCollection.Name)]
public class CircleShapeTests
{
    [Fact]
    public void ACircleTakesHalfTheWidthAsItsRadiusWhateverItsHeight()
    {
        var vertices = build(new UICircle2(), 100, 60);

        // 360 segments need 361 samples to close the circle, and each sample adds one quad.
        Assert.Equal(361 * 4, vertices.Count);
        for (var i = 1; i < 361; i++)
        {
            Assert.Equal(50f, quad(vertices, i)[1].Length(), 3);
            Assert.Equal(Vector2.Zero, quad(vertices, i)[2]);
        }
        // Angle 0 points left and angle 90 points down.
        near(new Vector2(-50, 0), quad(vertices, 0)[1]);
        near(new Vector2(0, -50), quad(vertices, 90)[1]);
    }

    [Fact]
    public void TheFirstQuadOfACircleStartsAtTheCentreAndHasNoArea()
    {
        var vertices = build(new UICircle2 { normalizedCenter = new Vector2(0, 0) }, 100, 60);

        var first = quad(vertices, 0);
        // A normalized centre of (0, 0) is the lower left corner, which is (-50, -30) on a 100 by
        // 60 rectangle with its pivot in the middle.
        near(new Vector2(-50, -30), first[0]);
        near(new Vector2(-50, -30), first[3]);
    }

    [Fact]
    public void ARingNarrowsLinearlyFromItsStartWidthToItsEndWidth()
    {
        var vertices = build(new UICircle2 { fill = false, startAngleBorderStrokeWidth = 10, endAngleBorderStrokeWidth = 2 }, 100, 100);

        Assert.Equal(50 - 10, quad(vertices, 0)[2].Length(), 3);
        // Halfway round, the width is halfway from 10 to 2, which is 6, so the inner edge lies 44
        // from the centre.
        Assert.Equal(50 - 6, quad(vertices, 180)[2].Length(), 3);
        Assert.Equal(50 - 2, quad(vertices, 360)[2].Length(), 3);
    }

    [Fact]
    public void AMiddleWidthOfItsOwnBendsTheRingWidth()
    {
        var ring = new UICircle2 { fill = false, startAngleBorderStrokeWidth = 10, endAngleBorderStrokeWidth = 2, midwayBorderStrokeWidth = 20, useMidwayStrokeWidth = true };
        var vertices = build(ring, 100, 100);

        Assert.Equal(50 - 20, quad(vertices, 180)[2].Length(), 3);
        // The width now runs in two straight parts, from 10 to 20 over the first half turn, so a
        // quarter turn gives 15.
        Assert.Equal(50 - 15, quad(vertices, 90)[2].Length(), 3);
    }

    /// <summary>
    /// Fractions are taken of the radius, not the width: 0.2 of 50 gives 10. The shape's own width
    /// of 4 beats the common fraction, the common fraction of 0.5 gives 25 and beats the common
    /// width of 3, and a negative width becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 0f, 0f, 10f)]
    [InlineData(0f, 4f, 0.5f, 0f, 4f)]
    [InlineData(0f, 0f, 0.5f, 3f, 25f)]
    [InlineData(0f, 0f, 0f, 3f, 3f)]
    [InlineData(0f, 0f, 0f, -3f, 0f)]
    public void TheRingWidthRuleTakesItsOwnFractionThenItsOwnWidthThenTheCommonOnes(
        float ownFraction, float ownWidth, float commonFraction, float commonWidth, float expected)
    {
        var ring = new UICircle2
        {
            percentageStartAngleBorderStrokeWidth = ownFraction,
            startAngleBorderStrokeWidth = ownWidth,
            percentageBorderStrokeWidthCommon = commonFraction,
            fixedBorderStrokeWidthCommon = commonWidth,
        };

        Assert.Equal(expected, ring.getStrokeWidth(100).start, 4);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void TheSegmentCountGivesOneQuadMoreThanSegmentsAndNoneBelowZero(int segments, int quads)
    {
        var vertices = build(new UICircle2 { segments = segments }, 100, 100);

        Assert.Equal(quads * 4, vertices.Count);
        // With zero segments, a step found by dividing by the count would give positions that are
        // not finite.
        Assert.All(vertices, vertex => Assert.True(float.IsFinite(vertex.Position.X) && float.IsFinite(vertex.Position.Y)));
    }

    /// <summary>
    /// A full circle has as many gaps as dashes: (360 - 40 * 4) / 40 = 5. An open arc has one
    /// fewer: (180 - 10 * 9) / 9 = 10. A single dash on an open arc has no gap to share the rest,
    /// so the result is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 360, 40, 4f, 5f)]
    [InlineData(0, 180, 10, 9f, 10f)]
    [InlineData(0, 90, 1, 30f, 0f)]
    public void DashedCircleGapsShareOutTheSpanLeftByTheDashes(int start, int end, int dashes, float dashLength, float gap)
    {
        var circle = new UIDashedCircle { startAngle = start, endAngle = end, numDashes = dashes, angularDashLength = dashLength };

        Assert.Equal(gap, circle.getGap(), 4);
    }

    [Fact]
    public void AnOpenDashedArcHasADashAtEachEnd()
    {
        var circle = new UIDashedCircle { endAngle = 180, numDashes = 10, angularDashLength = 9, fixedBorderStrokeWidthCommon = 5 };
        var vertices = build(circle, 100, 100);

        // 9 degrees at 360 segments per turn: 9 samples per dash, 10 quads with the first from the centre.
        Assert.Equal(10 * 10 * 4, vertices.Count);
        // Quad 0 comes from the centre, so the first point on the rim is where quad 1 begins.
        near(new Vector2(-50, 0), quad(vertices, 1)[0]);
        near(new Vector2(50, 0), quad(vertices, 99)[1]);
        // Each dash starts again from the centre.
        Assert.Equal(Vector2.Zero, quad(vertices, 10)[0]);
    }

    [Fact]
    public void NoDashesDrawNothing()
    {
        Assert.Empty(build(new UIDashedCircle { numDashes = 0 }, 100, 100));
    }
}
