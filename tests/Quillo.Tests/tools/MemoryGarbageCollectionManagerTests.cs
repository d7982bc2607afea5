/*
 * Counts forced collections by swapping the collector for a counter, so no real collection is
 * needed, and steps the headless host frame by frame or by seconds.
 */
using Quillo.Engine.Hosting;
using Quillo.tools;

namespace Quillo.Tests.tools;

public sealed class MemoryGarbageCollectionManagerTests
{
    /// <summary>
    /// The expected count is 1 + (frames - 1) / 20 in whole numbers: 20 frames give 1, 21 give 2,
    /// 61 give 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(60, 3)]
    [InlineData(61, 4)]
    public void ACollectionIsForcedOnTheFirstFrameAndEveryTwentiethAfterIt(int frames, int collections)
    {
        using var host = new HeadlessHost();
        var calls = 0;
        host.Scene.CreateObject("collector").AddComponent(new MemoryGarbageCollectionManager { collector = () => calls++ });

        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }

        Assert.Equal(collections, calls);
    }

    [Fact]
    public void AtSixtyFramesASecondItCollectsThreeTimesEachSecondWithinAFrame()
    {
        using var host = new HeadlessHost();
        var calls = 0;
        host.Scene.CreateObject("collector").AddComponent(new MemoryGarbageCollectionManager { collector = () => calls++ });

        host.Advance(1f);
        var afterOneSecond = calls;
        host.Advance(1f);

        // The ranges allow one extra frame: 60 frames give 3 and 61 give 4, while 120 give 6 and
        // 121 give 7.
        Assert.InRange(afterOneSecond, 3, 4);
        Assert.InRange(calls, 6, 7);
    }
}
