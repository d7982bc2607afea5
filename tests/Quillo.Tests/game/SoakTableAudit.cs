/*
 * Keeps its own tally of a game beside the controller's and compares the two, with R as the source
 * of expected values. It is built once the closed piles are filled and before the first deal; then
 * beforeDeal takes each selected hand, afterPhase follows the phases in order, afterDeal confirms
 * the hand was made and afterGame that the game ended. Expected score and hand count build up over
 * the game, while the counts noted in phases 1 and 2 serve the draw check in phase 3. Failures go
 * through check, which adds the seed, hand and phase.
 */
using System.Runtime.CompilerServices;
using Quillo.cards;
using Quillo.game;
using R = Quillo.Tests.game.SoakReferenceRules;

namespace Quillo.Tests.game;

/// <summary>
/// Watches one game of the soak test: after every phase it checks where every card lies, the running
/// score against the reference rules, the draws, and at the end the reason and the settlement.
/// A failure names the seed, the hand and the phase.
/// </summary>
internal sealed class SoakTableAudit
{
    private readonly GameController controller;
    private readonly GAME_MODE mode;
    private readonly int seed;
    /// <summary>
    /// Compared by reference, because a two-deck game holds two cards of the same rank and suit
    /// that must count as two.
    /// </summary>
    private readonly HashSet<Card> gameCards = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Scratch set shared by checkPlacement and checkRecordListsEachCardOnce. Each clears it before
    /// use, so its content means nothing once another check has run.
    /// </summary>
    private readonly HashSet<Card> seen = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A copy of suit, rank and section as they were before the deal, since making the hand changes
    /// each card's cardStatus. Failure messages print it too.
    /// </summary>
    private readonly List<(SUIT suit, RANK rank, CARD_STATUS section)> hand = [];
    /// <summary>
    /// The running score without settlement. It stays comparable with controller.score after the
    /// game ends, because bonus and penalties go into a separate final total.
    /// </summary>
    private int expectedScore;
    private int handsMade;
    private int expectedPileAfterPhase1;
    /// <summary>
    /// Cards that phase 3 should draw if the closed piles hold enough.
    /// </summary>
    private int expectedDraws;
    private int pileAfterPhase1;
    private int closedAfterPhase2;
    /// <summary>
    /// False during the first deal, when currentGameHands has no last entry to check. Set by
    /// beforeDeal and cleared in phase 5.
    /// </summary>
    private bool handPending;

    public SoakTableAudit(GameController controller, GAME_MODE mode, int seed)
    {
        this.controller = controller;
        this.mode = mode;
        this.seed = seed;
        foreach (var pile in controller.gameCardPiles.cardDecks)
        {
            foreach (var card in pile.cards)
            {
                gameCards.Add((Card)card);
            }
        }
        // The set drops repeated references, so a card object lying in two piles makes the count
        // fall short. The fields are assigned first because a failing check prints them; phase 0
        // marks checks outside the phases.
        var expected = mode == GAME_MODE.ONE_PLUS_ONE_DECK ? 104 : 52;
        check(gameCards.Count == expected, 0, $"the closed piles hold {gameCards.Count} distinct cards, not {expected}");
        // The first deal draws the starting cards of the player's pile in phase 3.
        expectedDraws = 3;
    }

