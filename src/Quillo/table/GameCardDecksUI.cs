using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;

namespace Quillo.table;

/// <summary>
/// The strip of closed piles: up to three pile views filled from the right, and a "+" count of the piles
/// that do not fit.
/// </summary>
public class GameCardDecksUI : Component
{
    public SceneObject? cardDeck1;
    public SceneObject? cardDeck2;
    public SceneObject? cardDeck3;
    public ClosedCardsDeckUI? cardDeckUI1;
    public ClosedCardsDeckUI? cardDeckUI2;
    public ClosedCardsDeckUI? cardDeckUI3;
    public RichTextLabel? additionalDecksCountTextGUI;
    private GameCardPiles? _gameCardDecks;

    public GameCardPiles? gameCardDecks
    {
        get => _gameCardDecks;
        set
        {
            _gameCardDecks = value;
            setupUI();
        }
    }

    /// <summary>
    /// Shows the piles in the slots. A slot that is hidden, or shown with no pile, holds no deck, so that a
    /// lookup by deck id never finds a pile of an earlier game.
    /// </summary>
    public void setupUI()
    {
        cardDeck1?.SetActive(false);
        cardDeck2?.SetActive(false);
        cardDeck3?.SetActive(false);
        setAdditionalCount("");
        var piles = _gameCardDecks?.cardDecks;
        if (piles == null || piles.Count == 0)
        {
            show(null, null, null);
            return;
        }
        var first = 0;
        if (piles.Count >= 4)
        {
            while (first < piles.Count && piles[first].isDeckEmpty())
            {
                first++;
            }
            if (first == piles.Count)
            {
                first = 0;
            }
        }
        var remaining = piles.Count - first;
        switch (remaining)
        {
            case 1:
                show(null, null, piles[first]);
                break;
            case 2:
                show(null, piles[first], piles[first + 1]);
                break;
            case 3:
                show(piles[first], piles[first + 1], piles[first + 2]);
                break;
            default:
                show(piles[first], piles[first + 1], null);
                cardDeck3?.SetActive(true);
                setAdditionalCount("+" + (remaining - 2));
                break;
        }
    }

    public void updateAllUI()
    {
        cardDeckUI1?.setupUI(0);
        cardDeckUI2?.setupUI(0);
        cardDeckUI3?.setupUI(0);
    }

    public ClosedCardsDeckUI? getClosedPileForCard(Card? c) => c == null ? null : pileWithId(c.deckId);

    public ClosedCardsDeckUI? getClosedPileForDeck(Deck? d) => d == null ? null : pileWithId(d.deckID);

    public void pushHolderPlayingCardObjectsIntoPool()
    {
        cardDeckUI1?.pushHolderPlayingCardObjectsIntoPool();
        cardDeckUI2?.pushHolderPlayingCardObjectsIntoPool();
        cardDeckUI3?.pushHolderPlayingCardObjectsIntoPool();
    }

    private ClosedCardsDeckUI? pileWithId(string id)
    {
        foreach (var view in new[] { cardDeckUI1, cardDeckUI2, cardDeckUI3 })
        {
            if (view?.deck != null && view.deck.deckID == id)
            {
                return view;
            }
        }
        return null;
    }

    // Each slot with a pile is shown with it; the others keep no deck.
    private void show(Deck? pile1, Deck? pile2, Deck? pile3)
    {
        assign(cardDeck1, cardDeckUI1, pile1);
        assign(cardDeck2, cardDeckUI2, pile2);
        assign(cardDeck3, cardDeckUI3, pile3);
    }

    private static void assign(SceneObject? slot, ClosedCardsDeckUI? view, Deck? pile)
    {
        if (view != null)
        {
            view.deck = pile;
        }
        if (pile != null)
        {
            slot?.SetActive(true);
        }
    }

    private void setAdditionalCount(string text)
    {
        if (additionalDecksCountTextGUI != null)
        {
            additionalDecksCountTextGUI.Text = text;
        }
    }
}
