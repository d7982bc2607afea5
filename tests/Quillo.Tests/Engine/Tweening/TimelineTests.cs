/*
 * Pins down how a Timeline places its content and how timelines and tweens play, complete and die.
 * Some tests only read StartOf and Duration, which are known without running a frame; the others
 * step the headless host and read labels and times from the EventLog. Log times are those of
 * frames, so they are compared with a tolerance of one frame. The order of Append, Join and Insert
 * calls matters throughout, because each placement depends on what was added before it.
 */
using Quillo.Engine.Hosting;
using Quillo.Engine.Tweening;

namespace Quillo.Tests.Engine.Tweening;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other.
/// </summary>
[Collection(SceneCollection.Name)]
public class TimelineTests
{
    /// <summary>
    /// An event is logged by the first frame that reaches its time, so it can be up to one frame
    /// late; the small extra covers float rounding.
    /// </summary>
    private const double OneFrame = 1.0 / 60.0 + 1e-5;

    private readonly HeadlessHost host = new();
    private readonly EventLog log;

    public TimelineTests()
    {
        log = new EventLog(host.Scene);
    }

    private Quillo.Engine.Scene.Scene Scene => host.Scene;

    [Fact]
    public void AppendGoesAfterEverythingJoinToTheLastAppendedInsertAnywhere()
    {
        var timeline = new Timeline(Scene);
        var a = log.Move("a", 1f);
        var joinedFirst = log.Move("j0", 0.25f);
        var b = log.Move("b", 0.5f);
        var joined = log.Move("j", 2f);
        var inserted = log.Move("i", 0.1f);
        var joinedAfterInsert = log.Move("k", 0.1f);

        // With nothing appended yet, Join places at 0. The item still lengthens the timeline, so
        // the Append that follows starts at 0.25.
        timeline.Join(joinedFirst);
        timeline.Append(a);
        // The first append ends at 1.25, but this callback moves the end to 1.5, and that is where
        // the next append goes.
        timeline.InsertCallback(1.5f, () => { });
        timeline.Append(b);
        timeline.Join(joined);
        timeline.Insert(0.2f, inserted);
        // An Insert does not change what Join refers to: this item starts with the last appended
        // one at 1.5, not with the inserted one at 0.2.
        timeline.Join(joinedAfterInsert);

        Assert.Equal(0f, timeline.StartOf(joinedFirst));
        Assert.Equal(0.25f, timeline.StartOf(a));
        Assert.Equal(1.5f, timeline.StartOf(b));
        Assert.Equal(1.5f, timeline.StartOf(joined));
        Assert.Equal(0.2f, timeline.StartOf(inserted));
        Assert.Equal(1.5f, timeline.StartOf(joinedAfterInsert));
        // The longest item sets the length: joined at 1.5 and lasting 2, it ends at 3.5, while the
        // last appended one ends at 2.
        Assert.Equal(3.5f, timeline.Duration);
    }

    [Fact]
    public void IntervalsCallbacksAndDelaysMoveTheEnd()
    {
        var timeline = new Timeline(Scene);
        timeline.AppendInterval(0.5f);
        timeline.InsertCallback(2f, () => { });
        var delayed = log.Move("d", 1f).SetDelay(0.25f);
        timeline.Append(delayed);

        // StartOf includes the delay: the callback puts the end at 2, and 0.25 of delay comes on
        // top. The delay also counts towards the duration.
        Assert.Equal(2.25f, timeline.StartOf(delayed));
        Assert.Equal(3.25f, timeline.Duration);
    }

    [Fact]
    public void NestedTimelinesAreAppendedAndJoinedByTheirLength()
    {
        var inner = new Timeline(Scene);
        inner.Append(log.Move("inner", 0.75f));
        var second = new Timeline(Scene);
        second.Append(log.Move("second", 0.5f));
        var outer = new Timeline(Scene);
        outer.Append(log.Move("first", 1f));

        outer.Append(inner);
        // Joined to the inner timeline, so both start at 1. This one ends at 1.5 and the inner one
        // at 1.75, which gives the outer length.
        outer.Join(second);

        Assert.Equal(1f, outer.StartOf(inner));
        Assert.Equal(1f, outer.StartOf(second));
        Assert.Equal(1.75f, outer.Duration);
        host.Advance(2f);
        Assert.Equal(1.0, log.TimeOf("inner start"), OneFrame);
        Assert.Equal(1.5, log.TimeOf("second end"), OneFrame);
        Assert.Equal(1.75, log.TimeOf("inner end"), OneFrame);
    }

