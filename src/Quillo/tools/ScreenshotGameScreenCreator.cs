using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.shell;
using Quillo.table;

namespace Quillo.tools;

/// <summary>
/// Stages the table in chosen positions for store screenshots: it writes straight into the running
/// controller and the game screen's views without running the controller's phases, so the staged table
/// cannot be played, and marks chosen cards greyed, face down or hidden.
/// </summary>
public class ScreenshotGameScreenCreator : Component
{
    public const int STORE_SCORE_MULTIPLIER = 100;

    public List<SUIT> multipleDeckOpenCardsSuits = [];
    public List<RANK> multipleDeckOpenCardsRanks = [];
    public List<SUIT> singleDeckOpenCardsSuits = [];
    public List<RANK> singleDeckOpenCardsRanks = [];
    public List<SUIT> playersDeckOpenCardsSuits = [];
    public List<RANK> playersDeckOpenCardsRanks = [];
    public float disabledAlpha = 0.4f;

    public void createGameCardScreen1()
    {
        stage(GAME_MODE.ONE_DECK, 3500,
            [(SUIT.SPADES, RANK.RANK_2), (SUIT.DIAMONDS, RANK.RANK_A), (SUIT.CLUBS, RANK.RANK_3)],
            [(SUIT.DIAMONDS, RANK.RANK_K), (SUIT.HEARTS, RANK.RANK_5), (SUIT.DIAMONDS, RANK.RANK_Q)],
            [(SUIT.DIAMONDS, RANK.RANK_10), (SUIT.SPADES, RANK.RANK_7), (SUIT.DIAMONDS, RANK.RANK_J)]);
        greyOut([(SUIT.SPADES, RANK.RANK_2), (SUIT.CLUBS, RANK.RANK_3), (SUIT.HEARTS, RANK.RANK_5), (SUIT.SPADES, RANK.RANK_7)]);
    }

    public void createGameCardScreen2()
    {
        stage(GAME_MODE.ONE_PLUS_ONE_DECK, 2700,
            [(SUIT.DIAMONDS, RANK.RANK_A)],
            [(SUIT.HEARTS, RANK.RANK_K), (SUIT.SPADES, RANK.RANK_Q)],
            [(SUIT.DIAMONDS, RANK.RANK_9), (SUIT.CLUBS, RANK.RANK_10), (SUIT.DIAMONDS, RANK.RANK_J)]);
    }

    public void createGameCardScreen3()
    {
        stage(GAME_MODE.ONE_DECK, 5000,
            [(SUIT.DIAMONDS, RANK.RANK_3), (SUIT.DIAMONDS, RANK.RANK_A)],
            [(SUIT.HEARTS, RANK.RANK_K), (SUIT.SPADES, RANK.RANK_3)],
            [(SUIT.HEARTS, RANK.RANK_3), (SUIT.CLUBS, RANK.RANK_3), (SUIT.DIAMONDS, RANK.RANK_10), (SUIT.DIAMONDS, RANK.RANK_J)]);
        turnFaceDown([(SUIT.DIAMONDS, RANK.RANK_A), (SUIT.HEARTS, RANK.RANK_K), (SUIT.DIAMONDS, RANK.RANK_10), (SUIT.DIAMONDS, RANK.RANK_J)]);
    }

    public void createGameCardScreen4()
    {
        stage(GAME_MODE.CLOSEST_TO_ZERO, 3000,
            [(SUIT.SPADES, RANK.RANK_5), (SUIT.DIAMONDS, RANK.RANK_K), (SUIT.CLUBS, RANK.RANK_5)],
            [(SUIT.HEARTS, RANK.RANK_K), (SUIT.CLUBS, RANK.RANK_Q), (SUIT.HEARTS, RANK.RANK_J)],
            [(SUIT.CLUBS, RANK.RANK_7), (SUIT.DIAMONDS, RANK.RANK_J), (SUIT.SPADES, RANK.RANK_7)]);
    }

