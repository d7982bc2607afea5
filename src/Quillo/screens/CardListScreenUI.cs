/*
 * Lays a deck out over four suit rows and then has the rows draw themselves. setupUI looks up each
 * suit and rank in the deck, rowFor picks the row, and setCardInAppropriateCardList hands the
 * deck's own card object to the matching cell.
 */
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.shell;

namespace Quillo.screens;

/// <summary>The card tracker: all 52 cards of one closed pile, a row per suit and a column per rank, with every card already used in a hand marked.</summary>
public class CardListScreenUI : InformationOverlayScreen
{
    public CardListSuit? heartCards;
    public CardListSuit? diamondCards;
    public CardListSuit? clubCards;
    public CardListSuit? spadeCards;
    public SceneObject? cardListGO;

    private static readonly SUIT[] suitOrder = [SUIT.HEARTS, SUIT.DIAMONDS, SUIT.CLUBS, SUIT.SPADES];

    public void setupUI(Deck? deck)
    {
        if (deck == null)
        {
            return;
        }
        foreach (var rank in Enum.GetValues<RANK>())
        {
            foreach (var suit in suitOrder)
            {
                if (deck.getCardForSuitAndRank(suit, rank) is { } card)
                {
                    setCardInAppropriateCardList(card, rowFor(suit));
                }
            }
        }
        // Must follow the loops: each cell reads its card while drawing, so an earlier call would
        // show the previous cards.
        heartCards?.setupUI();
        spadeCards?.setupUI();
        clubCards?.setupUI();
        diamondCards?.setupUI();
    }

    public void setCardInAppropriateCardList(Card c, CardListSuit? cardListSuit)
    {
        // A row that is not set, or a rank without a cell, drops the card silently.
        if (cardListSuit?.cellFor(c.rank) is { } cell)
        {
            cell.card = c;
        }
    }

    protected override void closeOverlay(ScreenManager screens, float duration, bool playSound) => screens.closeCardListScreen(duration, playSound);

    private CardListSuit? rowFor(SUIT suit) => suit switch
    {
        SUIT.HEARTS => heartCards,
        SUIT.DIAMONDS => diamondCards,
        SUIT.CLUBS => clubCards,
        _ => spadeCards,
    };
}
