/*
 * Carries a hand from the selected cards to its score, and a game to its end. deal scores the
 * selection, locks it and opens the hand info screen; closing that screen, or having none to open,
 * leads through goOnAfterHandInfo to runPhase1. The removal and push-back methods move cards
 * between the piles and list each move in an optional UIAnimationDetailsModel. At the end,
 * getGameOverDetails works out the result without changing the game, markGameOver writes it into
 * the statistics and state, and showGameOverScreen reads those statistics, so it has to come after
 * markGameOver.
 */
using Quillo.audio;
using Quillo.cards;
using Quillo.engagement;
using Quillo.shell;
using Quillo.stats;

namespace Quillo.game;

// Selection, making a hand, the used cards' effects, the push-back of the sections and game over.
public partial class GameController
{
    /// <summary>Games with more hands than this may ask for a rating when they end well.</summary>
    private const int RATING_PROMPT_MIN_HANDS = 8;

    /// <summary>
    /// Buffers reused by every search for a possible hand, to avoid new lists each time. Their
    /// contents hold only until the next search.
    /// </summary>
    private readonly List<Card> openCardsForHandSearch = new(32);
    /// <summary>
    /// Always three slots, overwritten in place by checkGameOver.
    /// </summary>
    private readonly List<Card> threeCardsForHandSearch = [null!, null!, null!];

    /// <summary>Whether closing the hand info screen goes on with phase 1.</summary>
    public bool createUIOnHandInfoScreenClose;

    public int pushBackCountAvailable { get; set; }

    /// <summary>The player can never return a card of the player's pile to the closed pile.</summary>
    public bool isPushBackIntoMainDeckOptionAvailable => false;

    public bool isPushBackOptionActivated => false;

    public bool pushSelectedPlayerDeckCardBackIntoMainDeck() => false;

    public static void onCardSelectionToggled(Card? card, bool playSound)
    {
        var controller = currentGameController;
        if (card == null || controller == null)
        {
            return;
        }
        // The selection changes first, and only then is the screen told. Without a current game
        // neither happens.
        controller.selectedCards.onCardSelectionToggled(card);
        controller.mainGameScreenUI?.onCardSelectionToggled(playSound);
    }

    /// <summary>
    /// Makes a hand of the selection when it holds a card of the player's pile and is a hand. Ignored
    /// while selection is locked (the phases of the last hand are still running) and after game over,
    /// so a repeated tap cannot score the same cards twice.
    /// </summary>
    public void deal(bool playTapSound = false)
    {
        if (!SelectedCards.isSelectionAllowedFlag || currentGameState == GAME_STATE.GAME_OVER
            || selectedCards.selectedPlayerDeckCards.Count == 0)
        {
            return;
        }
        var allSelected = selectedCards.allSelectedCards;
        var kind = Card.getBestPokerHandForCards(allSelected);
        // Leaving before the lock lets the player go on changing a selection that is no hand.
        if (kind == POKER_HAND.NONE)
        {
            return;
        }
        // Locked before any scoring. The flag is static and deal does not reopen it, so selection
        // stays locked when this method returns.
        SelectedCards.isSelectionAllowedFlag = false;
        var handScore = getCurrentHandScore(kind);
        var hand = new Hand
        {
            handType = kind,
            previousTotalScore = score,
            roundNumber = numRounds,
            handScore = handScore,
            cardDetails = new List<CardScore>(allSelected.Count),
        };
        // The entries must exist before the actions are applied, because applyScoreActions looks
        // them up to fill in actionScore.
        foreach (var card in allSelected)
        {
            hand.cardDetails.Add(new CardScore(card, card.cardStatus));
        }
        // Only cards from the multiples piles need the extra check on their action. If, say, the
        // hand scores 300 and two cards act for +10 and -4, actionsSum is 6 and the score rises by
        // 306.
        var actionsSum = applyScoreActions(hand, selectedCards.selectedPlayerDeckCards, false)
            + applyScoreActions(hand, selectedCards.selectedSingleCardDeckCards, false)
            + applyScoreActions(hand, selectedCards.selectedMultiClosedCardDeckCards, true);
        // Has to run while the used cards still lie on their piles, since removeSelectedCards
        // empties those piles later.
        recordCardsUnderUsedMultiplesCards(hand);
        score += handScore + actionsSum;
        if (playTapSound)
        {
            AudioManager.playButtonTap();
        }
        // The hand now holds both ends of the sum: previousTotalScore plus handScore plus the
        // actions gives finalTotalScore.
        hand.finalTotalScore = score;
        // Raised after the hand took its roundNumber, so the new value belongs to the next hand.
        numRounds++;
        currentGameHands.Add(hand);
        // The statistics get the hand score and actions as one sum, unlike the hand, which keeps
        // them apart.
        currentGameStatistics?.deal(kind, handScore + actionsSum, score, Card.isRoyalFlush(allSelected));
        // Must stay last: without a screen, phase 1 starts inside this call and needs the score,
        // hand list and statistics complete.
        showHandInfoScreen(hand, true);
    }

