using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Text;
using Quillo.localization;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>
/// Explains one made hand: its name, the points of the hand itself, the totals before and after it, and
/// card by card what each card's action did, at the values of the hand's own round.
/// </summary>
public class HandInfoScreen : InformationOverlayScreen
{
    public RichTextLabel? handNameTextGUI;
    public RichTextLabel? handScoreTextGUI;
    public RichTextLabel? previousScoreTextGUI;
    public RichTextLabel? finalTotalScoreTextGUI;
    public HandInfoIndividualCardUI? card1;
    public HandInfoIndividualCardUI? card2;
    public HandInfoIndividualCardUI? card3;
    public HandInfoIndividualCardUI? card4;
    public HandInfoIndividualCardUI? card5;

    /// <summary>The hand's own points in these, so that a hand that cost points reads as such.</summary>
    public Color positiveScoreColor = Color.White;
    public Color negativeScoreColor = Color.White;

    public void setupUI(Hand? hand)
    {
        if (hand == null)
        {
            return;
        }
        Hand.sortOnRank(hand.cardDetails);
        var details = hand.cardDetails;
        // A three-card hand sits in the middle three rows.
        CardScore? at(int index) => index >= 0 && index < details.Count ? details[index] : null;
        var first = details.Count == 3 ? -1 : 0;
        HandInfoIndividualCardUI?[] rows = [card1, card2, card3, card4, card5];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i]?.setupUI(at(first + i), hand.roundNumber);
        }
        setText(handNameTextGUI, TextUtil.getProperFormattedText(Card.getPokerHandLocalizedName(hand.handType, true), null));
        setText(handScoreTextGUI, signed(hand.handScore));
        if (handScoreTextGUI != null)
        {
            handScoreTextGUI.Color = hand.handScore < 0 ? negativeScoreColor : positiveScoreColor;
        }
        setText(previousScoreTextGUI, signed(hand.previousTotalScore));
        setText(finalTotalScoreTextGUI, signed(hand.finalTotalScore));
    }

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeHandInfoScreen(duration, playSound);

    private static string signed(int score) => TextUtil.getNumericTextWithCorrectFontTag(TextUtil.getPosiiveNegativeScoreText(score));

    private static void setText(RichTextLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
