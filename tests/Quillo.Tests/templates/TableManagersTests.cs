/*
 * Checks what the table's managers and object pools hold once a TableScene has been built: suit
 * pictures, the card back, the colour table and the templates behind cards, holders and piles.
 * xUnit makes a new instance for each test, so the field initialiser builds the scene before a
 * test reads the static current managers. The shared collection keeps these tests from running in
 * parallel with others in it. Two tests walk public fields by reflection, so a newly added field
 * is examined without being named here.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.shapes;
using Quillo.table;
using Quillo.templates;
using Quillo.Tests.table;

namespace Quillo.Tests.templates;

[Collection(SceneCollection.Name)]
public sealed class TableManagersTests
{
    private readonly TableScene table = new();

    [Theory]
    [InlineData(SUIT.HEARTS)]
    [InlineData(SUIT.SPADES)]
    [InlineData(SUIT.CLUBS)]
    [InlineData(SUIT.DIAMONDS)]
    public void EachSuitsPictureIsItsOwnSymbol(SUIT suit)
    {
        var picture = Assert.IsType<SuitSymbolSprite>(SuitManager.getSpriteAssetForSuit(suit));

        Assert.Equal(suit, picture.SUIT);
    }

    [Fact]
    public void TheBackHasTheTablesColourAndPattern()
    {
        var suits = SuitManager.currentSuitManager!;

        Assert.Equal(TablePalette.cardBack, suits.closedCardBackgroundColor);
        Assert.IsType<CardBackPatternSprite>(suits.closedCardBackgroundSprite);
    }

    [Fact]
    public void EveryColourOfTheColourTableIsSetOpaque()
    {
        var colors = ColorController.colorController!;
        var fields = typeof(ColorController).GetFields().Where(f => f.FieldType == typeof(Color)).ToList();

        // The exact count fails when a public Color field is added or removed, and it keeps the
        // next check from passing on an empty list.
        Assert.Equal(27, fields.Count);
        Assert.All(fields, f => Assert.Equal(255, ((Color)f.GetValue(colors)!).A));
        Assert.NotEqual(colors.positiveCardColor, colors.negativeCardColor);
        Assert.NotEqual(colors.selectionCorrectHandColor, colors.selectionIncorrectHandColor);
    }

    [Fact]
    public void ThePoolsMakeTheirElementsFromTheRegisteredTemplates()
    {
        var resources = table.Scene.Services.Resources;

        // Same instance, not just equal content: the pool must hold the very object the loader
        // returns for this path.
        Assert.Same(resources.LoadTemplate(CardTemplate.PATH), PlayingCardObjectPool.currentObjectPool!.prefabGameObject);
        Assert.Same(resources.LoadTemplate(CardHolderTemplate.PATH), DeckIndividualCardHolderObjectPool.currentObjectPool!.prefabGameObject);
        Assert.NotNull(resources.LoadTemplate(DeckRowTemplate.PATH)?.Instantiate(table.Canvas)?.GetComponent<DeckHorizontalLayoutUI>());
        Assert.NotNull(resources.LoadTemplate(ClosedPileTemplate.PATH)?.Instantiate(table.Canvas)?.GetComponent<ClosedCardsDeckUI>());
        Assert.NotNull(resources.LoadTemplate(ClosedPilesStripTemplate.PATH)?.Instantiate(table.Canvas)?.GetComponent<GameCardDecksUI>());
    }

    [Fact]
    public void TheCardTemplateFillsEveryPartOfTheView()
    {
        var view = PlayingCardObjectPool.retrievePlayingCardObjectFromPool(table.Canvas)!.GetComponent<CardUI>()!;
        var parts = typeof(CardUI).GetFields().Select(f => (f.Name, Value: f.GetValue(view))).ToList();

        Assert.Equal(16, parts.Count);
        // Naming the part in the message matters because reflection would otherwise hide which
        // field is null.
        Assert.All(parts, part => Assert.True(part.Value != null, $"{part.Name} is not set"));
        Assert.Same(view.Owner, view.cardGameObject);
    }
}