    /// <summary>Adds or subtracts the scaled face value of each used card whose action fires; returns the change.</summary>
    private int applyScoreActions(Hand hand, List<Card> cards, bool fromMultiples)
    {
        var change = 0;
        foreach (var card in cards)
        {
            // A card from the multiples piles counts only when the mode lets its action fire from
            // there; the player's pile and the singles skip that test.
            if (!card.isSelected
                || (fromMultiples && !Card.isCardActionable(currentGameMode, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, card.cardAction)))
            {
                continue;
            }
            // Gives +1, -1 or 0. Actions of other kinds get 0 and leave the score alone. A
            // subtracting card with a scaled value of 10 changes it by -10.
            var sign = Card.isPositveScoreAction(card.cardAction) ? 1 : Card.isNegativeScoreAction(card.cardAction) ? -1 : 0;
            if (sign == 0)
            {
                continue;
            }
            var value = sign * getAddSubScore(card.rank);
            var details = hand.getCardScoreDetailsForCard(card);
            if (details != null)
            {
                details.actionScore = value;
            }
            change += value;
        }
        return change;
    }

    /// <summary>
    /// Notes in the hand which cards lay under each used multiples card, so they can still be told
    /// after they move to the player's pile.
    /// </summary>
    private void recordCardsUnderUsedMultiplesCards(Hand hand)
    {
        if (multipleCardsDeck == null)
        {
            return;
        }
        foreach (var pile in multipleCardsDeck)
        {
            // Passes over piles without an open card as well as those whose open card was not
            // used.
            if (pile.mainCard is not Card { isSelected: true } mainCard)
            {
                continue;
            }
            var details = hand.getCardScoreDetailsForCard(mainCard);
            if (details == null)
            {
                continue;
            }
            // A separate list is needed, because pile.cards itself is emptied once the used card
            // is removed.
            details.drawedCards = new List<Card>(pile.cards.Count);
            foreach (var card in pile.cards)
            {
                details.drawedCards.Add((Card)card);
            }
        }
    }

    public void showHandInfoScreen(Hand? hand, bool createUIOnHandInfoScreenClose)
    {
        // Set before the screen is opened, so goOnAfterHandInfo finds the right value whether it
        // runs on closing or straight away.
        this.createUIOnHandInfoScreenClose = createUIOnHandInfoScreenClose;
        if (hand == null)
        {
            return;
        }
        var screen = ScreenManager.currentScreenManager?.showHandInfoScreen(0.5f, true);
        if (screen != null)
        {
            screen.setupUI(hand);
        }
        else
        {
            // No screen for the player to close: the hand goes straight on.
            goOnAfterHandInfo();
        }
    }

    /// <summary>Reopens the hand info screen for the last hand; false when no hand has been made.</summary>
    public bool showLastHandInfoScreen()
    {
        if (currentGameHands.Count == 0)
        {
            return false;
        }
        // False, because this hand's phases were already started; closing the reopened screen must
        // not start them again.
        showHandInfoScreen(currentGameHands[^1], false);
        return true;
    }

    /// <summary>
    /// Goes on with the hand's phases when the hand info screen had been opened for a new hand. The mark is
    /// used up here, so a second close notification cannot run the phases of the same hand again.
    /// </summary>
    public void onHandInfoScreenClosed(Notification notification) => goOnAfterHandInfo();

