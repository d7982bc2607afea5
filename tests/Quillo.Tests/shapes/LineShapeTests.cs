/*
 * Tests the dashed border, the triangle and the spiral by the exact corners of the quads they
 * build. ShapeFixture.build returns the vertices relative to the pivot, with y pointing up, and
 * quad() picks out four of them by index. Border and triangle quads list their corners clockwise,
 * while spiral quads keep the current sample's outer point in corner 1 and its inner point in
 * corner 2. Expected lengths are worked out from the rectangle's size and the number of dashes,
 * gaps or samples.
 */
using Microsoft.Xna.Framework;
using Quillo.shapes;
using static Quillo.Tests.shapes.ShapeFixture;

namespace Quillo.Tests.shapes;

[Collection(SceneCollection.Name)]
public class LineShapeTests
{
    [Fact]
    public void TheDefaultBorderHasFortyDashesWithGapsOnlyBetweenThem()
    {
        var vertices = build(new DrawStrokedBorder(), 100, 4);

        // A gap is half a dash wide, so 40 dashes and 39 gaps take up 40 + 19.5 = 59.5 dash
        // widths.
        var dash = 100f / 59.5f;
        Assert.Equal(40 * 4, vertices.Count);
        near([new(-50, 2), new(-50 + dash, 2), new(-50 + dash, -2), new(-50, -2)], quad(vertices, 0));
        near(new Vector2(50, 2), quad(vertices, 39)[1]);
        Assert.Equal(dash * 1.5f, quad(vertices, 1)[0].X - quad(vertices, 0)[0].X, 3);
    }

    /// <summary>
    /// Three dashes with space at both ends have four gaps, so a dash is 90 / 7 wide and the first
    /// starts one gap in. A repeatable border has three gaps, the last one trailing, so a dash is
    /// 90 / 6 = 15 and copies can be joined end to end. Repeatable wins when both flags are set.
    /// </summary>
    [Theory]
    [InlineData(false, true, 4, 1f)]
    [InlineData(true, false, 3, 0f)]
    [InlineData(true, true, 3, 0f)]
    public void TheGapsFollowTheRepeatAndEndingRules(bool repeatable, bool spaceBothEnds, int gaps, float firstGaps)
    {
        var border = new DrawStrokedBorder { numDashes = 3, spacePercentageWidthAsComparedToDashWidth = 1, isRepeatable = repeatable, spaceEndingBoth = spaceBothEnds };
        // With the pivot in the lower left corner, the x of the first dash is the width of the
        // leading gap.
        var vertices = build(border, 90, 4, new Vector2(0, 0));

        Assert.Equal(gaps, border.getNumGaps());
        var dash = 90f / (3 + gaps);
        Assert.Equal(dash * firstGaps, quad(vertices, 0)[0].X, 3);
        Assert.Equal(dash, quad(vertices, 0)[1].X - quad(vertices, 0)[0].X, 3);
    }

    [Fact]
    public void AVerticalBorderRunsUpTheHeightFromThePivot()
    {
        var vertices = build(new DrawStrokedBorder { drawVertical = true, numDashes = 2, spacePercentageWidthAsComparedToDashWidth = 1 }, 4, 30, new Vector2(0.5f, 0));

        // Two dashes and one equal gap share the height of 30, so the dashes run from 0 to 10 and
        // from 20 to 30, counted up from the pivot.
        near([new(-2, 10), new(2, 10), new(2, 0), new(-2, 0)], quad(vertices, 0));
        near([new(-2, 30), new(2, 30), new(2, 20), new(-2, 20)], quad(vertices, 1));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(1, 1)]
    public void FewDashesDrawWhatTheyCan(int dashes, int quads)
    {
        var vertices = build(new DrawStrokedBorder { numDashes = dashes }, 100, 4);

        Assert.Equal(quads * 4, vertices.Count);
        if (quads == 1)
        {
            // A single dash has no gaps and fills the whole width.
            near([new(-50, 2), new(50, 2), new(50, -2), new(-50, -2)], quad(vertices, 0));
        }
    }

