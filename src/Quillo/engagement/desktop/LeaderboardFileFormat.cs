/*
 * Converts a leaderboard's scores to bytes and back in memory, while LeaderboardFile does the disk
 * work. Reading goes from read, which parses and turns exceptions into a reason, to readDocument,
 * which checks version and identifier before the entries, and to readScore for each entry. One bad
 * entry refuses the whole file, and LeaderboardFile.load then moves it aside and starts with an
 * empty board.
 */
using System.Globalization;
using System.Text.Json;

namespace Quillo.engagement.desktop;

/// <summary>
/// A local leaderboard's file, UTF-8 JSON:
/// <c>{"format":1,"leaderboard":"id","scores":[{"player":"name","score":1500,"date":"2026-12-23T19:50:28.0000000Z"}]}</c>,
/// scores best first, dates in UTC in the round-trip form. Reading never throws: anything else is refused
/// with the reason.
/// </summary>
public static class LeaderboardFileFormat
{
    /// <summary>
    /// Only this exact number is accepted on reading, so raising it makes files already written
    /// count as unusable unless readDocument learns the older form too.
    /// </summary>
    public const int FORMAT_VERSION = 1;

    /// <summary>Longer names are not the game's: it shortens the player's name to this before writing.</summary>
    public const int MAX_PLAYER_NAME_LENGTH = 64;

    /// <summary>
    /// Used for both writing and exact parsing, so a change here also refuses dates already stored.
    /// </summary>
    private const string DATE_FORMAT = "O";

    /// <summary>
    /// Entries are written in the order given, without sorting or checking. Names must already fit
    /// MAX_PLAYER_NAME_LENGTH, because a single longer one makes read refuse the whole file.
    /// </summary>
    public static byte[] write(string leaderboardIdentifier, IEnumerable<LeaderboardScore> scores)
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes its last bytes into the
        // buffer, which must happen before ToArray.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FORMAT_VERSION);
            writer.WriteString("leaderboard", leaderboardIdentifier);
            writer.WriteStartArray("scores");
            foreach (var score in scores)
            {
                writer.WriteStartObject();
                writer.WriteString("player", score.playerName);
                writer.WriteNumber("score", score.score);
                // Converting first makes the text end in "Z", which readScore needs to get a UTC
                // date back.
                writer.WriteString("date", score.date.ToUniversalTime().ToString(DATE_FORMAT, CultureInfo.InvariantCulture));
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The scores in the file's order, or none with <paramref name="problem"/> saying why the bytes are not this board's file.</summary>
    public static List<LeaderboardScore>? read(byte[] bytes, string leaderboardIdentifier, out string problem)
    {
        try
        {
            using var json = JsonDocument.Parse(bytes);
            // The scores hold their own strings, numbers and dates, so they outlive the document
            // disposed of here.
            return readDocument(json.RootElement, leaderboardIdentifier, out problem);
        }
        catch (JsonException e)
        {
            problem = $"it is not JSON ({e.Message})";
            return null;
        }
        catch (InvalidOperationException e)
        {
            // A text with an escaped lone surrogate parses but cannot be read as a string.
            problem = $"it holds a text that is not valid ({e.Message})";
            return null;
        }
    }

    private static List<LeaderboardScore>? readDocument(JsonElement root, string leaderboardIdentifier, out string problem)
    {
        // The order of these checks matters: TryGetProperty throws on anything but an object and
        // TryGetInt32 on anything but a number, and read would then report an invalid text
        // instead. A version of 1.5 fails TryGetInt32 and is refused.
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
            || !format.TryGetInt32(out var version) || version != FORMAT_VERSION)
        {
            problem = "it is not a leaderboard file of a known format";
            return null;
        }
        // The comparison is exact, including case, so a file copied under another board's name is
        // not taken for that board's scores.
        if (!root.TryGetProperty("leaderboard", out var identifier) || identifier.ValueKind != JsonValueKind.String
            || identifier.GetString() != leaderboardIdentifier)
        {
            problem = $"it is not the file of leaderboard {leaderboardIdentifier}";
            return null;
        }
        if (!root.TryGetProperty("scores", out var entries) || entries.ValueKind != JsonValueKind.Array)
        {
            problem = "it has no list of scores";
            return null;
        }
        var scores = new List<LeaderboardScore>();
        var index = 0;
        // An empty list is valid and gives an empty, non-null result. The index counts from zero,
        // so a bad second entry is reported as "score 1".
        foreach (var entry in entries.EnumerateArray())
        {
            if (readScore(entry) is not { } score)
            {
                problem = $"score {index} is not a player, a whole number and a UTC date";
                return null;
            }
            scores.Add(score);
            index++;
        }
        problem = "";
        return scores;
    }

    private static LeaderboardScore? readScore(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("player", out var player) || player.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("score", out var score) || score.ValueKind != JsonValueKind.Number
            || !entry.TryGetProperty("date", out var date) || date.ValueKind != JsonValueKind.String)
        {
            return null;
        }
        var name = player.GetString()!;
        // A name of 64 UTF-16 units passes and one of 65 does not; 1500.5 or a number beyond 64
        // bits fails TryGetInt64. RoundtripKind keeps the "Z" as UTC, whereas a date with an
        // offset or with no suffix gets another kind and is refused.
        if (name.Length > MAX_PLAYER_NAME_LENGTH || !score.TryGetInt64(out var value)
            || !DateTime.TryParseExact(date.GetString(), DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when)
            || when.Kind != DateTimeKind.Utc)
        {
            return null;
        }
        return new LeaderboardScore(name, value, when);
    }
}
