namespace Quillo.game;

/// <summary>The names are stored in statistics and analytics; never rename them.</summary>
public enum GAME_OVER_REASON
{
    GAME_NOT_OVER = 0,
    PLAYER_DECK_OUT_OF_CARDS = 1,
    PLAYER_DECK_OVERDRAW_OF_CARDS = 2,
    NO_HAND_POSSIBLE = 3,
    NO_CARDS_REMAINING = 4,
}
