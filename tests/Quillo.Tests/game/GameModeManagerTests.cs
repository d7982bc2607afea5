/*
 * Pins down the rule records that GameModeManager hands out per game mode, and how the manager
 * behaves when its list is emptied or it does not exist. The manager is reached through a static
 * field, so the constructor resets the scene before each test, and tests that need records call
 * RulesScene.create() first. Lookups return the manager's own record objects, so a change to one
 * is seen by whoever holds it.
 */
using Quillo.game;

namespace Quillo.Tests.game;

[Collection(SceneCollection.Name)]
public class GameModeManagerTests
{
    public GameModeManagerTests() => RulesScene.reset();

    /// <summary>
    /// The flags after the pile count say whether singles and multiples are renewed after a hand,
    /// then whether draw, adding and subtracting actions work from the multiples. CLOSEST_TO_ZERO
    /// alone allows subtracting and multiplies by 100.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 1, true, false, false, false, 1, "mode.one")]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 2, true, false, false, false, 1, "mode.onePlusOne")]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 1, false, true, true, true, 100, "mode.zero")]
    [InlineData(GAME_MODE.ONE_ADVANCED, 1, false, true, true, false, 1, "mode.oneAdvanced")]
    public void TheFourRecords(GAME_MODE mode, int piles, bool changeCompletely, bool draw, bool add, bool subtract,
        int multiplier, string nameKey)
    {
        RulesScene.create();
        var details = GameModeManager.getGameModeDetails(mode)!;

        Assert.Equal(mode, details.gameMode);
        Assert.Equal(piles, details.numberOfPiles);
        Assert.Equal(changeCompletely, details.changeSinglesDeckCompletely);
        Assert.Equal(changeCompletely, details.changeMultipleDeckCompletely);
        Assert.Equal(draw, details.isDrawActionInMultipleDeckActionable);
        Assert.Equal(add, details.isPositiveScoreActionInMultipleDeckActionable);
        Assert.Equal(subtract, details.isNegativeScoreActionInMultipleDeckActionable);
        Assert.Equal(multiplier, details.scoreMultiplierFactor);
        Assert.Equal(nameKey, details.nameLocalizationKey);
        // These six sizes are the same in the four modes, so they are written once here and not as
        // theory arguments.
        Assert.Equal((10, 3, 3, 3, 2, 1), (details.maxCardsInPlayersDeck, details.numberOfCardsAtStartInPlayersDeck,
            details.numberOfCardsInSinglesDeck, details.numberOfPilesInMultiplesDeck,
            details.numberOfClosedCardsPerPileInMultiplesDeck, details.numberOfDecksPerPile));
    }

    [Fact]
    public void TheListIsBuiltInItsOwnOrder()
    {
        RulesScene.create();

        Assert.Equal([GAME_MODE.ONE_DECK, GAME_MODE.ONE_PLUS_ONE_DECK, GAME_MODE.CLOSEST_TO_ZERO, GAME_MODE.ONE_ADVANCED],
            GameModeManager.gameModeManager!.allGameModes.Select(mode => mode.gameMode));
    }

    [Fact]
    public void RecordsAreSharedNotCopied()
    {
        RulesScene.create();

        Assert.Same(GameModeManager.getGameModeDetails(GAME_MODE.ONE_DECK), GameModeManager.getGameModeDetails(GAME_MODE.ONE_DECK));
    }

    [Fact]
    public void AnEmptiedListIsBuiltAfresh()
    {
        RulesScene.create();
        var manager = GameModeManager.gameModeManager!;
        var old = manager.allGameModes[0];

        // Reading allGameModes again rebuilds the emptied list with new objects, so a record held
        // from before is no longer the one in use.
        manager.allGameModes.Clear();

        Assert.Equal(4, manager.allGameModes.Count);
        Assert.NotSame(old, manager.allGameModes[0]);
        Assert.Equal(old.nameLocalizationKey, manager.allGameModes[0].nameLocalizationKey);
        Assert.Equal(100, GameModeManager.getGameModeDetails(GAME_MODE.CLOSEST_TO_ZERO)!.scoreMultiplierFactor);
    }

    [Fact]
    public void UnknownModesAndAMissingManagerFindNoRecord()
    {
        // Runs before create(), when no manager exists: the lookup returns null and does not
        // throw.
        Assert.Null(GameModeManager.getGameModeDetails(GAME_MODE.ONE_DECK));

        RulesScene.create();
        // The values 4 and -1 lie just outside the defined modes on either side.
        Assert.Null(GameModeManager.getGameModeDetails((GAME_MODE)4));
        Assert.Null(GameModeManager.getGameModeDetails((GAME_MODE)(-1)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AMultiplierOfZeroOrBelowIsRepairedToOne(int stored)
    {
        // A factor of 0 would wipe out scores and a negative one would turn their sign, so both
        // read back as 1. A later valid value is still accepted.
        var mode = new GameMode { scoreMultiplierFactor = stored };

        Assert.Equal(1, mode.scoreMultiplierFactor);
        mode.scoreMultiplierFactor = 100;
        Assert.Equal(100, mode.scoreMultiplierFactor);
    }

    [Fact]
    public void ANewRecordStartsWithTheDefaults()
    {
        // A bare record behaves like a renewing mode without multiples actions, but has no piles
        // until a number is set.
        var mode = new GameMode();

        Assert.True(mode.changeSinglesDeckCompletely && mode.changeMultipleDeckCompletely);
        Assert.False(mode.isDrawActionInMultipleDeckActionable || mode.isPositiveScoreActionInMultipleDeckActionable
            || mode.isNegativeScoreActionInMultipleDeckActionable);
        Assert.Equal(1, mode.scoreMultiplierFactor);
        Assert.Equal(0, mode.numberOfPiles);
    }

    /// <summary>
    /// Goes through the enum itself, so a newly added mode is tested too. No manager is created, so
    /// the answer does not depend on one.
    /// </summary>
    [Fact]
    public void EveryModeIsUnlocked() =>
        Assert.All(Enum.GetValues<GAME_MODE>(), mode => Assert.True(GameModeManager.isGameModeUnlocked(mode)));
}
