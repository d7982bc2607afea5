namespace Quillo.cards;

/// <summary>
/// A list of cards with its top at index 0, and the record of every card ever added to it.
/// </summary>
public class Deck
{
    public string deckID;
    public List<ICard> cards = [];

    /// <summary>Never shrinks: a card added again (pushed back into a closed pile) is listed once more.</summary>
    public List<ICard> allCards = [];

    public Deck(string deckID)
    {
        this.deckID = deckID;
    }

    public virtual void addCard(ICard card)
    {
        if (card == null)
        {
            return;
        }
        (cards ??= []).Add(card);
        (allCards ??= []).Add(card);
    }

    public void addCards(IReadOnlyList<ICard>? list)
    {
        if (list == null)
        {
            return;
        }
        // Counted once, so a deck fed its own list does not chase its tail.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            addCard(list[i]);
        }
    }

    public void removeCard(ICard card)
    {
        if (card == null || cards == null)
        {
            return;
        }
        for (var i = 0; i < cards.Count; i++)
        {
            if (ReferenceEquals(cards[i], card))
            {
                cards.RemoveAt(i);
                return;
            }
        }
    }

    public virtual void removeCardAtIndex(int index)
    {
        if (index >= 0 && index < (cards?.Count ?? 0))
        {
            cards!.RemoveAt(index);
        }
    }

    public ICard? viewCardAtIndex(int index) => index >= 0 && index < (cards?.Count ?? 0) ? cards![index] : null;

    public bool isDeckEmpty() => cards == null || cards.Count == 0;

    /// <summary>Decks of fewer than three cards keep their order.</summary>
    public void shuffleCards()
    {
        if (cards != null && cards.Count >= 3)
        {
            cards.Shuffle();
        }
    }

    /// <summary>
    /// Without a pattern: takes the top card. With one: takes the first card from the top with the
    /// pattern's suit and rank, or nothing when none remains.
    /// </summary>
    public ICard? retrieveTopCardFromDeckAndRemove(Card? cardDetails = null)
    {
        if (isDeckEmpty())
        {
            return null;
        }
        if (cardDetails == null)
        {
            var top = cards[0];
            cards.RemoveAt(0);
            return top;
        }
        var index = indexOfSuitAndRank(cards, cardDetails.suit, cardDetails.rank);
        if (index < 0)
        {
            return null;
        }
        var found = cards[index];
        cards.RemoveAt(index);
        return found;
    }

    public Card? getCardForSuitAndRank(SUIT suit, RANK rank) => cardAt(allCards, indexOfSuitAndRank(allCards, suit, rank));

    public Card? getCardForSuitAndRankFromRemainingCards(SUIT suit, RANK rank) => cardAt(cards, indexOfSuitAndRank(cards, suit, rank));

    /// <summary>One card of every suit and rank, suit by suit in SUIT order, each suit in RANK order.</summary>
    public static Deck createNormalPlayingCardsDeck(string deckId, bool shuffle = true)
    {
        var deck = new Deck(deckId);
        foreach (var suit in EnumHelper.getAllEnumValues<SUIT>())
        {
            foreach (var rank in EnumHelper.getAllEnumValues<RANK>())
            {
                deck.addCard(new Card(suit, rank) { deckId = deckId });
            }
        }
        if (shuffle)
        {
            deck.shuffleCards();
        }
        return deck;
    }

    private static int indexOfSuitAndRank(List<ICard> list, SUIT suit, RANK rank)
    {
        if (list == null)
        {
            return -1;
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Card card && card.suit == suit && card.rank == rank)
            {
                return i;
            }
        }
        return -1;
    }

    private static Card? cardAt(List<ICard> list, int index) => index < 0 ? null : (Card)list[index];
}
