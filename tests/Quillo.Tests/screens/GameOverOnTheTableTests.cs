/*
 * Plays whole games hand by hand on a headless table and checks what happens around their end. A
 * seed drives both the GameTable and the SeededPlayer, so a run can be repeated and its number of
 * hands known beforehand. Each test registers the screen templates it needs, starts the table,
 * waits for a selection, and then alternates playHand with RunUntil until the phases settle.
 * Numbers such as numRounds and the statistics manager are static, which is why the class belongs
 * to the scene collection, whose tests do not run in parallel.
 */
using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.stats;
using Quillo.templates;
using Quillo.Tests.table;
using Quillo.tools;

namespace Quillo.Tests.screens;

/// <summary>A whole game on the real table ending on the real game over screen, then the next game started from it.</summary>
[Collection(SceneCollection.Name)]
public class GameOverOnTheTableTests
{
    /// <summary>
    /// Upper bound on the hands in one game, so that a game which never ends fails with a message
    /// instead of looping forever.
    /// </summary>
    private const int MAX_HANDS = 80;

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 31)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 32)]
    public void TheFinishedGamesBreakdownShowsAndNewGameDealsTheNextOne(GAME_MODE mode, int seed)
    {
        var table = new GameTable(seed);
        table.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH, GameOverScreenTemplate.build);
        table.Start(mode);
        table.WaitForSelection();
        var player = new SeededPlayer(seed);
        // The game state, not the screen, ends this loop. The last hand may therefore leave it
        // before the game over screen is on the stack, which the next wait allows for.
        for (var hands = 0; table.Controller.currentGameState == GAME_STATE.GAME_IN_PROGESS; hands++)
        {
            Assert.True(hands < MAX_HANDS, "the game did not end");
            Assert.True(player.playHand(table.Controller), "no hand on the table, yet the game goes on");
            Assert.True(table.Host.RunUntil(() => table.Phases[^1].Phase == 5 || table.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN), 30f), "the phases stalled");
        }
        Assert.True(table.Host.RunUntil(() => table.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN), 5f));
        var view = table.Screens.getGameOverScreenUI()!;
        var statistics = table.Controller.currentGameStatistics!;

        Assert.Equal(statistics.gameOverReason, view.gameOverDetails!.gameOverReason);
        Assert.Equal(statistics.currentGameScore, view.gameOverDetails.finalTotalScore);
        Assert.Equal(TextSigned(statistics.currentGameScore), HeadlessHost.TextOf(view.finalScoreTextGUI!.Owner));
        Assert.Equal(1, StatisticsManager.currentStatisticsManager!.totalGamesPlayed);
        // The buttons below are tapped by position, so the lanes must have stopped moving first.
        Assert.True(table.Host.RunUntil(() => view.areLanesInPlace, 3f));

        // With the results hidden, the table's own bottom bar stays in reach beside the button that brings them back.
        table.Host.Tap(view.hideButton!.RectTransform!);
        var handsList = table.Screen.handsListDisplayButton!.RectTransform!;
        Assert.Same(handsList.Owner, table.Host.TapPoint(handsList.LocalToWorld(handsList.Rect.Center)));
        table.Host.Tap(view.showButton!.RectTransform!);
        Assert.True(view.isShowingResults);

        // Phase records pile up over all games on this table, so the new deal is checked as one
        // more than this count rather than as a total.
        var dealsBefore = table.Phases.Count(phase => phase.Phase == 1);
        table.Host.Tap(view.newGameButton!.RectTransform!);
        table.WaitForSelection();

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], table.Stack);
        Assert.Equal(GAME_STATE.GAME_IN_PROGESS, table.Controller.currentGameState);
        Assert.Equal(mode, table.Controller.currentGameMode!.gameMode);
        Assert.Equal(dealsBefore + 1, table.Phases.Count(phase => phase.Phase == 1));
        Assert.Equal(0, GameController.numRounds);
    }

    [Fact]
    public void AGameLeftForHomeDuringItsLastHandShowsNoGameOverOverTheHomeScreen()
    {
        const int seed = 33;
        // Plays the same seed to its end first, to learn which hand is the last. This finishes
        // before the test's own table exists, because the two share static state.
        var hands = handsToGameOver(seed);
        var table = new GameTable(seed);
        table.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH, GameOverScreenTemplate.build);
        table.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.HOME_SCREEN_PREFAB_PATH, HomeScreenTemplate.build);
        table.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.MENU_SCREEN_PREFAB_PATH, MenuScreenTemplate.build);
        table.Start(GAME_MODE.ONE_DECK);
        var player = new SeededPlayer(seed);
        // Plays every hand but the last: with 12 hands to game over, this runs 11 times and the
        // twelfth is played below.
        for (var hand = 1; hand < hands; hand++)
        {
            table.WaitForSelection();
            Assert.True(player.playHand(table.Controller));
            Assert.True(table.Host.RunUntil(() => table.Phases[^1].Phase == 5, 30f), "the phases stalled");
        }
        table.WaitForSelection();
        Assert.True(player.playHand(table.Controller));

        // Leaves 0.2 seconds into the last hand; the 10 seconds after the quit give a late game
        // over time to appear, if one were still pending.
        table.Host.Advance(0.2f);
        table.Screens.showMenuScreen(0f, false);
        table.Host.Step();
        table.Host.Tap(table.Screens.getMenuScreenUI()!.quitGameButton!.RectTransform!);
        table.Host.Advance(10f);

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], table.Stack);
    }

    /// <summary>
    /// Counts the hands of a ONE_DECK game, the last one included. The caller must play with the
    /// same seed and mode for the count to hold.
    /// </summary>
    private static int handsToGameOver(int seed)
    {
        var table = new GameTable(seed);
        table.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH, GameOverScreenTemplate.build);
        table.Start(GAME_MODE.ONE_DECK);
        var player = new SeededPlayer(seed);
        var hands = 0;
        for (; table.Controller.currentGameState == GAME_STATE.GAME_IN_PROGESS; hands++)
        {
            Assert.True(hands < MAX_HANDS, "the game did not end");
            table.WaitForSelection();
            Assert.True(player.playHand(table.Controller));
            Assert.True(table.Host.RunUntil(() => table.Phases[^1].Phase == 5 || table.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN), 30f), "the phases stalled");
        }
        return hands;
    }

    private static string TextSigned(int score) => score > 0 ? "+" + score : score.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
