using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.tutorial;

/// <summary>A two-panel page with a third, full-height panel that comes in from the left while the others slide in.</summary>
public abstract class Phase6 : Phase4
{
    public RichTextLabel? textGUI5;
    public RectTransform? middleContainerRT;
    public float middleContainerWidth;

    public override void captureContainersAnchorHeight()
    {
        base.captureContainersAnchorHeight();
        if (middleContainerRT != null)
        {
            middleContainerWidth = middleContainerRT.AnchorMax.X - middleContainerRT.AnchorMin.X;
        }
    }

    public override Timeline showPhase(float duration, float delay)
    {
        var timeline = base.showPhase(duration, delay);
        if (middleContainerRT != null)
        {
            setX(middleContainerRT, -middleContainerWidth, 0f);
            timeline.Insert(delay, tweenAnchors(middleContainerRT, Vector2.Zero, new Vector2(middleContainerWidth, 1f), duration));
        }
        return timeline;
    }

    public override Timeline closePhase(float duration, float delay)
    {
        var timeline = base.closePhase(duration, delay);
        if (middleContainerRT != null)
        {
            timeline.Insert(delay, tweenAnchors(middleContainerRT, new Vector2(-middleContainerWidth, 0f), new Vector2(0f, 1f), duration));
        }
        return timeline;
    }

    private static void setX(RectTransform rect, float minX, float maxX)
    {
        rect.AnchorMin = new Vector2(minX, 0f);
        rect.AnchorMax = new Vector2(maxX, 1f);
    }
}
