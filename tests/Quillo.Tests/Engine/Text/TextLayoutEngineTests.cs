/*
 * Checks how markup is laid out into lines, glyphs and runs inside a box. Nearly every test goes
 * through one helper that fills in default settings, runs the engine and returns a new layout, so
 * results can be compared side by side. Expected positions are mostly derived from measured widths
 * or from a second layout and not from fixed pixel numbers, which keeps them independent of the
 * metrics of the fonts. The remaining tests check the font registry that the engine draws on:
 * shipped names, fallback sources and language coverage.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Text;

namespace Quillo.Tests.Engine.Text;

/// <summary>
/// Classes that name the same xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(SceneCollection.Name)]
public class TextLayoutEngineTests
{
    private const string WordFont = "ConcertOne-Regular SDF";
    private const string NumberFont = "Barlow-Regular SDF";
    private const string TitleFont = "Courgette-Regular SDF 0 Descender";

    private readonly FontRegistry fonts = FontRegistry.Default;
    private readonly TextLayoutEngine engine = new(FontRegistry.Default);

    /// <summary>
    /// The default box is roomy enough for the short samples to stay on one line, so a test that
    /// wants wrapping narrows the width itself.
    /// </summary>
    private TextLayout Lay(string markup, float width = 1000, float height = 1000, float size = 40,
        TextAlignment alignment = TextAlignment.TopLeft, bool wrap = true)
    {
        var layout = new TextLayout();
        var settings = new TextLayoutSettings
        {
            Font = fonts.Get(WordFont),
            FontSize = size,
            BoxWidth = width,
            BoxHeight = height,
            Alignment = alignment,
            WordWrapping = wrap,
        };
        engine.Layout(markup, settings, layout);
        return layout;
    }

    /// <summary>
    /// Measures the text on a single unwrapped line, so tests can build a box that just holds a
    /// given phrase.
    /// </summary>
    private float WidthOf(string markup, float size = 40) => Lay(markup, width: 100000, size: size, wrap: false).Width;

    [Fact]
    public void WrapsAtTheLastBlankThatFits()
    {
        // The extra unit absorbs rounding and is still far too little for another word. The blank
        // at the break is dropped: the plain text has a newline in its place.
        var width = WidthOf("one two") + 1;

        var layout = Lay("one two three", width);

        Assert.Equal("one two\nthree", layout.PlainText());
        Assert.True(layout.Fits);
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 0, width));
    }

    [Fact]
    public void KeepsTextOnOneLineWithoutWrapping()
    {
        var layout = Lay("one two three", WidthOf("one two"), wrap: false);

        Assert.Single(layout.Lines);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void SplitsAWordLongerThanTheLineAndSaysItDoesNotFit()
    {
        // With no blank to break at, the word is cut between letters. The height of 1000 is ample,
        // so Fits is false because of the cut and not for lack of room.
        var layout = Lay("unbreakable", WidthOf("unbr") + 1);

        Assert.True(layout.Lines.Count > 1);
        Assert.True(layout.SplitWord);
        Assert.False(layout.Fits);
        Assert.Equal("unbreakable", layout.PlainText().Replace("\n", ""));
    }

    [Fact]
    public void NoBreakKeepsItsBlanksFromBreakingTheLine()
    {
        var width = WidthOf("x one") + 1;

        Assert.Equal("x one\ntwo", Lay("x one two", width).PlainText());
        // The box would hold "x one", but the blank inside the nobr tag may not break, so the line
        // has to end after x and the pair moves down whole.
        Assert.Equal("x\none two", Lay("x <nobr>one two</nobr>", WidthOf("one two") + 1).PlainText());
    }

    [Fact]
    public void NewlinesStartLinesAndAnEmptyLineStillTakesHeight()
    {
        var one = Lay("a");
        var three = Lay("a\n\nb");
        var trailing = Lay("a\n");

        Assert.Equal(3, three.Lines.Count);
        Assert.Equal("a\n\nb", three.PlainText());
        // If the empty middle line took no height, the block would be about 2 lines high; the
        // limit of 2.5 tells the two cases apart without relying on exact line spacing.
        Assert.True(three.Height > 2.5f * one.Height);
        Assert.Equal(2, trailing.Lines.Count);
    }

    /// <summary>
    /// Empty text gives no line at all, unlike a trailing newline, which opens an empty second
    /// line.
    /// </summary>
    [Fact]
    public void EmptyTextHasNoLinesAndFits()
    {
        var layout = Lay("");

        Assert.Empty(layout.Lines);
        Assert.Equal(0f, layout.Height);
        Assert.True(layout.Fits);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Top, 0.5f, 0f)]
    [InlineData(TextAlignment.TopRight, 1f, 0f)]
    [InlineData(TextAlignment.Left, 0f, 0.5f)]
    [InlineData(TextAlignment.Center, 0.5f, 0.5f)]
    [InlineData(TextAlignment.Right, 1f, 0.5f)]
    [InlineData(TextAlignment.BottomLeft, 0f, 1f)]
    [InlineData(TextAlignment.Bottom, 0.5f, 1f)]
    [InlineData(TextAlignment.BottomRight, 1f, 1f)]
    public void AlignsEachLineAndTheBlockInTheBox(TextAlignment alignment, float horizontal, float vertical)
    {
        const float width = 800;
        const float height = 600;

        var layout = Lay("Score\nHands played", width, height, alignment: alignment);

        foreach (var line in layout.Lines)
        {
            Assert.Equal(horizontal * (width - line.Width), line.X, 3);
        }
        // Baseline minus ascent is the top edge of the first line, and so of the whole block.
        var top = layout.Lines[0].Baseline - layout.Lines[0].Ascent;
        Assert.Equal(vertical * (height - layout.Height), top, 3);
    }

    [Fact]
    public void AlignTagOverridesTheLabelForItsLine()
    {
        // The newlines stand outside the align tags, so each tag covers the text of one line and
        // the first line keeps the alignment of the settings.
        var layout = Lay("left\n<align=\"right\">right</align>\n<align=center>mid</align>", 800);

        Assert.Equal(0f, layout.Lines[0].X);
        Assert.Equal(800 - layout.Lines[1].Width, layout.Lines[1].X, 3);
        Assert.Equal((800 - layout.Lines[2].Width) / 2, layout.Lines[2].X, 3);
    }

    [Fact]
    public void IndentMovesLinesInAndNarrowsTheirRoom()
    {
        // The percentage is taken from the box width: 10 percent of 500 moves every line in by 50,
        // wrapped ones included, and leaves 450 for text.
        var layout = Lay("<indent=10%>one two three four</indent>", 500);

        Assert.All(layout.Lines, line => Assert.Equal(50f, line.X, 3));
        Assert.All(layout.Lines, line => Assert.InRange(line.Width, 0, 450));
    }

    [Fact]
    public void LineHeightTagSetsTheDistanceBetweenBaselines()
    {
        var plain = Lay("a\nb");
        var doubled = Lay("<line-height=200%>a\nb</line-height>");

        var natural = plain.Lines[1].Baseline - plain.Lines[0].Baseline;
        // A precision of 0 compares both distances rounded to whole units, which leaves room for
        // rounding in the metrics.
        Assert.Equal(2 * natural, doubled.Lines[1].Baseline - doubled.Lines[0].Baseline, 0);
    }

    [Fact]
    public void SmallCapitalsAreCapitalsAtAReducedSize()
    {
        // A is a capital already and keeps size 50; b turns into B and is scaled down.
        var layout = Lay("<smallcaps>Ab</smallcaps>", size: 50);

        Assert.Equal("AB", layout.PlainText());
        Assert.Equal(50f, layout.Glyphs[0].Size);
        Assert.Equal(50f * TextLayoutEngine.SmallCapsScale, layout.Glyphs[1].Size);
        Assert.True(layout.Glyphs[1].Advance < WidthOf("B", 50));
    }

    /// <summary>
    /// The sharp s has no single capital letter and stays as it is; turning it into SS would add a
    /// character. Small capitals leave the digit 1 unchanged.
    /// </summary>
    [Theory]
    [InlineData("<uppercase>straße ü</uppercase>", "STRAßE Ü")]
    [InlineData("<lowercase>ÄB</lowercase>", "äb")]
    [InlineData("<smallcaps>ü1</smallcaps>", "Ü1")]
    public void ChangesLetterCaseCharacterByCharacter(string markup, string shown)
    {
        Assert.Equal(shown, Lay(markup).PlainText());
    }

    [Fact]
    public void BoldUsesTheBoldFace()
    {
        var asset = fonts.Get(WordFont);

        var layout = Lay("a<b>a</b>");

        Assert.Same(asset.Regular, layout.Glyphs[0].Face);
        Assert.Same(asset.Bold, layout.Glyphs[1].Face);
        // If both faces were one object, the two checks above would pass without proving that bold
        // changes anything.
        Assert.NotSame(asset.Regular, asset.Bold);
    }

    [Fact]
    public void SizeTagIsAShareOfTheBaseSize()
    {
        var layout = Lay("a<size=50%>b<size=200%>c</size></size>", size: 40);

        // Nested shares do not multiply: c is 200 percent of the base 40, which is 80, and not of
        // the 20 around it.
        Assert.Equal([40f, 20f, 80f], layout.Glyphs.Select(g => g.Size));
    }

    [Fact]
    public void CharacterSpacingAddsEmsAfterEachGlyphAndDrawsThemApart()
    {
        var plain = Lay("abc", size: 40);
        var spaced = Lay("<cspace=0.25em>abc</cspace>", size: 40);

        // A quarter em at size 40 is 10. Three glyphs have two gaps, so the space after the last
        // one does not count towards the width.
        Assert.Equal(plain.Width + (2 * 10f), spaced.Width, 3);
        Assert.Equal(3, spaced.Runs.Count);
    }

    [Fact]
    public void RunsSplitWhereFaceSizeColourOrDecorationChange()
    {
        var layout = Lay("plain <b>bold</b> <#FF0000FF>red</color> <u>under</u> <s>struck</s>");

        // The blanks between tags form runs of their own, which is why the red, underlined and
        // struck words sit at indices 3, 5 and 7.
        Assert.Equal(["plain ", "bold", " ", "red", " ", "under", " ", "struck"], layout.Runs.Select(r => layout.RunText(r)));
        Assert.Equal(new Color(255, 0, 0, 255), layout.Runs[3].Color);
        Assert.Null(layout.Runs[0].Color);
        Assert.True(layout.Runs[5].Underline);
        Assert.True(layout.Runs[7].Strikethrough);
    }

    [Theory]
    [InlineData(WordFont, "Play again", 40f)]
    [InlineData(NumberFont, "1234567890", 36.5f)]
    [InlineData(TitleFont, "Quillo", 120f)]
    [InlineData(WordFont, "AVATAR Ty", 51f)]
    [InlineData(WordFont, "<smallcaps>Play again</smallcaps>", 37f)]
    [InlineData(WordFont, "Ace ♠ of spades", 44f)]
    public void RunWidthsMatchWhatTheRendererMeasures(string font, string text, float size)
    {
        var layout = Lay($"<font=\"{font}\">{text}</font>", size: size, wrap: false);

        Assert.NotEmpty(layout.Runs);
        foreach (var run in layout.Runs)
        {
            // Layout and renderer have to agree on widths, or neighbouring runs would overlap or
            // drift apart. The samples include kerning pairs, fractional sizes, reduced capitals
            // and a symbol from a fallback font.
            var measured = run.Face.Font(run.Size).MeasureString(layout.RunText(run));
            Assert.Equal(measured.X, run.Width, 0);
        }
    }

    [Theory]
    [InlineData(WordFont)]
    [InlineData(NumberFont)]
    [InlineData(TitleFont)]
    public void SuitSymbolsComeFromTheFallbackFont(string font)
    {
        var layout = Lay($"<font=\"{font}\">A♠♥♦♣</font>");

        Assert.Equal("A♠♥♦♣", layout.PlainText());
        // Source 0 is the font's own file; higher indices are its fallbacks.
        Assert.Equal(0, layout.Glyphs[0].Glyph.SourceIndex);
        Assert.All(layout.Glyphs.Skip(1), g => Assert.True(g.Glyph.SourceIndex > 0 && g.Advance > 0));
    }

    [Fact]
    public void CharactersNoFontHasAreLeftOut()
    {
        // The character lies outside the basic plane and takes two UTF-16 units, and neither may
        // leave a trace.
        Assert.Equal("ab", Lay("a\U0001F9FFb").PlainText());
    }

    [Fact]
    public void AnUnknownFontNameUsesTheWordFont()
    {
        var layout = Lay("<font=\"NoSuchFont SDF\">x</font><font=\"NotoSansCJKsc-Bold SDF\">y</font>");

        // This WordFont is a property of the registry and not the constant of the same name above.
        Assert.All(layout.Glyphs, g => Assert.Same(fonts.WordFont.Regular, g.Face));
    }

    [Theory]
    [InlineData("ConcertOne-Regular SDF")]
    [InlineData("Barlow-Regular SDF")]
    [InlineData("Courgette-Regular SDF 0 Descender")]
    [InlineData("Eczar-Medium SDF")]
    [InlineData("Rajdhani-Regular SDF (Polish)")]
    [InlineData("NanumGothicCoding-Regular SDF")]
    [InlineData("IBMPlexMono-Regular SDF")]
    public void TheGamesFontNamesAreShipped(string name)
    {
        // Layout quietly uses the word font for an unknown name, so a font that is not shipped has
        // to be caught here. Two sources mean at least one fallback behind the font itself.
        Assert.True(fonts.Contains(name));
        Assert.True(fonts.Get(name).Regular.SourceCount >= 2);
    }

    [Theory]
    [InlineData("Rajdhani-Regular SDF (Polish)", "Zażółć gęślą jaźń")]
    [InlineData("IBMPlexMono-Regular SDF", "Русский")]
    [InlineData("NanumGothicCoding-Regular SDF", "한국어")]
    [InlineData("Eczar-Medium SDF", "\u093F\u0939\u0902\u0926\u0940")]
    public void LanguageFontsShowTheirLanguage(string font, string text)
    {
        // Characters without a glyph are left out of the layout, so getting the full text back
        // shows that each one was found.
        Assert.Equal(text, Lay($"<font=\"{font}\">{text}</font>").PlainText());
    }

    [Fact]
    public void TheTitleFontHasNoDescender()
    {
        var layout = Lay($"<font=\"{TitleFont}\">Quillo</font>");

        Assert.Equal(0f, layout.Lines[0].Descent);
        // The same word in the word font does have a descent, so the zero above comes from the
        // title font and not from the letters.
        Assert.True(Lay("Quillo").Lines[0].Descent > 0);
    }
}
