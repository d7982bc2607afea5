/*
 * Runs the card table: it builds the closed piles, deals the player's pile, the singles slots and
 * the multiples piles, and takes each turn through five phases. startGame clears the table and
 * builds the closed piles without dealing; createUI must follow it to enter phase 1. A phase
 * changes the table first, reports through onPhaseCompleted, then hands its record to the screen,
 * or calls the next phase itself when there is no screen. The phases share selectedCards, which
 * has to survive until phase 5 resets it. An overdrawn player's pile ends the game in phase 1 or 3
 * instead of going on.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.cards;
using Quillo.engagement;
using Quillo.shell;
using Quillo.stats;
using Quillo.table;
using Quillo.tutorial;

namespace Quillo.game;

/// <summary>The rules engine and owner of the table; its scoring rules sit in their own source beside this one.</summary>
public partial class GameController : Component
{
    /// <summary>
    /// Static code, such as the score multiplier and MAX_CARDS_IN_PLAYERS_DECK, reaches the running
    /// game through this. It can be null, so those readers carry a fallback value. The controller
    /// created last holds it.
    /// </summary>
    public static GameController? currentGameController;

    /// <summary>The hands made so far in the current game; hand scores and card values grow with it.</summary>
    public static int numRounds;

    /// <summary>The registry's record of the mode being played.</summary>
    public GameMode? currentGameMode;

    protected override void OnCreate() => currentGameController = this;

    public static readonly string PLAYER_DECK_ID = "PLAYER_DECK_ID";
    public static readonly string SINGLES_DECK_ID = "SINGLES_DECK_ID";
    public static readonly string MULTIPLES_DECK_ID = "MULTIPLES_DECK_ID";
    /// <summary>
    /// Static fields are initialised in the order they are written, so the two prefixes must stay
    /// above these arrays. Moved below, they would still be null here and the ids would come out as
    /// bare "0" to "7".
    /// </summary>
    private static readonly string[] singlesDeckIds = makeDeckIds(SINGLES_DECK_ID);
    private static readonly string[] multiplesDeckIds = makeDeckIds(MULTIPLES_DECK_ID);

    /// <summary>
    /// Starting as over keeps OnUpdate from counting time before startGame.
    /// </summary>
    public GAME_STATE currentGameState = GAME_STATE.GAME_OVER;
    /// <summary>
    /// Null means not yet dealt: restorePlayerCardsDeck deals only then, and sanitizeGame sets it
    /// back to null to get a new first deal.
    /// </summary>
    public Deck? playerCardsDeck;
    public List<SingleCardDeck>? singleCardsDeck;
    public List<MultiCardDeck>? multipleCardsDeck;
    public GameCardPiles gameCardPiles = new();
    public List<Hand> currentGameHands = [];
    public int score;
    public SelectedCards selectedCards = new();
    public CurrentGameStatistics? currentGameStatistics;

    /// <summary>
    /// Called with the phase number (1 to 5) and its record (none for phase 5) once that phase has changed
    /// the table, before the screen animates it. Diagnostics and the soak test audit the table here.
    /// </summary>
    public Action<int, UIAnimationDetailsModel?>? onPhaseCompleted;

    /// <summary>
    /// The largest size the pile may have without ending the game. It is static, so it reads the
    /// mode of currentGameController rather than that of a particular instance.
    /// </summary>
    public static int MAX_CARDS_IN_PLAYERS_DECK =>
        currentGameController?.currentGameMode?.maxCardsInPlayersDeck ?? GameModeManager.MAX_CARDS_IN_PLAYERS_DECK;

    public int numberOfCardsAtStartInPlayersDeck =>
        currentGameMode?.numberOfCardsAtStartInPlayersDeck ?? GameModeManager.NO_OF_CARDS_IN_PLAYERS_DECK_AT_START;

    public int numberOfCardsInSinglesDeck =>
        currentGameMode?.numberOfCardsInSinglesDeck ?? GameModeManager.NO_OF_CARDS_IN_SINGLES_DECK;

    public int numberOfPilesInMultiplesDeck =>
        currentGameMode?.numberOfPilesInMultiplesDeck ?? GameModeManager.NO_OF_PILES_IN_MULTIPLES_DECK;

    public int numberOfClosedCardsPerPileInMultiplesDeck =>
        currentGameMode?.numberOfClosedCardsPerPileInMultiplesDeck ?? GameModeManager.NO_OF_CLOSED_CARDS_PER_PILE_IN_MULTIPLES_DECK;

    /// <summary>
    /// Falls back to 0, unlike the section sizes above, so without a mode record startGame builds
    /// no closed piles and later draws have none to come from.
    /// </summary>
    public int numberOfPilesInMainGameCardsDeck => currentGameMode?.numberOfPiles ?? 0;

    public int numberOfDecksPerPile => currentGameMode?.numberOfDecksPerPile ?? 0;

    /// <summary>
    /// The fallback of true agrees with restoreSingleCardsDeck, which also keeps no slot when there
    /// is no mode.
    /// </summary>
    public bool changeSinglesDeckCompletely => currentGameMode?.changeSinglesDeckCompletely ?? true;

    public bool changeMultipleDeckCompletely => currentGameMode?.changeMultipleDeckCompletely ?? true;

    public MainGameScreenUI? mainGameScreenUI => ScreenManager.currentScreenManager?.mainGameScreenUI;

    protected override void OnFirstFrame() =>
        SynchronousNotificationCenter.registerForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION, onHandInfoScreenClosed);

    protected override void OnDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION);
        // A newer controller may have taken the static reference in its OnCreate; clearing it
        // without this test would cut the running game off from the scoring code.
        if (currentGameController == this)
        {
            currentGameController = null;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Time adds up in each state other than GAME_OVER, frame by frame, into the statistics
        // object that startGame replaces for a new game.
        if (currentGameState != GAME_STATE.GAME_OVER && currentGameStatistics != null)
        {
            currentGameStatistics.totalSecondsInCurrentGame += deltaTime;
        }
    }

    /// <summary>
    /// Clears the table and selection but leaves currentGameMode, currentGameState and
    /// currentGameStatistics alone; startGame sets those afterwards.
    /// </summary>
    public void sanitizeGame()
    {
        // This count is static and outlives the controller, so without the reset a new game's
        // first hand would be scored with the last game's growth.
        numRounds = 0;
        score = 0;
        gameCardPiles = new GameCardPiles();
        currentGameHands = [];
        singleCardsDeck = null;
        multipleCardsDeck = null;
        playerCardsDeck = null;
        selectedCards = new SelectedCards();
        // Selection stays off while the phases move cards; runPhase5 turns it on again.
        SelectedCards.isSelectionAllowedFlag = false;
        mainGameScreenUI?.sanitizeDeckUI();
        PlayingCardObjectPool.sanitizePoolObjects();
        DeckIndividualCardHolderObjectPool.sanitizePoolObjects();
    }

    public void startGame(GAME_MODE gameMode)
    {
        sanitizeGame();
        // Must come before the loop below, because the number of piles and the decks in each are
        // read from this record.
        currentGameMode = GameModeManager.getGameModeDetails(gameMode);
        if (currentGameMode == null)
        {
            Log.Warn($"startGame: no game mode record for {gameMode}; the game has no closed piles");
        }
        for (var i = 0; i < numberOfPilesInMainGameCardsDeck; i++)
        {
            addPileToMainCardPiles(numberOfDecksPerPile);
        }
        var closedPilesView = mainGameScreenUI?.gameCardDecksUI;
        if (closedPilesView != null)
        {
            // sanitizeGame has just made a new GameCardPiles object, so the view must be pointed
            // at it or it would go on holding the previous game's piles.
            closedPilesView.gameCardDecks = gameCardPiles;
        }
        currentGameStatistics = new CurrentGameStatistics(gameMode);
        SessionStatistics.markNewGameStarted();
        Analytics.markGameStarted(gameMode);
        // Set last, once piles and statistics exist, since OnUpdate starts counting from this
        // state.
        currentGameState = GAME_STATE.GAME_IN_PROGESS;
    }

    /// <summary>Performs the first deal of the started game through the five phases.</summary>
    public void createUI(bool showTutorialIfNeeded) => runPhase1(showTutorialIfNeeded);

    public void addPileToMainCardPiles(int deckCountPerPile) => gameCardPiles.addPile(deckCountPerPile);

    /// <summary>
    /// With no card named, the draw is left to the current closed pile. Callers must expect null,
    /// which they treat as nothing to deal.
    /// </summary>
    public Card? retrieveTopCardFromDeckAndRemoveFromMainCardDeck(Card? cardDetails = null) =>
        gameCardPiles.retrieveTopCardFromCurrentDeckAndRemove(cardDetails) as Card;

    /// <summary>
    /// Sets the status and adds the card as one step. A card already held by this deck is left as
    /// it is, status included, so a repeated call cannot enter it twice. The test is by reference,
    /// so two cards of the same suit and rank from different packs can both be added.
    /// </summary>
    public void addCardToDeck(Card? card, Deck? deck, CARD_STATUS cardStatus)
    {
        if (card == null || deck == null || holdsCard(deck.cards, card))
        {
            return;
        }
        card.cardStatus = cardStatus;
        deck.addCard(card);
    }

    public void addCardToPlayerDeck(Card? card)
    {
        if (card == null)
        {
            return;
        }
        // Turned face up before addCardToDeck decides, so this takes effect even if the card is
        // then not added.
        card.isClosed = false;
        addCardToDeck(card, playerCardsDeck, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK);
    }

    public void addCardToSinglesDeck(Card? card, SingleCardDeck? slot)
    {
        if (card == null)
        {
            return;
        }
        card.isClosed = false;
        addCardToDeck(card, slot, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK);
    }

    public void pushCardBackToMainDeck(Card? card)
    {
        if (card == null)
        {
            return;
        }
        // Closed again before it returns, so that it does not lie face up in the closed pile.
        card.isClosed = true;
        addCardToDeck(card, gameCardPiles.currentDeckInUse, CARD_STATUS.CLOSED_IN_DECK);
    }

    public void removeCardFromDeck(Card? card, Deck? deck)
    {
        if (card == null || deck == null)
        {
            return;
        }
        // The status changes only for a card this deck really holds; a call with the wrong deck
        // leaves the card untouched.
        if (holdsCard(deck.cards, card))
        {
            card.cardStatus = CARD_STATUS.USED_UP_IN_HAND;
            deck.removeCard(card);
        }
        // A pile's open card sits in mainCard, apart from the closed cards that
        // getNewMultiCardDeck adds, so the search above does not cover it. Setting mainCard to
        // null is also what makes createMultipleCardDecks deal this position again in modes that
        // keep their piles.
        if (deck is MultiCardDeck pile && pile.mainCard == card)
        {
            card.cardStatus = CARD_STATUS.USED_UP_IN_HAND;
            pile.mainCard = null;
        }
    }

    /// <summary>
    /// Draws one card into the player's pile, after a fresh shuffle of the closed pile. Without a player's
    /// pile nothing is drawn, so no card leaves the closed pile for nowhere.
    /// </summary>
    public void addNewCardToPlayerHand(UIAnimationDetailsModel? model, Card? cardTobeAdded = null)
    {
        if (playerCardsDeck == null)
        {
            return;
        }
        gameCardPiles.shuffleCurrentDeckInUse();
        var card = retrieveTopCardFromDeckAndRemoveFromMainCardDeck(cardTobeAdded);
        if (card == null)
        {
            return;
        }
        addCardToPlayerDeck(card);
        model?.drawCardsFromClosedPileMovingIntoPlayersDeck.Add(card);
    }

    /// <summary>Creates and deals the player's pile; a pile that exists is never topped up.</summary>
    public void restorePlayerCardsDeck(UIAnimationDetailsModel? model, List<Card>? cardsToBeAdded = null)
    {
        if (playerCardsDeck != null)
        {
            return;
        }
        // The pile must exist before the loop, because addNewCardToPlayerHand draws nothing
        // without one.
        playerCardsDeck = new Deck(PLAYER_DECK_ID);
        for (var i = 0; i < numberOfCardsAtStartInPlayersDeck; i++)
        {
            // A draw that finds no card adds nothing, so the starting pile can be smaller than the
            // mode asks for.
            addNewCardToPlayerHand(model, scriptedCard(cardsToBeAdded, i));
        }
    }

    /// <summary>
    /// Builds a new list position by position. In a mode that keeps its slots, only empty or absent
    /// ones are dealt: with four slots and slot 2 emptied, slots 0, 1 and 3 carry over and slot 2
    /// becomes a new deck with the id "SINGLES_DECK_ID2". In other modes each slot is replaced, so
    /// the old cards must already be back in the closed pile, which is phase 2's work.
    /// </summary>
    public void restoreSingleCardsDeck(UIAnimationDetailsModel? model, List<Card>? cardsToBeAdded = null)
    {
        var keepFilledSlots = currentGameMode != null && !currentGameMode.changeSinglesDeckCompletely;
        var slots = new List<SingleCardDeck>(numberOfCardsInSinglesDeck);
        for (var i = 0; i < numberOfCardsInSinglesDeck; i++)
        {
            var existing = singleCardsDeck != null && i < singleCardsDeck.Count ? singleCardsDeck[i] : null;
            if (keepFilledSlots && existing != null && !existing.isDeckEmpty())
            {
                slots.Add(existing);
                continue;
            }
            var slot = getNewSingleCardDeck(i, model, scriptedCard(cardsToBeAdded, i));
            // When the closed pile runs out the slot is left out rather than added empty, so the
            // list can be shorter than numberOfCardsInSinglesDeck and later slots move down an
            // index.
            if (slot != null)
            {
                slots.Add(slot);
            }
        }
        singleCardsDeck = slots;
    }

    public SingleCardDeck? getNewSingleCardDeck(int deckIndex, UIAnimationDetailsModel? model, Card? cardToBeAdded = null)
    {
        var card = retrieveTopCardFromDeckAndRemoveFromMainCardDeck(cardToBeAdded);
        if (card == null)
        {
            return null;
        }
        var slot = new SingleCardDeck(deckIdFor(SINGLES_DECK_ID, singlesDeckIds, deckIndex));
        addCardToSinglesDeck(card, slot);
        model?.singleDeckCardsMovingFromClosedPile.Add(card);
        return slot;
    }

    public void createMultipleCardDecks(UIAnimationDetailsModel? model, List<Card>? openCardsToBeAdded = null)
    {
        var keepOpenPiles = currentGameMode != null && !currentGameMode.changeMultipleDeckCompletely;
        var piles = new List<MultiCardDeck>(numberOfPilesInMultiplesDeck);
        for (var i = 0; i < numberOfPilesInMultiplesDeck; i++)
        {
            var existing = multipleCardsDeck != null && i < multipleCardsDeck.Count ? multipleCardsDeck[i] : null;
            // The open card alone decides whether a pile is kept; the number of closed cards
            // beneath it plays no part.
            if (keepOpenPiles && existing?.mainCard != null)
            {
                piles.Add(existing);
                continue;
            }
            var pile = getNewMultiCardDeck(i, model, scriptedCard(openCardsToBeAdded, i));
            if (pile != null)
            {
                piles.Add(pile);
            }
        }
        multipleCardsDeck = piles;
    }

    /// <summary>
    /// Draws the open card first and the closed cards after it, so a short supply costs closed
    /// cards before the open one. If a pile needs one open and two closed cards but two cards
    /// remain, it gets one of each; if none remain, the result is null and no pile is made.
    /// </summary>
    public MultiCardDeck? getNewMultiCardDeck(int deckIndex, UIAnimationDetailsModel? model, Card? openCardToBeAdded = null)
    {
        var openCard = retrieveTopCardFromDeckAndRemoveFromMainCardDeck(openCardToBeAdded);
        if (openCard == null)
        {
            return null;
        }
        var pile = new MultiCardDeck(deckIdFor(MULTIPLES_DECK_ID, multiplesDeckIds, deckIndex)) { mainCard = openCard };
        // The open card does not pass through addCardToDeck, which would put it among the closed
        // cards, so its status and face are set here.
        openCard.cardStatus = CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK;
        openCard.isClosed = false;
        model?.multipleDeckCardsMovingFromClosedPile.Add(openCard);
        // The open card is in both lists, as it first moves to the pile and is then turned over;
        // the closed cards are in the first list only.
        model?.multipleDeckCardsToBeOpened.Add(openCard);
        for (var i = 0; i < numberOfClosedCardsPerPileInMultiplesDeck; i++)
        {
            var closedCard = retrieveTopCardFromDeckAndRemoveFromMainCardDeck();
            if (closedCard == null)
            {
                continue;
            }
            closedCard.isClosed = true;
            addCardToDeck(closedCard, pile, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK);
            model?.multipleDeckCardsMovingFromClosedPile.Add(closedCard);
        }
        return pile;
    }

    /// <summary>Phase 1: the used cards leave the table; an overdrawn player's pile ends the game at once.</summary>
    public void runPhase1(bool showTutorialIfNeeded)
    {
        var screen = mainGameScreenUI;
        var model = newPhaseRecord(screen);
        // Done before the overdraw test, so that cards just played do not count against the limit.
        // With a limit of 10, a pile of 12 that has played 3 of its cards holds 9 and the game
        // goes on.
        removeSelectedCards(model);
        GameOverDetails? overdraw = null;
        if (isPlayerPileOverdrawn())
        {
            // Phase 2 will not run on this path, so its return of the cards is done here, before
            // endGameOnOverdraw deals the sections again. The null record leaves these moves out
            // of the animation.
            pushExistingMultipleAndSingleCardsDeckIntoMainDeck(null);
            overdraw = endGameOnOverdraw(model);
        }
        onPhaseCompleted?.Invoke(1, model);
        if (screen != null)
        {
            // The record cannot be null here, since newPhaseRecord makes one whenever there is a
            // screen. From this point the screen is in charge: this method does not start phase 2,
            // and an overdraw reaches the screen through the record's gameOverDetails.
            screen.runUIPhase1(model!, showTutorialIfNeeded);
        }
        else if (overdraw != null)
        {
            showGameOverScreen(overdraw);
        }
        else
        {
            runPhase2(showTutorialIfNeeded);
        }
    }

    /// <summary>Phase 2: in the modes that renew them, the singles and multiples go back into the closed pile.</summary>
    public void runPhase2(bool showTutorialIfNeeded)
    {
        var screen = mainGameScreenUI;
        var model = newPhaseRecord(screen);
        pushExistingMultipleAndSingleCardsDeckIntoMainDeck(model);
        onPhaseCompleted?.Invoke(2, model);
        if (screen != null)
        {
            screen.runUIPhase2(model!, showTutorialIfNeeded);
        }
        else
        {
            runPhase3(showTutorialIfNeeded);
        }
    }

    /// <summary>Phase 3: the first deal of the player's pile, then the draws of the used draw cards.</summary>
    public void runPhase3(bool showTutorialIfNeeded)
    {
        var screen = mainGameScreenUI;
        var model = newPhaseRecord(screen);
        // Taken before any draw, so the record tells the cards already held from those drawn in
        // this phase. On the first deal there is no pile yet and the list stays empty.
        if (playerCardsDeck != null && model != null)
        {
            foreach (var card in playerCardsDeck.cards)
            {
                model.cardsPresentInPlayersDeck.Add((Card)card);
            }
        }
        restorePlayerCardsDeck(model);
        drawForUsedDrawCards(model);
        GameOverDetails? overdraw = null;
        if (isPlayerPileOverdrawn())
        {
            // Unlike phase 1, nothing is pushed back first, because phase 2 has already done so.
            overdraw = endGameOnOverdraw(model);
        }
        onPhaseCompleted?.Invoke(3, model);
        if (screen != null)
        {
            screen.runUIPhase3(model!, showTutorialIfNeeded);
        }
        else if (overdraw != null)
        {
            showGameOverScreen(overdraw);
        }
        else
        {
            runPhase4(showTutorialIfNeeded);
        }
    }

    /// <summary>Phase 4: the emptied (or all) singles slots and multiples piles are dealt afresh.</summary>
    public void runPhase4(bool showTutorialIfNeeded)
    {
        var screen = mainGameScreenUI;
        var model = newPhaseRecord(screen);
        restoreSingleCardsDeck(model);
        createMultipleCardDecks(model);
        onPhaseCompleted?.Invoke(4, model);
        screen?.runUIPhase4(model!);
        if (showTutorialIfNeeded && currentGameMode != null && !TutorialManager.isTutorialShownForGameMode(currentGameMode.gameMode))
        {
            // Marked before it is shown, so that a later deal in this mode does not show it again.
            TutorialManager.markTutorialShownForGameMode(currentGameMode.gameMode);
            TutorialManager.showTutorialScreenForGameMode(currentGameMode.gameMode, ScreenManager.currentScreenManager?.screenParentContainer);
        }
        // Comes after the tutorial step because runPhase5 checks whether the main tutorial is in
        // view.
        if (screen == null)
        {
            runPhase5();
        }
    }

    /// <summary>Phase 5: the game ends here, or the selection is cleared and allowed again.</summary>
    public void runPhase5()
    {
        // While the main tutorial is in view, both the game over check and the secondary tutorials
        // are skipped, but the selection is still cleared and allowed below.
        if (!TutorialManager.isMainTutorialInView)
        {
            var details = getGameOverDetails();
            if (details.gameOverReason != GAME_OVER_REASON.GAME_NOT_OVER)
            {
                markGameOver(details);
                showGameOverScreen(details);
            }
            else if (numRounds > 0 && currentGameMode != null)
            {
                // Reads the cards of the last hand from selectedCards, so it must run before the
                // reset below. The numRounds test leaves out the first deal, which no hand
                // precedes.
                showSecondaryTutorialsForLastHand(currentGameMode.gameMode);
            }
        }
        selectedCards.reset();
        SelectedCards.isSelectionAllowedFlag = true;
        onPhaseCompleted?.Invoke(5, null);
    }

    /// <summary>
    /// A fresh record for a phase's moves, made for the screen that animates them or an observer that
    /// reads them. Without either nothing would read it, so the moves go unrecorded, as with no record.
    /// </summary>
    private UIAnimationDetailsModel? newPhaseRecord(MainGameScreenUI? screen) =>
        screen != null || onPhaseCompleted != null ? new UIAnimationDetailsModel() : null;

    /// <summary>
    /// Phase 1 has taken the used cards off the table, but selectedCards still lists them, and that
    /// is how their actions can be read here.
    /// </summary>
    private void drawForUsedDrawCards(UIAnimationDetailsModel? model)
    {
        // Outside the loops, so it happens even when no draw card was used. Phase 4 then deals
        // from a pile that was shuffled after phase 2 put cards back.
        gameCardPiles.shuffleCurrentDeckInUse();
        foreach (var card in selectedCards.selectedPlayerDeckCards)
        {
            drawFor(card, model);
        }
        foreach (var card in selectedCards.selectedSingleCardDeckCards)
        {
            drawFor(card, model);
        }
        foreach (var card in selectedCards.selectedMultiClosedCardDeckCards)
        {
            // Closed cards of the multiples draw only where the mode makes their action count;
            // cards from the player's pile and the singles need no such check.
            if (Card.isCardActionable(currentGameMode, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, card.cardAction))
            {
                drawFor(card, model);
            }
        }
    }

    /// <summary>
    /// Each draw is a separate addNewCardToPlayerHand call, so a DRAW_3_ACTION card adds three
    /// cards, or fewer if the closed pile runs out. The limit is not checked between draws;
    /// runPhase3 tests it after the last one.
    /// </summary>
    private void drawFor(Card card, UIAnimationDetailsModel? model)
    {
        if (!card.isSelected)
        {
            return;
        }
        var draws = card.cardAction switch
        {
            CARD_ACTION.DRAW_3_ACTION => 3,
            CARD_ACTION.DRAW_2_ACTION => 2,
            CARD_ACTION.DRAW_1_ACTION => 1,
            _ => 0,
        };
        for (var i = 0; i < draws; i++)
        {
            addNewCardToPlayerHand(model);
        }
    }

    /// <summary>
    /// Completes the table without animation, so that the count of closed cards is final, and ends the game.
    /// Tested by the pile's size alone: <see cref="checkGameOver"/> answers overdraw exactly then, since an
    /// overdrawn pile is never empty.
    /// </summary>
    private GameOverDetails endGameOnOverdraw(UIAnimationDetailsModel? model)
    {
        // The sections must be dealt before getGameOverDetails, as the cards they hold face up do
        // not count as closed cards left. The null records keep these deals out of the animation.
        restoreSingleCardsDeck(null);
        createMultipleCardDecks(null);
        var details = getGameOverDetails();
        markGameOver(details);
        if (model != null)
        {
            model.gameOverDetails = details;
        }
        return details;
    }

    /// <summary>
    /// The limit itself is allowed: with a limit of 10, ten cards pass and the eleventh ends the
    /// game. Before the first deal there is no pile, and so no overdraw.
    /// </summary>
    private bool isPlayerPileOverdrawn() =>
        playerCardsDeck != null && playerCardsDeck.cards.Count > MAX_CARDS_IN_PLAYERS_DECK;

    private void showSecondaryTutorialsForLastHand(GAME_MODE gameMode)
    {
        bool adds = false, subtracts = false, draws = false;
        // The flags gather over the whole hand, so a hand with both an adding and a drawing card
        // reports both.
        foreach (var card in selectedCards.allSelectedCards)
        {
            adds |= Card.isPositveScoreAction(card.cardAction);
            subtracts |= Card.isNegativeScoreAction(card.cardAction);
            draws |= Card.isDrawAction(card.cardAction);
        }
        TutorialManager.showSecondaryTutorialScreensIfnecessary(gameMode, adds, subtracts, draws);
    }

    /// <summary>Cards are told apart by identity, never by suit and rank.</summary>
    private static bool holdsCard(List<ICard> cards, ICard card)
    {
        // The span looks straight into the list's storage, so the list must not be added to or
        // removed from inside this loop.
        foreach (var held in CollectionsMarshal.AsSpan(cards))
        {
            if (ReferenceEquals(held, card))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The id of section deck <paramref name="index"/>: the prefix followed by the decimal index.</summary>
    private static string deckIdFor(string prefix, string[] made, int index) =>
        index >= 0 && index < made.Length ? made[index] : prefix + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The ids of the first section decks, made once so that dealing a section makes no strings.</summary>
    private static string[] makeDeckIds(string prefix)
    {
        // Eight covers indexes 0 to 7. deckIdFor builds any other id on demand in the same form,
        // so a larger section works too: index 8 gives the prefix followed by "8".
        var ids = new string[8];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        }
        return ids;
    }

    /// <summary>
    /// Null, from a missing or short list, means an ordinary draw. With two scripted cards for four
    /// slots, slots 0 and 1 take them and slots 2 and 3 draw from the pile.
    /// </summary>
    private static Card? scriptedCard(List<Card>? cards, int index) =>
        cards != null && index < cards.Count ? cards[index] : null;
}