    [Fact]
    public void ANestedTweenUpdatesOncePerFrame()
    {
        var timeline = new Timeline(Scene);
        var tween = log.Move("move", 0.1f);
        var updates = 0;
        tween.OnUpdate = () => updates++;
        // The callback moves the end to 0.05, so the appended tween starts there and not at 0.
        timeline.InsertCallback(0.05f, () => { });
        timeline.Append(tween);

        host.Advance(0.2f);

        // Frames 3 to 9, at 0.05 to 0.15.
        Assert.Equal(7, updates);
    }

    [Fact]
    public void EventsInOneFrameHappenInTimeOrderAndSeeTheStateOfTheirTime()
    {
        // One step of 5 seconds covers the whole timeline, so the order cannot come from the
        // frames.
        host.FrameStep = 5f;
        var value = 0f;
        var timeline = new Timeline(Scene);
        var tween = Tween.To(Scene, () => value, v => value = v, 1f, 1f);
        tween.OnComplete = log.Marker("tween end");
        timeline.InsertCallback(3f, log.Marker("at 3"));
        // Added after the callback at 3 but due before it. The tween must already stand at its
        // value for 0.5, half way from 0 to 1, when this runs.
        timeline.InsertCallback(0.5f, () => log.Mark($"at 0.5 sees {value}"));
        timeline.Insert(0f, tween);
        timeline.InsertCallback(2f, log.Marker("at 2"));
        // Callbacks with the same time fire in the order they were added.
        timeline.InsertCallback(2f, log.Marker("also at 2"));
        timeline.OnComplete = log.Marker("timeline end");

        host.Step();

        Assert.Equal(["at 0.5 sees 0.5", "tween end", "at 2", "also at 2", "at 3", "timeline end"], log.Labels);
    }

    [Fact]
    public void TweensStartFromTheValueFoundWhenTheyStart()
    {
        var rect = host.Canvas.RectTransform!.CreateChild("Trash");
        var seen = new List<float>();
        var timeline = new Timeline(Scene);
        // If the start value were read when the tween is made, all four turns would start from 0
        // instead of from the end of the one before.
        foreach (var angle in new[] { 15f, 0f, -15f, 0f })
        {
            var turn = rect.TweenLocalRotationZ(angle, 0.25f);
            turn.OnStart = () => seen.Add(rect.LocalRotationZ);
            timeline.Append(turn);
        }

        host.Advance(0.35f);
        // The second turn runs from 15 to 0 and is 0.1 of 0.25 in: 15 * (1 - 0.4) = 9.
        Assert.Equal(9f, rect.LocalRotationZ, 3);
        host.Advance(1f);

        Assert.Equal([0f, 15f, 0f, -15f], seen);
        Assert.Equal(0f, rect.LocalRotationZ);
    }

