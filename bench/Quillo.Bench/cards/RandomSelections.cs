using Quillo.cards;

namespace Quillo.Bench.cards;

internal static class RandomSelections
{
    /// <summary>Selections of distinct cards of one deck, each the top of a freshly shuffled deck.</summary>
    public static List<Card>[] create(int count, int cardsPerSelection)
    {
        var deck = Deck.createNormalPlayingCardsDeck("0", false).cards.Cast<Card>().ToList();
        var selections = new List<Card>[count];
        for (var i = 0; i < count; i++)
        {
            deck.Shuffle();
            selections[i] = deck.GetRange(0, cardsPerSelection);
        }
        return selections;
    }
}
