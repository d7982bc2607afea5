using Quillo.Engine.Diagnostics;

namespace Quillo.engagement.desktop;

/// <summary>
/// The local leaderboards, one file each in a folder; without a folder they are kept for the run only.
/// Each is read when this is created and written after every score it takes.
/// </summary>
public sealed class LocalLeaderboards
{
    private readonly List<LocalLeaderboard> leaderboards = [];
    private readonly Dictionary<string, LeaderboardFile> files = [];

    /// <param name="orders">Every board, by identifier, in the order the view lists them.</param>
    public LocalLeaderboards(string? folder, IEnumerable<KeyValuePair<string, LEADERBOARD_ORDER>> orders)
    {
        if (folder == null)
        {
            Log.Info("no data folder: leaderboard scores are kept for this run only");
        }
        foreach (var (identifier, order) in orders)
        {
            if (string.IsNullOrEmpty(identifier) || getLeaderboard(identifier) != null)
            {
                Log.Warn($"leaderboard identifier '{identifier}' is empty or configured twice; it is left out");
                continue;
            }
            var file = folder == null ? null : new LeaderboardFile(folder, identifier);
            if (file != null)
            {
                files[identifier] = file;
            }
            leaderboards.Add(new LocalLeaderboard(identifier, order, file?.load() ?? []));
        }
    }

    public IReadOnlyList<LocalLeaderboard> allLeaderboards => leaderboards;

    public LocalLeaderboard? getLeaderboard(string? leaderboardIdentifier) =>
        leaderboards.FirstOrDefault(board => board.leaderboardIdentifier == leaderboardIdentifier);

    /// <summary>Ranks the score on its board and writes the board when the score is kept.</summary>
    public void addScore(string leaderboardIdentifier, LeaderboardScore score)
    {
        var board = getLeaderboard(leaderboardIdentifier);
        if (board == null)
        {
            Log.Warn($"score for unknown leaderboard '{leaderboardIdentifier}' dropped");
            return;
        }
        if (!board.addScore(score))
        {
            return;
        }
        if (files.TryGetValue(leaderboardIdentifier, out var file))
        {
            file.save(board.getScores());
        }
    }
}
