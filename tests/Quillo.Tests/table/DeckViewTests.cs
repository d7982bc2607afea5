/*
 * Checks the views that lay out several cards: the player's pile, singles, multiples, closed
 * piles, the strip of closed piles and the sizer that gives rows a common height. Sections are
 * built from their templates on the canvas of a TableScene, given a deck, and then examined
 * through their holders. Card views and holders come from static pools and are linked with their
 * cards in both directions, so several tests follow a view through pool, slot and card. Helpers at
 * the end build the decks with the card status each section expects.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.table;
using Quillo.templates;

namespace Quillo.Tests.table;

[Collection(SceneCollection.Name)]
public sealed class DeckViewTests
{
    private readonly TableScene table = new();

    /// <summary>
    /// Up to 5 cards go into the middle row alone. From 6 on it is empty and the upper row takes
    /// half, rounded up: 6 gives 3 and 3, 9 gives 5 and 4. An eleventh card gets no place, so 11
    /// looks like 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(5, 0, 5, 0)]
    [InlineData(6, 3, 0, 3)]
    [InlineData(9, 5, 0, 4)]
    [InlineData(10, 5, 0, 5)]
    [InlineData(11, 5, 0, 5)]
    public void ThePlayersPileUsesTheMiddleRowUpToHalfItsMaximumAndTwoRowsBeyond(int cards, int upper, int middle, int lower)
    {
        var pile = TableSectionTemplates.playerPile(table.Canvas);
        var deck = playerDeck(cards);
        pile.cardsDeck = deck;

        pile.createUI(true);

        Assert.Equal((upper, middle, lower), (pile.upperDeckLayoutUI!.cardHolderUIList.Count, pile.middleDeckLayoutUI!.cardHolderUIList.Count, pile.lowerDeckLayoutUI!.cardHolderUIList.Count));
        Assert.Equal((upper > 0, middle > 0, lower > 0), (pile.upperRow!.ActiveSelf, pile.middleRow!.ActiveSelf, pile.lowerRow!.ActiveSelf));
        for (var i = 0; i < cards; i++)
        {
            var card = (Card)deck.cards[i];
            var holder = pile.getHolderUIForCard(card);
            // Cards past the maximum stay in the deck but have no holder, so the lookup must
            // return null for them.
            Assert.Equal(i < GameController.MAX_CARDS_IN_PLAYERS_DECK, holder != null);
            if (holder != null)
            {
                Assert.Same(card, holder.card);
                // The view must hang under the very holder the lookup returns, so that card, view
                // and holder agree.
                Assert.Same(holder.playingCardParentGOMain, ((CardUI)card.connectedCardUI!).Owner.Parent);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlacingACardThatHasAViewReusesItKeptWhereItIsOrFittedIntoTheSlot(bool reset)
    {
        var card = TableScene.card(SUIT.HEARTS, RANK.RANK_6);
        var slot = DeckIndividualCardHolderObjectPool.retrieveDeckIndividualCardHolderObjectFromPool(table.Canvas)!.GetComponent<DeckIndividualCardHolderUI>()!;
        slot.RectTransform!.AnchorMin = slot.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        slot.RectTransform.SizeDelta = new Vector2(200f, 288f);
        var view = PlayingCardObjectPool.retrievePlayingCardObjectFromPool(table.Canvas)!.GetComponent<CardUI>()!;
        view.card = card;
        // The link has to run both ways, from view to card above and from card to view here, for
        // the placement to recognise the view as this card's.
        card.connectedCardUI = view;
        var flying = view.RectTransform!;
        flying.AnchorMin = flying.AnchorMax = Vector2.Zero;
        flying.SizeDelta = new Vector2(150f, 216f);
        // An arbitrary spot away from the slot, which shows afterwards whether the view was moved.
        flying.Position = new Vector2(123f, 456f);
        // The view goes back to the pool while still linked to its card. Placement must reuse this
        // same view and also take it out of the pool, or the pool could hand it to another card
        // while it is on the table.
        PlayingCardObjectPool.putPlayingCardObjectBackInPool(view.Owner);

        var placed = slot.handleCardUI(card, slot.playingCardParentGOMain, reset);

        Assert.Same(view.Owner, placed);
        Assert.True(placed!.ActiveSelf);
        Assert.Same(slot.playingCardParentGOMain, placed.Parent);
        Assert.DoesNotContain(placed, PlayingCardObjectPool.currentObjectPool!.objectPool);
        // With reset the view is fitted to the slot's position; without it the view changes parent
        // but stays at (123, 456) on the table.
        var expected = reset ? slot.playingCardParentGOMain!.RectTransform!.Position : new Vector2(123f, 456f);
        Assert.True(Vector2.Distance(expected, flying.Position) < 0.01f, $"at {flying.Position}, expected {expected}");
    }

    [Fact]
    public void AMultiplesPileShowsItsClosedCardsPeekingThirtyAndSixtyUnitsRight()
    {
        var multiples = TableSectionTemplates.multiples(table.Canvas);
        var pile = new MultiCardDeck("M0") { mainCard = TableScene.card(SUIT.CLUBS, RANK.RANK_K, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK) };
        pile.addCard(new Card(SUIT.SPADES, RANK.RANK_3) { isClosed = true });
        pile.addCard(new Card(SUIT.HEARTS, RANK.RANK_3) { isClosed = true });

        // Assigning the list lays out the section, so the pile must be complete before this.
        multiples.multiClosedCardsDeck = [pile];

        var holder = Assert.Single(multiples.deckLayoutUI!.cardHolderUIList);
        // Both offsets move by the same amount, which shifts the hidden card to the right without
        // changing its width.
        Assert.Equal(30f, holder.playingCardParentGO1Hidden!.RectTransform!.OffsetMin.X);
        Assert.Equal(30f, holder.playingCardParentGO1Hidden.RectTransform.OffsetMax.X);
        Assert.Equal(60f, holder.playingCardParentGO2Hidden!.RectTransform!.OffsetMin.X);
        Assert.Equal(60f, holder.playingCardParentGO2Hidden.RectTransform.OffsetMax.X);
        var main = holder.playingCardParentGOMain!.RectTransform!;
        Assert.Equal(30f, holder.playingCardParentGO1Hidden.RectTransform.Position.X - main.Position.X, 3);
        Assert.Equal(60f, holder.playingCardParentGO2Hidden.RectTransform.Position.X - main.Position.X, 3);
        Assert.True(((CardUI)((Card)pile.cards[1]).connectedCardUI!).isClosed);
        // A closed card under the main one has no holder of its own; looking it up leads to the
        // holder of the whole pile.
        Assert.Same(holder, multiples.getHolderUIForCard((Card)pile.cards[1]));
        Assert.Same(holder, multiples.getHolderUIForCard((Card)pile.mainCard));
    }

    [Fact]
    public void ARowOfMoreThanFiveEntriesShowsNoHolders()
    {
        var singles = TableSectionTemplates.singles(table.Canvas);

        singles.singleCardsDeck = [.. Enumerable.Range(0, 6).Select(i => single(RANK.RANK_2 - i))];

        // One entry more than five leaves the row empty altogether; the first five are not shown
        // in its place.
        Assert.Empty(singles.deckLayoutUI!.cardHolderUIList);
        Assert.Null(singles.getHolderUIForCard((Card)singles.singleCardsDeck[0].singleCard!));
    }

    [Fact]
    public void ClearingASectionReturnsItsHoldersAndCardViewsToThePools()
    {
        var singles = TableSectionTemplates.singles(table.Canvas);
        singles.singleCardsDeck = [single(RANK.RANK_4), single(RANK.RANK_5)];
        // Counted after the two cards are laid out, so the increase of two in each pool comes from
        // the clearing alone.
        var freeCards = PlayingCardObjectPool.currentObjectPool!.objectPool.Count;
        var freeHolders = DeckIndividualCardHolderObjectPool.currentObjectPool!.objectPool.Count;

        singles.clearAllAndPushObjectsIntoPool();

        Assert.Equal(freeCards + 2, PlayingCardObjectPool.currentObjectPool.objectPool.Count);
        Assert.Equal(freeHolders + 2, DeckIndividualCardHolderObjectPool.currentObjectPool.objectPool.Count);
        Assert.Empty(singles.deckLayoutUI!.cardHolderUIList);
    }

    [Fact]
    public void AViewSinceBoundToAnotherCardIsNotTakenBackByItsFormerCard()
    {
        var first = TableScene.card(SUIT.SPADES, RANK.RANK_9);
        var second = TableScene.card(SUIT.HEARTS, RANK.RANK_9);
        var slot = DeckIndividualCardHolderObjectPool.retrieveDeckIndividualCardHolderObjectFromPool(table.Canvas)!.GetComponent<DeckIndividualCardHolderUI>()!;
        var other = DeckIndividualCardHolderObjectPool.retrieveDeckIndividualCardHolderObjectFromPool(table.Canvas)!.GetComponent<DeckIndividualCardHolderUI>()!;
        var view = slot.handleCardUI(first, slot.playingCardParentGOMain, true)!.GetComponent<CardUI>()!;
        // The view and the second card are linked here while nothing in the test clears the first
        // card's own link. Placing the first card again must therefore look at which card the view
        // shows now, or it would take the view from the second.
        view.card = second;
        second.connectedCardUI = view;

        var taken = slot.handleCardUI(first, other.playingCardParentGOMain, true)!.GetComponent<CardUI>()!;

        Assert.NotSame(view, taken);
        Assert.Same(second, view.card);
        Assert.Same(first, taken.card);
    }

    /// <summary>
    /// The number of backs is cards plus additional, held between 0 and 5: 2 + 4 = 6 shows 5, and 3
    /// - 3 = 0 shows none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 4, 5)]
    [InlineData(7, 0, 5)]
    [InlineData(3, -3, 0)]
    public void AClosedPileShowsOneBackPerCardUpToFive(int cards, int additional, int backs)
    {
        var pile = ClosedPileTemplate.build(table.Canvas).GetComponent<ClosedCardsDeckUI>()!;
        var deck = new Deck("0");
        for (var i = 0; i < cards; i++)
        {
            deck.addCard(TableScene.card(SUIT.SPADES, RANK.RANK_2));
        }
        pile.deck = deck;

        pile.setupUI(additional);

        // Listed in the order in which the backs appear, so that two backs mean topCard and card1.
        bool[] shown = [pile.topCard!.ActiveSelf, pile.card1!.ActiveSelf, pile.card2!.ActiveSelf, pile.card3!.ActiveSelf, pile.card4!.ActiveSelf];
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < backs), shown);
    }

    [Fact]
    public void TappingAPileWithADeckPlaysTheTapAndOnePileWithoutOneDoesNothing()
    {
        var pile = ClosedPileTemplate.build(table.Canvas).GetComponent<ClosedCardsDeckUI>()!;
        table.Host.Step();

        table.Host.Tap(pile.RectTransform!);
        Assert.DoesNotContain("buttonTap", table.Host.Sounds.ClipNames);

        // An empty deck is enough to make the pile respond; what counts is that one is assigned.
        pile.deck = new Deck("0");
        table.Host.Tap(pile.RectTransform!);
        Assert.Single(table.Host.Sounds.ClipNames, "buttonTap");
    }

    /// <summary>
    /// In slotPiles -1 is a hidden slot, -2 the slot that is active without a pile, and other
    /// numbers are indexes of piles. Up to three piles fill the slots from the right. With more,
    /// two are shown and the rest counted: six give +4. Empty piles at the front are skipped, so 0,
    /// 10, 10, 10, 10 shows piles 1 and 2 and +2, but if all four are empty none is skipped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10 }, new[] { -1, -1, 0 }, "")]
    [InlineData(new[] { 10, 10 }, new[] { -1, 0, 1 }, "")]
    [InlineData(new[] { 10, 10, 10 }, new[] { 0, 1, 2 }, "")]
    [InlineData(new[] { 10, 10, 10, 10 }, new[] { 0, 1, -2 }, "+2")]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10 }, new[] { 0, 1, -2 }, "+4")]
    [InlineData(new[] { 0, 0, 10, 10, 10 }, new[] { 2, 3, 4 }, "")]
    [InlineData(new[] { 0, 10, 10, 10, 10 }, new[] { 1, 2, -2 }, "+2")]
    [InlineData(new[] { 0, 0, 0, 0 }, new[] { 0, 1, -2 }, "+2")]
    public void TheStripShowsThePilesFromTheRightAndCountsThoseThatDoNotFit(int[] pileSizes, int[] slotPiles, string count)
    {
        var strip = ClosedPilesStripTemplate.build(table.Canvas).GetComponent<GameCardDecksUI>()!;
        var piles = new GameCardPiles();
        foreach (var size in pileSizes)
        {
            // The pile's index serves as its id and each card carries it, which is what links a
            // card to its pile.
            var pile = new Deck(piles.cardDecks.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            for (var i = 0; i < size; i++)
            {
                pile.addCard(new Card(SUIT.SPADES, RANK.RANK_2) { deckId = pile.deckID });
            }
            piles.cardDecks.Add(pile);
        }

        // Assigning the piles draws the strip, so they are filled beforehand.
        strip.gameCardDecks = piles;

        var slots = new[] { (strip.cardDeck1!, strip.cardDeckUI1!), (strip.cardDeck2!, strip.cardDeckUI2!), (strip.cardDeck3!, strip.cardDeckUI3!) };
        for (var i = 0; i < 3; i++)
        {
            var (slot, view) = slots[i];
            Assert.Equal(slotPiles[i] != -1, slot.ActiveSelf);
            Assert.Same(slotPiles[i] >= 0 ? piles.cardDecks[slotPiles[i]] : null, view.deck);
        }
        Assert.Equal(count, strip.additionalDecksCountTextGUI!.Text);
        // The first slot may be hidden, as with a single pile, so the lookup is tried with the
        // first pile that is really shown.
        var shownPile = piles.cardDecks[slotPiles.First(i => i >= 0)];
        Assert.Same(slots.First(s => s.Item2.deck == shownPile).Item2, strip.getClosedPileForDeck(shownPile));
    }

    [Fact]
    public void APileLookupFindsTheViewByTheCardsDeckIdAndDetachingThePilesEmptiesEverySlot()
    {
        var strip = ClosedPilesStripTemplate.build(table.Canvas).GetComponent<GameCardDecksUI>()!;
        var piles = new GameCardPiles();
        piles.addPile(1);
        piles.addPile(1);
        strip.gameCardDecks = piles;

        // Two piles leave the first slot free and take the second and third, in their own order.
        Assert.Same(strip.cardDeckUI2, strip.getClosedPileForCard((Card)piles.cardDecks[0].cards[0]));
        Assert.Same(strip.cardDeckUI3, strip.getClosedPileForCard((Card)piles.cardDecks[1].cards[0]));
        Assert.Null(strip.getClosedPileForCard(new Card(SUIT.SPADES, RANK.RANK_2) { deckId = "7" }));

        // Detaching must also clear the views' decks; a slot that was only hidden would still
        // answer the lookup below.
        strip.gameCardDecks = null;

        Assert.False(strip.cardDeck2!.ActiveSelf || strip.cardDeck3!.ActiveSelf);
        Assert.Null(strip.getClosedPileForCard((Card)piles.cardDecks[0].cards[0]));
        Assert.False(strip.cardDeckUI3!.topCard!.ActiveSelf);
    }

    /// <summary>
    /// The common height is 500 / 5 / 0.695, about 143.88. A row of 200 shrinks to it, while a row
    /// of 100 is already lower and is not stretched.
    /// </summary>
    [Theory]
    [InlineData(200f, 143.88f)]
    [InlineData(100f, 100f)]
    public void TheFirstSizerSetsTheCommonCardHeightAndTallerRowsShrinkAboutTheirCentre(float height, float expected)
    {
        var row = RectTransform.Create(table.Scene, "Row", table.Host.Canvas.RectTransform);
        row.SizeDelta = new Vector2(500f, height);
        row.AnchoredPosition = new Vector2(10f, 20f);
        var sizer = row.Owner.AddComponent<DeckSizer>();
        // Taken before any frame runs, since the row must shrink evenly to both sides of this
        // point.
        var centre = row.Position;

        table.Host.Step();
        table.Host.Step();

        Assert.True(sizer.isSizeAdjusted);
        Assert.True(DeckSizer.isExpectedHeightCalculated);
        Assert.Equal(500f / 5f / 0.695f, DeckSizer.expectedHeight, 3);
        Assert.Equal(expected, row.Rect.Height, 2);
        Assert.Equal(centre, row.Position);
    }

    [Fact]
    public void ASizerThatDoesNotComputeWaitsForTheCommonHeight()
    {
        var row = RectTransform.Create(table.Scene, "Strip", table.Host.Canvas.RectTransform);
        row.SizeDelta = new Vector2(300f, 400f);
        var sizer = row.Owner.AddComponent<DeckSizer>();
        sizer.calculateExpectedHeight = false;

        table.Host.Step();
        table.Host.Step();
        // With no common height known the sizer keeps waiting, frame after frame, and does not
        // fall back on its own width.
        Assert.False(sizer.isSizeAdjusted);

        // The height and its flag are static and shared by the sizers, so setting them by hand
        // acts like another row having computed them. The next frame brings this row from 400 down
        // to 250.
        DeckSizer.expectedHeight = 250f;
        DeckSizer.isExpectedHeightCalculated = true;
        table.Host.Step();

        Assert.Equal(250f, row.Rect.Height, 2);
    }

    private static Deck playerDeck(int count)
    {
        var deck = new Deck(GameController.PLAYER_DECK_ID);
        // Unshuffled, so that each run deals the same cards.
        var all = Deck.createNormalPlayingCardsDeck("0", shuffle: false);
        for (var i = 0; i < count; i++)
        {
            // Steps through the deck by five and wraps round, which mixes ranks without repeating
            // a card early: in a deck of 52, i = 10 takes index 50 and i = 11 takes 55 - 52 = 3.
            var card = (Card)all.cards[i * 5 % all.cards.Count];
            card.cardStatus = CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK;
            deck.addCard(card);
        }
        return deck;
    }

    /// <summary>
    /// Wraps one card in a deck of its own, as the singles section takes a list of such decks and
    /// not of cards.
    /// </summary>
    private static SingleCardDeck single(RANK rank)
    {
        var deck = new SingleCardDeck(GameController.SINGLES_DECK_ID);
        deck.addCard(TableScene.card(SUIT.DIAMONDS, rank, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK));
        return deck;
    }
}
