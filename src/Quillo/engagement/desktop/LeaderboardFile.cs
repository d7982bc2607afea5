using System.Globalization;
using System.Text;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Storage;

namespace Quillo.engagement.desktop;

/// <summary>
/// The file of one local leaderboard. Writes are atomic: a temporary file of this writer's own, flushed to
/// disk, renamed over the old one. A file that cannot be used is moved aside under a timestamped name, so
/// the board starts empty without destroying what was there.
/// </summary>
public sealed class LeaderboardFile
{
    public readonly string path;
    private readonly string leaderboardIdentifier;
    private bool lastSaveFailed;

    public LeaderboardFile(string folder, string leaderboardIdentifier)
    {
        this.leaderboardIdentifier = leaderboardIdentifier;
        path = Path.Combine(folder, fileNameFor(leaderboardIdentifier));
    }

    /// <summary>
    /// The identifier's letters, digits, "_" and "-" as they are and every other character as "~" and its
    /// UTF-8 bytes in hexadecimal, so no identifier names a path outside the folder and no two share a file.
    /// </summary>
    public static string fileNameFor(string leaderboardIdentifier)
    {
        var name = new StringBuilder();
        Span<byte> bytes = stackalloc byte[4];
        foreach (var rune in leaderboardIdentifier.EnumerateRunes())
        {
            if (rune.IsAscii && (Rune.IsLetterOrDigit(rune) || rune.Value == '_' || rune.Value == '-'))
            {
                name.Append((char)rune.Value);
                continue;
            }
            var length = rune.EncodeToUtf8(bytes);
            foreach (var b in bytes[..length])
            {
                name.Append('~').Append(b.ToString("X2", CultureInfo.InvariantCulture));
            }
        }
        return name.Append(".json").ToString();
    }

    /// <summary>The stored scores; none stored, or a file that cannot be used, gives an empty board.</summary>
    public List<LeaderboardScore> load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return [];
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"leaderboard file {path} cannot be read ({e.Message}); the board starts empty");
            return [];
        }
        if (LeaderboardFileFormat.read(bytes, leaderboardIdentifier, out var problem) is { } scores)
        {
            return scores;
        }
        moveAside(problem);
        return [];
    }

    /// <summary>Writes the scores; a failure is logged once until a write succeeds again, and the scores stay in memory.</summary>
    public void save(IEnumerable<LeaderboardScore> scores)
    {
        try
        {
            AtomicFile.Write(path, LeaderboardFileFormat.write(leaderboardIdentifier, scores));
            if (lastSaveFailed)
            {
                lastSaveFailed = false;
                Log.Info($"leaderboard saved again to {path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastSaveFailed)
            {
                lastSaveFailed = true;
                Log.Error($"leaderboard cannot be saved to {path}: {e.Message}; its scores are kept for this run");
            }
        }
    }

    private void moveAside(string reason)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            Log.Warn($"leaderboard file {path} set aside as {aside} because {reason}; the board starts empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"leaderboard file {path} is unusable because {reason}, and cannot be moved aside ({e.Message}); the board starts empty");
        }
    }
}
