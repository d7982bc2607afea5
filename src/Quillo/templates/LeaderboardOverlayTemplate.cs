/*
 * Builds the desktop leaderboard overlay and offers it to a ResourceRegistry under a fixed path.
 * The register method stores build as the template; build then creates the tree and collects tabs,
 * rows and labels in a LeaderboardOverlayScreen, attached to the root last. Tabs and rows are
 * appended to the view's lists in index order, so an index means the same tab or row throughout.
 * The part helper places a named rectangle by anchors, and label puts text on such a rectangle.
 */
using Microsoft.Xna.Framework;
using Quillo.engagement.desktop;
using Quillo.Engine.Resources;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.shapes;

namespace Quillo.templates;

/// <summary>
/// The desktop leaderboard overlay: a title, a tab per mode, the board's name, ten rows of rank, player,
/// score and day, and a close button, on a panel that covers the screens beneath.
/// </summary>
public static class LeaderboardOverlayTemplate
{
    public const string LEADERBOARD_OVERLAY_PREFAB_PATH = "Prefabs/Screens/Leaderboard Overlay";
    public const string CLOSE_KEY = "close";
    /// <summary>
    /// Tied to the number of scores the game services show, so that there is a row for each. A
    /// larger value makes the list grow downwards; see the row pitch for the room left.
    /// </summary>
    public const int ROWS = DesktopGameServices.SCORES_SHOWN;

    private static readonly Color panelColor = new(30, 37, 51);
    private static readonly Color rowColor = new(44, 53, 71);
    private static readonly Color tabColor = new(58, 70, 94);
    private static readonly Color accent = new(242, 184, 75);
    private static readonly Color ink = new(236, 239, 244);
    private static readonly Color faded = new(160, 170, 188);

    // The rows fill this band of the content, top down.
    private const float ROWS_TOP = 0.70f;
    /// <summary>
    /// Row i has its top at 0.70 - 0.054 * i, and 0.006 stays free between rows. With ten rows the
    /// last spans 0.166 to 0.214, clear of the close button, whose top is at 0.115. An eleventh
    /// would reach down to 0.112 and touch it.
    /// </summary>
    private const float ROW_PITCH = 0.054f;
    private const float ROW_HEIGHT = 0.048f;

    /// <summary>Registers the template, once per registry.</summary>
    public static void register(ResourceRegistry resources)
    {
        // A null result means that nothing is registered under the path yet. A second call with
        // the same registry finds the first registration and leaves it in place.
        if (resources.LoadTemplate(LEADERBOARD_OVERLAY_PREFAB_PATH) == null)
        {
            resources.RegisterTemplate(LEADERBOARD_OVERLAY_PREFAB_PATH, build);
        }
    }

