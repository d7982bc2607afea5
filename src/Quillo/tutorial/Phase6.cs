using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.settings;

namespace Quillo.tutorial;

/// <summary>
/// The page on the cards dealt after every hand, and the base of the pages with a third, full-height panel
/// that comes in from the left while the others slide in.
/// </summary>
public class Phase6 : Phase4
{
    public RichTextLabel? textGUI5;
    public RectTransform? middleContainerRT;
    public float middleContainerWidth;

    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.phase.afterhand.1"));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phase.afterhand.2"));
    }

    public override void syncTextMeshSizes() => Util.syncTextMeshesFontSizes([topTextGUI, textGUI2]);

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
