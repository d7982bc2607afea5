namespace Quillo.cards;

/// <summary>Which open cards the player has selected, kept per section in order of selection.</summary>
public class SelectedCards
{
    /// <summary>One flag for the whole program: while false, taps change no selection.</summary>
    public static bool isSelectionAllowedFlag = true;

    public List<Card> selectedPlayerDeckCards = [];
    public List<Card> selectedSingleCardDeckCards = [];
    public List<Card> selectedMultiClosedCardDeckCards = [];
    private readonly List<Card> _allSelectedCards = [];

    /// <summary>Player's pile first, then singles, then multiples; always the same list object.</summary>
    public List<Card> allSelectedCards => _allSelectedCards;

    /// <summary>Leaves the cards' own selected marks alone.</summary>
    public void reset()
    {
        selectedPlayerDeckCards.Clear();
        selectedSingleCardDeckCards.Clear();
        selectedMultiClosedCardDeckCards.Clear();
        _allSelectedCards.Clear();
    }

    public void onCardSelectionToggled(Card? card)
    {
        if (card == null || !isSelectionAllowedFlag)
        {
            return;
        }
        var sectionList = listForSection(card.cardStatus);
        if (sectionList != null)
        {
            var index = indexOfCard(sectionList, card);
            if (card.isSelected && index < 0)
            {
                sectionList.Add(card);
            }
            else if (!card.isSelected && index >= 0)
            {
                sectionList.RemoveAt(index);
            }
        }
        _allSelectedCards.Clear();
        _allSelectedCards.AddRange(selectedPlayerDeckCards);
        _allSelectedCards.AddRange(selectedSingleCardDeckCards);
        _allSelectedCards.AddRange(selectedMultiClosedCardDeckCards);
    }

    private List<Card>? listForSection(CARD_STATUS status) => status switch
    {
        CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK => selectedPlayerDeckCards,
        CARD_STATUS.CURRENTLY_IN_SINGLES_DECK => selectedSingleCardDeckCards,
        CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK => selectedMultiClosedCardDeckCards,
        _ => null,
    };

    private static int indexOfCard(List<Card> list, Card card)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], card))
            {
                return i;
            }
        }
        return -1;
    }
}
