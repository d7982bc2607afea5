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
            middleContainerWidth = width(middleContainerRT);
        }
    }

    public override Timeline showPhase(float duration, float delay)
    {
        var timeline = base.showPhase(duration, delay);
        if (middleContainerRT != null)
        {
            slideSidePanelIn(timeline, middleContainerRT, middleContainerWidth, -middleContainerWidth, duration, delay);
        }
        return timeline;
    }

    public override Timeline closePhase(float duration, float delay)
    {
        var timeline = base.closePhase(duration, delay);
        if (middleContainerRT != null)
        {
            slideSidePanelOut(timeline, middleContainerRT, middleContainerWidth, -middleContainerWidth, duration, delay);
        }
        return timeline;
    }
}
