/*
 * Describes Italian to the localization code: its id, display name, text file and matching device
 * language.
 */
namespace Quillo.localization;

public sealed class ItalianLanguage : Language
{
    /// <summary>
    /// The parser ignores the region here, so "it-CH" matches this entry just as "it-IT" does.
    /// </summary>
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.ITALIAN];

    public override string getLanguageId() => ITALIAN_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("Italiano", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Italian";

    public override string? getDefaultFontToBeUsed() => null;

    public override string getLocalizationFilePath() => "Localizations/it_IT/it_IT";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
