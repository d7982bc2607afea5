using Quillo.game;
using Quillo.tools;

namespace Quillo.Tests.game;

/// <summary>
/// Thousands of whole games, every mode, played by the seeded player on the controller without a screen,
/// with the table audited after every phase. A failure names the mode, seed, hand and phase; the game
/// replays alone with that seed.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SoakTests
{
    private const int GAMES_PER_MODE = 1500;

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 1_000_000)]
    [InlineData(GAME_MODE.ONE_ADVANCED, 2_000_000)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 3_000_000)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 4_000_000)]
    public void every_game_keeps_the_table_score_and_settlement_consistent(GAME_MODE mode, int firstSeed)
    {
        var controller = HeadlessGameScene.create();
        SceneFaultWatch.Watch(controller.Scene);
        var reasons = new HashSet<GAME_OVER_REASON>();
        for (var seed = firstSeed; seed < firstSeed + GAMES_PER_MODE; seed++)
        {
            reasons.Add(playAudited(controller, mode, seed));
        }
        // The seeds reach every ending; a soak that never saw one would prove little about it.
        Assert.Equal(Enum.GetValues<GAME_OVER_REASON>().Where(r => r != GAME_OVER_REASON.GAME_NOT_OVER), reasons.Order());
    }

    private static GAME_OVER_REASON playAudited(GameController controller, GAME_MODE mode, int seed)
    {
        GameRandom.useSeed(seed);
        var player = new SeededPlayer(seed);
        controller.startGame(mode);
        var audit = new SoakTableAudit(controller, mode, seed);
        controller.onPhaseCompleted = audit.afterPhase;
        try
        {
            controller.createUI(true);
            while (controller.currentGameState == GAME_STATE.GAME_IN_PROGESS && player.selectHand(controller))
            {
                audit.beforeDeal(player.chosenCards);
                controller.deal();
                audit.afterDeal();
            }
            audit.afterGame();
        }
        finally
        {
            controller.onPhaseCompleted = null;
        }
        return controller.currentGameStatistics!.gameOverReason;
    }
}