    /// <summary>Notes the selected hand before it is dealt, to recompute its effects independently.</summary>
    public void beforeDeal(IReadOnlyList<Card> chosen)
    {
        hand.Clear();
        var fromPile = 0;
        var joiningFromMultiples = 0;
        expectedDraws = 0;
        foreach (var card in chosen)
        {
            hand.Add((card.suit, card.rank, card.cardStatus));
            fromPile += card.cardStatus == CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK ? 1 : 0;
            // The section decides whether the draw counts: a king of clubs used from the player's
            // pile adds 3, but from the multiples in ONE_DECK it adds nothing.
            if (R.drawFires(card.cardStatus, mode))
            {
                expectedDraws += R.drawCount(card.suit, card.rank);
            }
            if (card.cardStatus == CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK)
            {
                // Using a pile's main card sends the cards under it to the player's pile, so they
                // are counted while still there. Single throws unless exactly one pile has this
                // main card.
                joiningFromMultiples += controller.multipleCardsDeck!.Single(p => p.mainCard == card).cards.Count;
            }
        }
        // With 7 cards in the pile, 2 of them used and 3 joining from a multiples pile, 7 - 2 + 3
        // = 8 are expected before drawing.
        expectedPileAfterPhase1 = controller.playerCardsDeck!.cards.Count - fromPile + joiningFromMultiples;
        // Must run before handsMade goes up, as scaling uses the hands made earlier: 0 for the
        // first hand.
        expectedScore += R.handChange(hand, handsMade, mode);
        handsMade++;
        handPending = true;
    }

    /// <summary>
    /// Runs the placement, round and score checks after whichever phase is passed, then those
    /// special to phases 1, 2, 3 and 5. A null model skips only the check of the record's lists.
    /// </summary>
    public void afterPhase(int phase, UIAnimationDetailsModel? model)
    {
        checkPlacement(phase);
        if (model != null)
        {
            checkRecordListsEachCardOnce(phase, model);
        }
        // handsMade already includes the pending hand, so the controller has to count it, and book
        // its score, by the end of phase 1.
        check(GameController.numRounds == handsMade, phase, $"numRounds is {GameController.numRounds}, {handsMade} hands were made");
        check(controller.score == expectedScore, phase, $"the score is {controller.score}, the rules give {expectedScore}");
        var pile = controller.playerCardsDeck;
        switch (phase)
        {
            case 1:
                // The baseline for the draw count in phase 3. A pile that does not exist yet
                // counts as 0, so the starting cards of the first deal show up as drawn.
                pileAfterPhase1 = pile?.cards.Count ?? 0;
                if (handPending)
                {
                    checkLastHand();
                    check(pileAfterPhase1 == expectedPileAfterPhase1, phase,
                        $"the player's pile holds {pileAfterPhase1} cards after the hand, expected {expectedPileAfterPhase1}");
                }
                // Cards joining from the multiples can push the pile over its limit before any are
                // drawn, so the game may already end here.
                checkOverdrawEnding(phase);
                break;
            case 2:
                // Taken after phase 2 so that it shows what phase 3 can still draw from.
                closedAfterPhase2 = controller.gameCardPiles.cardDecks.Sum(d => d.cards.Count);
                break;
            case 3:
                var drawn = (pile?.cards.Count ?? 0) - pileAfterPhase1;
                // The closed piles may run short: 3 expected draws with 1 closed card left make 1.
                var expected = Math.Min(expectedDraws, closedAfterPhase2);
                check(drawn == expected, phase, $"{drawn} cards were drawn into the player's pile, expected {expected}");
                checkOverdrawEnding(phase);
                break;
            case 5:
                handPending = false;
                // Checked in both directions: a finished game must give the reason the table
                // shows, and a running one must still have a possible hand.
                var reason = referenceReason();
                if (controller.currentGameState == GAME_STATE.GAME_OVER)
                {
                    checkSettlement(phase, reason);
                }
                else
                {
                    check(reason == GAME_OVER_REASON.GAME_NOT_OVER, phase, $"the game goes on, but the table says {reason}");
                }
                break;
        }
    }

    public void afterDeal()
    {
        // beforeDeal has already counted the hand, so numRounds lags by one if the controller did
        // not make it.
        check(GameController.numRounds == handsMade, 0, $"the selected hand was not made");
    }

    /// <summary>Checks a game that has ended, whichever phase ended it.</summary>
    public void afterGame()
    {
        check(controller.currentGameState == GAME_STATE.GAME_OVER, 5, $"the player found no hand, yet the game is not over");
    }

