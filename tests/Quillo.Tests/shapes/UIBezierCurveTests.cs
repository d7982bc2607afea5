/*
 * Tests the band that UIBezierCurve fills between a top and a bottom curve. Control points are
 * fractions of the rectangle, and each pair of neighbouring samples gives one quad. The static
 * helpers are also tested directly, on points in plain units.
 */
using Microsoft.Xna.Framework;
using Quillo.shapes;
using static Quillo.Tests.shapes.ShapeFixture;

namespace Quillo.Tests.shapes;

/// <summary>The band between two Bézier curves: its sampling, its quads and the cases where it draws nothing.</summary>
public class UIBezierCurveTests
{
    [Fact]
    public void ABandSpanningHalfOfA200UnitRectangleIsSampledAt200ValuesOfT()
    {
        var band = new UIBezierCurve
        {
            topCurveControlPoints = [new(0f, 0.8f), new(0.25f, 1f), new(0.5f, 0.8f)],
            bottomCurveControlPoints = [new(0f, 0.2f), new(0.25f, 0f), new(0.5f, 0.2f)],
        };
        var vertices = build(band, 200f, 100f, pivot: Vector2.Zero, color: Color.Orange);

        // The band is 100 units wide and takes two samples per unit. The 200 samples have 199
        // quads between them.
        Assert.Equal(199 * 4, vertices.Count);
        Assert.All(vertices, vertex => Assert.Equal(Color.Orange, vertex.Color));
        var first = quad(vertices, 0);
        // A quad starts at the bottom curve and goes up: 0.2 and 0.8 of the height of 100 give 20
        // and 80.
        near(new Vector2(0f, 20f), first[0]);
        near(new Vector2(0f, 80f), first[1]);
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0)], vertices.Take(4).Select(v => v.Uv));
        // The last sample is t = 199/200, just short of the end point.
        var last = quad(vertices, 198);
        Assert.True(last[2].X < 100f && last[2].X > 99f);
    }

    [Fact]
    public void TheSamplesFollowTheCurveByRepeatedInterpolation()
    {
        List<Vector2> points = [new(0f, 0f), new(2f, 4f), new(4f, 0f)];

        var samples = UIBezierCurve.getCurvePoints(points);

        // Four units from first to last point at two samples per unit give 8, so sample 4 is at t
        // = 4 / 8.
        Assert.Equal(8, samples.Count);
        near(new Vector2(0f, 0f), samples[0]);
        // At t = 0.5 the quadratic curve is at (2, 2).
        near(new Vector2(2f, 2f), samples[4]);
        near(new Vector2(1f, 2f), UIBezierCurve.pointInLine(new Vector2(0f, 0f), new Vector2(2f, 4f), 0.5f));
    }

    /// <summary>
    /// Each side is emptied on its own, since one curve without the other encloses no band.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnEmptyListOfControlPointsDrawsNothing(bool emptyTop, bool emptyBottom)
    {
        var band = new UIBezierCurve
        {
            topCurveControlPoints = emptyTop ? [] : [new(0f, 1f), new(1f, 1f)],
            bottomCurveControlPoints = emptyBottom ? [] : [new(0f, 0f), new(1f, 0f)],
        };

        Assert.Empty(build(band, 100f, 50f));
    }
}
