using Quillo.cards;
using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>The singles section: one holder per single-card slot.</summary>
public class SingleCardsDeckUI : Component
{
    public DeckHorizontalLayoutUI? deckLayoutUI;
    private List<SingleCardDeck>? _singleCardsDeck;
    private List<Deck>? _decks;

    /// <summary>Setting the slots rebuilds the row, fitting every card view into its holder.</summary>
    public List<SingleCardDeck>? singleCardsDeck
    {
        get => _singleCardsDeck;
        set
        {
            _singleCardsDeck = value;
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
