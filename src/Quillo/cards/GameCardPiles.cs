namespace Quillo.cards;

/// <summary>
/// The closed piles a game deals from. Draws come from the current pile until it is empty, then from
/// the next; pushed-back cards go to the current pile; the index never moves back.
/// </summary>
public class GameCardPiles
{
    public List<Deck> cardDecks = [];
    public int deckIDCounter;
    public int currentDeckIndex;

    public Deck? currentDeckInUse =>
        cardDecks == null || currentDeckIndex < 0 || currentDeckIndex >= cardDecks.Count ? null : cardDecks[currentDeckIndex];

    /// <summary>A pile of <paramref name="deckCountPerPile"/> full decks, shuffled as a whole.</summary>
    public void addPile(int deckCountPerPile)
    {
        var id = deckIDCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
        deckIDCounter++;
        var pile = new Deck(id);
        for (var i = 0; i < deckCountPerPile; i++)
        {
            pile.addCards(Deck.createNormalPlayingCardsDeck(id, true).cards);
        }
        pile.shuffleCards();
        cardDecks ??= [];
        cardDecks.Add(pile);
    }

    /// <summary>Moves on by exactly one pile when the current one is empty and is not the last.</summary>
    public void setCorrectCardDeckIndex()
    {
        if (currentDeckIndex < 0)
        {
            currentDeckIndex = 0;
        }
        var current = currentDeckInUse;
        if (current != null && current.isDeckEmpty() && currentDeckIndex < cardDecks.Count - 1)
        {
            currentDeckIndex++;
        }
    }

    public ICard? retrieveTopCardFromCurrentDeckAndRemove(Card? cardDetails = null)
    {
        if (cardDecks == null || cardDecks.Count == 0)
        {
            return null;
        }
        setCorrectCardDeckIndex();
        return currentDeckInUse?.retrieveTopCardFromDeckAndRemove(cardDetails);
    }

    public void shuffleCurrentDeckInUse() => currentDeckInUse?.shuffleCards();
}
