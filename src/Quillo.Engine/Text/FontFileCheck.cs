/*
 * Reads the bytes of a font file and returns a short English reason when they cannot be used, or
 * null when no check fails. Problem walks the table directory and collects where the tables lie;
 * Tables then demands the required ones, takes the glyph count and runs the checks in turn until
 * one reports something. That order matters: the later methods read fixed fields without testing
 * for them again, relying on the directory pass and the minimum lengths. No state is kept between
 * calls. FontFileLoader calls Problem and ends its log line with the returned text.
 */
using System.Buffers.Binary;

namespace Quillo.Engine.Text;

/// <summary>
/// Checks a font file before the font parser sees it. The parser follows offsets and counts from the file
/// without bounds checks, so every one it follows to find and measure a glyph (the table directory, the
/// character map, the glyph locations and metrics, the kerning pairs and class tables) must stay inside
/// the file; a file where one does not is unusable.
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueTypeTag = 0x00010000;
    private const uint OpenTypeTag = 0x4F54544F; // "OTTO"
    private const uint AppleTrueTypeTag = 0x74727565; // "true"
    private const int OffsetTableLength = 12;
    private const int TableRecordLength = 16;

    /// <summary>Why the bytes are not a font the parser may read, or null when they are.</summary>
    public static string? Problem(byte[] data)
    {
        var font = new ReadOnlySpan<byte>(data);
        // The length test comes first, because the tag needs four bytes and the table count behind
        // it two more.
        if (font.Length < OffsetTableLength || U32(font, 0) is not (TrueTypeTag or OpenTypeTag or AppleTrueTypeTag))
        {
            return "it is not a TrueType or OpenType font";
        }
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        var tableCount = U16(font, 4);
        if (OffsetTableLength + (tableCount * TableRecordLength) > font.Length)
        {
            return "its table directory is cut off";
        }
        for (var i = 0; i < tableCount; i++)
        {
            var record = OffsetTableLength + (i * TableRecordLength);
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(record, 4));
            // Both values are unsigned 32-bit, so they are added as long: in 32 bits an offset of
            // 0xFFFFFFF0 and a length of 0x20 would wrap to 0x10 and pass. Once the sum fits the
            // file, the casts to int below lose nothing.
            long offset = U32(font, record + 8);
            long length = U32(font, record + 12);
            if (offset + length > font.Length)
            {
                return $"its '{tag}' table lies outside the file";
            }
            // When a tag occurs twice the first record is kept; the later one has still been
            // checked against the file above.
            tables.TryAdd(tag, ((int)offset, (int)length));
        }
        return Tables(font, tables);
    }

    private static string? Tables(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables)
    {
        // The minimums cover the fixed fields read later, such as two bytes at 34 in hhea, at 50
        // in head and at 4 in maxp.
        foreach (var (tag, minimum) in new[] { ("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 4), ("maxp", 6) })
        {
            if (!tables.TryGetValue(tag, out var table) || table.Length < minimum)
            {
                return $"its '{tag}' table is missing or too short";
            }
        }
        var glyphCount = U16(font, tables["maxp"].Offset + 4);
        // With glyf there must be loca to find the outlines in it; without glyf there must be a
        // "CFF " table, whose tag is padded with a space to four characters.
        if (tables.ContainsKey("glyf") ? !tables.ContainsKey("loca") : !tables.ContainsKey("CFF "))
        {
            return "it has no glyph outlines";
        }
        // A check runs only when those before it returned null, so the first problem found is the
        // one reported. The kern and GPOS tables are optional.
        return Metrics(font, tables["hhea"], tables["hmtx"], glyphCount)
            ?? CharacterMap(font, tables["cmap"], glyphCount)
            ?? (tables.ContainsKey("glyf") ? Locations(font, tables["head"], tables["loca"], tables["glyf"], glyphCount) : null)
            ?? (tables.TryGetValue("kern", out var kern) ? Kerning(font, kern) : null)
            ?? (tables.TryGetValue("GPOS", out var gpos) ? Positioning(font, gpos) : null);
    }

    private static string? Metrics(ReadOnlySpan<byte> font, (int Offset, int Length) hhea, (int Offset, int Length) hmtx, int glyphCount)
    {
        var longMetrics = U16(font, hhea.Offset + 34);
        // A long metric takes 4 bytes and each remaining glyph 2: 10 glyphs with 3 long metrics
        // need 12 + 14 = 26 bytes. As the count must be at least 1 and at most the glyph count, a
        // font without glyphs fails here too.
        if (longMetrics < 1 || longMetrics > glyphCount || (4L * longMetrics) + (2L * (glyphCount - longMetrics)) > hmtx.Length)
        {
            return "its horizontal metrics do not cover its glyphs";
        }
        return null;
    }

    private static string? CharacterMap(ReadOnlySpan<byte> font, (int Offset, int Length) cmap, int glyphCount)
    {
        var count = U16(font, cmap.Offset + 2);
        if (4 + (8 * count) > cmap.Length)
        {
            return "its character map's records are cut off";
        }
        var found = false;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Offset + 4 + (8 * i);
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // The parser reads the Unicode maps only.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
            {
                continue;
            }
            found = true;
            // The offset counts from the start of cmap, and stays a long until it is known to lie
            // inside the table.
            long at = U32(font, record + 4);
            if (at + 8 > cmap.Length)
            {
                return "a character map lies outside its table";
            }
            if (CharacterSubtable(font, cmap.Offset + (int)at, cmap.Offset + cmap.Length, glyphCount) is { } problem)
            {
                return problem;
            }
        }
        return found ? null : "it has no Unicode character map";
    }

    /// <summary>
    /// Checks one subtable by its format. The room runs to the end of the whole cmap table; the
    /// subtable's own length field is not consulted. Glyph numbers are compared with the glyph
    /// count because the glyph tables are only checked for that many.
    /// </summary>
    private static string? CharacterSubtable(ReadOnlySpan<byte> font, int at, int end, int glyphCount)
    {
        var format = U16(font, at);
        var room = end - at;
        switch (format)
        {
            case 0:
                // A header of 6 bytes and 256 one-byte glyph numbers make 262.
                if (room < 262)
                {
                    return "a character map is cut off";
                }
                for (var i = 0; i < 256; i++)
                {
                    if (font[at + 6 + i] >= glyphCount)
                    {
                        return "a character map names a glyph the font does not have";
                    }
                }
                return null;
            case 4:
                return SegmentMap(font, at, room, glyphCount);
            case 6:
                var entries = U16(font, at + 8);
                if (10 + (2 * entries) > room)
                {
                    return "a character map is cut off";
                }
                for (var i = 0; i < entries; i++)
                {
                    if (U16(font, at + 10 + (2 * i)) >= glyphCount)
                    {
                        return "a character map names a glyph the font does not have";
                    }
                }
                return null;
            case 12 or 13:
                if (room < 16)
                {
                    return "a character map is cut off";
                }
                // The count is held as long because 12 times a 32-bit number can exceed an int.
                // Once the groups fit the room, the int arithmetic in the loop cannot overflow.
                long groups = U32(font, at + 12);
                if (16 + (12 * groups) > room)
                {
                    return "a character map is cut off";
                }
                for (var i = 0; i < groups; i++)
                {
                    var group = at + 16 + (12 * i);
                    long first = U32(font, group);
                    long last = U32(font, group + 4);
                    long glyph = U32(font, group + 8);
                    // Format 12 numbers its glyphs onwards from the first, while format 13 gives
                    // the whole group one glyph. Codes 65 to 90 starting at glyph 36 reach glyph
                    // 61 in format 12, so the font needs 62 glyphs; in format 13 it needs 37.
                    if (last < first || (format == 12 ? glyph + (last - first) : glyph) >= glyphCount)
                    {
                        return "a character map names a glyph the font does not have";
                    }
                }
                return null;
            default:
                // Other formats are not read: the parser finds no glyph in them.
                return null;
        }
    }

    private static string? SegmentMap(ReadOnlySpan<byte> font, int at, int room, int glyphCount)
    {
        if (room < 14)
        {
            return "a character map is cut off";
        }
        var segments = U16(font, at + 6) / 2;
        var searchRange = U16(font, at + 8);
        var entrySelector = U16(font, at + 10);
        var rangeShift = U16(font, at + 12);
        // The parser's binary search trusts these three; they must be the ones the segment count gives.
        var power = segments == 0 ? 0 : 1 << (31 - int.LeadingZeroCount(segments));
        if (segments == 0 || searchRange != 2 * power || entrySelector != int.Log2(power) || rangeShift != (2 * segments) - searchRange)
        {
            return "a character map's search fields do not match its segments";
        }
        // Four arrays with one 16-bit value per segment make up the 8 bytes each: last codes from
        // 14, then two bytes of padding, first codes, deltas and range offsets.
        var ranges = at + 16 + (6 * segments);
        if (16 + (8 * segments) > room)
        {
            return "a character map is cut off";
        }
        // Starting at -1 lets the first segment begin at code 0.
        var previousEnd = -1;
        for (var i = 0; i < segments; i++)
        {
            var last = U16(font, at + 14 + (2 * i));
            var first = U16(font, at + 16 + (2 * segments) + (2 * i));
            var delta = U16(font, at + 16 + (4 * segments) + (2 * i));
            var rangeOffset = U16(font, ranges + (2 * i));
            // Binary search needs segments that ascend without overlap. The rule also keeps the
            // inner loop to at most 65,536 codes over all segments together.
            if (first > last || first <= previousEnd)
            {
                return "a character map's segments are out of order";
            }
            previousEnd = last;
            for (var code = first; code <= last; code++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits, which is how a delta lowers a code: 65 + 65507 =
                    // 65572, which becomes glyph 36.
                    glyph = (code + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the slot that holds it. With 2 segments, an offset of
                    // 4 in slot 0 points just behind the range offsets, and each further code
                    // moves on by 2 bytes.
                    var where = (long)ranges + (2 * i) + rangeOffset + (2L * (code - first));
                    if (where + 2 > at + room)
                    {
                        return "a character map points outside itself";
                    }
                    glyph = U16(font, (int)where);
                }
                if (glyph >= glyphCount)
                {
                    return "a character map names a glyph the font does not have";
                }
            }
        }
        return null;
    }

    private static string? Locations(ReadOnlySpan<byte> font, (int Offset, int Length) head, (int Offset, int Length) loca, (int Offset, int Length) glyf, int glyphCount)
    {
        var format = U16(font, head.Offset + 50);
        if (format > 1)
        {
            return "its glyph location format is unknown";
        }
        var size = format == 0 ? 2 : 4;
        // There is one location more than there are glyphs: glyph i runs from location i to
        // location i + 1, so the last glyph needs an end.
        if ((long)(glyphCount + 1) * size > loca.Length)
        {
            return "its glyph locations are cut off";
        }
        long previous = 0;
        for (var i = 0; i <= glyphCount; i++)
        {
            // The short format stores half the byte offset, so a stored 50 means byte 100.
            long location = format == 0 ? U16(font, loca.Offset + (2 * i)) * 2L : U32(font, loca.Offset + (4 * i));
            // Equal neighbours mean an empty glyph, and a glyph with any bytes needs at least the
            // 10 of its header. So 100, 100, 130 passes, but 100, 104 does not. Entry 0 ends no
            // glyph and is spared the size test.
            if (location < previous || location > glyf.Length || (i > 0 && location > previous && location - previous < 10))
            {
                return "its glyph locations lie outside its outlines";
            }
            previous = location;
        }
        return null;
    }

    private static string? Kerning(ReadOnlySpan<byte> font, (int Offset, int Length) kern)
    {
        if (kern.Length < 4 || U16(font, kern.Offset + 2) < 1)
        {
            return null;
        }
        if (kern.Length < 18)
        {
            return "its kerning table is cut off";
        }
        // Only the first subtable is looked at, and its pairs only when the field at 8 is 1. Pairs
        // take 6 bytes each after 18 bytes of headers, so 100 pairs need 618.
        if (U16(font, kern.Offset + 8) == 1 && 18 + (6 * U16(font, kern.Offset + 10)) > kern.Length)
        {
            return "its kerning pairs are cut off";
        }
        return null;
    }

    // Only pair adjustment (lookup type 2) is read; every offset it follows is checked against the table.
    private static string? Positioning(ReadOnlySpan<byte> font, (int Offset, int Length) gpos)
    {
        // Positions from here on count from the start of GPOS, and a read past the slice throws
        // even where the file goes on.
        var table = font.Slice(gpos.Offset, gpos.Length);
        if (table.Length < 10 || U16(table, 0) != 1 || U16(table, 2) != 0)
        {
            return null;
        }
        var list = U16(table, 8);
        if (list + 2 > table.Length)
        {
            return "its positioning lookups lie outside their table";
        }
        var lookups = U16(table, list);
        if (list + 2 + (2 * lookups) > table.Length)
        {
            return "its positioning lookups lie outside their table";
        }
        for (var i = 0; i < lookups; i++)
        {
            // Each offset counts from the structure that holds it: a list at 30 with a lookup
            // offset of 8 gives 38, and a subtable offset of 10 there gives 48.
            var lookup = list + U16(table, list + 2 + (2 * i));
            if (lookup + 6 > table.Length)
            {
                return "a positioning lookup lies outside its table";
            }
            var subtables = U16(table, lookup + 4);
            if (U16(table, lookup) != 2)
            {
                continue;
            }
            if (lookup + 6 + (2 * subtables) > table.Length)
            {
                return "a positioning lookup is cut off";
            }
            for (var s = 0; s < subtables; s++)
            {
                if (PairAdjustment(table, lookup + U16(table, lookup + 6 + (2 * s))) is { } problem)
                {
                    return problem;
                }
            }
        }
        return null;
    }

    private static string? PairAdjustment(ReadOnlySpan<byte> table, int at)
    {
        // The 16 bytes cover the fixed fields of both formats handled below, so those are read
        // without further tests.
        if (at + 16 > table.Length)
        {
            return "a kerning subtable lies outside its table";
        }
        if (Coverage(table, at + U16(table, at + 2)) is { } coverageProblem)
        {
            return coverageProblem;
        }
        // The sizes below hold only for these value formats, with one 16-bit value for the first
        // glyph and none for the second. Other combinations return without a look at their pairs.
        if (U16(table, at + 4) != 4 || U16(table, at + 6) != 0)
        {
            return null;
        }
        if (U16(table, at) == 1)
        {
            var sets = U16(table, at + 8);
            if (at + 10 + (2 * sets) > table.Length)
            {
                return "a kerning subtable is cut off";
            }
            for (var i = 0; i < sets; i++)
            {
                var set = at + U16(table, at + 10 + (2 * i));
                // The first half guards the second, which reads the pair count at the start of the
                // set. Each pair is 4 bytes, a glyph and a value.
                if (set + 2 > table.Length || set + 2 + (4 * U16(table, set)) > table.Length)
                {
                    return "a kerning pair set lies outside its table";
                }
            }
            return null;
        }
        if (U16(table, at) == 2)
        {
            var rows = U16(table, at + 12);
            var columns = U16(table, at + 14);
            // The matrix has one 16-bit value per cell. The product is taken as long because 65535
            // rows by 65535 columns would overflow an int.
            if (at + 16 + (2L * rows * columns) > table.Length)
            {
                return "a kerning class matrix is cut off";
            }
            return ClassDefinition(table, at + U16(table, at + 8)) ?? ClassDefinition(table, at + U16(table, at + 10));
        }
        return null;
    }

    private static string? Coverage(ReadOnlySpan<byte> table, int at)
    {
        if (at + 4 > table.Length)
        {
            return "a kerning coverage lies outside its table";
        }
        // Format 1 lists single glyphs of 2 bytes, format 2 ranges of 6. An unknown format gets
        // size 0 and passes unmeasured.
        var entrySize = U16(table, at) switch { 1 => 2, 2 => 6, _ => 0 };
        return entrySize > 0 && at + 4 + (entrySize * U16(table, at + 2)) > table.Length ? "a kerning coverage is cut off" : null;
    }

    private static string? ClassDefinition(ReadOnlySpan<byte> table, int at)
    {
        if (at + 4 > table.Length)
        {
            return "a kerning class definition lies outside its table";
        }
        // Format 1 keeps its count at 4, so it needs 6 bytes before that can be read; when they
        // are missing, int.MaxValue makes the test below fail. The sum there is a long so that
        // this value cannot wrap.
        var length = U16(table, at) switch
        {
            1 when at + 6 <= table.Length => 6 + (2 * U16(table, at + 4)),
            1 => int.MaxValue,
            2 => 4 + (6 * U16(table, at + 2)),
            _ => 0,
        };
        return (long)at + length > table.Length ? "a kerning class definition is cut off" : null;
    }

    /// <summary>
    /// Returns int rather than ushort. Slice throws when the two bytes are not inside the span, so
    /// callers compare lengths first.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