    public void createGameCardScreen5()
    {
        stage(GAME_MODE.ONE_PLUS_ONE_DECK, 3000,
            [(SUIT.SPADES, RANK.RANK_5), (SUIT.SPADES, RANK.RANK_A), (SUIT.DIAMONDS, RANK.RANK_8)],
            [(SUIT.HEARTS, RANK.RANK_K), (SUIT.DIAMONDS, RANK.RANK_9), (SUIT.HEARTS, RANK.RANK_J)],
            [(SUIT.DIAMONDS, RANK.RANK_10), (SUIT.CLUBS, RANK.RANK_A), (SUIT.SPADES, RANK.RANK_7)]);
        turnFaceDown([(SUIT.SPADES, RANK.RANK_5), (SUIT.SPADES, RANK.RANK_7)]);
        greyOut([(SUIT.SPADES, RANK.RANK_A), (SUIT.CLUBS, RANK.RANK_A)]);
        hide([(SUIT.HEARTS, RANK.RANK_K), (SUIT.HEARTS, RANK.RANK_J)]);
    }

    public void createHandInfoScreen1() => showStagedHand(getHand1());

    public void createHandInfoScreen2() => showStagedHand(getHand2());

    public Hand getHand1() => stagedHand(POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, 2, 200, getCardScoreList1());

    public Hand getHand2() => stagedHand(POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS, 4, 300, getCardScoreList2());

    public List<CardScore> getCardScoreList1() =>
    [
        new(new Card(SUIT.CLUBS, RANK.RANK_K), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        drewTwoTensOfClubs(new Card(SUIT.HEARTS, RANK.RANK_Q)),
        new(new Card(SUIT.SPADES, RANK.RANK_J), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.DIAMONDS, RANK.RANK_10), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.CLUBS, RANK.RANK_9), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
    ];

    public List<CardScore> getCardScoreList2() =>
    [
        new(new Card(SUIT.SPADES, RANK.RANK_3), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.HEARTS, RANK.RANK_3), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.CLUBS, RANK.RANK_3), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        new(new Card(SUIT.HEARTS, RANK.RANK_9), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
        drewTwoTensOfClubs(new Card(SUIT.SPADES, RANK.RANK_9)),
    ];

    /// <summary>Builds a table of the mode with the listed open cards, each taken out of the first closed pile.</summary>
    public virtual void createGameScreen(int numRounds, int score, GAME_MODE gameMode,
        List<SUIT> multipleDeckOpenCardsSuits, List<RANK> multipleDeckOpenCardsRanks,
        List<SUIT> singleDeckOpenCardsSuits, List<RANK> singleDeckOpenCardsRanks,
        List<SUIT> playersDeckOpenCardsSuits, List<RANK> playersDeckOpenCardsRanks)
    {
        if (GameController.currentGameController is not { } controller)
        {
            return;
        }
        controller.sanitizeGame();
        var mode = GameModeManager.getGameModeDetails(gameMode);
        controller.currentGameMode = mode;
        GameController.numRounds = numRounds;
        controller.score = score;
        var piles = new GameCardPiles();
        for (var i = 0; i < (mode?.numberOfPiles ?? 1); i++)
        {
            piles.addPile(mode?.numberOfDecksPerPile ?? 1);
        }
        controller.gameCardPiles = piles;
        // Drawing once makes the first pile the current one; the card goes straight back under it.
        if (piles.retrieveTopCardFromCurrentDeckAndRemove() is { } first)
        {
            piles.currentDeckInUse?.addCard(first);
        }
        var playersDeck = createPlayersDeck(playersDeckOpenCardsSuits, playersDeckOpenCardsRanks);
        var singles = createSinglesDeck(singleDeckOpenCardsSuits, singleDeckOpenCardsRanks);
        var multiples = createMultiplesDeck(multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks);
        controller.playerCardsDeck = playersDeck;
        controller.singleCardsDeck = singles;
        controller.multipleCardsDeck = multiples;
        if (ScreenManager.currentScreenManager?.mainGameScreenUI is { } screen)
        {
            showOn(screen, playersDeck, singles, multiples, piles, score, gameMode);
        }
    }

