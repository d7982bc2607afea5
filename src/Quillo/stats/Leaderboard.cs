namespace Quillo.stats;

/// <summary>One mode's leaderboard: the game's own id and the game services' identifier (none or empty: no online board).</summary>
public class Leaderboard
{
    public string leaderboardId;
    public string? gameServiceScoreLeaderboardId;

    public Leaderboard(string leaderboardId, string? gameServiceScoreLeaderboardId)
    {
        this.leaderboardId = leaderboardId;
        this.gameServiceScoreLeaderboardId = gameServiceScoreLeaderboardId;
    }
}
