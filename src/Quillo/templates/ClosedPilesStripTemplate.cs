using Microsoft.Xna.Framework;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.localization;
using Quillo.table;

namespace Quillo.templates;

/// <summary>The strip of closed piles: three pile slots side by side; the third also holds the "+" count of further piles.</summary>
public static class ClosedPilesStripTemplate
{
    public const string PATH = "Prefabs/Table/GameCardDecks";

    public static SceneObject build(SceneObject parent)
    {
        var root = parent.Scene.CreateObject("Closed Piles", parent);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(540f, 240f);
        var strip = root.AddComponent<GameCardDecksUI>();
        (strip.cardDeck1, strip.cardDeckUI1) = slot(root, "Pile Slot 1", 0);
        (strip.cardDeck2, strip.cardDeckUI2) = slot(root, "Pile Slot 2", 1);
        (strip.cardDeck3, strip.cardDeckUI3) = slot(root, "Pile Slot 3", 2, morePilesOutline);
        var count = TemplateParts.element(strip.cardDeck3, "More Piles", new Vector2(0.1f, 0.3f), new Vector2(0.9f, 0.7f));
        strip.additionalDecksCountTextGUI = TemplateParts.label(count, TextUtil.NUMERIC_FONT_ASSET, TextAlignment.Center, TablePalette.pileCountInk);
        return root;
    }

    // Where the third pile's top card would lie: an outline that the pile covers, which frames the "+"
    // count when the slot shows none, and shows an empty pile as an empty place.
    private static void morePilesOutline(SceneObject slot)
    {
        var area = TemplateParts.fill(slot, "Pile Outline Area");
        var fitter = area.Owner.AddComponent<AspectRatioFitter>();
        fitter.Mode = AspectRatioMode.FitInParent;
        fitter.AspectRatio = CardTemplate.ASPECT_RATIO;
        var shrink = ClosedPileTemplate.TOP_CARD_SIZE;
        var outline = TemplateParts.rounded(TemplateParts.element(area.Owner, "Pile Outline", new Vector2(0f, 1f - shrink), new Vector2(shrink, 1f)),
            Color.Transparent, CardBackParts.CORNER_RADIUS);
        outline.strokeWidthPercentageWidthRadius = 0.025f;
        outline.strokeColor = TablePalette.pileOutline;
    }

    private static (SceneObject Slot, ClosedCardsDeckUI? Pile) slot(SceneObject root, string name, int index, Action<SceneObject>? under = null)
    {
        var slot = TemplateParts.element(root, name, new Vector2(index / 3f, 0f), new Vector2((index + 1) / 3f, 1f));
        under?.Invoke(slot.Owner);
        var pile = ClosedPileTemplate.build(slot.Owner);
        BaseObjectPool.resetRectTransform(pile.RectTransform);
        return (slot.Owner, pile.GetComponent<ClosedCardsDeckUI>());
    }
}
