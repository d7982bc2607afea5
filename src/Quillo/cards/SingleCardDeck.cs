namespace Quillo.cards;

/// <summary>One slot of the singles section: at most one card.</summary>
public class SingleCardDeck : Deck
{
    public SingleCardDeck(string deckID) : base(deckID)
    {
    }

    public ICard? singleCard => isDeckEmpty() ? null : cards[0];

    public override void addCard(ICard card)
    {
        if (isDeckEmpty())
        {
            base.addCard(card);
        }
    }
}
