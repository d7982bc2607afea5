/*
 * Turns the desktop reminder schedule into JSON and back, treating the file as all or nothing: one
 * bad entry rejects the whole list. On the way in, read checks the size, loads the bytes and
 * passes them to parse, which goes through readSchedule to readReminder; a null list comes back
 * with a reason, which read gives to moveAside. On the way out, write runs writeSchedule inside an
 * atomic write. Both directions share the property names and text formats, so a change to the
 * written form must be matched in readReminder, or saved files are set aside.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillo.Engine.Diagnostics;
using Quillo.Engine.Storage;

namespace Quillo.engagement.desktop;

/// <summary>
/// The reminder schedule on disk, as JSON a player can read. Written atomically (a temporary file unique
/// to the writer, flushed to disk, renamed over the old one); a file that cannot be read is moved aside
/// under a timestamped name and the schedule starts empty.
/// </summary>
public static class ReminderScheduleFile
{
    public const string FILE_NAME = "reminders.json";

    /// <summary>Far more than the game ever schedules; a bigger file is not ours.</summary>
    public const int MAX_FILE_BYTES = 1024 * 1024;
    /// <summary>
    /// Applied while reading: 1000 entries pass, and the presence of a 1001st rejects the file.
    /// </summary>
    public const int MAX_REMINDERS = 1000;

    /// <summary>
    /// These names are matched exactly, case included. Renaming one makes schedules already on disk
    /// count as malformed.
    /// </summary>
    private const string REMINDERS = "reminders";
    private const string ID = "id";
    private const string DUE = "due";
    private const string MESSAGE = "message";
    private const string PLAY_SOUND = "playSound";
    private const string BADGE = "badge";
    private const string REPEAT = "repeat";

    /// <summary>The schedule in the file; empty when there is none or it is unusable (then it is moved aside). Never throws.</summary>
    public static List<ScheduledReminder> read(string path)
    {
        byte[] bytes;
        try
        {
            // Having no file is an ordinary state, so it gives an empty schedule without a log
            // entry.
            if (!File.Exists(path))
            {
                return [];
            }
            // The length is looked at before loading, so an oversized file is not read into
            // memory. Exactly 1,048,576 bytes still passes.
            if (new FileInfo(path).Length > MAX_FILE_BYTES)
            {
                moveAside(path, $"it is larger than {MAX_FILE_BYTES} bytes");
                return [];
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed open or read says nothing about the content, so the file stays where it is
            // instead of being moved aside.
            Log.Error($"reminder schedule {path} cannot be read ({e.Message}); starting with no reminders");
            return [];
        }
        var reminders = parse(bytes, out var problem);
        // Null means unusable. An empty list is a valid schedule and leaves the file in place.
        if (reminders == null)
        {
            moveAside(path, problem);
            return [];
        }
        return reminders;
    }

    /// <summary>The reminders in <paramref name="bytes"/>, or none with the reason when they are not a schedule.</summary>
    public static List<ScheduledReminder>? parse(ReadOnlySpan<byte> bytes, out string problem)
    {
        problem = "";
        // Checked here as well because parse is public, and because a file can grow between the
        // length check in read and the load.
        if (bytes.Length > MAX_FILE_BYTES)
        {
            problem = $"it is larger than {MAX_FILE_BYTES} bytes";
            return null;
        }
        try
        {
            // The written form nests three deep (root object, list, entry), so 8 leaves room,
            // while deeper nesting ends as a JsonException.
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 8 });
            using var document = JsonDocument.ParseValue(ref reader);
            // The document is disposed on return. That is fine for the result, because
            // readReminder copies its values out of the elements.
            return readSchedule(document.RootElement, out problem);
        }
        catch (JsonException e)
        {
            problem = $"it is not JSON ({e.Message})";
            return null;
        }
        catch (InvalidOperationException e)
        {
            // The reader checks a string's UTF-8 only when the text is taken out of it.
            problem = $"it holds text that is not UTF-8 ({e.Message})";
            return null;
        }
    }

    /// <summary>Writes the schedule; a failure is logged and reported as false, the old file stays as it was.</summary>
    public static bool write(string path, IReadOnlyList<ScheduledReminder> reminders)
    {
        try
        {
            AtomicFile.Write(path, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
                writeSchedule(writer, reminders);
            });
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"reminder schedule cannot be written to {path}: {e.Message}");
            return false;
        }
    }

    private static void writeSchedule(Utf8JsonWriter writer, IReadOnlyList<ScheduledReminder> reminders)
    {
        writer.WriteStartObject();
        writer.WriteStartArray(REMINDERS);
        foreach (var reminder in reminders)
        {
            writer.WriteStartObject();
            writer.WriteString(ID, reminder.id);
            // The round-trip format keeps the offset and seven decimals, as in
            // 2030-03-01T09:30:00.0000000+01:00, and readReminder accepts exactly this format.
            writer.WriteString(DUE, reminder.dueTime.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString(MESSAGE, reminder.message);
            writer.WriteBoolean(PLAY_SOUND, reminder.playSound);
            writer.WriteNumber(BADGE, reminder.badgeCount);
            // Stored by name, as in REPEAT_DAY, so renumbering the enum does no harm but renaming
            // a member makes old files unreadable.
            writer.WriteString(REPEAT, reminder.repeatInterval.ToString());
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private static List<ScheduledReminder>? readSchedule(JsonElement root, out string problem)
    {
        problem = "";
        // The kind test comes first because TryGetProperty throws on anything but an object. An
        // empty list is accepted.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(REMINDERS, out var list) || list.ValueKind != JsonValueKind.Array)
        {
            problem = $"it has no \"{REMINDERS}\" list";
            return null;
        }
        var reminders = new List<ScheduledReminder>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in list.EnumerateArray())
        {
            // Tested before the entry is read, so the limit is reported even when the extra entry
            // is malformed too.
            if (reminders.Count == MAX_REMINDERS)
            {
                problem = $"it holds more than {MAX_REMINDERS} reminders";
                return null;
            }
            var reminder = readReminder(entry);
            if (reminder == null)
            {
                // Counts from one: with two reminders accepted, a bad third is reported as
                // reminder 3.
                problem = $"reminder {reminders.Count + 1} is incomplete or malformed";
                return null;
            }
            // Ids must be unique under ordinal comparison, so "a" and "A" are two different ids.
            if (!ids.Add(reminder.id))
            {
                problem = $"reminder id {reminder.id} appears twice";
                return null;
            }
            reminders.Add(reminder);
        }
        return reminders;
    }

    private static ScheduledReminder? readReminder(JsonElement entry)
    {
        // The tests stop at the first failure, so each value is used only after its kind was
        // checked. An empty id is refused, an empty message is not. A badge of 1.5 or 3000000000
        // fails because it must fit an int. Enum.TryParse also takes numbers, so the last test
        // refuses a repeat of "1" even where that is the value of a defined member.
        if (entry.ValueKind != JsonValueKind.Object
            || !tryGetString(entry, ID, out var id) || id.Length == 0
            || !tryGetString(entry, DUE, out var dueText)
            || !DateTimeOffset.TryParseExact(dueText, "O", CultureInfo.InvariantCulture, DateTimeStyles.None, out var due)
            || !tryGetString(entry, MESSAGE, out var message)
            || !entry.TryGetProperty(PLAY_SOUND, out var sound) || sound.ValueKind is not (JsonValueKind.True or JsonValueKind.False)
            || !entry.TryGetProperty(BADGE, out var badgeValue) || badgeValue.ValueKind != JsonValueKind.Number || !badgeValue.TryGetInt32(out var badge)
            || !tryGetString(entry, REPEAT, out var repeatText)
            || !Enum.TryParse<RepeatInerval>(repeatText, ignoreCase: false, out var repeat) || !Enum.IsDefined(repeat)
            || int.TryParse(repeatText, out _))
        {
            return null;
        }
        return new ScheduledReminder(id, due, message, sound.GetBoolean(), badge, repeat);
    }

    /// <summary>
    /// False when the property is missing, null or not a string; value is then empty.
    /// </summary>
    private static bool tryGetString(JsonElement entry, string name, out string value)
    {
        value = "";
        if (!entry.TryGetProperty(name, out var property) || property.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        // GetString throws InvalidOperationException on broken UTF-8, and parse turns that into a
        // rejected schedule.
        value = property.GetString() ?? "";
        return true;
    }

    /// <summary>
    /// A failed move is only logged, so the file stays and the next read judges it again.
    /// </summary>
    private static void moveAside(string path, string reason)
    {
        try
        {
            var aside = AtomicFile.MoveAside(path);
            Log.Warn($"reminder schedule {path} set aside as {aside} because {reason}; starting with no reminders");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"reminder schedule {path} is unusable because {reason}, and cannot be moved aside ({e.Message}); starting with no reminders");
        }
    }
}
