using System.Numerics;
using System.Runtime.InteropServices;

namespace Quillo.cards;

/// <summary>
/// Sequences and the best hand of a selection. The evaluation is called on every selection change and
/// for every triple the game over test tries, so it works on bit masks and allocates nothing.
/// </summary>
public partial class Card
{
    // One nibble per RANK value counts how often the rank occurs (at most five cards, so no carry).
    private const ulong LOW_BIT_OF_EVERY_RANK_NIBBLE = 0x1111111111111UL;
    private const int ACE_LOW_BIT = 13;

    /// <summary>2 to 10, 11 for J, 12 for Q, 13 for K; the ace 14 or 1; -1 for a value outside the enumerations.</summary>
    public static int getNumericRankForCardRankEnum(RANK rank, ACE_RANK aceRank)
    {
        if (rank == RANK.RANK_A)
        {
            return aceRank switch
            {
                ACE_RANK.RANK_HIGHEST => 14,
                ACE_RANK.RANK_LOWEST => 1,
                _ => -1,
            };
        }
        return (uint)rank <= (uint)RANK.RANK_2 ? 14 - (int)rank : -1;
    }

    /// <summary>Sorted ascending, the numbers rise by exactly one; equal ranks break a sequence; 0 or 1 card is one.</summary>
    public static bool isCardsInSequence(List<Card>? cards, ACE_RANK aceRank)
    {
        if (cards == null || cards.Count <= 1)
        {
            return true;
        }
        uint numbers = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card == null || !addToNumberMask(ref numbers, card.rank, aceRank))
            {
                return false;
            }
        }
        return isNumberMaskInSequence(numbers, cards.Count);
    }

    public static bool isCardsInSequenceAceHighest(List<Card>? cards) => isCardsInSequence(cards, ACE_RANK.RANK_HIGHEST);

    public static bool isCardsInSequenceAceLowest(List<Card>? cards) => isCardsInSequence(cards, ACE_RANK.RANK_LOWEST);

    /// <summary>Ace high or ace low, never wrapping round: Q-K-A and A-2-3 are sequences, K-A-2 is not.</summary>
    public static bool isCardsInSequence(List<Card>? cards) => isCardsInSequenceAceHighest(cards) || isCardsInSequenceAceLowest(cards);

    /// <summary>NONE unless there are exactly three or five cards. The list is not changed.</summary>
    public static POKER_HAND getBestPokerHandForCards(List<Card>? cards) =>
        cards == null ? POKER_HAND.NONE : bestPokerHand(CollectionsMarshal.AsSpan(cards));

    private static POKER_HAND bestPokerHand(ReadOnlySpan<Card> cards)
    {
        var count = cards.Length;
        if (count != 3 && count != 5)
        {
            return POKER_HAND.NONE;
        }
        ulong rankCounts = 0;
        uint ranks = 0;
        uint suits = 0;
        for (var i = 0; i < count; i++)
        {
            var card = cards[i];
            if (card == null || (uint)card.rank > (uint)RANK.RANK_2 || (uint)card.suit > (uint)SUIT.DIAMONDS)
            {
                return POKER_HAND.NONE;
            }
            var rank = (int)card.rank;
            rankCounts += 1UL << (rank * 4);
            ranks |= 1u << rank;
            suits |= 1u << (int)card.suit;
        }

        var flush = (suits & (suits - 1)) == 0;
        // RANK values run ace, king, ... 2, so contiguous bits are consecutive ranks with the ace high.
        var sequence = BitOperations.PopCount(ranks) == count
            && (isNumberMaskInSequence(ranks, count) || isNumberMaskInSequence(withAceLow(ranks), count));
        // Bit planes of the per-rank counts: 2 is 010, 3 is 011, 4 and 5 have the top bit.
        var bit0 = rankCounts & LOW_BIT_OF_EVERY_RANK_NIBBLE;
        var bit1 = (rankCounts >> 1) & LOW_BIT_OF_EVERY_RANK_NIBBLE;
        var bit2 = (rankCounts >> 2) & LOW_BIT_OF_EVERY_RANK_NIBBLE;
        var pairs = BitOperations.PopCount(bit1 & ~bit0 & ~bit2);
        var trips = BitOperations.PopCount(bit1 & bit0 & ~bit2);

        if (count == 3)
        {
            if (trips > 0)
            {
                return POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS;
            }
            if (sequence)
            {
                return flush ? POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS : POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS;
            }
            if (flush)
            {
                return POKER_HAND.COLOR_FLUSH_3_CARDS;
            }
            return pairs > 0 ? POKER_HAND.PAIR_3_CARDS : POKER_HAND.NONE;
        }

        if (sequence && flush)
        {
            return POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS;
        }
        if (bit2 != 0)
        {
            return POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS;
        }
        if (trips > 0 && pairs > 0)
        {
            return POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS;
        }
        if (flush)
        {
            return POKER_HAND.COLOR_FLUSH_5_CARDS;
        }
        if (sequence)
        {
            return POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS;
        }
        return pairs >= 2 ? POKER_HAND.TWO_PAIRS_5_CARDS : POKER_HAND.NONE;
    }

    /// <summary>Five cards of one suit holding the ace, king, queen, jack and 10.</summary>
    public static bool isRoyalFlush(List<Card>? cards)
    {
        if (cards == null || cards.Count != 5)
        {
            return false;
        }
        uint ranks = 0;
        uint suits = 0;
        foreach (var card in cards)
        {
            if (card == null || (uint)card.rank > (uint)RANK.RANK_2 || (uint)card.suit > (uint)SUIT.DIAMONDS)
            {
                return false;
            }
            ranks |= 1u << (int)card.rank;
            suits |= 1u << (int)card.suit;
        }
        const uint aceToTen = (1u << ((int)RANK.RANK_10 + 1)) - 1;
        return ranks == aceToTen && (suits & (suits - 1)) == 0;
    }

    public static string getPokerHandLocalizedNameKey(POKER_HAND pokerHand) => pokerHand switch
    {
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS => "straightFlush5Cards",
        POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS => "fourOfAKind",
        POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS => "fullHouse",
        POKER_HAND.COLOR_FLUSH_5_CARDS => "flush5Cards",
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS => "straight5Cards",
        POKER_HAND.TWO_PAIRS_5_CARDS => "twoPairs",
        POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS => "threeOfAKind",
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS => "straightFlush3Cards",
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS => "straight3Cards",
        POKER_HAND.COLOR_FLUSH_3_CARDS => "flush3Cards",
        POKER_HAND.PAIR_3_CARDS => "pair",
        _ => "",
    };

    /// <summary>Adds the rank's number to the mask; false when it has no number or is already there.</summary>
    internal static bool addToNumberMask(ref uint numbers, RANK rank, ACE_RANK aceRank)
    {
        var number = getNumericRankForCardRankEnum(rank, aceRank);
        if (number < 0)
        {
            return false;
        }
        var bit = 1u << number;
        if ((numbers & bit) != 0)
        {
            return false;
        }
        numbers |= bit;
        return true;
    }

    /// <summary>A mask of <paramref name="count"/> distinct numbers is a sequence when its bits are contiguous.</summary>
    internal static bool isNumberMaskInSequence(uint numbers, int count) =>
        count <= 1 || (numbers >> BitOperations.TrailingZeroCount(numbers)) == (1u << count) - 1;

    private static uint withAceLow(uint ranks) => (ranks & ~1u) | ((ranks & 1u) << ACE_LOW_BIT);
}