    /// <summary>
    /// Needs a pending hand, as it reads the last entry of currentGameHands. handsMade includes
    /// that hand, so the third one has handsBefore 2 and roundNumber 2.
    /// </summary>
    private void checkLastHand()
    {
        var made = controller.currentGameHands[^1];
        var handsBefore = handsMade - 1;
        var kind = R.classify(hand.Select(c => (c.suit, c.rank)).ToArray());
        check(made.handType == kind, 1, $"the hand is {made.handType}, the rules give {kind}");
        check(made.roundNumber == handsBefore, 1, $"the hand's round is {made.roundNumber}, expected {handsBefore}");
        // handScore covers only the scaled base value; the card values appear in finalTotalScore.
        // A three-card straight as third hand in ONE_DECK records 9 here, whatever its cards add.
        check(made.handScore == R.scale(R.baseScore(kind), handsBefore, mode), 1, $"the hand scores {made.handScore}");
        check(made.finalTotalScore == expectedScore, 1, $"the hand's final total is {made.finalTotalScore}, expected {expectedScore}");
        check(made.cardDetails.Count == hand.Count, 1, $"the hand records {made.cardDetails.Count} cards");
    }

    /// <summary>
    /// In phases 1 and 3 an overdrawn pile is the one accepted ending, and it is a mandatory one:
    /// 10 cards must play on and 11 must end the game.
    /// </summary>
    private void checkOverdrawEnding(int phase)
    {
        var count = controller.playerCardsDeck?.cards.Count ?? 0;
        if (controller.currentGameState == GAME_STATE.GAME_OVER)
        {
            check(count > R.MAX_PLAYER_PILE, phase, $"the game ended in phase {phase} with {count} cards in the player's pile");
            checkSettlement(phase, referenceReason());
        }
        else
        {
            check(count <= R.MAX_PLAYER_PILE, phase, $"the player's pile holds {count} cards and the game goes on");
        }
    }

    private void checkSettlement(int phase, GAME_OVER_REASON reason)
    {
        var statistics = controller.currentGameStatistics!;
        check(statistics.gameOverReason == reason, phase, $"the game ended with {statistics.gameOverReason}, the table says {reason}");
        var pile = controller.playerCardsDeck;
        // Closed cards left are those in the closed piles, those still closed in the multiples,
        // and the player's surplus above 10. With 12, 4 and a pile of 13 that gives 12 + 4 + 3 =
        // 19.
        var closedLeft = controller.gameCardPiles.cardDecks.Sum(d => d.cards.Count)
            + (controller.multipleCardsDeck?.Sum(p => p.cards.Count(c => c.isClosed)) ?? 0)
            + Math.Max(0, (pile?.cards.Count ?? 0) - R.MAX_PLAYER_PILE);
        // controller.score can serve as input because afterPhase has just matched it with
        // expectedScore.
        var expected = R.settle(reason, controller.score, mode, closedLeft);
        var details = controller.getGameOverDetails();
        check(details.gameOverReason == reason && details.gameMode == mode, phase, $"the details give {details.gameOverReason} in {details.gameMode}");
        check(details.currentScore == controller.score, phase, $"the details' score is {details.currentScore}");
        check(details.numClosedCardsLeft == expected.closedLeft, phase, $"{details.numClosedCardsLeft} closed cards left, expected {expected.closedLeft}");
        check(details.penaltyScorePerClosedCard == expected.perClosed, phase, $"closed card penalty {details.penaltyScorePerClosedCard}");
        check(details.allCardsUsedUpBonus == expected.bonus, phase, $"all-cards bonus {details.allCardsUsedUpBonus}, expected {expected.bonus}");
        check(details.additionalReasonPenaltyScore == expected.reasonPenalty, phase, $"reason penalty {details.additionalReasonPenaltyScore}");
        check(details.negativeScorePenaltyScore == expected.negativePenalty, phase, $"negative score penalty {details.negativeScorePenaltyScore}");
        check(details.finalTotalScore == expected.total, phase, $"final total {details.finalTotalScore}, expected {expected.total}");
        check(statistics.currentGameScore == expected.total, phase, $"the statistics' final score is {statistics.currentGameScore}");
        check(statistics.numUndealtCardsLeft == expected.closedLeft, phase, $"the statistics count {statistics.numUndealtCardsLeft} undealt cards");
        // The comparison with 0 binds tighter than ==. The reference bonus is 0 in
        // CLOSEST_TO_ZERO, so the mark is expected to be false there even when no card is left.
        check(statistics.allCardsUsedUp == expected.bonus > 0, phase, $"the statistics' all-cards-used mark disagrees with the bonus");
    }

