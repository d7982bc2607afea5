/*
 * Checks the static lookup of a suit's picture, which reads the current SuitManager and gives null
 * for an undeclared suit or without a manager.
 */
using Quillo.cards;
using Quillo.Tests.game;

namespace Quillo.Tests.cards;

[Collection(SceneCollection.Name)]
public class SuitManagerTests
{
    public SuitManagerTests() => RulesScene.reset();

    [Fact]
    public void EachSuitHasItsOwnPicture()
    {
        // The reset leaves no current manager, so the scene has to be created before one can be
        // fetched.
        RulesScene.create();
        var manager = SuitManager.currentSuitManager!;
        // Four different names, so two suits that were swapped would show.
        manager.heartsSpriteAsset = "hearts";
        manager.spadesSpriteAsset = "spades";
        manager.clubsSpriteAsset = "clubs";
        manager.diamondsSpriteAsset = "diamonds";

        Assert.Equal("hearts", SuitManager.getSpriteAssetForSuit(SUIT.HEARTS));
        Assert.Equal("spades", SuitManager.getSpriteAssetForSuit(SUIT.SPADES));
        Assert.Equal("clubs", SuitManager.getSpriteAssetForSuit(SUIT.CLUBS));
        Assert.Equal("diamonds", SuitManager.getSpriteAssetForSuit(SUIT.DIAMONDS));
        Assert.Null(SuitManager.getSpriteAssetForSuit((SUIT)4));
    }

    [Fact]
    public void WithoutAManagerThereIsNoPicture() => Assert.Null(SuitManager.getSpriteAssetForSuit(SUIT.HEARTS));
}
