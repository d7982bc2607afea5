/*
 * Tests the ranking rules of a board in memory, without a file. Scores are written as
 * "score@minute", board adds them in that order, and ranking turns the sorted result back into the
 * same notation, so a case reads as input against output. The other tests build a board directly,
 * where they need player names, starting scores or the result of addScore.
 */
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

public sealed class LocalLeaderboardTests
{
    private static readonly DateTime start = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    private static LeaderboardScore at(long score, int minute, string player = "ann") => new(player, score, start.AddMinutes(minute));

    /// <summary>Scores as "score@minute", added in the order given.</summary>
    private static LocalLeaderboard board(LEADERBOARD_ORDER order, string scores)
    {
        var board = new LocalLeaderboard("board", order, []);
        foreach (var entry in scores.Split(' '))
        {
            var parts = entry.Split('@');
            board.addScore(at(long.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)));
        }
        return board;
    }

    /// <summary>
    /// Minutes are counted from start, which undoes what the at helper added: 300 points at 12:01
    /// reads "300@1".
    /// </summary>
    private static string ranking(LocalLeaderboard board) => string.Join(" ", board.getScores().Select(s => $"{s.score}@{(int)(s.date - start).TotalMinutes}"));

    /// <summary>
    /// Ties are added out of time order, so 500@5 coming first must still end last. In the third
    /// case -300 and -1 are dropped rather than ranked.
    /// </summary>
    [Theory]
    [InlineData(LEADERBOARD_ORDER.HIGHEST_FIRST, "300@1 -20@2 1500@3 0@4", "1500@3 300@1 0@4 -20@2")]
    [InlineData(LEADERBOARD_ORDER.HIGHEST_FIRST, "500@5 500@1 500@3", "500@1 500@3 500@5")]
    [InlineData(LEADERBOARD_ORDER.LOWEST_NON_NEGATIVE_FIRST, "1500@1 -300@2 0@3 200@4 -1@5", "0@3 200@4 1500@1")]
    [InlineData(LEADERBOARD_ORDER.LOWEST_NON_NEGATIVE_FIRST, "100@9 100@2 50@7", "50@7 100@2 100@9")]
    public void the_best_come_first_and_of_equal_scores_the_earlier(LEADERBOARD_ORDER order, string added, string expected)
    {
        Assert.Equal(expected, ranking(board(order, added)));
    }

    [Fact]
    public void equal_scores_of_the_same_moment_keep_the_order_they_came_in()
    {
        // Score and date are equal for the first two, which leaves the order of adding as the
        // tie-breaker.
        var board = new LocalLeaderboard("board", LEADERBOARD_ORDER.HIGHEST_FIRST, []);
        board.addScore(at(100, 0, "first"));
        board.addScore(at(100, 0, "second"));
        board.addScore(at(200, 0, "third"));

        Assert.Equal(["third", "first", "second"], board.getScores().Select(s => s.playerName));
    }

    [Fact]
    public void a_closest_to_zero_board_refuses_a_negative_score_even_from_its_file()
    {
        // The -5 comes in through the constructor and the -300 through addScore; both ways must
        // apply the rule, leaving 40.
        var board = new LocalLeaderboard("zero", LEADERBOARD_ORDER.LOWEST_NON_NEGATIVE_FIRST, [at(-5, 0), at(40, 1)]);

        Assert.False(board.addScore(at(-300, 2)));
        Assert.Equal([40L], board.getScores().Select(s => s.score));
    }

    [Fact]
    public void only_the_best_are_kept_and_a_score_below_them_all_is_not()
    {
        var board = new LocalLeaderboard("board", LEADERBOARD_ORDER.HIGHEST_FIRST, []);
        for (var i = 1; i <= LocalLeaderboard.MAX_SCORES_KEPT; i++)
        {
            Assert.True(board.addScore(at(i * 10, i)));
        }

        // The full board's lowest score is 10, so 5 is refused. Then 15 is accepted and pushes out
        // the 10, which makes 15 the last entry while the count stays at the limit.
        Assert.False(board.addScore(at(5, 500)));
        Assert.True(board.addScore(at(15, 501)));

        Assert.Equal(LocalLeaderboard.MAX_SCORES_KEPT, board.getScores().Count);
        Assert.Equal(15, board.getScores()[^1].score);
        Assert.Equal([1000L, 990, 980], board.getBestScores(3).Select(s => s.score));
        // A negative count yields an empty list instead of an exception.
        Assert.Empty(board.getBestScores(-1));
    }
}
