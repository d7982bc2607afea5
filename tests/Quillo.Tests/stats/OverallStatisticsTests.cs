/*
 * Checks that OverallStatistics adds up the figures of several game modes from a list it shares
 * with its caller. The sums are worked out on reading, so changes to the list or its items show up
 * later, and they stop at the int limit.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.stats;

namespace Quillo.Tests.stats;

public sealed class OverallStatisticsTests
{
    [Fact]
    public void figures_are_sums_over_the_shared_list_read_when_asked()
    {
        // The two modes give 3 + 2 games, 100.5 + 20 seconds and -400 + 900 points, so a negative
        // total lowers the sum.
        var oneDeck = new GameModeStatistics(GAME_MODE.ONE_DECK) { totalTimesGamePlayed = 3, totalTimeInSecondsPlayed = 100.5, totalScore = -400 };
        oneDeck.totalHandsMadePerHandType[POKER_HAND.PAIR_3_CARDS] = 4;
        var zero = new GameModeStatistics(GAME_MODE.CLOSEST_TO_ZERO) { totalTimesGamePlayed = 2, totalTimeInSecondsPlayed = 20, totalScore = 900 };
        zero.totalHandsMadePerHandType[POKER_HAND.PAIR_3_CARDS] = 1;
        zero.totalHandsMadePerHandType[POKER_HAND.COLOR_FLUSH_5_CARDS] = 2;
        var list = new List<GameModeStatistics> { oneDeck, zero };
        var overall = new OverallStatistics(list);

        Assert.Equal(5, overall.totalTimesGamePlayed);
        Assert.Equal(120.5, overall.totalTimeInSecondsPlayed);
        Assert.Equal(500, overall.totalScore);
        Assert.Equal(Enum.GetValues<POKER_HAND>(), overall.totalHandsMadePerHandType.Keys);
        Assert.Equal(5, overall.getTotalHandsMadeForHandType(POKER_HAND.PAIR_3_CARDS));
        Assert.Equal(2, overall.getTotalHandsMadeForHandType(POKER_HAND.COLOR_FLUSH_5_CARDS));
        Assert.Equal(0, overall.getTotalHandsMadeForHandType(POKER_HAND.NONE));

        // One item is changed and another added after construction; 3 + 10 + 1 = 14 shows that
        // neither the figures nor the list were copied.
        zero.totalTimesGamePlayed = 10;
        list.Add(new GameModeStatistics(GAME_MODE.ONE_ADVANCED) { totalTimesGamePlayed = 1 });
        Assert.Equal(14, overall.totalTimesGamePlayed);
    }

    [Fact]
    public void sums_beyond_32_bits_stop_at_the_limit()
    {
        var overall = new OverallStatistics(
        [
            new GameModeStatistics(GAME_MODE.ONE_DECK) { totalScore = int.MaxValue },
            new GameModeStatistics(GAME_MODE.ONE_ADVANCED) { totalScore = int.MaxValue },
        ]);

        // Wrapping int arithmetic would give -2 for this sum.
        Assert.Equal(int.MaxValue, overall.totalScore);
    }
}
