/*
 * Describes French to the localization code: its id, display name, text file and matching device
 * language.
 */
namespace Quillo.localization;

public sealed class FrenchLanguage : Language
{
    /// <summary>
    /// One shared array serves every call; regional locales such as "fr-CA" also parse to FRENCH.
    /// </summary>
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.FRENCH];

    public override string getLanguageId() => FRENCH_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("Français", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "French";

    public override string? getDefaultFontToBeUsed() => null;

    public override string getLocalizationFilePath() => "Localizations/fr_FR/fr_FR";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
