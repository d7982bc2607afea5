using BenchmarkDotNet.Attributes;
using Quillo.cards;
using Quillo.game;

namespace Quillo.Bench.cards;

/// <summary>
/// The display order of a made hand. Each sort starts from the dealt order again, so sorted lists
/// never flatter it; the baseline measures that copy back alone.
/// </summary>
[MemoryDiagnoser]
public class HandSortBenchmarks
{
    private const int Selections = 4096;
    private List<Card>[] dealtOrder = [];
    private List<Card>[] working = [];

    [GlobalSetup]
    public void setUp()
    {
        GameRandom.useSeed(2024);
        dealtOrder = RandomSelections.create(Selections, 5);
        working = [.. dealtOrder.Select(selection => selection.ToList())];
    }

    /// <summary>The copy back alone, to subtract from the sort's figure.</summary>
    [Benchmark(Baseline = true, OperationsPerInvoke = Selections)]
    public void restoreDealtOrderOnly()
    {
        for (var i = 0; i < working.Length; i++)
        {
            restore(working[i], dealtOrder[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = Selections)]
    public void sortOnRankFiveCards()
    {
        for (var i = 0; i < working.Length; i++)
        {
            restore(working[i], dealtOrder[i]);
            Hand.sortOnRank(working[i]);
        }
    }

    private static void restore(List<Card> list, List<Card> dealt)
    {
        for (var j = 0; j < list.Count; j++)
        {
            list[j] = dealt[j];
        }
    }
}
