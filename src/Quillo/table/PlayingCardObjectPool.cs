using Quillo.Engine.Scene;

namespace Quillo.table;

/// <summary>Placeholder for the pool of card views: only the operation the game controller calls.</summary>
public class PlayingCardObjectPool : Component
{
    public static void sanitizePoolObjects()
    {
    }
}
