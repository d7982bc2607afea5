using Quillo.cards;

namespace Quillo.tutorial;

/// <summary>Three kings, one of them a draw card of the player's pile: K♥ K♠ K♣.</summary>
public class PhaseSampleHand3 : PhaseSampleHand1
{
    /// <summary>3♣ 5♦ A♥ over closed cards, K♥ 9♦ K♠, and K♣ alone in the player's pile.</summary>
    protected override SampleHandTable sampleHandTable => new(
        [(SUIT.CLUBS, RANK.RANK_3), (SUIT.DIAMONDS, RANK.RANK_5), (SUIT.HEARTS, RANK.RANK_A)],
        [(SUIT.HEARTS, RANK.RANK_K), (SUIT.DIAMONDS, RANK.RANK_9), (SUIT.SPADES, RANK.RANK_K)],
        [(SUIT.CLUBS, RANK.RANK_K)],
        [(SUIT.CLUBS, RANK.RANK_3), (SUIT.DIAMONDS, RANK.RANK_5), (SUIT.HEARTS, RANK.RANK_A), (SUIT.DIAMONDS, RANK.RANK_9)]);

    protected override void setupTexts() =>
        PhaseTexts.setFormatted(topTextGUI, PhaseTexts.L("tutorial.phaseSH3.1", PhaseTexts.multiplesSectionName()));
}
