/*
 * Builds the toast card, hidden, inside a container filling the canvas, and returns the ShareToast
 * component that controls it. The component sits on the container rather than on the card, so
 * switching the card off leaves its controller active. It receives the labels, both vertical
 * positions and the card's height without the detail text, which it needs to fit the card to its
 * content.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.engagement.desktop;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The note over the game: a card hanging from near the top, over the screens' titles rather than their
/// buttons, or standing above the close buttons' row, with the share icon, a caption and wrapped detail;
/// it grows to fit the detail.
/// </summary>
public static class ShareToastTemplate
{
    public const string CONTAINER_NAME = "Toasts";
    public const string TOAST_NAME = "Share Toast";
    public const float TOP = 0.985f;
    public const float BOTTOM = 0.13f;
    public const float SIDE_MARGIN = 0.04f;
    public const float PADDING = 30f;
    public const float TITLE_HEIGHT = 70f;
    public const float TITLE_GAP = 10f;
    public const float DETAIL_SIZE = 38f;

    public static ShareToast build(RectTransform canvasRect)
    {
        var container = UIKit.area(canvasRect, CONTAINER_NAME, UIKit.fullSize);
        var toast = container.CreateChild(TOAST_NAME);
        // Both anchors share one height, so SizeDelta.Y is the card's full height, while the width
        // follows the canvas less the two side margins. The pivot at the top makes the card grow
        // downwards.
        toast.AnchorMin = new Vector2(SIDE_MARGIN, TOP);
        toast.AnchorMax = new Vector2(1f - SIDE_MARGIN, TOP);
        toast.Pivot = new Vector2(0.5f, 1f);
        // Everything but the detail: 2 × 30 + 70 + 10 = 140. The starting height adds one detail
        // size, giving 178.
        var chrome = (2f * PADDING) + TITLE_HEIGHT + TITLE_GAP;
        toast.SizeDelta = new Vector2(0f, chrome + DETAIL_SIZE);
        UIKit.panel(toast, "Panel", UIKit.fullSize, KitTheme.surface, KitTheme.feltBorder);

        // Padding, icon width and a gap: 30 + 45.5 + 13.5 = 89.
        var textLeft = PADDING + 0.65f * TITLE_HEIGHT + 0.45f * PADDING;
        var icon = toast.CreateChild(UIKit.ICON_NAME);
        icon.AnchorMin = icon.AnchorMax = new Vector2(0f, 1f);
        icon.Pivot = new Vector2(0f, 0.5f);
        icon.SizeDelta = new Vector2(0.65f * TITLE_HEIGHT, 0.65f * TITLE_HEIGHT);
        // Centres the icon on the title line, 30 + 35 = 65 below the card's top.
        icon.AnchoredPosition = new Vector2(PADDING, -(PADDING + 0.5f * TITLE_HEIGHT));
        KitIcons.draw(icon, KitIcon.SHARE, KitTheme.accentInk);

        var title = UIKit.label(toast, "Title", UIKit.fullSize, 54f, KitTheme.ink, TextAlignment.Left);
        pinToTop(title.RectTransform!, textLeft, PADDING, TITLE_HEIGHT);
        var detail = UIKit.paragraph(toast, "Detail", UIKit.fullSize, DETAIL_SIZE, KitTheme.mutedInk);
        // The detail is stretched between the card's edges, so it gains exactly the height the
        // card gains. At 178 it has 178 - 110 - 30 = 38.
        detail.RectTransform!.OffsetMin = new Vector2(textLeft, PADDING);
        detail.RectTransform!.OffsetMax = new Vector2(-PADDING, -(PADDING + TITLE_HEIGHT + TITLE_GAP));

        toast.Owner.SetActive(false);
        return container.Owner.AddComponent(new ShareToast { toastObject = toast.Owner, chromeHeight = chrome, topY = TOP, bottomY = BOTTOM, titleLabel = title, detailLabel = detail });
    }

    /// <summary>
    /// Fixes a strip of the given height below the parent's top edge, whatever the parent's height.
    /// The right margin is PADDING in each case; only the left one is passed in.
    /// </summary>
    private static void pinToTop(RectTransform rect, float left, float top, float height)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(left, -(top + height));
        rect.OffsetMax = new Vector2(-PADDING, -top);
    }
}
