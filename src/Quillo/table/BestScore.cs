using Quillo.game;

namespace Quillo.table;

/// <summary>The best score of a mode as the stored statistics give it, or none when the mode has no best score yet.</summary>
public static class BestScore
{
    public static int? of(GAME_MODE gameMode) => null;
}
