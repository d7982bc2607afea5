/*
 * Describes Korean to the localization code, naming a font asset of its own instead of the
 * default.
 */
namespace Quillo.localization;

public sealed class KoreanLanguage : Language
{
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.KOREAN];

    public override string getLanguageId() => KOREAN_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("한국어", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Korean";

    /// <summary>
    /// This name is also passed along when the language's own name is formatted, so both follow a
    /// change here.
    /// </summary>
    public override string? getDefaultFontToBeUsed() => "NanumGothicCoding-Regular SDF";

    public override string getLocalizationFilePath() => "Localizations/ko_KR/ko_KR";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
