using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;

namespace Quillo.tutorial;

/// <summary>
/// A page of a top and a bottom panel: the top one slides down from above the page, the bottom one up from
/// below, and closing sends them back. The labels are set on the page's first frame. As it stands it is
/// the foundation page, about the player's pile.
/// </summary>
public class Phase2 : Component, ITutorialPhase
{
    public RichTextLabel? topTextGUI;
    public RichTextLabel? textGUI2;
    public RichTextLabel? textGUI3;
    public RichTextLabel? textGUI4;
    public RectTransform? topContainerRT;
    public RectTransform? bottomContainerRT;
    public float topContainerheight;
    public float bottomContainerheight;
    public Ease ease = Ease.Linear;

    protected override void OnFirstFrame() => setupTexts();

    /// <summary>Fills the page's labels.</summary>
    protected virtual void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.playersPileName(wrapInCorrectFont: true));
        PhaseTexts.setFormatted(textGUI2, PhaseTexts.L("tutorial.phase2.top.1"));
        PhaseTexts.setBold(textGUI3, PhaseTexts.L("tutorial.phase2.top.2", PhaseTexts.playersPileName()));
        PhaseTexts.setBold(textGUI4, PhaseTexts.L("tutorial.phase2.top.3", PhaseTexts.numberOfCardsAtStartInPlayersDeck()));
    }

    public virtual void captureContainersAnchorHeight()
    {
        if (topContainerRT != null)
        {
            topContainerheight = span(topContainerRT);
        }
        if (bottomContainerRT != null)
        {
            bottomContainerheight = span(bottomContainerRT);
        }
    }

    public virtual Timeline showPhase(float duration, float delay)
    {
        captureContainersAnchorHeight();
        var timeline = new Timeline(Scene);
        if (topContainerRT != null)
        {
            setY(topContainerRT, 1f, 1f + topContainerheight);
            timeline.Insert(delay, tweenY(topContainerRT, 1f - topContainerheight, 1f, duration));
        }
        if (bottomContainerRT != null)
        {
            setY(bottomContainerRT, -bottomContainerheight, 0f);
            timeline.Insert(delay, tweenY(bottomContainerRT, 0f, bottomContainerheight, duration));
        }
        return timeline;
    }

    public virtual Timeline closePhase(float duration, float delay)
    {
        captureContainersAnchorHeight();
        var timeline = new Timeline(Scene);
        if (topContainerRT != null)
        {
            timeline.Insert(delay, tweenY(topContainerRT, 1f, 1f + topContainerheight, duration));
        }
        if (bottomContainerRT != null)
        {
            timeline.Insert(delay, tweenY(bottomContainerRT, -bottomContainerheight, 0f, duration));
        }
        return timeline;
    }

    protected static float span(RectTransform rect) => rect.AnchorMax.Y - rect.AnchorMin.Y;

    protected Tween tweenAnchors(RectTransform rect, Vector2 min, Vector2 max, float duration) =>
        rect.TweenAnchors(min, max, duration).SetEase(ease);

    protected static float width(RectTransform rect) => rect.AnchorMax.X - rect.AnchorMin.X;

    /// <summary>A full-height side panel of the given width: placed at once with its left edge at <paramref name="outsideMinX"/>, then slid in to the page's left edge.</summary>
    protected void slideSidePanelIn(Timeline timeline, RectTransform rect, float width, float outsideMinX, float duration, float delay)
    {
        rect.AnchorMin = new Vector2(outsideMinX, 0f);
        rect.AnchorMax = new Vector2(outsideMinX + width, 1f);
        timeline.Insert(delay, tweenAnchors(rect, Vector2.Zero, new Vector2(width, 1f), duration));
    }

    /// <summary>Slides a side panel back out until its left edge is at <paramref name="outsideMinX"/>.</summary>
    protected void slideSidePanelOut(Timeline timeline, RectTransform rect, float width, float outsideMinX, float duration, float delay) =>
        timeline.Insert(delay, tweenAnchors(rect, new Vector2(outsideMinX, 0f), new Vector2(outsideMinX + width, 1f), duration));

    private static void setY(RectTransform rect, float minY, float maxY)
    {
        rect.AnchorMin = new Vector2(0f, minY);
        rect.AnchorMax = new Vector2(1f, maxY);
    }

    private Tween tweenY(RectTransform rect, float minY, float maxY, float duration) =>
        tweenAnchors(rect, new Vector2(0f, minY), new Vector2(1f, maxY), duration);
}
