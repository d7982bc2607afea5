/*
 * Fills a canvas with sample graphics in one pass, from the title at the top down to the click
 * counter at the bottom. Elements are made through place, which sets position, size, graphic and
 * colour, and label, which wraps it for text; cards and button build the two larger groups.
 * Nothing is kept here afterwards: the components added to the elements do the moving, tinting,
 * counting and quitting.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.shapes;

namespace Quillo.demo;

/// <summary>
/// A small scene that shows what the engine draws until the game's screens exist: the vector shapes,
/// labels, a chip moving to and fro on a timeline, and a button that counts clicks. Escape quits, unless the
/// game's back key built after it takes the key first (it asks before quitting). It is
/// built straight into a canvas, beneath whatever is added to the canvas after it.
/// </summary>
public static class EngineDemo
{
    private static readonly Color panelColor = new(38, 46, 62);
    private static readonly Color accent = new(242, 184, 75);
    private static readonly Color felt = new(33, 107, 79);
    private static readonly Color ink = new(236, 239, 244);

    public static void build(Canvas canvas)
    {
        var root = canvas.RectTransform!;

        label(root, TextUtil.getTextWithFontTag("Quillo", TextUtil.TEXT_GAME_NAME_TITLE_FONT_ASSET), "Title", 150f, new Vector2(540, 1760), ink);
        label(root, TextUtil.getSmallCapsText(TextUtil.getTextWithFontTag("Engine demo", TextUtil.DEFAULT_TEXT_FONT_ASSET)), "Subtitle", 56f, new Vector2(540, 1630), accent);

        // Centred at y 1240 and 560 high, the table covers 960 to 1520 on the canvas; the panel
        // below it covers 460 to 900, so the two stay apart.
        var table = place(root, "Table", new Vector2(540, 1240), new Vector2(960, 560),
            new UIRoundedRect { commonPercentageHeightRadius = 0.08f, strokeWidthFixed = 8, strokeColor = accent }, felt);
        cards(table);

        var shapes = place(root, "Shapes", new Vector2(540, 680), new Vector2(960, 440),
            new UIRoundedRect { commonFixedRadius = 36, commonPercentageHeightRadius = 0 }, panelColor);
        // From here positions are offsets from the panel's centre, which is at (540, 680): the
        // disc at (-340, 90) lands at (200, 770) on the canvas. Offsets must stay within 480
        // across and 220 up or down to remain on the panel.
        place(shapes, "Disc", new Vector2(-340, 90), new Vector2(170, 170), new UICircle2(), new Color(224, 108, 117));
        place(shapes, "Ring", new Vector2(-120, 90), new Vector2(170, 170),
            new UICircle2 { fill = false, startAngleBorderStrokeWidth = 28, endAngleBorderStrokeWidth = 4, endAngle = 300 }, new Color(152, 195, 121));
        place(shapes, "Dashes", new Vector2(110, 90), new Vector2(170, 170),
            new UIDashedCircle { angularDashLength = 5, fixedBorderStrokeWidthCommon = 10, numDashes = 36 }, ink);
        place(shapes, "Spiral", new Vector2(330, 90), new Vector2(180, 180),
            new UISpiral { endAngle = 1080, degreeIncrements = 3, fixedBorderStrokeWidth = 12, taperAtStart = true }, new Color(198, 120, 221));
        place(shapes, "Up", new Vector2(-280, -110), new Vector2(110, 100), new UITriangle(), accent);
        place(shapes, "Right", new Vector2(-130, -110), new Vector2(100, 110), new UITriangle { pointUp = false, pointRight = true }, new Color(97, 175, 239));
        place(shapes, "Dashed line", new Vector2(170, -110), new Vector2(360, 10), new DrawStrokedBorder { numDashes = 24 }, ink);

        button(root);
        canvas.Owner.AddComponent<DemoBackKey>();
    }

    private static void cards(RectTransform table)
    {
        string[] faces = ["A\u2660", "K\u2665", "Q\u2666", "J\u2663"];
        for (var i = 0; i < faces.Length; i++)
        {
            // The four cards are centred at x -300, -100, 100 and 300; at 150 wide they leave gaps
            // of 50.
            var card = place(table, faces[i], new Vector2(-300 + i * 200, 40), new Vector2(150, 210),
                new UIRoundedRect { commonPercentageWidthRadius = 0.12f, commonPercentageHeightRadius = 0, strokeWidthFixed = 3, strokeColor = new Color(40, 40, 40) }, Color.White);
            // Indexes 1 and 2 are the heart and the diamond, so reordering the faces means
            // changing this test too.
            var red = i is 1 or 2;
            label(card, TextUtil.getNumericTextWithCorrectFontTag(faces[i]), faces[i], 64f, Vector2.Zero, red ? new Color(200, 40, 50) : new Color(30, 30, 30));
        }
        // At y -190 and 90 high, the chip reaches up to -145, while the cards end at -65, so it
        // passes below them without touching.
        var chip = place(table, "Chip", new Vector2(-380, -190), new Vector2(90, 90), new UICircle2(), accent);
        place(chip, "Chip rim", Vector2.Zero, new Vector2(70, 70), new UIDashedCircle { angularDashLength = 20, numDashes = 8, fixedBorderStrokeWidthCommon = 8 }, Color.White);
        // The shuttle sets the element to its from position when it starts, so from repeats the
        // place given above to avoid a jump. The rim is a child of the chip and travels and turns
        // with it.
        chip.Owner.AddComponent(new DemoShuttle { from = new Vector2(-380, -190), to = new Vector2(380, -190) });
    }

    private static void button(RectTransform root)
    {
        var idle = new Color(97, 175, 239);
        // Kept in a variable because the same instance is both drawn on the element and recoloured
        // by the press tint.
        var face = new UIRoundedRect { commonPercentageHeightRadius = 0.5f, strokeWidthFixed = 6, strokeColor = ink };
        var element = place(root, "Button", new Vector2(540, 260), new Vector2(520, 140), face, idle);
        var caption = label(element, "Tap me", "Tap me", 60f, Vector2.Zero, ink);
        var counter = label(root, "Not clicked yet", "Not clicked yet", 44f, new Vector2(540, 120), ink);
        element.Owner.AddComponent<Button>();
        // The tint and the counter both look for the Button with GetComponent, so all three have
        // to sit on this one object. Idle is also the colour the face was placed with, so the
        // first update changes nothing visible.
        element.Owner.AddComponent(new DemoPressTint { face = face, idle = idle, held = new Color(60, 120, 180) });
        element.Owner.AddComponent(new DemoClickCounter { label = counter });
        caption.RaycastTarget = false;
    }

    /// <summary>
    /// Adds a child with the given graphic and returns its element, so that more can be placed
    /// inside it. A parent without a parent of its own is taken as the canvas, so build needs a
    /// root canvas for its coordinates to count from the bottom left.
    /// </summary>
    private static RectTransform place(RectTransform parent, string name, Vector2 position, Vector2 size, Graphic graphic, Color color)
    {
        var element = parent.CreateChild(name);
        if (parent.Parent == null)
        {
            // Children of the canvas are placed from its bottom left; deeper ones from their parent's centre.
            element.AnchorMin = element.AnchorMax = Vector2.Zero;
        }
        element.AnchoredPosition = position;
        element.SizeDelta = size;
        element.Owner.AddComponent(graphic);
        graphic.Color = color;
        return element;
    }

    private static RichTextLabel label(RectTransform parent, string text, string name, float size, Vector2 position, Color color)
    {
        var label = new RichTextLabel { Text = text, FontSize = size, Alignment = TextAlignment.Center, EnableWordWrapping = false };
        // The box is 900 wide whatever the text, with the text centred in it, and 1.6 times the
        // font size high: size 150 gives 240.
        place(parent, name, position, new Vector2(900, size * 1.6f), label, color);
        // Keeps this wide box from taking presses meant for what lies under it, such as the button
        // beneath its caption.
        label.RaycastTarget = false;
        return label;
    }
}
