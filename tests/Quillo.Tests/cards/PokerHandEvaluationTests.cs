/*
 * Checks which poker hand a selection of cards is rated as, and the sequence tests and name keys
 * that go with it. Tables of single cases fix the borders between hands. The exhaustive tests rate
 * every selection from one deck or two and compare the tally with counts worked out by
 * combinatorics. Those counts give each selection to its strongest hand alone, so stronger hands
 * are subtracted from weaker ones and NONE takes the rest.
 */
using Quillo.cards;
using Quillo.Tests.game;
using static Quillo.cards.POKER_HAND;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public class PokerHandEvaluationTests
{
    public PokerHandEvaluationTests() => RulesScene.reset();

    /// <summary>
    /// Hands exist for three and for five cards, so 2♠ 3♠ 4♠ 5♠ is NONE. The ace ends a run at
    /// either side but does not join king to two: K♠ A♥ 2♦ is NONE, and K♠ A♠ 2♠ is only a flush.
    /// With five cards, a lone pair or a bare three of a kind is NONE as well.
    /// </summary>
    [Theory]
    [InlineData("2♠ 3♠ 4♠", PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS)]
    [InlineData("A♥ 2♣ 3♦", NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS)]
    [InlineData("Q♣ K♣ A♣", PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS)]
    [InlineData("A♣ 2♣ 3♣", PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS)]
    [InlineData("K♠ A♥ 2♦", NONE)]
    [InlineData("K♠ A♠ 2♠", COLOR_FLUSH_3_CARDS)]
    [InlineData("J♥ 9♠ 10♦", NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS)]
    [InlineData("7♥ 7♣ 2♠", PAIR_3_CARDS)]
    [InlineData("7♥ 7♣ 7♠", TRAIL_3_OF_A_KIND_3_CARDS)]
    [InlineData("2♥ 9♥ K♥", COLOR_FLUSH_3_CARDS)]
    [InlineData("2♥ 9♣ K♥", NONE)]
    [InlineData("9♠ 9♥ 9♣ 4♦ K♠", NONE)]
    [InlineData("9♠ 9♥ 4♣ 5♦ K♠", NONE)]
    [InlineData("9♠ 9♥ 4♣ 4♦ K♠", TWO_PAIRS_5_CARDS)]
    [InlineData("9♠ 9♥ 9♣ 4♣ 4♦", THREE_PAIR_FULL_HOUSE_5_CARDS)]
    [InlineData("9♠ 9♥ 9♣ 9♦ 4♦", TRAIL_4_OF_A_KIND_5_CARDS)]
    [InlineData("10♦ J♦ Q♦ K♦ A♦", PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS)]
    [InlineData("9♦ 10♦ J♦ Q♦ K♦", PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS)]
    [InlineData("A♣ 2♣ 3♣ 4♣ 5♣", PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS)]
    [InlineData("A♣ 2♦ 3♣ 4♣ 5♣", NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS)]
    [InlineData("J♣ Q♦ K♣ A♣ 2♣", NONE)]
    [InlineData("2♥ 4♥ 6♥ 8♥ 10♥", COLOR_FLUSH_5_CARDS)]
    [InlineData("", NONE)]
    [InlineData("2♠", NONE)]
    [InlineData("2♠ 3♠", NONE)]
    [InlineData("2♠ 3♠ 4♠ 5♠", NONE)]
    [InlineData("2♠ 3♠ 4♠ 5♠ 6♠ 7♠", NONE)]
    public void BestHand(string selection, POKER_HAND expected) =>
        Assert.Equal(expected, Card.getBestPokerHandForCards(TestCards.cards(selection)));

    /// <summary>
    /// A run needs different ranks, so 5♠ 5♠ 6♠ 7♠ 8♠ is just a flush. A flush outranks a pair or
    /// two pairs, while 7♠ 7♠ 7♠ counts as three of a kind before it counts as a flush. Five nines
    /// rate as four of a kind.
    /// </summary>
    [Theory]
    // Two closed piles: a selection can hold two cards of the same suit and rank.
    [InlineData("7♠ 7♠ 2♠", COLOR_FLUSH_3_CARDS)]
    [InlineData("7♠ 7♠ 8♠", COLOR_FLUSH_3_CARDS)]
    [InlineData("7♠ 7♠ 2♥", PAIR_3_CARDS)]
    [InlineData("7♠ 7♠ 7♥", TRAIL_3_OF_A_KIND_3_CARDS)]
    [InlineData("7♠ 7♠ 7♠", TRAIL_3_OF_A_KIND_3_CARDS)]
    [InlineData("9♠ 9♠ 9♥ 9♥ 9♣", TRAIL_4_OF_A_KIND_5_CARDS)]
    [InlineData("9♠ 9♠ 9♥ 4♣ 4♣", THREE_PAIR_FULL_HOUSE_5_CARDS)]
    [InlineData("A♠ A♠ K♠ K♠ Q♠", COLOR_FLUSH_5_CARDS)]
    [InlineData("A♠ A♠ K♥ K♥ Q♠", TWO_PAIRS_5_CARDS)]
    [InlineData("5♠ 5♠ 6♠ 7♠ 8♠", COLOR_FLUSH_5_CARDS)]
    [InlineData("5♠ 5♥ 6♠ 7♠ 8♠", NONE)]
    public void BestHandWithTwoEqualCards(string selection, POKER_HAND expected)
    {
        var cards = TestCards.cards(selection);
        Assert.Equal(expected, Card.getBestPokerHandForCards(cards));
    }

    [Fact]
    public void BadInputIsNoHand()
    {
        Assert.Equal(NONE, Card.getBestPokerHandForCards((List<Card>?)null));
        Assert.Equal(NONE, Card.getBestPokerHandForCards([TestCards.card("2♠"), null!, TestCards.card("4♠")]));
        // Suit 4 and rank 13 lie just past the declared values. Going by rank alone, this
        // selection would be three of a kind and the next one a pair, so one bad card has to void
        // the whole selection.
        Assert.Equal(NONE, Card.getBestPokerHandForCards([new Card((SUIT)4, RANK.RANK_2), TestCards.card("2♠"), TestCards.card("2♥")]));
        Assert.Equal(NONE, Card.getBestPokerHandForCards([new Card(SUIT.SPADES, (RANK)13), TestCards.card("2♠"), TestCards.card("2♥")]));
    }

    [Fact]
    public void TheSelectionIsNotChanged()
    {
        // The run from 9 to K is given out of order, so a rating that sorted the caller's list
        // would be caught by comparing it with the copy.
        var cards = TestCards.cards("K♦ 9♦ Q♦ 10♦ J♦");
        var before = cards.ToList();

        Card.getBestPokerHandForCards(cards);

        Assert.Equal(before, cards);
    }

    [Fact]
    public void EveryThreeCardSelectionOfOneDeck()
    {
        var counts = countEveryThreeCardSelection(oneDeck());

        const long runs = 12; // lowest card A (low) up to Q (the run Q-K-A); no wrap-around
        // Of the 12 * 64 = 768 runs, 48 are in one suit and count as straight flushes, which
        // leaves 720. The same 48 come off the flushes: 4 * (286 - 12) = 1,096. A pair's third
        // card is one of the 48 of another rank.
        var expected = new Dictionary<POKER_HAND, long>
        {
            [TRAIL_3_OF_A_KIND_3_CARDS] = 13 * choose(4, 3),
            [PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS] = runs * 4,
            [NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS] = runs * (pow(4, 3) - 4),
            [COLOR_FLUSH_3_CARDS] = 4 * (choose(13, 3) - runs),
            [PAIR_3_CARDS] = 13 * choose(4, 2) * 48,
        };
        // The sum is taken before the NONE entry is stored, so NONE is not subtracted from itself:
        // 22,100 - 5,660 = 16,440.
        expected[NONE] = choose(52, 3) - expected.Values.Sum();

        Assert.Equal(sorted(expected), sorted(counts));
    }

    [Fact]
    public void EveryFiveCardSelectionOfOneDeck()
    {
        var deck = oneDeck();
        // Indexed by the enum's number, which needs values that run from 0 without gaps. The
        // innermost line runs 2,598,960 times, so it does no dictionary lookup.
        var counts = new long[EnumHelper.getAllEnumValues<POKER_HAND>().Length];
        // The five entries only give the list its length. Each loop overwrites its own slot and
        // the outer slots stay put meanwhile, so a rating that reordered the list would spoil the
        // selections that follow.
        var selection = new List<Card> { deck[0], deck[0], deck[0], deck[0], deck[0] };
        for (var a = 0; a < deck.Count; a++)
        {
            selection[0] = deck[a];
            // Starting one past the outer index visits each combination once, in a single order,
            // and never picks the same card twice.
            for (var b = a + 1; b < deck.Count; b++)
            {
                selection[1] = deck[b];
                for (var c = b + 1; c < deck.Count; c++)
                {
                    selection[2] = deck[c];
                    for (var d = c + 1; d < deck.Count; d++)
                    {
                        selection[3] = deck[d];
                        for (var e = d + 1; e < deck.Count; e++)
                        {
                            selection[4] = deck[e];
                            counts[(int)Card.getBestPokerHandForCards(selection)]++;
                        }
                    }
                }
            }
        }

        const long runs = 10; // lowest card A (low) up to 10 (the run 10-J-Q-K-A)
        // Two pairs leave 44 cards for the fifth, because the other 4 of the paired ranks would
        // make a full house: 78 * 6 * 6 * 44 = 123,552. Four of a kind takes any of the 48
        // remaining cards.
        var expected = new Dictionary<POKER_HAND, long>
        {
            [PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS] = runs * 4,
            [TRAIL_4_OF_A_KIND_5_CARDS] = 13 * 48,
            [THREE_PAIR_FULL_HOUSE_5_CARDS] = 13 * choose(4, 3) * 12 * choose(4, 2),
            [COLOR_FLUSH_5_CARDS] = 4 * (choose(13, 5) - runs),
            [NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS] = runs * (pow(4, 5) - 4),
            [TWO_PAIRS_5_CARDS] = choose(13, 2) * choose(4, 2) * choose(4, 2) * 44,
        };
        // Single pairs and bare threes of a kind end up here, since five cards have no hand for
        // them.
        expected[NONE] = choose(52, 5) - expected.Values.Sum();

        var found = new Dictionary<POKER_HAND, long>();
        for (var kind = 0; kind < counts.Length; kind++)
        {
            if (counts[kind] > 0)
            {
                // A three-card kind given to five cards would appear here as an extra entry and
                // fail the comparison.
                found[(POKER_HAND)kind] = counts[kind];
            }
        }
        Assert.Equal(sorted(expected), sorted(found));
    }

    [Fact]
    public void EveryThreeCardSelectionOfTwoPiles()
    {
        var counts = countEveryThreeCardSelection(oneDeck().Concat(oneDeck()).ToList());

        // 8 cards of every rank, 26 of every suit, 2 of every suit and rank.
        const long runs = 12;
        // There are 52 cards to double, and 24 is the 26 cards of the suit less the two copies.
        // These 1,248 selections are counted with the flushes, so they come off the pairs.
        var sameSuitPairs = 13 * 4 * 24; // both copies of one card and another card of its suit: a flush
        // Each place in a run can be filled by either copy, so a suited run comes in 2 * 2 * 2 = 8
        // versions: 12 * 4 * 8 = 384 straight flushes.
        var expected = new Dictionary<POKER_HAND, long>
        {
            [TRAIL_3_OF_A_KIND_3_CARDS] = 13 * choose(8, 3),
            [PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS] = runs * 4 * pow(2, 3),
            [NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS] = runs * (pow(8, 3) - 4 * pow(2, 3)),
            [COLOR_FLUSH_3_CARDS] = 4 * (choose(26, 3) - runs * pow(2, 3)),
            [PAIR_3_CARDS] = 13 * choose(8, 2) * 96 - sameSuitPairs,
        };
        expected[NONE] = choose(104, 3) - expected.Values.Sum();

        Assert.Equal(sorted(expected), sorted(counts));
    }

    /// <summary>
    /// The order of the cards does not matter, but it takes all five ranks from 10 to A in one
    /// suit.
    /// </summary>
    [Theory]
    [InlineData("10♦ J♦ Q♦ K♦ A♦", true)]
    [InlineData("A♠ K♠ Q♠ J♠ 10♠", true)]
    [InlineData("9♦ 10♦ J♦ Q♦ K♦", false)]
    [InlineData("10♦ J♦ Q♦ K♦ A♥", false)]
    [InlineData("10♦ J♦ Q♦ A♦", false)]
    [InlineData("", false)]
    public void RoyalFlush(string selection, bool expected) =>
        Assert.Equal(expected, Card.isRoyalFlush(TestCards.cards(selection)));

    /// <summary>
    /// Length and order are free here. Without an ace both readings agree, as for 5♥ 3♣ 4♠ 6♦. All
    /// 13 ranks form a run either way, but without the king only the ace-low reading holds. One
    /// card or none counts as a sequence, and a repeated rank breaks it.
    /// </summary>
    [Theory]
    [InlineData("Q♣ K♥ A♣", true, false)]
    [InlineData("A♥ 2♣ 3♦", false, true)]
    [InlineData("K♠ A♥ 2♦", false, false)]
    [InlineData("7♥ 7♣ 8♠", false, false)]
    [InlineData("5♥ 3♣ 4♠ 6♦", true, true)]
    [InlineData("A♥ 2♣ 3♦ 4♠ 5♣ 6♦ 7♠ 8♣ 9♦ 10♠ J♣ Q♦ K♠", true, true)]
    [InlineData("A♥ 2♣ 3♦ 4♠ 5♣ 6♦ 7♠ 8♣ 9♦ 10♠ J♣ Q♦", false, true)]
    [InlineData("9♥", true, true)]
    [InlineData("", true, true)]
    public void Sequences(string cards, bool aceHigh, bool aceLow)
    {
        var list = TestCards.cards(cards);
        Assert.Equal(aceHigh, Card.isCardsInSequenceAceHighest(list));
        Assert.Equal(aceLow, Card.isCardsInSequenceAceLowest(list));
        Assert.Equal(aceHigh || aceLow, Card.isCardsInSequence(list));
    }

    [Fact]
    public void AMissingCardBreaksASequence() =>
        Assert.False(Card.isCardsInSequence([TestCards.card("2♠"), null!, TestCards.card("4♠")]));

    [Fact]
    public void NameKeys()
    {
        Assert.Equal("straightFlush5Cards", Card.getPokerHandLocalizedNameKey(PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS));
        Assert.Equal("pair", Card.getPokerHandLocalizedNameKey(PAIR_3_CARDS));
        // NONE and an undeclared value both give an empty key and do not throw.
        Assert.Equal("", Card.getPokerHandLocalizedNameKey(NONE));
        Assert.Equal("", Card.getPokerHandLocalizedNameKey((POKER_HAND)40));
    }

    private static List<Card> oneDeck() => Deck.createNormalPlayingCardsDeck("0", false).cards.Cast<Card>().ToList();

    private static Dictionary<POKER_HAND, long> countEveryThreeCardSelection(List<Card> deck)
    {
        var counts = new Dictionary<POKER_HAND, long>();
        var selection = new List<Card> { deck[0], deck[0], deck[0] };
        for (var a = 0; a < deck.Count; a++)
        {
            for (var b = a + 1; b < deck.Count; b++)
            {
                for (var c = b + 1; c < deck.Count; c++)
                {
                    // All three slots are set anew each time, so nothing carries over from the
                    // previous selection.
                    selection[0] = deck[a];
                    selection[1] = deck[b];
                    selection[2] = deck[c];
                    tally(counts, Card.getBestPokerHandForCards(selection));
                }
            }
        }
        return counts;
    }

    /// <summary>
    /// A kind seen for the first time starts from 0, so kinds that never occur have no entry.
    /// </summary>
    private static void tally(Dictionary<POKER_HAND, long> counts, POKER_HAND kind) =>
        counts[kind] = counts.GetValueOrDefault(kind) + 1;

    /// <summary>
    /// Binomial coefficient in whole numbers. After step i the result is itself a binomial
    /// coefficient, so the division leaves no remainder as long as the multiplication comes first:
    /// choose(5, 2) goes 1 * 4 / 1 = 4, then 4 * 5 / 2 = 10.
    /// </summary>
    private static long choose(long n, long k)
    {
        long result = 1;
        for (long i = 1; i <= k; i++)
        {
            result = result * (n - k + i) / i;
        }
        return result;
    }

    /// <summary>
    /// Stays in whole numbers, so the expected counts are exact. An exponent of 0 gives 1.
    /// </summary>
    private static long pow(long value, int exponent)
    {
        long result = 1;
        for (var i = 0; i < exponent; i++)
        {
            result *= value;
        }
        return result;
    }

    /// <summary>
    /// Ordering by kind lets Assert.Equal compare entry by entry, and dropping zeros makes a count
    /// of 0 equal to a missing entry.
    /// </summary>
    private static List<KeyValuePair<POKER_HAND, long>> sorted(Dictionary<POKER_HAND, long> counts) =>
        [.. counts.Where(entry => entry.Value > 0).OrderBy(entry => entry.Key)];
}
