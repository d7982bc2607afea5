/*
 * Draws a string around the centre of its element's rectangle, measuring it on the first draw
 * after the text is set and keeping the result for later frames. Without fonts, text or an element
 * it draws nothing.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;

namespace Quillo.demo;

/// <summary>One line of text centred on its element, in the graphic's colour.</summary>
public sealed class DemoLabel : Graphic
{
    private string text = "";
    private Vector2 size;

    public FontSystem? fonts { get; set; }

    public float fontSize { get; set; } = 48f;

    public string value
    {
        get => text;
        set
        {
            text = value;
            // Zero marks the size as not measured, so the next Draw measures the new text.
            size = Vector2.Zero;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RaycastTarget = false;
    }

    protected override void Draw(IDrawContext context)
    {
        if (fonts == null || text.Length == 0 || RectTransform == null)
        {
            return;
        }
        var font = fonts.GetFont(fontSize);
        if (size == Vector2.Zero)
        {
            size = font.MeasureString(text);
        }
        var centre = RectTransform.LocalToDraw(RectTransform.Rect.Center);
        // DrawText is given a corner, not the centre: a text of 80 by 20 centred on (100, 50)
        // starts at (60, 40).
        context.DrawText(font, text, centre - size / 2f, Color, Vector2.One);
    }
}
