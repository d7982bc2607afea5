/*
 * Supplies the Polish entry for language selection: fixed id, font, text path and device language,
 * plus a display name built on request.
 */
namespace Quillo.localization;

public sealed class PolishLanguage : Language
{
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.POLISH];

    public override string getLanguageId() => POLISH_LANG_ID;

    /// <summary>
    /// Returns finished markup, not a lookup key; small capitals and bold follow the scene's
    /// TextUtil settings.
    /// </summary>
    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("Polski", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Polish";

    public override string? getDefaultFontToBeUsed() => "Rajdhani-Regular SDF (Polish)";

    public override string getLocalizationFilePath() => "Localizations/pl_PL/pl_PL";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;
}
