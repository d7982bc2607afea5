/*
 * Lays out a row by taking one pooled holder per card or deck, binding it and letting it build its
 * card views. Set cardsDeck or multipleDecks first, then call createUI, which returns the old
 * holders to the pool and fills cardHolderUIList in display order. Other code finds a card's place
 * through getHolderUIForCard.
 */
using Quillo.cards;
using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>One row of up to five holders side by side: one per card of a deck, or one per deck of a list.</summary>
public class DeckHorizontalLayoutUI : Component
{
    public const int MAX_HOLDERS_IN_ROW = 5;

    public SceneObject? layoutParent;
    private Deck? _cardsDeck;
    private List<Deck>? _multipleDecks;
    public List<DeckIndividualCardHolderUI> cardHolderUIList = [];

    /// <summary>
    /// Stores the deck only; the row changes at the next createUI.
    /// </summary>
    public Deck? cardsDeck
    {
        get => _cardsDeck;
        set => _cardsDeck = value;
    }

    public List<Deck>? multipleDecks
    {
        get => _multipleDecks;
        set => _multipleDecks = value;
    }

    /// <summary>Rebuilds the holders; nothing, or more than five entries, shows no holder at all.</summary>
    public void createUI(bool resetExistingCardUI)
    {
        // Holders go back with their card views still inside. A holder empties itself when it is
        // built again, and a card still bound to its view gets that same view back.
        clearLayoutAndPushObjectsIntoPool(false);
        cardHolderUIList = [];
        var cardCount = _cardsDeck?.cards?.Count ?? 0;
        var deckCount = _multipleDecks?.Count ?? 0;
        // Cards take precedence, but only when their count fits: with six cards and three decks
        // the decks are shown, with six cards and no decks the row stays empty.
        if (cardCount is >= 1 and <= MAX_HOLDERS_IN_ROW)
        {
            foreach (var card in _cardsDeck!.cards)
            {
                addHolder(resetExistingCardUI, holder => holder.card = card as Card);
            }
        }
        else if (deckCount is >= 1 and <= MAX_HOLDERS_IN_ROW)
        {
            foreach (var deck in _multipleDecks!)
            {
                addHolder(resetExistingCardUI, holder => holder.deck = deck);
            }
        }
    }

    public DeckIndividualCardHolderUI? getHolderUIForCard(Card? c)
    {
        if (c == null)
        {
            return null;
        }
        foreach (var holder in cardHolderUIList)
        {
            // Matches the very same card object, not an equal one, so two cards of the same rank
            // and suit are kept apart.
            if (ReferenceEquals(holder.card, c) || holderDeckContains(holder.deck, c))
            {
                return holder;
            }
        }
        return null;
    }

    public void clearLayoutAndPushObjectsIntoPool(bool clearHolderPlayingCards = true)
    {
        foreach (var holder in cardHolderUIList)
        {
            if (clearHolderPlayingCards)
            {
                holder.clearUIHolderAndPushObjectsIntoPool();
            }
            DeckIndividualCardHolderObjectPool.putDeckIndividualCardHolderObjectBackInPool(holder.Owner);
        }
        cardHolderUIList.Clear();
    }

    private void addHolder(bool resetExistingCardUI, Action<DeckIndividualCardHolderUI> bind)
    {
        var element = DeckIndividualCardHolderObjectPool.retrieveDeckIndividualCardHolderObjectFromPool(layoutParent);
        var holder = element?.GetComponent<DeckIndividualCardHolderUI>();
        // With no pool, no template or no holder component the entry is skipped, so the row can
        // have fewer holders than entries.
        if (holder == null)
        {
            return;
        }
        // Binding must come first, because the holder's createUI reads its card or deck to know
        // what to show.
        bind(holder);
        holder.createUI(resetExistingCardUI);
        cardHolderUIList.Add(holder);
    }

    private static bool holderDeckContains(Deck? deck, Card c)
    {
        if (deck == null)
        {
            return false;
        }
        // The main card is tested on its own because holders draw it separately from the pile's
        // cards list.
        if (deck is MultiCardDeck multiple && ReferenceEquals(multiple.mainCard, c))
        {
            return true;
        }
        return deck.cards?.Any(card => ReferenceEquals(card, c)) ?? false;
    }
}
