/*
 * Checks the clock that tweens and timelines count from, and what Play changes about it. Without
 * Play an item waits for the next tick, or for the end of the callback it was made in; with Play
 * it starts inside the call, and a zero-length one also finishes there. EventTime gives the exact
 * time of the running event, while the log gives the time of the frame that handled it. Comparing
 * the two shows that chains built from callbacks do not drift by parts of a frame.
 */
using Quillo.Engine.Hosting;
using Quillo.Engine.Tweening;

namespace Quillo.Tests.Engine.Tweening;

/// <summary>What is started inside a callback counts from the callback's time, at the host's 60 frames a second.</summary>
[Collection(SceneCollection.Name)]
public class TweenClockTests
{
    private const double OneFrame = 1.0 / 60.0;
    /// <summary>
    /// 0.34 seconds are 20.4 frames, so a link falls between two frames. Counted from frame times,
    /// each link would take 21 frames, and the fifth would come at 1.75 instead of 1.7.
    /// </summary>
    private const float Link = 0.34f;

    private readonly HeadlessHost host = new();
    private readonly EventLog log;

    public TweenClockTests()
    {
        log = new EventLog(host.Scene);
    }

    private Quillo.Engine.Scene.Scene Scene => host.Scene;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChainedCallbacksKeepTheirExactTimes(bool throughZeroLengthTweens)
    {
        var eventTimes = new List<double>();
        // Notes its own time and then sets up the next link from inside the running callback, up
        // to link 5.
        void Chain(int link)
        {
            eventTimes.Add(Scene.Tweens.EventTime);
            log.Mark($"link {link}");
            if (link == 5)
            {
                return;
            }
            var next = new Timeline(Scene);
            if (throughZeroLengthTweens)
            {
                // OnComplete is assigned after the move is made. That is early enough, because
                // without Play the move does not finish before this callback gives back control.
                next.InsertCallback(Link, () => log.Move("instant", 0f).OnComplete = () => Chain(link + 1));
            }
            else
            {
                next.InsertCallback(Link, () => Chain(link + 1));
            }
        }
        new Timeline(Scene).InsertCallback(Link, () => Chain(1));

        host.Advance(2f);

        for (var link = 1; link <= 5; link++)
        {
            Assert.Equal(link * Link, eventTimes[link - 1], 5);
            // The frame time may lag behind the exact time by at most one frame and never run
            // ahead of it, apart from rounding. The lag must not grow from link to link.
            Assert.InRange(log.TimeOf($"link {link}") - link * Link, -1e-5, OneFrame);
        }
    }

    [Fact]
    public void AZeroLengthItemMadeInACallbackCompletesThereInTheSameFrame()
    {
        // Null until the tween completes, so a completion that never happens fails the test
        // instead of passing as time 0.
        double? completedAt = null;
        long madeIn = 0;
        long completedIn = 0;
        new Timeline(Scene).InsertCallback(Link, () =>
        {
            madeIn = Scene.FrameCount;
            var instant = Tween.To(Scene, () => 0f, _ => { }, 1f, 0f);
            instant.OnComplete = () =>
            {
                completedAt = Scene.Tweens.EventTime;
                completedIn = Scene.FrameCount;
            };
        });

        host.Advance(0.4f);

        Assert.Equal(Link, completedAt!.Value, 5);
        // The tween is made and completed within the same frame, so a zero-length item costs no
        // extra frame.
        Assert.Equal(madeIn, completedIn);
    }

    [Fact]
    public void PlayCompletesAZeroLengthTweenInsideTheCall()
    {
        var rect = host.Canvas.RectTransform!.CreateChild("Card");

        // The callback has to be set before Play, since a zero-length tween is finished by the
        // time Play returns.
        var tween = rect.TweenAnchoredPosition(new(30f, 40f), 0f).SetOnComplete(log.Marker("done")).Play();

        Assert.True(tween.IsComplete);
        Assert.Equal(new(30f, 40f), rect.AnchoredPosition);
        Assert.Equal(["done"], log.Labels);
        // A further frame must not complete the tween again.
        host.Step();
        Assert.Equal(["done"], log.Labels);
    }