    public Deck createPlayersDeck(List<SUIT> playersDeckOpenCardsSuits, List<RANK> playersDeckOpenCardsRanks)
    {
        var deck = new Deck("player");
        foreach (var card in takeFromPile(playersDeckOpenCardsSuits, playersDeckOpenCardsRanks, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK))
        {
            deck.addCard(card);
        }
        return deck;
    }

    public List<SingleCardDeck> createSinglesDeck(List<SUIT> singleDeckOpenCardsSuits, List<RANK> singleDeckOpenCardsRanks)
    {
        var section = new List<SingleCardDeck>();
        foreach (var card in takeFromPile(singleDeckOpenCardsSuits, singleDeckOpenCardsRanks, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK))
        {
            var slot = new SingleCardDeck("single");
            slot.addCard(card);
            section.Add(slot);
        }
        return section;
    }

    /// <summary>Every staged multiples pile is one open card over two closed ones, whatever the mode.</summary>
    public List<MultiCardDeck> createMultiplesDeck(List<SUIT> multipleDeckOpenCardsSuits, List<RANK> multipleDeckOpenCardsRanks)
    {
        var section = takeFromPile(multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK)
            .Select(card => new MultiCardDeck("multiple") { mainCard = card })
            .ToList();
        var pile = GameController.currentGameController?.gameCardPiles.currentDeckInUse;
        foreach (var multiple in section)
        {
            for (var i = 0; i < 2; i++)
            {
                if (pile?.retrieveTopCardFromDeckAndRemove() is Card closed)
                {
                    closed.isClosed = true;
                    closed.cardStatus = CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK;
                    multiple.addCard(closed);
                }
            }
        }
        return section;
    }

    /// <summary>Fills the lists afresh with the given cards and builds the table from them.</summary>
    protected void stageTable(int numRounds, int score, GAME_MODE gameMode,
        (SUIT Suit, RANK Rank)[] multiples, (SUIT Suit, RANK Rank)[] singles, (SUIT Suit, RANK Rank)[] players)
    {
        fill(multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks, multiples);
        fill(singleDeckOpenCardsSuits, singleDeckOpenCardsRanks, singles);
        fill(playersDeckOpenCardsSuits, playersDeckOpenCardsRanks, players);
        createGameScreen(numRounds, score, gameMode, multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks,
            singleDeckOpenCardsSuits, singleDeckOpenCardsRanks, playersDeckOpenCardsSuits, playersDeckOpenCardsRanks);
    }

    /// <summary>A store table: its mode scores a hundredfold from now on in this run, as the pictures show.</summary>
    private void stage(GAME_MODE gameMode, int score, (SUIT, RANK)[] multiples, (SUIT, RANK)[] singles, (SUIT, RANK)[] players)
    {
        if (GameModeManager.getGameModeDetails(gameMode) is { } mode)
        {
            mode.scoreMultiplierFactor = STORE_SCORE_MULTIPLIER;
        }
        stageTable(0, score, gameMode, multiples, singles, players);
    }

    private static void fill(List<SUIT> suits, List<RANK> ranks, (SUIT Suit, RANK Rank)[] cards)
    {
        suits.Clear();
        ranks.Clear();
        foreach (var (suit, rank) in cards)
        {
            suits.Add(suit);
            ranks.Add(rank);
        }
    }

    private static List<Card> takeFromPile(List<SUIT> suits, List<RANK> ranks, CARD_STATUS status)
    {
        var taken = new List<Card>();
        var pile = GameController.currentGameController?.gameCardPiles.currentDeckInUse;
        for (var i = 0; i < Math.Min(suits.Count, ranks.Count); i++)
        {
            if (pile?.getCardForSuitAndRank(suits[i], ranks[i]) is not { } card)
            {
                continue;
            }
            pile.removeCard(card);
            card.isClosed = false;
            card.cardStatus = status;
            taken.Add(card);
        }
        return taken;
    }

