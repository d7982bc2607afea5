/*
 * Describes English to the localization code through the members of Language, using no font of its
 * own.
 */
namespace Quillo.localization;

public sealed class EnglishLanguage : Language
{
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.ENGLISH];

    public override string getLanguageId() => ENG_US_UK_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("English", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "English";

    /// <summary>
    /// The null also goes to getProperFormattedText as the font when the language's name is
    /// formatted.
    /// </summary>
    public override string? getDefaultFontToBeUsed() => null;

    public override string getLocalizationFilePath() => "Localizations/en_US/en_US";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
