using Quillo.cards;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.tutorial;

/// <summary>
/// The hand kinds page: a top and a bottom panel as on every two-panel page, and a full-height middle
/// panel that comes in from the right. Its labels keep the sizes their template gives them.
/// </summary>
public class Phase5 : Phase4
{
    public RectTransform? middleContainerRT;
    public float middleContainerWidth;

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
            slideSidePanelIn(timeline, middleContainerRT, middleContainerWidth, 1f, duration, delay);
        }
        return timeline;
    }

    public override Timeline closePhase(float duration, float delay)
    {
        var timeline = base.closePhase(duration, delay);
        if (middleContainerRT != null)
        {
            slideSidePanelOut(timeline, middleContainerRT, middleContainerWidth, 1f, duration, delay);
        }
        return timeline;
    }

    protected override void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.phase.hands.title"));
        PhaseTexts.setBold(textGUI2, PhaseTexts.L("tutorial.phase.hands.1"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.phase.hands.2"));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.phase.hands.3", PhaseTexts.handName(POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS),
            PhaseTexts.handName(POKER_HAND.TWO_PAIRS_5_CARDS), PhaseTexts.handName(POKER_HAND.PAIR_3_CARDS)));
    }

    public override void syncTextMeshSizes()
    {
    }
}
