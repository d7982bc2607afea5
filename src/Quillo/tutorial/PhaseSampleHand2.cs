using Quillo.cards;

namespace Quillo.tutorial;

/// <summary>The first sample hand the player makes: the three-card straight 8♦ 9♠ 10♦.</summary>
public class PhaseSampleHand2 : PhaseSampleHand1
{
    /// <summary>2♥ 3♥ 5♥ over closed cards, 6♣ 8♦ Q♠, and K♣ 9♠ 10♦.</summary>
    protected override SampleHandTable sampleHandTable => new(
        [(SUIT.HEARTS, RANK.RANK_2), (SUIT.HEARTS, RANK.RANK_3), (SUIT.HEARTS, RANK.RANK_5)],
        [(SUIT.CLUBS, RANK.RANK_6), (SUIT.DIAMONDS, RANK.RANK_8), (SUIT.SPADES, RANK.RANK_Q)],
        [(SUIT.CLUBS, RANK.RANK_K), (SUIT.SPADES, RANK.RANK_9), (SUIT.DIAMONDS, RANK.RANK_10)],
        [(SUIT.HEARTS, RANK.RANK_2), (SUIT.HEARTS, RANK.RANK_3), (SUIT.HEARTS, RANK.RANK_5), (SUIT.CLUBS, RANK.RANK_6),
            (SUIT.CLUBS, RANK.RANK_K), (SUIT.SPADES, RANK.RANK_Q)]);

    protected override void setupTexts() =>
        PhaseTexts.setFormatted(topTextGUI, PhaseTexts.L("tutorial.phaseSH2.1") + "\n\n" + PhaseTexts.L("tutorial.phaseSH.select"));
}
