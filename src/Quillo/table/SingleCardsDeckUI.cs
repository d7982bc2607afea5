using Quillo.cards;

namespace Quillo.table;

/// <summary>The singles section: one holder per single-card slot.</summary>
public class SingleCardsDeckUI : SectionDeckUI<SingleCardDeck>
{
    private List<SingleCardDeck>? _singleCardsDeck;

    /// <summary>Setting the slots rebuilds the row, fitting every card view into its holder.</summary>
    public List<SingleCardDeck>? singleCardsDeck
    {
        get => _singleCardsDeck;
        set
        {
            _singleCardsDeck = value;
            showDecks(value);
        }
    }
}
