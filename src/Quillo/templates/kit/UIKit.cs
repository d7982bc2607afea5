using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shapes;

namespace Quillo.templates.kit;

/// <summary>
/// The builders every screen template is made of. Parts are placed by anchors in their parent, so the
/// screens' motion can move them; sizes that must stay square (icons, switch knobs) are worked out from
/// the parent's size when built, in the canvas's reference units.
/// </summary>
public static class UIKit
{
    public const string CONTENT_NAME = "Content";
    public const string CLOSE_BUTTON_NAME = "Close Button";
    public const string LABEL_NAME = "Label";
    public const string ICON_NAME = "Icon";

    public static readonly AnchorMinMax fullSize = new(0f, 0f, 1f, 1f);
    public static readonly AnchorMinMax closeButtonAnchors = new(0.3f, 0.03f, 0.7f, 0.1f);

    /// <summary>A screen's root, filling its parent; the keyboard reaches its buttons while it is the topmost screen.</summary>
    public static RectTransform screenRoot(SceneObject parent, string name)
    {
        var root = RectTransform.Create(parent.Scene, name, parent.RectTransform);
        place(root, fullSize);
        root.Owner.AddComponent<FocusScope>();
        return root;
    }

    /// <summary>An element without a picture, at the given anchors.</summary>
    public static RectTransform area(RectTransform parent, string name, AnchorMinMax anchors) =>
        TemplateParts.element(parent.Owner, name, anchors.min, anchors.max);

    /// <summary>An overlay's content: a full-size sheet that stops the pointer from reaching the screen beneath.</summary>
    public static RectTransform overlayContent(RectTransform root)
    {
        var content = area(root, CONTENT_NAME, fullSize);
        content.Owner.AddComponent<Image>().Color = KitTheme.overlayBackdrop;
        return content;
    }

    /// <summary>A full-size fill in the screen colour.</summary>
    public static Image backdrop(RectTransform parent, Color? color = null)
    {
        var fill = area(parent, "Backdrop", fullSize).Owner.AddComponent<Image>();
        fill.Color = color ?? KitTheme.backdrop;
        return fill;
    }

    /// <summary>A rounded card with a thin border.</summary>
    public static UIRoundedRect panel(RectTransform parent, string name, AnchorMinMax anchors, Color? fill = null, Color? border = null)
    {
        var shape = rounded(area(parent, name, anchors), fill ?? KitTheme.surface, border ?? KitTheme.surfaceBorder, 40f, 3f);
        shape.RaycastTarget = false;
        return shape;
    }

    /// <summary>A title that sizes itself to its box, centred, in the title colour.</summary>
    public static RichTextLabel title(RectTransform parent, string name, AnchorMinMax anchors, string text = "") =>
        label(parent, name, anchors, 400f, KitTheme.ink, TextAlignment.Center, text);

    /// <summary>A screen's heading: smaller than a title, centred.</summary>
    public static RichTextLabel heading(RectTransform parent, string name, AnchorMinMax anchors, string text = "") =>
        label(parent, name, anchors, 110f, KitTheme.ink, TextAlignment.Center, text);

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

