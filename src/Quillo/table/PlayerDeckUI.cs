/*
 * Lays out the player's cards over three horizontal rows, of which either the middle one or the
 * upper and lower pair is active. Assigning cardsDeck only stores the deck; createUI must run
 * afterwards, and again after the deck changes, to work out the split and hand each row its deck.
 * Card lookup and clearing then go through the same three rows, any of which may be missing.
 */
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.game;

namespace Quillo.table;

/// <summary>
/// The player's pile: one middle row, or an upper and a lower row once the pile holds more than half of
/// its maximum. Cards beyond the maximum get no holder, which is how the pile shows it has overflowed.
/// </summary>
public class PlayerDeckUI : Component
{
    public static readonly string UPPER_ROW_DECK = "UPPER_ROW_DECK";
    public static readonly string LOWER_ROW_DECK = "LOWER_ROW_DECK";

    public SceneObject? upperRow;
    public SceneObject? lowerRow;
    public SceneObject? middleRow;
    public DeckHorizontalLayoutUI? upperDeckLayoutUI;
    public DeckHorizontalLayoutUI? lowerDeckLayoutUI;
    public DeckHorizontalLayoutUI? middleDeckLayoutUI;
    private Deck? _cardsDeck;
    private Deck? _upperRowDeck;
    private Deck? _lowerRowDeck;
    private Deck? _middleRowDeck;

    public Deck? cardsDeck
    {
        get => _cardsDeck;
        set => _cardsDeck = value;
    }

    public void createUI(bool resetExistingCardUI)
    {
        upperRow?.SetActive(false);
        lowerRow?.SetActive(false);
        middleRow?.SetActive(false);
        _upperRowDeck = null;
        _lowerRowDeck = null;
        _middleRowDeck = null;
        var max = GameController.MAX_CARDS_IN_PLAYERS_DECK;
        var cards = _cardsDeck?.cards ?? [];
        var n = cards.Count;
        if (n > max / 2)
        {
            upperRow?.SetActive(true);
            lowerRow?.SetActive(true);
            // The upper row takes the odd card but is capped at half the maximum. With a maximum
            // of 10, 7 cards split 4 and 3; 12 cards give 5 and 5, leaving the last two out.
            var upperCount = Math.Min((n + 1) / 2, max / 2);
            _upperRowDeck = rowDeck(UPPER_ROW_DECK, cards, 0, upperCount);
            _lowerRowDeck = rowDeck(LOWER_ROW_DECK, cards, upperCount, Math.Min(n, max) - upperCount);
        }
        else if (n > 0)
        {
            middleRow?.SetActive(true);
            _middleRowDeck = _cardsDeck;
        }
        // Rows not in use are rebuilt too, with a null deck, so that none keeps the deck of an
        // earlier layout.
        rebuild(upperDeckLayoutUI, _upperRowDeck, resetExistingCardUI);
        rebuild(middleDeckLayoutUI, _middleRowDeck, resetExistingCardUI);
        rebuild(lowerDeckLayoutUI, _lowerRowDeck, resetExistingCardUI);
    }

    public DeckIndividualCardHolderUI? getHolderUIForCard(Card? c) =>
        upperDeckLayoutUI?.getHolderUIForCard(c) ?? middleDeckLayoutUI?.getHolderUIForCard(c) ?? lowerDeckLayoutUI?.getHolderUIForCard(c);

    public void clearAllAndPushObjectsIntoPool()
    {
        upperDeckLayoutUI?.clearLayoutAndPushObjectsIntoPool();
        middleDeckLayoutUI?.clearLayoutAndPushObjectsIntoPool();
        lowerDeckLayoutUI?.clearLayoutAndPushObjectsIntoPool();
    }

    /// <summary>
    /// Copies a run of cards into a new deck, so a split row does not follow later changes to the
    /// pile, whereas the middle row shares the pile itself. A negative count gives an empty deck.
    /// </summary>
    private static Deck rowDeck(string id, List<ICard> cards, int start, int count)
    {
        var deck = new Deck(id);
        for (var i = start; i < start + Math.Max(0, count); i++)
        {
            deck.addCard(cards[i]);
        }
        return deck;
    }

    private static void rebuild(DeckHorizontalLayoutUI? row, Deck? deck, bool resetExistingCardUI)
    {
        if (row == null)
        {
            return;
        }
        row.cardsDeck = deck;
        row.createUI(resetExistingCardUI);
    }
}
