/*
 * Runs TablePhases on a headless host and compares the times in an EventLog with sums worked out
 * by hand. Each test sets the card counts, calls Phase1 once, advances the host past the last
 * expected label and then reads the log. xUnit makes a new instance for each test case, so host,
 * scene and log start fresh.
 */
using Quillo.Engine.Hosting;

namespace Quillo.Tests.Engine.Tweening;

/// <summary>The table's phases after a hand, rebuilt from plain timelines, keep the times the table relies on.</summary>
[Collection(SceneCollection.Name)]
public class TablePhaseTimingTests
{
    // One frame of the host's 60 a second, give or take float rounding.
    private const double Within = 1.0 / 60.0 + 1e-5;

    private readonly HeadlessHost host = new();
    private readonly EventLog log;

    public TablePhaseTimingTests()
    {
        log = new EventLog(host.Scene);
    }

    [Fact]
    public void TheWorkedHandOfThreeCardsWithRenewedSections()
    {
        new TablePhases(host.Scene, log) { Selected = 3, InPile = 4, PushedBack = 12, Dealt = 12, Opened = 6 }.Phase1();

        host.Advance(7f);

        Assert.Equal(1.0, log.TimeOf("discard 2 end"), Within);
        Assert.Equal(1.5, log.TimeOf("pile 0 start"), Within);
        Assert.Equal(2.0, log.TimeOf("pile 3 end"), Within);
        Assert.Equal(2.5, log.TimeOf("phase 2"), Within);
        Assert.Equal(2.65, log.TimeOf("close 0 end"), Within);
        // Pushes start once the closing total of 0.15 is over, 0.07 apart: 2.5 + 0.15 + 11 * 0.07
        // = 3.42.
        Assert.Equal(3.42, log.TimeOf("push 11 start"), Within);
        Assert.Equal(3.92, log.TimeOf("push 11 end"), Within);
        // The push total counts 12 gaps, not 11, so phase 3 comes 0.15 + 0.5 + 12 * 0.07 + 0.5 =
        // 1.99 after phase 2. With no cards drawn, phase 3 adds no time.
        Assert.Equal(4.49, log.TimeOf("phase 3"), Within);
        Assert.Equal(4.49, log.TimeOf("phase 4"), Within);
        Assert.Equal(4.49 + 1.27, log.TimeOf("dealt 11 end"), Within);
        Assert.Equal(4.49 + 1.84, log.TimeOf("open 0 start"), Within);
        Assert.Equal(4.49 + 1.99, log.TimeOf("hand over"), Within);
    }

    [Fact]
    public void TwoDrawnCardsLandOpenAndHandOver()
    {
        new TablePhases(host.Scene, log) { InPile = 5, Drawn = 2 }.Phase1();

        host.Advance(4f);

        Assert.Equal(0.5, SincePhase3("drawn 0 end"), Within);
        Assert.Equal(0.57, SincePhase3("drawn 1 end"), Within);
        // Two drawn cards total 0.5 + 2 * 0.07 + 0.75 = 1.39; opening them takes 0.15 and the
        // breather another 0.5.
        Assert.Equal(1.39, SincePhase3("open drawn 0 start"), Within);
        Assert.Equal(1.54, SincePhase3("open drawn 1 end"), Within);
        Assert.Equal(2.04, SincePhase3("phase 4"), Within);
    }

    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(1, 0.07)]
    [InlineData(3, 0.35)]
    public void AnOverdrawAsksForGameOverAfterTheFlightsBuiltSoFar(int firstWithoutHolder, double expected)
    {
        new TablePhases(host.Scene, log) { InPile = 9, Drawn = 5, OverdrawAt = firstWithoutHolder }.Phase1();

        host.Advance(3f);

        // The game over timeline is appended at the last flight's start and then waits i * 0.07 of
        // its own: for 3 that is 0.14 + 0.21 = 0.35.
        Assert.Equal(expected, SincePhase3("game over"), Within);
        Assert.Equal(firstWithoutHolder, Enumerable.Range(0, 5).Count(i => log.Count($"drawn {i} start") == 1));
        Assert.Equal(0, log.Count("phase 4"));
    }

    private double SincePhase3(string label) => log.TimeOf(label) - log.TimeOf("phase 3");
}
