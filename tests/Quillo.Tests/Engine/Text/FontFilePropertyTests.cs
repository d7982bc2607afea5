/*
 * Runs font bytes through FontFileCheck.Problem and through a real FontFace, which Face obtains by
 * writing them to a file and loading it. Shipped fonts must pass both, while random bytes must be
 * refused. Damaged copies may be refused or accepted, but each face that results is asked for
 * glyphs, advances, metrics and kerning, so a fault that shows up after loading is caught too.
 */
using System.Buffers.Binary;
using CsCheck;
using Quillo.Engine.Text;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.Engine.Text;

/// <summary>
/// The font file reader on any bytes: a shipped font reads as a face that finds its glyphs; random bytes
/// and damaged copies are unusable or a face that answers, and nothing throws.
/// </summary>
public sealed class FontFilePropertyTests : IDisposable
{
    private const string Sample = "Comfortaa-Regular.ttf";
    /// <summary>
    /// Basic Latin letters and a digit, then é, the euro sign and a CJK ideograph, to send lookups
    /// into distant parts of the character map.
    /// </summary>
    private static readonly int[] Codepoints = ['A', 'V', 'g', '0', 0xE9, 0x20AC, 0x4E00];

    private readonly TemporaryDirectory dir = new();

    public void Dispose() => dir.Dispose();

    public static TheoryData<string> ShippedFonts() =>
        [.. Directory.GetFiles(FontRegistry.DefaultDirectory).Where(f => f.EndsWith(".ttf", StringComparison.Ordinal) || f.EndsWith(".otf", StringComparison.Ordinal)).Select(f => Path.GetFileName(f))];

    [Theory]
    [MemberData(nameof(ShippedFonts))]
    public void EveryShippedFontPassesTheCheckAndFindsItsLetters(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(FontRegistry.DefaultDirectory, file));

        Assert.Null(FontFileCheck.Problem(bytes));
        var face = Face(bytes);
        // Face lists a single file, so one source means that file was accepted and nothing stands
        // in for it.
        Assert.Equal(1, face.SourceCount);
        Assert.True(face.TryGetGlyph('A', out var glyph));
        Assert.True(face.Advance(glyph, 30) > 0);
    }

    [Fact]
    public void RandomBytesAreUnusable()
    {
        ByteMutations.RandomBytes.Sample(bytes => Assert.NotNull(FontFileCheck.Problem(bytes)), iter: 2000);
    }

    [Fact]
    public void DamagedFontsAreUnusableOrAFaceThatAnswers()
    {
        var valid = File.ReadAllBytes(Path.Combine(FontRegistry.DefaultDirectory, Sample));
        Gen.OneOf(ByteMutations.Of(valid), InTables(valid)).Sample(bytes =>
        {
            var face = Face(bytes);
            // 0 when the damaged file was refused, 1 when it still loaded.
            Assert.InRange(face.SourceCount, 0, 1);
            foreach (var codepoint in Codepoints)
            {
                if (face.TryGetGlyph(codepoint, out var glyph))
                {
                    face.Advance(glyph, 30);
                    face.Metrics(glyph.SourceIndex, 30);
                }
            }
            if (face.TryGetGlyph('A', out var a) && face.TryGetGlyph('V', out var v))
            {
                face.Kerning(a, v, 30);
            }
        }, iter: 400, threads: 1);
    }

    private FontFace Face(byte[] bytes)
    {
        // The same file name is reused on each call, so calls must not overlap; the damage test
        // therefore samples on one thread.
        File.WriteAllBytes(dir.File("font.ttf"), bytes);
        return new FontFileLoader(dir.Path).Face("test", ["font.ttf"]);
    }

    /// <summary>Damage aimed at the tables the parser follows: a few bytes changed near the start of one table, or in the directory.</summary>
    private static Gen<byte[]> InTables(byte[] valid)
    {
        // An sfnt file holds its table count as a big-endian 16-bit number at byte 4.
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(valid.AsSpan(4));
        return Gen.Select(Gen.Int[-1, tableCount - 1], Gen.Int[0, 511], Gen.Byte.Array[1, 4], (table, at, bytes) =>
        {
            var copy = (byte[])valid.Clone();
            // Table records are 16 bytes each after a 12-byte header, with the offset at +8 and
            // the length at +12. Table 2 has its offset at byte 52 and its length at 56. A table
            // of -1 picks the header and directory.
            var start = table < 0 ? 0 : (int)BinaryPrimitives.ReadUInt32BigEndian(valid.AsSpan(12 + (16 * table) + 8));
            var length = table < 0 ? 12 + (16 * tableCount) : (int)BinaryPrimitives.ReadUInt32BigEndian(valid.AsSpan(12 + (16 * table) + 12));
            for (var i = 0; i < bytes.Length; i++)
            {
                // Wraps inside the first 512 bytes of the table, or all of a shorter one: with
                // length 100, at 99, the second byte lands on 0. Max avoids a remainder by zero
                // for an empty table.
                var where = start + ((at + i) % Math.Max(1, Math.Min(length, 512)));
                // Setting the low bit makes the mask nonzero, so the XOR changes the byte.
                copy[where] ^= (byte)(bytes[i] | 1);
            }
            return copy;
        });
    }
}
