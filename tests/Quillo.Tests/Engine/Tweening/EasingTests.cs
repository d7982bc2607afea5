/*
 * Checks the easing curves at points worked out by hand, at both ends, and for times outside 0 to
 * 1.
 */
using Quillo.Engine.Tweening;

namespace Quillo.Tests.Engine.Tweening;

public class EasingTests
{
    /// <summary>
    /// InExpo at 0.5 is 2 to the power of -5, or 0.03125; at 0 the bare power would still give
    /// about 0.001, so exact zero needs its own case.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0f, 0f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.OutCirc, 0.1f, 0.4358899f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    public void KnownPoints(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void EveryCurveRunsFromZeroToOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void TimeOutsideTheCurveIsClamped(float t, float expected) => Assert.Equal(expected, Easing.Evaluate(Ease.OutCirc, t), 5);
}
