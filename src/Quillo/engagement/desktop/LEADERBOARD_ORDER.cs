namespace Quillo.engagement.desktop;

/// <summary>Which scores a local leaderboard ranks first.</summary>
public enum LEADERBOARD_ORDER
{
    HIGHEST_FIRST = 0,

    /// <summary>Closest to zero: the lowest score that is not negative; a negative score is no result there.</summary>
    LOWEST_NON_NEGATIVE_FIRST = 1,
}
