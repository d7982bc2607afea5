/*
 * Measures the contrast between pairs of theme colours and fails when text or the focus ring would
 * be hard to see. Each row of TextOnSurfaces goes through contrast, which turns both colours into
 * a luminance by way of channel and compares the two. Only red, green and blue count, so the alpha
 * of a colour has no effect on the result.
 */
using Microsoft.Xna.Framework;
using Quillo.templates.kit;

namespace Quillo.Tests.templates.kit;

public class KitThemeTests
{
    public static TheoryData<string, Color, Color> TextOnSurfaces => new()
    {
        { "ink on the screen", KitTheme.ink, KitTheme.backdrop },
        { "ink on an overlay", KitTheme.ink, KitTheme.overlayBackdrop },
        { "ink on a panel", KitTheme.ink, KitTheme.surface },
        { "ink on a button", KitTheme.ink, KitTheme.button },
        { "ink on a held button", KitTheme.ink, KitTheme.buttonPressed },
        { "ink on the felt", KitTheme.ink, KitTheme.felt },
        { "dark ink on the main button", KitTheme.darkInk, KitTheme.primary },
        { "dark ink on the held main button", KitTheme.darkInk, KitTheme.primaryPressed },
        { "muted ink on a panel", KitTheme.mutedInk, KitTheme.surface },
        { "accent ink on a panel", KitTheme.accentInk, KitTheme.surface },
        { "accent ink on the felt", KitTheme.accentInk, KitTheme.felt },
    };

    [Theory]
    [MemberData(nameof(TextOnSurfaces))]
    public void TextKeepsAContrastOfAtLeastFourAndAHalfToOne(string what, Color text, Color surface) =>
        Assert.True(contrast(text, surface) >= 4.5, $"{what}: {contrast(text, surface):F2} : 1");

    [Fact]
    public void TheFocusRingStandsOutFromEverySurfaceItCanSitOn()
    {
        foreach (var surface in new[] { KitTheme.backdrop, KitTheme.overlayBackdrop, KitTheme.surface, KitTheme.felt })
        {
            Assert.True(contrast(KitTheme.focusRing, surface) >= 3.0);
        }
    }

    // The contrast ratio of relative luminances, as the web's accessibility guidelines define it.
    private static double contrast(Color a, Color b)
    {
        // Ordering by Max and Min makes the argument order irrelevant. White on black gives (1 +
        // 0.05) / (0 + 0.05) = 21, and equal colours give 1.
        var (la, lb) = (luminance(a), luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double luminance(Color c) => 0.2126 * channel(c.R) + 0.7152 * channel(c.G) + 0.0722 * channel(c.B);

    private static double channel(byte value)
    {
        var s = value / 255.0;
        // Undoes the sRGB curve: bytes 0 to 10 take the linear branch (10 / 255 = 0.0392), 11 and
        // above the power branch, and 255 gives 1.
        return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
