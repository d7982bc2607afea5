using Quillo.Engine.Scene;

namespace Quillo.stats;

/// <summary>Placeholder for the session statistics: only the operation the game controller calls.</summary>
public class SessionStatistics : Component
{
    public static void markNewGameStarted()
    {
    }
}
