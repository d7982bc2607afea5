namespace Quillo.game;

/// <summary>The names are stored in statistics and tutorial keys; never rename them.</summary>
public enum GAME_MODE
{
    ONE_DECK = 0,
    ONE_ADVANCED = 1,
    ONE_PLUS_ONE_DECK = 2,
    CLOSEST_TO_ZERO = 3,
}
