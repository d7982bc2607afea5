using System.Runtime.InteropServices;

namespace Quillo.cards;

/// <summary>One made hand, kept for the rest of the game.</summary>
public class Hand
{
    private const int JACK_NUMBER = 11;
    private const int MAX_CARDS_SORTED_ON_STACK = 64;

    public POKER_HAND handType = POKER_HAND.NONE;

    /// <summary>The hands made before this one in the game (0 for the first).</summary>
    public int roundNumber;

    /// <summary>One entry per card, in the order of the selection when the hand was made.</summary>
    public List<CardScore> cardDetails = [];

    /// <summary>Already scaled for the hands made before it and for the mode.</summary>
    public int handScore;

    public int previousTotalScore;
    public int finalTotalScore;

    public CardScore? getCardScoreDetailsForCard(Card? card)
    {
        if (card == null || cardDetails == null)
        {
            return null;
        }
        foreach (var entry in cardDetails)
        {
            if (entry != null && ReferenceEquals(entry.card, card))
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// Display order: ascending, unless three or more cards rank jack or above, then descending; the ace
    /// counts low only when it makes an ace-low sequence. A list holding a missing card is left alone.
    /// </summary>
    public static void sortOnRank(List<Card>? cards)
    {
        if (cards == null || cards.Count == 0)
        {
            return;
        }
        Span<int> ranks = cards.Count <= MAX_CARDS_SORTED_ON_STACK ? stackalloc int[cards.Count] : new int[cards.Count];
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card == null)
            {
                return;
            }
            ranks[i] = (int)card.rank;
        }
        sortByRanks(CollectionsMarshal.AsSpan(cards), ranks);
    }

    /// <summary>Orders the entries exactly as their cards would be ordered.</summary>
    public static void sortOnRank(List<CardScore>? cardDetails)
    {
        if (cardDetails == null || cardDetails.Count == 0)
        {
            return;
        }
        Span<int> ranks = cardDetails.Count <= MAX_CARDS_SORTED_ON_STACK ? stackalloc int[cardDetails.Count] : new int[cardDetails.Count];
        for (var i = 0; i < cardDetails.Count; i++)
        {
            var card = cardDetails[i]?.card;
            if (card == null)
            {
                return;
            }
            ranks[i] = (int)card.rank;
        }
        sortByRanks(CollectionsMarshal.AsSpan(cardDetails), ranks);
    }

    /// <summary>Takes the RANK values of the items and sorts items and values together.</summary>
    private static void sortByRanks<T>(Span<T> items, Span<int> values)
    {
        var aceRank = isAceLowSequence(values) ? ACE_RANK.RANK_LOWEST : ACE_RANK.RANK_HIGHEST;
        var highCards = 0;
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Card.getNumericRankForCardRankEnum((RANK)values[i], aceRank);
            if (values[i] >= JACK_NUMBER)
            {
                highCards++;
            }
        }
        var descending = highCards >= 3;
        for (var position = 0; position < values.Length - 1; position++)
        {
            var chosen = position;
            for (var i = position + 1; i < values.Length; i++)
            {
                if (descending ? values[i] > values[chosen] : values[i] < values[chosen])
                {
                    chosen = i;
                }
            }
            if (chosen != position)
            {
                (values[position], values[chosen]) = (values[chosen], values[position]);
                (items[position], items[chosen]) = (items[chosen], items[position]);
            }
        }
    }

    private static bool isAceLowSequence(Span<int> ranks)
    {
        uint numbers = 0;
        foreach (var rank in ranks)
        {
            if (!Card.addToNumberMask(ref numbers, (RANK)rank, ACE_RANK.RANK_LOWEST))
            {
                return false;
            }
        }
        return Card.isNumberMaskInSequence(numbers, ranks.Length);
    }
}
