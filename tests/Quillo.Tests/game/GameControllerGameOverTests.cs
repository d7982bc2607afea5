/*
 * Plays scripted tables to the point where GameController ends the game, and checks the phase that
 * stops it, the reason and the settled numbers. Too many cards in the player's pile stop the game
 * inside phase 1 or 3, before later phases report; an empty pile or a table without cards is found
 * once the phases are through. The closing tests call checkGameOver and the push-back of the
 * multiples directly, without playing a hand. Expected counts depend on the exact cards given to
 * startScripted, so changing a script means counting again.
 */
using Quillo.cards;
using Quillo.game;

namespace Quillo.Tests.game;

/// <summary>How a game ends: overdraw in phase 1 or 3, running out, every card used, and the reason tests.</summary>
[Collection(SceneCollection.Name)]
public sealed class GameControllerGameOverTests : GameControllerTableTests
{
    /// <summary>
    /// One card short of the limit of 10 once a used card is added to them. In a one-deck script
    /// these cards must not be named a second time, because take throws when a card has already
    /// left the closed pile.
    /// </summary>
    private static readonly string[] NINE_PLAYER_CARDS = ["KH", "QS", "JH", "9H", "8S", "6H", "5S", "4H", "3S"];

    [Fact]
    public void cards_from_a_used_multiples_pile_that_overfill_the_player_pile_end_the_game_in_phase_1()
    {
        startScripted(GAME_MODE.ONE_DECK, ["AH", .. NINE_PLAYER_CARDS], ["AC", "2D", "7C"], ["AD:2H,3H", "10C:10H,10S", "JD:JS,JC"]);

        // Playing AH leaves 9 cards in the pile, and 2H and 3H from under the AD make 11, one over
        // the limit.
        select(inPlayerPile("AH"), inSingles("AC"), inMultiples("AD"));
        controller.deal();

        Assert.Equal([1], phasesRun);
        var details = record(1).gameOverDetails!;
        Assert.Equal(GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS, details.gameOverReason);
        Assert.Equal(GameController.PLAYER_PILE_OVERDRAW_PENALTY_SCORE, details.additionalReasonPenaltyScore);
        Assert.Equal(GAME_STATE.GAME_OVER, controller.currentGameState);
        // The table is completed without animation before the count: 52 - 3 used - 11 in the pile
        // - 3 singles - 3 open multiples = 32 cards closed, plus the pile's one card too many.
        Assert.Equal(11, controller.playerCardsDeck!.cards.Count);
        Assert.Equal(3, controller.singleCardsDeck!.Count);
        Assert.Equal(3, controller.multipleCardsDeck!.Count);
        Assert.Equal(33, details.numClosedCardsLeft);
        Assert.Equal(GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS, controller.currentGameStatistics!.gameOverReason);
        Assert.Equal(details.finalTotalScore, controller.currentGameStatistics.currentGameScore);
    }

    [Fact]
    public void draws_that_overfill_the_player_pile_end_the_game_in_phase_3()
    {
        // KC replaces the KH of the shared list and 2C brings the pile to 10. After KC is played 9
        // remain, and the 6 drawn cards make 15.
        startScripted(GAME_MODE.ONE_DECK, ["KC", .. NINE_PLAYER_CARDS[1..], "2C"], ["KS", "KD", "7C"], ["9D:2H,3H"]);

        select(inPlayerPile("KC"), inSingles("KS"), inSingles("KD"));
        controller.deal();

        Assert.Equal([1, 2, 3], phasesRun);
        Assert.Equal(6, record(3).drawCardsFromClosedPileMovingIntoPlayersDeck.Count);
        var details = record(3).gameOverDetails!;
        Assert.Equal(GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS, details.gameOverReason);
        Assert.Equal(15, controller.playerCardsDeck!.cards.Count);
        // Counted as closed are the cards still in the closed pile, the 6 lying under the three
        // completed multiples piles, and the 5 by which the player's 15 exceed 10.
        Assert.Equal(controller.gameCardPiles.cardDecks[0].cards.Count + 6 + 5, details.numClosedCardsLeft);
        Assert.Equal(GAME_STATE.GAME_OVER, controller.currentGameState);
    }

    [Fact]
    public void a_hand_that_empties_the_player_pile_ends_the_game_in_phase_5()
    {
        startScripted(GAME_MODE.ONE_DECK, ["7H", "7C", "7S"], ["2D", "9S", "KH"], ["4C:5C,6C"]);

        // None of the sevens draws a card, so the pile is still empty when phase 5 tests it.
        select(inPlayerPile("7H"), inPlayerPile("7C"), inPlayerPile("7S"));
        controller.deal();

        Assert.Equal([1, 2, 3, 4, 5], phasesRun);
        Assert.Equal(GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS, controller.currentGameStatistics!.gameOverReason);
        Assert.Equal(GameController.PLAYER_PILE_OUT_OF_CARDS_PENALTY_SCORE, controller.currentGameStatistics.additionalReasonPenaltyScore);
    }

