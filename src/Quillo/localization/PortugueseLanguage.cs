/*
 * Supplies the Portuguese entry for language selection, with fixed values except for the display
 * name, which is formatted on request.
 */
namespace Quillo.localization;

public sealed class PortugueseLanguage : Language
{
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.PORTUGUESE];

    public override string getLanguageId() => PORTUGUESE_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("Português", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Portuguese";

    /// <summary>
    /// With null, getProperFormattedText falls back to TEXT_FONT_ASSET, and LocalizationManager
    /// adds neither font nor bold tags.
    /// </summary>
    public override string? getDefaultFontToBeUsed() => null;

    public override string getLocalizationFilePath() => "Localizations/pt_BR/pt_BR";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
