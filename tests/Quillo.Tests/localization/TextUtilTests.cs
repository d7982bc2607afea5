/*
 * Checks the markup that TextUtil puts around texts and numbers, and the time strings it builds
 * from numbers and localized words. The methods under test are static but follow state set
 * elsewhere: a TextUtil component added to a scene supplies the formatting settings, and the
 * localization manager supplies the words and the current language. Tests that depend on this
 * state therefore build their scene before they call. The collection attribute matters for the
 * same reason, as xUnit does not run tests of one collection in parallel.
 */
using Quillo.Engine.Scene;
using Quillo.localization;

namespace Quillo.Tests.localization;

[Collection(SceneCollection.Name)]
public sealed class TextUtilTests
{
    /// <summary>
    /// Opening tags only, so each expected text adds its own closing tag. This is the font words
    /// get when no other is chosen; numbers get the one below.
    /// </summary>
    private const string WORD_FONT = "<font=\"ConcertOne-Regular SDF\">";
    private const string NUMBER_FONT = "<font=\"Barlow-Regular SDF\">";

    /// <summary>
    /// Each row holds the call as text, its result and the expected markup. The calls run when
    /// xUnit reads this member, so one that throws breaks the whole data set, not one row. The
    /// digit count is a minimum that leaves out the sign: -5 with 2 gives -05, 123 stays 123, and a
    /// negative count adds nothing. The spacing -1.005f gives -1.00 because the nearest float lies
    /// slightly closer to zero than -1.005. long.MinValue is included because its negation does not
    /// fit in a long.
    /// </summary>
    public static TheoryData<string, string, string> Builders() => new()
    {
        { "TextUtil.getTextWithFontTag(\"x\", \"Some Font\")", TextUtil.getTextWithFontTag("x", "Some Font"), "<font=\"Some Font\">x</font>" },
        { "TextUtil.getNumericTextWithCorrectFontTag(\"x\")", TextUtil.getNumericTextWithCorrectFontTag("x"), NUMBER_FONT + "x</font>" },
        { "TextUtil.getTextWithColor(\"x\", \"#FFFFFFFF\")", TextUtil.getTextWithColor("x", "#FFFFFFFF"), "<color=#FFFFFFFF>x</color>" },
        { "TextUtil.getBoldText(\"x\")", TextUtil.getBoldText("x"), "<b>x</b>" },
        { "TextUtil.getItalicText(\"x\")", TextUtil.getItalicText("x"), "<i>x</i>" },
        { "TextUtil.getSmallCapsText(\"x\")", TextUtil.getSmallCapsText("x"), "<smallcaps>x</smallcaps>" },
        { "TextUtil.getUpperCaseText(\"x\")", TextUtil.getUpperCaseText("x"), "<uppercase>x</uppercase>" },
        { "TextUtil.getLowerCaseText(\"x\")", TextUtil.getLowerCaseText("x"), "<lowercase>x</lowercase>" },
        { "TextUtil.getUnderlinedText(\"x\")", TextUtil.getUnderlinedText("x"), "<u>x</u>" },
        { "TextUtil.getStrikethroughText(\"x\")", TextUtil.getStrikethroughText("x"), "<s>x</s>" },
        { "TextUtil.getPercentageSizeText(\"x\", 80)", TextUtil.getPercentageSizeText("x", 80), "<size=80%>x</size>" },
        { "TextUtil.getRightAlignedText(\"x\")", TextUtil.getRightAlignedText("x"), "<align=\"right\">x</align>" },
        { "TextUtil.getCenterAlignedText(\"x\")", TextUtil.getCenterAlignedText("x"), "<align=\"center\">x</align>" },
        { "TextUtil.getLeftAlignedText(\"x\")", TextUtil.getLeftAlignedText("x"), "<align=\"left\">x</align>" },
        { "TextUtil.getTextWithLineHeightPercentage(\"x\", 120)", TextUtil.getTextWithLineHeightPercentage("x", 120), "<line-height=120%>x</line-height>" },
        { "TextUtil.getTextWithIndentPercentage(\"x\", 5)", TextUtil.getTextWithIndentPercentage("x", 5), "<indent=5%>x</indent>" },
        { "TextUtil.getTextWithCharacterSpacing(\"x\", 0.1f)", TextUtil.getTextWithCharacterSpacing("x", 0.1f), "<cspace=0.10em>x</cspace>" },
        { "TextUtil.getTextWithCharacterSpacing(\"x\", -1.005f)", TextUtil.getTextWithCharacterSpacing("x", -1.005f), "<cspace=-1.00em>x</cspace>" },
        { "TextUtil.getNoBreakText(\"x\")", TextUtil.getNoBreakText("x"), "<nobr>x</nobr>" },
        { "TextUtil.getBoldText(TextUtil.getItalicText(\"<b>x\"))", TextUtil.getBoldText(TextUtil.getItalicText("<b>x")), "<b><i><b>x</i></b>" },
        { "TextUtil.getNumericTextWithCorrectFontTag(-42)", TextUtil.getNumericTextWithCorrectFontTag(-42), NUMBER_FONT + "-42</font>" },
        { "TextUtil.getNumericTextWithCorrectFontTag(5, 2)", TextUtil.getNumericTextWithCorrectFontTag(5, 2), NUMBER_FONT + "05</font>" },
        { "TextUtil.getNumericTextWithCorrectFontTag(123, 2)", TextUtil.getNumericTextWithCorrectFontTag(123, 2), NUMBER_FONT + "123</font>" },
        { "TextUtil.getNumericTextWithCorrectFontTag(-5, 2)", TextUtil.getNumericTextWithCorrectFontTag(-5, 2), NUMBER_FONT + "-05</font>" },
        { "TextUtil.getNumericTextWithCorrectFontTag(0, 0)", TextUtil.getNumericTextWithCorrectFontTag(0, 0), NUMBER_FONT + "0</font>" },
        { "TextUtil.getNumericTextWithCorrectFontTag(long.MinValue, 2)", TextUtil.getNumericTextWithCorrectFontTag(long.MinValue, 2), NUMBER_FONT + "-9223372036854775808</font>" },
        { "TextUtil.getFloatNumericTextWithCorrectFontTag(2.5, 2)", TextUtil.getFloatNumericTextWithCorrectFontTag(2.5, 2), NUMBER_FONT + "2.50</font>" },
        { "TextUtil.getFloatNumericTextWithCorrectFontTag(-0.125, 1)", TextUtil.getFloatNumericTextWithCorrectFontTag(-0.125, 1), NUMBER_FONT + "-0.1</font>" },
        { "TextUtil.getFloatNumericTextWithCorrectFontTag(3, -1)", TextUtil.getFloatNumericTextWithCorrectFontTag(3, -1), NUMBER_FONT + "3</font>" },
        { "TextUtil.getNumericTextWithCorrectFontTag(7, -2)", TextUtil.getNumericTextWithCorrectFontTag(7, -2), NUMBER_FONT + "7</font>" },
        { "TextUtil.getPosiiveNegativeScoreText(0)", TextUtil.getPosiiveNegativeScoreText(0), "0" },
        { "TextUtil.getPosiiveNegativeScoreText(0, true)", TextUtil.getPosiiveNegativeScoreText(0, true), "0" },
        { "TextUtil.getPosiiveNegativeScoreText(7)", TextUtil.getPosiiveNegativeScoreText(7), "+7" },
        { "TextUtil.getPosiiveNegativeScoreText(-7)", TextUtil.getPosiiveNegativeScoreText(-7), "-7" },
        { "TextUtil.getPosiiveNegativeScoreText(-7, true)", TextUtil.getPosiiveNegativeScoreText(-7, true), "+7" },
        { "TextUtil.getPosiiveNegativeScoreText(7, false)", TextUtil.getPosiiveNegativeScoreText(7, false), "-7" },
        { "TextUtil.getPosiiveNegativeScoreText(long.MinValue)", TextUtil.getPosiiveNegativeScoreText(long.MinValue), "-9223372036854775808" },
    };