    private void goOnAfterHandInfo()
    {
        if (!createUIOnHandInfoScreenClose)
        {
            return;
        }
        // Cleared before the phase starts, so a notification arriving while it runs finds nothing
        // left to do.
        createUIOnHandInfoScreenClose = false;
        runPhase1(false);
    }

    /// <summary>
    /// Takes the used cards out of all sections and gives the player the cards that lay under used
    /// multiples cards. The model may be null; the cards move just the same and only the record is
    /// missing.
    /// </summary>
    public void removeSelectedCards(UIAnimationDetailsModel? model)
    {
        if (playerCardsDeck != null)
        {
            var index = 0;
            // The index moves on only past a card that stays. If the second of three cards is
            // removed, the third slides to index 1 and is looked at next; stepping on would skip
            // it.
            while (index < playerCardsDeck.cards.Count)
            {
                var card = (Card)playerCardsDeck.cards[index];
                if (card.isSelected)
                {
                    removeCardFromDeck(card, playerCardsDeck);
                    model?.selectedCards.Add(card);
                }
                else
                {
                    model?.cardsPresentInPlayersDeck.Add(card);
                    index++;
                }
            }
        }
        if (singleCardsDeck != null)
        {
            foreach (var slot in singleCardsDeck)
            {
                if (slot.singleCard is Card { isSelected: true } card)
                {
                    removeCardFromDeck(card, slot);
                    model?.selectedCards.Add(card);
                }
            }
        }
        if (multipleCardsDeck == null)
        {
            return;
        }
        foreach (var pile in multipleCardsDeck)
        {
            if (pile.mainCard is not Card { isSelected: true } mainCard)
            {
                continue;
            }
            // The used card leaves first, then the cards under it go to the player. This can push
            // the player's pile over the limit that checkGameOver tests.
            removeCardFromDeck(mainCard, pile);
            model?.selectedCards.Add(mainCard);
            // Takes index 0 until the pile is empty, which keeps the list order and avoids
            // changing a list while enumerating it.
            while (pile.cards.Count > 0)
            {
                var card = (Card)pile.cards[0];
                pile.removeCardAtIndex(0);
                addCardToPlayerDeck(card);
                model?.multipleDeckCardsMovingIntoPlayersDeck.Add(card);
            }
        }
    }

    /// <summary>
    /// Each section goes back only if the mode replaces it completely. Without a mode, both do.
    /// </summary>
    public void pushExistingMultipleAndSingleCardsDeckIntoMainDeck(UIAnimationDetailsModel? model)
    {
        if (currentGameMode == null || currentGameMode.changeSinglesDeckCompletely)
        {
            pushExistingSingleCardDecksIntoMainDeck(model);
        }
        if (currentGameMode == null || currentGameMode.changeMultipleDeckCompletely)
        {
            pushExistingMultipleCardDecksIntoMainDeck(model);
        }
    }

    public void pushExistingSingleCardDecksIntoMainDeck(UIAnimationDetailsModel? model)
    {
        if (singleCardsDeck != null)
        {
            foreach (var slot in singleCardsDeck)
            {
                // Empties each slot from the front; a slot that is already empty is passed over.
                while (slot.cards.Count > 0)
                {
                    var card = (Card)slot.cards[0];
                    pushCardBackToMainDeck(card);
                    slot.removeCardAtIndex(0);
                    model?.singleDeckCardsPushedIntoClosedPile.Add(card);
                }
            }
        }
        // Shuffled once after all the slots, so the returned cards are mixed in. It also runs when
        // there were no singles.
        gameCardPiles.shuffleCurrentDeckInUse();
    }

    public void pushExistingMultipleCardDecksIntoMainDeck(UIAnimationDetailsModel? model)
    {
        if (multipleCardsDeck == null || multipleCardsDeck.Count == 0)
        {
            return;
        }
        // Callers can come here directly in a mode that does not replace the whole section. The
        // open cards then still go back but are not listed as cards to be closed.
        var flipsOpenCards = currentGameMode == null || currentGameMode.changeMultipleDeckCompletely;
        foreach (var pile in multipleCardsDeck)
        {
            if (pile.mainCard is Card mainCard)
            {
                // The open card is held apart from pile.cards, so it is returned on its own before
                // the loop below deals with the cards under it.
                pushCardBackToMainDeck(mainCard);
                // The card now lies in the closed pile only; the emptied pile is replaced in phase 4.
                pile.mainCard = null;
                model?.multipleDeckCardsPushedIntoClosedPile.Add(mainCard);
                if (flipsOpenCards)
                {
                    model?.multipleDeckCardsToBeClosed.Add(mainCard);
                }
            }
            while (pile.cards.Count > 0)
            {
                var card = (Card)pile.cards[0];
                pushCardBackToMainDeck(card);
                pile.removeCardAtIndex(0);
                model?.multipleDeckCardsPushedIntoClosedPile.Add(card);
            }
        }
        gameCardPiles.shuffleCurrentDeckInUse();
    }

