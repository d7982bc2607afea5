/*
 * Checks Deck and its two special forms, SingleCardDeck and MultiCardDeck. A deck keeps two lists:
 * cards holds what is still in it, with the top at index 0, and allCards records each card added
 * and keeps it after removal. Most tests build a small deck through deckOf, take or add cards, and
 * compare both lists. Bad input, such as a null card, an index out of range or a missing list,
 * must leave the deck usable and not throw.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.Tests.game;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public class DeckTests
{
    public DeckTests() => RulesScene.reset();

    [Fact]
    public void AnUnshuffledDeckGoesSuitBySuitAceFirst()
    {
        var deck = Deck.createNormalPlayingCardsDeck("7", false);
        var cards = deck.cards.Cast<Card>().ToList();

        Assert.Equal(52, cards.Count);
        // Each suit fills 13 places from the ace down to the 2, so spades start at 0, hearts at
        // 13, clubs at 26 and diamonds at 39, and 2♦ is last at index 51.
        Assert.Equal("A♠ K♠ Q♠ J♠ 10♠ 9♠ 8♠ 7♠ 6♠ 5♠ 4♠ 3♠ 2♠", TestCards.describe(cards.Take(13)));
        Assert.Equal("A♥ K♥", TestCards.describe(cards.Skip(13).Take(2)));
        Assert.Equal("A♣", TestCards.describe(cards.Skip(26).Take(1)));
        Assert.Equal("A♦ K♦", TestCards.describe(cards.Skip(39).Take(2)));
        Assert.Equal("2♦", TestCards.describe(cards.Skip(51)));
        Assert.All(cards, card => Assert.Equal("7", card.deckId));
        Assert.Equal(deck.cards, deck.allCards);
    }

    [Fact]
    public void AShuffledDeckHoldsEveryCardOnce()
    {
        // A fixed seed makes the shuffle repeatable, so the comparison with the unshuffled order
        // cannot fail by chance on some runs.
        GameRandom.useSeed(7);
        var cards = Deck.createNormalPlayingCardsDeck("0").cards.Cast<Card>().ToList();

        Assert.Equal(52, cards.Select(card => (card.suit, card.rank)).Distinct().Count());
        Assert.NotEqual(TestCards.describe(Deck.createNormalPlayingCardsDeck("0", false).cards.Cast<Card>()), TestCards.describe(cards));
    }

    [Theory]
    [InlineData("")]
    [InlineData("9♥")]
    [InlineData("9♥ 2♠")]
    public void DecksOfFewerThanThreeCardsKeepTheirOrder(string cards)
    {
        var deck = deckOf(cards);
        var before = deck.cards.ToList();

        // One shuffle of two cards could leave them in place by luck; twenty in a row make a real
        // swap very likely to show.
        for (var i = 0; i < 20; i++)
        {
            deck.shuffleCards();
        }

        Assert.Equal(before, deck.cards);
    }

    [Fact]
    public void ThePatternTakesTheFirstMatchFromTheTop()
    {
        var deck = deckOf("9♥ 2♠ 9♥ 4♦");
        var secondNine = deck.cards[2];
        // Leaves 2♠ 9♥ 4♦, so the first match is now the second nine. The pattern is a separate
        // card object, which means it matches by suit and rank.
        deck.removeCardAtIndex(0);

        Assert.Same(secondNine, deck.retrieveTopCardFromDeckAndRemove(TestCards.card("9♥")));
        Assert.Equal("2♠ 4♦", TestCards.describe(deck.cards.Cast<Card>()));
    }

    [Fact]
    public void APatternNoLongerInTheDeckTakesNothing()
    {
        var deck = deckOf("9♥ 2♠");

        // A pattern without a match returns null and does not fall back to the top card, 9♥.
        Assert.Null(deck.retrieveTopCardFromDeckAndRemove(TestCards.card("9♠")));
        Assert.Equal("9♥ 2♠", TestCards.describe(deck.cards.Cast<Card>()));
        Assert.Null(new Deck("x").retrieveTopCardFromDeckAndRemove());
    }

    [Fact]
    public void TheTopCardIsIndexZero()
    {
        var deck = deckOf("9♥ 2♠");
        var top = deck.cards[0];

        Assert.Same(top, deck.retrieveTopCardFromDeckAndRemove());
        Assert.Single(deck.cards);
        // Taking a card shortens cards to one entry, but allCards still counts both.
        Assert.Equal(2, deck.allCards.Count);
    }

    /// <summary>
    /// For a deck of two, 2 is the first index past the end and -1 the last one before the start;
    /// the extreme values guard against overflow in the range check.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IndexesOutOfRangeChangeNothing(int index)
    {
        var deck = deckOf("9♥ 2♠");

        deck.removeCardAtIndex(index);

        Assert.Null(deck.viewCardAtIndex(index));
        Assert.Equal(2, deck.cards.Count);
    }

    [Fact]
    public void RemovingTakesTheCardObjectNotItsTwin()
    {
        var deck = deckOf("9♥ 9♥");
        var second = deck.cards[1];

        // Removal goes by object identity: the second nine leaves although an equal one stands
        // before it. The new 9♥ and the null that follow remove nothing.
        deck.removeCard(second);
        deck.removeCard(TestCards.card("9♥"));
        deck.removeCard(null!);

        Assert.NotSame(second, Assert.Single(deck.cards));
        Assert.Equal(2, deck.allCards.Count);
    }

    [Fact]
    public void ACardAddedAgainIsListedAgainInAllCards()
    {
        var deck = deckOf("9♥");
        var card = deck.retrieveTopCardFromDeckAndRemove()!;

        deck.addCard(card);

        // Taking the card left its entry in allCards, and adding it appends another without
        // looking for duplicates, so one object is listed twice.
        Assert.Equal([card, card], deck.allCards);
    }

    [Fact]
    public void MissingCardsAndListsAddNothing()
    {
        var deck = deckOf("9♥");

        deck.addCard(null!);
        deck.addCards(null);

        Assert.Single(deck.cards);
        Assert.Single(deck.allCards);
    }

    [Fact]
    public void ADeckFedItsOwnListDoublesOnce()
    {
        var deck = deckOf("9♥ 2♠");

        // The source and the target are the same list, so adding while walking through it would
        // throw or never end. The two cards must become four.
        deck.addCards(deck.cards);

        Assert.Equal(4, deck.cards.Count);
    }

    [Fact]
    public void AMissingCardsListIsAnEmptyDeck()
    {
        var deck = new Deck("x") { cards = null!, allCards = null! };

        Assert.True(deck.isDeckEmpty());
        deck.shuffleCards();
        deck.removeCardAtIndex(0);
        deck.removeCard(TestCards.card("9♥"));
        Assert.Null(deck.viewCardAtIndex(0));
        Assert.Null(deck.retrieveTopCardFromDeckAndRemove());
        Assert.Null(deck.getCardForSuitAndRankFromRemainingCards(SUIT.HEARTS, RANK.RANK_9));
        Assert.Null(deck.getCardForSuitAndRank(SUIT.HEARTS, RANK.RANK_9));

        // Adding must create both lists again when they are null; the calls above only had to cope
        // without them.
        deck.addCard(TestCards.card("9♥"));
        Assert.Single(deck.cards);
        Assert.Single(deck.allCards);
    }

    [Fact]
    public void LookupBySuitAndRankSearchesEveryCardOrTheRemainingOnes()
    {
        var deck = deckOf("9♥ 2♠");
        var nine = deck.retrieveTopCardFromDeckAndRemove();

        Assert.Same(nine, deck.getCardForSuitAndRank(SUIT.HEARTS, RANK.RANK_9));
        Assert.Null(deck.getCardForSuitAndRankFromRemainingCards(SUIT.HEARTS, RANK.RANK_9));
        // The lookup only finds the card; the count below shows that 2♠ is still in the deck
        // afterwards.
        Assert.Same(deck.cards[0], deck.getCardForSuitAndRankFromRemainingCards(SUIT.SPADES, RANK.RANK_2));
        Assert.Single(deck.cards);
    }

    [Fact]
    public void ASinglesSlotHoldsOneCard()
    {
        var slot = new SingleCardDeck("SINGLES_DECK_ID0");
        Assert.Null(slot.singleCard);

        var cards = TestCards.cards("9♥ 2♠ 4♦");
        slot.addCard(cards[0]);
        slot.addCard(cards[1]);
        // A full slot ignores the whole list without an error, just as it ignored the single card
        // before, and neither list grows.
        slot.addCards(cards);

        Assert.Same(cards[0], slot.singleCard);
        Assert.Single(slot.cards);
        Assert.Single(slot.allCards);
    }

    [Fact]
    public void AMultiplesPilesMainCardIsNotAmongItsCards()
    {
        // The main card is held beside the pile, so code that counts or walks through cards has to
        // handle it separately.
        var pile = new MultiCardDeck("MULTIPLES_DECK_ID0") { mainCard = TestCards.card("9♥") };
        pile.addCards(TestCards.cards("2♠ 4♦"));

        Assert.Equal(2, pile.cards.Count);
        Assert.DoesNotContain(pile.mainCard, pile.cards);
    }

    /// <summary>
    /// The leftmost card in the text becomes the top at index 0, and an empty text gives an empty
    /// deck. Going through addCards fills allCards as well as cards.
    /// </summary>
    private static Deck deckOf(string cards)
    {
        var deck = new Deck("test");
        deck.addCards(TestCards.cards(cards));
        return deck;
    }
}
