/*
 * Checks how TextLayoutEngine picks a font size when auto-sizing is on. Lay runs one layout with
 * the given box and limits, and the tests read the chosen FontSize and Fits from the result. The
 * main theory compares that choice with a plain search that lays the text out at fixed sizes; the
 * others pin the limits, empty text and auto-sizing turned off.
 */
using Quillo.Engine.Text;

namespace Quillo.Tests.Engine.Text;

[Collection(SceneCollection.Name)]
public class AutoSizeTests
{
    private readonly TextLayoutEngine engine = new(FontRegistry.Default);

    private TextLayout Lay(string markup, float width, float height, float size, bool auto, float min = 0, float max = 0, bool wrap = true)
    {
        var layout = new TextLayout();
        var settings = new TextLayoutSettings
        {
            Font = FontRegistry.Default.WordFont,
            FontSize = size,
            BoxWidth = width,
            BoxHeight = height,
            Alignment = TextAlignment.Center,
            WordWrapping = wrap,
            AutoSize = auto,
            FontSizeMin = min,
            FontSizeMax = max,
        };
        engine.Layout(markup, settings, layout);
        return layout;
    }

    [Theory]
    [InlineData("Play", 600, 200, 10, 72, true)]
    [InlineData("One deck advanced", 300, 120, 10, 90, true)]
    [InlineData("<smallcaps>Closest to zero</smallcaps>", 420, 300, 18, 100, true)]
    [InlineData("Hands played this session", 500, 90, 12, 80, false)]
    [InlineData("<size=150%>Score</size> <font=\"Barlow-Regular SDF\">1234</font>", 350, 100, 8, 60, true)]
    public void PicksTheLargestWholeSizeThatFits(string markup, float width, float height, float min, float max, bool wrap)
    {
        var chosen = Lay(markup, width, height, 36, auto: true, min, max, wrap);

        // Slow but obvious reference: step down from the maximum by one and stop at the first size
        // that fits. With limits 10 and 72 it tries 72, 71 and so on; if none fits, the minimum
        // stands.
        var expected = min;
        for (var size = max; size >= min; size--)
        {
            if (Lay(markup, width, height, size, auto: false, wrap: wrap).Fits)
            {
                expected = size;
                break;
            }
        }
        Assert.Equal(expected, chosen.FontSize);
        Assert.True(chosen.Fits);
        Assert.InRange(chosen.FontSize, min, max);
        // One size up must overflow, unless it lies beyond the maximum, where fitting proves
        // nothing.
        Assert.False(Lay(markup, width, height, chosen.FontSize + 1, auto: false, wrap: wrap).Fits && chosen.FontSize + 1 <= max);
    }

    [Fact]
    public void TakesTheMaximumWhenItFits()
    {
        // The fractional maximum comes back as 48.5, not rounded down to 48.
        Assert.Equal(48.5f, Lay("ok", 1000, 1000, 20, auto: true, 10, 48.5f).FontSize);
    }

    [Fact]
    public void FallsBackToTheMinimumWhenNothingFits()
    {
        var layout = Lay("far too long a text for so small a box", 40, 20, 20, auto: true, 12.5f, 40);

        Assert.Equal(12.5f, layout.FontSize);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void AMaximumBelowTheMinimumActsAsTheMinimum()
    {
        // With minimum 30 and maximum 10 the range shrinks to the single size 30.
        Assert.Equal(30f, Lay("x", 1000, 1000, 20, auto: true, 30, 10).FontSize);
    }

    [Fact]
    public void EmptyTextTakesTheMaximum()
    {
        Assert.Equal(60f, Lay("", 100, 100, 20, auto: true, 10, 60).FontSize);
    }

    [Fact]
    public void WithoutAutoSizeTheLabelsSizeIsUsedEvenWhenItOverflows()
    {
        var layout = Lay("overflowing text", 50, 20, 40, auto: false, 10, 60);

        Assert.Equal(40f, layout.FontSize);
        Assert.False(layout.Fits);
    }
}
