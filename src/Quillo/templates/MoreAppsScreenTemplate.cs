/*
 * Builds the overlay listing other products as an object tree under the given parent and returns
 * its root. build makes the frame, heading, rule and column, then calls row once per product. Each
 * call fills the MoreAppsRow that the view holds for that product, which is how the manager later
 * reaches the row's object, button and texts. The manager is attached to the root last, once its
 * references are in place.
 */
using Microsoft.Xna.Framework;
using Quillo.engagement;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.screens.pattern;
using Quillo.shapes;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The maker's other games: a heading, a column of product rows (each row one button: a tile with the
/// product's initial, its title and explanation, and an arrow) and the close button. The column closes
/// up around the rows that are shown.
/// </summary>
public static class MoreAppsScreenTemplate
{
    /// <summary>
    /// Heights, margins, tile and arrow are fractions of this, so changing it rescales the row, but
    /// the font sizes of title and explanation stay fixed. Four rows with three gaps need 4 × 272 +
    /// 3 × 36 = 1196 units of column height.
    /// </summary>
    public const float ROW_HEIGHT = 272f;
    public const float ROW_SPACING = 36f;
    public const float ROW_CORNER_RADIUS = 48f;

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "More Apps Screen");
        var content = UIKit.overlayContent(root);
        var view = new MoreAppsManager { urlOpener = root.Owner.AddComponent<OpenUrl>() };
        view.headingTextGUI = UIKit.heading(content, "Heading", new AnchorMinMax(0.1f, 0.85f, 0.9f, 0.93f));
        UIKit.area(content, "Rule", new AnchorMinMax(0.38f, 0.836f, 0.62f, 0.84f)).Owner.AddComponent<Image>().Color = KitTheme.primary;

        var list = UIKit.area(content, "Rows", new AnchorMinMax(0.07f, 0.16f, 0.93f, 0.79f));
        // ControlChildHeight is off so that each row keeps the ROW_HEIGHT it sets itself, while
        // the width is dictated by the column.
        list.Owner.AddComponent(new VerticalLayout { Spacing = ROW_SPACING, ChildAlignment = LayoutAlignment.Start, ControlChildWidth = true, ControlChildHeight = false });
        // The order of these calls is the order of the rows in the column.
        row(list, "Corvell 100 Row", "C", KitTheme.felt, view.corvell100Row);
        row(list, "Corvell Emoticons Row", "E", KitTheme.suitRed, view.corvellEmoticonRow);
        row(list, "Tessaly Row", "T", KitTheme.hex(0x3D5A98), view.tessalyRow);
        row(list, "Quillo Row", "Q", KitTheme.primaryPressed, view.quilloRow);

        var close = UIKit.closeButton(root);
        (view.closeButton, view.closeButtonTextGUI) = (close.button, close.label);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>
    /// Builds one product row and stores its object, button and two labels in parts. The texts are
    /// left for the manager; only the initial is written here.
    /// </summary>
    private static void row(RectTransform list, string name, string initial, Color tileColor, MoreAppsRow parts)
    {
        // Sized at a point, so that the column knows its height; the column sets its width.
        var rect = list.CreateChild(name);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(list.Rect.Width, ROW_HEIGHT);
        // The button covers the whole row and has no label of its own, because the title and
        // explanation are laid over it as separate children of the row.
        var face = UIKit.button(rect, "Open Button", UIKit.fullSize, withLabel: false);
        // A card, not a pill: the row is much taller than a button.
        face.face.commonFixedRadius = ROW_CORNER_RADIUS;
        parts.rowGameObject = rect.Owner;
        parts.button = face.button;

        // With a row height of 272 the tile is about 174 units square and starts about 49 units
        // from the left edge.
        var tileSide = 0.64f * ROW_HEIGHT;
        var tile = rect.CreateChild("Tile");
        tile.AnchorMin = tile.AnchorMax = new Vector2(0f, 0.5f);
        tile.Pivot = new Vector2(0f, 0.5f);
        tile.SizeDelta = new Vector2(tileSide, tileSide);
        tile.AnchoredPosition = new Vector2(0.18f * ROW_HEIGHT, 0f);
        var tileShape = tile.Owner.AddComponent(new UIRoundedRect { commonFixedRadius = 0.24f * tileSide, commonPercentageHeightRadius = 0f, commonPerformanceNumSegments = 10 });
        tileShape.Color = tileColor;
        // The tile lies over the button, so it must not catch the pointer, or presses on it would
        // miss the button.
        tileShape.RaycastTarget = false;
        UIKit.label(tile, "Initial", new AnchorMinMax(0.1f, 0.12f, 0.9f, 0.88f), 0.62f * tileSide, KitTheme.ink, TextAlignment.Center, TextUtil.getBoldText(KitFonts.body(initial)));

        // Margin, tile and gap add up to about 49 + 174 + 38 = 261 units on the left; margin,
        // arrow and gap to 49 + 54 + 33 = 136 on the right. The texts keep to the space between.
        var textLeft = 0.18f * ROW_HEIGHT + tileSide + 0.14f * ROW_HEIGHT;
        var arrowSide = 0.2f * ROW_HEIGHT;
        var textRight = 0.18f * ROW_HEIGHT + arrowSide + 0.12f * ROW_HEIGHT;
        parts.titleTextGUI = UIKit.label(rect, "Title", new AnchorMinMax(0f, 0.56f, 1f, 0.86f), 68f, KitTheme.ink, TextAlignment.Left);
        inset(parts.titleTextGUI.RectTransform!, textLeft, textRight);
        parts.explanationTextGUI = UIKit.paragraph(rect, "Explanation", new AnchorMinMax(0f, 0.1f, 1f, 0.53f), 40f, KitTheme.mutedInk);
        // A long translation shrinks from 40 down to 26 to fit the box before it runs out of room.
        parts.explanationTextGUI.EnableAutoSizing = true;
        parts.explanationTextGUI.FontSizeMin = 26f;
        parts.explanationTextGUI.FontSizeMax = 40f;
        inset(parts.explanationTextGUI.RectTransform!, textLeft, textRight);

        var arrow = rect.CreateChild("Arrow");
        arrow.AnchorMin = arrow.AnchorMax = new Vector2(1f, 0.5f);
        arrow.Pivot = new Vector2(1f, 0.5f);
        arrow.SizeDelta = new Vector2(arrowSide, arrowSide);
        arrow.AnchoredPosition = new Vector2(-0.18f * ROW_HEIGHT, 0f);
        KitIcons.draw(arrow, KitIcon.PLAY, KitTheme.accentInk);
    }

    /// <summary>
    /// Moves only the horizontal edges and keeps the vertical offsets. The margins count from the
    /// row's edges because the labels are anchored across its full width, from 0 to 1.
    /// </summary>
    private static void inset(RectTransform rect, float left, float right)
    {
        rect.OffsetMin = new Vector2(left, rect.OffsetMin.Y);
        rect.OffsetMax = new Vector2(-right, rect.OffsetMax.Y);
    }
}
