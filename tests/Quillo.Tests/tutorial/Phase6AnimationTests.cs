/*
 * Runs a Phase6 page without a middle panel beside a Phase7 page and compares their panels after
 * each frame. The page method gives both the same top and bottom anchors, and both are shown and
 * closed with the same times in one scene, so a difference can only come from their own animation
 * code. The test follows the delay, the slide in and the slide out.
 */
using Microsoft.Xna.Framework;
using Quillo.Engine.UI;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>The pages with a panel from the left move like the two-panel pages when they have no such panel.</summary>
[Collection(SceneCollection.Name)]
public sealed class Phase6AnimationTests
{
    private const float DURATION = 0.5f;
    private const float DELAY = 0.25f;

    [Fact]
    public void WithoutAMiddlePanelItMovesFrameForFrameAsATwoPanelPage()
    {
        var scene = new TutorialScene().Started();
        var withoutMiddle = page(scene, new Phase6());
        var twoPanels = page(scene, new Phase7());
        scene.Host.Step();

        var shown = new[] { withoutMiddle.showPhase(DURATION, DELAY), twoPanels.showPhase(DURATION, DELAY) };
        Assert.All(shown, Assert.NotNull);
        // showPhase moves the panels off the page at once, before the delay: the top one begins at
        // the upper edge and the bottom one ends at the lower.
        Assert.Equal(1f, withoutMiddle.topContainerRT!.AnchorMin.Y, 4);
        Assert.Equal(0f, withoutMiddle.bottomContainerRT!.AnchorMax.Y, 4);
        var start = scene.Host.Scene.Time;
        var frames = 0;
        // Runs for 0.85 seconds: 0.25 of delay, 0.5 of slide and 0.1 to spare, or about 51 frames
        // at 60 per second.
        while (scene.Host.Scene.Time - start < DELAY + DURATION + 0.1f)
        {
            scene.Host.Step();
            frames++;
            assertAlike(withoutMiddle, twoPanels);
            // Leaves out the last frame of the delay, where rounding of the time could already let
            // the slide begin.
            if (scene.Host.Scene.Time - start < DELAY - 1f / 60f)
            {
                Assert.Equal(1f, withoutMiddle.topContainerRT.AnchorMin.Y, 4);
            }
        }
        Assert.True(frames > 30);
        Assert.Equal(0.7f, withoutMiddle.topContainerRT.AnchorMin.Y, 4);
        Assert.Equal(0.3f, withoutMiddle.bottomContainerRT.AnchorMax.Y, 4);

        withoutMiddle.closePhase(DURATION, 0f);
        twoPanels.closePhase(DURATION, 0f);
        scene.Host.Advance(DURATION / 2f);
        assertAlike(withoutMiddle, twoPanels);
        scene.Host.Advance(DURATION);
        assertAlike(withoutMiddle, twoPanels);
        Assert.Equal(1f, withoutMiddle.topContainerRT.AnchorMin.Y, 4);
        Assert.Equal(0f, withoutMiddle.bottomContainerRT.AnchorMax.Y, 4);
    }

    /// <summary>A page filling the screen with a top panel over its upper 30 % and a bottom panel under its lower 30 %.</summary>
    private static Phase2 page(TutorialScene scene, Phase2 view)
    {
        var root = RectTransform.Create(scene.Host.Scene, view.GetType().Name, scene.Parent.RectTransform);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One;
        // The panels are assigned before the view joins the scene, so they are in place when it
        // starts.
        view.topContainerRT = panel(root, "Top", 0.7f, 1f);
        view.bottomContainerRT = panel(root, "Bottom", 0f, 0.3f);
        root.Owner.AddComponent(view);
        return view;
    }

    private static RectTransform panel(RectTransform page, string name, float bottom, float top)
    {
        var rect = page.CreateChild(name);
        rect.AnchorMin = new Vector2(0f, bottom);
        rect.AnchorMax = new Vector2(1f, top);
        return rect;
    }

    /// <summary>
    /// Compares whole vectors without a tolerance, so both pages must compute identical positions.
    /// </summary>
    private static void assertAlike(Phase2 actual, Phase2 expected)
    {
        Assert.Equal(expected.topContainerRT!.AnchorMin, actual.topContainerRT!.AnchorMin);
        Assert.Equal(expected.topContainerRT.AnchorMax, actual.topContainerRT.AnchorMax);
        Assert.Equal(expected.bottomContainerRT!.AnchorMin, actual.bottomContainerRT!.AnchorMin);
        Assert.Equal(expected.bottomContainerRT.AnchorMax, actual.bottomContainerRT.AnchorMax);
    }
}
