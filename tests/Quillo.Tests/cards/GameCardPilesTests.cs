/*
 * Checks a row of closed piles that are drawn from one after another. Each test builds piles, with
 * addPile or by filling cardDecks directly, then draws and reads currentDeckIndex to see where the
 * game stands. That index is the state to watch: a draw that finds its pile empty moves it on, and
 * currentDeckInUse follows it.
 */
using Quillo.cards;
using Quillo.Tests.game;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public class GameCardPilesTests
{
    /// <summary>
    /// xUnit creates a new instance for each case, so this runs before each one.
    /// </summary>
    public GameCardPilesTests() => RulesScene.reset();

    [Theory]
    [InlineData(1, 52, 1)]
    [InlineData(2, 104, 2)]
    [InlineData(0, 0, 0)]
    public void APileHoldsItsDecksAndEveryCardCarriesItsId(int decks, int cards, int copiesPerCard)
    {
        var piles = new GameCardPiles();
        // This pile takes the first id, so the pile under test gets id 1 and a fixed or default id
        // would be noticed.
        piles.addPile(1);
        piles.addPile(decks);

        var pile = piles.cardDecks[1];
        Assert.Equal("1", pile.deckID);
        Assert.Equal(2, piles.deckIDCounter);
        // With 0 decks a pile is still added and uses up an id. The two Assert.All checks then
        // pass over nothing, so this count is what tests that case.
        Assert.Equal(cards, pile.cards.Count);
        Assert.All(pile.cards.Cast<Card>(), card => Assert.Equal("1", card.deckId));
        Assert.All(pile.cards.Cast<Card>().GroupBy(card => (card.suit, card.rank)), group => Assert.Equal(copiesPerCard, group.Count()));
    }

    [Fact]
    public void DrawsMoveToTheNextPileOnlyWhenTheCurrentIsEmpty()
    {
        var piles = twoPiles("9♥", "2♠ 4♦");
        var first = piles.cardDecks[0].cards[0];
        var second = piles.cardDecks[1].cards[0];

        Assert.Same(first, piles.retrieveTopCardFromCurrentDeckAndRemove());
        // Taking the last card leaves the index alone. It moves on the next draw, which finds pile
        // 0 empty and takes from pile 1.
        Assert.Equal(0, piles.currentDeckIndex);
        Assert.Same(second, piles.retrieveTopCardFromCurrentDeckAndRemove());
        Assert.Equal(1, piles.currentDeckIndex);
        piles.retrieveTopCardFromCurrentDeckAndRemove();
        Assert.Null(piles.retrieveTopCardFromCurrentDeckAndRemove());
        // Pile 1 is the last one, so the index stays there when it runs dry.
        Assert.Equal(1, piles.currentDeckIndex);
    }

    [Fact]
    public void TheIndexMovesByOnePileAtATime()
    {
        var piles = twoPiles("", "");
        piles.cardDecks.Add(deckOf("5", "9♥"));

        // This draw steps from pile 0 to pile 1, finds that empty too and gives up, although pile
        // 2 holds a card. The next draw steps to pile 2 and gets it.
        Assert.Null(piles.retrieveTopCardFromCurrentDeckAndRemove());
        Assert.Equal(1, piles.currentDeckIndex);
        Assert.NotNull(piles.retrieveTopCardFromCurrentDeckAndRemove());
        Assert.Equal(2, piles.currentDeckIndex);
    }

    [Fact]
    public void PushedBackCardsGoToTheCurrentPile()
    {
        var piles = twoPiles("9♥", "2♠");
        var card = piles.retrieveTopCardFromCurrentDeckAndRemove()!;
        // Pile 0 is empty by now, so this draw moves to pile 1 and takes its only card. The 9♥ is
        // therefore pushed onto a different pile from the one it came from.
        piles.retrieveTopCardFromCurrentDeckAndRemove();

        piles.currentDeckInUse!.addCard(card);

        Assert.Same(piles.cardDecks[1], piles.currentDeckInUse);
        Assert.Same(card, piles.retrieveTopCardFromCurrentDeckAndRemove());
    }

    [Fact]
    public void APatternCardIsTakenFromTheCurrentPile()
    {
        var piles = twoPiles("9♥ 2♠ 4♦", "7♣");

        var card = (Card)piles.retrieveTopCardFromCurrentDeckAndRemove(TestCards.card("4♦"))!;

        Assert.Equal(RANK.RANK_4, card.rank);
        // The 7♣ lies on top of pile 1, but pile 0 still has two cards, so the search ends there
        // without a match.
        Assert.Null(piles.retrieveTopCardFromCurrentDeckAndRemove(TestCards.card("7♣")));
        Assert.Equal(2, piles.cardDecks[0].cards.Count);
    }

    [Theory]
    [InlineData(-3, true)]
    [InlineData(2, false)]
    [InlineData(int.MaxValue, false)]
    public void ABadIndexFindsNoPileAndNeverThrows(int index, bool repaired)
    {
        var piles = twoPiles("9♥", "2♠");
        // A negative index is brought back into range by the next draw, while one past the end
        // stays without a card. int.MaxValue would wrap to a negative number if it were simply
        // incremented.
        piles.currentDeckIndex = index;

        Assert.Null(piles.currentDeckInUse);
        piles.shuffleCurrentDeckInUse();
        Assert.Equal(repaired, piles.retrieveTopCardFromCurrentDeckAndRemove() != null);
    }

    [Fact]
    public void NoPilesGiveNoCard()
    {
        var piles = new GameCardPiles();
        Assert.Null(piles.currentDeckInUse);
        Assert.Null(piles.retrieveTopCardFromCurrentDeckAndRemove());

        piles.cardDecks = null!;
        Assert.Null(piles.currentDeckInUse);
        Assert.Null(piles.retrieveTopCardFromCurrentDeckAndRemove());
        piles.setCorrectCardDeckIndex();
        piles.shuffleCurrentDeckInUse();
    }

    /// <summary>
    /// The counter matches the two ids given here by hand, as it would after two calls of addPile.
    /// </summary>
    private static GameCardPiles twoPiles(string first, string second) =>
        new() { cardDecks = [deckOf("0", first), deckOf("1", second)], deckIDCounter = 2 };

    private static Deck deckOf(string id, string cards)
    {
        var deck = new Deck(id);
        deck.addCards(TestCards.cards(cards));
        return deck;
    }
}
