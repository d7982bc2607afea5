using Microsoft.Xna.Framework;
using Quillo.audio;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.screens.pattern;

/// <summary>
/// The game over screen's own overlay: a results container that drops in, a divider that grows, a mask
/// that uncovers the final score, and rows of buttons; no close button. At d = 0.5 the entry lasts
/// 4.5d − 0.03 (2.22 s) and the leave 2.5d − 0.03 (1.22 s), whatever the number of rows.
/// </summary>
public abstract class ResultsOverlayScreen : ScreenView
{
    public RectTransform? descendItemsContainerRT;
    public RectTransform? finalScoreMaskContainerRT;
    public RectTransform? verticalLineRT;

    /// <summary>The rows of buttons, bottom row first.</summary>
    public List<RectTransform> laneRTsFromBottomToTop = [];
    public Dictionary<RectTransform, AnchorMinMax> lanesAnchorMinMax = [];

    /// <summary>Whether every row of buttons stands at its designed place, as when the entry is over and no leave has begun.</summary>
    public bool areLanesInPlace => isAnchorDataSynced && laneRTsFromBottomToTop.TrueForAll(lane =>
        lane.Owner.ActiveInHierarchy && LaneGroupMotion.recorded(lanesAnchorMinMax, lane).isAt(lane));

    /// <summary>The rows leave as a lane group, then the results rise over 0.5d with the swipe when <paramref name="playSound"/>: 2.5d − 0.03.</summary>
    public Timeline? moveScreenOutTowardsTop(float d, bool firstlaneFromBottomFurthestDown = true, bool playSound = true) => run(d, playSound, (length, sound) =>
    {
        var timeline = newTimeline();
        timeline.Append(LaneGroupMotion.moveOut(Scene, laneRTsFromBottomToTop, lanesAnchorMinMax, length, firstlaneFromBottomFurthestDown, sound));
        if (sound)
        {
            timeline.InsertCallback(timeline.Duration, AudioManager.playSwipeSound);
        }
        timeline.Append(AnchorMove.to(Scene, descendItemsContainerRT, ScreenSlide.atHeight(1f), 0.5f * length));
        if (length <= 0f)
        {
            hideFinalScore();
        }
        return timeline;
    });

    /// <summary>
    /// Placed out at once; the results descend over d, the divider grows over 0.5d, the mask uncovers the
    /// final score from 1.5d to 2.5d, then the rows rise as a lane group: 4.5d − 0.03.
    /// </summary>
    public Timeline? moveScreenInFromTopToBottom(float d, bool playSound = true)
    {
        syncAnchorData();
        moveScreenOutTowardsTop(0f, true, true);
        showResults();
        return run(d, playSound, (length, sound) =>
        {
            var timeline = newTimeline();
            timeline.Insert(0f, AnchorMove.to(Scene, descendItemsContainerRT, ScreenSlide.atHeight(0f), length));
            timeline.Insert(length, linear(verticalLineRT, part => part.TweenLocalScale(new Vector3(1f, part.LocalScale.Y, part.LocalScale.Z), 0.5f * length), 0.5f * length));
            timeline.Insert(1.5f * length, linear(finalScoreMaskContainerRT, part => part.TweenAnchorMin(new Vector2(part.AnchorMin.X, 0f), 0.5f * length), 0.5f * length));
            timeline.Insert(2f * length, linear(finalScoreMaskContainerRT, part => part.TweenAnchorMax(new Vector2(part.AnchorMax.X, 1f), 0.5f * length), 0.5f * length));
            timeline.Insert(2.5f * length, LaneGroupMotion.moveIn(Scene, laneRTsFromBottomToTop, lanesAnchorMinMax, length, sound));
            return timeline;
        });
    }

    protected override void recordAnchors() => LaneGroupMotion.record(laneRTsFromBottomToTop, lanesAnchorMinMax);

    /// <summary>Every entry opens on the results, whatever state the last opening was left in.</summary>
    protected abstract void showResults();

    private void hideFinalScore()
    {
        if (verticalLineRT != null)
        {
            var scale = verticalLineRT.LocalScale;
            verticalLineRT.LocalScale = new Vector3(0f, scale.Y, scale.Z);
        }
        AnchorMove.place(finalScoreMaskContainerRT, ScreenSlide.atHeight(1f));
    }

    private Playable linear(RectTransform? part, Func<RectTransform, Tween> tween, float duration) =>
        part == null ? newTimeline().AppendInterval(duration) : tween(part).SetEase(Ease.Linear);
}
