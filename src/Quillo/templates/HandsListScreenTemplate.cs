/*
 * Builds the scene tree of the hands list and wires it to a HandsListScreenUI. The build method
 * lays down root, content, panel and a VerticalLayout column, then appends captions, rows and the
 * gap; the order of those calls is the order down the screen. The row helper makes one line and
 * returns its object and two labels, which build stores in the view's fields for that hand. The
 * view goes onto the root last, once its references are filled.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The hands list: a title, then one column of rows on a panel, each row a hand's name and what it scores
/// now; a caption heads the five-card group, and the gap before the three-card group carries its own.
/// </summary>
public static class HandsListScreenTemplate
{
    public static readonly string PATH = PrefabResourcesUtil.HAND_LIST_SCREEN_PREFAB_PATH;

    /// <summary>
    /// Heights are in canvas units, unlike the anchors, which are fractions of the parent. With one
    /// caption, eleven rows, the gap, twelve spacings and the padding at both ends, the column
    /// needs 60 + 11 * 94 + 96 + 12 * 10 + 2 * 24 = 1358 units, so a new row costs 104 more and the
    /// panel must have room for it.
    /// </summary>
    public const float ROW_HEIGHT = 94f;
    public const float CAPTION_HEIGHT = 60f;
    public const float GAP_HEIGHT = 96f;
    public const float SPACING = 10f;
    public const float PADDING = 24f;

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "Hands List Screen");
        var content = UIKit.overlayContent(root);
        CaptionParts.caption(content, "Title", new AnchorMinMax(0.06f, 0.87f, 0.94f, 0.94f), 110f, KitTheme.ink, "handsList.title");

        var panel = UIKit.panel(content, "Hands Panel", new AnchorMinMax(0.05f, 0.14f, 0.95f, 0.85f)).RectTransform!;
        var list = UIKit.area(panel, "Hands", UIKit.fullSize);
        var column = list.Owner.AddComponent<VerticalLayout>();
        column.Spacing = SPACING;
        column.PaddingLeft = column.PaddingRight = column.PaddingTop = column.PaddingBottom = PADDING;

        var view = new HandsListScreenUI
        {
            descendItemsContainerRT = content,
            positiveScoreColor = KitTheme.accentInk,
            negativeScoreColor = KitTheme.negativeInk,
        };
        // The first caption is a column child of its own, while the second one lives inside the
        // gap.
        groupCaption(listChild(list, "Five-Card Caption", CAPTION_HEIGHT), "handsList.fiveCards");
        (view.straightFlush5CardsGO, view.straightFlush5CardsNameTextGUI, view.straightFlush5CardsScoreTextGUI) = row(list, POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS);
        (view.straight5CardsGO, view.straight5CardsNameTextGUI, view.straight5CardsScoreTextGUI) = row(list, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS);
        (view.flush5CardsGO, view.flush5CardsNameTextGUI, view.flush5CardsScoreTextGUI) = row(list, POKER_HAND.COLOR_FLUSH_5_CARDS);
        (view.twoPairsGO, view.twoPairsNameTextGUI, view.twoPairsScoreTextGUI) = row(list, POKER_HAND.TWO_PAIRS_5_CARDS);
        (view.fourOfAKindGO, view.fourOfAKindNameTextGUI, view.fourOfAKindScoreTextGUI) = row(list, POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS);
        (view.fullHouseGO, view.fullHouseNameTextGUI, view.fullHouseScoreTextGUI) = row(list, POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS);

        // The gap is a single column child holding both the divider and the second caption, so
        // switching gapGO on or off takes the two along. Inside its 96 units the divider is 0.02 *
        // 96, about 2 units thick, and the caption gets 0.62 * 96, about 60, which matches
        // CAPTION_HEIGHT.
        var gap = listChild(list, "Gap", GAP_HEIGHT);
        var divider = UIKit.area(gap, "Divider", new AnchorMinMax(0.02f, 0.78f, 0.98f, 0.8f));
        divider.Owner.AddComponent<Image>().Color = KitTheme.surfaceBorder;
        groupCaption(UIKit.area(gap, "Three-Card Caption", new AnchorMinMax(0f, 0f, 1f, 0.62f)), "handsList.threeCards");
        view.gapGO = gap.Owner;

        (view.straightFlush3CardsGO, view.straightFlush3CardsNameTextGUI, view.straightFlush3CardsScoreTextGUI) = row(list, POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS);
        (view.straight3CardsGO, view.straight3CardsNameTextGUI, view.straight3CardsScoreTextGUI) = row(list, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS);
        (view.flush3CardsGO, view.flush3CardsNameTextGUI, view.flush3CardsScoreTextGUI) = row(list, POKER_HAND.COLOR_FLUSH_3_CARDS);
        (view.pairGO, view.pairNameTextGUI, view.pairScoreTextGUI) = row(list, POKER_HAND.PAIR_3_CARDS);
        (view.threeOfAKindGO, view.threeOfAKindNameTextGUI, view.threeOfAKindScoreTextGUI) = row(list, POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS);

        // The close button hangs on the root and not on the content, so moving
        // descendItemsContainerRT does not carry it along.
        var close = UIKit.closeButton(root);
        (view.closeButton, view.closeButtonTextGUI, view.closeButtonRT) = (close.button, close.label, close.rect);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>A child of the column: it keeps its height, and the column gives it the width and its place.</summary>
    private static RectTransform listChild(RectTransform list, string name, float height)
    {
        var child = list.CreateChild(name);
        // With both anchors on the same point SizeDelta is the size itself, not an amount added to
        // the parent's. The height is therefore exact, and the width stays 0 until the column sets
        // it.
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.SizeDelta = new Vector2(0f, height);
        return child;
    }

    private static void groupCaption(RectTransform area, string key) =>
        CaptionParts.caption(area, "Label", new AnchorMinMax(0.02f, 0.05f, 0.98f, 0.95f), 46f, KitTheme.mutedInk, key, TextAlignment.Left);

    /// <summary>
    /// Both labels are left without text here; the view receives them to fill in. The returned
    /// object is the whole row, so a hand can be shown or hidden as one piece.
    /// </summary>
    private static (SceneObject row, RichTextLabel name, RichTextLabel score) row(RectTransform list, POKER_HAND kind)
    {
        var row = listChild(list, kind.ToString(), ROW_HEIGHT);
        TemplateParts.rounded(row, KitTheme.button, 0.025f);
        var name = UIKit.label(row, "Name", new AnchorMinMax(0.045f, 0.16f, 0.7f, 0.84f), 60f, KitTheme.ink, TextAlignment.Left);
        var score = UIKit.label(row, "Score", new AnchorMinMax(0.72f, 0.16f, 0.955f, 0.84f), 60f, KitTheme.accentInk, TextAlignment.Right);
        // The score alone switches to the numeric font; the name keeps the font that the label
        // came with.
        score.FontAssetName = TextUtil.NUMERIC_FONT_ASSET;
        return (row.Owner, name, score);
    }
}
