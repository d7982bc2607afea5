/*
 * Puts a ScreenOpener into a headless scene, advances the clock by hand and checks which screens
 * are then open, from the bottom of the stack to the top. The requested screen opens about two
 * seconds in, over a game when it needs one. Some cases play hands or a whole game first, with a
 * seed so that the result repeats. The last test asks CommandLineScreen.whyNotOpenable directly,
 * without a scene. The tests read static state such as GameController.numRounds, and their xUnit
 * collection keeps them from running in parallel with one another.
 */
using Quillo.cli;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.stats;
using Quillo.templates;
using Quillo.Tests.screens;

namespace Quillo.Tests.cli;

/// <summary>--screen opens its screen once the start-up is over, over a game where the screen needs one.</summary>
[Collection(SceneCollection.Name)]
public class ScreenOpenerTests
{
    /// <summary>
    /// The array is the expected stack, bottom first. MENU_SCREEN lies over MAIN_GAME_SCREEN
    /// because it needs a game, OPTIONS_SCREEN lies over HOME_SCREEN because it does not, and the
    /// two base screens stand alone.
    /// </summary>
    [Theory]
    [InlineData(SCREEN_TYPE.HOME_SCREEN, new[] { SCREEN_TYPE.HOME_SCREEN })]
    [InlineData(SCREEN_TYPE.MAIN_GAME_SCREEN, new[] { SCREEN_TYPE.MAIN_GAME_SCREEN })]
    [InlineData(SCREEN_TYPE.MENU_SCREEN, new[] { SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.MENU_SCREEN })]
    [InlineData(SCREEN_TYPE.OPTIONS_SCREEN, new[] { SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN })]
    [InlineData(SCREEN_TYPE.STATISTICS_SCREEN, new[] { SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.STATISTICS_SCREEN })]
    [InlineData(SCREEN_TYPE.ABOUT_SCREEN, new[] { SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.ABOUT_SCREEN })]
    public void TheScreenIsOpenOnceTheStartUpIsOver(SCREEN_TYPE screen, SCREEN_TYPE[] stack)
    {
        var scene = new ScreenScene();
        scene.Scene.CreateObject("CommandLine").AddComponent(new ScreenOpener(screen, GAME_MODE.ONE_ADVANCED, seed: 3));

        // The two advances bracket the moment of opening: at 1.9 seconds only the home screen may
        // be there, at 2.1 the requested stack must be. A change to the start-up time has to keep
        // that moment in between.
        scene.Host.Advance(1.9f);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        scene.Host.Advance(0.2f);

        Assert.Equal(stack, scene.Stack);
        // The game state is checked both ways: a screen that needs no game must not have started
        // one.
        Assert.Equal(CommandLineScreen.needsGame(screen), scene.Controller.currentGameState == GAME_STATE.GAME_IN_PROGESS);
    }

    [Fact]
    public void TheHandInfoScreenOpensForAHandMadeOnTheTable()
    {
        var scene = new ScreenScene();
        // An empty object takes the place of the game screen's contents, so the test rests on the
        // controller's hand and not on the widgets of that screen.
        scene.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH,
            parent => RectTransform.Create(parent.Scene, "Bare Game", parent.RectTransform).Owner);
        scene.Scene.CreateObject("CommandLine").AddComponent(new ScreenOpener(SCREEN_TYPE.HAND_INFO_SCREEN, GAME_MODE.ONE_DECK, seed: 3));

