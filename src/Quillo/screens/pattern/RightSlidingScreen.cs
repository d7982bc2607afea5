using Microsoft.Xna.Framework;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.screens.pattern;

/// <summary>
/// The main game screen's motion: the whole screen (<see cref="mainScreenRT"/>) leaves to the right while
/// its deal button row drops below the bottom edge and its squashed parts (<see cref="scalingRTs"/>) fold
/// to zero width; it comes back from the right over d, and the row and the parts return over the next d.
/// </summary>
public abstract class RightSlidingScreen : ScreenView
{
    public RectTransform? mainScreenRT;

    /// <summary>The container of the deal button row.</summary>
    public RectTransform? dealButtonRT;

    public List<RectTransform> scalingRTs = [];
    public AnchorMinMax dealButtonContainerAnchorMinMax;

    /// <summary>Everything together over d: the row drops (with the click when <paramref name="playSound"/>), the screen moves to x 1 … 2, the parts fold: d.</summary>
    public Timeline? moveScreenOutTowardsRight(float d, bool playSound = true) => run(d, playSound, (length, sound) =>
    {
        var timeline = newTimeline();
        timeline.Insert(0f, PopButtonMotion.move(Scene, dealButtonRT, row => PopButtonMotion.belowBottom(row, dealButtonContainerAnchorMinMax), 0f, length, sound));
        timeline.Insert(0f, AnchorMove.to(Scene, mainScreenRT, ScreenSlide.atSide(1f), length));
        foreach (var part in scalingRTs)
        {
            timeline.Insert(0f, part.TweenLocalScale(new Vector3(0f, 1f, 1f), length).SetEase(Ease.OutCirc));
        }
        return timeline;
    });

    /// <summary>Placed out at once, the screen moves to x 0 … 1 over d; then the row and the parts return over d, the click as the row starts: 2d.</summary>
    public Timeline? moveScreenInFromRightToLeft(float d, bool playSound = true)
    {
        syncAnchorData();
        moveScreenOutTowardsRight(0f, false);
        onSlideInStarting();
        return run(d, playSound, (length, sound) =>
        {
            var timeline = newTimeline();
            timeline.Insert(0f, AnchorMove.to(Scene, mainScreenRT, ScreenSlide.atSide(0f), length));
            timeline.Insert(length, PopButtonMotion.move(Scene, dealButtonRT, _ => dealButtonContainerAnchorMinMax, 0f, length, sound));
            foreach (var part in scalingRTs)
            {
                timeline.Insert(length, part.TweenLocalScale(Vector3.One, length).SetEase(Ease.OutCirc));
            }
            return timeline;
        });
    }

    /// <summary>Called when the screen has been put out of sight, just before it slides in.</summary>
    protected virtual void onSlideInStarting()
    {
    }

    protected override void recordAnchors()
    {
        if (dealButtonRT != null)
        {
            dealButtonContainerAnchorMinMax = AnchorMinMax.of(dealButtonRT);
        }
    }
}
