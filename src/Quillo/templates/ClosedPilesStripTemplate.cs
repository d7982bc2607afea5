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
        (strip.cardDeck3, strip.cardDeckUI3) = slot(root, "Pile Slot 3", 2);
        var count = TemplateParts.element(strip.cardDeck3, "More Piles", new Vector2(0.1f, 0.25f), new Vector2(0.9f, 0.75f));
        strip.additionalDecksCountTextGUI = TemplateParts.label(count, TextUtil.NUMERIC_FONT_ASSET, TextAlignment.Center, TablePalette.pileCountInk);
        strip.additionalDecksCountTextGUI.FontSizeMax = 120f;
        return root;
    }

    private static (SceneObject Slot, ClosedCardsDeckUI? Pile) slot(SceneObject root, string name, int index)
    {
        var slot = TemplateParts.element(root, name, new Vector2(index / 3f, 0f), new Vector2((index + 1) / 3f, 1f));
        var pile = ClosedPileTemplate.build(slot.Owner);
        BaseObjectPool.resetRectTransform(pile.RectTransform);
        return (slot.Owner, pile.GetComponent<ClosedCardsDeckUI>());
    }
}
