/*
 * Tells whether the game still takes hands or is settled.
 */
namespace Quillo.game;

public enum GAME_STATE
{
    GAME_IN_PROGESS = 0,
    GAME_OVER = 1,
}
