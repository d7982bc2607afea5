using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;

namespace Quillo.table;

/// <summary>
/// One slot of the table: one card, or one pile of the multiples section with its closed cards peeking
/// out to the right of the open one.
/// </summary>
public class DeckIndividualCardHolderUI : Component
{
    /// <summary>How far each further closed card of a multiples pile peeks out to the right.</summary>
    public const float HIDDEN_CARD_PEEK_OFFSET = 30f;

    public SceneObject? playingCardParentGOMain;
    public SceneObject? playingCardParentGO1Hidden;
    public SceneObject? playingCardParentGO2Hidden;
    public Graphic? transparentBackground;
    public AspectRatioFitter? aspectRatioFitter;
    private Card? _card;
    private Deck? _deck;

    public Card? card
    {
        get => _card;
        set
        {
            _card = value;
            _deck = null;
        }
    }

    public Deck? deck
    {
        get => _deck;
        set
        {
            _deck = value;
            _card = null;
        }
    }

    public void createUI(bool resetExistingCardUI)
    {
        clearUIHolderAndPushObjectsIntoPool();
        if (_card != null)
        {
            handleCardUI(_card, playingCardParentGOMain, resetExistingCardUI);
            return;
        }
        switch (_deck)
        {
            case SingleCardDeck single:
                handleCardUI(single.singleCard as Card, playingCardParentGOMain, resetExistingCardUI);
                break;
            case MultiCardDeck multiple:
                handleCardUI(multiple.mainCard as Card, playingCardParentGOMain, resetExistingCardUI);
                for (var k = 0; k < multiple.cards.Count; k++)
                {
                    var parent = k == 0 ? playingCardParentGO1Hidden : playingCardParentGO2Hidden;
                    handleCardUI(multiple.cards[k] as Card, parent, resetExistingCardUI);
                    peek(parent, (k + 1) * HIDDEN_CARD_PEEK_OFFSET);
                }
                break;
        }
    }

    /// <summary>
    /// Puts the card's view under the parent and binds it; returns the view's element. The card keeps its
    /// own view when that view is alive and still bound to it (a pooled view may since show another card).
    /// </summary>
    public SceneObject? handleCardUI(Card? card, SceneObject? playingCardParentGO, bool resetExistingCardUI)
    {
        if (card == null)
        {
            return null;
        }
        SceneObject? element;
        if (CardUI.viewOf(card) is { } existing)
        {
            element = existing.Owner;
            element.SetActive(true);
            element.RectTransform?.SetParent(playingCardParentGO?.RectTransform, keepWorldPosition: true);
            if (resetExistingCardUI)
            {
                BaseObjectPool.resetRectTransform(element.RectTransform);
            }
        }
        else
        {
            element = PlayingCardObjectPool.retrievePlayingCardObjectFromPool(playingCardParentGO);
        }
        PlayingCardObjectPool.removePlayingCardObjectFromPool(element);
        var view = element?.GetComponent<CardUI>();
        if (view != null)
        {
            view.card = card;
            card.connectedCardUI = view;
        }
        return element;
    }

    public void clearUIHolderAndPushObjectsIntoPool()
    {
        PlayingCardObjectPool.putAllPlayingCardChildObjectsBackIntoPool(playingCardParentGOMain);
        PlayingCardObjectPool.putAllPlayingCardChildObjectsBackIntoPool(playingCardParentGO1Hidden);
        PlayingCardObjectPool.putAllPlayingCardChildObjectsBackIntoPool(playingCardParentGO2Hidden);
    }

    private static void peek(SceneObject? parent, float offset)
    {
        var rect = parent?.RectTransform;
        if (rect != null)
        {
            rect.OffsetMin = new Vector2(offset, rect.OffsetMin.Y);
            rect.OffsetMax = new Vector2(offset, rect.OffsetMax.Y);
        }
    }
}
