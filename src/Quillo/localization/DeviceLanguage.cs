namespace Quillo.localization;

/// <summary>The device languages a language can stand for at first start; <see cref="UNKNOWN"/> never selects one.</summary>
public enum DeviceLanguage
{
    UNKNOWN,
    ENGLISH,
    SPANISH,
    FRENCH,
    GERMAN,
    ITALIAN,
    POLISH,
    PORTUGUESE,
    CHINESE,
    CHINESE_SIMPLIFIED,
    CHINESE_TRADITIONAL,
    KOREAN,
    RUSSIAN,
    JAPANESE,
}
