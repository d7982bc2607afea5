using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shapes;

namespace Quillo.templates;

/// <summary>
/// The parts the information screens are built from, by anchors in their parent so that the screens'
/// motion can move them, in the colours of the dark table at night that every screen shares.
/// </summary>
public static class InfoScreenParts
{
    public const string CONTENT_NAME = "Content";
    public const string CLOSE_BUTTON_NAME = "Close Button";
    public const string LABEL_NAME = "Label";

    public static readonly AnchorMinMax fullSize = new(0f, 0f, 1f, 1f);
    public static readonly AnchorMinMax closeButtonAnchors = new(0.3f, 0.03f, 0.7f, 0.1f);

    public static readonly Color overlayBackdrop = new(14, 19, 27, 246);
    public static readonly Color surface = hex(0x1A2230);
    public static readonly Color surfaceBorder = hex(0x2C3749);
    public static readonly Color raisedSurface = hex(0x222C3D);
    public static readonly Color buttonBorder = hex(0x3A4A64);
    public static readonly Color ink = hex(0xEEF1F6);
    public static readonly Color mutedInk = hex(0xA3AEBF);
    public static readonly Color accentInk = hex(0xF2C66D);

    /// <summary>A screen's root, filling its parent.</summary>
    public static RectTransform screenRoot(SceneObject parent, string name)
    {
        var root = RectTransform.Create(parent.Scene, name, parent.RectTransform);
        place(root, fullSize);
        return root;
    }

    public static RectTransform area(RectTransform parent, string name, AnchorMinMax anchors)
    {
        var rect = parent.CreateChild(name);
        place(rect, anchors);
        return rect;
    }

    /// <summary>An overlay's content: a full-size sheet that keeps the pointer from the screen beneath.</summary>
    public static RectTransform overlayContent(RectTransform root)
    {
        var content = area(root, CONTENT_NAME, fullSize);
        content.Owner.AddComponent<Image>().Color = overlayBackdrop;
        return content;
    }

    /// <summary>A rounded card with a thin border.</summary>
    public static UIRoundedRect panel(RectTransform parent, string name, AnchorMinMax anchors, Color? fill = null) =>
        rounded(area(parent, name, anchors), fill ?? surface, surfaceBorder, 40f, 3f);

    /// <summary>A one-line label that shrinks to fit its box, up to <paramref name="maxSize"/>.</summary>
    public static RichTextLabel label(RectTransform parent, string name, AnchorMinMax anchors, float maxSize, Color color,
        TextAlignment alignment = TextAlignment.Center, string text = "")
    {
        var label = area(parent, name, anchors).Owner.AddComponent<RichTextLabel>();
        label.Alignment = alignment;
        label.EnableWordWrapping = false;
        label.EnableAutoSizing = true;
        label.FontSizeMin = 12f;
        label.FontSizeMax = maxSize;
        label.Color = color;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>A label whose text is the localized caption of <paramref name="key"/>, in the current language whenever shown.</summary>
    public static RichTextLabel caption(RectTransform parent, string name, AnchorMinMax anchors, float maxSize, Color color, string key,
        TextAlignment alignment = TextAlignment.Center)
    {
        var caption = label(parent, name, anchors, maxSize, color, alignment);
        caption.Owner.AddComponent(new LocalizedCaption { captionLocalizationKey = key });
        return caption;
    }

    /// <summary>An overlay's close button: bottom centre, a quiet outlined button with its label.</summary>
    public static (Button button, RichTextLabel label, RectTransform rect) closeButton(RectTransform root)
    {
        var rect = area(root, CLOSE_BUTTON_NAME, closeButtonAnchors);
        var height = rect.Rect.Height;
        rounded(rect, new Color(255, 255, 255, 0), buttonBorder, 0.3f * height, 4f).RaycastTarget = true;
        var button = rect.Owner.AddComponent<Button>();
        var text = label(rect, LABEL_NAME, fullSize, 0.4f * height, ink);
        text.RectTransform!.OffsetMin = new Vector2(0.3f * height, 0.14f * height);
        text.RectTransform!.OffsetMax = new Vector2(-0.3f * height, -0.14f * height);
        return (button, text, rect);
    }

    public static UIRoundedRect rounded(RectTransform rect, Color fill, Color border, float radius, float stroke)
    {
        var shape = rect.Owner.AddComponent(new UIRoundedRect
        {
            commonFixedRadius = radius,
            commonPercentageHeightRadius = 0f,
            commonPerformanceNumSegments = 10,
            strokeWidthFixed = stroke,
        });
        shape.Color = fill;
        shape.strokeColor = border;
        shape.RaycastTarget = false;
        return shape;
    }

    public static void place(RectTransform rect, AnchorMinMax anchors)
    {
        anchors.applyTo(rect);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    private static Color hex(uint rgb) => new((int)(rgb >> 16) & 0xFF, (int)(rgb >> 8) & 0xFF, (int)rgb & 0xFF);
}
