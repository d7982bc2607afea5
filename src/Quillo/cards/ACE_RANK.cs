namespace Quillo.cards;

/// <summary>Whether an ace counts below the 2 or above the king in a sequence.</summary>
public enum ACE_RANK
{
    RANK_LOWEST = 0,
    RANK_HIGHEST = 1,
}
