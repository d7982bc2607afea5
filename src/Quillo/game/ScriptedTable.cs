using Quillo.cards;

namespace Quillo.game;

/// <summary>
/// Lays chosen open cards on the controller's table without running its phases: fresh closed piles of the
/// mode, each listed card taken out of the current pile into its section, and every multiples pile one open
/// card over two closed ones, whatever the mode's usual count. The views are rebuilt apart from this.
/// </summary>
public static class ScriptedTable
{
    public const string PLAYER_DECK_ID = "player";
    public const string SINGLE_DECK_ID = "single";
    public const string MULTIPLE_DECK_ID = "multiple";
    public const int CLOSED_CARDS_PER_MULTIPLES_PILE = 2;

    /// <summary>Writes the round count, the score, the piles and the three sections; the selection starts empty.</summary>
    public static void build(GameController controller, GameMode? mode, int numRounds, int score,
        IReadOnlyList<SUIT> multipleDeckOpenCardsSuits, IReadOnlyList<RANK> multipleDeckOpenCardsRanks,
        IReadOnlyList<SUIT> singleDeckOpenCardsSuits, IReadOnlyList<RANK> singleDeckOpenCardsRanks,
        IReadOnlyList<SUIT> playersDeckOpenCardsSuits, IReadOnlyList<RANK> playersDeckOpenCardsRanks)
    {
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
        controller.playerCardsDeck = createPlayersDeck(piles, playersDeckOpenCardsSuits, playersDeckOpenCardsRanks);
        controller.singleCardsDeck = createSinglesDeck(piles, singleDeckOpenCardsSuits, singleDeckOpenCardsRanks);
        controller.multipleCardsDeck = createMultiplesDeck(piles, multipleDeckOpenCardsSuits, multipleDeckOpenCardsRanks);
        controller.selectedCards.reset();
    }

    public static Deck createPlayersDeck(GameCardPiles piles, IReadOnlyList<SUIT> suits, IReadOnlyList<RANK> ranks)
    {
        var deck = new Deck(PLAYER_DECK_ID);
        foreach (var card in takeFromPile(piles, suits, ranks, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK))
        {
            deck.addCard(card);
        }
        return deck;
    }

    public static List<SingleCardDeck> createSinglesDeck(GameCardPiles piles, IReadOnlyList<SUIT> suits, IReadOnlyList<RANK> ranks)
    {
        var section = new List<SingleCardDeck>();
        foreach (var card in takeFromPile(piles, suits, ranks, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK))
        {
            var slot = new SingleCardDeck(SINGLE_DECK_ID);
            slot.addCard(card);
            section.Add(slot);
        }
        return section;
    }

    public static List<MultiCardDeck> createMultiplesDeck(GameCardPiles piles, IReadOnlyList<SUIT> suits, IReadOnlyList<RANK> ranks)
    {
        var section = takeFromPile(piles, suits, ranks, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK)
            .Select(card => new MultiCardDeck(MULTIPLE_DECK_ID) { mainCard = card })
            .ToList();
        var pile = piles.currentDeckInUse;
        foreach (var multiple in section)
        {
            for (var i = 0; i < CLOSED_CARDS_PER_MULTIPLES_PILE; i++)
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

    /// <summary>A listed card by suit and rank: the current pile still lists every card taken out of it.</summary>
    public static Card? findCard(GameCardPiles piles, SUIT suit, RANK rank) => piles.currentDeckInUse?.getCardForSuitAndRank(suit, rank);

    /// <summary>A listed card that the pile does not hold is skipped, and so is a list's entry without a partner.</summary>
    private static List<Card> takeFromPile(GameCardPiles piles, IReadOnlyList<SUIT> suits, IReadOnlyList<RANK> ranks, CARD_STATUS status)
    {
        var taken = new List<Card>();
        var pile = piles.currentDeckInUse;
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
}
