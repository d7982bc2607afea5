using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.templates.kit;

namespace Quillo.templates;

/// <summary>
/// The card list: a title, the pile's 52 cards on a panel in four suit rows of thirteen, ace first, and a
/// key to the mark of a used card: a veil with a stroke across the card.
/// </summary>
public static class CardListScreenTemplate
{
    public static readonly string PATH = PrefabResourcesUtil.CARD_LIST_SCREEN_PREFAB_PATH;

    public const string USED_MARK_NAME = "Used";
    public const int RANKS = 13;
    private const float CELL_GAP = 0.004f;
    private const float ROW_GAP = 0.03f;

    // The angle of a card's diagonal, so that the stroke runs from corner to corner.
    private static readonly float strokeAngle = MathHelper.ToDegrees(MathF.Atan(1f / CardTemplate.ASPECT_RATIO));

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "Card List Screen");
        var content = UIKit.overlayContent(root);
        CaptionParts.caption(content, "Title", new AnchorMinMax(0.06f, 0.72f, 0.94f, 0.79f), 110f, KitTheme.ink, "cardList.title");

        var panel = UIKit.panel(content, "Card List Panel", new AnchorMinMax(0.01f, 0.39f, 0.99f, 0.67f)).RectTransform!;
        var grid = UIKit.area(panel, "Card List", new AnchorMinMax(0.012f, 0.025f, 0.988f, 0.975f));
        var view = new CardListScreenUI { descendItemsContainerRT = content, cardListGO = grid.Owner };
        // Top to bottom: hearts, diamonds, clubs, spades.
        view.heartCards = suitRow(grid, "Hearts", 0);
        view.diamondCards = suitRow(grid, "Diamonds", 1);
        view.clubCards = suitRow(grid, "Clubs", 2);
        view.spadeCards = suitRow(grid, "Spades", 3);

        legend(content);
        var close = UIKit.closeButton(root);
        (view.closeButton, view.closeButtonTextGUI, view.closeButtonRT) = (close.button, close.label, close.rect);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    private static CardListSuit suitRow(RectTransform grid, string name, int fromTop)
    {
        var height = (1f - 3 * ROW_GAP) / 4f;
        var top = 1f - fromTop * (height + ROW_GAP);
        var row = UIKit.area(grid, name, new AnchorMinMax(0f, top - height, 1f, top));
        var suit = row.Owner.AddComponent<CardListSuit>();
        var cells = new CardListIndividualCardUI[RANKS];
        var ranks = Enum.GetValues<RANK>();
        var width = (1f - CELL_GAP * (RANKS - 1)) / RANKS;
        for (var i = 0; i < RANKS; i++)
        {
            var x = i * (width + CELL_GAP);
            cells[i] = cell(UIKit.area(row, ranks[i].ToString(), new AnchorMinMax(x, 0f, x + width, 1f)));
        }
        (suit.Ace, suit.Kinq, suit.Queen, suit.Jack, suit.Ten, suit.Nine, suit.Eight) = (cells[0], cells[1], cells[2], cells[3], cells[4], cells[5], cells[6]);
        (suit.Seven, suit.Six, suit.Five, suit.Four, suit.Three, suit.Two) = (cells[7], cells[8], cells[9], cells[10], cells[11], cells[12]);
        return suit;
    }

    private static CardListIndividualCardUI cell(RectTransform area)
    {
        var cell = area.Owner.AddComponent<CardListIndividualCardUI>();
        cell.cardUI = CardTemplate.buildShown(area.Owner);
        var body = cell.cardUI.Owner.FindChild("Card")!;
        var (mark, stroke) = usedMark(body);
        cell.removedFromDeckIndicatorGO = mark;
        cell.removedBGGraphic = stroke;
        mark.SetActive(false);
        return cell;
    }

    /// <summary>The mark of a used card over its face: a veil in the card's own shape, and the tinted stroke across it.</summary>
    private static (SceneObject mark, Graphic stroke) usedMark(SceneObject body)
    {
        var mark = TemplateParts.fill(body, USED_MARK_NAME);
        TemplateParts.rounded(mark, TablePalette.usedUpVeil, CardBackParts.CORNER_RADIUS);
        var line = TemplateParts.element(mark.Owner, "Stroke", new Vector2(-0.22f, 0.475f), new Vector2(1.22f, 0.525f));
        line.LocalRotationZ = strokeAngle;
        return (mark.Owner, TemplateParts.rounded(line, TablePalette.usedUpCard, 0.02f));
    }

    /// <summary>A sample of the mark above its meaning.</summary>
    private static void legend(RectTransform content)
    {
        var sample = TemplateParts.fill(UIKit.area(content, "Legend Sample", new AnchorMinMax(0.45f, 0.29f, 0.55f, 0.345f)).Owner, "Card");
        var fitter = sample.Owner.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectRatioMode.FitInParent;
        fitter.AspectRatio = CardTemplate.ASPECT_RATIO;
        TemplateParts.rounded(sample, TablePalette.spadesFace, CardBackParts.CORNER_RADIUS);
        usedMark(sample.Owner).mark.SetActive(true);
        CaptionParts.caption(content, "Legend", new AnchorMinMax(0.1f, 0.245f, 0.9f, 0.28f), 46f, KitTheme.mutedInk, "cardList.used");
    }
}
