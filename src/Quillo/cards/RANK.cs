namespace Quillo.cards;

/// <summary>Ace first and descending; stored data and sort orders rely on these values.</summary>
public enum RANK
{
    RANK_A = 0,
    RANK_K = 1,
    RANK_Q = 2,
    RANK_J = 3,
    RANK_10 = 4,
    RANK_9 = 5,
    RANK_8 = 6,
    RANK_7 = 7,
    RANK_6 = 8,
    RANK_5 = 9,
    RANK_4 = 10,
    RANK_3 = 11,
    RANK_2 = 12,
}