    [Fact]
    public void PlayRunsAZeroLengthTimelineWithAllItsCallbacksInsideTheCall()
    {
        var timeline = new Timeline(Scene);
        timeline.Append(log.Move("a", 0f));
        timeline.AppendCallback(log.Marker("callback"));
        timeline.OnComplete = log.Marker("done");

        timeline.Play();

        Assert.Equal(["a start", "a end", "callback", "done"], log.Labels);
        Assert.True(timeline.IsComplete);
    }

    [Fact]
    public void PlayInsideACallbackCompletesAtThatCallbacksTimeBeforeItReturns()
    {
        new Timeline(Scene).InsertCallback(Link, () =>
        {
            // The end is logged before the next line runs. Without Play the move would only start
            // after this callback had returned.
            log.Move("instant", 0f).Play();
            log.Mark("callback returns");
        });

        host.Advance(0.4f);

        Assert.Equal(["instant start", "instant end", "callback returns"], log.Labels);
    }

    [Fact]
    public void PlayStartsATweenWithALengthAtOnceAndItGoesOnWithTheFrames()
    {
        var value = 0f;
        var tween = Tween.To(Scene, () => value, v => value = v, 1f, 0.5f);
        tween.OnStart = log.Marker("start");

        tween.Play();
        // No frame has run yet, so the start can only come from Play itself.
        Assert.Equal(["start"], log.Labels);
        host.Advance(0.25f);

        Assert.Equal(0.5f, value, 2);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void PlayOnAnItemInsideATimelineIsIgnored()
    {
        var timeline = new Timeline(Scene);
        var inner = log.Move("inner", 0f);
        timeline.AppendInterval(0.5f).Append(inner);

        // The timeline decides when its content runs: the move stays unstarted and ends at 0.5,
        // not at the time of this call.
        inner.Play();

        Assert.False(inner.IsStarted);
        host.Advance(0.6f);
        Assert.Equal(0.5, log.TimeOf("inner end"), OneFrame);
    }

    [Fact]
    public void WithoutPlayAnItemStartsAtTheNextTickSoCallbacksSetAfterwardsStillFire()
    {
        var tween = log.Move("later", 0.1f);
        // Set after the tween was made, and still in time for its first update.
        tween.OnUpdate = log.Marker("update");

        Assert.False(tween.IsStarted);
        host.Step();
        Assert.Equal(["later start", "update"], log.Labels);
    }

    [Fact]
    public void AnItemMadeByAComponentUpdateStartsInThatFrame()
    {
        var maker = host.Canvas.Owner.AddComponent<TimelineMaker>();
        maker.Log = log;

        host.Step();

        // The update and the timeline's first callback share one frame, so the label carries the
        // time of frame 1.
        Assert.Equal(OneFrame, log.TimeOf("made at 0"), 5);
        host.Advance(0.2f);
        // The timeline counts from the frame of the update that made it, so 0.1 later is 1/60 +
        // 0.1, logged up to one frame late.
        Assert.InRange(log.TimeOf("made at 0.1") - (OneFrame + 0.1), -1e-5, OneFrame);
    }

    private sealed class TimelineMaker : Quillo.Engine.Scene.Component
    {
        private bool made;

        /// <summary>
        /// Must be set before the first frame, because OnUpdate uses it without a null check.
        /// </summary>
        public EventLog Log { get; set; } = null!;

        protected internal override void OnUpdate(float deltaTime)
        {
            // OnUpdate runs every frame; without this guard each frame would make another timeline
            // and log the labels again.
            if (made)
            {
                return;
            }
            made = true;
            var timeline = new Timeline(Scene);
            timeline.InsertCallback(0f, Log.Marker("made at 0"));
            timeline.InsertCallback(0.1f, Log.Marker("made at 0.1"));
        }
    }
}
