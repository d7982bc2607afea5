/*
 * Builds a fixed drawing load in one call: build makes a root canvas in the given scene, splits
 * its reference area into equal cells and fills them row by row, adding a full-width label after
 * the shapes of each row. It keeps no state of its own; once the canvas is returned, the tweens
 * alone carry the movement on.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.Tweening;
using Quillo.Engine.UI;
using Quillo.shapes;

namespace Quillo.demo;

/// <summary>
/// The load the bench run measures: a grid of 200 shapes (rounded rectangles with strokes and discs)
/// with a label per row, 20 of the shapes moving on tweens that outlast the run.
/// </summary>
public static class BenchScene
{
    public const int COLUMNS = 10;
    public const int ROWS = 20;
    /// <summary>
    /// Has to divide COLUMNS * ROWS evenly for the count to be exact: with 30 the step in build
    /// would be 200 / 30 = 6, and 34 shapes would turn.
    /// </summary>
    public const int MOVING = 20;
    public const float TWEEN_SECONDS = 600f;

    public static Canvas build(Scene scene)
    {
        var canvas = Canvas.CreateRoot(scene, "BenchCanvas");
        var root = canvas.RectTransform!;
        var cell = new Vector2(Canvas.ReferenceWidth / COLUMNS, Canvas.ReferenceHeight / ROWS);
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var index = row * COLUMNS + column;
                Graphic shape = index % 2 == 0
                    ? new UIRoundedRect { commonPerformanceNumSegments = 12, strokeWidthFixed = 4, strokeColor = Color.White }
                    : new UICircle2 { segments = 48 };
                var element = root.CreateChild($"Shape {index}");
                element.AnchorMin = element.AnchorMax = Vector2.Zero;
                element.AnchoredPosition = new Vector2((column + 0.5f) * cell.X, (row + 0.5f) * cell.Y);
                element.SizeDelta = cell * 0.8f;
                element.Owner.AddComponent(shape);
                shape.Color = new Color(40 + column * 20, 80 + row * 8, 160);
                // The step is 200 / 20 = 10, so indexes 0, 10, 20 and so on turn: the first shape
                // of each row, a rounded rectangle because those indexes are even.
                if (index % (COLUMNS * ROWS / MOVING) == 0)
                {
                    // Sixty full turns in 600 seconds, ten seconds a turn on average.
                    element.TweenLocalRotationZ(360f * 60f, TWEEN_SECONDS);
                }
            }
            var label = root.CreateChild($"Row {row}");
            label.AnchorMin = label.AnchorMax = Vector2.Zero;
            label.AnchoredPosition = new Vector2(Canvas.ReferenceWidth / 2f, (row + 0.5f) * cell.Y);
            label.SizeDelta = new Vector2(Canvas.ReferenceWidth, cell.Y);
            label.Owner.AddComponent(new RichTextLabel { FontSize = 36f, Alignment = TextAlignment.Center, Text = $"row {row + 1}: hands, cards and chips" }).RaycastTarget = false;
        }
        return canvas;
    }
}
