/*
 * Opens the one-page tutorials, directly or by starting a game, and checks how they slide in, what
 * they say, how they close and what they leave behind. Tests that call
 * showTutorialScreenForGameMode with a parent look for the page among that parent's children. The
 * static flag isMainTutorialInView links the cases: it is set while a page is shown, and must be
 * clear after a close, a failed opening or an unloaded scene. Closing clears the flag and sends
 * the report at once, while the page object lives on until it has slid out.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.game;
using Quillo.shell;
using Quillo.templates;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>The one-page tutorials of the three modes other than one deck, opened as the first deal opens them.</summary>
[Collection(SceneCollection.Name)]
public sealed class OtherModeTutorialTests
{
    /// <summary>
    /// One frame at 60 frames per second, used as a margin around the slide times.
    /// </summary>
    private const float FRAME = 1f / 60f;

    public static TheoryData<GAME_MODE, string, string, string> Pages => new()
    {
        { GAME_MODE.ONE_ADVANCED, "Tutorial Screen One Advanced Mode", "This mode plays like One Deck, with two changes.",
            "Draw cards and cards that add now work in the multiples too." },
        { GAME_MODE.ONE_PLUS_ONE_DECK, "Tutorial Screen One Plus One Mode", "This mode plays like One Deck, but with two closed piles.",
            "Tap a closed pile to see which of its cards are used." },
        { GAME_MODE.CLOSEST_TO_ZERO, "Tutorial Screen Zero Mode", "Aim for a final score as close to zero as possible.",
            "Every card action works in the multiples too." },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void ThePageSlidesInWithOnlyTheCloseButtonAndBlocksTheTable(GAME_MODE mode, string name, string topText, string bottomText)
    {
        var scene = new TutorialScene().Started();
        TutorialManager.showTutorialScreenForGameMode(mode, scene.Parent);
        Assert.True(TutorialManager.isMainTutorialInView);
        var tutorial = Assert.Single(scene.Tutorials(name));
        var container = tutorial.GetComponent<BaseTutorialOtherModes>()!;
        var view = tutorial.GetComponentInChildren<Phase2>()!;

        scene.Host.Step();
        Assert.Equal(TUTORIAL_PHASE.PHASE_1, container.currentPhase);
        // Already true after one frame: a single page leaves nothing more to view, so even an
        // early close counts as a complete view.
        Assert.True(container.tutorialCompletelyViewed);
        var height = view.topContainerheight;
        Assert.True(height > 0.2f);
        // Stops just short of the end of the slide, with one frame already stepped, to catch the
        // panels still moving. The three frames after it carry them past the end, where the rest
        // positions can be compared.
        scene.Host.Advance(container.duration - 2 * FRAME);
        // Anchors are fractions of the parent, so a top edge above 1 still lies beyond the upper
        // border.
        Assert.True(view.topContainerRT!.AnchorMax.Y > 1f, "the top panel is still coming down");
        Assert.True(container.buttonsOverallContainer!.AnchorMax.Y < 1f, "the bar is still rising");
        scene.Host.Advance(3 * FRAME);
        Assert.Equal(1f, view.topContainerRT.AnchorMax.Y, 3);
        // At rest the top panel hangs down from 1 and the bottom panel stands on 0. A top panel of
        // height 0.3 would span 0.7 to 1.
        Assert.Equal(1f - height, view.topContainerRT.AnchorMin.Y, 3);
        Assert.Equal(view.bottomContainerheight, view.bottomContainerRT!.AnchorMax.Y, 3);
        Assert.Equal(0f, container.buttonsOverallContainer.AnchorMin.Y, 3);

        Assert.True(container.transparentBGTapHideGO!.ActiveInHierarchy);
        Assert.True(container.closeBtn!.Owner.ActiveInHierarchy);
        Assert.False(container.nextBtnGO!.ActiveInHierarchy);
        Assert.False(container.prevBtnGO!.ActiveInHierarchy);
        Assert.Equal(topText, HeadlessHost.TextOf(view.topTextGUI!.Owner));
        Assert.Equal(bottomText, HeadlessHost.TextOf(view.textGUI3!.Owner));
        Assert.Equal("End Tutorial", HeadlessHost.TextOf(container.closeBtnTextGUI!.Owner));
        Assert.True(HeadlessHost.IsOnScreen(container.closeBtn.Owner.RectTransform!));
        // A tap on the table beside the panels lands on the blocking layer.
        Assert.Equal(TutorialContainerParts.BLOCKING_LAYER_NAME, scene.Host.TapPoint(new(540f, 960f + 0.02f * 1920f))?.Name);
        // The tap above, at 540 by 998.4, was taken by the blocking layer and did not close the
        // tutorial.
        Assert.True(TutorialManager.isMainTutorialInView);
    }

    /// <summary>
    /// Covers each mode once, and ONE_ADVANCED with both the close button and Escape.
    /// </summary>
    public static TheoryData<GAME_MODE, string, bool> Closings => new()
    {
        { GAME_MODE.ONE_ADVANCED, "Tutorial Screen One Advanced Mode", false },
        { GAME_MODE.ONE_PLUS_ONE_DECK, "Tutorial Screen One Plus One Mode", true },
        { GAME_MODE.CLOSEST_TO_ZERO, "Tutorial Screen Zero Mode", false },
        { GAME_MODE.ONE_ADVANCED, "Tutorial Screen One Advanced Mode", true },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void CloseOrEscapeEndsItReportsItCompletelyViewedAndLeavesTheGameAsItWas(GAME_MODE mode, string name, bool byEscape)
    {
        // Starting a game in the mode opens its tutorial, so this test makes no call to show one.
        var scene = new TutorialScene().Started().InGame(mode);
        // ToList fixes the entries now. A lazy query would run only at the comparison and would
        // then compare the stack with itself.
        var stack = scene.Screens.screenStack.Select(entry => entry.screenType).ToList();
        var game = GameController.currentGameController!.currentGameStatistics;
        var tutorial = Assert.Single(scene.Tutorials(name));
        var container = tutorial.GetComponent<BaseTutorialOtherModes>()!;
        // Drops the sounds and events of starting the game, so the single entries expected below
        // can only come from the closing.
        scene.Host.Sounds.Clear();
        scene.Analytics.events.Clear();

        if (byEscape)
        {
            scene.Host.PressKey(Keys.Escape);
            // The key press is handled when a frame runs, so one step is needed before its effects
            // are checked.
            scene.Host.Step();
        }
        else
        {
            scene.Host.Tap(container.closeBtn!.Owner.RectTransform!);
        }

        Assert.Single(scene.Host.Sounds.Entries);
        Assert.False(TutorialManager.isMainTutorialInView);
        Assert.Equal(1, TutorialManager.tutorialShownCount);
        // Joining the enum to the text uses its member name, as in ONE_ADVANCED___TUT_COMP_VIEW.
        Assert.Equal([(mode + "___TUT_COMP_VIEW", 1)], scene.Analytics.events);
        // The flag and the report change at once, but the page must stay alive to slide out. It is
        // gone one frame after the slide's duration.
        Assert.False(tutorial.IsDestroyed);
        scene.Host.Advance(container.duration + FRAME);
        Assert.True(tutorial.IsDestroyed);
        Assert.Equal(stack, scene.Screens.screenStack.Select(entry => entry.screenType));
        // The same object, not just equal values, shows that closing the tutorial did not start
        // another game.
        Assert.Same(game, GameController.currentGameController!.currentGameStatistics);

        // A second press after it has gone reports nothing more.
        scene.Host.PressKey(Keys.Escape);
        scene.Host.Step();
        Assert.Single(scene.Analytics.events);
    }

    [Fact]
    public void ClosedAtOnceItStillCountsAsCompletelyViewed()
    {
        var scene = new TutorialScene().Started();
        // Marked as shown first, so that starting the game opens no tutorial of its own and the
        // one opened below is the only one.
        TutorialManager.markTutorialShownForGameMode(GAME_MODE.CLOSEST_TO_ZERO);
        scene.InGame(GAME_MODE.CLOSEST_TO_ZERO);
        scene.Analytics.events.Clear();
        TutorialManager.showTutorialScreenForGameMode(GAME_MODE.CLOSEST_TO_ZERO, scene.Parent);
        var tutorial = Assert.Single(scene.Tutorials("Tutorial Screen Zero Mode"));
        scene.Host.Step();
        // Called after a single frame, while the page is still sliding in.
        tutorial.GetComponent<BaseTutorialOtherModes>()!.onCloseButtonTap();
        Assert.Equal([("CLOSEST_TO_ZERO___TUT_COMP_VIEW", 1)], scene.Analytics.events);
        scene.Host.Advance(1f);
        Assert.True(tutorial.IsDestroyed);
        Assert.False(TutorialManager.isMainTutorialInView);
    }

    [Theory]
    [InlineData(100, "100")]
    [InlineData(0, "1")]
    [InlineData(-5, "1")]
    public void TheZeroPageShowsTheConfiguredMultiplierOrOneWhenItIsNotPositive(int configured, string shown)
    {
        var scene = new TutorialScene().Started();
        // Set before the page opens, so that its text is made from this value. 100 is shown as it
        // is, while 0 and -5 both show 1.
        GameModeManager.getGameModeDetails(GAME_MODE.CLOSEST_TO_ZERO)!.scoreMultiplierFactor = configured;
        TutorialManager.showTutorialScreenForGameMode(GAME_MODE.CLOSEST_TO_ZERO, scene.Parent);
        // The page just opened is the parent's last child.
        var view = scene.Parent.Children.Last().GetComponentInChildren<ZeroPhase1>()!;
        scene.Host.Step();
        Assert.Equal($"All points are {shown} times larger, and a final score below zero costs a penalty.", HeadlessHost.TextOf(view.textGUI5!.Owner));
    }

    [Fact]
    public void AMainTutorialWithoutATemplateOpensNothingAndNeverLeavesTheFlagSet()
    {
        var scene = new TutorialScene().Started();
        var before = scene.Parent.Children.Count;
        // Tries two ways to fail: a known mode without a parent, and the value 99, which has no
        // tutorial, with a valid parent.
        TutorialManager.showTutorialScreenForGameMode(GAME_MODE.ONE_ADVANCED, null);
        TutorialManager.showTutorialScreenForGameMode((GAME_MODE)99, scene.Parent);
        Assert.False(TutorialManager.isMainTutorialInView);
        Assert.Equal(before, scene.Parent.Children.Count);
    }

    [Fact]
    public void ATemplateThatFailsToBuildNeverLeavesTheFlagSet()
    {
        var scene = new TutorialScene().Started();
        scene.Host.ExpectFaults();
        scene.Host.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.TUTORIAL_ZERO_MODE_CONTAINER_SCREEN_PREFAB_PATH,
            _ => throw new InvalidOperationException("broken template"));
        // Without this, a template cached earlier could be used in place of the one that throws.
        PrefabResourcesUtil.clearCache();
        TutorialManager.showTutorialScreenForGameMode(GAME_MODE.CLOSEST_TO_ZERO, scene.Parent);
        Assert.False(TutorialManager.isMainTutorialInView);
    }

    [Fact]
    public void ATutorialTakenDownWithItsSceneDoesNotHoldTheNextGameBack()
    {
        var scene = new TutorialScene().Started();
        TutorialManager.showTutorialScreenForGameMode(GAME_MODE.ONE_ADVANCED, scene.Parent);
        Assert.True(TutorialManager.isMainTutorialInView);
        // Unloading removes the page without its close button. The flag is static and outlives the
        // scene, so left set it would affect the next game.
        scene.Host.Scene.Unload();
        Assert.False(TutorialManager.isMainTutorialInView);
    }

    [Fact]
    public void EveryPageFitsItsTextsInTheirBoxes()
    {
        var scene = new TutorialScene().Started();
        foreach (var mode in new[] { GAME_MODE.ONE_ADVANCED, GAME_MODE.ONE_PLUS_ONE_DECK, GAME_MODE.CLOSEST_TO_ZERO })
        {
            TutorialManager.showTutorialScreenForGameMode(mode, scene.Parent);
            var tutorial = scene.Parent.Children.Last();
            scene.Host.Advance(0.6f);
            // Labels that size themselves can shrink to fit and are skipped. Those of fixed size
            // can overflow their boxes, so their preferred height is compared with the box.
            var paragraphs = labelsUnder(tutorial).Where(label => label.Text.Length > 0 && !label.EnableAutoSizing).ToList();
            // Assert.All passes on an empty list, so this makes sure that the filter left
            // something to check.
            Assert.True(paragraphs.Count >= 4);
            Assert.All(paragraphs, label => Assert.True(label.PreferredHeight <= label.RectTransform!.Rect.Height,
                $"{mode}: '{HeadlessHost.TextOf(label.Owner)}' needs {label.PreferredHeight} of {label.RectTransform!.Rect.Height}"));
            // Closes this page and lets it slide out, so that the next mode opens with no tutorial
            // in view.
            tutorial.GetComponent<BaseTutorialOtherModes>()!.onCloseButtonTap();
            scene.Host.Advance(0.6f);
        }
    }

    /// <summary>
    /// Walks the tree depth first: the object's own label, if it has one, then the labels below
    /// each child.
    /// </summary>
    private static IEnumerable<RichTextLabel> labelsUnder(SceneObject root) =>
        (root.GetComponent<RichTextLabel>() is { } label ? [label] : Array.Empty<RichTextLabel>()).Concat(root.Children.SelectMany(labelsUnder));
}
