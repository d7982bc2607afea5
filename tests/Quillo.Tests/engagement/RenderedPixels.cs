/*
 * Compares colours in decoded images whose data holds four bytes per pixel, row by row; alpha is
 * ignored throughout.
 */
using Microsoft.Xna.Framework;
using StbImageSharp;

namespace Quillo.Tests.engagement;

/// <summary>Reads colours out of a rendered frame; colours match within two steps to allow for blending.</summary>
internal static class RenderedPixels
{
    public static (int R, int G, int B) rgb(Color colour) => (colour.R, colour.G, colour.B);

    /// <summary>
    /// Each channel is compared by itself: 16 matches 18 but not 19.
    /// </summary>
    public static bool near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2;

    public static (int R, int G, int B) pixel(ImageResult image, int x, int y)
    {
        // In an image 54 wide, x 2 and y 1 give (54 + 2) * 4 = 224. An x at or past the width
        // would land in a later row.
        var i = ((y * image.Width) + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    public static int count(ImageResult image, (int R, int G, int B) colour)
    {
        var found = 0;
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            if (near((image.Data[i], image.Data[i + 1], image.Data[i + 2]), colour))
            {
                found++;
            }
        }
        return found;
    }
}
