/*
 * Checks the pools that lend out card views and card holders: what they hold at first, in which
 * order elements leave, what putting one back does and what sanitizing clears. xUnit makes a new
 * instance of the class for each test, so the field initializer builds a new TableScene, whose
 * first frame fills both pools. The pools are reached through static current instances, so the
 * scene must exist before a pool is read. Tests in one collection do not run in parallel, which
 * keeps that static state from being shared between running tests.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Scene;
using Quillo.Engine.UI;
using Quillo.table;

namespace Quillo.Tests.table;

[Collection(SceneCollection.Name)]
public sealed class ObjectPoolTests
{
    private readonly TableScene table = new();

    /// <summary>
    /// Read again on each use, so it follows the pool of the scene that this test has just built.
    /// </summary>
    private static PlayingCardObjectPool cards => PlayingCardObjectPool.currentObjectPool!;

    [Fact]
    public void BothPoolsHoldFifteenHiddenDetachedElementsAfterTheirFirstFrame()
    {
        var holders = DeckIndividualCardHolderObjectPool.currentObjectPool!;

        Assert.Equal(BaseObjectPool.INITIAL_POOL_SIZE, cards.objectPool.Count);
        Assert.Equal(BaseObjectPool.INITIAL_POOL_SIZE, holders.objectPool.Count);
        // A free element waits as an inactive child of the scene root; that is what detached means
        // here.
        Assert.All(cards.objectPool, e => Assert.True(!e.ActiveSelf && e.Parent == table.Scene.Root && e.GetComponent<CardUI>() != null));
        Assert.All(holders.objectPool, e => Assert.NotNull(e.GetComponent<DeckIndividualCardHolderUI>()));
    }

    [Fact]
    public void AnEmptyPoolCreatesFromItsTemplateAndStaysEmpty()
    {
        // With no free element left, the request can only be served from the template. The new
        // element goes straight to the caller and is not listed as free.
        cards.objectPool.Clear();

        var element = cards.retrieveObjectFromPool();

        Assert.NotNull(element?.GetComponent<CardUI>());
        Assert.Empty(cards.objectPool);
    }

    [Fact]
    public void ElementsComeBackFirstInFirstOutAndThenNewOnesAreMade()
    {
        cards.objectPool.Clear();
        cards.createPool(15);
        // The order of creation is copied before the retrievals empty the list. The 16th request
        // then finds nothing free and must return an element outside this copy.
        var created = cards.objectPool.ToList();

        var retrieved = Enumerable.Range(0, 15).Select(_ => cards.retrieveObjectFromPool()!).ToList();
        var sixteenth = cards.retrieveObjectFromPool();

        Assert.Equal(created, retrieved);
        Assert.All(retrieved, e => Assert.True(e!.ActiveSelf));
        Assert.DoesNotContain(sixteenth, created);
        Assert.NotNull(sixteenth?.GetComponent<CardUI>());
    }

    [Fact]
    public void AnElementPutBackTwiceIsListedOnce()
    {
        var element = PlayingCardObjectPool.retrievePlayingCardObjectFromPool(table.Canvas)!;

        PlayingCardObjectPool.putPlayingCardObjectBackInPool(element);
        PlayingCardObjectPool.putPlayingCardObjectBackInPool(element);

        // Single with an expected value counts that element only, so the other free views do not
        // matter. Two entries would let one view be lent out twice.
        Assert.Single(cards.objectPool, element);
    }

    [Fact]
    public void ARetrievedViewFillsItsParent()
    {
        var parent = RectTransform.Create(table.Scene, "Slot", table.Host.Canvas.RectTransform);
        parent.SizeDelta = new Vector2(140f, 200f);

        var element = PlayingCardObjectPool.retrievePlayingCardObjectFromPool(parent.Owner)!;

        var rect = element.RectTransform!;
        Assert.Same(parent.Owner, element.Parent);
        // Anchors from zero to one with zero offsets stretch the view over its parent, so its size
        // becomes the slot's 140 by 200.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(parent.Rect.Size, rect.Rect.Size);
    }

    [Fact]
    public void EmptyingAHolderDetachesAForeignChildAndReturnsOnlyTheCardViews()
    {
        var holder = RectTransform.Create(table.Scene, "Holder", table.Host.Canvas.RectTransform).Owner;
        var view = PlayingCardObjectPool.retrievePlayingCardObjectFromPool(holder)!;
        var foreign = table.Scene.CreateObject("Decoration", holder);
        foreign.AddComponent<RectTransform>();
        // Counted after the view has left the pool, so the view's return alone must raise the
        // count by one.
        var free = cards.objectPool.Count;

        PlayingCardObjectPool.putAllPlayingCardChildObjectsBackIntoPool(holder);

        Assert.Empty(holder.Children);
        Assert.Same(table.Scene.Root, foreign.Parent);
        Assert.True(foreign.ActiveSelf);
        Assert.DoesNotContain(foreign, cards.objectPool);
        Assert.Equal(free + 1, cards.objectPool.Count);
        Assert.False(view.ActiveSelf);
    }

    [Fact]
    public void PuttingBackAnElementWithoutThePoolsComponentLeavesItWhereItIs()
    {
        var other = RectTransform.Create(table.Scene, "Other", table.Host.Canvas.RectTransform).Owner;

        PlayingCardObjectPool.putPlayingCardObjectBackInPool(other);
        // The holder pool accepts null without throwing.
        DeckIndividualCardHolderObjectPool.putDeckIndividualCardHolderObjectBackInPool(null);

        Assert.Same(table.Canvas, other.Parent);
        Assert.DoesNotContain(other, cards.objectPool);
    }

    [Fact]
    public void SanitizingUnbindsTheFreeViewsAndLeavesTheViewsOnTheTableBound()
    {
        var onTable = table.view(SUIT.HEARTS, RANK.RANK_9);
        var returned = table.view(SUIT.CLUBS, RANK.RANK_9);
        PlayingCardObjectPool.putPlayingCardObjectBackInPool(returned.Owner);
        // Putting a view back does not unbind its card. That happens only in sanitizePoolObjects,
        // which goes by what is free at that moment.
        Assert.NotNull(returned.card);

        PlayingCardObjectPool.sanitizePoolObjects();

        Assert.Null(returned.card);
        Assert.NotNull(onTable.card);
    }

    [Fact]
    public void SanitizingTheHolderPoolClearsWhatTheFreeHoldersShow()
    {
        var element = DeckIndividualCardHolderObjectPool.retrieveDeckIndividualCardHolderObjectFromPool(table.Canvas)!;
        var holder = element.GetComponent<DeckIndividualCardHolderUI>()!;
        holder.deck = new Deck("PILE");
        // Taken while the first holder is still out, so the two are different elements and only
        // the first is free when the pool is sanitized.
        var inUse = DeckIndividualCardHolderObjectPool.retrieveDeckIndividualCardHolderObjectFromPool(table.Canvas)!.GetComponent<DeckIndividualCardHolderUI>()!;
        inUse.card = TableScene.card(SUIT.SPADES, RANK.RANK_2);
        DeckIndividualCardHolderObjectPool.putDeckIndividualCardHolderObjectBackInPool(element);

        DeckIndividualCardHolderObjectPool.sanitizePoolObjects();

        Assert.Null(holder.deck);
        Assert.NotNull(inUse.card);
    }

    [Fact]
    public void TheLayoutResetFitsAnElementIntoItsParent()
    {
        var parent = RectTransform.Create(table.Scene, "Parent", table.Host.Canvas.RectTransform);
        var child = parent.CreateChild("Child");
        child.AnchorMin = new Vector2(0.2f, 0.3f);
        child.SizeDelta = new Vector2(12f, 40f);
        // The zero scale, the turn and the uneven anchors would each spoil the fit, so the reset
        // has to undo them all.
        child.LocalScale = new Vector3(0f, 2f, 1f);
        child.LocalRotationZ = 30f;

        BaseObjectPool.resetRectTransform(child);
        BaseObjectPool.resetRectTransform(null);

        Assert.Equal(parent.Rect, child.Rect);
        Assert.Equal(Vector3.One, child.LocalScale);
        Assert.Equal(0f, child.LocalRotationZ);
        Assert.Equal(Vector2.Zero, child.LocalPosition);
    }
}
