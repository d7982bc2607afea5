using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quillo.Engine.Diagnostics;

namespace Quillo.engagement.desktop;

/// <summary>
/// The engine's analytics service on the desktop: each event is appended as one JSON line (name, count,
/// time) to <see cref="FILE_NAME"/> in the data folder, and nothing leaves the machine. When the file would
/// grow past <see cref="MAX_FILE_BYTES"/> it becomes <see cref="ROTATED_FILE_NAME"/>, replacing the one
/// before, so the two never take more than about 2 MiB. Nothing is written when the scene has no data folder.
/// </summary>
public sealed class AnalyticsEventLog : IAnalyticsService
{
    public const string FILE_NAME = "analytics.jsonl";
    public const string ROTATED_FILE_NAME = "analytics.1.jsonl";
    public const int MAX_FILE_BYTES = 1024 * 1024;
    public const string COUNT_PARAMETER = "COUNT";

    private readonly string? folder;
    private readonly TimeProvider clock;
    private bool lastWriteFailed;

    public AnalyticsEventLog(string? folder, TimeProvider clock)
    {
        this.folder = folder;
        this.clock = clock;
    }

    public string? filePath => folder == null ? null : Path.Combine(folder, FILE_NAME);

    public void customEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
    {
        var path = filePath;
        if (path == null || string.IsNullOrEmpty(eventName))
        {
            return;
        }
        var line = Encoding.UTF8.GetBytes(eventLine(eventName, countOf(eventData)) + "\n");
        try
        {
            Directory.CreateDirectory(folder!);
            rotateIfFull(path, line.Length);
            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                stream.Write(line);
            }
            lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!lastWriteFailed)
            {
                lastWriteFailed = true;
                Log.Warn($"analytics event {eventName} cannot be written to {path}: {e.Message}");
            }
        }
    }

    private string eventLine(string eventName, long count)
    {
        using var buffer = new MemoryStream();
        // Relaxed escaping keeps the time's '+' and any non-ASCII name readable; the file is never HTML.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("name", eventName);
            writer.WriteNumber("count", count);
            writer.WriteString("time", clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture));
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void rotateIfFull(string path, int lineBytes)
    {
        var current = new FileInfo(path);
        if (current.Exists && current.Length > 0 && current.Length + lineBytes > MAX_FILE_BYTES)
        {
            File.Move(path, Path.Combine(folder!, ROTATED_FILE_NAME), overwrite: true);
        }
    }

    private static long countOf(IReadOnlyDictionary<string, object> eventData) =>
        eventData.TryGetValue(COUNT_PARAMETER, out var value) && value is int or long ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : 1;
}
