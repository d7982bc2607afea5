/*
 * Runs two inspection components on a headless screen scene. CreateTestCards replaces the children
 * of a parent with one open card view for each card of a fresh deck, and the test compares names,
 * parentage and grid positions. TestUIAnimations moves one rectangle onto another over ten
 * seconds, and the test samples the path halfway and at the end. Both components do their work
 * only as the host steps, so everything they need is set up first.
 */
using Microsoft.Xna.Framework;
using Quillo.tools;
using Quillo.cards;
using Quillo.Engine.UI;
using Quillo.table;
using Quillo.Tests.screens;

namespace Quillo.Tests.tools;

/// <summary>The card inspection lays out all 52 faces in deck order; the layout inspection logs two elements and moves one onto the other.</summary>
[Collection(SceneCollection.Name)]
public class InspectionTests
{
    [Fact]
    public void EveryCardGetsAnOpenViewInDeckOrderUnderTheParentWhoseOldChildrenGo()
    {
        var scene = new ScreenScene();
        var parent = RectTransform.Create(scene.Scene, "Grid", scene.Host.Canvas.RectTransform);
        parent.SizeDelta = new Vector2(1000f, 400f);
        var stale = scene.Scene.CreateObject("Stale", parent.Owner);
        var inspection = scene.Scene.CreateObject("Inspection").AddComponent(new CreateTestCards
        {
            cardTemplate = cell => PlayingCardObjectPool.retrievePlayingCardObjectFromPool(cell),
            parent = parent.Owner,
            closedProbability = 100,
        });

        scene.Host.Step();

        Assert.True(stale.IsDestroyed);
        // A separately built deck gives the expected order, so the test follows the deck's own
        // order and not a list written here.
        var expected = Deck.createNormalPlayingCardsDeck("testID", false).cards.Select(StagedCards.name);
        Assert.Equal(expected, inspection.views.Select(view => StagedCards.name(view.card)));
        Assert.All(inspection.views, view =>
        {
            // Holds even though closedProbability is set to 100.
            Assert.False(view.isClosed);
            Assert.True(view.Owner.IsDescendantOf(parent.Owner));
        });
        // Thirteen to a row: the fourteenth card starts the second row, under the first.
        Assert.Equal(inspection.views[0].RectTransform!.Position.X, inspection.views[13].RectTransform!.Position.X, 0.01f);
        Assert.True(inspection.views[13].RectTransform!.Position.Y < inspection.views[0].RectTransform!.Position.Y);
    }

    [Fact]
    public void TheFirstObjectReachesTheSecondAfterTenSecondsAtAnEvenPace()
    {
        var scene = new ScreenScene();
        var first = RectTransform.Create(scene.Scene, "First", scene.Host.Canvas.RectTransform);
        var second = RectTransform.Create(scene.Scene, "Second", scene.Host.Canvas.RectTransform);
        first.AnchoredPosition = new Vector2(-300f, 0f);
        second.AnchoredPosition = new Vector2(300f, 600f);
        // Both positions are copied before the first step, because the first object's position
        // changes as frames run.
        var target = second.Position;
        var start = first.Position;
        scene.Scene.CreateObject("Inspection").AddComponent(new TestUIAnimations { object1 = first, object2 = second });

        scene.Host.Step();
        scene.Host.Advance(5f);
        var halfway = (start + target) / 2f;
        // The tolerance is one frame of travel, since ten seconds at sixty frames a second make
        // 600 steps, plus one unit for rounding.
        Assert.InRange(Vector2.Distance(halfway, first.Position), 0f, Vector2.Distance(start, target) / 600f + 1f);
        scene.Host.Advance(5.1f);

        // With 5 + 5.1 seconds advanced the ten-second move is over, so the end position must
        // match exactly, with no overshoot.
        Assert.Equal(target, first.Position);
        Assert.Equal(13, TestUIAnimations.geometry(first).Count);
        Assert.Equal("rt.anchoredPosition.x : 300", TestUIAnimations.geometry(second)[8]);
    }
}