    /// <summary>Why the table, as it lies, ends the game: worked out from the cards alone.</summary>
    private GAME_OVER_REASON referenceReason()
    {
        var pile = controller.playerCardsDeck;
        var singles = controller.singleCardsDeck ?? [];
        var multiples = controller.multipleCardsDeck ?? [];
        var nothingLeft = pile != null && pile.cards.Count == 0
            && singles.All(s => s.cards.Count == 0)
            && multiples.All(m => m.mainCard == null && m.cards.Count == 0)
            && controller.gameCardPiles.cardDecks.All(d => d.cards.Count == 0);
        // Must come before the test for an empty pile, which is also true on an empty table and
        // would report PLAYER_DECK_OUT_OF_CARDS. A null pile does not count as nothing left.
        if (nothingLeft)
        {
            return GAME_OVER_REASON.NO_CARDS_REMAINING;
        }
        if (pile == null || pile.cards.Count == 0)
        {
            return GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS;
        }
        if (pile.cards.Count > R.MAX_PLAYER_PILE)
        {
            return GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS;
        }
        // Gathers the cards open for selection; the flag marks those from the player's pile.
        var open = pile.cards.Select(c => ((Card)c, true))
            .Concat(singles.SelectMany(s => s.cards).Select(c => ((Card)c, false)))
            .Concat(multiples.Where(m => m.mainCard != null).Select(m => ((Card)m.mainCard!, false)))
            .Concat(multiples.SelectMany(m => m.cards).Where(c => !c.isClosed).Select(c => ((Card)c, false)))
            .ToArray();
        // Three cards are enough to search, since any card of a five-card hand also belongs to a
        // three-card hand within it. In two pairs, for example, the odd card and one pair already
        // form PAIR_3_CARDS. The buffer is allocated outside the loops because stackalloc memory
        // is freed only when the method returns.
        Span<(SUIT, RANK)> three = stackalloc (SUIT, RANK)[3];
        for (var a = 0; a < open.Length; a++)
        {
            for (var b = a + 1; b < open.Length; b++)
            {
                for (var c = b + 1; c < open.Length; c++)
                {
                    // A hand needs at least one card from the player's pile, so three cards from
                    // the table alone do not keep the game going.
                    if (!(open[a].Item2 || open[b].Item2 || open[c].Item2))
                    {
                        continue;
                    }
                    three[0] = (open[a].Item1.suit, open[a].Item1.rank);
                    three[1] = (open[b].Item1.suit, open[b].Item1.rank);
                    three[2] = (open[c].Item1.suit, open[c].Item1.rank);
                    if (R.classify(three) != POKER_HAND.NONE)
                    {
                        return GAME_OVER_REASON.GAME_NOT_OVER;
                    }
                }
            }
        }
        return GAME_OVER_REASON.NO_HAND_POSSIBLE;
    }

    /// <summary>
    /// A card may appear in several lists of one record, so the set is cleared for each list.
    /// </summary>
    private void checkRecordListsEachCardOnce(int phase, UIAnimationDetailsModel model)
    {
        List<Card>[] lists =
        [
            model.selectedCards, model.multipleDeckCardsMovingIntoPlayersDeck, model.drawCardsFromClosedPileMovingIntoPlayersDeck,
            model.multipleDeckCardsPushedIntoClosedPile, model.singleDeckCardsPushedIntoClosedPile, model.multipleDeckCardsMovingFromClosedPile,
            model.singleDeckCardsMovingFromClosedPile, model.cardsPresentInPlayersDeck, model.multipleDeckCardsToBeClosed,
            model.multipleDeckCardsToBeOpened,
        ];
        foreach (var list in lists)
        {
            seen.Clear();
            foreach (var card in list)
            {
                check(seen.Add(card), phase, $"the phase's record lists {name(card)} twice in one list");
            }
        }
    }

