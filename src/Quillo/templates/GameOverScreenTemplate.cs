using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shapes;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The game over screen: title, mode and reason over a panel with the breakdown (one row per amount, the
/// closed cards' arithmetic, a divider, the final score in a masked box), a button that hides the results
/// (and the rows of buttons) to show the final table, with one button at the bottom to bring them back,
/// and two rows of buttons: new game and quit above options, leaderboard, share, rate and more apps.
/// </summary>
public static class GameOverScreenTemplate
{
    public const string RESULTS_NAME = "Results";
    public const string HIDDEN_NAME = "Hidden Results";
    public const string PANEL_NAME = "Breakdown";
    public const string FINAL_SCORE_NAME = "Final Score";
    public const string NEW_GAME_NAME = "New Game Button";
    public const string QUIT_NAME = "Quit Button";
    public const string OPTIONS_NAME = "Options Button";
    public const string LEADERBOARD_NAME = "Leaderboard Button";
    public const string SHARE_NAME = "Share Button";
    public const string RATE_NAME = "Rate Button";
    public const string MORE_APPS_NAME = "More Apps Button";
    public const string HIDE_NAME = "Hide Results Button";
    public const string SHOW_NAME = "Show Results Button";

    public static readonly AnchorMinMax bottomLane = new(0.12f, 0.035f, 0.88f, 0.095f);
    // The table's bottom bar ends at 0.092 of the screen; its deal button spans 0.212 to 0.788 across it.
    public static readonly AnchorMinMax tableGuard = new(0f, 0.095f, 1f, 1f);
    public static readonly AnchorMinMax inDealButtonsPlace = new(0.212f, 0.012f, 0.788f, 0.092f);

    public static readonly AnchorMinMax upperLane = new(0.06f, 0.115f, 0.94f, 0.19f);

    private const float ROW_CAPTION_SIZE = 50f;
    private const float ROW_FIGURE_SIZE = 56f;

    private const float ICON_GAP = 0.05f;

    // Four rows and three gaps of a quarter row fill the column.
    private const float ROW_SHARE = 1f / 4.75f;

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "Game Over Screen");
        var view = new GameOverScreenUI();
        var content = UIKit.area(root, UIKit.CONTENT_NAME, UIKit.fullSize);
        view.descendItemsContainerRT = content;

        var results = UIKit.area(content, RESULTS_NAME, UIKit.fullSize);
        UIKit.backdrop(results, KitTheme.overlayBackdrop);
        view.shownContentGO = results.Owner;
        view.gameOverTextGUI = UIKit.title(results, "Title", new AnchorMinMax(0.08f, 0.875f, 0.92f, 0.95f));
        view.gameModeNameTextGUI = UIKit.label(results, "Mode", new AnchorMinMax(0.1f, 0.835f, 0.9f, 0.872f), 54f, KitTheme.accentInk);
        var reason = UIKit.label(results, "Reason", new AnchorMinMax(0.08f, 0.755f, 0.92f, 0.825f), 50f, KitTheme.mutedInk);
        reason.EnableWordWrapping = true;
        view.reasonTextGUI = reason;
        breakdown(results, view);
        (view.hideButton, view.hideButtonTextGUI) = textButton(results, HIDE_NAME, new AnchorMinMax(0.3f, 0.255f, 0.7f, 0.305f), KitIcon.NONE, KitButtonStyle.QUIET);

        var hidden = UIKit.area(content, HIDDEN_NAME, UIKit.fullSize);
        // Clear, but it takes the pointer above the table's bottom bar, so the finished table cannot be played
        // on; the bar's hands list and last hand stay in reach.
        UIKit.area(hidden, "Table Guard", tableGuard).Owner.AddComponent<Image>().Color = Color.Transparent;
        view.hideContentGO = hidden.Owner;
        // In the deal button's place, which has nothing to deal once the game is over.
        (view.showButton, view.showButtonTextGUI) = textButton(hidden, SHOW_NAME, inDealButtonsPlace, KitIcon.INFO, KitButtonStyle.PRIMARY);
        hidden.Owner.SetActive(false);

        var actions = UIKit.lane(root, "Lane 1", bottomLane);
        view.optionsButton = iconButton(actions, OPTIONS_NAME, 0, KitIcon.GEAR);
        view.leaderboardButton = iconButton(actions, LEADERBOARD_NAME, 1, KitIcon.LEADERBOARD);
        view.shareButton = iconButton(actions, SHARE_NAME, 2, KitIcon.SHARE);
        view.rateAppButton = iconButton(actions, RATE_NAME, 3, KitIcon.STAR);
        view.rateAppButtonGameObject = view.rateAppButton.Owner;
        view.moreAppsButton = iconButton(actions, MORE_APPS_NAME, 4, KitIcon.GRID);
        // Centred as a group, so the row stays balanced when the rate button is hidden.
        actions.Owner.AddComponent(new HorizontalLayout { ChildAlignment = LayoutAlignment.Center, Spacing = ICON_GAP * actions.Rect.Width });

        var play = UIKit.lane(root, "Lane 2", upperLane);
        (view.quitGameButton, view.quitGameButtonTextGUI) = textButton(play, QUIT_NAME, UIKit.laneSlot(0, 2), KitIcon.BACK, KitButtonStyle.SECONDARY);
        (view.newGameButton, view.newGameButtonTextGUI) = textButton(play, NEW_GAME_NAME, UIKit.laneSlot(1, 2), KitIcon.RESET, KitButtonStyle.PRIMARY);
        view.laneRTsFromBottomToTop = [actions, play];

        root.Owner.AddComponent(view);
        return root.Owner;
    }

    private static void breakdown(RectTransform results, GameOverScreenUI view)
    {
        var panel = UIKit.panel(results, PANEL_NAME, new AnchorMinMax(0.06f, 0.33f, 0.94f, 0.74f)).RectTransform!;
        // The amount rows stand as a centred column, so a hidden row leaves no hole between the others.
        var rows = UIKit.area(panel, "Rows", new AnchorMinMax(0.05f, 0.34f, 0.95f, 0.97f));
        var rowHeight = ROW_SHARE * rows.Rect.Height;
        rows.Owner.AddComponent(new VerticalLayout { ChildAlignment = LayoutAlignment.Center, Spacing = 0.25f * rowHeight });

        var score = row(rows, "Score Row", rowHeight);
        view.lastScoreCaptionTextGUI = caption(score);
        view.lastScoreTextGUI = figure(score, "Score", 0.55f);

        var reasonPenalty = row(rows, "Reason Penalty Row", rowHeight);
        view.reasonPenaltyContainerGO = reasonPenalty.Owner;
        view.reasonPenaltyTextGUI = caption(reasonPenalty);
        view.reasonPenaltyScoreTextGUI = figure(reasonPenalty, "Penalty", 0.55f);

        var bonus = row(rows, "Bonus Row", rowHeight);
        view.allCardsUsedBonusTextGUI = caption(bonus);
        view.allCardsUsedBonusScoreTextGUI = figure(bonus, "Bonus", 0.55f);

        var closedCards = row(rows, "Closed Cards Row", rowHeight);
        view.cardsLeftPenaltyTextGUI = caption(closedCards, 0.46f);
        var arithmetic = UIKit.label(closedCards, "Arithmetic", new AnchorMinMax(0.46f, 0f, 0.74f, 1f), ROW_FIGURE_SIZE, KitTheme.mutedInk, TextAlignment.Right);
        view.cardsLeftPenaltyScoreMultiplicationDetailsTextGUI = arithmetic;
        view.cardsLeftPenaltyTotalScoreTextGUI = figure(closedCards, "Total", 0.76f);

        var divider = UIKit.area(panel, "Divider", new AnchorMinMax(0.05f, 0.305f, 0.95f, 0.312f));
        divider.Pivot = new Vector2(0.5f, 0.5f);
        divider.Owner.AddComponent<Image>().Color = KitTheme.surfaceBorder;
        divider.Owner.GetComponent<Image>()!.RaycastTarget = false;
        view.verticalLineRT = divider;

        var final = UIKit.area(panel, "Final Row", new AnchorMinMax(0.05f, 0.05f, 0.95f, 0.26f));
        view.finalScoreCaptionTextGUI = UIKit.label(final, "Caption", new AnchorMinMax(0f, 0.1f, 0.42f, 0.9f), 64f, KitTheme.ink, TextAlignment.Left);
        finalScore(final, view);
    }

    /// <summary>
    /// The final score's box clips a window (the mask container) that first opens downward as a bar, then
    /// lowers the score into it: the score hangs from the window's top edge, one box high.
    /// </summary>
    private static void finalScore(RectTransform row, GameOverScreenUI view)
    {
        var box = UIKit.area(row, FINAL_SCORE_NAME, new AnchorMinMax(0.46f, 0f, 1f, 1f));
        box.Owner.AddComponent<Mask>().ShowMaskGraphic = false;
        var window = UIKit.area(box, "Mask", UIKit.fullSize);
        window.Owner.AddComponent<Mask>();
        var bar = window.Owner.AddComponent(new UIRoundedRect { commonFixedRadius = 0.25f * box.Rect.Height, commonPercentageHeightRadius = 0f, commonPerformanceNumSegments = 10 });
        bar.Color = KitTheme.primary;
        bar.RaycastTarget = false;
        view.finalScoreMaskContainerRT = window;

        var hanging = window.CreateChild("Value");
        hanging.AnchorMin = new Vector2(0f, 1f);
        hanging.AnchorMax = new Vector2(1f, 1f);
        hanging.Pivot = new Vector2(0.5f, 1f);
        hanging.OffsetMin = new Vector2(0.06f * box.Rect.Height, -box.Rect.Height);
        hanging.OffsetMax = new Vector2(-0.06f * box.Rect.Height, 0f);
        var value = UIKit.label(hanging, "Label", new AnchorMinMax(0f, 0.12f, 1f, 0.88f), 110f, KitTheme.darkInk);
        view.finalScoreTextGUI = value;
    }

    /// <summary>One amount row of the column: the column sets its width and place, the row keeps its height.</summary>
    private static RectTransform row(RectTransform rows, string name, float height)
    {
        var row = rows.CreateChild(name);
        row.AnchorMin = row.AnchorMax = Vector2.Zero;
        row.Pivot = new Vector2(0.5f, 0.5f);
        row.SizeDelta = new Vector2(rows.Rect.Width, height);
        return row;
    }

    private static RichTextLabel caption(RectTransform row, float width = 0.55f) =>
        UIKit.label(row, "Caption", new AnchorMinMax(0f, 0.1f, width, 0.9f), ROW_CAPTION_SIZE, KitTheme.mutedInk, TextAlignment.Left);

    private static RichTextLabel figure(RectTransform row, string name, float left) =>
        UIKit.label(row, name, new AnchorMinMax(left, 0.05f, 1f, 0.95f), ROW_FIGURE_SIZE, KitTheme.ink, TextAlignment.Right);

    private static (Button, RichTextLabel?) textButton(RectTransform parent, string name, AnchorMinMax anchors, KitIcon icon, KitButtonStyle style)
    {
        var button = UIKit.button(parent, name, anchors, icon, style);
        return (button.button, button.label);
    }

    /// <summary>A square-ish icon button in slot <paramref name="slot"/> of five, then held at that size for the row's layout.</summary>
    private static Button iconButton(RectTransform lane, string name, int slot, KitIcon icon)
    {
        var button = UIKit.button(lane, name, UIKit.laneSlot(slot, 5, ICON_GAP), icon, KitButtonStyle.QUIET, withLabel: false);
        var size = button.rect.Rect.Size;
        button.rect.AnchorMin = button.rect.AnchorMax = Vector2.Zero;
        button.rect.SizeDelta = size;
        return button.button;
    }
}
