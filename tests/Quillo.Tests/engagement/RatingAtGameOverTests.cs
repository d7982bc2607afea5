/*
 * Plays the end of a game against a real rating prompt with a recording dialog and checks which of
 * three outcomes follows: nothing, a counted event, or a shown prompt. RatingHistory starts the
 * app, the test adds the game managers beside the prompt, and GameController then passes the
 * result on.
 */
using Quillo.cards;
using Quillo.game;

namespace Quillo.Tests.engagement;

/// <summary>What a finished game tells the rating prompt: an event for a game of more than 8 hands, and a try at asking when it went well.</summary>
[Collection(SceneCollection.Name)]
public sealed class RatingAtGameOverTests : IDisposable
{
    private readonly RatingHistory history = new();

    public void Dispose() => history.Dispose();

    /// <summary>
    /// The rows sit on both sides of each limit. Eight hands do nothing and nine count. With three
    /// closed cards left, 200 points ask and 199 do not; with none left, 0 asks and -1 does not. In
    /// CLOSEST_TO_ZERO the asking range runs from 0 to 5000, both included.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 8, 900, 3, false, false)]
    [InlineData(GAME_MODE.ONE_DECK, 9, 200, 3, true, true)]
    [InlineData(GAME_MODE.ONE_DECK, 9, 199, 3, true, false)]
    [InlineData(GAME_MODE.ONE_DECK, 9, 0, 0, true, true)]
    [InlineData(GAME_MODE.ONE_DECK, 9, -1, 0, true, false)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 12, 0, 1, true, false)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 9, -3, 0, true, false)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 9, 0, 4, true, true)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 9, 5000, 4, true, true)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 9, 5001, 0, true, false)]
    public void AGameOfMoreThanEightHandsCountsAndOneThatWentWellMayAsk(GAME_MODE mode, int hands, int finalScore, int closedCardsLeft, bool counts, bool tries)
    {
        // These are set in the callback because launch runs the first frame itself; set
        // afterwards, they would come too late to keep that frame from prompting.
        history.launch(configure: prompt =>
        {
            prompt.previewMode = true;
            prompt.promptAtLaunch = false;
        });
        var managers = history.prompt.Owner.Parent!;
        managers.AddComponent<GameModeManager>();
        managers.AddComponent<SuitManager>();
        var controller = managers.AddComponent<GameController>();
        var statistics = new CurrentGameStatistics(mode);
        statistics.pokerHandCounts[POKER_HAND.COLOR_FLUSH_5_CARDS] = hands;
        var details = new GameOverDetails
        {
            gameMode = mode,
            gameOverReason = GAME_OVER_REASON.NO_HAND_POSSIBLE,
            numClosedCardsLeft = closedCardsLeft,
            currentScore = finalScore,
        };
        statistics.onGameOver(details);
        // Assigned after onGameOver so that the row's score is the one in place when the
        // controller reads the statistics.
        statistics.currentGameScore = finalScore;
        controller.currentGameStatistics = statistics;

        controller.showGameOverScreen(details);

        // A prompt that was shown reset the event count.
        Assert.Equal(tries ? 1 : 0, history.dialog.ratePrompts.Count);
        // Nine hands with 199 points leave one event and no prompt, while 200 points leave one
        // prompt and a count of 0.
        Assert.Equal(counts && !tries ? 1 : 0, history.prompt.eventCount);
    }
}