    /// <summary>
    /// True only when the player's pile, both table sections and all closed piles are empty. A
    /// missing table section counts as empty, but a missing player's pile makes the answer false.
    /// </summary>
    public bool areAllCardsUsedUp()
    {
        if (playerCardsDeck == null || !playerCardsDeck.isDeckEmpty())
        {
            return false;
        }
        if (singleCardsDeck != null)
        {
            foreach (var slot in singleCardsDeck)
            {
                if (!slot.isDeckEmpty())
                {
                    return false;
                }
            }
        }
        if (multipleCardsDeck != null)
        {
            foreach (var pile in multipleCardsDeck)
            {
                // Both tests are needed, because a pile keeps its open card apart from the cards
                // under it.
                if (pile.mainCard != null || !pile.isDeckEmpty())
                {
                    return false;
                }
            }
        }
        foreach (var closedPile in gameCardPiles.cardDecks)
        {
            if (!closedPile.isDeckEmpty())
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Finds the first reason that applies, from the cheap tests to the full search. It changes no
    /// pile, only the two search buffers.
    /// </summary>
    public GAME_OVER_REASON checkGameOver()
    {
        // Asked first because the player's pile is empty in this case too; later, a fully cleared
        // table would be reported as the player running out of cards.
        if (areAllCardsUsedUp())
        {
            return GAME_OVER_REASON.NO_CARDS_REMAINING;
        }
        if (playerCardsDeck == null)
        {
            return GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS;
        }
        var playerPile = playerCardsDeck.cards;
        // Holding exactly the maximum is allowed; one card more ends the game.
        if (playerPile.Count > MAX_CARDS_IN_PLAYERS_DECK)
        {
            return GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS;
        }
        if (playerPile.Count == 0)
        {
            return GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS;
        }
        var open = collectOpenCards();
        // Three open cards are the least the search can try. The player's own cards are among
        // those counted.
        if (open.Count < 3)
        {
            return GAME_OVER_REASON.NO_HAND_POSSIBLE;
        }
        // Tries each card of the player's pile with each pair of other open cards. Since b starts
        // after a, a pair comes up once per player card. With 5 cards in the pile and 12 open in
        // all, that is at most 5 × 55 = 275 tests.
        var three = threeCardsForHandSearch;
        foreach (var playerCard in playerPile)
        {
            three[0] = (Card)playerCard;
            for (var a = 0; a < open.Count; a++)
            {
                // The open cards include the player's pile, so the card already in the first slot
                // has to be skipped, here and in the inner loop.
                if (open[a] == playerCard)
                {
                    continue;
                }
                three[1] = open[a];
                for (var b = a + 1; b < open.Count; b++)
                {
                    if (open[b] == playerCard)
                    {
                        continue;
                    }
                    three[2] = open[b];
                    // One possible hand is enough to go on, so the search stops at the first.
                    if (Card.getBestPokerHandForCards(three) != POKER_HAND.NONE)
                    {
                        return GAME_OVER_REASON.GAME_NOT_OVER;
                    }
                }
            }
        }
        return GAME_OVER_REASON.NO_HAND_POSSIBLE;
    }

    /// <summary>Every open card: the player's pile, the singles, and each multiples pile's open card and any opened card under it.</summary>
    private List<Card> collectOpenCards()
    {
        var open = openCardsForHandSearch;
        // The same list is handed out every time, so a caller must be done with it before the next
        // call.
        open.Clear();
        if (playerCardsDeck != null)
        {
            foreach (var card in playerCardsDeck.cards)
            {
                open.Add((Card)card);
            }
        }
        if (singleCardsDeck != null)
        {
            foreach (var slot in singleCardsDeck)
            {
                foreach (var card in slot.cards)
                {
                    open.Add((Card)card);
                }
            }
        }
        if (multipleCardsDeck != null)
        {
            foreach (var pile in multipleCardsDeck)
            {
                if (pile.mainCard is Card mainCard)
                {
                    open.Add(mainCard);
                }
                foreach (var card in pile.cards)
                {
                    // Cards that are still closed under a pile are left out, so a hand that would
                    // need one does not keep the game going.
                    if (!card.isClosed)
                    {
                        open.Add((Card)card);
                    }
                }
            }
        }
        return open;
    }

    /// <summary>The game's reason to end, and when it has one, its settlement. Changes nothing in the game.</summary>
    public GameOverDetails getGameOverDetails()
    {
        var details = new GameOverDetails
        {
            gameOverReason = checkGameOver(),
            gameMode = currentGameMode?.gameMode ?? GAME_MODE.ONE_DECK,
        };
        // While the game goes on, only the reason and mode are filled in.
        if (details.gameOverReason != GAME_OVER_REASON.GAME_NOT_OVER)
        {
            var closedCardsLeft = getNumClosedCardsLeft(multipleCardsDeck, gameCardPiles, playerCardsDeck, MAX_CARDS_IN_PLAYERS_DECK);
            // The settlement is written into details alone; score keeps its value, and the final
            // total reaches the statistics through markGameOver.
            settleGameOverDetails(details, score, closedCardsLeft, areAllCardsUsedUp());
        }
        return details;
    }

    public void markGameOver(GameOverDetails details)
    {
        // Details of a game still running are ignored, so the caller need not test the reason
        // first.
        if (details.gameOverReason == GAME_OVER_REASON.GAME_NOT_OVER)
        {
            return;
        }
        // Comes first because saving, the game services and the analytics all receive these
        // statistics and need the final reason and score in them.
        currentGameStatistics?.onGameOver(details);
        StatisticsManager.currentStatisticsManager?.mergeAndSaveCurrentGameStatistics(currentGameStatistics);
        GameServicesManager.currentGameServicesManager?.gameOver(currentGameStatistics);
        // From here on deal ignores further taps.
        currentGameState = GAME_STATE.GAME_OVER;
        Analytics.markEndGameAnalytics(currentGameStatistics);
    }

    public void showGameOverScreen(GameOverDetails details)
    {
        var screens = ScreenManager.currentScreenManager;
        // A game left for the home screen while its last hand still played out ends there unseen.
        if (details.gameOverReason == GAME_OVER_REASON.GAME_NOT_OVER || screens is { } shown && shown.getScreenStackObjectForScreenType(SCREEN_TYPE.MAIN_GAME_SCREEN) == null)
        {
            return;
        }
        var statistics = currentGameStatistics;
        var ratingPrompt = iRate.sharedInstance;
        // The limit itself is not enough: 8 hands do not count, 9 do.
        if (statistics != null && ratingPrompt != null && statistics.totalPokerHandCount > RATING_PROMPT_MIN_HANDS)
        {
            // Counted without asking, so a long game that ended badly still brings the player
            // closer to a later prompt.
            ratingPrompt.logEvent(true);
            // Only a good ending is followed by the question, and it is put before the game over
            // screen is requested.
            if (didGameGoWell(statistics))
            {
                ratingPrompt.promptIfAllCriteriaMet();
            }
        }
        screens?.showGameOverScreen(0.5f, true)?.setupUI(details);
    }

    /// <summary>
    /// For CLOSEST_TO_ZERO a good end is 0 to 5000, both included. In other modes it is 200 or
    /// more, or any score from 0 up after a pure finish: 50 points count when no hand was possible
    /// and no closed card was left, but not when closed cards remained.
    /// </summary>
    private static bool didGameGoWell(CurrentGameStatistics statistics)
    {
        // This is the final total with the settlement included, once markGameOver has run; before
        // that it is the score after the last hand.
        var finalScore = statistics.currentGameScore;
        if (statistics.gameMode == GAME_MODE.CLOSEST_TO_ZERO)
        {
            return finalScore is >= 0 and <= 5000;
        }
        return finalScore >= 200 || (statistics.isGamePureFinish && finalScore >= 0);
    }
}
