using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>Placeholder for the pool of card holders: only the operation the game controller calls.</summary>
public class DeckIndividualCardHolderObjectPool : Component
{
    public static void sanitizePoolObjects()
    {
    }
}
