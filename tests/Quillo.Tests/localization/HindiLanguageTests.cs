/*
 * Checks the reordering that puts the Hindi vowel sign U+093F in front of the consonant it follows
 * in the text.
 */
using Quillo.localization;

namespace Quillo.Tests.localization;

public sealed class HindiLanguageTests
{
    /// <summary>
    /// The long vowel sign U+0940 stays put, a sign already in front is left alone, and double
    /// spaces survive.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("\u0915\u093F", "\u093F\u0915")]
    [InlineData("\u0915\u0932", "\u0915\u0932")]
    [InlineData("\u093F\u0915", "\u093F\u0915")]
    [InlineData("\u0939\u093F\u0902\u0926\u0940", "\u093F\u0939\u0902\u0926\u0940")]
    [InlineData("\u0915\u093F \u0915\u0932  \u0917\u093F", "\u093F\u0915 \u0915\u0932  \u093F\u0917")]
    [InlineData("\u0915\u093F\u0917\u093F", "\u093F\u0915\u093F\u0917")]
    public void TheVowelSignIMovesBeforeItsConsonantWordByWord(string text, string expected) =>
        Assert.Equal(expected, HindiLanguage.changeHindiGlyph(text));
}
