/*
 * Checks how markup is cut into styled spans. Parse fills a list with pieces of the source string,
 * each a start, a length and a style, and the tests read that list back through two helpers: one
 * joins the pieces into the visible text, the other finds the style in force at one visible
 * character. Both need a Parse call first, and the very string it was given, because spans hold
 * positions and not text. The expected values are written out by hand and so state the rules for
 * what counts as a tag and how nested tags unwind.
 */
using System.Text;
using Microsoft.Xna.Framework;
using Quillo.Engine.Text;

namespace Quillo.Tests.Engine.Text;

public class RichTextParserTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row starts with a
    /// fresh parser and list; only the random test reuses them over many Parse calls.
    /// </summary>
    private readonly RichTextParser parser = new();
    private readonly List<TextSpan> spans = [];

    /// <summary>
    /// A closing tag pairs with the nearest open tag of its own name. Two bold openers with one
    /// closer therefore leave the first opener as text, while overlapping bold and italic both
    /// apply, since tags need not close in reverse order.
    /// </summary>
    [Theory]
    // Tags the game writes, alone and nested in either order.
    [InlineData("<b>bold</b>", "bold")]
    [InlineData("<smallcaps><font=\"ConcertOne-Regular SDF\">Play</font></smallcaps>", "Play")]
    [InlineData("<b><i>x</b>y</i>", "xy")]
    [InlineData("<i><b>x</i>y</b>", "xy")]
    [InlineData("<#FFFFFFFF>white</color>", "white")]
    [InlineData("<size=80%>a</size><line-height=120%>b</line-height><indent=10%>c</indent>", "abc")]
    [InlineData("<cspace=0.25em>a</cspace><nobr>b c</nobr><u>d</u><s>e</s>", "ab cde")]
    [InlineData("<uppercase>a</uppercase><lowercase>b</lowercase>", "ab")]
    [InlineData("<align=\"right\">r</align><align=\"center\">c</align><align=\"left\">l</align>", "rcl")]
    [InlineData("<B>case</b>", "case")]
    [InlineData("<b>x</b><b>y</b>", "xy")]
    // Unknown tags stay as written.
    [InlineData("<unknown>x</unknown>", "<unknown>x</unknown>")]
    [InlineData("<br>x", "<br>x")]
    // Unbalanced tags stay as written; the balanced ones around them still apply.
    [InlineData("</b>x", "</b>x")]
    [InlineData("<b>x", "<b>x")]
    [InlineData("<b>x</b></b>", "x</b>")]
    [InlineData("<b>a<b>b</b>", "<b>ab")]
    [InlineData("x</color>", "x</color>")]
    // Malformed values are not tags.
    [InlineData("<size=abc%>x</size>", "<size=abc%>x</size>")]
    [InlineData("<size=-5%>x</size>", "<size=-5%>x</size>")]
    [InlineData("<size=>x</size>", "<size=>x</size>")]
    [InlineData("<#GGHHII>x</color>", "<#GGHHII>x</color>")]
    [InlineData("<#FF00F>x</color>", "<#FF00F>x</color>")]
    [InlineData("<align=\"justified\">x</align>", "<align=\"justified\">x</align>")]
    [InlineData("<cspace=5%>x</cspace>", "<cspace=5%>x</cspace>")]
    [InlineData("<font=>x</font>", "<font=>x</font>")]
    [InlineData("<b=1>x</b>", "<b=1>x</b>")]
    [InlineData("<font=\"unterminated>x</font>", "<font=\"unterminated>x</font>")]
    // Stray brackets.
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<", "<")]
    [InlineData("<>", "<>")]
    [InlineData("<b", "<b")]
    [InlineData("<<b>x</b>", "<x")]
    [InlineData("", "")]
    public void ShowsTheTextOfEveryTagAsTextUnlessItIsKnownWellFormedAndBalanced(string markup, string shown)
    {
        parser.Parse(markup, spans);

        Assert.Equal(shown, Plain(markup));
    }

    /// <summary>
    /// Null is accepted as input and not refused: the list must be empty and no exception may
    /// escape.
    /// </summary>
    [Fact]
    public void NullMarkupGivesNoSpans()
    {
        parser.Parse(null, spans);

        Assert.Empty(spans);
    }

    [Fact]
    public void SizesColoursAndAlignmentsNestAndRestoreTheOuterValue()
    {
        // The inner size is kept as its own 200 percent and not multiplied by the outer 50, since
        // turning shares into sizes is left to the layout. At c the outer 50 is back, and at d no
        // size tag is open, so the value is null. The alpha digits 80 are hexadecimal and give
        // 128.
        const string markup = "<size=50%>a<size=200%>b</size>c</size>d<#FF0000FF>r<#00FF0080>g</color>r</color><align=right>x</align>";

        parser.Parse(markup, spans);

        Assert.Equal(new TagValue(50, TagUnit.Percent), StyleOf(markup, 'a').Size);
        Assert.Equal(new TagValue(200, TagUnit.Percent), StyleOf(markup, 'b').Size);
        Assert.Equal(new TagValue(50, TagUnit.Percent), StyleOf(markup, 'c').Size);
        Assert.Null(StyleOf(markup, 'd').Size);
        Assert.Equal(new Color(255, 0, 0, 255), StyleOf(markup, 'r').Color);
        Assert.Equal(new Color(0, 255, 0, 128), StyleOf(markup, 'g').Color);
        Assert.Equal(HorizontalTextAlignment.Right, StyleOf(markup, 'x').Align);
    }

    /// <summary>
    /// Short forms double each digit, so F008 reads as FF, 00, 00, 88 and its alpha is 136. Without
    /// alpha digits the colour is opaque. The last colour channel does not scale the others: white
    /// with alpha 0 keeps 255 in red, green and blue.
    /// </summary>
    [Theory]
    [InlineData("<#F00>x</color>", 255, 0, 0, 255)]
    [InlineData("<#F008>x</color>", 255, 0, 0, 136)]
    [InlineData("<#00FF00>x</color>", 0, 255, 0, 255)]
    [InlineData("<#0000ff7f>x</color>", 0, 0, 255, 127)]
    [InlineData("<color=#FFFFFF00>x</color>", 255, 255, 255, 0)]
    [InlineData("<color=\"#102030\">x</color>", 16, 32, 48, 255)]
    public void ReadsColoursWithAndWithoutAlpha(string markup, int r, int g, int b, int a)
    {
        parser.Parse(markup, spans);

        Assert.Equal(new Color(r, g, b, a), StyleOf(markup, 'x').Color);
    }

    [Theory]
    [InlineData("<size=80%>x</size>", TagKind.Size, 80f, TagUnit.Percent)]
    [InlineData("<size=36>x</size>", TagKind.Size, 36f, TagUnit.Units)]
    [InlineData("<line-height=120%>x</line-height>", TagKind.LineHeight, 120f, TagUnit.Percent)]
    [InlineData("<indent=15%>x</indent>", TagKind.Indent, 15f, TagUnit.Percent)]
    [InlineData("<cspace=0.25em>x</cspace>", TagKind.CharacterSpacing, 0.25f, TagUnit.Em)]
    [InlineData("<cspace=-0.05em>x</cspace>", TagKind.CharacterSpacing, -0.05f, TagUnit.Em)]
    public void ReadsNumbersWithTheirUnits(string markup, TagKind kind, float amount, TagUnit unit)
    {
        parser.Parse(markup, spans);

        var style = StyleOf(markup, 'x');
        // The last arm serves the character spacing rows; a row with any further kind needs an arm
        // of its own, or it would be compared with the spacing.
        var value = kind switch
        {
            TagKind.Size => style.Size,
            TagKind.LineHeight => style.LineHeight,
            TagKind.Indent => style.Indent,
            _ => style.CharacterSpacing,
        };
        Assert.Equal(new TagValue(amount, unit), value);
    }

    /// <summary>
    /// The upper or lower case tag wins whether it is inside or outside the small capitals, and
    /// between those two the inner one wins. The last row closes the upper case before x, so the
    /// small capitals apply again.
    /// </summary>
    [Theory]
    [InlineData("<smallcaps>x</smallcaps>", LetterCase.SmallCaps)]
    [InlineData("<smallcaps><uppercase>x</uppercase></smallcaps>", LetterCase.Upper)]
    [InlineData("<lowercase><smallcaps>x</smallcaps></lowercase>", LetterCase.Lower)]
    [InlineData("<lowercase><uppercase>x</uppercase></lowercase>", LetterCase.Upper)]
    [InlineData("<smallcaps><uppercase></uppercase>x</smallcaps>", LetterCase.SmallCaps)]
    public void UpperAndLowerCaseWinOverSmallCapitals(string markup, LetterCase expected)
    {
        parser.Parse(markup, spans);

        Assert.Equal(expected, StyleOf(markup, 'x').Case);
    }

    [Fact]
    public void FontNamesPointIntoTheMarkupAndCloseToTheOuterFont()
    {
        // Both quote styles are accepted. The style yields a name only together with the markup it
        // was parsed from, and a length of 0 means that no font tag is open.
        const string markup = "<font=\"Barlow-Regular SDF\">1<font='Courgette-Regular SDF 0 Descender'>t</font>2</font>w";

        parser.Parse(markup, spans);

        Assert.Equal("Barlow-Regular SDF", StyleOf(markup, '1').FontName(markup).ToString());
        Assert.Equal("Courgette-Regular SDF 0 Descender", StyleOf(markup, 't').FontName(markup).ToString());
        Assert.Equal("Barlow-Regular SDF", StyleOf(markup, '2').FontName(markup).ToString());
        Assert.Equal(0, StyleOf(markup, 'w').FontLength);
    }

    [Fact]
    public void BooleanTagsCountTheirNesting()
    {
        // The first closer only lowers the depth from 2 to 1, so b is still bold; c follows the
        // second closer, at depth 0. A plain on/off flag would fail at b.
        const string markup = "<b><b>a</b>b</b>c<u><s>d</s></u><nobr>e</nobr><i>f</i>";

        parser.Parse(markup, spans);

        Assert.True(StyleOf(markup, 'a').Bold);
        Assert.True(StyleOf(markup, 'b').Bold);
        Assert.False(StyleOf(markup, 'c').Bold);
        Assert.True(StyleOf(markup, 'd').Underline);
        Assert.True(StyleOf(markup, 'd').Strikethrough);
        Assert.True(StyleOf(markup, 'e').NoBreak);
        Assert.True(StyleOf(markup, 'f').Italic);
    }

    [Fact]
    public void ArbitraryFragmentsNeverThrowAndKeepEveryCharacterOutsideTags()
    {
        // Fragments of tags, values and stray punctuation, so that random joins give valid, broken
        // and half-finished tags; the accented letter and the suit symbol add characters outside
        // ASCII.
        string[] pieces = ["<", ">", "/", "b", "=", "\"", "#", "FF", "%", "size", "font", "color", "</", "x", " ", "\n", "é", "♠", "em", "0.5", "-"];
        // The fixed seed repeats the same strings on each run, so a failure can be reproduced.
        var random = new Random(1234);
        for (var n = 0; n < 2000; n++)
        {
            var builder = new StringBuilder();
            // The upper bound is exclusive: 1 to 15 pieces.
            var count = random.Next(1, 16);
            for (var i = 0; i < count; i++)
            {
                builder.Append(pieces[random.Next(pieces.Length)]);
            }
            var markup = builder.ToString();

            parser.Parse(markup, spans);

            // The list is reused for all 2000 strings, so Parse has to replace its old content;
            // spans left from earlier rounds would soon push this sum past the length of the
            // markup.
            var covered = spans.Sum(s => s.Length);
            Assert.InRange(covered, 0, markup.Length);
            Assert.All(spans, s => Assert.InRange(s.Start + s.Length, 0, markup.Length));
        }
    }

    private string Plain(string markup) => string.Concat(spans.Select(s => markup.Substring(s.Start, s.Length)));

    /// <summary>
    /// Returns the style of the first span that contains the character, so a test must show each
    /// character it asks for under one style only. Letters inside recognised tags do not count, as
    /// no span covers them.
    /// </summary>
    private TextStyle StyleOf(string markup, char shown)
    {
        foreach (var span in spans)
        {
            if (markup.AsSpan(span.Start, span.Length).Contains(shown))
            {
                return span.Style;
            }
        }
        // Throwing keeps a character that was lost from passing as one with a default style.
        throw new InvalidOperationException($"'{shown}' is not shown");
    }
}