    private static void showOn(MainGameScreenUI screen, Deck playersDeck, List<SingleCardDeck> singles, List<MultiCardDeck> multiples,
        GameCardPiles piles, int score, GAME_MODE gameMode)
    {
        if (screen.playerDeckUI is { } players)
        {
            players.cardsDeck = playersDeck;
            players.createUI(true);
        }
        if (screen.singleCardsDeckUI is { } singlesRow)
        {
            singlesRow.singleCardsDeck = singles;
        }
        if (screen.multiClosedCardsDeckUI is { } multiplesRow)
        {
            multiplesRow.multiClosedCardsDeck = multiples;
        }
        if (screen.gameCardDecksUI is { } closedPiles)
        {
            closedPiles.gameCardDecks = piles;
            closedPiles.setupUI();
            closedPiles.updateAllUI();
        }
        if (screen.gameModeNameTextGUI != null)
        {
            screen.gameModeNameTextGUI.Text = TextUtil.getProperFormattedText(GameModeManager.getLocalizedNameForGameMode(gameMode), null);
        }
        screen.bestScoreGO?.SetActive(false);
        if (screen.scoreText != null)
        {
            screen.scoreText.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (screen.dealButtonBackgroundGraphic != null && ColorController.colorController is { } colors)
        {
            screen.dealButtonBackgroundGraphic.Color = colors.dealButtonDisabled;
        }
        if (screen.dealButtonText != null)
        {
            screen.dealButtonText.Text = "";
        }
    }

    private void greyOut((SUIT, RANK)[] cards) => mark(cards, view =>
    {
        view.showAsDisabled();
        if (view.disabledFace?.GetComponentInChildren<Graphic>() is { } face)
        {
            face.Color = new Color(0f, 0f, 0f, disabledAlpha);
        }
    });

    private static void turnFaceDown((SUIT, RANK)[] cards) => mark(cards, view => view.isClosed = true);

    private static void hide((SUIT, RANK)[] cards) => mark(cards, view => view.Owner.SetActive(false));

    /// <summary>A card that is not on the pile's list, or has no view, is skipped; the other marks still apply.</summary>
    private static void mark((SUIT Suit, RANK Rank)[] cards, Action<CardUI> apply)
    {
        var pile = GameController.currentGameController?.gameCardPiles.currentDeckInUse;
        foreach (var (suit, rank) in cards)
        {
            if (pile?.getCardForSuitAndRank(suit, rank)?.connectedCardUI is CardUI view && !view.Owner.IsDestroyed)
            {
                apply(view);
            }
        }
    }

    private static CardScore drewTwoTensOfClubs(Card card) => new(card, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK)
    {
        drawedCards = [new Card(SUIT.CLUBS, RANK.RANK_10), new Card(SUIT.CLUBS, RANK.RANK_10)],
    };

    private static Hand stagedHand(POKER_HAND handType, int roundNumber, int previousTotalScore, List<CardScore> cards)
    {
        var hand = new Hand
        {
            handType = handType,
            roundNumber = roundNumber,
            handScore = GameController.getCurrentHandScore(handType, roundNumber),
            previousTotalScore = previousTotalScore,
            cardDetails = cards,
        };
        hand.finalTotalScore = hand.handScore + hand.previousTotalScore;
        var mode = GameController.currentGameController?.currentGameMode;
        foreach (var entry in cards)
        {
            entry.actionScore = 0;
            if (Card.isCardActionable(mode, entry.cardStatusAtTimeOFHandCreation, entry.card.cardAction))
            {
                if (Card.isNegativeScoreAction(entry.card.cardAction))
                {
                    entry.actionScore = -GameController.getAddSubScore(entry.card.rank, roundNumber);
                }
                else if (Card.isPositveScoreAction(entry.card.cardAction))
                {
                    entry.actionScore = GameController.getAddSubScore(entry.card.rank, roundNumber);
                }
            }
            hand.finalTotalScore += entry.actionScore;
        }
        return hand;
    }

    /// <summary>Opens the hand info screen over the table, as it stands, with the hand and its previous total as the score.</summary>
    private static void showStagedHand(Hand hand)
    {
        if (ScreenManager.currentScreenManager is not { } screens)
        {
            return;
        }
        screens.showHandInfoScreen(0.5f, true)?.setupUI(hand);
        if (screens.mainGameScreenUI is { } screen)
        {
            screen.bestScoreGO?.SetActive(false);
            if (screen.scoreText != null)
            {
                screen.scoreText.Text = hand.previousTotalScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }
}
