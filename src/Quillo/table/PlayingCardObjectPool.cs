/*
 * Gives static access to one live pool of card views, which registers itself on creation and
 * unregisters when destroyed. The static methods forward to that instance; with no pool
 * registered, retrieving returns null and the others do nothing, so callers must handle a missing
 * view.
 */
using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>The pool of card views: elements carrying a <see cref="CardUI"/>.</summary>
public class PlayingCardObjectPool : BaseObjectPool
{
    public static PlayingCardObjectPool? currentObjectPool;

    protected override void OnCreate() => currentObjectPool = this;

    protected override void OnDestroy()
    {
        // Another pool may have registered since this one was created; clearing the reference
        // unconditionally would cut callers off from it.
        if (currentObjectPool == this)
        {
            currentObjectPool = null;
        }
    }

    public static SceneObject? retrievePlayingCardObjectFromPool(SceneObject? parent, bool forceCreateNew = false) =>
        currentObjectPool?.retrieveUnder(parent, forceCreateNew);

    public static void putPlayingCardObjectBackInPool(SceneObject? go, bool deactivateInPool = true)
    {
        // An object without a CardUI is left where it is, which keeps foreign elements out of the
        // pool.
        if (go?.GetComponent<CardUI>() != null)
        {
            currentObjectPool?.putObjectBackInPool(go, deactivateInPool);
        }
    }

    public static void putAllPlayingCardChildObjectsBackIntoPool(SceneObject? go) => currentObjectPool?.putAllChildrenBack<CardUI>(go);

    public static void removePlayingCardObjectFromPool(SceneObject? go) => currentObjectPool?.removeObjectFromPool(go);

    /// <summary>Unbinds every free card view, so that no view of a finished game still points at its card.</summary>
    public static void sanitizePoolObjects()
    {
        var pool = currentObjectPool;
        if (pool == null)
        {
            return;
        }
        foreach (var element in pool.objectPool)
        {
            var view = element.GetComponent<CardUI>();
            if (view != null)
            {
                view.card = null;
            }
        }
    }
}
