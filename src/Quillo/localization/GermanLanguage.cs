/*
 * Describes German to the localization code: its id, display name, text file and matching device
 * language.
 */
namespace Quillo.localization;

public sealed class GermanLanguage : Language
{
    /// <summary>
    /// Regional locales such as "de-AT" parse to GERMAN as well, so one entry covers them.
    /// </summary>
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.GERMAN];

    public override string getLanguageId() => GERMAN_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("Deutsch", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "German";

    public override string? getDefaultFontToBeUsed() => null;

    public override string getLocalizationFilePath() => "Localizations/de_DE/de_DE";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