    [Fact]
    public void StartUpdateAndCompleteCallbacksOfATween()
    {
        var tween = log.Move("move", 0.05f);
        var updates = 0;
        tween.OnUpdate = () => updates++;

        host.Advance(0.1f);

        // A tween made between frames starts at the next tick, so its start is logged with the
        // first frame's time.
        Assert.Equal(host.FrameStep, log.TimeOf("move start"), 5);
        Assert.Equal(0.05, log.TimeOf("move end"), OneFrame);
        // 0.05 seconds are three frames of 1/60, and the frame that completes the tween counts as
        // an update too.
        Assert.Equal(3, updates);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ADelayedTweenOnItsOwnWaits()
    {
        log.Move("late", 0.1f).SetDelay(0.2f);

        host.Advance(0.5f);

        Assert.Equal(0.2, log.TimeOf("late start"), OneFrame);
        Assert.Equal(0.3, log.TimeOf("late end"), OneFrame);
    }

    [Fact]
    public void DurationZeroPlacesEverythingAtOnce()
    {
        var timeline = new Timeline(Scene);
        timeline.Append(log.Move("a", 0f));
        timeline.Append(log.Move("b", 0f));
        timeline.AppendCallback(log.Marker("callback"));
        timeline.Join(log.Move("c", 0f));
        timeline.OnComplete = log.Marker("done");

        Assert.Equal(0f, timeline.Duration);
        host.Step();

        // With all times equal, the order of adding decides, even for the joined item, which comes
        // after the callback. One frame runs it all.
        Assert.Equal(["a start", "a end", "b start", "b end", "callback", "c start", "c end", "done"], log.Labels);
        Assert.All(["a end", "callback", "done"], label => Assert.Equal(host.FrameStep, log.TimeOf(label), 5));
    }

    [Fact]
    public void CompletePlacesTheRestAtOnceInOrder()
    {
        var rect = host.Canvas.RectTransform!.CreateChild("Part");
        var timeline = new Timeline(Scene);
        timeline.Append(rect.TweenAnchorMin(new(0f, 1f), 0.5f));
        timeline.InsertCallback(0.25f, log.Marker("first"));
        timeline.AppendCallback(log.Marker("second"));

        // No frame has run yet: Complete itself starts the tween, sets its end value and fires the
        // callbacks at 0.25 and 0.5 in time order.
        timeline.Complete();

        Assert.Equal(["first", "second"], log.Labels);
        Assert.Equal(new(0f, 1f), rect.AnchorMin);
        Assert.True(timeline.IsComplete);
    }

    [Fact]
    public void AKilledTimelineFiresNothingMore()
    {
        var timeline = new Timeline(Scene);
        timeline.InsertCallback(0.1f, log.Marker("early"));
        timeline.InsertCallback(0.3f, log.Marker("late"));
        timeline.OnComplete = log.Marker("done");

        host.Advance(0.2f);
        // Killed between the two callbacks: the one at 0.1 has fired, while the one at 0.3 and the
        // OnComplete must stay silent.
        timeline.Kill();
        host.Advance(0.5f);

        Assert.Equal(["early"], log.Labels);
        Assert.Equal(0, Scene.Tweens.PlayingCount);
    }

    [Fact]
    public void KillingATimelineKillsWhatIsInIt()
    {
        var timeline = new Timeline(Scene);
        var tween = log.Move("move", 1f);
        timeline.Append(tween);
        host.Step();

        timeline.Kill();

        Assert.True(tween.IsKilled);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void KillingWithCompletionFiresTheRest()
    {
        var timeline = new Timeline(Scene);
        timeline.InsertCallback(0.3f, log.Marker("late"));
        timeline.OnComplete = log.Marker("done");

        // Completing while killing fires the waiting callback and then OnComplete. The frames run
        // afterwards must not fire them a second time.
        timeline.Kill(complete: true);
        host.Advance(0.5f);

        Assert.Equal(["late", "done"], log.Labels);
    }

    [Fact]
    public void ATimelineMadeDuringAnUpdateStartsAtThatUpdatesTime()
    {
        var first = new Timeline(Scene);
        first.InsertCallback(0.1f, () =>
        {
            log.Mark("outer");
            // Made inside a callback, this timeline counts from the callback's time, so its 0.05
            // falls at 0.15.
            var second = new Timeline(Scene);
            second.InsertCallback(0f, log.Marker("inner at 0"));
            second.InsertCallback(0.05f, log.Marker("inner at 0.05"));
        });

        host.Advance(0.3f);

        Assert.Equal(0.1, log.TimeOf("outer"), OneFrame);
        Assert.Equal(0.1, log.TimeOf("inner at 0"), OneFrame);
        Assert.Equal(0.15, log.TimeOf("inner at 0.05"), OneFrame);
    }

    [Fact]
    public void ContentAddedAfterTheEndStillPlays()
    {
        var timeline = new Timeline(Scene);
        // An empty timeline is complete after its first frame, yet content added later still plays
        // in the next one.
        host.Step();
        Assert.True(timeline.IsComplete);

        timeline.AppendCallback(log.Marker("late content"));
        host.Step();

        Assert.Equal(1, log.Count("late content"));
    }

    [Fact]
    public void ATweenOnADestroyedObjectStopsQuietly()
    {
        var rect = host.Canvas.RectTransform!.CreateChild("Card");
        var tween = rect.TweenAnchoredPosition(new(100f, 0f), 1f);
        host.Advance(0.1f);

        // Destroying the owner kills the tween on its own. It must not count as completed, since
        // the end value was not reached.
        rect.Owner.Destroy();
        host.Advance(1f);

        Assert.True(tween.IsKilled);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void AnItemCannotBePlacedTwice()
    {
        var tween = log.Move("once", 1f);
        var timeline = new Timeline(Scene);
        var other = new Timeline(Scene);
        timeline.Append(tween);

        // Both calls are ignored without an exception: an item keeps its first timeline, and a
        // timeline cannot hold itself. The length stays 1.
        other.Append(tween);
        timeline.Append(timeline);

        Assert.Null(other.StartOf(tween));
        Assert.Equal(1f, timeline.Duration);
    }
}
