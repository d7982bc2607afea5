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
/// The hand info screen: the hand's name on top, the totals before and after it around the hand's own
/// points, and the five card places in a row, each card above a bar in its action's colour and the text
/// of what the action did.
/// </summary>
public static class HandInfoScreenTemplate
{
    public static readonly string PATH = PrefabResourcesUtil.HAND_INFO_SCREEN_PREFAB_PATH;

    public const int CARD_PLACES = 5;
    private const float CARD_GAP = 0.02f;

    // Tall enough for a card as wide as its place, so that it sits right above its colour bar.
    private static readonly AnchorMinMax cardArea = new(0f, 0.5f, 1f, 0.98f);

    public static SceneObject build(SceneObject parent)
    {
        var root = UIKit.screenRoot(parent, "Hand Info Screen");
        var content = UIKit.overlayContent(root);
        var view = new HandInfoScreen
        {
            descendItemsContainerRT = content,
            positiveScoreColor = KitTheme.accentInk,
            negativeScoreColor = KitTheme.negativeInk,
            handNameTextGUI = UIKit.label(content, "Hand Name", new AnchorMinMax(0.06f, 0.7f, 0.94f, 0.79f), 120f, KitTheme.ink),
        };

        var scores = UIKit.panel(content, "Scores", new AnchorMinMax(0.06f, 0.51f, 0.94f, 0.66f)).RectTransform!;
        view.previousScoreTextGUI = score(scores, "Previous Total", 0, "handInfo.previousTotal", KitTheme.ink);
        view.handScoreTextGUI = score(scores, "Hand Score", 1, "handInfo.handScore", KitTheme.accentInk);
        view.finalTotalScoreTextGUI = score(scores, "Final Total", 2, "handInfo.finalTotal", KitTheme.ink);

        var cards = UIKit.area(content, "Cards", new AnchorMinMax(0.04f, 0.16f, 0.96f, 0.46f));
        var places = new HandInfoIndividualCardUI[CARD_PLACES];
        for (var i = 0; i < CARD_PLACES; i++)
        {
            places[i] = cardPlace(cards, i);
        }
        (view.card1, view.card2, view.card3, view.card4, view.card5) = (places[0], places[1], places[2], places[3], places[4]);

        var close = UIKit.closeButton(root);
        (view.closeButton, view.closeButtonTextGUI, view.closeButtonRT) = (close.button, close.label, close.rect);
        root.Owner.AddComponent(view);
        return root.Owner;
    }

    /// <summary>One of the three totals: its caption above, the number below in the numeric face.</summary>
    private static RichTextLabel score(RectTransform panel, string name, int column, string captionKey, Microsoft.Xna.Framework.Color color)
    {
        var cell = UIKit.area(panel, name, new AnchorMinMax(column / 3f, 0f, (column + 1) / 3f, 1f));
        CaptionParts.caption(cell, "Caption", new AnchorMinMax(0.08f, 0.64f, 0.92f, 0.88f), 44f, KitTheme.mutedInk, captionKey);
        var number = UIKit.label(cell, "Value", new AnchorMinMax(0.06f, 0.12f, 0.94f, 0.62f), 110f, color);
        number.FontAssetName = TextUtil.NUMERIC_FONT_ASSET;
        return number;
    }

    private static HandInfoIndividualCardUI cardPlace(RectTransform cards, int index)
    {
        var width = (1f - CARD_GAP * (CARD_PLACES - 1)) / CARD_PLACES;
        var x = index * (width + CARD_GAP);
        var place = UIKit.area(cards, $"Card {index + 1}", new AnchorMinMax(x, 0f, x + width, 1f));
        var row = place.Owner.AddComponent<HandInfoIndividualCardUI>();

        // The empty place shows where a card would lie, as the table's slots do.
        var slot = TemplateParts.fill(UIKit.area(place, "Slot", cardArea).Owner, "Shape");
        var fitter = slot.Owner.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectRatioMode.FitInParent;
        fitter.AspectRatio = CardTemplate.ASPECT_RATIO;
        TemplateParts.rounded(slot, TablePalette.slot, CardBackParts.CORNER_RADIUS);
        var card = UIKit.area(place, "Card", cardArea);
        row.cardObject = card.Owner;
        row.cardUI = CardTemplate.buildShown(card.Owner);

        var bar = UIKit.area(place, "Action Colour", new AnchorMinMax(0.04f, 0.44f, 0.96f, 0.465f));
        var colour = TemplateParts.rounded(bar, TablePalette.noCard, 0f);
        colour.commonPercentageHeightRadius = 0.5f;
        row.coloredBackgroundGraphics.Add(colour);

        var text = UIKit.label(place, "Action Text", new AnchorMinMax(0f, 0.02f, 1f, 0.42f), 46f, KitTheme.ink, TextAlignment.Top);
        text.EnableWordWrapping = true;
        row.actionTextGUI = text;
        return row;
    }
}
