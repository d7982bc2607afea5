namespace Quillo.engagement.desktop;

/// <summary>
/// One leaderboard kept on this computer: its scores best first, equal scores in the order they were
/// made (the earlier first), at most <see cref="MAX_SCORES_KEPT"/> of them.
/// </summary>
public sealed class LocalLeaderboard
{
    public const int MAX_SCORES_KEPT = 100;

    public readonly string leaderboardIdentifier;
    public readonly LEADERBOARD_ORDER order;
    private List<LeaderboardScore> scores;

    public LocalLeaderboard(string leaderboardIdentifier, LEADERBOARD_ORDER order, IEnumerable<LeaderboardScore> scores)
    {
        this.leaderboardIdentifier = leaderboardIdentifier;
        this.order = order;
        this.scores = ranked(scores);
    }

    public IReadOnlyList<LeaderboardScore> getScores() => scores;

    public IReadOnlyList<LeaderboardScore> getBestScores(int count) => scores.Take(Math.Max(0, count)).ToList();

    /// <summary>A negative score is no result on a closest-to-zero board.</summary>
    public bool accepts(long score) => order != LEADERBOARD_ORDER.LOWEST_NON_NEGATIVE_FIRST || score >= 0;

    /// <summary>Adds the score in its place; false when the board does not take it or it ranks below the kept ones.</summary>
    public bool addScore(LeaderboardScore score)
    {
        if (!accepts(score.score))
        {
            return false;
        }
        scores = ranked(scores.Append(score));
        return scores.Any(kept => ReferenceEquals(kept, score));
    }

    /// <summary>Stable, so equal scores of the same moment keep the order they came in.</summary>
    private List<LeaderboardScore> ranked(IEnumerable<LeaderboardScore> candidates)
    {
        var accepted = candidates.Where(s => accepts(s.score));
        var byScore = order == LEADERBOARD_ORDER.LOWEST_NON_NEGATIVE_FIRST
            ? accepted.OrderBy(s => s.score)
            : accepted.OrderByDescending(s => s.score);
        return byScore.ThenBy(s => s.date).Take(MAX_SCORES_KEPT).ToList();
    }
}