    /// <summary>
    /// Visits each place a card can lie and lets place() reject strangers and repeats. Decks that
    /// are still null count as empty, which lets the check run during the first deal.
    /// </summary>
    private void checkPlacement(int phase)
    {
        seen.Clear();
        foreach (var closedPile in controller.gameCardPiles.cardDecks)
        {
            foreach (var card in closedPile.cards)
            {
                // The null leaves isClosed unchecked for cards in the closed piles.
                place((Card)card, CARD_STATUS.CLOSED_IN_DECK, null, phase, "a closed pile");
                check(!card.isSelected, phase, $"{name((Card)card)} is selected in a closed pile");
            }
        }
        foreach (var card in controller.playerCardsDeck?.cards ?? [])
        {
            place((Card)card, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, false, phase, "the player's pile");
        }
        foreach (var slot in controller.singleCardsDeck ?? [])
        {
            check(slot.cards.Count <= 1, phase, $"singles slot {slot.deckID} holds {slot.cards.Count} cards");
            foreach (var card in slot.cards)
            {
                place((Card)card, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, false, phase, "a singles slot");
            }
        }
        foreach (var multiples in controller.multipleCardsDeck ?? [])
        {
            if (multiples.mainCard != null)
            {
                place((Card)multiples.mainCard, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, false, phase, "a multiples pile's open card");
            }
            foreach (var card in multiples.cards)
            {
                place((Card)card, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, true, phase, "a multiples pile");
            }
        }
        // Used cards stay on record in the made hands; without them the final count would shrink
        // with each hand.
        foreach (var made in controller.currentGameHands)
        {
            foreach (var detail in made.cardDetails)
            {
                place(detail.card, CARD_STATUS.USED_UP_IN_HAND, false, phase, "a made hand");
            }
        }
        // As place() admits only this game's cards, and each once, equal counts prove that none is
        // missing.
        check(seen.Count == gameCards.Count, phase, $"{seen.Count} of the game's {gameCards.Count} cards lie somewhere");
    }

    /// <summary>
    /// Registers the card in seen as well as checking it, so it must be called once per card found.
    /// A null closed means either state is accepted.
    /// </summary>
    private void place(Card card, CARD_STATUS status, bool? closed, int phase, string where)
    {
        check(gameCards.Contains(card), phase, $"{name(card)} in {where} is not a card of this game");
        check(seen.Add(card), phase, $"{name(card)} lies twice (again in {where})");
        check(card.cardStatus == status, phase, $"{name(card)} in {where} has status {card.cardStatus}");
        check(closed == null || card.isClosed == closed, phase, $"{name(card)} in {where} has isClosed {card.isClosed}");
    }

    /// <summary>
    /// The attribute hands condition to the SoakFailureMessage constructor, which turns appending
    /// off when it is true. The values inside a message are then not even evaluated, so they must
    /// not carry side effects the audit relies on.
    /// </summary>
    private void check(bool condition, int phase, [InterpolatedStringHandlerArgument("condition")] SoakFailureMessage message)
    {
        if (condition)
        {
            return;
        }
        // Shows the sections from before the deal; the brackets stay empty until beforeDeal has
        // noted a first hand.
        var handText = string.Join(" ", hand.Select(c => $"{c.rank}/{c.suit}@{c.section}"));
        Assert.Fail($"{mode} seed {seed}, hand {handsMade} [{handText}], phase {phase}: {message.ToStringAndClear()}");
    }

    private static string name(Card card) => $"{card.rank}/{card.suit}";
}
