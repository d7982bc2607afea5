/*
 * Plays real deals through the screen manager and checks when a mode's tutorial opens, when it is
 * recorded as seen and what keeps it away. A test calls Started() and then InGame(mode), whose
 * first deal decides whether the tutorial appears, so a flag meant to prevent it must be stored
 * before InGame. Later games in the same scene start from the main game screen's menu call, over
 * the flags already stored.
 */
using Quillo.game;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>The real path: a mode's first deal opens its tutorial once, and never again.</summary>
[Collection(SceneCollection.Name)]
public sealed class TutorialOnFirstDealTests
{
    [Theory]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, "Tutorial Screen One Plus One Mode")]
    [InlineData(GAME_MODE.ONE_ADVANCED, "Tutorial Screen One Advanced Mode")]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, "Tutorial Screen Zero Mode")]
    public void TheFirstGameOfAModeShowsItsTutorialOnceAndTheSecondDoesNot(GAME_MODE mode, string name)
    {
        var scene = new TutorialScene().Started().InGame(mode);
        var tutorial = Assert.Single(scene.Tutorials(name));
        Assert.True(TutorialManager.isMainTutorialInView);
        // The flag is already 1 while the tutorial is still open, so a tutorial counts as seen
        // from its opening and not from its closing.
        Assert.Equal(1, scene.Store.GetInt(TutorialManager.getTutorialShownKeyForGameMode(mode)));
        // Kept to show further down that closing the tutorial returns to the same game and does
        // not start another.
        var game = GameController.currentGameController!.currentGameMode;

        tutorial.GetComponent<BaseTutorialOtherModes>()!.onCloseButtonTap();
        // Closing may take some frames, and Tutorials() leaves out only objects already destroyed,
        // so time has to pass before looking.
        scene.Host.Advance(1f);
        Assert.Empty(scene.Tutorials(name));
        Assert.False(TutorialManager.isMainTutorialInView);
        // Other events are filtered out, and exactly one must remain: for ONE_ADVANCED that is
        // "ONE_ADVANCED___TUT_COMP_VIEW" with the value 1.
        Assert.Equal([(mode + "___TUT_COMP_VIEW", 1)], scene.Analytics.events.Where(e => e.Name.Contains("TUT_")));
        Assert.Same(game, GameController.currentGameController!.currentGameMode);

        scene.Screens.startNewGameFromMainGameScreenMenu(mode, 0f, false);
        scene.Host.Advance(3f);
        Assert.Empty(scene.Tutorials(name));
        Assert.False(TutorialManager.isMainTutorialInView);
    }

    [Fact]
    public void TheResetBringsEveryModesTutorialBackOnItsNextDeal()
    {
        var scene = new TutorialScene().Started().InGame(GAME_MODE.ONE_ADVANCED);
        scene.Tutorials("Tutorial Screen One Advanced Mode")[0].GetComponent<BaseTutorialOtherModes>()!.onCloseButtonTap();
        scene.Host.Advance(1f);

        var options = scene.Screens.showOptionsScreen(0f, false)!;
        scene.Host.Advance(1f);
        // The reset goes through the options screen's own button handler, and that screen is
        // closed again before the new game is dealt.
        options.onResetTutorialButtonTap();
        scene.Screens.closeOptionsScreen(0f, false);
        scene.Host.Advance(1f);
        scene.Screens.startNewGameFromMainGameScreenMenu(GAME_MODE.ONE_ADVANCED, 0f, false);
        scene.Host.Advance(3f);
        Assert.Single(scene.Tutorials("Tutorial Screen One Advanced Mode"));
    }

    [Fact]
    public void TheOlderKeyKeepsTheTutorialAway()
    {
        var scene = new TutorialScene();
        // Stored before the first deal, which is when the flag is consulted.
        scene.Store.SetInt("TUTORIAL_SHOWN_ONE_PLUS_ONE_DECK", 1);
        scene.Started().InGame(GAME_MODE.ONE_PLUS_ONE_DECK);
        Assert.Empty(scene.Tutorials("Tutorial Screen One Plus One Mode"));
        // The older flag is honoured but not copied: the new key stays absent.
        Assert.False(scene.Store.HasKey("TUTORIAL_SHOWN_NEW_ONE_PLUS_ONE_DECK"));
        // With nothing over it, the table takes its keys: the first card of the pile is selected.
        Assert.True(scene.Host.RunUntil(() => Quillo.cards.SelectedCards.isSelectionAllowedFlag, 10f));
        scene.Host.PressKey(Microsoft.Xna.Framework.Input.Keys.D1);
        Assert.Single(GameController.currentGameController!.selectedCards.allSelectedCards);
    }

    [Fact]
    public void TheFirstOneDeckGameOpensTheGuidedGameAndRecordsItAsSeen()
    {
        var scene = new TutorialScene().Started().InGame(GAME_MODE.ONE_DECK);
        Assert.Single(scene.Tutorials("Tutorial Screen One Mode"));
        Assert.Equal(1, scene.Store.GetInt("TUTORIAL_SHOWN_NEW_ONE_DECK", 0));
        Assert.True(TutorialManager.isMainTutorialInView);
    }

    [Fact]
    public void TheKeyboardReachesTheCloseButtonAndNotTheTableUnderIt()
    {
        var scene = new TutorialScene().Started().InGame(GAME_MODE.CLOSEST_TO_ZERO);
        var tutorial = Assert.Single(scene.Tutorials("Tutorial Screen Zero Mode"));
        var focus = scene.Host.Canvas.Owner.GetComponent<Quillo.Engine.UI.FocusNavigator>()!;
        // Waiting until the table allows selection rules out an unfinished deal as the reason why
        // the keys below select nothing.
        Assert.True(scene.Host.RunUntil(() => Quillo.cards.SelectedCards.isSelectionAllowedFlag, 10f));

        // On an uncovered table this key selects the first card of the pile, as
        // TheOlderKeyKeepsTheTutorialAway shows; here the selection must stay empty.
        scene.Host.PressKey(Microsoft.Xna.Framework.Input.Keys.D1);
        scene.Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Space);
        Assert.Empty(GameController.currentGameController!.selectedCards.allSelectedCards);
        // Tab puts the focus on the tutorial's close button, and Enter then presses it, so the
        // tutorial can be left without a pointer.
        scene.Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Tab);
        Assert.Equal("Close Button", (focus.Focused as Quillo.Engine.Scene.Component)?.Owner.Name);
        scene.Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Enter);
        scene.Host.Advance(1f);

        Assert.True(tutorial.IsDestroyed);
        Assert.False(TutorialManager.isMainTutorialInView);
    }
}
