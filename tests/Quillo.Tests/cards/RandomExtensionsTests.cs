/*
 * Checks the list shuffle and the random source it draws from. That source is static: useSeed
 * replaces it with a repeatable one, and useUnseeded goes back to Random.Shared.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.Tests.game;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public class RandomExtensionsTests
{
    public RandomExtensionsTests() => RulesScene.reset();

    [Fact]
    public void EveryOrderOfThreeIsEquallyLikely()
    {
        // A shuffle that draws from the wrong range never leaves a card in place or favours some orders.
        GameRandom.useSeed(12345);
        const int rounds = 60_000;
        var seen = new Dictionary<string, int>();
        for (var i = 0; i < rounds; i++)
        {
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle();
            var order = new string([.. list]);
            seen[order] = seen.GetValueOrDefault(order) + 1;
        }

        Assert.Equal(6, seen.Count);
        // Six orders share 60,000 rounds, so 10,000 each are expected and 9,500 to 10,500 are
        // accepted. The fixed seed keeps the result from changing between runs.
        Assert.All(seen.Values, count => Assert.InRange(count, rounds / 6 * 0.95, rounds / 6 * 1.05));
    }

    [Fact]
    public void ASeedReproducesTheDeal()
    {
        GameRandom.useSeed(42);
        var first = TestCards.describe(Deck.createNormalPlayingCardsDeck("0").cards.Cast<Card>());
        // Seeding again restarts the sequence. Without it the second deal would carry on where the
        // first stopped.
        GameRandom.useSeed(42);
        var again = TestCards.describe(Deck.createNormalPlayingCardsDeck("0").cards.Cast<Card>());
        GameRandom.useSeed(43);
        var other = TestCards.describe(Deck.createNormalPlayingCardsDeck("0").cards.Cast<Card>());

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void UnseededIsTheDefault()
    {
        // A seed is set first so that the next call has something to undo.
        GameRandom.useSeed(1);
        GameRandom.useUnseeded();

        Assert.Same(Random.Shared, GameRandom.source);
    }

    [Fact]
    public void EmptyAndMissingListsAreLeftAlone()
    {
        List<int>? missing = null;
        // Shuffle is an extension method, so a null list reaches its body and is handled there.
        missing!.Shuffle();
        var single = new List<int> { 1 };
        single.Shuffle();

        Assert.Equal([1], single);
    }
}
