/*
 * Exercises a board's file on a real disk, inside a temporary directory made for each test. Scores
 * are saved through one LeaderboardFile and loaded through a second one, so equality shows that
 * they came from the disk. Other tests cover a missing folder, damaged content that is moved
 * aside, a folder that cannot be made, and the mapping from identifiers to file names. Tests that
 * inspect the log must call Log.SetFile before the load or save that writes to it.
 */
using Quillo.engagement.desktop;
using Quillo.Engine.Diagnostics;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.engagement.desktop;

/// <summary>Points the one logger at a file of its own, so it runs apart from the other tests that log.</summary>
[Collection(SceneCollection.Name)]
public sealed class LeaderboardFileTests : IDisposable
{
    private static readonly DateTime when = new(2026, 12, 23, 19, 50, 28, DateTimeKind.Utc);

    private readonly TemporaryDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Edge values for the round trip: non-ASCII letters, an empty name, the smallest long, and a
    /// date seven ticks past a whole second, which is lost unless the file keeps all seven
    /// decimals. ToUniversalTime gives the last date the UTC kind and stops at the minimum instead
    /// of overflowing.
    /// </summary>
    private static LeaderboardScore[] sample() =>
    [
        new("ann", 1500, when),
        new("Zoë «B»", -40, when.AddDays(1).AddTicks(7)),
        new("", long.MinValue, DateTime.MinValue.ToUniversalTime()),
    ];

    [Fact]
    public void saved_scores_load_back_equal_and_no_temporary_file_is_left()
    {
        var file = new LeaderboardFile(dir.Path, "quillo_one_deck_best_score");

        file.save(sample());

        Assert.Equal(sample(), new LeaderboardFile(dir.Path, "quillo_one_deck_best_score").load());
        // Comparing the complete listing also catches a leftover file under any other name.
        Assert.Equal([Path.Combine(dir.Path, "quillo_one_deck_best_score.json")], Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void a_missing_file_is_an_empty_board_and_the_folder_is_made_on_the_first_save()
    {
        var folder = Path.Combine(dir.Path, "leaderboards");
        var file = new LeaderboardFile(folder, "b");

        Assert.Empty(file.load());
        file.save(sample()[..1]);
        Assert.Single(new LeaderboardFile(folder, "b").load());
    }

    /// <summary>
    /// The first value labels the case and serves as a failure message; the second is the file's
    /// content. After the empty and the cut file, each is well-formed JSON with a single fault, so
    /// a refusal can be put down to that fault.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { "empty", "" },
        { "cut short", "{\"format\":1,\"leaderboard\":\"b\",\"scores\":[{\"player\":\"ann\",\"sco" },
        { "another board's", "{\"format\":1,\"leaderboard\":\"other\",\"scores\":[]}" },
        { "unknown format", "{\"format\":2,\"leaderboard\":\"b\",\"scores\":[]}" },
        { "score not whole", "{\"format\":1,\"leaderboard\":\"b\",\"scores\":[{\"player\":\"ann\",\"score\":1.5,\"date\":\"2026-12-23T19:50:28.0000000Z\"}]}" },
        { "date not UTC", "{\"format\":1,\"leaderboard\":\"b\",\"scores\":[{\"player\":\"ann\",\"score\":1,\"date\":\"2026-12-23T19:50:28.0000000\"}]}" },
        { "lone surrogate", "{\"format\":1,\"leaderboard\":\"b\",\"scores\":[{\"player\":\"\\ud800\",\"score\":1,\"date\":\"2026-12-23T19:50:28.0000000Z\"}]}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void a_damaged_file_is_moved_aside_and_logged_and_the_board_starts_empty(string name, string content)
    {
        var logFile = dir.File("test.log");
        Log.SetFile(logFile);
        var path = dir.File("b.json");
        File.WriteAllText(path, content);

        var file = new LeaderboardFile(dir.Path, "b");

        Assert.Empty(file.load());
        // The damaged content must survive unchanged under another name, so nothing a player had
        // is lost when the board starts empty.
        var aside = Assert.Single(dir.SetAsideFiles());
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(File.ReadAllLines(logFile), line => line.Contains("WARN") && line.Contains("set aside") && line.Contains(path));
        Assert.False(File.Exists(path), name);

        // The path is free again, so saving works as usual and neither replaces the copy set aside
        // nor adds another.
        file.save(sample());
        Assert.Equal(sample(), new LeaderboardFile(dir.Path, "b").load());
        Assert.Single(dir.SetAsideFiles());
    }

    [Fact]
    public void a_failed_save_is_logged_once_and_leaves_no_temporary_file()
    {
        var logFile = dir.File("test.log");
        Log.SetFile(logFile);
        // An ordinary file stands where a parent folder is needed, so creating the boards folder
        // below it fails.
        var notAFolder = dir.File("occupied");
        File.WriteAllText(notAFolder, "");
        var file = new LeaderboardFile(Path.Combine(notAFolder, "boards"), "b");

        file.save(sample());
        file.save(sample());

        Assert.Single(File.ReadAllLines(logFile), line => line.Contains("leaderboard cannot be saved"));
        // Directory.GetFiles promises no order, hence the sorting on both sides.
        Assert.Equal(new[] { logFile, notAFolder }.Order(), Directory.GetFiles(dir.Path).Order());
    }

    /// <summary>
    /// Characters outside the plain set become ~ and two hex digits for each UTF-8 byte, so é gives
    /// ~C3~A9. The ~ is escaped too: "a.b" becomes a~2Eb while "a~2Eb" becomes a~7E2Eb, which keeps
    /// the two apart.
    /// </summary>
    [Theory]
    [InlineData("quillo_one_deck_best_score", "quillo_one_deck_best_score.json")]
    [InlineData("Board-2", "Board-2.json")]
    [InlineData("../x", "~2E~2E~2Fx.json")]
    [InlineData("a.b", "a~2Eb.json")]
    [InlineData("a~2Eb", "a~7E2Eb.json")]
    [InlineData("é/\\:", "~C3~A9~2F~5C~3A.json")]
    public void an_identifier_names_a_file_inside_the_folder_and_no_other_identifier_shares_it(string identifier, string fileName)
    {
        Assert.Equal(fileName, LeaderboardFile.fileNameFor(identifier));
        Assert.Equal(dir.Path, Path.GetDirectoryName(new LeaderboardFile(dir.Path, identifier).path));
    }
}