    [Fact]
    public void ATriangleUpHasItsApexAtTheTopMiddle()
    {
        var vertices = build(new UITriangle(), 100, 50);

        Assert.Equal(4, vertices.Count);
        // The third corner is repeated so that a triangle still takes four vertices. The second
        // half of the quad then has no area.
        near([new(0, 25), new(50, -25), new(-50, -25), new(-50, -25)], quad(vertices, 0));
    }

    [Fact]
    public void SeveralTriangleFlagsDrawRightLeftUpDownInThatOrder()
    {
        var vertices = build(new UITriangle { pointUp = true, pointDown = true, pointLeft = true, pointRight = true }, 100, 50);

        Assert.Equal(16, vertices.Count);
        near([new(-50, 25), new(50, 0), new(-50, -25), new(-50, -25)], quad(vertices, 0));
        near([new(-50, 0), new(50, 25), new(50, -25), new(50, -25)], quad(vertices, 1));
        near([new(-50, 25), new(50, 25), new(0, -25), new(0, -25)], quad(vertices, 3));
    }

    [Fact]
    public void ASpiralOfWholeTurnsEndsAtTheSideEdge()
    {
        var vertices = build(new UISpiral { endAngle = 720, fixedBorderStrokeWidth = 4 }, 200, 100);

        // Two turns in steps of one degree give 721 samples. Sample 0 is the outer end on the
        // right edge, its inner point 4 further in, and the last sample reaches the centre.
        Assert.Equal(721 * 4, vertices.Count);
        near(new Vector2(100, 0), quad(vertices, 0)[1], 1e-2f);
        near(new Vector2(96, 0), quad(vertices, 0)[2], 1e-2f);
        near(Vector2.Zero, quad(vertices, 720)[1], 1e-2f);
    }

    [Fact]
    public void ASpiralOfAnOddQuarterEndsAtTheTopOrBottomEdge()
    {
        // 450 degrees is five quarter turns. The outer end then points up, so the height limits
        // the spiral and the end lies at 50, not 100.
        var vertices = build(new UISpiral { endAngle = 450, fixedBorderStrokeWidth = 4 }, 200, 100);

        near(new Vector2(0, 50), quad(vertices, 0)[1], 1e-2f);
    }

    /// <summary>
    /// The stroke goes from 12 to 0.02 * 100 = 2, a change of 10 spread over 361 samples, or over
    /// 180.5 when both ends taper. The index stops one short of the count, so sample 360 gives
    /// about 2.03 and not exactly 2.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 12f)]
    [InlineData(true, false, 360, 12f - 10f * 360 / 361)]
    [InlineData(false, true, 0, 12f - 10f)]
    [InlineData(false, true, 360, 12f - 10f / 361)]
    [InlineData(true, true, 180, 12f - 10f * 180 / 180.5f)]
    [InlineData(false, false, 180, 12f)]
    public void TheSpiralStrokeTapersBySlopePerSample(bool atStart, bool atEnd, int sample, float width)
    {
        var spiral = new UISpiral { fixedBorderStrokeWidth = 12, percentageBorderStrokeWidthEnd = 0.02f, taperAtStart = atStart, taperAtEnd = atEnd };
        var vertices = build(spiral, 200, 200);

        var edge = quad(vertices, sample);
        Assert.Equal(width, Vector2.Distance(edge[1], edge[2]), 3);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(0)]
    public void ASpiralWithNoWholeQuarterTurnCollapsesToItsCentre(int endAngle)
    {
        var vertices = build(new UISpiral { endAngle = endAngle, degreeIncrements = 10 }, 200, 200);

        // A size worked out from zero quarter turns could bring in a division by zero, which would
        // show up as NaN or infinity.
        Assert.All(vertices, vertex => Assert.True(float.IsFinite(vertex.Position.X) && float.IsFinite(vertex.Position.Y)));
    }

    /// <summary>
    /// A full turn in steps of 90 degrees has samples at both ends, so 360 / 90 + 1 = 5. An
    /// increment of 0 must still finish, with one quad, and a negative one draws nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    [InlineData(90, 5)]
    public void TheSpiralSampleCountComesFromTheIncrement(int increment, int quads)
    {
        Assert.Equal(quads * 4, build(new UISpiral { degreeIncrements = increment }, 200, 200).Count);
    }
}
