/*
 * Checks the reader of the product addresses from two sides: fixed inputs with known results, and
 * generated inputs for which just a property must hold. The generators build address sets that
 * write turns into JSON, and trimmed computes what read must give back for them. The shipped file,
 * loaded once as bytes, serves both as an expected case and as the seed for mutations. In a
 * generated test a returned false or an exception fails the sample.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Quillo.engagement;

namespace Quillo.Tests.engagement;

/// <summary>The product addresses' reader never throws, whatever the text, and reads back every address a valid file holds.</summary>
public sealed class ProductAddressesPropertyTests
{
    /// <summary>
    /// Surrogates are left out because an unpaired one cannot pass through JSON and UTF-8
    /// unchanged, so the round trip would differ for a reason that has nothing to do with the
    /// reader. The length starts at 0, so empty addresses are drawn too.
    /// </summary>
    private static readonly Gen<string> genAddress = Gen.String[Gen.Char.Where(c => !char.IsSurrogate(c)), 0, 60];

    private static readonly Gen<ProductAddress> genProduct = Gen.Select(genAddress, genAddress, genAddress, (ios, play, web) => new ProductAddress(ios, play, web));

    private static readonly Gen<ProductAddresses> genAddresses = Gen.Select(genProduct, genProduct, genProduct, genProduct,
        (corvell100, emoticon, tessaly, quillo) => new ProductAddresses(corvell100, emoticon, tessaly, quillo));

    /// <summary>
    /// Loaded when the type is initialised, so the file must be copied to the test output; without
    /// it every test here fails, not just the two that use it.
    /// </summary>
    private static readonly byte[] validFile = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "MoreApps", "product_addresses.json"));

    [Fact]
    public void TheShippedFileHasEveryProductsAddressesAndAllOfThemEmpty()
    {
        var read = ProductAddresses.read(Encoding.UTF8.GetString(validFile));

        Assert.Equal(ProductAddresses.none, read);
        // Every member is there, so the real pages are filled in without a change to the program.
        using var file = JsonDocument.Parse(validFile);
        var members = file.RootElement.EnumerateObject().ToDictionary(
            product => product.Name, product => product.Value.EnumerateObject().Select(address => address.Name).ToArray());
        // The names are spelled out rather than taken from the constants, which pins the file's
        // own spelling. The emoticon product has just an ios member, and member order within a
        // product counts because the names are compared as arrays.
        Assert.Equal(
            new Dictionary<string, string[]>
            {
                ["corvell100"] = ["ios", "googlePlay", "web"],
                ["corvellEmoticon"] = ["ios"],
                ["tessaly"] = ["ios", "googlePlay", "web"],
                ["quillo"] = ["ios", "googlePlay", "web"],
            },
            members);
    }

    [Fact]
    public void AWrittenFileReadsBackItsAddressesTrimmed()
    {
        genAddresses.Sample(addresses =>
        {
            var read = ProductAddresses.read(write(addresses));
            return read == trimmed(addresses);
        }, iter: 500);
    }

    [Fact]
    public void RandomTextNeverThrows()
    {
        // The alphabet is JSON punctuation plus letters of the real member names, so samples come
        // closer to valid input than evenly random text would.
        Gen.String[Gen.Char["{}[]\":,.-0123456789 \\utruefalsnull/iosgooglePlaywebcorvell100tessalyquillo"], 0, 300]
            .Sample(text => readsWithoutThrowing(text), iter: 3000);
        // Decoding replaces malformed bytes instead of throwing, so an exception here comes from
        // the reader.
        ByteMutations.RandomBytes.Sample(bytes => readsWithoutThrowing(Encoding.UTF8.GetString(bytes)), iter: 1000);
    }

    [Fact]
    public void MutationsOfTheShippedFileNeverThrowAndGiveOnlyTrimmedAddresses()
    {
        // A mutated file may or may not still parse, so no exact result is expected, just
        // addresses that are not null and carry no outer white space.
        ByteMutations.Of(validFile).Sample(bytes =>
        {
            var read = ProductAddresses.read(Encoding.UTF8.GetString(bytes));
            return addressesOf(read).All(address => address == address.Trim());
        }, iter: 3000);
    }

    [Fact]
    public void NoFileAndAnOversizedFileGiveNoAddresses()
    {
        Assert.Equal(ProductAddresses.none, ProductAddresses.read(null));
        // The text is well-formed and holds a web address, so an empty result comes from its
        // length of over 70,000 characters and not from a syntax error.
        var huge = "{\"corvell100\":{\"web\":\"https://corvell100.example/" + new string('a', 70_000) + "\"}}";
        Assert.Equal(ProductAddresses.none, ProductAddresses.read(huge));
    }

    private static bool readsWithoutThrowing(string text)
    {
        var read = ProductAddresses.read(text);
        return read != null;
    }

    private static IEnumerable<string> addressesOf(ProductAddresses read) =>
        new[] { read.corvell100, read.corvellEmoticon, read.tessaly, read.quillo }.SelectMany(p => new[] { p.ios, p.googlePlay, p.web });

    private static ProductAddresses trimmed(ProductAddresses a)
    {
        static ProductAddress trim(ProductAddress p) => new(p.ios.Trim(), p.googlePlay.Trim(), p.web.Trim());
        return new ProductAddresses(trim(a.corvell100), trim(a.corvellEmoticon), trim(a.tessaly), trim(a.quillo));
    }

    /// <summary>
    /// Uses the reader's own member constants, so the round trip follows a renamed member. It
    /// writes all three addresses for the emoticon product too, though the shipped file has one, so
    /// the reader must accept them there.
    /// </summary>
    private static string write(ProductAddresses a)
    {
        static Dictionary<string, string> product(ProductAddress p) => new()
        {
            [ProductAddresses.IOS_MEMBER] = p.ios,
            [ProductAddresses.GOOGLE_PLAY_MEMBER] = p.googlePlay,
            [ProductAddresses.WEB_MEMBER] = p.web,
        };
        return JsonSerializer.Serialize(new Dictionary<string, Dictionary<string, string>>
        {
            [ProductAddresses.CORVELL_100_MEMBER] = product(a.corvell100),
            [ProductAddresses.CORVELL_EMOTICON_MEMBER] = product(a.corvellEmoticon),
            [ProductAddresses.TESSALY_MEMBER] = product(a.tessaly),
            [ProductAddresses.QUILLO_MEMBER] = product(a.quillo),
        });
    }
}
