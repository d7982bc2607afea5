using Microsoft.Xna.Framework.Input;
using Quillo.shell;
using Quillo.table;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>The guided game's bar from the keyboard, on pages that block the table and on sample hands that leave it to be played.</summary>
[Collection(SceneCollection.Name)]
public sealed class TutorialKeyboardTests
{
    [Theory]
    [InlineData(Keys.Right, TUTORIAL_PHASE.PHASE_4)]
    [InlineData(Keys.Enter, TUTORIAL_PHASE.PHASE_4)]
    [InlineData(Keys.PageDown, TUTORIAL_PHASE.PHASE_4)]
    [InlineData(Keys.Left, TUTORIAL_PHASE.PHASE_2)]
    [InlineData(Keys.PageUp, TUTORIAL_PHASE.PHASE_2)]
    [InlineData(Keys.Back, TUTORIAL_PHASE.PHASE_2)]
    public void OnAPageTheKeysTurnItAsTheBarsButtonsDo(Keys key, TUTORIAL_PHASE expected)
    {
        var (scene, tutorial) = guidedGameAt(TUTORIAL_PHASE.PHASE_3);

        scene.Host.PressKey(key);
        Assert.Equal(expected, tutorial.currentPhase);
    }

    [Fact]
    public void OnTheFirstPageThereIsNoWayBackAndEscapeClosesTheTutorial()
    {
        var (scene, tutorial) = guidedGameAt(TUTORIAL_PHASE.PHASE_1);

        scene.Host.PressKey(Keys.Left);
        Assert.Equal(TUTORIAL_PHASE.PHASE_1, tutorial.currentPhase);
        scene.Host.PressKey(Keys.Escape);
        scene.Host.Advance(1f);

        Assert.True(tutorial.Owner.IsDestroyed);
        Assert.False(TutorialManager.isMainTutorialInView);
        Assert.Contains(("ONE_DECK___TUT_PART_VIEW", 1), scene.Analytics.events);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Screens.screenStack.Select(entry => entry.screenType));
    }

    [Fact]
    public void InASampleHandTheArrowsAreTheTablesAndEscapeStillClosesTheTutorial()
    {
        var (scene, tutorial) = guidedGameAt(TUTORIAL_PHASE.PHASE_4);
        var keyboard = scene.Screens.mainGameScreenUI!.Owner.GetComponentInChildren<TableKeyboard>()!;

        scene.Host.PressKey(Keys.Left);
        Assert.Equal(TUTORIAL_PHASE.PHASE_4, tutorial.currentPhase);
        Assert.True(keyboard.isFocusShown);
        // The menu button lies under the bar, so its key does nothing, as a tap there would not reach it.
        scene.Host.PressKey(Keys.M);
        scene.Host.Advance(1f);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Screens.screenStack.Select(entry => entry.screenType));

        scene.Host.PressKey(Keys.Back);
        Assert.Equal(TUTORIAL_PHASE.PHASE_3, tutorial.currentPhase);
        scene.Host.Advance(1.5f);
        scene.Host.PressKey(Keys.Escape);
        scene.Host.Advance(1f);
        Assert.True(tutorial.Owner.IsDestroyed);
    }

    [Fact]
    public void NothingReachesTheTutorialWhileAScreenLiesOverIt()
    {
        var (scene, tutorial) = guidedGameAt(TUTORIAL_PHASE.PHASE_3);
        scene.Screens.showMenuScreen(0f, false);
        scene.Host.Advance(1f);

        scene.Host.PressKey(Keys.Right);
        scene.Host.PressKey(Keys.Escape);
        scene.Host.Advance(1f);

        Assert.Equal(TUTORIAL_PHASE.PHASE_3, tutorial.currentPhase);
        Assert.False(tutorial.Owner.IsDestroyed);
    }

    /// <summary>A one-deck game with the guided game at a phase, its pages stood in for by plain ones so only the bar is tested.</summary>
    private static (TutorialScene scene, TutorialOneMode tutorial) guidedGameAt(TUTORIAL_PHASE phase)
    {
        var scene = new TutorialScene()
            .WithStandInPages(Enumerable.Range(1, 13).Select(number => TutorialOneModeSteps.forPhase((TUTORIAL_PHASE)number)!.prefabPath));
        return (scene, scene.GuidedGameAt(phase));
    }
}
