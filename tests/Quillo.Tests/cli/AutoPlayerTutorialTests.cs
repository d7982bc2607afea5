/*
 * Runs a hosted game with an AutoPlayer in its scene and waits, up to a time limit, until
 * GameController.numRounds shows that play went on past a tutorial screen.
 */
using Quillo.cli;
using Quillo.game;
using Quillo.tutorial;
using Quillo.Tests.tutorial;

namespace Quillo.Tests.cli;

/// <summary>The simple player of --autoplay and --bench closes a first game's tutorial, as a player would, and plays on.</summary>
[Collection(SceneCollection.Name)]
public class AutoPlayerTutorialTests
{
    [Fact]
    public void TheTutorialOverAFirstGameIsClosedAndHandsAreMade()
    {
        var scene = new TutorialScene().Started().InGame(GAME_MODE.ONE_ADVANCED);
        // Without this check the test would also pass if the tutorial had never opened.
        Assert.True(TutorialManager.isMainTutorialInView);
        scene.Host.Scene.CreateObject("Player").AddComponent(new AutoPlayer(7));

        Assert.True(scene.Host.RunUntil(() => GameController.numRounds >= 1, 20f));
        Assert.False(TutorialManager.isMainTutorialInView);
        Assert.Empty(scene.Tutorials("Tutorial Screen One Advanced Mode"));
    }

    [Fact]
    public void TheScreenAfterAHandIsClosedAndThePlayGoesOn()
    {
        var scene = new TutorialScene();
        // Marked before the start so that the mode's main tutorial stays away and the screen after
        // a hand is the one to be closed.
        TutorialManager.markTutorialShownForGameMode(GAME_MODE.ONE_DECK);
        scene.Started().InGame(GAME_MODE.ONE_DECK);
        var opened = false;
        scene.Host.Scene.CreateObject("Player").AddComponent(new AutoPlayer(7));

        Assert.True(scene.Host.RunUntil(() =>
        {
            // The screen may open and close again while the game runs, so each poll adds to what
            // was seen before.
            opened |= scene.Tutorials(Quillo.templates.SecondaryTutorialTemplates.SCORES_CHANGE_NAME).Count > 0;
            return GameController.numRounds >= 2;
        }, 40f));
        Assert.True(opened);
        Assert.Empty(scene.Tutorials(Quillo.templates.SecondaryTutorialTemplates.SCORES_CHANGE_NAME));
        Assert.Equal(1, TutorialManager.tutorialShownCount);
    }
}
