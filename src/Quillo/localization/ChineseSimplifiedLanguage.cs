/*
 * Describes Simplified Chinese to the localization code through the members of Language, and
 * stands for two device languages.
 */
namespace Quillo.localization;

public sealed class ChineseSimplifiedLanguage : Language
{
    /// <summary>
    /// DeviceLanguageParser yields plain CHINESE for a bare "zh" or one with unlisted tags, so this
    /// entry covers those devices too.
    /// </summary>
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.CHINESE_SIMPLIFIED, DeviceLanguage.CHINESE];

    public override string getLanguageId() => CHINESE_SIMPLIFIED_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("中文 (简体)", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Chinese (Simplified)";

    public override string? getDefaultFontToBeUsed() => "NotoSansCJKsc-Bold SDF";

    public override string getLocalizationFilePath() => "Localizations/zh_CN/zh_CN";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
