using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.screens.pattern;

/// <summary>
/// The home screen's motion: the whole screen (<see cref="mainScreenRT"/>) leaves to the left and comes
/// back from there; inside it the title and suit blocks slide left, the rows of buttons drop below the
/// bottom edge and the options button pops above the top edge. At d = 0.5 the parts leave in 1.47 s and
/// return in 1.97 s.
/// </summary>
public abstract class LeftSlidingScreen : ScreenView
{
    public RectTransform? mainScreenRT;
    public RectTransform? optionsButtonRT;
    public RectTransform? gameNameContainerRT;
    public RectTransform? suitFillerContainerRT;

    /// <summary>The rows of buttons, bottom row first.</summary>
    public List<RectTransform> laneRTsFromBottomToTop = [];

    public AnchorMinMax optionsButtonAnchorMinMax;
    public AnchorMinMax gameNameContainerAnchorMinMax;
    public AnchorMinMax suitFillerContainerAnchorMinMax;
    public Dictionary<RectTransform, AnchorMinMax> lanesAnchorMinMax = [];

    /// <summary>mainScreenRT from x 0 … 1 to −1 … 0 over d, silently.</summary>
    public Timeline? moveScreenOutTowardsLeft(float d) => run(d, false, (length, _) =>
    {
        var timeline = newTimeline();
        timeline.Append(AnchorMove.to(Scene, mainScreenRT, ScreenSlide.atSide(-1f), length));
        return timeline;
    });

    /// <summary>mainScreenRT placed at x −1 … 0, then moved to 0 … 1 over d, silently.</summary>
    public Timeline? moveScreenInFromLeftToRight(float d) => run(d, false, (length, _) =>
    {
        AnchorMove.place(mainScreenRT, ScreenSlide.atSide(-1f));
        var timeline = newTimeline();
        timeline.Append(AnchorMove.to(Scene, mainScreenRT, ScreenSlide.atSide(0f), length));
        return timeline;
    });

    /// <summary>From 0 the lanes drop and the title and suit blocks slide to x −1 … 0 over d; after the lanes the options button rises above the top edge over d: 3d − 0.03.</summary>
    public Timeline? moveOutAnimation(float d, bool firstlaneFromBottomFurthestDown, bool playSound = true) => run(d, playSound, (length, sound) =>
    {
        var timeline = newTimeline();
        var lanes = LaneGroupMotion.moveOut(Scene, laneRTsFromBottomToTop, lanesAnchorMinMax, length, firstlaneFromBottomFurthestDown, sound);
        timeline.Append(lanes);
        timeline.Join(AnchorMove.to(Scene, gameNameContainerRT, ScreenSlide.atSide(-1f), length));
        timeline.Join(AnchorMove.to(Scene, suitFillerContainerRT, ScreenSlide.atSide(-1f), length));
        timeline.Insert(lanes.Duration, PopButtonMotion.move(Scene, optionsButtonRT,
            button => PopButtonMotion.aboveTop(button, optionsButtonAnchorMinMax), 0f, length, sound));
        return timeline;
    });

    /// <summary>Everything placed out, then the title and suit blocks return over d, the lanes from d, the options button after them: 4d − 0.03.</summary>
    public Timeline? moveInAnimation(float d, bool playSound = true)
    {
        syncAnchorData();
        moveOutAnimation(0f, true, false);
        return run(d, playSound, (length, sound) =>
        {
            var timeline = newTimeline();
            timeline.Append(AnchorMove.to(Scene, gameNameContainerRT, _ => gameNameContainerAnchorMinMax, length));
            timeline.Join(AnchorMove.to(Scene, suitFillerContainerRT, _ => suitFillerContainerAnchorMinMax, length));
            timeline.Append(LaneGroupMotion.moveIn(Scene, laneRTsFromBottomToTop, lanesAnchorMinMax, length, sound));
            timeline.Append(PopButtonMotion.move(Scene, optionsButtonRT, _ => optionsButtonAnchorMinMax, 0f, length, sound));
            return timeline;
        });
    }

    protected override void recordAnchors()
    {
        if (optionsButtonRT != null)
        {
            optionsButtonAnchorMinMax = AnchorMinMax.of(optionsButtonRT);
        }
        if (gameNameContainerRT != null)
        {
            gameNameContainerAnchorMinMax = AnchorMinMax.of(gameNameContainerRT);
        }
        if (suitFillerContainerRT != null)
        {
            suitFillerContainerAnchorMinMax = AnchorMinMax.of(suitFillerContainerRT);
        }
        LaneGroupMotion.record(laneRTsFromBottomToTop, lanesAnchorMinMax);
    }
}
