/*
 * Lays out the lower half of the card sheet from a given top edge, moving down block by block: two
 * player piles, then multiples beside singles, then four closed pile strips in two rows. Each
 * block gets a caption and an area from SheetLayout, a view from a template, and then its deck.
 * The piles, multiples and singles draw from one shared CardSource, so the order of those calls
 * decides which cards appear where; the strips make their own piles.
 */
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.table;
using Quillo.templates;

namespace Quillo.tools;

/// <summary>
/// The table part of the card sheet: a player's pile of 5 and one of 9 cards, a multiples row with its
/// closed cards peeking out, a singles row, and the closed pile strip with 1, 2, 3 and 6 piles.
/// </summary>
public static class CardSheetTable
{
    private const float MARGIN = 30f;
    private const float CAPTION = 44f;
    /// <summary>
    /// Two equal columns with three margins: left edge, middle and right edge.
    /// </summary>
    private static readonly float columnWidth = (Canvas.ReferenceWidth - 3f * MARGIN) / 2f;

    public static void build(SceneObject root, float top)
    {
        var cards = new CardSource();
        float left = MARGIN, right = 2f * MARGIN + columnWidth;
        // Room for two rows of cards, each card a fifth of the column wide, plus 8 units. With a
        // column of 500 and a ratio of 0.8, a card is 100 by 125 and the pile gets 258.
        var pileHeight = 2f * columnWidth / 5f / CardTemplate.ASPECT_RATIO + 8f;
        playerPile(root, "Player's pile, 5 cards", left, top, pileHeight, cards.take(5, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK));
        playerPile(root, "Player's pile, 9 cards", right, top, pileHeight, cards.take(9, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK));
        top += CAPTION + pileHeight + 24f;

        // The multiples take the wider share: their closed cards peek out to the right of each pile.
        var rowHeight = columnWidth / 5f / CardTemplate.ASPECT_RATIO + 8f;
        // Singles get the remaining 0.4 of the same width, since singlesWidth runs from
        // singlesLeft to the right margin.
        var multiplesWidth = (Canvas.ReferenceWidth - 3f * MARGIN) * 0.6f;
        var singlesLeft = 2f * MARGIN + multiplesWidth;
        var singlesWidth = Canvas.ReferenceWidth - MARGIN - singlesLeft;
        SheetLayout.caption(root, "Multiples", left, top, multiplesWidth);
        var multiples = TableSectionTemplates.multiples(SheetLayout.place(root, "Multiples Area", left, top + CAPTION, multiplesWidth, rowHeight).Owner);
        multiples.multiClosedCardsDeck = [cards.multiple(2), cards.multiple(2), cards.multiple(1)];
        SheetLayout.caption(root, "Singles", singlesLeft, top, singlesWidth);
        var singles = TableSectionTemplates.singles(SheetLayout.place(root, "Singles Area", singlesLeft, top + CAPTION, singlesWidth, rowHeight).Owner);
        singles.singleCardsDeck = [cards.single(), cards.single(), cards.single()];
        top += CAPTION + rowHeight + 24f;

        // Shares out the height that is left. Two captions, two strips and the gap of 10 between
        // the rows end 30 units above the canvas's bottom, so anything added higher up makes the
        // strips lower.
        var stripHeight = (Canvas.ReferenceHeight - top - 2f * CAPTION - 40f) / 2f;
        int[] pileCounts = [1, 2, 3, 6];
        for (var i = 0; i < pileCounts.Length; i++)
        {
            var x = i % 2 == 0 ? left : right;
            // Integer division gives the row: indexes 0 and 1 are in the first, 2 and 3 in the
            // second.
            var y = top + (i / 2) * (CAPTION + stripHeight + 10f);
            strip(root, pileCounts[i], x, y, stripHeight);
        }
    }

    private static void playerPile(SceneObject root, string caption, float x, float top, float height, Deck deck)
    {
        SheetLayout.caption(root, caption, x, top, columnWidth);
        var pile = TableSectionTemplates.playerPile(SheetLayout.place(root, caption, x, top + CAPTION, columnWidth, height).Owner);
        // The deck is set first, so that createUI runs with the cards in place.
        pile.cardsDeck = deck;
        pile.createUI(true);
    }

    private static void strip(SceneObject root, int piles, float x, float top, float height)
    {
        SheetLayout.caption(root, piles == 1 ? "1 closed pile" : $"{piles} closed piles", x, top, columnWidth);
        var area = SheetLayout.place(root, $"Strip of {piles}", x, top + CAPTION, columnWidth, height);
        var strip = ClosedPilesStripTemplate.build(area.Owner).GetComponent<GameCardDecksUI>();
        if (strip == null)
        {
            // Without the component, the caption and the empty area stay on the sheet.
            return;
        }
        BaseObjectPool.resetRectTransform(strip.RectTransform);
        var model = new GameCardPiles();
        for (var i = 0; i < piles; i++)
        {
            model.addPile(1);
            var pile = model.cardDecks[^1];
            // Cuts cards from the front so that pile i keeps its last i + 2: the first keeps 2,
            // the sixth 7. A pile must hold at least that many, or the count to remove turns
            // negative and RemoveRange throws.
            pile.cards.RemoveRange(0, pile.cards.Count - (i + 2));
        }
        // Assigned after the loop, so the strip receives piles that already have their final
        // counts.
        strip.gameCardDecks = model;
    }

    /// <summary>Hands out the cards of one deck in turn, each marked with the section it is shown in.</summary>
    private sealed class CardSource
    {
        // A fixed order, stepping through the suits, so that every run shows the same sheet.
        private const int STRIDE = 7;
        private readonly Deck deck = Deck.createNormalPlayingCardsDeck("SHEET", shuffle: false);
        /// <summary>
        /// Counts the cards handed out so far, across all sections.
        /// </summary>
        private int next;

        public Deck take(int count, CARD_STATUS status)
        {
            var taken = new Deck(GameController.PLAYER_DECK_ID);
            for (var i = 0; i < count; i++)
            {
                taken.addCard(card(status));
            }
            return taken;
        }

        public SingleCardDeck single()
        {
            var slot = new SingleCardDeck(GameController.SINGLES_DECK_ID);
            slot.addCard(card(CARD_STATUS.CURRENTLY_IN_SINGLES_DECK));
            return slot;
        }

        public MultiCardDeck multiple(int closed)
        {
            // The main card is drawn before the closed ones, so a pile uses closed + 1 cards of
            // the sequence.
            var pile = new MultiCardDeck(GameController.MULTIPLES_DECK_ID) { mainCard = card(CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK) };
            for (var i = 0; i < closed; i++)
            {
                var hidden = card(CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK);
                hidden.isClosed = true;
                pile.addCard(hidden);
            }
            return pile;
        }

        private Card card(CARD_STATUS status)
        {
            // Steps 7 places at a time and wraps round: positions 0, 7, 14 and so on to 49, then
            // 56 % 52 = 4. As 7 and 52 share no factor, 52 draws pass without a repeat, and the
            // sheet takes 25. Cards are not removed, so a later draw would return the same object
            // and overwrite its status.
            var drawn = (Card)deck.cards[next++ * STRIDE % deck.cards.Count];
            drawn.cardStatus = status;
            return drawn;
        }
    }
}
