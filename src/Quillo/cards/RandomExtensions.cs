using System.Runtime.InteropServices;
using Quillo.game;

namespace Quillo.cards;

public static class RandomExtensions
{
    /// <summary>Fisher-Yates from the end, drawing from the game's one random source.</summary>
    public static void Shuffle<T>(this List<T>? list)
    {
        if (list == null)
        {
            return;
        }
        // Swapping in the list's own storage skips the per-store type check of an interface-typed array.
        var items = CollectionsMarshal.AsSpan(list);
        var random = GameRandom.source;
        var n = items.Length;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (items[n], items[k]) = (items[k], items[n]);
        }
    }
}
