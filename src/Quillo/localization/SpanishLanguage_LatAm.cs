/*
 * Supplies the Latin American Spanish entry for language selection, with its texts read from the
 * es_MX path.
 */
namespace Quillo.localization;

public sealed class SpanishLanguage_LatAm : Language
{
    /// <summary>
    /// SpanishLanguage_Spain lists SPANISH too, so getLanguageWithSystemLanguageId returns
    /// whichever stands first in supportedLanguages.
    /// </summary>
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.SPANISH];

    public override string getLanguageId() => SPANISH_LATAM_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("Español (Latin America)", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Spanish";

    public override string? getDefaultFontToBeUsed() => null;

    public override string getLocalizationFilePath() => "Localizations/es_MX/es_MX";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
