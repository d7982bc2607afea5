/*
 * Follows a selection through GameController.deal(): whether it is accepted, how the hand is
 * scored and recorded, and when the hand info screen lets the phases run. An accepted hand raises
 * numRounds, adds an entry to currentGameHands and runs the phases, while a refused one leaves
 * these untouched. Tests on the info screen clear the collected phases after deal(), so that
 * whatever appears later was caused by the screen. Cards needed after deal() are fetched before
 * it, since the finders search just the current table.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.shell;

namespace Quillo.Tests.game;

/// <summary>Making a hand: which selections count, what the used cards' actions do, and the hand info calls.</summary>
[Collection(SceneCollection.Name)]
public sealed class GameControllerHandsTests : GameControllerTableTests
{
    /// <summary>
    /// The first case, 4S 5H 6D, would be a straight but takes nothing from the player's pile. The
    /// other two include cards from that pile but form no hand.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "4S", "5H" }, new[] { "6D" })]
    [InlineData(new[] { "9H" }, new[] { "2D" }, new[] { "KC" })]
    [InlineData(new[] { "9H", "AS" }, new[] { "2D" }, new string[0])]
    public void a_selection_without_a_player_pile_card_or_that_is_no_hand_is_kept_and_changes_nothing(
        string[] fromPlayerPile, string[] fromSingles, string[] fromMultiples)
    {
        startScripted(GAME_MODE.ONE_DECK, ["9H", "AS"], ["4S", "5H", "2D"], ["6D:3H,3S", "KC:3C,3D"]);
        var selection = fromPlayerPile.Select(inPlayerPile).Concat(fromSingles.Select(inSingles)).Concat(fromMultiples.Select(inMultiples)).ToList();
        select([.. selection]);

        controller.deal();

        Assert.Equal(0, GameController.numRounds);
        Assert.Equal(0, controller.score);
        Assert.Empty(controller.currentGameHands);
        Assert.Empty(phases);
        // The refused selection stays marked and selecting stays allowed, so the player can alter
        // it and try again.
        Assert.Equal(selection.Count, controller.selectedCards.allSelectedCards.Count);
        Assert.True(SelectedCards.isSelectionAllowedFlag);
    }

    /// <summary>
    /// The ten adds 10 in ONE_ADVANCED. In CLOSEST_TO_ZERO the factor of 100 applies and the sign
    /// turns, so the ten gives -1000 and the seven, a subtracting card, gives +700. ONE_ADVANCED
    /// lets adding cards act in the multiples but not subtracting ones, hence its 0 for the seven.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, "10D", 0)]
    [InlineData(GAME_MODE.ONE_ADVANCED, "10D", 10)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, "10D", -1000)]
    [InlineData(GAME_MODE.ONE_DECK, "7S", 0)]
    [InlineData(GAME_MODE.ONE_ADVANCED, "7S", 0)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, "7S", 700)]
    public void a_multiples_card_adds_or_subtracts_only_where_its_mode_lets_it(GAME_MODE mode, string multiplesCard, int actionScore)
    {
        // A pair with a heart and an ace: only the multiples card carries an action.
        var partner = multiplesCard[..^1] + "H";
        // Cutting off just the last character keeps a two-digit rank whole: "10D" becomes "10H",
        // which pairs with the multiples card.
        startScripted(mode, [partner, "AS"], ["AH"], [multiplesCard + ":2H,3H"]);
        var used = inMultiples(multiplesCard);

        select(inPlayerPile(partner), inSingles("AH"), used);
        controller.deal();

        var hand = controller.currentGameHands.Single();
        Assert.Equal(POKER_HAND.PAIR_3_CARDS, hand.handType);
        Assert.Equal(actionScore, hand.getCardScoreDetailsForCard(used)!.actionScore);
        // This is the first hand of the game, so the running score equals the hand's score plus
        // the action, with nothing carried over.
        Assert.Equal(hand.handScore + actionScore, controller.score);
        Assert.Equal(controller.score, hand.finalTotalScore);
        // Whatever the action, the closed cards under a used multiples card go to the player.
        Assert.Equal(["AS", "2H", "3H"], phases.Single(p => p.phase == 1).playerPile.Select(nameOf));
    }

    [Fact]
    public void a_hand_records_its_cards_in_selection_order_with_their_sections()
    {
        startScripted(GAME_MODE.ONE_DECK, ["4S", "5C"], ["6H"], ["9D:2H,3H"]);
        var single = inSingles("6H");

        // The single is selected first on purpose. The hand still lists the player's cards first,
        // in the order they were selected (5C, 4S), and the single after them.
        select(single, inPlayerPile("5C"), inPlayerPile("4S"));
        controller.deal();

        var hand = controller.currentGameHands.Single();
        Assert.Equal(["5C", "4S", "6H"], hand.cardDetails.Select(d => nameOf(d.card)));
        Assert.Equal(
            [CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK],
            hand.cardDetails.Select(d => d.cardStatusAtTimeOFHandCreation));
        // First hand of one deck: a straight scores 3; the 4 of spades adds 4, the 5 of clubs adds 5.
        Assert.Equal([5, 4, 0], hand.cardDetails.Select(d => d.actionScore));
        Assert.Equal(12, controller.score);
        Assert.Equal(1, GameController.numRounds);
        Assert.Equal(1, controller.currentGameStatistics!.totalPokerHandCount);
        Assert.Equal(12, controller.currentGameStatistics.pokerHandScores[POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS]);
        // The table record lists the used cards by section, the player's pile in pile order.
        Assert.Equal(["4S", "5C", "6H"], record(1).selectedCards.Select(nameOf));
    }

    [Fact]
    public void showLastHandInfoScreen_is_false_before_the_first_hand_and_moves_nothing_after_it()
    {
        startScripted(GAME_MODE.ONE_DECK, ["7H", "7C", "2S"], ["7D"], ["9D:2H,3H"]);

        Assert.False(controller.showLastHandInfoScreen());

        select(inPlayerPile("7H"), inPlayerPile("7C"), inSingles("7D"));
        controller.deal();
        // Removes the phases of the played hand, so a phase started by reopening the screen would
        // show up below.
        phases.Clear();

        Assert.True(controller.showLastHandInfoScreen());
        Assert.Empty(phases);
        Assert.Equal(1, GameController.numRounds);
    }

    [Fact]
    public void deal_is_ignored_while_the_last_hand_is_still_being_dealt_and_after_game_over()
    {
        startScripted(GAME_MODE.ONE_DECK, ["7H", "7C", "2S"], ["7D"], ["9D:2H,3H"]);
        select(inPlayerPile("7H"), inPlayerPile("7C"), inSingles("7D"));

        // The selected sevens form a valid hand, so the lock alone stops this deal.
        SelectedCards.isSelectionAllowedFlag = false;
        controller.deal();
        Assert.Equal(0, GameController.numRounds);

        // Selection has to be allowed again first; otherwise the lock would hide whether the
        // finished game stops deal() too.
        SelectedCards.isSelectionAllowedFlag = true;
        controller.currentGameState = GAME_STATE.GAME_OVER;
        controller.deal();
        Assert.Equal(0, GameController.numRounds);
        Assert.Empty(phases);
    }

    [Fact]
    public void closing_the_hand_info_screen_runs_the_phases_of_a_new_hand_once()
    {
        var center = controller.Scene.CreateObject("Notifications");
        center.AddComponent<SynchronousNotificationCenter>();
        controller.Scene.Update(0f);
        startScripted(GAME_MODE.ONE_DECK, ["7H", "7C", "2S"], ["7D"], ["9D:2H,3H"]);
        // Marks the phases of a hand as still waiting for the screen to close. The first
        // notification uses the mark up and the second finds nothing to run; without that, the
        // five phases would be listed twice.
        controller.createUIOnHandInfoScreenClose = true;

        SynchronousNotificationCenter.dispatchNotification(ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION);
        SynchronousNotificationCenter.dispatchNotification(ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION);

        Assert.Equal([1, 2, 3, 4, 5], phasesRun);
        // Notifications are dispatched through a static method, so the center is taken away before
        // another test can reach it.
        center.Destroy();
    }

    [Fact]
    public void closing_a_reopened_hand_info_screen_moves_nothing()
    {
        startScripted(GAME_MODE.ONE_DECK, ["7H", "7C", "2S"], ["7D"], ["9D:2H,3H"]);
        select(inPlayerPile("7H"), inPlayerPile("7C"), inSingles("7D"));
        controller.deal();
        controller.showLastHandInfoScreen();
        phases.Clear();

        // deal() has already run the phases of this hand, and showing the hand again must not set
        // them waiting once more. The handler is called directly, so no notification center is
        // needed.
        controller.onHandInfoScreenClosed(new Notification(ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION, null));

        Assert.Empty(phases);
    }
}
