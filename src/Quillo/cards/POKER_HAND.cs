namespace Quillo.cards;

/// <summary>The game's own list of hands; five-card and three-card kinds are separate.</summary>
public enum POKER_HAND
{
    PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS = 0,
    TRAIL_4_OF_A_KIND_5_CARDS = 1,
    THREE_PAIR_FULL_HOUSE_5_CARDS = 2,
    COLOR_FLUSH_5_CARDS = 3,
    NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS = 4,
    TWO_PAIRS_5_CARDS = 5,
    TRAIL_3_OF_A_KIND_3_CARDS = 6,
    PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS = 7,
    NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS = 8,
    COLOR_FLUSH_3_CARDS = 9,
    PAIR_3_CARDS = 10,
    NONE = 11,
}
