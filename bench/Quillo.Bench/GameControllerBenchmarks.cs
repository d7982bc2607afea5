using BenchmarkDotNet.Attributes;
using Quillo.cards;
using Quillo.game;
using Quillo.tools;

namespace Quillo.Bench;

/// <summary>
/// Whole games without a screen, played by the seeded player (one game per operation, a new seed each
/// time), and the game over test on a full table: 10 cards in the player's pile, 3 singles and 3
/// multiples piles of one open and two closed cards.
/// </summary>
[MemoryDiagnoser]
public class GameControllerBenchmarks
{
    private GameController controller = null!;
    private int nextSeed;

    [Params(GAME_MODE.ONE_DECK, GAME_MODE.ONE_ADVANCED, GAME_MODE.ONE_PLUS_ONE_DECK, GAME_MODE.CLOSEST_TO_ZERO)]
    public GAME_MODE mode;

    [GlobalSetup(Target = nameof(wholeGame))]
    public void setUpGames()
    {
        controller = HeadlessGameScene.create();
        nextSeed = 1;
    }

    [Benchmark]
    public int wholeGame() => GameSimulation.playGame(controller, mode, nextSeed++, out _);

    [GlobalSetup(Target = nameof(checkGameOverOnFullTable))]
    public void setUpFullTable()
    {
        controller = HeadlessGameScene.create();
        GameRandom.useSeed(20_000);
        controller.startGame(mode);
        controller.playerCardsDeck = new Deck(GameController.PLAYER_DECK_ID);
        for (var i = 0; i < GameModeManager.MAX_CARDS_IN_PLAYERS_DECK; i++)
        {
            controller.addCardToPlayerDeck(controller.retrieveTopCardFromDeckAndRemoveFromMainCardDeck()!);
        }
        controller.restoreSingleCardsDeck(null);
        controller.createMultipleCardDecks(null);
        if (controller.checkGameOver() != GAME_OVER_REASON.GAME_NOT_OVER)
        {
            throw new InvalidOperationException("the full table of the benchmark should allow a hand");
        }
    }

    [Benchmark]
    public GAME_OVER_REASON checkGameOverOnFullTable() => controller.checkGameOver();
}