    /// <summary>
    /// The call text only serves the failure message, which names the row that went wrong. For the
    /// score rows, the optional flag overrides the number's own sign, so -7 with true gives +7,
    /// while zero carries no sign in either form.
    /// </summary>
    [Theory]
    [MemberData(nameof(Builders))]
    public void BuildersWrapTheTextInTheirTags(string call, string built, string expected) => Assert.True(expected == built, $"{call} gave {built}");

    /// <summary>
    /// The rows fix the nesting: font innermost, bold around it, small caps outermost. A null and
    /// an empty font name both fall back to the default word font.
    /// </summary>
    [Theory]
    [InlineData(null, false, true, "<smallcaps>" + WORD_FONT + "x</font></smallcaps>")]
    [InlineData("", false, true, "<smallcaps>" + WORD_FONT + "x</font></smallcaps>")]
    [InlineData("Eczar-Medium SDF", false, true, "<smallcaps><font=\"Eczar-Medium SDF\">x</font></smallcaps>")]
    [InlineData(null, true, true, "<smallcaps><b>" + WORD_FONT + "x</font></b></smallcaps>")]
    [InlineData(null, true, false, "<b>" + WORD_FONT + "x</font></b>")]
    [InlineData(null, false, false, WORD_FONT + "x</font>")]
    public void ProperFormattingFollowsTheSceneSettings(string? font, bool isBold, bool isSmallCaps, string expected)
    {
        // The static call below reads its settings from this component, so both fields must be set
        // before it.
        var settings = new Scene().CreateObject("text").AddComponent<TextUtil>();
        settings.isBold = isBold;
        settings.isSmallCaps = isSmallCaps;
        Assert.Equal(expected, TextUtil.getProperFormattedText("x", font));
    }