    public static SceneObject build(SceneObject parent)
    {
        var root = TemplateParts.fill(parent, "Leaderboard Overlay");
        // The keyboard works the boards while they are up, and nothing beneath them.
        root.Owner.AddComponent<FocusScope>();
        var view = new LeaderboardOverlayScreen
        {
            tabIdleColor = tabColor,
            tabSelectedColor = accent,
            tabIdleTextColor = ink,
            tabSelectedTextColor = panelColor,
        };

        var content = part(root, "Content", 0f, 0f, 1f, 1f);
        // Both radii are set to zero to get square corners, as the sheet covers the full screen.
        content.Owner.AddComponent(new UIRoundedRect { commonFixedRadius = 0f, commonPercentageHeightRadius = 0f }).Color = panelColor;
        view.descendItemsContainerRT = content;

        view.titleLabel = label(part(content, "Title", 0.05f, 0.885f, 0.95f, 0.955f), 84f, TextAlignment.Center, ink);
        view.tabsContainerRT = part(content, "Tabs", 0.04f, 0.805f, 0.96f, 0.865f);
        for (var i = 0; i < 4; i++)
        {
            // Each tab takes a quarter of the width less 0.01 on either side: the second runs from
            // 0.26 to 0.49, leaving 0.02 between neighbours. The quarter and the loop's count of
            // four belong together.
            var tab = part(view.tabsContainerRT, $"Tab {i + 1}", 0.25f * i + 0.01f, 0f, 0.25f * (i + 1) - 0.01f, 1f);
            // Face, button and label of a tab are added in the same pass, which keeps the three
            // lists in step.
            view.boardTabFaces.Add(tab.Owner.AddComponent(new UIRoundedRect { commonPercentageHeightRadius = 0.3f, strokeWidthFixed = 3, strokeColor = accent }));
            view.boardTabs.Add(tab.Owner.AddComponent<Button>());
            var caption = label(part(tab, "Label", 0.06f, 0.06f, 0.94f, 0.94f), 30f, TextAlignment.Center, ink);
            // Undoes the one-line setting made by label, so that a long mode name can break inside
            // its narrow tab before it shrinks towards 18.
            caption.EnableWordWrapping = true;
            caption.EnableAutoSizing = true;
            caption.FontSizeMin = 18f;
            caption.FontSizeMax = 30f;
            view.boardTabLabels.Add(caption);
        }
        view.boardNameLabel = label(part(content, "Board Name", 0.05f, 0.72f, 0.95f, 0.785f), 60f, TextAlignment.Center, accent);

        for (var i = 0; i < ROWS; i++)
        {
            var top = ROWS_TOP - ROW_PITCH * i;
            var row = part(content, $"Row {i + 1}", 0.05f, top - ROW_HEIGHT, 0.95f, top);
            // Only even indexes get a background, which gives alternating bands starting with the
            // first row.
            if (i % 2 == 0)
            {
                row.Owner.AddComponent(new UIRoundedRect { commonPercentageHeightRadius = 0.25f }).Color = rowColor;
            }
            view.rows.Add(new LeaderboardRowUI
            {
                rowRT = row,
                rankLabel = label(part(row, "Rank", 0.02f, 0f, 0.09f, 1f), 40f, TextAlignment.Right, accent),
                nameLabel = shrinking(label(part(row, "Player", 0.13f, 0f, 0.52f, 1f), 40f, TextAlignment.Left, ink)),
                scoreLabel = label(part(row, "Score", 0.52f, 0f, 0.74f, 1f), 40f, TextAlignment.Right, ink),
                dateLabel = label(part(row, "Date", 0.76f, 0f, 0.98f, 1f), 34f, TextAlignment.Right, faded),
            });
        }
        // Lies across the middle of the rows' band, so it is meant for a board whose rows are not
        // showing.
        view.emptyLabel = label(part(content, "Empty", 0.05f, 0.45f, 0.95f, 0.55f), 52f, TextAlignment.Center, faded);

        var close = part(root, "Close Button", 0.3f, 0.045f, 0.7f, 0.115f);
        close.Owner.AddComponent(new UIRoundedRect { commonPercentageHeightRadius = 0.5f, strokeWidthFixed = 4, strokeColor = ink }).Color = accent;
        // The view is handed just the rectangle; the Button sits on that same object and can be
        // reached through it.
        close.Owner.AddComponent<Button>();
        var closeLabel = label(part(close, "Label", 0.05f, 0.1f, 0.95f, 0.9f), 48f, TextAlignment.Center, panelColor);
        // Looked up while building, so the caption is in the language current at that moment.
        closeLabel.Text = TextUtil.getTextWithCorrectFontTag(LocalizationManager.getLocalizedTextForCurrentLanguage(CLOSE_KEY));
        view.closeButtonRT = close;

        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>A long name takes a smaller size, down to a still readable one.</summary>
    private static RichTextLabel shrinking(RichTextLabel label)
    {
        // The present FontSize becomes the upper limit, so the size must be set before this call.
        // A player label made at 40 ends up ranging from 26 to 40.
        label.EnableAutoSizing = true;
        label.FontSizeMin = 26f;
        label.FontSizeMax = label.FontSize;
        return label;
    }

    private static RectTransform part(RectTransform parent, string name, float minX, float minY, float maxX, float maxY) =>
        TemplateParts.element(parent.Owner, name, new Vector2(minX, minY), new Vector2(maxX, maxY));

    /// <summary>
    /// Adds the text to the given rectangle's own object. Raycasts are off so that a press on a
    /// caption reaches the button behind it.
    /// </summary>
    private static RichTextLabel label(RectTransform rect, float size, TextAlignment alignment, Color color)
    {
        var text = rect.Owner.AddComponent(new RichTextLabel { FontSize = size, Alignment = alignment, EnableWordWrapping = false });
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