        scene.Host.Advance(2.5f);

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.HAND_INFO_SCREEN], scene.Stack);
        Assert.Equal(1, GameController.numRounds);
        // The tween time scale must be back at 1 once the screen is open; a leftover speed-up
        // would make later animations run too fast.
        Assert.Equal(1f, scene.Scene.Tweens.TimeScale);
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 3)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 11)]
    public void TheGameOverScreenShowsTheSeededGamePlayedToItsEndWithoutStoringIt(GAME_MODE mode, int seed)
    {
        var scene = new ScreenScene();
        scene.Scene.CreateObject("CommandLine").AddComponent(new ScreenOpener(SCREEN_TYPE.GAME_OVER_SCREEN, mode, seed));

        scene.Host.Advance(2.1f);

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.GAME_OVER_SCREEN], scene.Stack);
        Assert.Equal(GAME_STATE.GAME_OVER, scene.Controller.currentGameState);
        Assert.True(GameController.numRounds > 0);
        // What the screen shows is compared with what the controller reports, so the test does not
        // depend on which score or reason the seed leads to.
        var shown = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN).gameOverDetails!;
        var settled = scene.Controller.getGameOverDetails();
        Assert.Equal((settled.gameOverReason, settled.finalTotalScore, mode), (shown.gameOverReason, shown.finalTotalScore, shown.gameMode));
        // The previewed game must leave no trace: the statistics count no game played, and no
        // swipe sound was heard while it was played.
        Assert.Equal(0, StatisticsManager.currentStatisticsManager!.totalGamesPlayed);
        Assert.Equal(0, scene.Played.Count(sound => sound.ClipName == "swipe"));
    }

    [Fact]
    public void WithoutTheGameScreensTemplateTheGameOverScreenOpensOverTheHomeScreen()
    {
        var onlyGameOver = new Quillo.Engine.Resources.ResourceRegistry();
        onlyGameOver.RegisterTemplate(PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH, GameOverScreenTemplate.build);
        // The game screen's template is missing here, yet the answer is null, meaning openable:
        // GAME_OVER_SCREEN can fall back to the home screen, unlike MENU_SCREEN in the last test.
        Assert.Null(CommandLineScreen.whyNotOpenable(SCREEN_TYPE.GAME_OVER_SCREEN, onlyGameOver));
        var scene = new ScreenScene();
        // A builder that makes nothing: the game screen cannot be shown, as when it has no template.
        scene.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH, _ => null!);
        scene.Scene.CreateObject("CommandLine").AddComponent(new ScreenOpener(SCREEN_TYPE.GAME_OVER_SCREEN, GAME_MODE.ONE_DECK, seed: 3));

        scene.Host.Advance(2.1f);

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.GAME_OVER_SCREEN], scene.Stack);
        // The game still reaches its end although no game screen could be shown for it.
        Assert.Equal(GAME_STATE.GAME_OVER, scene.Controller.currentGameState);
    }

    [Theory]
    [InlineData(SCREEN_TYPE.CARD_LIST_SCREEN)]
    [InlineData(SCREEN_TYPE.HAND_LIST_SCREEN)]
    public void TheListsOpenAfterAFewHandsSoThatTheyShowGrownScoresAndUsedCards(SCREEN_TYPE screen)
    {
        var scene = new ScreenScene();
        ScreenTemplates.register(scene.Scene.Services.Resources);
        scene.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH,
            parent => RectTransform.Create(parent.Scene, "Bare Game", parent.RectTransform).Owner);
        scene.Scene.CreateObject("CommandLine").AddComponent(new ScreenOpener(screen, GAME_MODE.ONE_DECK, seed: 3));
        // Restarts the random sequence before any time passes, whatever the set-up above has drawn
        // from it.
        GameRandom.useSeed(3);

        // The hands are played fast, so that a screenshot a few seconds after start-up shows the list.
        Assert.True(scene.Host.RunUntil(() => scene.Stack.Contains(screen), 4f));
        // One more frame runs after the list appears, before the time scale and the cells are
        // read.
        scene.Host.Step();

        Assert.Equal(1f, scene.Scene.Tweens.TimeScale);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, screen], scene.Stack);
        Assert.Equal(ScreenOpener.HANDS_BEFORE_LISTS, GameController.numRounds);
        if (screen == SCREEN_TYPE.CARD_LIST_SCREEN)
        {
            var list = scene.Screens.getCardListScreenUI()!;
            var cells = new[] { list.heartCards!, list.diamondCards!, list.clubCards!, list.spadeCards! }.SelectMany(row => row.cells).ToList();
            Assert.All(cells, cell => Assert.NotNull(cell!.card));
            // Cards used in hands and cells marked as removed must agree in number. Hands of 5, 4
            // and 3 cards, for example, would need 12 marked cells.
            Assert.Equal(scene.Controller.currentGameHands.Sum(hand => hand.cardDetails.Count), cells.Count(cell => cell!.removedFromDeckIndicatorGO!.ActiveSelf));
        }
    }

    [Fact]
    public void AScreenNeedsItsOwnTemplateAndTheGamesWhenItOpensOverAGame()
    {
        var resources = new Quillo.Engine.Resources.ResourceRegistry();
        Assert.Contains("has no template yet", CommandLineScreen.whyNotOpenable(SCREEN_TYPE.OPTIONS_SCREEN, resources));

        new TestTemplates().RegisterAll(resources);
        Assert.Null(CommandLineScreen.whyNotOpenable(SCREEN_TYPE.MENU_SCREEN, resources));

        var withoutGame = new Quillo.Engine.Resources.ResourceRegistry();
        // The builder just returns its parent, which is enough because no screen is opened in this
        // test.
        withoutGame.RegisterTemplate(PrefabResourcesUtil.MENU_SCREEN_PREFAB_PATH, parent => parent);
        Assert.Contains("opens over a game", CommandLineScreen.whyNotOpenable(SCREEN_TYPE.MENU_SCREEN, withoutGame));
        // This registry refused the same screen while it was empty and accepts it now that the
        // templates are registered.
        Assert.Null(CommandLineScreen.whyNotOpenable(SCREEN_TYPE.OPTIONS_SCREEN, resources));
    }
}