    /// <summary>Wrapped running text at one size, from the top left of its box.</summary>
    public static RichTextLabel paragraph(RectTransform parent, string name, AnchorMinMax anchors, float size, Color color, string text = "")
    {
        var label = area(parent, name, anchors).Owner.AddComponent<RichTextLabel>();
        label.Alignment = TextAlignment.TopLeft;
        label.EnableWordWrapping = true;
        label.FontSize = size;
        label.Color = color;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A rounded button with a label and, when asked, an icon before it; with <paramref name="withLabel"/>
    /// false the icon sits alone in the middle.
    /// </summary>
    public static KitButton button(RectTransform parent, string name, AnchorMinMax anchors, KitIcon icon = KitIcon.NONE,
        KitButtonStyle style = KitButtonStyle.SECONDARY, bool withLabel = true)
    {
        var rect = area(parent, name, anchors);
        var (fill, border, held, ink) = style switch
        {
            KitButtonStyle.PRIMARY => (KitTheme.primary, KitTheme.primaryBorder, KitTheme.primaryPressed, KitTheme.darkInk),
            KitButtonStyle.QUIET => (KitTheme.quiet, KitTheme.quietBorder, KitTheme.buttonPressed, KitTheme.ink),
            _ => (KitTheme.button, KitTheme.buttonBorder, KitTheme.buttonPressed, KitTheme.ink),
        };
        var size = rect.Rect.Size;
        var face = rounded(rect, fill, border, 0.3f * size.Y, 4f);
        face.RaycastTarget = true;
        var button = rect.Owner.AddComponent<Button>();
        rect.Owner.AddComponent(new KitPressLook { button = button, face = face, idle = fill, held = held, idleBorder = border });

        var padding = 0.3f * size.Y;
        RectTransform? iconRect = null;
        var textLeft = padding;
        if (icon != KitIcon.NONE)
        {
            var side = (withLabel ? 0.4f : 0.5f) * size.Y;
            iconRect = rect.CreateChild(ICON_NAME);
            iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(withLabel ? 0f : 0.5f, 0.5f);
            iconRect.Pivot = new Vector2(withLabel ? 0f : 0.5f, 0.5f);
            iconRect.SizeDelta = new Vector2(side, side);
            iconRect.AnchoredPosition = new Vector2(withLabel ? padding : 0f, 0f);
            KitIcons.draw(iconRect, icon, ink);
            textLeft = padding + side + 0.25f * size.Y;
        }
        RichTextLabel? label = null;
        if (withLabel)
        {
            label = UIKit.label(rect, LABEL_NAME, fullSize, 0.4f * size.Y, ink);
            var labelRect = label.RectTransform!;
            // With an icon the text keeps clear of it and stays centred in the rest.
            labelRect.OffsetMin = new Vector2(textLeft, 0.14f * size.Y);
            labelRect.OffsetMax = new Vector2(-padding, -0.14f * size.Y);
        }
        return new KitButton(rect, button, face, label, iconRect);
    }

    /// <summary>A row of buttons (a lane) at the given anchors of the screen.</summary>
    public static RectTransform lane(RectTransform parent, string name, AnchorMinMax anchors) => area(parent, name, anchors);

    /// <summary>Slot <paramref name="index"/> of <paramref name="count"/> equal slots across a lane, with a gap between them.</summary>
    public static AnchorMinMax laneSlot(int index, int count, float gap = 0.03f)
    {
        var width = (1f - gap * (count - 1)) / count;
        var x = index * (width + gap);
        return new AnchorMinMax(x, 0f, x + width, 1f);
    }

    /// <summary>An overlay's close button, bottom centre unless placed elsewhere.</summary>
    public static KitButton closeButton(RectTransform root, AnchorMinMax? anchors = null) =>
        button(root, CLOSE_BUTTON_NAME, anchors ?? closeButtonAnchors, KitIcon.CLOSE, KitButtonStyle.QUIET);

    /// <summary>A row that is one big button: its caption on the left and an on/off switch on the right.</summary>
    public static KitSwitch switchRow(RectTransform parent, string name, AnchorMinMax anchors)
    {
        var row = button(parent, name, anchors, withLabel: false);
        var size = row.rect.Rect.Size;
        var caption = label(row.rect, LABEL_NAME, fullSize, 0.4f * size.Y, KitTheme.ink, TextAlignment.Left);
        var trackWidth = 1.9f * 0.5f * size.Y;
        caption.RectTransform!.OffsetMin = new Vector2(0.3f * size.Y, 0.14f * size.Y);
        caption.RectTransform!.OffsetMax = new Vector2(-(trackWidth + 0.5f * size.Y), -0.14f * size.Y);

        var track = row.rect.CreateChild("Switch");
        track.AnchorMin = track.AnchorMax = new Vector2(1f, 0.5f);
        track.Pivot = new Vector2(1f, 0.5f);
        track.SizeDelta = new Vector2(trackWidth, 0.5f * size.Y);
        track.AnchoredPosition = new Vector2(-0.3f * size.Y, 0f);
        var onOff = row.rect.Owner.AddComponent(new OnOffButton
        {
            button = row.button,
            onState = switchState(track, "On", KitTheme.switchOn, true),
            offState = switchState(track, "Off", KitTheme.switchOff, false),
        });
        onOff.isSelected = false;
        return new KitSwitch(row.rect, caption, onOff);
    }

    public static void place(RectTransform rect, AnchorMinMax anchors)
    {
        anchors.applyTo(rect);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    private static SceneObject switchState(RectTransform track, string name, Color fill, bool knobRight)
    {
        var state = area(track, name, fullSize);
        var height = track.Rect.Height;
        rounded(state, fill, fill, 0.5f * height, 0f).RaycastTarget = false;
        var knob = state.CreateChild("Knob");
        var side = 0.78f * height;
        knob.AnchorMin = knob.AnchorMax = new Vector2(knobRight ? 1f : 0f, 0.5f);
        knob.Pivot = new Vector2(knobRight ? 1f : 0f, 0.5f);
        knob.SizeDelta = new Vector2(side, side);
        knob.AnchoredPosition = new Vector2((knobRight ? -1f : 1f) * 0.11f * height, 0f);
        var disc = knob.Owner.AddComponent<UICircle2>();
        disc.Color = KitTheme.switchKnob;
        disc.RaycastTarget = false;
        return state.Owner;
    }

    private static UIRoundedRect rounded(RectTransform rect, Color fill, Color border, float radius, float stroke)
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
        return shape;
    }
}
