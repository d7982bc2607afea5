/*
 * Feeds handChange, scale, baseScore and settle of SoakReferenceRules with inputs whose results
 * can be worked out by hand. These functions depend on their arguments alone, so the tests need
 * neither a scene nor a reset of statics.
 */
using Quillo.cards;
using Quillo.game;

namespace Quillo.Tests.game;

/// <summary>
/// The soak test's reference rules held against the worked examples the rules give, so the reference
/// is checked on its own and not only against the game it checks.
/// </summary>
public class SoakReferenceRulesTests
{
    [Fact]
    public void AThreeCardStraightAsTheThirdHandOfOneDeckGrowsTheScoreBy36()
    {
        (SUIT, RANK, CARD_STATUS)[] cards =
        [
            (SUIT.SPADES, RANK.RANK_4, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
            (SUIT.CLUBS, RANK.RANK_5, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK),
            (SUIT.HEARTS, RANK.RANK_6, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK),
        ];

        // With two hands before, the factor is 3: the straight gives 9, the 4 of spades 12, the 5
        // of clubs 15, and hearts have no score sign.
        Assert.Equal(36, SoakReferenceRules.handChange(cards, 2, GAME_MODE.ONE_DECK));
    }

    [Theory]
    [InlineData(-15, 4, GAME_MODE.CLOSEST_TO_ZERO, -1504)]
    [InlineData(-10, 0, GAME_MODE.CLOSEST_TO_ZERO, -1000)]
    [InlineData(-10, 7, GAME_MODE.CLOSEST_TO_ZERO, -1007)]
    [InlineData(0, 5, GAME_MODE.CLOSEST_TO_ZERO, 0)]
    [InlineData(3, 0, GAME_MODE.ONE_DECK, 3)]
    [InlineData(7, 3, GAME_MODE.ONE_DECK, 28)]
    [InlineData(-6, 1, GAME_MODE.ONE_PLUS_ONE_DECK, -12)]
    public void ScoresScaleAsTheRulesExampleThem(int score, int handsBefore, GAME_MODE mode, int expected)
    {
        Assert.Equal(expected, SoakReferenceRules.scale(score, handsBefore, mode));
    }

    [Fact]
    public void FlushesTwoPairsAndAPairScoreNegativeAndAFiveCardFlushLessThanAStraight()
    {
        POKER_HAND[] negative = [POKER_HAND.COLOR_FLUSH_5_CARDS, POKER_HAND.COLOR_FLUSH_3_CARDS, POKER_HAND.TWO_PAIRS_5_CARDS, POKER_HAND.PAIR_3_CARDS];

        // Going through the whole enum also catches a negative hand that is missing from the list.
        Assert.All(Enum.GetValues<POKER_HAND>(), hand => Assert.Equal(negative.Contains(hand), SoakReferenceRules.baseScore(hand) < 0));
        Assert.True(SoakReferenceRules.baseScore(POKER_HAND.COLOR_FLUSH_5_CARDS) < SoakReferenceRules.baseScore(POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS));
        Assert.Equal(0, SoakReferenceRules.baseScore(POKER_HAND.NONE));
    }

    /// <summary>
    /// In the third row the score of -300 gains 4 * 5000 for closed cards and 25000 for being
    /// negative, since 2 * 300 is below that minimum: 44700. In the fourth, 800 + 50000 + 3 * 5000
    /// = 65800.
    /// </summary>
    [Theory]
    [InlineData(GAME_OVER_REASON.NO_HAND_POSSIBLE, 120, GAME_MODE.ONE_DECK, 10, -380)]
    [InlineData(GAME_OVER_REASON.NO_CARDS_REMAINING, 120, GAME_MODE.ONE_DECK, 0, 620)]
    [InlineData(GAME_OVER_REASON.NO_HAND_POSSIBLE, -300, GAME_MODE.CLOSEST_TO_ZERO, 4, 44700)]
    [InlineData(GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS, 800, GAME_MODE.CLOSEST_TO_ZERO, 3, 65800)]
    public void GamesSettleAsTheRulesExampleThem(GAME_OVER_REASON reason, int score, GAME_MODE mode, int closedLeft, int total)
    {
        Assert.Equal(total, SoakReferenceRules.settle(reason, score, mode, closedLeft).total);
    }
}
