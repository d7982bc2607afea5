/*
 * Checks the lengths and the event times of the overlay motions and of a game start. Length tests
 * only build timelines and read their duration. Time tests advance the headless host past the
 * expected end and then ask the log when each labelled event took place. Events are noticed on
 * frames, so times are compared within one frame.
 */
using Quillo.Engine.Hosting;
using Quillo.Engine.Tweening;

namespace Quillo.Tests.Engine.Tweening;

/// <summary>The screens' motion timings, rebuilt from plain timelines, come out at the lengths the screens rely on.</summary>
[Collection(SceneCollection.Name)]
public class ScreenTimingTests
{
    // One frame of the host's 60 a second, give or take float rounding.
    private const double Within = 1.0 / 60.0 + 1e-5;

    private readonly HeadlessHost host = new();
    private readonly EventLog log;

    public ScreenTimingTests()
    {
        // The log reads its times from this host's scene, so it has to be created after the host.
        log = new EventLog(host.Scene);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void PlainOverlayLengths(float d)
    {
        var motion = new OverlayMotion(host.Scene, log, d, lanes: 0);

        Assert.Equal(1.5f * d, motion.MoveOutAnimation().Duration, 5);
        Assert.Equal(d, motion.MoveInAnimation().Duration, 5);
        Assert.Equal(2.5f * d, motion.MoveScreenOutTowardsTop().Duration, 5);
        Assert.Equal(2f * d, motion.MoveScreenInFromTopToBottom().Duration, 5);
    }

    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 3)]
    public void LaneOverlayLengths(float d, int lanes)
    {
        var motion = new OverlayMotion(host.Scene, log, d, lanes);

        // The close button ends at 1.5 d and the lanes add 2 d - 0.03. The lane count does not
        // matter, as the last lane always lasts d and starts 0.03 before d.
        Assert.Equal(3.5f * d - 0.03f, motion.MoveOutAnimation().Duration, 5);
        Assert.Equal(3f * d - 0.03f, motion.MoveInAnimation().Duration, 5);
        Assert.Equal(4f * d - 0.03f, motion.MoveScreenOutTowardsTop().Duration, 5);
        Assert.Equal(3f * d - 0.03f, motion.MoveScreenInFromTopToBottom().Duration, 5);
    }

    [Fact]
    public void PlainOverlayEntryBringsTheCloseButtonBackAfterOneSecond()
    {
        new OverlayMotion(host.Scene, log, 0.5f, lanes: 0).MoveScreenInFromTopToBottom();

        // The content takes the first half second and the close button the next; the remaining 0.2
        // leaves room for late frames.
        host.Advance(1.2f);

        Assert.Equal(0.0, log.TimeOf("content in start"), Within);
        Assert.Equal(0.5, log.TimeOf("content in end"), Within);
        Assert.Equal(0.5, log.TimeOf("close in sound"), Within);
        Assert.Equal(1.0, log.TimeOf("close in end"), Within);
    }

    [Fact]
    public void LaneOverlayLeaveStaggersTheLanesAfterTheCloseButton()
    {
        var leave = new OverlayMotion(host.Scene, log, 0.5f, lanes: 4).MoveScreenOutTowardsTop();
        leave.OnComplete = log.Marker("closed");

        host.Advance(2.1f);

        Assert.Equal(0.25, log.TimeOf("close sound"), Within);
        Assert.Equal(0.75, log.TimeOf("close out end"), Within);
        for (var i = 1; i <= 4; i++)
        {
            // The close button starts at 0.25 and is out at 0.75, where the lane group begins.
            // Lane 4 starts at 1.22 and ends at 1.72; the content then needs 0.25 more, which
            // gives 1.97 for the whole.
            var start = 0.75 + Math.Max(0, 0.5 * i / 4 - 0.03);
            Assert.Equal(start, log.TimeOf($"whoosh out {i}"), Within);
            Assert.Equal(start, log.TimeOf($"lane out {i} start"), Within);
            Assert.Equal(start + 0.5 * i / 4, log.TimeOf($"lane out {i} end"), Within);
        }
        Assert.Equal(1.72, log.TimeOf("content out start"), Within);
        Assert.Equal(1.97, log.TimeOf("closed"), Within);
    }

    [Fact]
    public void OneLaneStartsJustBeforeTheEndOfItsShare()
    {
        new OverlayMotion(host.Scene, log, 0.5f, lanes: 1).MoveInAnimation();

        host.Advance(1.5f);

        // A single lane has the full 0.5 as its share, starts 0.03 before that and ends at 0.97,
        // when the close button follows.
        Assert.Equal(0.47, log.TimeOf("lane in 1 start"), Within);
        Assert.Equal(1, log.Count("whoosh in 1"));
        Assert.Equal(0.97, log.TimeOf("close in start"), Within);
    }

    [Fact]
    public void StartingAGameFromTheHomeScreen()
    {
        const float d = 0.5f;
        var timeline = new Timeline(host.Scene);
        timeline.InsertCallback(0f, log.Marker("swipe"));
        timeline.Append(log.Move("home parts out", 3f * d - 0.03f));
        var homeLeft = log.Move("home left", d);
        homeLeft.OnComplete = log.Marker("close home");
        timeline.Append(homeLeft);
        var gameIn = log.Move("game in", 2f * d);
        gameIn.OnComplete = log.Marker("create table");
        // Joined to the home screen's exit, so both start at 1.47. The exit takes 0.5 and ends at
        // 1.97, the game's entry takes 1 and ends at 2.47.
        timeline.Join(gameIn);

        host.Advance(3f);

        Assert.Equal(1.47, log.TimeOf("game in start"), Within);
        Assert.Equal(1.97, log.TimeOf("close home"), Within);
        Assert.Equal(2.47, log.TimeOf("create table"), Within);
    }

    [Fact]
    public void DurationZeroBuildsEverythingAtTheStart()
    {
        var motion = new OverlayMotion(host.Scene, log, 0f, lanes: 3);

        var leave = motion.MoveScreenOutTowardsTop();
        // Complete runs the whole nested timeline at once, without a host step, and each inner
        // move must still report its end exactly once.
        leave.Complete();

        Assert.Equal(0f, leave.Duration);
        Assert.True(leave.IsComplete);
        Assert.Equal(1, log.Count("content out end"));
        Assert.Equal(1, log.Count("lane out 3 end"));
    }
}
