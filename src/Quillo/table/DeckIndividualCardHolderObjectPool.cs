/*
 * Gives rows their card holders through static methods that forward to the one live pool. A holder
 * is taken with the retrieve method, bound and built by its row, and put back when the row is
 * cleared. With no live pool, retrieving gives null and putting back does nothing.
 */
using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>The pool of card holders: elements carrying a <see cref="DeckIndividualCardHolderUI"/>.</summary>
public class DeckIndividualCardHolderObjectPool : BaseObjectPool
{
    public static DeckIndividualCardHolderObjectPool? currentObjectPool;

    protected override void OnCreate() => currentObjectPool = this;

    protected override void OnDestroy()
    {
        if (currentObjectPool == this)
        {
            currentObjectPool = null;
        }
    }

    public static SceneObject? retrieveDeckIndividualCardHolderObjectFromPool(SceneObject? parent, bool forceCreateNew = false) =>
        currentObjectPool?.retrieveUnder(parent, forceCreateNew);

    public static void putDeckIndividualCardHolderObjectBackInPool(SceneObject? go, bool deactivateInPool = true)
    {
        // Elements without a holder component are ignored, so the list cannot hand out something a
        // row is unable to use.
        if (go?.GetComponent<DeckIndividualCardHolderUI>() != null)
        {
            currentObjectPool?.putObjectBackInPool(go, deactivateInPool);
        }
    }

    public static void putAllDeckIndividualCardHolderChildObjectsBackIntoPool(SceneObject? go) =>
        currentObjectPool?.putAllChildrenBack<DeckIndividualCardHolderUI>(go);

    /// <summary>Clears what every free holder shows.</summary>
    public static void sanitizePoolObjects()
    {
        var pool = currentObjectPool;
        if (pool == null)
        {
            return;
        }
        // Putting a holder back does not unbind it, so free holders keep references to old cards
        // or decks until this runs or they are bound again. Card views left under them are not
        // touched.
        foreach (var element in pool.objectPool)
        {
            var holder = element.GetComponent<DeckIndividualCardHolderUI>();
            if (holder != null)
            {
                holder.card = null;
                holder.deck = null;
            }
        }
    }
}
