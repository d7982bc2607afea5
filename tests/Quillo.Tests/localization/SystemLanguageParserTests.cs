/*
 * Pins how SystemLanguageParser.parse maps a locale name to a SystemLanguage, across separators,
 * letter case, encoding suffixes and missing input.
 */
using Quillo.localization;

namespace Quillo.Tests.localization;

public sealed class SystemLanguageParserTests
{
    /// <summary>
    /// For Chinese the script or region decides: zh-Hans-HK is simplified by its script, zh_TW
    /// traditional by its region, and bare zh stays the general CHINESE. Null and unmatched names
    /// give UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.ENGLISH)]
    [InlineData("en_GB.UTF-8", SystemLanguage.ENGLISH)]
    [InlineData("de_DE.UTF-8@euro", SystemLanguage.GERMAN)]
    [InlineData("es-MX", SystemLanguage.SPANISH)]
    [InlineData("PT-br", SystemLanguage.PORTUGUESE)]
    [InlineData("zh-CN", SystemLanguage.CHINESE_SIMPLIFIED)]
    [InlineData("zh-Hans-HK", SystemLanguage.CHINESE_SIMPLIFIED)]
    [InlineData("zh-Hant", SystemLanguage.CHINESE_TRADITIONAL)]
    [InlineData("zh_TW", SystemLanguage.CHINESE_TRADITIONAL)]
    [InlineData("zh", SystemLanguage.CHINESE)]
    [InlineData("hi-IN", SystemLanguage.UNKNOWN)]
    [InlineData("C", SystemLanguage.UNKNOWN)]
    [InlineData("", SystemLanguage.UNKNOWN)]
    [InlineData(null, SystemLanguage.UNKNOWN)]
    public void ReadsTheLanguageOfALocaleName(string? cultureName, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguageParser.parse(cultureName));
}
