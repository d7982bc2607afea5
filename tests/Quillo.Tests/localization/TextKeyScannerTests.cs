/*
 * Runs TextKeyScanner.Scan on short C# snippets: the first theory lists forms in which a key must
 * be found, the second lists texts that look close to a key or a lookup and must give an empty
 * set.
 */
namespace Quillo.Tests.localization;

public class TextKeyScannerTests
{
    /// <summary>
    /// The expected keys are separated by spaces and stand in ordinal order, the order in which the
    /// returned set enumerates. That is why "gameName" precedes "share.promptText.gameOver"
    /// although the source has them the other way round.
    /// </summary>
    [Theory]
    [InlineData("var t = LocalizationManager.getLocalizedTextForCurrentLanguage(\"draw\") + \" 3\";", "draw")]
    [InlineData("LocalizationManager.getLocalizedTextWrappedInCorrectFont(\"min1CardPlayersDeck\", [Card.getSectionLocalizedName(s, false)]);", "min1CardPlayersDeck")]
    [InlineData("getLocalizedText(language, \"close\", null);", "close")]
    [InlineData("getLocalizedDataForLanguage(language, shortKey: \"ok\");", "ok")]
    [InlineData("setupTextGUIWithLocalizedText(label, language, \"gameName\");", "gameName")]
    [InlineData("setupTextGUIWithLocalizedTextForCurrentLanguage(label, \"yes\", null);", "yes")]
    [InlineData("f(getLocalizedTextForCurrentLanguage(\"share.promptText.gameOver\", [score, getLocalizedTextForCurrentLanguage(\"gameName\")]));", "gameName share.promptText.gameOver")]
    [InlineData("mode.nameLocalizationKey = \"mode.one\";", "mode.one")]
    [InlineData("new GameMode { gameMode = GAME_MODE.CLOSEST_TO_ZERO, nameLocalizationKey = \"zeroName\", numberOfPiles = 1 };", "zeroName")]
    [InlineData("if (closeBtnTextLocalizationKey == \"\") { closeBtnTextLocalizationKey = \"end\"; }", "end")]
    [InlineData("public static string getPokerHandLocalizedNameKey(POKER_HAND h) => h switch { POKER_HAND.PAIR_3_CARDS => \"pair\", _ => \"\" };", "pair")]
    [InlineData("static string sectionNameKey(CARD_STATUS s) { switch (s) { case CARD_STATUS.A: return \"singles\"; default: return \"\"; } }", "singles")]
    [InlineData("static readonly Dictionary<POKER_HAND, string> handNameKeys = new() { [POKER_HAND.NONE] = \"\", [POKER_HAND.PAIR_3_CARDS] = \"pair\" };", "pair")]
    [InlineData("var c = '\"'; getLocalizedTextForCurrentLanguage(\"next\");", "next")]
    [InlineData("var s = $\"{getLocalizedTextForCurrentLanguage(\"sec\")} {{x}}\";", "sec")]
    [InlineData("var s = @\"a \"\"quoted\"\" text\"; getLocalizedTextForCurrentLanguage(@\"hr\");", "hr")]
    public void FindsTheKeyOfEveryLookupForm(string source, string expected) =>
        Assert.Equal(expected.Split(' '), TextKeyScanner.Scan(source));

    /// <summary>
    /// The rows fail to be keys for different reasons. Comments and quoted calls are masked away,
    /// and a variable argument holds no literal. getFullLocalizationKey does match the member
    /// pattern, but its text ends in a dot and so lacks the key shape. "native" has the shape and
    /// is dropped only by its member's name. In the last row "player", "preferences.json" and
    /// "sounds.cache" have the shape too, yet no lookup or key member holds them.
    /// </summary>
    [Theory]
    [InlineData("// getLocalizedTextForCurrentLanguage(\"commented\")")]
    [InlineData("/* nameLocalizationKey = \"commented\"; */")]
    [InlineData("Log.Info(\"getLocalizedTextForCurrentLanguage(\\\"quoted\\\")\");")]
    [InlineData("var s = $\"see getLocalizedTextForCurrentLanguage(\\\"interpolated\\\") and a.b\";")]
    [InlineData("getLocalizedTextForCurrentLanguage(shortKey);")]
    [InlineData("getLocalizedTextForCurrentLanguage(\"not a key\");")]
    [InlineData("public static string getFullLocalizationKey(string shortKey) => \"com.brantle.tarnwell.\" + shortKey;")]
    [InlineData("public string getLanguageNameLocalizationKey() => TextUtil.getProperFormattedText(\"native\", font);")]
    [InlineData("Resources.load(\"Localizations/en_US/en_US\"); new Deck(\"player\"); Share(\"social_share_screenshot.png\"); save(\"preferences.json\"); cache(\"sounds.cache\");")]
    public void IgnoresTextThatIsNoKey(string source) => Assert.Empty(TextKeyScanner.Scan(source));
}
