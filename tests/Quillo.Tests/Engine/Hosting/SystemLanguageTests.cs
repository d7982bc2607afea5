/*
 * Checks how the game's language is chosen from locale variables and a system setting. FromLocale
 * turns one locale string into a culture name or null; Detect tries LC_ALL, LC_MESSAGES and LANG
 * in that order, then the system setting, then the English fallback. Its result also carries a
 * text saying where the name came from. The tests pass the environment as a lookup function, so
 * the machine's real variables play no part.
 */
using CsCheck;
using Quillo.Engine.Hosting;
using Quillo.localization;

namespace Quillo.Tests.Engine.Hosting;

public class SystemLanguageTests
{
    /// <summary>
    /// The encoding and variant after a dot or at sign are dropped, underscores become hyphens and
    /// casing is normalised, so zh_hant_tw.UTF-8 gives zh-Hant-TW. An empty region is tolerated
    /// (en_ gives en), but a malformed one rejects the whole value (en_U$ gives null). C and POSIX
    /// name no language.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "en-US")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("pt_BR.utf8@variant", "pt-BR")]
    [InlineData("fr", "fr")]
    [InlineData("zh-Hans", "zh-Hans")]
    [InlineData("zh_hant_tw.UTF-8", "zh-Hant-TW")]
    [InlineData("en_", "en")]
    [InlineData("en_U$", null)]
    [InlineData("es_419", "es-419")]
    [InlineData(" ja_JP ", "ja-JP")]
    [InlineData("C", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("1234", null)]
    [InlineData(".UTF-8", null)]
    public void ALocaleBecomesACultureName(string? locale, string? expected)
    {
        Assert.Equal(expected, SystemLanguage.FromLocale(locale));
    }

    /// <summary>
    /// A variable that is set but names no language is passed over rather than ending the search:
    /// with LC_ALL=C and LANG=nl_NL the answer is nl-NL. The system setting is normalised too, from
    /// sv_SE to sv-SE.
    /// </summary>
    [Theory]
    [InlineData("it_IT.UTF-8", "de_DE.UTF-8", "en_GB.UTF-8", "it-IT")]
    [InlineData("", "de_DE.UTF-8", "en_GB.UTF-8", "de-DE")]
    [InlineData(null, null, "en_GB.UTF-8", "en-GB")]
    [InlineData("C", null, "nl_NL", "nl-NL")]
    [InlineData(null, null, null, "sv-SE")]
    [InlineData("POSIX", "C", "C.UTF-8", "sv-SE")]
    public void TheFirstVariableNamingALanguageWinsElseTheSystemSetting(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.Detect(name => environment.GetValueOrDefault(name), () => "sv_SE").Name);
    }

    /// <summary>
    /// The explanation lists the variables that held a value, in lookup order. Empty and null ones
    /// are left out, so the third row names LC_ALL and LANG but not LC_MESSAGES, and a single
    /// variable takes the singular verb.
    /// </summary>
    [Theory]
    [InlineData("e", "x-", "@", "the default: LC_ALL=e, LC_MESSAGES=x-, LANG=@ name no language")]
    [InlineData("\u00e9\u00e9_FR", null, null, "the default: LC_ALL=\u00e9\u00e9_FR names no language")]
    [InlineData("..@@__--", "", "C", "the default: LC_ALL=..@@__--, LANG=C name no language")]
    [InlineData(null, null, null, "the default: no locale variable or system setting names a language")]
    public void MalformedValuesFallBackToEnglishAndSayWhy(string? lcAll, string? lcMessages, string? lang, string source)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        var choice = SystemLanguage.Detect(name => environment.GetValueOrDefault(name), () => null);

        Assert.Equal(new SystemLanguageChoice(SystemLanguage.Fallback, source), choice);
    }

    [Fact]
    public void AMatchSaysWhichVariableNamedIt()
    {
        var choice = SystemLanguage.Detect(name => name == "LC_MESSAGES" ? "pt_BR.UTF-8" : null, () => "sv-SE");

        Assert.Equal(new SystemLanguageChoice("pt-BR", "from LC_MESSAGES=pt_BR.UTF-8"), choice);
    }

    /// <summary>
    /// Tries 2,000 random triples, mixing arbitrary text, a valid locale and null.
    /// </summary>
    [Fact]
    public void AnyValuesGiveALanguageTheGameCanReadOrEnglish()
    {
        var values = Gen.OneOf(Gen.String, Gen.String.AlphaNumeric, Gen.Const("en_US.UTF-8"), Gen.Const((string)null!));
        Gen.Select(values, values, values).Sample((lcAll, lcMessages, lang) =>
        {
            var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

            var choice = SystemLanguage.Detect(name => environment.GetValueOrDefault(name), () => null);

            // A chosen name must already be in normal form: passing it through FromLocale again
            // may not change it.
            Assert.True(choice.Name == SystemLanguage.Fallback || SystemLanguage.FromLocale(choice.Name) == choice.Name, choice.Name);
            Assert.False(string.IsNullOrEmpty(choice.Source));
            Assert.True(Enum.IsDefined(DeviceLanguageParser.parse(choice.Name)));
        }, iter: 2000);
    }
}
