/*
 * Turns short card texts into Card objects and back, so that tests can state hands and compare
 * results as strings.
 */
using Quillo.cards;

namespace Quillo.Tests.cards;

/// <summary>Cards written as in a card table: "10♦", "A♠", "7♥"; several separated by spaces.</summary>
internal static class TestCards
{
    public static Card card(string text)
    {
        // The last character is the suit and the rest is the rank, so "10♦" splits into ♦ and "10"
        // without a special case.
        var suit = text[^1] switch
        {
            '♠' => SUIT.SPADES,
            '♥' => SUIT.HEARTS,
            '♣' => SUIT.CLUBS,
            '♦' => SUIT.DIAMONDS,
            _ => throw new ArgumentException($"no suit in '{text}'"),
        };
        var label = text[..^1];
        foreach (var rank in EnumHelper.getAllEnumValues<RANK>())
        {
            if (Card.getDisplaytextForRank(rank) == label)
            {
                return new Card(suit, rank);
            }
        }
        throw new ArgumentException($"no rank in '{text}'");
    }

    /// <summary>
    /// Each word makes a new Card, so "7♠ 7♠" gives two equal but separate objects, which the
    /// identity tests need.
    /// </summary>
    public static List<Card> cards(string text) =>
        text.Length == 0 ? [] : [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card)];

    public static string describe(IEnumerable<Card> cards) => string.Join(' ', cards.Select(describe));

    public static string describe(Card card) => Card.getDisplaytextForRank(card.rank) + card.suit switch
    {
        SUIT.SPADES => "♠",
        SUIT.HEARTS => "♥",
        SUIT.CLUBS => "♣",
        _ => "♦",
    };
}
