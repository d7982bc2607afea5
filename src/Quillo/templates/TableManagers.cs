using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.shapes;
using Quillo.table;

namespace Quillo.templates;

/// <summary>
/// Adds the table's managers to the main scene with their scene values: the suit pictures and the card
/// back, the colour table, and the two pools with their templates.
/// </summary>
public static class TableManagers
{
    public static void build(SceneObject managers)
    {
        var resources = managers.Scene.Services.Resources;
        TableTemplates.register(resources);
        var suits = managers.AddComponent<SuitManager>();
        suits.heartsSpriteAsset = new SuitSymbolSprite(SUIT.HEARTS);
        suits.spadesSpriteAsset = new SuitSymbolSprite(SUIT.SPADES);
        suits.clubsSpriteAsset = new SuitSymbolSprite(SUIT.CLUBS);
        suits.diamondsSpriteAsset = new SuitSymbolSprite(SUIT.DIAMONDS);
        suits.closedCardBackgroundColor = TablePalette.cardBack;
        suits.closedCardBackgroundSprite = new CardBackPatternSprite();
        TablePalette.apply(managers.AddComponent<ColorController>());
        managers.AddComponent<PlayingCardObjectPool>().prefabGameObject = resources.LoadTemplate(CardTemplate.PATH);
        managers.AddComponent<DeckIndividualCardHolderObjectPool>().prefabGameObject = resources.LoadTemplate(CardHolderTemplate.PATH);
    }
}
