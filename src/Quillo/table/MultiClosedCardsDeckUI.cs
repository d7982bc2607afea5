using Quillo.cards;
using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>The multiples section: one holder per pile, each an open card with its closed cards peeking out.</summary>
public class MultiClosedCardsDeckUI : Component
{
    public DeckHorizontalLayoutUI? deckLayoutUI;
    private List<MultiCardDeck>? _multiClosedCardsDeck;
    private List<Deck>? _decks;

    /// <summary>Setting the piles rebuilds the row, fitting every card view into its holder.</summary>
    public List<MultiCardDeck>? multiClosedCardsDeck
    {
        get => _multiClosedCardsDeck;
        set
        {
            _multiClosedCardsDeck = value;
            _decks = value == null ? null : [.. value];
            createUI();
        }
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
