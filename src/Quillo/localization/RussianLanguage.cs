/*
 * Supplies the Russian entry for language selection, with fixed values except for the display
 * name, which is formatted on request.
 */
namespace Quillo.localization;

public sealed class RussianLanguage : Language
{
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.RUSSIAN];

    public override string getLanguageId() => RUSSIAN_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("Русский", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Russian";

    /// <summary>
    /// Because this is not empty, setupTextGUIWithLocalizedData wraps texts in this font and then
    /// in bold.
    /// </summary>
    public override string? getDefaultFontToBeUsed() => "IBMPlexMono-Regular SDF";

    public override string getLocalizationFilePath() => "Localizations/ru_RU/ru_RU";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
