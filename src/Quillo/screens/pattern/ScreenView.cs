using Quillo.Engine.Scene;
using Quillo.Engine.Tweening;

namespace Quillo.screens.pattern;

/// <summary>
/// A screen's view: it records the designed anchors of its moving parts once per instance, before its first
/// animation operation, and builds each operation as a timeline. With a duration of 0 or less an operation
/// places its parts at their end positions at once, plays no sound and returns no timeline.
/// </summary>
public abstract class ScreenView : Component
{
    public bool isAnchorDataSynced;

    // Set by the first tap that takes the screen away, so that a second tap during the leave starts nothing more.
    protected bool isLeaving { get; private set; }

    public void syncAnchorData()
    {
        if (isAnchorDataSynced)
        {
            return;
        }
        recordAnchors();
        isAnchorDataSynced = true;
    }

    /// <summary>False when the screen is already on its way out; otherwise it is now.</summary>
    protected bool startLeaving()
    {
        if (isLeaving)
        {
            return false;
        }
        isLeaving = true;
        return true;
    }

    /// <summary>The screen is in place again, or shown anew, and may be left once more.</summary>
    protected void stopLeaving() => isLeaving = false;

    /// <summary>Copies the current (designed) anchors of every moving part into the view's record.</summary>
    protected abstract void recordAnchors();

    /// <summary>
    /// Records the anchors if not yet done, then builds the operation with its length and whether it may
    /// sound. A positive duration returns the playing timeline; otherwise it has already run to its end.
    /// </summary>
    protected Timeline? run(float duration, bool playSound, Func<float, bool, Timeline> build)
    {
        syncAnchorData();
        var animated = duration > 0f;
        var timeline = build(animated ? duration : 0f, playSound && animated);
        if (animated)
        {
            return timeline;
        }
        timeline.Complete();
        return null;
    }

    protected Timeline newTimeline() => new(Scene);
}
