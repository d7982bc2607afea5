namespace Quillo.cards;

/// <summary>One pile of the multiples section: an open main card over the closed cards of <see cref="Deck.cards"/>.</summary>
public class MultiCardDeck : Deck
{
    /// <summary>Not part of <see cref="Deck.cards"/>; empty once the pile's open card is used.</summary>
    public ICard? mainCard;

    public MultiCardDeck(string deckID) : base(deckID)
    {
    }
}
