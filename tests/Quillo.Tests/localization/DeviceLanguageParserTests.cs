/*
 * Pins the mapping from a locale name to a DeviceLanguage as a table of inputs, calling the static
 * parser directly with no scene or saved state.
 */
using Quillo.localization;

namespace Quillo.Tests.localization;

public sealed class DeviceLanguageParserTests
{
    /// <summary>
    /// Separators, letter case and encoding or modifier suffixes must not matter. For Chinese, a
    /// script or region decides: Hans wins in zh-Hans-HK, TW gives traditional, and bare zh stays
    /// CHINESE. Null and empty give UNKNOWN instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("en-US", DeviceLanguage.ENGLISH)]
    [InlineData("en_GB.UTF-8", DeviceLanguage.ENGLISH)]
    [InlineData("de_DE.UTF-8@euro", DeviceLanguage.GERMAN)]
    [InlineData("es-MX", DeviceLanguage.SPANISH)]
    [InlineData("PT-br", DeviceLanguage.PORTUGUESE)]
    [InlineData("zh-CN", DeviceLanguage.CHINESE_SIMPLIFIED)]
    [InlineData("zh-Hans-HK", DeviceLanguage.CHINESE_SIMPLIFIED)]
    [InlineData("zh-Hant", DeviceLanguage.CHINESE_TRADITIONAL)]
    [InlineData("zh_TW", DeviceLanguage.CHINESE_TRADITIONAL)]
    [InlineData("zh", DeviceLanguage.CHINESE)]
    [InlineData("hi-IN", DeviceLanguage.UNKNOWN)]
    [InlineData("C", DeviceLanguage.UNKNOWN)]
    [InlineData("", DeviceLanguage.UNKNOWN)]
    [InlineData(null, DeviceLanguage.UNKNOWN)]
    public void ReadsTheLanguageOfALocaleName(string? cultureName, DeviceLanguage expected) =>
        Assert.Equal(expected, DeviceLanguageParser.parse(cultureName));
}
