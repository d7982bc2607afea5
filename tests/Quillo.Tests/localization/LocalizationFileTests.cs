/*
 * Reads the shipped English JSON in two ways: directly, to check its form, names and placeholders,
 * and through a LocalizationManager in a headless scene, to check what the game would get. The
 * needed keys come from a scan of the source tree and from a fixture that also gives each key's
 * placeholder count. Most checks collect the offending entries and assert that the collection is
 * empty, so a failure shows what to mend. The text file is taken from the build output, but
 * sources and fixture from the repository, so the tests must run somewhere below the solution
 * file.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.localization;
using Quillo.shell;

namespace Quillo.Tests.localization;

/// <summary>
/// The English text file as the game ships it: well formed, and holding every key that the code
/// and the screens ask for, each with the placeholders its callers fill.
/// </summary>
[Collection(SceneCollection.Name)]
public partial class LocalizationFileTests
{
    private const string KeyPrefix = LocalizationManager.LOCALIZATION_KEY_PREFIX;
    private const string RequiredKeysFixture = "RequiredTextKeys.txt";

    /// <summary>
    /// Matches only bare ASCII digits in braces. Something like "{0:N}" or "{ 0 }" is not matched,
    /// so its braces remain and fail the well-formedness check.
    /// </summary>
    [GeneratedRegex(@"\{[0-9]+\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void FileIsOneJsonObjectOfUniqueNames()
    {
        var bytes = File.ReadAllBytes(ShippedFilePath());
        // Strict decoding throws on invalid UTF-8 instead of substituting characters. It also
        // keeps a byte order mark, which the JSON parser then rejects; File.ReadAllText would
        // strip it unnoticed.
        var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);

        using var document = JsonDocument.Parse(text);

        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        // Enumerating the document yields repeated names separately, whereas a dictionary would
        // already have merged them.
        var duplicates = document.RootElement.EnumerateObject()
            .GroupBy(p => p.Name, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key);
        Assert.Empty(duplicates);
    }

    [Fact]
    public void EveryMemberNameCarriesThePrefixAndAShortKey()
    {
        // A name equal to the prefix alone is bad too, since its short key would be empty.
        var badNames = ReadMembers().Select(m => m.Name)
            .Where(name => !name.StartsWith(KeyPrefix, StringComparison.Ordinal) || name.Length == KeyPrefix.Length);
        Assert.Empty(badNames);
    }

    [Fact]
    public void EveryTextIsANonEmptyString()
    {
        var bad = ReadMembers()
            .Where(m => m.Value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(m.Value.GetString()))
            .Select(m => m.Name);
        Assert.Empty(bad);
    }

    [Fact]
    public void PlaceholdersAreWellFormedAndNumberedFromZero()
    {
        var bad = ReadTexts()
            .Where(t => !PlaceholdersAreWellFormed(t.Value) || !PlaceholdersAreNumberedFromZero(t.Value))
            .Select(t => $"{t.Key}: {t.Value}");
        Assert.Empty(bad);
    }

    [Fact]
    public void EveryKeyTheCodeAsksForIsInTheFile()
    {
        var texts = ReadTexts();
        // The scan yields short keys, so each gets the prefix before it is looked up among the
        // file's full names.
        var missing = TextKeyScanner.ScanDirectory(Path.Combine(RepositoryRoot(), "src", "Quillo"))
            .Where(key => !texts.ContainsKey(LocalizationManager.getFullLocalizationKey(key)));
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(RequiredKeys))]
    public void RequiredKeyHasATextWithItsPlaceholders(string key, int placeholders)
    {
        Assert.True(ReadTexts().TryGetValue(LocalizationManager.getFullLocalizationKey(key), out var text), $"no text for {key}");
        // The indices must be exactly 0 to placeholders - 1: a count of 2 needs both {0} and {1},
        // and a count of 0 allows none. Repeats and order in the text do not matter.
        Assert.Equal(Enumerable.Range(0, placeholders), PlaceholderIndices(text));
    }

    [Theory]
    [MemberData(nameof(RequiredKeys))]
    public void TheGameReadsEveryRequiredTextFromTheShippedFile(string key, int placeholders)
    {
        var scene = new Scene();
        // Platform and preferences are set before the manager is added, because the lookup below
        // follows with no separate load step.
        scene.Services.Platform = new HeadlessPlatform { SystemLanguage = "en-US" };
        scene.Services.Preferences = new MemoryPreferences();
        var managers = scene.CreateObject("managers");
        managers.AddComponent<SynchronousNotificationCenter>();
        managers.AddComponent<TextUtil>();
        managers.AddComponent<LocalizationManager>();
        // The values use angle brackets, so any brace left in the result must come from a
        // placeholder that was not filled.
        var replacements = Enumerable.Range(0, placeholders).Select(i => $"<value {i}>").ToList();

        var text = LocalizationManager.getLocalizedTextForCurrentLanguage(key, replacements);

        Assert.False(string.IsNullOrWhiteSpace(text));
        Assert.DoesNotContain("{", text);
        Assert.All(replacements, value => Assert.Contains(value, text));
    }

    [Fact]
    public void RequiredKeysAreListedOnce()
    {
        // A key listed twice with different counts could never pass both of its rows.
        var duplicates = RequiredKeys().Select(row => (string)row[0]).GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
    }

    public static TheoryData<string, int> RequiredKeys()
    {
        var rows = new TheoryData<string, int>();
        foreach (var line in File.ReadLines(Path.Combine(RepositoryRoot(), "tests", "Quillo.Tests", "localization", RequiredKeysFixture)))
        {
            var trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
            {
                continue;
            }
            // A null separator splits on any whitespace, and the cast picks the char[] overload.
            // The first field is the short key, the second its placeholder count; a line with only
            // one field throws.
            var fields = trimmed.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            rows.Add(fields[0], int.Parse(fields[1]));
        }
        return rows;
    }

    // Every brace belongs to a "{n}" placeholder; the rich-text tags use angle brackets only.
    private static bool PlaceholdersAreWellFormed(string text) => !Placeholder().Replace(text, "").AsSpan().ContainsAny('{', '}');

    // "{0}" and "{2}" without "{1}" means a caller's replacement would never be shown.
    private static bool PlaceholdersAreNumberedFromZero(string text)
    {
        // "{0} and {2}" gives [0, 2], which differs from the expected [0, 1] and fails. A text
        // without placeholders compares two empty sequences and passes.
        var indices = PlaceholderIndices(text);
        return indices.SequenceEqual(Enumerable.Range(0, indices.Count));
    }

    /// <summary>
    /// The slice drops the braces before parsing. Distinct and Order turn "{1} {0} {1}" into [0,
    /// 1].
    /// </summary>
    private static List<int> PlaceholderIndices(string text) =>
        Placeholder().Matches(text).Select(m => int.Parse(m.Value[1..^1])).Distinct().Order().ToList();

    private static List<JsonProperty> ReadMembers()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(ShippedFilePath()));
        // The clone outlives the document, which is disposed on return; without it the returned
        // properties would throw when read.
        return document.RootElement.Clone().EnumerateObject().ToList();
    }

    // A repeated name keeps its last text, as the loader does; duplicates fail their own test.
    private static Dictionary<string, string> ReadTexts()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in ReadMembers())
        {
            // ToString gives a string's unquoted text and does not throw on other kinds, which
            // have their own test.
            texts[member.Name] = member.Value.ToString();
        }
        return texts;
    }

    // The copy next to the program, where the game reads it from.
    private static string ShippedFilePath() =>
        Path.Combine(AppContext.BaseDirectory, "Resources", "Localizations", "en_US", "en_US.json");

    private static string RepositoryRoot()
    {
        // Climbs from the build output until a folder holds the solution file; past the drive root
        // the directory is null and the method throws.
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Quillo.sln")))
        {
            directory = directory.Parent;
        }
        return directory?.FullName ?? throw new DirectoryNotFoundException("no Quillo.sln above " + AppContext.BaseDirectory);
    }
}
