/*
 * Describes Traditional Chinese to the localization code, with its own text file and its own font
 * asset.
 */
namespace Quillo.localization;

public sealed class ChineseTraditionalLanguage : Language
{
    /// <summary>
    /// Plain CHINESE is left out because ChineseSimplifiedLanguage lists it; only a locale such as
    /// "zh-TW" or "zh-Hant" parses to this value.
    /// </summary>
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.CHINESE_TRADITIONAL];

    public override string getLanguageId() => CHINESE_TRADITIONAL_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("中文 (繁體)", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Chinese (Traditional)";

    public override string? getDefaultFontToBeUsed() => "NotoSansCJKsc-Bold SDF -- Traditional";

    public override string getLocalizationFilePath() => "Localizations/zh_TW/zh_TW";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
