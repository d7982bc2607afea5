/*
 * Adds a TutorialPreviewOpener to a headless scene, lets time run and checks which tutorial has
 * opened and over which game. Each wait ends as soon as its condition holds and has an upper limit
 * in simulated seconds, so a tutorial that does not open fails the test instead of hanging it.
 * Tutorials are counted by object name, which also reveals unwanted or repeated ones.
 */
using Quillo.cli;
using Quillo.game;
using Quillo.tutorial;
using Quillo.Tests.tutorial;

namespace Quillo.Tests.cli;

/// <summary>--tutorial opens the mode's tutorial over a game of it, whether or not the player has seen it before.</summary>
[Collection(SceneCollection.Name)]
public class TutorialPreviewOpenerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialOpensOnceOverAGameOfItsMode(bool seenBefore)
    {
        var scene = new TutorialScene();
        if (seenBefore)
        {
            // Records the tutorial as seen beforehand, so the true case proves that the preview
            // opens regardless of that record.
            TutorialManager.markTutorialShownForGameMode(GAME_MODE.ONE_PLUS_ONE_DECK);
        }
        scene.Host.Scene.CreateObject("CommandLine").AddComponent(new TutorialPreviewOpener(CommandLineTutorial.find("ONE_PLUS_ONE_DECK")!));

        Assert.True(scene.Host.RunUntil(() => TutorialManager.isMainTutorialInView, 12f));
        // Three more seconds give a second copy time to appear, in which case Assert.Single below
        // would fail.
        scene.Host.Advance(3f);

        Assert.Equal(GAME_MODE.ONE_PLUS_ONE_DECK, GameController.currentGameController!.currentGameMode!.gameMode);
        Assert.Single(scene.Tutorials("Tutorial Screen One Plus One Mode"));
    }

    [Fact]
    public void APhaseAskedForIsGoneToOnceTheGuidedGameHasShownItsFirstPage()
    {
        var scene = new TutorialScene();
        scene.Host.Scene.CreateObject("CommandLine").AddComponent(new TutorialPreviewOpener(CommandLineTutorial.find("ONE_DECK")!, 6));

        Assert.True(scene.Host.RunUntil(() => TutorialManager.isMainTutorialInView, 12f));
        var tutorial = Assert.Single(scene.Tutorials("Tutorial Screen One Mode")).GetComponent<TutorialOneMode>()!;
        Assert.True(scene.Host.RunUntil(() => tutorial.currentPhase == TUTORIAL_PHASE.PHASE_6, 2f));
    }

    [Fact]
    public void AScreenShownAfterAHandOpensAloneOverAOneDeckGameOfAPlayerNew()
    {
        var scene = new TutorialScene();
        scene.Host.Scene.CreateObject("CommandLine").AddComponent(new TutorialPreviewOpener(CommandLineTutorial.find("POSITIVE_CARD")!));

        Assert.True(scene.Host.RunUntil(() => scene.Tutorials("Tutorial Screen - Positive Card").Count == 1, 12f));
        // The mode's own tutorial must not open beside the requested one.
        Assert.Empty(scene.Tutorials("Tutorial Screen One Mode"));
        Assert.False(TutorialManager.isMainTutorialInView);
    }
}
