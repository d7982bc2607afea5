using Quillo.cards;

namespace Quillo.tutorial;

/// <summary>The open cards a sample hand lays on the table, section by section, and those it greys out because the target hand does not use them.</summary>
public sealed record SampleHandTable(
    (SUIT suit, RANK rank)[] multiples,
    (SUIT suit, RANK rank)[] singles,
    (SUIT suit, RANK rank)[] players,
    (SUIT suit, RANK rank)[] greyedOut)
{
    public static List<SUIT> suits((SUIT suit, RANK rank)[] cards) => cards.Select(card => card.suit).ToList();

    public static List<RANK> ranks((SUIT suit, RANK rank)[] cards) => cards.Select(card => card.rank).ToList();
}
