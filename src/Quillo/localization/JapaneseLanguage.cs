/*
 * Describes Japanese to the localization code, naming a font asset of its own instead of the
 * default.
 */
namespace Quillo.localization;

public sealed class JapaneseLanguage : Language
{
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.JAPANESE];

    public override string getLanguageId() => JAPANESE_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("日本語", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Japanese";

    /// <summary>
    /// The language's own name is formatted with this font too, so changing the asset name affects
    /// both.
    /// </summary>
    public override string? getDefaultFontToBeUsed() => "NotoSansCJKsc-Regular SDF Japanese";

    public override string getLocalizationFilePath() => "Localizations/ja_JP/ja_JP";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
