/*
 * Checks the statistics from the launch of a scene to what a later launch reads back. A StatsHost
 * on the test's folder plays a seeded game, and the totals are then read through the static
 * current managers, which belong to the host built last. Building a second host on the same folder
 * stands for restarting the game, so values seen after it have gone through the stored
 * preferences. The folder lives as long as one test and is removed by Dispose.
 */
using Quillo.game;
using Quillo.stats;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.stats;

/// <summary>
/// The current managers are static, so two tests building hosts at once would read each other's;
/// xunit runs the classes of one collection one after another.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class StatisticsManagerTests : IDisposable
{
    private readonly TemporaryDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 3)]
    [InlineData(GAME_MODE.ONE_ADVANCED, 4)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 5)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 6)]
    public void a_game_played_to_its_end_is_merged_and_read_back_at_the_next_start(GAME_MODE mode, int seed)
    {
        var g = new StatsHost(dir.Path).playGame(mode, seed);

        // Replaces the static manager with one that has loaded its totals from the folder; without
        // this the asserts would only see the memory of the host that played.
        new StatsHost(dir.Path);

        var manager = StatisticsManager.currentStatisticsManager!;
        var stored = manager.getGameModeStatisticsForGameMode(mode)!;
        Assert.Equal(1, stored.totalTimesGamePlayed);
        Assert.Equal(1, manager.totalGamesPlayed);
        Assert.Equal(g.currentGameScore, stored.totalScore);
        Assert.Equal(g.currentGameScore, stored.highestScoreInSingleGame);
        // A negative score in CLOSEST_TO_ZERO is not taken as the lowest: a game ending on -4
        // gives a highest score of -4 but leaves the lowest at int.MaxValue.
        Assert.Equal(mode == GAME_MODE.CLOSEST_TO_ZERO && g.currentGameScore < 0 ? int.MaxValue : g.currentGameScore, stored.lowestScoreInSingleGame);
        Assert.Equal(g.totalPokerHandCount, stored.totalNumberOfHandsMade);
        Assert.True(g.totalPokerHandCount > 0);
        Assert.Equal((float)g.totalSecondsInCurrentGame, (float)stored.totalTimeInSecondsPlayed);
        // playGame lets half a second pass before each hand, and once more if the player then
        // finds no hand to play. Twenty hands thus take between 10 and 10.5 seconds, plus one
        // frame of tolerance.
        Assert.InRange(stored.totalTimeInSecondsPlayed, 0.5 * g.totalPokerHandCount, 0.5 * (g.totalPokerHandCount + 1) + 1 / 60.0);
        Assert.Equal(g.numUndealtCardsLeft, stored.totalCardsLeftUndealt);
        Assert.Equal(g.finalUndealtCardsPenaltyScore, stored.totalUndealtCardsPenalty);
        Assert.Equal(g.additionalReasonPenaltyScore, stored.totalAdditionalPenalty);
        Assert.Equal(1, stored.gameOverReasonCount[g.gameOverReason]);
        Assert.Equal(g.pokerHandCounts.Values.Sum(), stored.totalHandsMadePerHandType.Values.Sum());
        Assert.All(Enum.GetValues<GAME_MODE>().Where(other => other != mode),
            other => Assert.Equal(0, manager.getGameModeStatisticsForGameMode(other)!.totalTimesGamePlayed));
    }

    [Fact]
    public void the_merge_at_game_over_is_one_write_of_the_preferences_file()
    {
        BatchWriteProbe? probe = null;
        StatsHost? stats = null;
        // The probe is made inside the StatsHost constructor, when stats is still null, so it gets
        // the file path as a function to call later and not as a value.
        stats = new StatsHost(dir.Path, encrypted => probe = new BatchWriteProbe(encrypted, () => stats!.preferencesFile));
        // Launching may itself change preferences outside a batch, so the game is measured against
        // the count reached by now.
        var changesAtStart = probe!.changesOutsideBatches;

        stats.playGame(GAME_MODE.ONE_DECK, 8);

        Assert.Equal(1, probe.batchesEnded);
        Assert.Equal(1, probe.batchesThatWroteAtTheirEnd);
        Assert.Equal(0, probe.writesBeforeABatchEnded);
        Assert.True(probe.changesInBatches > 20, $"{probe.changesInBatches} changes");
        Assert.Equal(changesAtStart, probe.changesOutsideBatches);
    }

    [Fact]
    public void two_games_add_up_and_the_overall_view_follows_them()
    {
        var stats = new StatsHost(dir.Path);
        var first = stats.playGame(GAME_MODE.ONE_DECK, 21);
        var second = stats.playGame(GAME_MODE.CLOSEST_TO_ZERO, 22);

        var manager = StatisticsManager.currentStatisticsManager!;
        Assert.Equal(2, manager.getOverallStatistics().totalTimesGamePlayed);
        Assert.Equal(first.currentGameScore + second.currentGameScore, manager.getOverallStatistics().totalScore);
        Assert.Equal(first.totalSecondsInCurrentGame + second.totalSecondsInCurrentGame, manager.totalTimeInSecondsPlayed, 3);
        Assert.Same(manager.gameModeStatistics, manager.overallStatistics.gameModeStatistics);
    }

    [Fact]
    public void a_record_of_every_mode_is_there_in_mode_order_and_none_for_an_unknown_mode()
    {
        new StatsHost(dir.Path);
        var manager = StatisticsManager.currentStatisticsManager!;

        Assert.Equal(Enum.GetValues<GAME_MODE>(), manager.gameModeStatistics.Select(s => s.gameMode));
        // 9 is not a defined mode. The lookup gives null for it, and merging null or a record of
        // that mode must pass without an exception and leave the total at 0.
        Assert.Null(manager.getGameModeStatisticsForGameMode((GAME_MODE)9));
        manager.mergeAndSaveCurrentGameStatistics(null);
        manager.mergeAndSaveCurrentGameStatistics(new CurrentGameStatistics((GAME_MODE)9));
        Assert.Equal(0, manager.totalGamesPlayed);
    }

    [Fact]
    public void every_launch_counts_one_session_and_this_launch_counts_its_games_and_seconds()
    {
        new StatsHost(dir.Path);
        Assert.Equal(1, SessionStatistics.currentSessionStatistics!.totalNumSessionsTillDateIncludingCurrent);

        var stats = new StatsHost(dir.Path);
        var session = SessionStatistics.currentSessionStatistics!;
        Assert.Equal(2, session.totalNumSessionsTillDateIncludingCurrent);
        Assert.Equal(2, stats.host.Scene.Services.EncryptedPreferences.GetInt(StatisticsSaveKeys.TOTAL_NUM_SESSIONS));
        // The count is readable through the encrypted preferences only; the plain store beneath
        // them has no entry under the readable key.
        Assert.False(stats.host.Scene.Services.Preferences.HasKey(StatisticsSaveKeys.TOTAL_NUM_SESSIONS));

        // The constructor has already advanced the scene by 0.1 seconds, so the session clock is
        // compared by difference and not from zero.
        var secondsBefore = session.totalSecondsInCurrentSession;
        stats.host.Advance(2f);
        Assert.Equal(2.0, session.totalSecondsInCurrentSession - secondsBefore, 1 / 60.0);

        // Neither game is finished: starting one is enough to count it in the session.
        stats.controller.startGame(GAME_MODE.ONE_DECK);
        stats.controller.startGame(GAME_MODE.ONE_ADVANCED);
        Assert.Equal(2, session.numGamesInCurrentSession);
    }
}
