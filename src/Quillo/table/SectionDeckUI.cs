using Quillo.cards;
using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>A section of the table shown as one row of holders, one per deck of the section.</summary>
public abstract class SectionDeckUI<TDeck> : Component where TDeck : Deck
{
    public DeckHorizontalLayoutUI? deckLayoutUI;
    private List<Deck>? _decks;

    /// <summary>Rebuilds the row for <paramref name="decks"/>, fitting every card view into its holder.</summary>
    protected void showDecks(List<TDeck>? decks)
    {
        _decks = decks == null ? null : [.. decks];
        createUI();
    }

    public void createUI()
    {
        if (deckLayoutUI == null)
        {
            return;
        }
        deckLayoutUI.multipleDecks = _decks;
        deckLayoutUI.createUI(true);
    }

    public DeckIndividualCardHolderUI? getHolderUIForCard(Card? c) => deckLayoutUI?.getHolderUIForCard(c);

    public void clearAllAndPushObjectsIntoPool() => deckLayoutUI?.clearLayoutAndPushObjectsIntoPool();
}
