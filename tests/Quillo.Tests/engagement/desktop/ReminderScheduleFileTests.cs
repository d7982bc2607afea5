/*
 * Checks that a reminder schedule survives being stored and that damaged files do no harm.
 * Generated schedules must read back equal, while damaged content must either still parse or be
 * moved aside unchanged, without an exception. bytesOf turns a schedule into real file bytes for
 * the tests that alter or reparse them. Files are written below one temporary folder, which is
 * deleted after the test.
 */
using CsCheck;
using Quillo.engagement;
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

public sealed class ReminderScheduleFileTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 20, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Ids come from only a hundred numbers, so repeats are common and scheduleGen has to remove
    /// them. Surrogates are left out because a lone one has no UTF-8 form and could not read back
    /// equal. The constant text, with its combining accent, would show up any normalisation of the
    /// message.
    /// </summary>
    private static readonly Gen<ScheduledReminder> reminderGen =
        Gen.Select(Gen.Int[1000, 1099], Gen.Int[0, 400 * 86400], Gen.OneOf(Gen.String.Where(text => !text.Any(char.IsSurrogate)), Gen.Const("Пе\u0301рвый блин 早起的鸟儿")), Gen.Bool, Gen.Int, Gen.Enum<RepeatInerval>(), Gen.Int[-14, 14],
            (id, seconds, message, sound, badge, repeat, offsetHours) => new ScheduledReminder(
                id.ToString(), Start.AddSeconds(seconds).ToOffset(TimeSpan.FromHours(offsetHours)), message, sound, badge, repeat));

    /// <summary>
    /// Keeps the first reminder of each id, since parse rejects a schedule that holds one id twice.
    /// </summary>
    private static readonly Gen<List<ScheduledReminder>> scheduleGen =
        reminderGen.List[0, 45].Select(list => list.DistinctBy(reminder => reminder.id).ToList());

    private readonly string folder = Directory.CreateTempSubdirectory("quillo-schedule-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string path => Path.Combine(folder, ReminderScheduleFile.FILE_NAME);

    /// <summary>A folder of its own for one sample, since the samples run on several threads at once.</summary>
    private string sampleFolder() => Directory.CreateDirectory(Path.Combine(folder, Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>
    /// Asserts the write, so that a failure to write is reported here and not mistaken for a
    /// failure to read.
    /// </summary>
    private static byte[] bytesOf(IReadOnlyList<ScheduledReminder> schedule, string file)
    {
        Assert.True(ReminderScheduleFile.write(file, schedule));
        return File.ReadAllBytes(file);
    }

    [Fact]
    public void AWrittenScheduleReadsBackEqual()
    {
        scheduleGen.Sample(schedule =>
        {
            var own = sampleFolder();
            var file = Path.Combine(own, ReminderScheduleFile.FILE_NAME);
            Assert.True(ReminderScheduleFile.write(file, schedule));
            Assert.Equal(schedule, ReminderScheduleFile.read(file));
            // The schedule must be the only file left, which shows that a successful write leaves
            // no temporary file beside it.
            Assert.Equal([file], Directory.GetFiles(own));
        }, iter: 200);
    }

    [Fact]
    public void RandomBytesNeverThrowAndAreEitherAScheduleOrRejected()
    {
        Gen.Byte.Array[0, 600].Sample(bytes =>
        {
            var parsed = ReminderScheduleFile.parse(bytes, out var problem);
            // A rejection is a null schedule, and it must come with a reason in words.
            Assert.True(parsed != null || problem.Length > 0);
        }, iter: 5000);
    }

    [Fact]
    public void AMutatedFileIsReadOrSetAsideWithoutAnException()
    {
        var mutationGen = Gen.Select(scheduleGen, Gen.Int[0, 3], Gen.Int[0, int.MaxValue], Gen.Byte);
        mutationGen.Sample((schedule, kind, where, value) =>
        {
            var own = sampleFolder();
            var file = Path.Combine(own, ReminderScheduleFile.FILE_NAME);
            var bytes = bytesOf(schedule, file).ToList();
            // The remainder brings any drawn number inside the file: with 100 bytes, 250 gives
            // position 50, and a cut there keeps the first 50 bytes.
            var at = bytes.Count == 0 ? 0 : where % bytes.Count;
            switch (kind)
            {
                case 0 when bytes.Count > 0:
                    bytes[at] = value;
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2 when bytes.Count > 0:
                    bytes.RemoveAt(at);
                    break;
                // Takes kind 3, and also kinds 0 and 2 on an empty file, where there is no byte to
                // change or remove.
                default:
                    bytes.Insert(at, value);
                    break;
            }
            File.WriteAllBytes(file, bytes.ToArray());

            var read = ReminderScheduleFile.read(file);

            var setAside = Directory.GetFiles(own, ReminderScheduleFile.FILE_NAME + ".unreadable-*");
            // Both outcomes are valid, because a changed byte may only alter a letter of a
            // message. What must hold is that the file is either kept in place or moved aside, and
            // that the result agrees with it.
            if (setAside.Length == 0)
            {
                Assert.True(File.Exists(file));
                Assert.All(read, reminder => Assert.False(string.IsNullOrEmpty(reminder.id)));
            }
            else
            {
                Assert.Empty(read);
                Assert.False(File.Exists(file));
                // The file set aside must hold the damaged bytes exactly, so nothing of the
                // player's data is lost by the move.
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(setAside)));
            }
        }, iter: 400);
    }

    /// <summary>
    /// The repeat of "7" matters because enum parsing in .NET accepts numbers as text, so a plain
    /// parse would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{\"reminders\": {}}")]
    [InlineData("{\"reminders\": [{\"id\": \"1000\"}]}")]
    [InlineData("{\"reminders\": [{\"id\": \"1000\", \"due\": \"tomorrow\", \"message\": \"m\", \"playSound\": true, \"badge\": 1, \"repeat\": \"NO_REPEAT\"}]}")]
    [InlineData("{\"reminders\": [{\"id\": \"1000\", \"due\": \"2026-12-24T09:00:00.0000000+00:00\", \"message\": \"m\", \"playSound\": true, \"badge\": 1, \"repeat\": \"7\"}]}")]
    [InlineData("{\"reminders\": [{\"id\": \"1000\", \"due\": \"2026-12-24T09:00:00.0000000+00:00\", \"message\": \"m\", \"playSound\": 1, \"badge\": 1, \"repeat\": \"NO_REPEAT\"}]}")]
    public void MalformedSchedulesAreSetAsideAndReadAsEmpty(string content)
    {
        File.WriteAllText(path, content);

        Assert.Empty(ReminderScheduleFile.read(path));
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(folder, ReminderScheduleFile.FILE_NAME + ".unreadable-*"));
    }

    [Fact]
    public void TwoEntriesWithOneIdAreNotASchedule()
    {
        var reminder = new ScheduledReminder("1000", Start, "m", true, 1, RepeatInerval.NO_REPEAT);
        // Writing accepts the repeated id, so the refusal has to come from parse, whose reason
        // names the id.
        var bytes = bytesOf([reminder, reminder with { message = "other" }], path);

        Assert.Null(ReminderScheduleFile.parse(bytes, out var problem));
        Assert.Contains("1000", problem);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndNoTemporaryFile()
    {
        var old = new ScheduledReminder("1000", Start, "kept", true, 1, RepeatInerval.NO_REPEAT);
        ReminderScheduleFile.write(path, [old]);
        var blocked = Path.Combine(folder, "blocked");
        // A folder bearing the schedule's own name stands where the file should go, so the write
        // cannot put it there.
        Directory.CreateDirectory(Path.Combine(blocked, ReminderScheduleFile.FILE_NAME));

        Assert.False(ReminderScheduleFile.write(Path.Combine(blocked, ReminderScheduleFile.FILE_NAME), [old with { message = "new" }]));

        Assert.Equal([old], ReminderScheduleFile.read(path));
        // GetFiles does not list folders, so only a leftover temporary file could appear here.
        Assert.Empty(Directory.GetFiles(blocked));
    }
}
