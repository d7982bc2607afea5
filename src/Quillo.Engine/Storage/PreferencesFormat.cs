/*
 * Turns a PreferencesDocument into indented UTF-8 JSON and back, for PreferencesFile to save and
 * load. WriteValue and ReadValue must stay in step, because the one-letter property name is the
 * only record of a value's kind. Nothing here takes a lock, so the document must not change during
 * Write; PreferencesFile.Save holds its gate for that. Content that Read rejects ends in a
 * FormatException, on which PreferencesFile tries to set the file aside and starts from defaults.
 */
using System.Globalization;
using System.Text.Json;

namespace Quillo.Engine.Storage;

/// <summary>
/// The file's JSON form: <c>{"format":1,"keyCheck":"…","plain":{"k":{"s":"text"}|{"i":3}|{"f":1.5}},"sealed":{"k":"…"}}</c>.
/// Floats that JSON cannot hold as numbers (NaN, infinities) are written as strings.
/// </summary>
internal static class PreferencesFormat
{
    /// <summary>
    /// Read accepts this number only, so raising it makes files written under the old number
    /// unreadable.
    /// </summary>
    public const int Version = 1;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static byte[] Write(PreferencesDocument document)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its buffered JSON into the stream, so this block must close
        // before ToArray copies the bytes.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Version);
            // Null is expressed by leaving the property out, and Read then leaves KeyCheck null.
            if (document.KeyCheck != null)
            {
                writer.WriteString("keyCheck", document.KeyCheck);
            }
            writer.WriteStartObject("plain");
            foreach (var (key, value) in document.Plain)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteStartObject("sealed");
            foreach (var (key, value) in document.Sealed)
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a document; throws <see cref="FormatException"/>, and nothing else, when the bytes are not a
    /// whole, valid file. A UTF-8 byte order mark (left by some editors) is accepted.
    /// </summary>
    public static PreferencesDocument Read(byte[] bytes)
    {
        try
        {
            var text = bytes.AsMemory();
            // JsonDocument.Parse rejects a byte order mark, so it is sliced off first: EF BB BF 7B
            // is parsed from 7B.
            if (text.Span.StartsWith(ByteOrderMark))
            {
                text = text[ByteOrderMark.Length..];
            }
            using var json = JsonDocument.Parse(text);
            var root = json.RootElement;
            // Each kind test guards the call after it, since TryGetProperty throws on a non-object
            // and GetInt32 on a non-number. Both sections are required even when empty, as Write
            // emits them.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number || format.GetInt32() != Version
                || !root.TryGetProperty("plain", out var plain) || plain.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("sealed", out var sealedEntries) || sealedEntries.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("not a preferences file of a known format");
            }
            var document = new PreferencesDocument();
            if (root.TryGetProperty("keyCheck", out var keyCheck))
            {
                document.KeyCheck = keyCheck.GetString();
            }
            foreach (var entry in plain.EnumerateObject())
            {
                // A repeated name overwrites the earlier entry, so the last one wins.
                document.Plain[entry.Name] = ReadValue(entry.Value);
            }
            foreach (var entry in sealedEntries.EnumerateObject())
            {
                // GetString gives null only for JSON null; a number or object makes it throw
                // InvalidOperationException, converted below.
                document.Sealed[entry.Name] = entry.Value.GetString() ?? throw new FormatException($"sealed entry '{entry.Name}' is not a string");
            }
            return document;
        }
        catch (Exception e) when (e is not (FormatException or OutOfMemoryException))
        {
            // Load catches only FormatException around Read, so a JsonException from truncated
            // text must be converted or it would escape PreferencesFile.Open.
            throw new FormatException(e.Message, e);
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.String:
                writer.WriteString("s", value.Text);
                break;
            case PreferenceKind.Int:
                writer.WriteNumber("i", value.Int);
                break;
            default:
                if (float.IsFinite(value.Float))
                {
                    writer.WriteNumber("f", value.Float);
                }
                else
                {
                    // WriteNumber throws on NaN and infinities; the invariant text, such as "NaN"
                    // or "-Infinity", parses back in ReadValue under the same culture.
                    writer.WriteString("f", value.Float.ToString(CultureInfo.InvariantCulture));
                }
                break;
        }
    }

    private static PreferenceValue ReadValue(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            // A tag with the wrong JSON kind is passed over, not rejected: {"s":5,"i":3} yields
            // the Int 3.
            if (element.TryGetProperty("s", out var text) && text.ValueKind == JsonValueKind.String)
            {
                return PreferenceValue.Of(text.GetString()!);
            }
            if (element.TryGetProperty("i", out var integer) && integer.ValueKind == JsonValueKind.Number)
            {
                // A fraction such as 1.5, or a number outside the int range, throws
                // FormatException here.
                return PreferenceValue.Of(integer.GetInt32());
            }
            if (element.TryGetProperty("f", out var number))
            {
                if (number.ValueKind == JsonValueKind.Number)
                {
                    return PreferenceValue.Of(number.GetSingle());
                }
                if (number.ValueKind == JsonValueKind.String
                    && float.TryParse(number.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed))
                {
                    return PreferenceValue.Of(parsed);
                }
            }
        }
        // One unreadable entry fails the whole document, not just that key.
        throw new FormatException($"unreadable entry {element.GetRawText()}");
    }
}
