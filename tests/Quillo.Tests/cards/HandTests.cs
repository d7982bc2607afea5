/*
 * Pins the order in which sortOnRank lays out a hand, and the lookup of a card's score entry. The
 * sort works in place on a list of cards or of score entries. Low hands ascend, hands with three
 * or more cards from jack up descend, and an ace leads an ace-low run.
 */
using Quillo.cards;
using Quillo.Tests.game;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public class HandTests
{
    public HandTests() => RulesScene.reset();

    [Theory]
    [InlineData("K♠ A♥ Q♦", "A♥ K♠ Q♦")]
    [InlineData("3♠ A♥ 2♦", "A♥ 2♦ 3♠")]
    [InlineData("5♠ 2♥ 9♦", "2♥ 5♠ 9♦")]
    [InlineData("2♣ K♠ 3♦ Q♥ J♠", "K♠ Q♥ J♠ 3♦ 2♣")]
    // An ace outside an ace-low sequence counts high.
    [InlineData("A♥ 5♠ 2♦", "2♦ 5♠ A♥")]
    [InlineData("A♥ 4♠ 5♣ 2♦ 3♥", "A♥ 2♦ 3♥ 4♠ 5♣")]
    [InlineData("J♣ A♥ Q♦", "A♥ Q♦ J♣")]
    // Two jacks and a low card: fewer than three high cards, so ascending.
    [InlineData("J♣ 2♥ J♦", "2♥ J♣ J♦")]
    // The selection sort's swap, not a stable sort: the 2 trades places with the first 7.
    [InlineData("7♥ 7♣ 2♠ 7♦", "2♠ 7♣ 7♥ 7♦")]
    [InlineData("9♥", "9♥")]
    public void SortOnRank(string cards, string expected)
    {
        var list = TestCards.cards(cards);
        Hand.sortOnRank(list);
        Assert.Equal(expected, TestCards.describe(list));
    }

    [Fact]
    public void EntriesFollowTheOrderOfTheirCards()
    {
        var cards = TestCards.cards("2♣ K♠ 3♦ Q♥ J♠");
        // actionScore holds each card's starting position, so the result shows that whole entries
        // moved with their cards: K♠ began at 1 and comes first, 2♣ began at 0 and comes last.
        var entries = cards.Select((card, i) => new CardScore(card, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK) { actionScore = i }).ToList();

        Hand.sortOnRank(entries);

        Assert.Equal("K♠ Q♥ J♠ 3♦ 2♣", TestCards.describe(entries.Select(entry => entry.card)));
        Assert.Equal([1, 3, 4, 2, 0], entries.Select(entry => entry.actionScore));
    }

    [Fact]
    public void BadListsAreLeftAlone()
    {
        Hand.sortOnRank((List<Card>?)null);
        Hand.sortOnRank((List<CardScore>?)null);
        Hand.sortOnRank(new List<Card>());

        // Were the hole merely skipped, the 2♥ would move ahead of the 9♥. The 9♥ still being
        // first shows that the list was not sorted.
        var withHole = new List<Card> { TestCards.card("9♥"), null!, TestCards.card("2♥") };
        Hand.sortOnRank(withHole);
        Assert.Equal(RANK.RANK_9, withHole[0].rank);
        Assert.Null(withHole[1]);

        var entries = new List<CardScore> { new(TestCards.card("9♥"), CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK), null! };
        Hand.sortOnRank(entries);
        Assert.Equal(RANK.RANK_9, entries[0].card.rank);
    }

    [Fact]
    public void CardScoreDetailsAreFoundByIdentity()
    {
        // The two 7♠ are separate objects with the same suit and rank. Looking up the second must
        // give the second entry, and a newly made 7♠ matches neither.
        var cards = TestCards.cards("7♠ 7♠ 2♠");
        var hand = new Hand { cardDetails = [.. cards.Select(card => new CardScore(card, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK))] };

        Assert.Same(hand.cardDetails[1], hand.getCardScoreDetailsForCard(cards[1]));
        Assert.Null(hand.getCardScoreDetailsForCard(TestCards.card("7♠")));
        Assert.Null(hand.getCardScoreDetailsForCard(null));
        Assert.Null(new Hand { cardDetails = null! }.getCardScoreDetailsForCard(cards[0]));
        Assert.Null(new Hand().getCardScoreDetailsForCard(cards[0]));
    }
}
