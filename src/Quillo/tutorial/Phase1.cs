/*
 * The first frame fills the labels and sample cards, and the first few updates even out the
 * explanations' font sizes. Separately, showPhase and closePhase move the whole panel by its
 * anchors and hand the timeline back to the caller. Anchors are fractions of the parent: Y from 0
 * to 1 fills the page, and Y from 1 to 2 lies one full page height above it.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.settings;
using Quillo.table;

namespace Quillo.tutorial;

/// <summary>
/// The card kinds page: one panel that drops in from above the page, explaining plain, draw and score cards
/// beside a sample card of each kind.
/// </summary>
public class Phase1 : Component, ITutorialPhase
{
    public RichTextLabel? topTextGUI;
    public RichTextLabel? textGUI2;
    public RichTextLabel? normalCardsExplanationTextGUI;
    public RichTextLabel? drawCardsExplanationTextGUI;
    public RichTextLabel? scoreCardsExplanationTextGUI;
    public CardUI? normalCardUI;
    public CardUI? drawCardUI;
    public CardUI? positiveScoreCardUI;
    public CardUI? negativeScoreCardUI;
    public RectTransform? overallRT;
    /// <summary>
    /// Read once, when the texts are set, so a change after the first frame does not recolour the
    /// headings.
    /// </summary>
    public Color headingColor = Color.White;
    public Ease ease = Ease.Linear;
    /// <summary>
    /// Counts the updates that have evened the sizes; setting it back to 0 makes them run again.
    /// </summary>
    public int count;

    protected override void OnFirstFrame()
    {
        setupTexts();
        setupCards();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // With a limit of 3, the updates that find count at 0, 1 and 2 sync the sizes; later ones
        // do nothing.
        if (count < Phase4.FONT_SIZE_EVENING_FRAMES)
        {
            count++;
            syncTextMeshSizes();
        }
    }

    public virtual Timeline showPhase(float duration, float delay)
    {
        var timeline = new Timeline(Scene);
        if (overallRT != null)
        {
            // Placed outside at once rather than at the delay, so the panel is already out of view
            // while the delay runs.
            overallRT.AnchorMin = new Vector2(0f, 1f);
            overallRT.AnchorMax = new Vector2(1f, 2f);
            timeline.Insert(delay, overallRT.TweenAnchors(Vector2.Zero, Vector2.One, duration).SetEase(ease));
        }
        // Without a panel the timeline is empty but not null, so callers need no special case.
        return timeline;
    }

    public virtual Timeline closePhase(float duration, float delay)
    {
        var timeline = new Timeline(Scene);
        if (overallRT != null)
        {
            // Sets no starting place, unlike showPhase; the end anchors are the ones showPhase
            // starts from, and the two must stay in step.
            timeline.Insert(delay, overallRT.TweenAnchors(new Vector2(0f, 1f), new Vector2(1f, 2f), duration).SetEase(ease));
        }
        return timeline;
    }

    /// <summary>The three explanations share one size, so that no kind of card looks more important.</summary>
    public virtual void syncTextMeshSizes() =>
        Util.syncTextMeshesFontSizes([normalCardsExplanationTextGUI, drawCardsExplanationTextGUI, scoreCardsExplanationTextGUI]);

    private void setupTexts()
    {
        PhaseTexts.setBold(topTextGUI, PhaseTexts.L("tutorial.phase1.title"));
        // Only formatted, not bold as a whole like the title; in the explanations below, bold is
        // kept to the headings.
        PhaseTexts.setFormatted(textGUI2, PhaseTexts.L("tutorial.phase1.top.1") + "\n\n" + PhaseTexts.L("tutorial.phase1.top.2"));
        PhaseTexts.setFormatted(normalCardsExplanationTextGUI, heading("tutorial.phase1.normalcards.1") + "\n\n" + PhaseTexts.L("tutorial.phase1.normalcards.2"));
        PhaseTexts.setFormatted(drawCardsExplanationTextGUI, heading("tutorial.phase1.drawcards.1") + "\n\n" + PhaseTexts.L("tutorial.phase1.drawcards.2"));
        PhaseTexts.setFormatted(scoreCardsExplanationTextGUI, heading("tutorial.phase1.scorecards.1") + "\n\n" + PhaseTexts.L("tutorial.phase1.scorecards.2")
            + "\n\n" + PhaseTexts.L("tutorial.phase1.scorecards.3") + "\n\n" + PhaseTexts.L("tutorial.phase1.scorecards.4"));
    }

    private string heading(string key) => PhaseTexts.C(PhaseTexts.B(PhaseTexts.L(key)), headingColor);

    /// <summary>Cards of the player's pile, so that each shows its action as it would in a hand.</summary>
    private void setupCards()
    {
        // Suit and rank must give a card of the kind the field is meant to show, since nothing
        // here checks it.
        show(normalCardUI, SUIT.HEARTS, RANK.RANK_A);
        show(drawCardUI, SUIT.CLUBS, RANK.RANK_K);
        show(positiveScoreCardUI, SUIT.DIAMONDS, RANK.RANK_9);
        show(negativeScoreCardUI, SUIT.SPADES, RANK.RANK_5);
    }

    private static void show(CardUI? view, SUIT suit, RANK rank)
    {
        if (view != null)
        {
            // The status is set in the initializer, before the view receives the card, so a view
            // that draws on assignment already sees it as a player's card.
            view.card = new Card(suit, rank) { cardStatus = CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK };
        }
    }
}
