/*
 * Converts between short card names and the suit and rank enums, so that tests can write whole
 * tables as plain text.
 */
using Quillo.cards;

namespace Quillo.Tests.tools;

/// <summary>Cards written rank then suit letter, as in "10D" or "AS", and back.</summary>
internal static class StagedCards
{
    public static SUIT suit(string card) => card[^1] switch
    {
        'S' => SUIT.SPADES,
        'H' => SUIT.HEARTS,
        'C' => SUIT.CLUBS,
        'D' => SUIT.DIAMONDS,
        _ => throw new ArgumentException(card),
    };

    /// <summary>
    /// Everything but the last character is the rank, so "10D" becomes RANK_10; an unknown rank
    /// throws.
    /// </summary>
    public static RANK rank(string card) => Enum.Parse<RANK>("RANK_" + card[..^1]);

    /// <summary>
    /// Null, or any ICard that is not a Card, becomes "-".
    /// </summary>
    public static string name(ICard? card) => card is Card c ? c.rank.ToString()["RANK_".Length..] + c.suit.ToString()[0] : "-";

    /// <summary>
    /// Splitting an empty string would give one empty entry, hence the separate case.
    /// </summary>
    public static string[] list(string cards) => cards.Length == 0 ? [] : cards.Split(' ');
}
