using BenchmarkDotNet.Attributes;
using Quillo.cards;
using Quillo.game;

namespace Quillo.Bench.cards;

/// <summary>
/// The evaluator runs on every selection change and on every triple of the game over test, so it must
/// not allocate. Each invocation evaluates a fixed set of random selections from one deck.
/// </summary>
[MemoryDiagnoser]
public class PokerHandEvaluationBenchmarks
{
    private const int Selections = 4096;
    private List<Card>[] threeCardSelections = [];
    private List<Card>[] fiveCardSelections = [];

    [GlobalSetup]
    public void setUp()
    {
        GameRandom.useSeed(2024);
        threeCardSelections = RandomSelections.create(Selections, 3);
        fiveCardSelections = RandomSelections.create(Selections, 5);
    }

    [Benchmark(OperationsPerInvoke = Selections)]
    public int threeCards() => evaluateAll(threeCardSelections);

    [Benchmark(OperationsPerInvoke = Selections)]
    public int fiveCards() => evaluateAll(fiveCardSelections);

    private static int evaluateAll(List<Card>[] selections)
    {
        var sum = 0;
        foreach (var selection in selections)
        {
            sum += (int)Card.getBestPokerHandForCards(selection);
        }
        return sum;
    }
}
