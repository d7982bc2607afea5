using Quillo.cards;

namespace Quillo.table;

/// <summary>The multiples section: one holder per pile, each an open card with its closed cards peeking out.</summary>
public class MultiClosedCardsDeckUI : SectionDeckUI<MultiCardDeck>
{
    private List<MultiCardDeck>? _multiClosedCardsDeck;

    /// <summary>Setting the piles rebuilds the row, fitting every card view into its holder.</summary>
    public List<MultiCardDeck>? multiClosedCardsDeck
    {
        get => _multiClosedCardsDeck;
        set
        {
            _multiClosedCardsDeck = value;
            showDecks(value);
        }
    }
}
