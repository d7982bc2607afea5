/*
 * Feeds dealt hands and end-of-game settlements to CurrentGameStatistics and checks the totals it
 * keeps. Each deal passes the hand, its own score, the game's total after it and whether it is a
 * royal flush. onGameOver then adds the settlement's penalties to the total and records why the
 * game ended.
 */
using Quillo.cards;
using Quillo.game;
using static Quillo.game.GAME_OVER_REASON;

namespace Quillo.Tests.game;

public class CurrentGameStatisticsTests
{
    [Fact]
    public void HandsOfOneKindAddUp()
    {
        var statistics = new CurrentGameStatistics(GAME_MODE.ONE_DECK);

        statistics.deal(POKER_HAND.TWO_PAIRS_5_CARDS, -15, -15, false);
        statistics.deal(POKER_HAND.PAIR_3_CARDS, -9, -24, false);
        statistics.deal(POKER_HAND.TWO_PAIRS_5_CARDS, -30, -54, false);

        Assert.Equal(2, statistics.pokerHandCounts[POKER_HAND.TWO_PAIRS_5_CARDS]);
        // The scores of one kind are summed, -15 and -30, while the pair's -9 goes only into the
        // game's total of -54.
        Assert.Equal(-45, statistics.pokerHandScores[POKER_HAND.TWO_PAIRS_5_CARDS]);
        Assert.Equal(3, statistics.totalPokerHandCount);
        Assert.Equal(-54, statistics.currentGameScore);
        // A kind that was not dealt has no entry at all, so readers must check for the key before
        // they look it up.
        Assert.False(statistics.pokerHandCounts.ContainsKey(POKER_HAND.NONE));
    }

    [Fact]
    public void RoyalFlushesAreCounted()
    {
        var statistics = new CurrentGameStatistics(GAME_MODE.ONE_DECK);

        // Both deals name the same hand, so only the flag decides what counts as a royal flush.
        statistics.deal(POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, 30, 30, true);
        statistics.deal(POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, 60, 90, false);

        Assert.Equal(1, statistics.royalFlushCount);
    }

    [Fact]
    public void AGameOverBeforeAnyHandHasNoHands()
    {
        var statistics = new CurrentGameStatistics(GAME_MODE.CLOSEST_TO_ZERO);

        statistics.onGameOver(new GameOverDetails { gameOverReason = NO_HAND_POSSIBLE, gameMode = GAME_MODE.CLOSEST_TO_ZERO });

        Assert.Equal(0, statistics.totalPokerHandCount);
        Assert.Empty(statistics.pokerHandCounts);
        Assert.Empty(statistics.pokerHandScores);
        Assert.Equal(GAME_MODE.CLOSEST_TO_ZERO, statistics.gameMode);
    }

    [Fact]
    public void GameOverTakesTheFinalTotalAndTheSettlement()
    {
        var statistics = new CurrentGameStatistics(GAME_MODE.ONE_DECK);
        // The total of 120 is taken as given and not added up from the scores, which here come to
        // -9.
        statistics.deal(POKER_HAND.PAIR_3_CARDS, -9, 120, false);
        var details = new GameOverDetails
        {
            gameOverReason = PLAYER_DECK_OVERDRAW_OF_CARDS,
            currentScore = 120,
            numClosedCardsLeft = 3,
            penaltyScorePerClosedCard = -50,
            additionalReasonPenaltyScore = -500,
        };

        statistics.onGameOver(details);

        // Three closed cards at -50 make -150, and with the -500 for the reason the final score is
        // -530.
        Assert.Equal(120 - 150 - 500, statistics.currentGameScore);
        Assert.Equal(PLAYER_DECK_OVERDRAW_OF_CARDS, statistics.gameOverReason);
        Assert.Equal(3, statistics.numUndealtCardsLeft);
        Assert.Equal(-150, statistics.finalUndealtCardsPenaltyScore);
        Assert.Equal(-500, statistics.additionalReasonPenaltyScore);
        Assert.False(statistics.allCardsUsedUp);
    }

    /// <summary>
    /// A pure finish needs both the reason NO_HAND_POSSIBLE and no closed card left. allCardsUsedUp
    /// depends on the bonus instead, so the third row has all cards used up without being pure.
    /// </summary>
    [Theory]
    [InlineData(NO_HAND_POSSIBLE, 0, 0, true)]
    [InlineData(NO_HAND_POSSIBLE, 1, 0, false)]
    [InlineData(NO_CARDS_REMAINING, 0, 500, false)]
    [InlineData(PLAYER_DECK_OUT_OF_CARDS, 0, 0, false)]
    public void APureFinishHasNoHandPossibleAndNoCardLeft(GAME_OVER_REASON reason, int cardsLeft, int bonus, bool pure)
    {
        var statistics = new CurrentGameStatistics(GAME_MODE.ONE_DECK);

        statistics.onGameOver(new GameOverDetails { gameOverReason = reason, numClosedCardsLeft = cardsLeft, allCardsUsedUpBonus = bonus });

        Assert.Equal(pure, statistics.isGamePureFinish);
        Assert.Equal(bonus > 0, statistics.allCardsUsedUp);
    }

    [Fact]
    public void AMissingSettlementChangesNothing()
    {
        var statistics = new CurrentGameStatistics(GAME_MODE.ONE_DECK);
        statistics.deal(POKER_HAND.PAIR_3_CARDS, -9, -9, false);

        // With null details the score stays at -9 and the reason at GAME_NOT_OVER, so the game
        // still counts as running.
        statistics.onGameOver(null);

        Assert.Equal(-9, statistics.currentGameScore);
        Assert.Equal(GAME_NOT_OVER, statistics.gameOverReason);
    }
}
