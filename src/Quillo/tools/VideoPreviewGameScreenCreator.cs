/*
 * Each scene method passes fixed cards, a score and a game mode to the inherited stageTable. The
 * closing shot takes two calls: createGameOverScene lays the table and showGameOverScreen opens
 * the screen over it, filled from getGameOverDetails. Both read gameOverSceneScore, so table and
 * screen show the same score as long as it does not change between the calls.
 */
using Quillo.cards;
using Quillo.game;
using Quillo.shell;

namespace Quillo.tools;

/// <summary>Stages the tables of the preview video and its closing game over screen; these change no multiplier and mark no card.</summary>
public class VideoPreviewGameScreenCreator : ScreenshotGameScreenCreator
{
    public const int GAME_OVER_CLOSED_CARDS_LEFT = 4;

    public int gameOverSceneScore = 35500;

    public void createGameScene1() => stageTable(1, 210, GAME_MODE.ONE_DECK,
        [(SUIT.HEARTS, RANK.RANK_2), (SUIT.SPADES, RANK.RANK_Q), (SUIT.HEARTS, RANK.RANK_4)],
        [(SUIT.SPADES, RANK.RANK_5), (SUIT.DIAMONDS, RANK.RANK_9), (SUIT.SPADES, RANK.RANK_7)],
        [(SUIT.DIAMONDS, RANK.RANK_8), (SUIT.SPADES, RANK.RANK_A), (SUIT.DIAMONDS, RANK.RANK_10)]);

    public void createGameScene2() => stageTable(3, 750, GAME_MODE.ONE_PLUS_ONE_DECK,
        [(SUIT.DIAMONDS, RANK.RANK_8), (SUIT.CLUBS, RANK.RANK_J), (SUIT.DIAMONDS, RANK.RANK_7)],
        [(SUIT.CLUBS, RANK.RANK_K), (SUIT.HEARTS, RANK.RANK_5), (SUIT.SPADES, RANK.RANK_3)],
        [(SUIT.HEARTS, RANK.RANK_A), (SUIT.CLUBS, RANK.RANK_10), (SUIT.CLUBS, RANK.RANK_2)]);

    public void createGameScene3() => stageTable(0, 330, GAME_MODE.CLOSEST_TO_ZERO,
        [(SUIT.HEARTS, RANK.RANK_A), (SUIT.HEARTS, RANK.RANK_K), (SUIT.CLUBS, RANK.RANK_5)],
        [(SUIT.SPADES, RANK.RANK_7), (SUIT.HEARTS, RANK.RANK_Q), (SUIT.SPADES, RANK.RANK_9)],
        [(SUIT.DIAMONDS, RANK.RANK_8), (SUIT.HEARTS, RANK.RANK_J), (SUIT.HEARTS, RANK.RANK_10)]);

    /// <summary>
    /// Lays fewer cards than the other scenes: lists of one, one and two instead of three each.
    /// </summary>
    public void createGameOverScene() => stageTable(10, gameOverSceneScore, GAME_MODE.CLOSEST_TO_ZERO,
        [(SUIT.HEARTS, RANK.RANK_5)],
        [(SUIT.SPADES, RANK.RANK_9)],
        [(SUIT.CLUBS, RANK.RANK_K), (SUIT.DIAMONDS, RANK.RANK_2)]);

    /// <summary>
    /// With no current screen manager, or no screen returned by it, the chain stops and the details
    /// are not even built.
    /// </summary>
    public void showGameOverScreen() => ScreenManager.currentScreenManager?.showGameOverScreen(0.5f, true)?.setupUI(getGameOverDetails());

    /// <summary>
    /// Reason, score and closed card count are set, not measured from the table. Only the mode
    /// comes from the running game; without a controller or mode it falls back to CLOSEST_TO_ZERO,
    /// the mode createGameOverScene stages.
    /// </summary>
    public GameOverDetails getGameOverDetails() => new()
    {
        gameOverReason = GAME_OVER_REASON.NO_HAND_POSSIBLE,
        gameMode = GameController.currentGameController?.currentGameMode?.gameMode ?? GAME_MODE.CLOSEST_TO_ZERO,
        currentScore = gameOverSceneScore,
        numClosedCardsLeft = GAME_OVER_CLOSED_CARDS_LEFT,
        penaltyScorePerClosedCard = GameController.CLOSED_CARDS_PER_CARD_PENALTY_SCORE,
    };
}
