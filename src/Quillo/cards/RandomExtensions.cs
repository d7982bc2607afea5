using Quillo.game;

namespace Quillo.cards;

public static class RandomExtensions
{
    /// <summary>Fisher-Yates from the end, drawing from the game's one random source.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        if (list == null)
        {
            return;
        }
        var random = GameRandom.source;
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[n], list[k]) = (list[k], list[n]);
        }
    }
}
