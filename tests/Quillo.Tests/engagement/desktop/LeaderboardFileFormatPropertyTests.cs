/*
 * Checks the leaderboard file reader and writer against generated input. One property writes up to
 * 30 generated scores and reads them back; three others send random bytes, JSON-like text and
 * mutated copies of a valid file through readsWithoutThrowing. That helper fails a sample through
 * an exception, or when a null result and a problem text do not go together. The last test reads a
 * valid file under the wrong board name.
 */
using System.Text;
using CsCheck;
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

/// <summary>The board file's reader never throws, whatever the bytes, and reads back what the writer wrote.</summary>
public sealed class LeaderboardFileFormatPropertyTests
{
    private const string BOARD = "quillo_closest_to_zero_best_score";

    // Names of any characters but lone surrogates, which no UTF-8 file can hold.
    private static readonly Gen<string> genName =
        Gen.String[Gen.Char.Where(c => !char.IsSurrogate(c)), 0, LeaderboardFileFormat.MAX_PLAYER_NAME_LENGTH];

    /// <summary>
    /// Static fields are initialised from top to bottom, so genScore has to stay below genName and
    /// above genScores. The ticks span the whole DateTime range, its two ends included.
    /// </summary>
    private static readonly Gen<LeaderboardScore> genScore = Gen.Select(
        genName,
        Gen.Long,
        Gen.Long[DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks],
        (name, score, ticks) => new LeaderboardScore(name, score, new DateTime(ticks, DateTimeKind.Utc)));

    private static readonly Gen<LeaderboardScore[]> genScores = genScore.Array[0, 30];

    private static readonly byte[] validFile = LeaderboardFileFormat.write(BOARD,
    [
        new("ann", 0, new DateTime(2026, 12, 23, 19, 0, 0, DateTimeKind.Utc)),
        new("Bo", 1500, new DateTime(2026, 12, 24, 8, 30, 0, DateTimeKind.Utc)),
    ]);

    [Fact]
    public void a_written_file_reads_back_equal()
    {
        genScores.Sample(scores =>
        {
            var read = LeaderboardFileFormat.read(LeaderboardFileFormat.write(BOARD, scores), BOARD, out var problem);
            return read != null && problem.Length == 0 && read.SequenceEqual(scores);
        }, iter: 500);
    }

    [Fact]
    public void random_bytes_never_throw()
    {
        Gen.Byte.Array[0, 400].Sample(bytes => readsWithoutThrowing(bytes), iter: 2000);
    }

    [Fact]
    public void random_text_of_the_file_s_own_characters_never_throws()
    {
        Gen.String[Gen.Char["{}[]\":,.-+0123456789eEtrufalsn \\u\"formatleaderboardscoresplayerdateZT"], 0, 200]
            .Sample(text => readsWithoutThrowing(Encoding.UTF8.GetBytes(text)), iter: 2000);
    }

    [Fact]
    public void mutations_of_a_valid_file_never_throw()
    {
        // Four kinds of damage: cut short, one byte replaced, one to eight bytes inserted, or up
        // to sixteen removed. Math.Min stops a removal at the end of the file: starting at the
        // last byte with length 16 drops just that byte. A cut at the full length leaves the file
        // valid, so the check has to accept a successful read as well.
        var genMutation = Gen.OneOf(
            Gen.Int[0, validFile.Length].Select(cut => validFile[..cut]),
            Gen.Select(Gen.Int[0, validFile.Length - 1], Gen.Byte, (at, value) => replaced(at, value)),
            Gen.Select(Gen.Int[0, validFile.Length], Gen.Byte.Array[1, 8], (at, inserted) => (byte[])[.. validFile[..at], .. inserted, .. validFile[at..]]),
            Gen.Select(Gen.Int[0, validFile.Length - 1], Gen.Int[1, 16], (at, length) => (byte[])[.. validFile[..at], .. validFile[Math.Min(validFile.Length, at + length)..]]));

        genMutation.Sample(bytes => readsWithoutThrowing(bytes), iter: 3000);
    }

    [Fact]
    public void a_valid_file_read_for_another_board_is_refused_with_the_reason()
    {
        Assert.Null(LeaderboardFileFormat.read(validFile, "another", out var problem));
        Assert.Contains("another", problem);
    }

    private static byte[] replaced(int at, byte value)
    {
        // validFile is shared by the samples, which CsCheck may run on several threads, so the
        // change goes into a copy.
        var copy = (byte[])validFile.Clone();
        copy[at] = value;
        return copy;
    }

    private static bool readsWithoutThrowing(byte[] bytes)
    {
        var scores = LeaderboardFileFormat.read(bytes, BOARD, out var problem);
        // True when scores come with an empty problem, or null comes with a reason; a silent
        // failure makes the sample fail.
        return (scores == null) == (problem.Length > 0);
    }
}
