/*
 * Feeds FontCatalogue.Parse and FontRegistry.Load good, odd and random JSON to show that a bad
 * catalogue is refused and does not throw. Three generators go from crude to subtle: random text,
 * well-formed documents using the catalogue's own property names, and edited copies of the shipped
 * file. Fixed cases then pin name matching, refusal of wrong kinds and the content of the shipped
 * catalogue. Quote and Value build the JSON text, and Edit applies one mutation.
 */
using System.Text;
using CsCheck;
using Quillo.Engine.Text;

namespace Quillo.Tests.Engine.Text;

/// <summary>"fonts.json" comes from the install folder, where anything may have happened to it.</summary>
public sealed class FontCatalogueTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(FontRegistry.DefaultDirectory, FontCatalogue.FileName));

    /// <summary>
    /// Real property names in several casings, plus an asset name and the empty string, so that
    /// random documents get past the name lookup and reach the code that reads values.
    /// </summary>
    private static readonly string[] Names = ["assets", "Assets", "fallback", "wordFont", "WORDFONT", "regular", "bold", "zeroDescender", "Words", ""];

    /// <summary>
    /// Leaf values of each JSON kind. Numbers are formatted with the invariant culture, since a
    /// decimal comma would break the syntax.
    /// </summary>
    private static readonly Gen<string> Scalar = Gen.OneOf(
        Gen.Const("null"), Gen.Const("true"), Gen.Const("false"),
        Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
        Gen.String.Select(Quote), Gen.OneOf(Names).Select(Quote));

    /// <summary>Random edits of the shipped file: cuts, insertions of JSON's own characters, replacements.</summary>
    private static readonly Gen<string> Mutated =
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, 1000], Gen.Int[0, 40], Gen.String[Gen.OneOf(Gen.Char["{}[]\":,\\/*tfn0-.e \n"], Gen.Char), 0, 6])
            .Array[1, 6]
            .Select(edits => edits.Aggregate(Shipped, Edit));

    [Fact]
    public void RandomTextNeverThrows() =>
        Gen.OneOf(Gen.String, Gen.String[Gen.Char["{}[]\":,tfnul0123"], 0, 60]).Sample(AssertReadsOrRefuses, iter: 2000);

    [Fact]
    public void RandomDocumentsWithTheCataloguesNamesNeverThrow() => Value(4).Sample(AssertReadsOrRefuses, iter: 2000);

    [Fact]
    public void MutatedCataloguesNeverThrowAndEveryAssetTheyNameResolves() =>
        Mutated.Sample(json =>
        {
            // Each sample has a directory of its own, so samples running side by side do not
            // overwrite each other's catalogue. No font files are put there, so each name has to
            // resolve to a face without them.
            var directory = Directory.CreateTempSubdirectory("quillo-catalogue-").FullName;
            try
            {
                File.WriteAllText(Path.Combine(directory, FontCatalogue.FileName), json);
                var registry = FontRegistry.Load(directory);
                // "absent" adds a name the catalogue is not expected to hold, and keeps the loop
                // from being empty.
                foreach (var name in registry.AssetNames.Append("absent"))
                {
                    Assert.NotNull(registry.Get(name).Regular);
                    Assert.NotNull(registry.Get(name).Bold);
                }
            }
            finally
            {
                Directory.Delete(directory, recursive: true);
            }
        }, iter: 300);

    [Theory]
    [InlineData("""{ "assets": { "A": { "regular": "a.ttf" } } }""", "A", "a.ttf", null, false)]
    [InlineData("""{ "ASSETS": { "A": { "Regular": "a.ttf", "BOLD": "b.ttf", "zerodescender": true, } }, /* note */ }""", "A", "a.ttf", "b.ttf", true)]
    [InlineData("""{ "assets": { "A": { "regular": "old.ttf" }, "A": { "regular": null } } }""", "A", null, null, false)]
    public void NamesMatchInAnyCaseAndTheLastOfARepeatedNameWins(string json, string asset, string? regular, string? bold, bool zeroDescender)
    {
        var catalogue = FontCatalogue.Parse(json, "test");

        Assert.NotNull(catalogue);
        // In the third case the later "A" replaces the earlier one whole: its null regular wins
        // over "old.ttf".
        Assert.Equal(new FontCatalogueEntry(regular, bold, zeroDescender), catalogue.Assets[asset]);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("""{ "assets": [] }""")]
    [InlineData("""{ "assets": { "A": "a.ttf" } }""")]
    [InlineData("""{ "assets": { "A": { "regular": 3 } } }""")]
    [InlineData("""{ "assets": { "A": { "zeroDescender": "yes" } } }""")]
    [InlineData("""{ "wordFont": 1, "assets": { "A": {} } }""")]
    [InlineData("""{ "fallback": [], "assets": { "A": {} } }""")]
    [InlineData("""{ "assets": { } }""")]
    public void AValueOfTheWrongKindRefusesTheWholeCatalogue(string json) => Assert.Null(FontCatalogue.Parse(json, "test"));

    [Fact]
    public void TheShippedCatalogueReadsInFull()
    {
        var catalogue = FontCatalogue.Parse(Shipped, "shipped");

        Assert.NotNull(catalogue);
        Assert.Equal("ConcertOne-Regular SDF", catalogue.WordFont);
        Assert.Equal(new FontCatalogueEntry("DejaVuSans.ttf", "DejaVuSans-Bold.ttf", false), catalogue.Fallback);
        Assert.Equal(7, catalogue.Assets.Count);
        Assert.True(catalogue.Assets["Courgette-Regular SDF 0 Descender"].ZeroDescender);
    }

    private static void AssertReadsOrRefuses(string json)
    {
        // Null means refused. A catalogue that is returned must name at least one asset, so
        // callers can take the first one.
        var catalogue = FontCatalogue.Parse(json, "test");
        Assert.True(catalogue == null || catalogue.Assets.Count > 0);
    }

    /// <summary>
    /// Builds a random document with at most the given number of nested containers. Value(1) gives
    /// a scalar, or an object or array holding scalars; the falling depth is what ends the
    /// recursion.
    /// </summary>
    private static Gen<string> Value(int depth)
    {
        if (depth == 0)
        {
            return Scalar;
        }
        var inner = Value(depth - 1);
        var member = Gen.Select(Gen.OneOf(Gen.OneOf(Names), Gen.String), inner, (name, value) => $"{Quote(name)}: {value}");
        var obj = member.Array[0, 4].Select(members => "{" + string.Join(", ", members) + "}");
        var array = inner.Array[0, 3].Select(items => "[" + string.Join(", ", items) + "]");
        // Objects weigh 2 of 4, arrays and scalars 1 each, because the catalogue is made of nested
        // objects.
        return Gen.Frequency((2, (IGen<string>)obj), (1, array), (1, Scalar));
    }

    private static string Edit(string text, (int Kind, int At, int Length, string Insert) edit)
    {
        // Earlier edits may have shortened the text, so position and length are clamped to what is
        // left. For a text of 10 characters, At 8 and Length 40 become 8 and 2; At 1000 becomes 10
        // with length 0.
        var at = Math.Min(edit.At, text.Length);
        var length = Math.Min(edit.Length, text.Length - at);
        return edit.Kind switch
        {
            0 => text.Remove(at, length),
            1 => text.Insert(at, edit.Insert),
            _ => text.Remove(at, length).Insert(at, edit.Insert),
        };
    }

    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in text)
        {
            quoted.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                < ' ' => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        }
        return quoted.Append('"').ToString();
    }
}
