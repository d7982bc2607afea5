/*
 * Checks how GameController lays out the table: the closed piles made by startGame, the first deal
 * through createUI(true), and what the five phases move once deal() has accepted a hand. Most
 * tests lay a known table with startScripted, mark cards with select and then call deal(), in that
 * order, because deal() works on the current selection. The base class stores a record per
 * completed phase, and record(n) throws if phase n ran twice or not at all. The round counter and
 * the selection flag are static, so the shared collection keeps these classes from running in
 * parallel.
 */
using Quillo.cards;
using Quillo.game;

namespace Quillo.Tests.game;

/// <summary>Starting a game, the first deal, and what the phases after a hand deal and draw.</summary>
[Collection(SceneCollection.Name)]
public sealed class GameControllerDealingTests : GameControllerTableTests
{
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, new[] { "0" })]
    [InlineData(GAME_MODE.ONE_ADVANCED, new[] { "0" })]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, new[] { "0", "1" })]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, new[] { "0" })]
    public void startGame_builds_the_closed_piles_of_the_mode_and_deals_nothing(GAME_MODE mode, string[] pileIds)
    {
        controller.startGame(mode);

        Assert.Equal(pileIds, controller.gameCardPiles.cardDecks.Select(d => d.deckID));
        Assert.All(controller.gameCardPiles.cardDecks, d => Assert.Equal(52, d.cards.Count));
        Assert.All(controller.gameCardPiles.cardDecks, d => Assert.All(d.cards, c => Assert.Equal(d.deckID, ((Card)c).deckId)));
        // The player's pile is still null here, not empty, because createUI makes it. Selection is
        // locked as well, so deal() would be ignored at this point.
        Assert.Null(controller.playerCardsDeck);
        Assert.Equal(GAME_STATE.GAME_IN_PROGESS, controller.currentGameState);
        Assert.Equal(mode, controller.currentGameStatistics!.gameMode);
        Assert.False(SelectedCards.isSelectionAllowedFlag);
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK)]
    [InlineData(GAME_MODE.ONE_ADVANCED)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO)]
    public void the_first_deal_lays_out_3_player_cards_3_singles_and_3_multiples_piles(GAME_MODE mode)
    {
        controller.startGame(mode);
        controller.createUI(true);

        Assert.Equal(3, controller.playerCardsDeck!.cards.Count);
        Assert.All(controller.playerCardsDeck.cards, c => Assert.False(c.isClosed));
        Assert.Equal(["SINGLES_DECK_ID0", "SINGLES_DECK_ID1", "SINGLES_DECK_ID2"], controller.singleCardsDeck!.Select(s => s.deckID));
        Assert.All(controller.singleCardsDeck!, s => Assert.False(s.singleCard!.isClosed));
        Assert.Equal(["MULTIPLES_DECK_ID0", "MULTIPLES_DECK_ID1", "MULTIPLES_DECK_ID2"], controller.multipleCardsDeck!.Select(m => m.deckID));
        Assert.All(controller.multipleCardsDeck!, m =>
        {
            Assert.False(m.mainCard!.isClosed);
            Assert.Equal(2, m.cards.Count);
            Assert.All(m.cards, c => Assert.True(c.isClosed));
        });
        // Fifteen cards leave the closed piles: 3 for the player, 3 singles, and 3 multiples piles
        // of 1 open and 2 closed cards. One pile keeps 52 - 15 = 37 cards, two piles keep 104 - 15
        // = 89.
        Assert.Equal((52 * controller.gameCardPiles.cardDecks.Count) - 15, controller.gameCardPiles.cardDecks.Sum(d => d.cards.Count));
        // With nothing selected, the first deal's phase 1 and phase 2 move nothing.
        Assert.Empty(record(1).selectedCards);
        Assert.Empty(record(1).cardsPresentInPlayersDeck);
        Assert.Empty(record(2).singleDeckCardsPushedIntoClosedPile);
        Assert.Empty(record(2).multipleDeckCardsPushedIntoClosedPile);
        // The player's starting cards count as phase 3 draws. The 12 cards of phase 4 are the 3
        // singles plus 3 x 3 multiples cards.
        Assert.Equal(controller.playerCardsDeck.cards, record(3).drawCardsFromClosedPileMovingIntoPlayersDeck);
        Assert.Equal(12, record(4).multipleDeckCardsMovingFromClosedPile.Count + record(4).singleDeckCardsMovingFromClosedPile.Count);
        Assert.Equal(controller.multipleCardsDeck!.Select(m => (Card)m.mainCard!), record(4).multipleDeckCardsToBeOpened);
        Assert.Equal([1, 2, 3, 4, 5], phasesRun);
        // The first deal goes through the same five phases as a hand, but it is not a round.
        Assert.Equal(0, GameController.numRounds);
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, false)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, false)]
    [InlineData(GAME_MODE.ONE_ADVANCED, true)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, true)]
    public void unused_singles_and_multiples_stay_only_in_the_modes_that_keep_them(GAME_MODE mode, bool kept)
    {
        // The three sevens come from the player's pile alone, so no singles or multiples card is
        // used and a change to those sections comes from the mode's rule for unused cards.
        startScripted(mode, ["7H", "7C", "7S"], ["2D", "9S", "KH"], ["4C:5C,6C", "8H:9H,10H", "JS:QS,KS"]);
        // Copies are needed because deal() may change the controller's own lists. The single cards
        // are kept apart from their slots, since a slot could stay while its card is replaced.
        var slots = controller.singleCardsDeck!.ToList();
        var piles = controller.multipleCardsDeck!.ToList();
        var singles = slots.Select(s => s.singleCard).ToList();

        select(inPlayerPile("7H"), inPlayerPile("7C"), inPlayerPile("7S"));
        controller.deal();

        Assert.Equal(kept, slots.SequenceEqual(controller.singleCardsDeck!));
        Assert.Equal(kept, piles.SequenceEqual(controller.multipleCardsDeck!));
        Assert.Equal(kept, singles.SequenceEqual(controller.singleCardsDeck!.Select(s => s.singleCard)));
        // Renewing modes push back and replace; the others push nothing in phase 2.
        Assert.Equal(kept ? 0 : 12, record(2).singleDeckCardsPushedIntoClosedPile.Count + record(2).multipleDeckCardsPushedIntoClosedPile.Count);
        // A renewing mode pushes back 3 singles and 3 piles of 3 cards, 12 in all. Of these only
        // the 3 open multiples cards have to be turned face down.
        Assert.Equal(kept ? 0 : 3, record(2).multipleDeckCardsToBeClosed.Count);
    }

    [Fact]
    public void a_used_multiples_card_brings_its_closed_cards_open_into_the_player_pile_in_phase_1()
    {
        startScripted(GAME_MODE.ONE_DECK, ["7H", "AS"], ["2D"], ["7C:3H,9S"]);
        // Taken before deal(), because this mode replaces the piles and the two closed cards could
        // not be found under the 7C afterwards.
        var underneath = controller.multipleCardsDeck![0].cards.Cast<Card>().ToList();

        select(inPlayerPile("7H"), inSingles("2D"), inMultiples("7C"));
        controller.deal();

        Assert.Equal(underneath, record(1).multipleDeckCardsMovingIntoPlayersDeck);
        // The pile is read as it lay after phase 1, since later phases may add drawn cards. The
        // unused AS stays in front, and 3H and 9S follow in their old order.
        var pileAfterPhase1 = phases.Single(p => p.phase == 1).playerPile;
        Assert.Equal(["AS", "3H", "9S"], pileAfterPhase1.Select(nameOf));
        Assert.All(underneath, c => Assert.Equal(CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, c.cardStatus));
        Assert.All(underneath, c => Assert.False(c.isClosed));
        Assert.Equal(underneath, controller.currentGameHands[0].getCardScoreDetailsForCard(inHand("7C"))!.drawedCards);
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 0)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 0)]
    [InlineData(GAME_MODE.ONE_ADVANCED, 3)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 3)]
    public void the_king_of_clubs_used_from_the_multiples_draws_only_where_its_action_fires(GAME_MODE mode, int drawn)
    {
        // The hand leaves 2S in the player's pile, 4H and 5H join it, and at most 5 cards are
        // drawn. That makes 8, below the limit of 10, so no overdraw cuts the phases short.
        startScripted(mode, ["KH", "2S"], ["QD"], ["KC:4H,5H"]);

        select(inPlayerPile("KH"), inSingles("QD"), inMultiples("KC"));
        controller.deal();

        // The queen of diamonds is used from the singles section, where it always draws 2.
        Assert.Equal(drawn + 2, record(3).drawCardsFromClosedPileMovingIntoPlayersDeck.Count);
    }

    [Fact]
    public void a_draw_takes_only_the_cards_left_and_the_game_goes_on_to_its_end_test()
    {
        // One card is left in the closed pile, fewer than the kings ask for. Phase 3 comes before
        // phase 4, so that card goes to the player and not to the table, and running short does
        // not stop the phases.
        startScripted(GAME_MODE.ONE_ADVANCED, ["KC", "KH", "2S"], ["KS"], ["9D:4H,5H"], closedPileLeft: 1);

        select(inPlayerPile("KC"), inPlayerPile("KH"), inSingles("KS"));
        controller.deal();

        Assert.Single(record(3).drawCardsFromClosedPileMovingIntoPlayersDeck);
        Assert.Contains(5, phasesRun);
    }

    [Fact]
    public void the_player_pile_is_dealt_once_and_never_topped_up()
    {
        startScripted(GAME_MODE.ONE_DECK, ["7H", "7C", "9S"], ["7D", "2C", "QH"], ["4C:5C,6C"]);

        select(inPlayerPile("7H"), inPlayerPile("7C"), inSingles("7D"));
        controller.deal();
        // The pile holds 1 card, below its starting 3, yet asking again adds nothing. record(3)
        // would throw if this call had reported a second phase 3.
        controller.restorePlayerCardsDeck(null);

        Assert.Equal(["9S"], controller.playerCardsDeck!.cards.Cast<Card>().Select(nameOf));
        Assert.Empty(record(3).drawCardsFromClosedPileMovingIntoPlayersDeck);
    }

    [Fact]
    public void the_game_timer_counts_frames_only_while_the_game_is_in_progress()
    {
        controller.startGame(GAME_MODE.ONE_DECK);
        controller.Scene.Update(0.25f);
        controller.Scene.Update(0.5f);
        // Read before the state changes, so that 0.25 + 0.5 = 0.75 can be compared with the total
        // after a further frame of 1 second, which must not count.
        var timed = controller.currentGameStatistics!.totalSecondsInCurrentGame;
        controller.currentGameState = GAME_STATE.GAME_OVER;
        controller.Scene.Update(1f);

        Assert.Equal(0.75, timed, 5);
        Assert.Equal(timed, controller.currentGameStatistics.totalSecondsInCurrentGame);
    }

    /// <summary>
    /// Searches the last hand, because a used card has left the sections where the other finders
    /// look. Single throws if the hand lacks the card or holds two of the same rank and suit.
    /// </summary>
    private Card inHand(string name) => controller.currentGameHands[^1].cardDetails.Select(d => d.card).Single(c => nameOf(c) == name);
}
