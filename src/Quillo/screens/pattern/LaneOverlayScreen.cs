using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.screens.pattern;

/// <summary>
/// An overlay of content, a close button and rows of buttons (menu, options). At d = 0.5: the entry lasts
/// 1.47 s (content 0–d and lanes from 0, close button over the last d), the leave 1.97 s (close button
/// 0.5d–1.5d, lanes from 1.5d, content over the last 0.5d).
/// </summary>
public abstract class LaneOverlayScreen : OverlayScreen
{
    /// <summary>The rows of buttons, bottom row first.</summary>
    public List<RectTransform> laneRTsFromBottomToTop = [];
    public Dictionary<RectTransform, AnchorMinMax> lanesAnchorMinMax = [];

    /// <summary>The close button leaves, then the lanes: 3.5d − 0.03.</summary>
    public Timeline? moveOutAnimation(float d, bool firstlaneFromBottomFurthestDown, bool playSound = true) =>
        run(d, playSound, (length, sound) => buildMoveOut(length, firstlaneFromBottomFurthestDown, sound));

    /// <summary>The lanes rise, then the close button returns: 3d − 0.03.</summary>
    public Timeline? moveInAnimation(float d, bool playSound = true) => run(d, playSound, buildMoveIn);

    /// <summary>The leave with the bottom lane lowest, then the content rises over 0.5d, with the swipe when <paramref name="playSound"/>: 4d − 0.03.</summary>
    public Timeline? moveScreenOutTowardsTop(float d, bool playSound = true) => run(d, playSound, (length, sound) =>
    {
        var timeline = newTimeline();
        timeline.Append(buildMoveOut(length, true, length > 0f));
        appendContentLeaving(timeline, 0.5f * length, sound);
        return timeline;
    });

    /// <summary>Everything placed out, then the content descends over d while the lanes rise, and the close button returns last: 3d − 0.03.</summary>
    public Timeline? moveScreenInFromTopToBottom(float d, bool playSound = true) => run(d, playSound, (length, sound) =>
    {
        placeContent(1f);
        var timeline = newTimeline();
        timeline.Append(contentTo(0f, length));
        timeline.Join(buildMoveIn(length, sound));
        return timeline;
    });

    protected override void recordAnchors()
    {
        base.recordAnchors();
        LaneGroupMotion.record(laneRTsFromBottomToTop, lanesAnchorMinMax);
    }

    private Timeline buildMoveOut(float d, bool firstlaneFromBottomFurthestDown, bool sound)
    {
        var timeline = newTimeline();
        timeline.Append(closeButtonOut(d, sound));
        timeline.Append(LaneGroupMotion.moveOut(Scene, laneRTsFromBottomToTop, lanesAnchorMinMax, d, firstlaneFromBottomFurthestDown, sound));
        return timeline;
    }

    private Timeline buildMoveIn(float d, bool sound)
    {
        var timeline = newTimeline();
        timeline.Append(LaneGroupMotion.moveIn(Scene, laneRTsFromBottomToTop, lanesAnchorMinMax, d, sound));
        timeline.Append(closeButtonIn(d, sound));
        return timeline;
    }
}
