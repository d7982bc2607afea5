using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The statistics overlay: a title, a card with the games and the time played, and a card with one row per
/// hand kind, striped so that a name and its figure are read together across the width.
/// </summary>
public static class StatisticsScreenTemplate
{
    public const float TEXT_MAX_SIZE = 46f;

    public static readonly AnchorMinMax titleAnchors = new(0.1f, 0.88f, 0.9f, 0.95f);
    public static readonly AnchorMinMax summaryAnchors = new(0.06f, 0.725f, 0.94f, 0.855f);
    public static readonly AnchorMinMax handsAnchors = new(0.06f, 0.135f, 0.94f, 0.705f);

    // Inside a card: the rows keep this margin at the top and bottom, the texts this margin at the sides.
    private const float ROWS_MARGIN = 0.025f;
    private const float SIDE_MARGIN = 0.05f;
    private const float NAME_RIGHT = 0.7f;

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "Statistics Screen");
        var content = UIKit.overlayContent(root);
        var view = new StatisticsScreenUI
        {
            descendItemsContainerRT = content,
            titleTextGUI = UIKit.heading(content, "Title", titleAnchors),
        };
        var summary = UIKit.panel(content, "Totals Panel", summaryAnchors).RectTransform!;
        var gamesRow = row(summary, "Games Played", 0, 2, false);
        view.totalGamesPlayedLabelTextGUI = name(gamesRow, NAME_RIGHT);
        view.totalGamesPlayedStatTextGUI = figure(gamesRow, NAME_RIGHT);
        // The time needs the width of three numbers and their units, so its label leaves it more room.
        var timeRow = row(summary, "Time Played", 1, 2, false);
        view.totalTimePlayedLabelTextGUI = name(timeRow, 0.42f);
        view.totalTimePlayedStatTextGUI = figure(timeRow, 0.42f);

        var hands = UIKit.panel(content, "Hands Panel", handsAnchors).RectTransform!;
        for (var i = 0; i < StatisticsScreenUI.ROW_COUNT; i++)
        {
            var handRow = row(hands, $"Row {i + 1}", i, StatisticsScreenUI.ROW_COUNT, i % 2 == 0);
            view.rowNameTextGUIs.Add(name(handRow, NAME_RIGHT));
            view.rowStatTextGUIs.Add(figure(handRow, NAME_RIGHT));
        }

        var close = UIKit.closeButton(root);
        (view.closeButton, view.closeButtonTextGUI, view.closeButtonRT) = (close.button, close.label, close.rect);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>Row <paramref name="index"/> of <paramref name="rows"/> from the top of a card, with a stripe when asked.</summary>
    private static RectTransform row(RectTransform card, string rowName, int index, int rows, bool striped)
    {
        var pitch = (1f - 2f * ROWS_MARGIN) / rows;
        var top = 1f - ROWS_MARGIN - pitch * index;
        var anchors = new AnchorMinMax(0.02f, top - pitch, 0.98f, top);
        if (!striped)
        {
            return UIKit.area(card, rowName, anchors);
        }
        return UIKit.panel(card, rowName, anchors, KitTheme.button, KitTheme.button).RectTransform!;
    }

    private static RichTextLabel name(RectTransform row, float right) =>
        UIKit.label(row, "Name", new AnchorMinMax(SIDE_MARGIN, 0.15f, right - 0.02f, 0.85f), TEXT_MAX_SIZE, KitTheme.ink, TextAlignment.Left);

    private static RichTextLabel figure(RectTransform row, float left) =>
        UIKit.label(row, "Value", new AnchorMinMax(left, 0.15f, 1f - SIDE_MARGIN, 0.85f), TEXT_MAX_SIZE, KitTheme.accentInk, TextAlignment.Right);
}
