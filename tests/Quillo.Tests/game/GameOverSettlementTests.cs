/*
 * Checks the arithmetic that turns a finished game into its final score, and the count of closed
 * cards that feeds it. The settle helper fills in the reason and mode, then passes the score, the
 * closed cards left and the all-cards flag to GameController.settleGameOverDetails, which writes
 * the parts and their sum into the same object. No hand is played: the numbers are given directly,
 * so a wrong total points to the settlement and not to the dealing.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.Tests.cards;
using static Quillo.game.GAME_OVER_REASON;

namespace Quillo.Tests.game;

[Collection(SceneCollection.Name)]
public class GameOverSettlementTests
{
    public GameOverSettlementTests() => RulesScene.reset();

    /// <summary>
    /// In the ordinary modes a closed card costs 50: 120 - 10 x 50 = -380. In CLOSEST_TO_ZERO costs
    /// push upward: -300 + 4 x 5000 + 25000 = 44700, and 800 + 3 x 5000 + 50000 = 65800. A negative
    /// score there costs twice its size but at least 25000, so -40000 + 80000 = 40000.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 120, NO_HAND_POSSIBLE, 10, false, -380)]
    [InlineData(GAME_MODE.ONE_DECK, 120, NO_CARDS_REMAINING, 0, true, 620)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, -300, NO_HAND_POSSIBLE, 4, false, 44700)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 800, PLAYER_DECK_OVERDRAW_OF_CARDS, 3, false, 65800)]
    // The all-cards bonus never applies in closest to zero; a small negative score costs at least the minimum.
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 0, NO_CARDS_REMAINING, 0, true, 0)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, -40000, NO_HAND_POSSIBLE, 0, false, 40000)]
    [InlineData(GAME_MODE.ONE_DECK, -400, PLAYER_DECK_OUT_OF_CARDS, 2, false, -1000)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 50, PLAYER_DECK_OVERDRAW_OF_CARDS, 1, false, -500)]
    public void FinalScores(GAME_MODE mode, int score, GAME_OVER_REASON reason, int closedCardsLeft, bool allCardsUsedUp, int expected)
    {
        RulesScene.create(mode);

        var details = settle(mode, reason, score, closedCardsLeft, allCardsUsedUp);

        Assert.Equal(expected, details.finalTotalScore);
        Assert.Equal(score, details.currentScore);
        Assert.Equal(closedCardsLeft, details.numClosedCardsLeft);
        Assert.Equal(closedCardsLeft * details.penaltyScorePerClosedCard, details.finalClosedCardsPenaltyScore);
    }

    [Fact]
    public void ClosestToZeroPushesEveryPenaltyUpward()
    {
        RulesScene.create(GAME_MODE.CLOSEST_TO_ZERO);

        // Running out of cards and using up all cards are combined so that one call shows the
        // parts together. The bonus stays 0 even with the flag set, and twice 300 is below the
        // minimum, so 25000 applies.
        var details = settle(GAME_MODE.CLOSEST_TO_ZERO, PLAYER_DECK_OUT_OF_CARDS, -300, 4, allCardsUsedUp: true);

        Assert.Equal(50000, details.additionalReasonPenaltyScore);
        Assert.Equal(5000, details.penaltyScorePerClosedCard);
        Assert.Equal(0, details.allCardsUsedUpBonus);
        Assert.Equal(25000, details.negativeScorePenaltyScore);
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK)]
    [InlineData(GAME_MODE.ONE_ADVANCED)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK)]
    public void OnlyClosestToZeroPenalisesANegativeScore(GAME_MODE mode)
    {
        RulesScene.create(mode);

        // With no closed cards and a reason that costs nothing, a penalty for the negative score
        // would be the one thing able to move the total.
        var details = settle(mode, NO_HAND_POSSIBLE, -5000, 0, false);

        Assert.Equal(0, details.negativeScorePenaltyScore);
        Assert.Equal(-5000, details.finalTotalScore);
    }

    [Theory]
    [InlineData(PLAYER_DECK_OVERDRAW_OF_CARDS, -500)]
    [InlineData(PLAYER_DECK_OUT_OF_CARDS, -500)]
    [InlineData(NO_HAND_POSSIBLE, 0)]
    [InlineData(NO_CARDS_REMAINING, 0)]
    public void OnlyOverdrawAndRunningOutCostExtra(GAME_OVER_REASON reason, int expected)
    {
        RulesScene.create(GAME_MODE.ONE_DECK);

        Assert.Equal(expected, settle(GAME_MODE.ONE_DECK, reason, 10, 0, false).additionalReasonPenaltyScore);
    }

    [Fact]
    public void AGameNotOverHasNoNumbers()
    {
        RulesScene.create(GAME_MODE.CLOSEST_TO_ZERO);

        var details = settle(GAME_MODE.CLOSEST_TO_ZERO, GAME_NOT_OVER, -300, 4, true);

        // Even the score and the closed card count passed in are left out while the game goes on.
        Assert.Equal((0, 0, 0, 0, 0, 0, 0), (details.currentScore, details.numClosedCardsLeft, details.penaltyScorePerClosedCard,
            details.allCardsUsedUpBonus, details.additionalReasonPenaltyScore, details.negativeScorePenaltyScore, details.finalTotalScore));
        // There is nothing to assert for null details: the test passes if the call does not throw.
        GameController.settleGameOverDetails(null, 1, 1, true);
    }

    [Fact]
    public void ClosedCardsLeftCountsTheMultiplesClosedCardsThePilesAndTheOverdraw()
    {
        var open = TestCards.card("9♥");
        var closedUnderIt = TestCards.cards("2♠ 4♦");
        closedUnderIt.ForEach(card => card.isClosed = true);
        var pile = new MultiCardDeck("MULTIPLES_DECK_ID0") { mainCard = open };
        pile.addCards(closedUnderIt);
        // Left open in the pile, so it must not be counted: the test is whether a card is closed,
        // not where it lies.
        pile.addCard(TestCards.card("5♣"));
        var closedPiles = new GameCardPiles { cardDecks = [deckOf(3), deckOf(2)] };
        var player = deckOf(12);

        // Two closed multiples cards, 3 + 2 cards in the closed piles, and 12 - 10 = 2 over the
        // player's limit. The null pile in the list is skipped.
        Assert.Equal(2 + 5 + 2, GameController.getNumClosedCardsLeft([pile, null!], closedPiles, player, 10));
        // Exactly 10 cards are within the limit and add nothing.
        Assert.Equal(2 + 5, GameController.getNumClosedCardsLeft([pile], closedPiles, deckOf(10), 10));
        Assert.Equal(0, GameController.getNumClosedCardsLeft(null, null, null, 10));
    }

    private static GameOverDetails settle(GAME_MODE mode, GAME_OVER_REASON reason, int score, int closedCardsLeft, bool allCardsUsedUp)
    {
        var details = new GameOverDetails { gameOverReason = reason, gameMode = mode };
        GameController.settleGameOverDetails(details, score, closedCardsLeft, allCardsUsedUp);
        return details;
    }

    /// <summary>
    /// The same card is repeated because only the number of cards matters to the count.
    /// </summary>
    private static Deck deckOf(int count)
    {
        var deck = new Deck("x");
        for (var i = 0; i < count; i++)
        {
            deck.addCard(TestCards.card("7♥"));
        }
        return deck;
    }
}
