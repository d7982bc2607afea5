using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.engagement.desktop;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>The share note: a card above the close buttons' row with the share icon, a caption and a wrapped detail line.</summary>
public static class ShareToastTemplate
{
    public const string CONTAINER_NAME = "Toasts";
    public const string TOAST_NAME = "Share Toast";

    public static readonly AnchorMinMax toastAnchors = new(0.04f, 0.13f, 0.96f, 0.315f);

    public static ShareToast build(RectTransform canvasRect)
    {
        var container = UIKit.area(canvasRect, CONTAINER_NAME, UIKit.fullSize);
        var toast = UIKit.area(container, TOAST_NAME, toastAnchors);
        UIKit.panel(toast, "Panel", UIKit.fullSize, KitTheme.surface, KitTheme.feltBorder);

        var icon = UIKit.area(toast, UIKit.ICON_NAME, new AnchorMinMax(0.07f, 0.815f, 0.07f, 0.815f));
        var side = 0.16f * toast.Rect.Height;
        icon.SizeDelta = new Microsoft.Xna.Framework.Vector2(side, side);
        KitIcons.draw(icon, KitIcon.SHARE, KitTheme.accentInk);

        var title = UIKit.label(toast, "Title", new AnchorMinMax(0.125f, 0.72f, 0.96f, 0.91f), 56f, KitTheme.ink, TextAlignment.Left);
        var detail = UIKit.paragraph(toast, "Detail", new AnchorMinMax(0.125f, 0.08f, 0.96f, 0.68f), 40f, KitTheme.mutedInk);
        detail.EnableAutoSizing = true;
        detail.FontSizeMin = 26f;
        detail.FontSizeMax = 40f;
        toast.Owner.SetActive(false);
        return container.Owner.AddComponent(new ShareToast { toastObject = toast.Owner, titleLabel = title, detailLabel = detail });
    }
}
