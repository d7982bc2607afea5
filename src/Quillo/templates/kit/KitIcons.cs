/*
 * Builds an icon as child elements of a given square, one per primitive shape, placed by anchor
 * fractions in which y grows upwards. The public draw picks the case, and shape creates, places
 * and colours each child, called directly or through bars and cross. Stroke widths and the cross's
 * bars are absolute sizes taken from the square's height at that moment, so the square needs its
 * size before draw is called, and a later resize leaves them as they were. Nothing existing is
 * removed, so a second call adds to the first.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;
using Quillo.screens.pattern;
using Quillo.shapes;

namespace Quillo.templates.kit;

/// <summary>Draws each <see cref="KitIcon"/> from the vector shapes, inside a square element, in one ink.</summary>
public static class KitIcons
{
    public static void draw(RectTransform square, KitIcon icon, Color ink)
    {
        // There is no default case, so NONE, or a new KitIcon value without a case here, draws
        // nothing.
        switch (icon)
        {
            case KitIcon.PLAY:
                shape(square, "Play", new AnchorMinMax(0.22f, 0.12f, 0.92f, 0.88f), new UITriangle { pointUp = false, pointRight = true }, ink);
                break;
            case KitIcon.LEADERBOARD:
                bars(square, ink, [0.55f, 0.95f, 0.72f]);
                break;
            case KitIcon.STATS:
                bars(square, ink, [0.35f, 0.55f, 0.75f, 0.95f]);
                break;
            case KitIcon.GEAR:
                shape(square, "Teeth", new AnchorMinMax(0f, 0f, 1f, 1f), new UIDashedCircle { numDashes = 8, angularDashLength = 22, fixedBorderStrokeWidthCommon = 0.16f * side(square) }, ink);
                shape(square, "Ring", new AnchorMinMax(0.14f, 0.14f, 0.86f, 0.86f), new UICircle2 { fill = false, fixedBorderStrokeWidthCommon = 0.17f * side(square) }, ink);
                break;
            case KitIcon.CLOSE:
                cross(square, ink);
                break;
            case KitIcon.STAR:
                // Two triangles, each 0.8 tall and offset by 0.2, overlap between 0.2 and 0.8 to
                // form a six-pointed star.
                shape(square, "Up", new AnchorMinMax(0.02f, 0.2f, 0.98f, 1f), new UITriangle(), ink);
                shape(square, "Down", new AnchorMinMax(0.02f, 0f, 0.98f, 0.8f), new UITriangle { pointUp = false, pointDown = true }, ink);
                break;
            case KitIcon.SHARE:
                shape(square, "Tray", new AnchorMinMax(0.08f, 0f, 0.92f, 0.55f), outline(square), ink);
                shape(square, "Stem", new AnchorMinMax(0.43f, 0.22f, 0.57f, 0.78f), rounded(0.3f), ink);
                shape(square, "Head", new AnchorMinMax(0.2f, 0.62f, 0.8f, 1f), new UITriangle(), ink);
                break;
            case KitIcon.INFO:
                shape(square, "Ring", new AnchorMinMax(0f, 0f, 1f, 1f), new UICircle2 { fill = false, fixedBorderStrokeWidthCommon = 0.1f * side(square) }, ink);
                shape(square, "Dot", new AnchorMinMax(0.42f, 0.66f, 0.58f, 0.82f), new UICircle2(), ink);
                shape(square, "Bar", new AnchorMinMax(0.43f, 0.2f, 0.57f, 0.58f), rounded(0.3f), ink);
                break;
            case KitIcon.GRID:
                for (var i = 0; i < 4; i++)
                {
                    var x = i % 2 * 0.56f;
                    // Integer division runs before the multiplication: i = 3 gives x = 0.56 and y
                    // = 0.56, so that tile ends at 1, with a gap of 0.12 between tiles.
                    var y = i / 2 * 0.56f;
                    shape(square, "Tile " + i, new AnchorMinMax(x, y, x + 0.44f, y + 0.44f), rounded(0.25f), ink);
                }
                break;
            case KitIcon.RESET:
                shape(square, "Arc", new AnchorMinMax(0.04f, 0.04f, 0.96f, 0.96f), new UICircle2 { fill = false, fixedBorderStrokeWidthCommon = 0.13f * side(square), startAngle = 60, endAngle = 330 }, ink);
                shape(square, "Head", new AnchorMinMax(0.62f, 0.5f, 1.06f, 0.9f), new UITriangle { pointUp = false, pointDown = true }, ink);
                break;
            case KitIcon.RECORD:
                shape(square, "Ring", new AnchorMinMax(0f, 0f, 1f, 1f), new UICircle2 { fill = false, fixedBorderStrokeWidthCommon = 0.1f * side(square) }, ink);
                shape(square, "Dot", new AnchorMinMax(0.22f, 0.22f, 0.78f, 0.78f), new UICircle2(), ink);
                break;
            case KitIcon.BACK:
                shape(square, "Head", new AnchorMinMax(0f, 0.15f, 0.5f, 0.85f), new UITriangle { pointUp = false, pointLeft = true }, ink);
                shape(square, "Shaft", new AnchorMinMax(0.4f, 0.38f, 1f, 0.62f), rounded(0.3f), ink);
                break;
        }
    }

    /// <summary>
    /// The floor of 1 keeps strokes and the cross above zero size when the square has no height
    /// yet; shape also relies on a positive stroke width to recognise an outline.
    /// </summary>
    private static float side(RectTransform square) => Math.Max(1f, square.Rect.Height);

    private static void bars(RectTransform square, Color ink, float[] heights)
    {
        var n = heights.Length;
        // Solves for n widths plus n - 1 gaps of 0.35 width filling exactly 1: three bars give 1 /
        // 3.7, about 0.27, start at 0, 0.365 and 0.73, and end at 1.
        var width = 1f / (n + (n - 1) * 0.35f);
        for (var i = 0; i < n; i++)
        {
            var x = i * width * 1.35f;
            shape(square, "Bar " + i, new AnchorMinMax(x, 0f, x + width, heights[i]), rounded(0.2f), ink);
        }
    }

    private static void cross(RectTransform square, Color ink)
    {
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = shape(square, angle > 0 ? "Stroke A" : "Stroke B", new AnchorMinMax(0.5f, 0.5f, 0.5f, 0.5f), roundedByHeight(0.5f), ink);
            // With both anchors at the centre the size comes from SizeDelta alone, set after shape
            // has zeroed the offsets. A bar 1.15 sides long, turned by 45 degrees, spans at most
            // about 0.93 of a side on each axis, so it stays inside the square.
            bar.SizeDelta = new Vector2(side(square) * 1.15f, side(square) * 0.17f);
            bar.LocalRotationZ = angle;
        }
    }

    private static UIRoundedRect rounded(float radiusOfWidth) => new()
    {
        commonPercentageHeightRadius = 0f,
        commonPercentageWidthRadius = radiusOfWidth,
        commonPerformanceNumSegments = 6,
    };

    private static UIRoundedRect roundedByHeight(float radiusOfHeight) => new()
    {
        commonPercentageHeightRadius = radiusOfHeight,
        commonPerformanceNumSegments = 6,
    };

    private static UIRoundedRect outline(RectTransform square) => new()
    {
        commonPercentageHeightRadius = 0.2f,
        commonPerformanceNumSegments = 6,
        strokeWidthFixed = 0.1f * side(square),
    };

    private static RectTransform shape(RectTransform square, string name, AnchorMinMax anchors, Graphic graphic, Color ink)
    {
        var part = square.CreateChild(name);
        anchors.applyTo(part);
        part.OffsetMin = Vector2.Zero;
        part.OffsetMax = Vector2.Zero;
        part.Owner.AddComponent(graphic);
        graphic.Color = ink;
        graphic.RaycastTarget = false;
        // An outline shows the ink on its stroke only, so the fill set above is replaced by
        // transparent; circles with fill off do not match here and keep the ink in Color.
        if (graphic is UIRoundedRect { strokeWidthFixed: > 0f } stroked)
        {
            stroked.Color = Color.Transparent;
            stroked.strokeColor = ink;
        }
        return part;
    }
}
