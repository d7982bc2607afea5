using BenchmarkDotNet.Attributes;
using Quillo.cards;
using Quillo.Engine.Storage;
using Quillo.game;
using Quillo.stats;

namespace Quillo.Bench.stats;

/// <summary>
/// Merging a finished game into its mode's stored statistics over the real encrypted file: the merge
/// writes its 26 changed keys in one batch, so one write of the file; beside it, the same keys written
/// one write each, as they would be without the batch.
/// </summary>
[MemoryDiagnoser]
public class StatisticsMergeBenchmarks
{
    private string directory = null!;
    private EncryptedPreferences encrypted = null!;
    private GameModeStatistics statistics = null!;
    private CurrentGameStatistics game = null!;
    private string[] keys = [];
    private int next;

    [GlobalSetup]
    public void SetUp()
    {
        directory = Path.Combine(Path.GetTempPath(), "quillo-bench-" + Guid.NewGuid().ToString("N"));
        var plain = PreferencesStore.OpenIn(directory);
        encrypted = new EncryptedPreferences(plain, PreferencesKeyMaterial.Default);
        statistics = GameModeStatistics.retrieveStatistics(GAME_MODE.ONE_DECK, encrypted);
        game = new CurrentGameStatistics(GAME_MODE.ONE_DECK)
        {
            currentGameScore = 640,
            totalSecondsInCurrentGame = 95.5,
            gameOverReason = GAME_OVER_REASON.NO_HAND_POSSIBLE,
            numUndealtCardsLeft = 12,
            finalUndealtCardsPenaltyScore = -120,
            additionalReasonPenaltyScore = -50,
        };
        game.pokerHandCounts[POKER_HAND.PAIR_3_CARDS] = 6;
        game.pokerHandScores[POKER_HAND.PAIR_3_CARDS] = 420;
        game.pokerHandCounts[POKER_HAND.COLOR_FLUSH_3_CARDS] = 2;
        game.pokerHandScores[POKER_HAND.COLOR_FLUSH_3_CARDS] = 300;
        keys = Enumerable.Range(0, 26).Select(i => GameModeStatistics.getKey(GAME_MODE.ONE_ADVANCED, "KEY_" + i)).ToArray();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        encrypted.Dispose();
        Directory.Delete(directory, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void MergeOneGame() => statistics.mergeAndSaveCurrentGameStatistics(game, encrypted);

    [Benchmark]
    public void SameNumberOfKeysOneWriteEach()
    {
        next++;
        foreach (var key in keys)
        {
            encrypted.SetInt(key, next);
        }
    }
}
