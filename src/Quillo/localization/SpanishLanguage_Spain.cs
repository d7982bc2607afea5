/*
 * Supplies the European Spanish entry for language selection, with its texts read from the es_ES
 * path and no font of its own.
 */
namespace Quillo.localization;

public sealed class SpanishLanguage_Spain : Language
{
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.SPANISH];

    public override string getLanguageId() => SPANISH_SPAIN_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("Español (Europe)", getDefaultFontToBeUsed());

    /// <summary>
    /// The Latin American class returns the same word, so this name cannot tell the two apart.
    /// </summary>
    public override string getLanguageNameInEnglish() => "Spanish";

    public override string? getDefaultFontToBeUsed() => null;

    public override string getLocalizationFilePath() => "Localizations/es_ES/es_ES";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
