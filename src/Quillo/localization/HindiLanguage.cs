namespace Quillo.localization;

public sealed class HindiLanguage : Language
{
    private static readonly DeviceLanguage[] DeviceLanguages = [DeviceLanguage.UNKNOWN];

    public override string getLanguageId() => HINDI_LANG_ID;

    public override string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText("\u093F\u0939\u0902\u0926\u0940", getDefaultFontToBeUsed());

    public override string getLanguageNameInEnglish() => "Hindi";

    public override string? getDefaultFontToBeUsed() => "Eczar-Medium SDF";

    public override string getLocalizationFilePath() => "Localizations/hi_IN/hi_IN";

    public override IReadOnlyList<DeviceLanguage> getCorrespondingSystemLanguages() => DeviceLanguages;

    private const char VOWEL_SIGN_I = '\u093F';

    /// <summary>
    /// Labels draw characters in stored order, but the vowel sign I is drawn before its consonant:
    /// so every such sign moves one place to the left, word by word. A sign that starts a word stays.
    /// </summary>
    public static string changeHindiGlyph(string text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains(VOWEL_SIGN_I))
        {
            return text;
        }
        var words = text.Split(' ');
        for (var w = 0; w < words.Length; w++)
        {
            if (!words[w].Contains(VOWEL_SIGN_I))
            {
                continue;
            }
            var characters = words[w].ToCharArray();
            for (var p = 1; p < characters.Length; p++)
            {
                if (characters[p] == VOWEL_SIGN_I)
                {
                    (characters[p - 1], characters[p]) = (characters[p], characters[p - 1]);
                }
            }
            words[w] = new string(characters);
        }
        return string.Join(' ', words);
    }
}
