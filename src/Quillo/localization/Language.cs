namespace Quillo.localization;

/// <summary>One language the game can be shown in: its id, names, font, text file and the device languages it stands for.</summary>
public abstract class Language
{
    public const string ENG_US_UK_LANG_ID = "ENG_US_UK_LANG_ID";
    public const string HINDI_LANG_ID = "HINDI_LANG_ID";
    public const string SPANISH_SPAIN_LANG_ID = "SPANISH_SPAIN_LANG_ID";
    public const string SPANISH_LATAM_LANG_ID = "SPANISH_LATAM_LANG_ID";
    public const string FRENCH_LANG_ID = "FRENCH_LANG_ID";
    public const string GERMAN_LANG_ID = "GERMAN_LANG_ID";
    public const string ITALIAN_LANG_ID = "ITALIAN_LANG_ID";
    public const string POLISH_LANG_ID = "POLISH_LANG_ID";
    public const string PORTUGUESE_LANG_ID = "PORTUGUESE_LANG_ID";
    public const string CHINESE_SIMPLIFIED_LANG_ID = "CHINESE_SIMPLIFIED_LANG_ID";
    public const string CHINESE_TRADITIONAL_LANG_ID = "CHINESE_TRADITIONAL_LANG_ID";
    public const string KOREAN_LANG_ID = "KOREAN_LANG_ID";
    public const string RUSSIAN_LANG_ID = "RUSSIAN_LANG_ID";
    public const string JAPANESE_LANG_ID = "JAPANESE_LANG_ID";

    public abstract string getLanguageId();

    /// <summary>The language's own name, ready for display (the text itself, in the language's font).</summary>
    public abstract string getLanguageNameLocalizationKey();

    public abstract string getLanguageNameInEnglish();

    /// <summary>The font asset this language's texts must use, or none when the default text font serves.</summary>
    public abstract string? getDefaultFontToBeUsed();

    /// <summary>Resource path of the language's text file, without extension.</summary>
    public abstract string getLocalizationFilePath();

    public abstract IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages();
}