    [Fact]
    public void TheSceneCanChooseTheDefaultTextFont()
    {
        var settings = new Scene().CreateObject("text").AddComponent<TextUtil>();
        // Replaces the default font for words. The result has no small caps or bold, since
        // getTextWithCorrectFontTag adds the font tag alone.
        settings.tempFontAssetName = "Other SDF";
        Assert.Equal("<font=\"Other SDF\">x</font>", TextUtil.getTextWithCorrectFontTag("x"));
    }

    /// <summary>
    /// A shape lists the parts separated by bars, each a number and a word. 3725 is 1 hour, 2
    /// minutes and 5 seconds. Minutes of zero are left out even after an hour, so 3600 gives hours
    /// and seconds only, while seconds are shown even when zero. There is no part for days: 360000
    /// gives 100 hours, and the two digits are a minimum width.
    /// </summary>
    [Theory]
    [InlineData(0, "00 S")]
    [InlineData(59, "59 S")]
    [InlineData(60, "01 M|00 S")]
    [InlineData(3600, "01 H|00 S")]
    [InlineData(3725, "01 H|02 M|05 S")]
    [InlineData(360000, "100 H|00 S")]
    public void TimeStringsLeaveOutEmptyLeadingParts(long seconds, string shape)
    {
        // The object is discarded because constructing it is what counts: it sets up the
        // localization manager with these three words.
        _ = new LocalizationScene(new Dictionary<string, string> { ["hr"] = "H", ["min"] = "M", ["sec"] = "S" });
        var separator = WORD_FONT + " : </font>";
        // Expands a shape into full markup: "01 H" becomes 01 in the number font, a space, and H
        // in the word font. The separator carries the word font as well, including its blanks.
        var expected = string.Join(separator, shape.Split('|').Select(part =>
        {
            var (number, word) = (part.Split(' ')[0], part.Split(' ')[1]);
            return NUMBER_FONT + number + "</font> " + WORD_FONT + word + "</font>";
        }));
        Assert.Equal(expected, TextUtil.getTimeString(seconds));
    }

    [Fact]
    public void TimeWordsAreAlsoWrappedInTheLanguageFont()
    {
        var scene = new LocalizationScene(new Dictionary<string, string>());
        // Registered before the language is switched, so the text is there whenever the switch or
        // the lookup reads it.
        scene.registerFile("Localizations/ru_RU/ru_RU", new Dictionary<string, string> { ["sec"] = "с" });
        LocalizationManager.currentLanguage = new RussianLanguage();
        // Two font tags are expected around the word: the inner one comes from the Russian
        // language, the outer one is the usual word font that getTimeString adds.
        Assert.Equal(NUMBER_FONT + "07</font> " + WORD_FONT + "<font=\"IBMPlexMono-Regular SDF\">с</font></font>", TextUtil.getTimeString(7));
    }
}