    [Fact]
    public void a_draw_card_in_the_emptying_hand_keeps_the_player_pile_alive()
    {
        startScripted(GAME_MODE.ONE_DECK, ["JC", "JH", "JS"], ["2D", "9S", "KH"], ["4C:5C,6C"]);

        select(inPlayerPile("JC"), inPlayerPile("JH"), inPlayerPile("JS"));
        controller.deal();

        // The jacks bring in one card in phase 3, before the test in phase 5. Which card it is
        // depends on the seeded deal, so the next assertion rules out one reason instead of
        // expecting a certain state.
        Assert.Single(controller.playerCardsDeck!.cards);
        Assert.NotEqual(GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS, controller.currentGameStatistics!.gameOverReason);
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 500)]
    [InlineData(GAME_MODE.ONE_ADVANCED, 500)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 0)]
    public void using_every_card_ends_the_game_with_the_bonus_except_closest_to_zero(GAME_MODE mode, int bonus)
    {
        // With no singles, no multiples and an empty closed pile, the three sevens are the last
        // cards in the game. startScripted trims just the first closed pile, so this setup would
        // not empty a mode with two.
        startScripted(mode, ["7H", "7C", "7S"], [], [], closedPileLeft: 0);

        select(inPlayerPile("7H"), inPlayerPile("7C"), inPlayerPile("7S"));
        controller.deal();

        Assert.True(controller.areAllCardsUsedUp());
        var details = controller.getGameOverDetails();
        // The player's pile is empty too, but the test for a fully used deck wins over
        // PLAYER_DECK_OUT_OF_CARDS, which would bring a penalty.
        Assert.Equal(GAME_OVER_REASON.NO_CARDS_REMAINING, details.gameOverReason);
        Assert.Equal(bonus, details.allCardsUsedUpBonus);
        Assert.Equal(0, details.numClosedCardsLeft);
        Assert.Equal(controller.score + bonus, details.finalTotalScore);
        // The statistics flag follows the bonus: in CLOSEST_TO_ZERO it stays false although
        // areAllCardsUsedUp returns true.
        Assert.Equal(bonus > 0, controller.currentGameStatistics!.allCardsUsedUp);
        Assert.Equal(GAME_STATE.GAME_OVER, controller.currentGameState);
    }

    [Fact]
    public void checkGameOver_reads_the_table_in_its_order_of_tests()
    {
        controller.startGame(GAME_MODE.ONE_DECK);
        // No pile has been dealt yet, and a missing player's pile is treated like an empty one.
        Assert.Equal(GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS, controller.checkGameOver());

        startScripted(GAME_MODE.ONE_DECK, ["7H", "2C"], [], []);
        Assert.Equal(GAME_OVER_REASON.NO_HAND_POSSIBLE, controller.checkGameOver());

        // Three open cards are enough in number, but 7H, 2C and KS share no rank or suit and form
        // no run. The 7S added next makes a pair with 7H.
        startScripted(GAME_MODE.ONE_DECK, ["7H", "2C"], ["KS"], []);
        Assert.Equal(GAME_OVER_REASON.NO_HAND_POSSIBLE, controller.checkGameOver());

        startScripted(GAME_MODE.ONE_DECK, ["7H", "2C"], ["KS"], ["7S:3H,3D"]);
        Assert.Equal(GAME_OVER_REASON.GAME_NOT_OVER, controller.checkGameOver());

        // Two cards of the singles and multiples make a pair with any card of the player's pile.
        startScripted(GAME_MODE.ONE_DECK, ["2C"], ["KS"], ["KD:3H,3D"]);
        Assert.Equal(GAME_OVER_REASON.GAME_NOT_OVER, controller.checkGameOver());
        Assert.Equal(GAME_OVER_REASON.GAME_NOT_OVER, controller.getGameOverDetails().gameOverReason);
        Assert.Equal(0, controller.getGameOverDetails().finalTotalScore);
    }

    [Fact]
    public void pushing_back_the_multiples_leaves_no_open_card_behind_in_the_emptied_piles()
    {
        startScripted(GAME_MODE.ONE_DECK, ["7H", "7C", "2S"], ["7D"], ["9D:2H,3H", "QC:4H,5H"]);
        // Kept before the call, because the piles drop their reference to the open card. Later
        // checks use identity, so a card that was lost, doubled or swapped for a look-alike would
        // fail.
        var openCards = controller.multipleCardsDeck!.Select(m => (Card)m.mainCard!).ToList();

        controller.pushExistingMultipleCardDecksIntoMainDeck(null);

        Assert.All(controller.multipleCardsDeck!, m => Assert.Null(m.mainCard));
        Assert.All(controller.multipleCardsDeck!, m => Assert.Empty(m.cards));
        Assert.All(openCards, c => Assert.Equal(CARD_STATUS.CLOSED_IN_DECK, c.cardStatus));
        Assert.All(openCards, c => Assert.Single(controller.gameCardPiles.cardDecks[0].cards, held => ReferenceEquals(held, c)));
    }
}
