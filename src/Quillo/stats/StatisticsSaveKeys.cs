/*
 * Names the stored values for play statistics as compile-time strings. Six quantities (time,
 * hands, score, undealt cards, undealt-card penalty, additional penalty) come as a total with a
 * highest and a lowest; the rest are plain counts or totals, two of them split by hand type. No
 * average has a key here. Code elsewhere combines these suffixes with whatever else makes up a
 * full key.
 */
namespace Quillo.stats;

/// <summary>
/// The suffixes of the stored statistics' keys; each value equals its name. They are stored data: never
/// rename one.
/// </summary>
public static class StatisticsSaveKeys
{
    public const string TOTAL_GAMES_PLAYED_FOR_GAME_MODE = "TOTAL_GAMES_PLAYED_FOR_GAME_MODE";
    public const string TOTAL_TIME_PLAYED = "TOTAL_TIME_PLAYED";
    /// <summary>
    /// The wording differs between families: time uses IN_GAME, hands add NUM and IN_SINGLE_GAME,
    /// and score has no ending. Refer to the constants, since a key assembled by pattern from
    /// another family would not match.
    /// </summary>
    public const string HIGHEST_TIME_PLAYED_IN_GAME = "HIGHEST_TIME_PLAYED_IN_GAME";
    public const string LOWEST_TIME_PLAYED_IN_GAME = "LOWEST_TIME_PLAYED_IN_GAME";
    public const string TOTAL_HANDS_MADE = "TOTAL_HANDS_MADE";
    public const string HIGHEST_NUM_HANDS_MADE_IN_SINGLE_GAME = "HIGHEST_NUM_HANDS_MADE_IN_SINGLE_GAME";
    public const string LOWEST_NUM_HANDS_MADE_IN_SINGLE_GAME = "LOWEST_NUM_HANDS_MADE_IN_SINGLE_GAME";
    public const string TOTAL_SCORE = "TOTAL_SCORE";
    public const string HIGHEST_SCORE = "HIGHEST_SCORE";
    public const string LOWEST_SCORE = "LOWEST_SCORE";
    /// <summary>
    /// This text is also the beginning of TOTAL_UNDEALT_CARDS_LEFT_PENALTY, so keys must be
    /// compared whole and not by their beginning.
    /// </summary>
    public const string TOTAL_UNDEALT_CARDS_LEFT = "TOTAL_UNDEALT_CARDS_LEFT";
    public const string HIGHEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME = "HIGHEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME";
    public const string LOWEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME = "LOWEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME";
    public const string TOTAL_UNDEALT_CARDS_LEFT_PENALTY = "TOTAL_UNDEALT_CARDS_LEFT_PENALTY";
    public const string HIGHEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME = "HIGHEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME";
    public const string LOWEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME = "LOWEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME";
    public const string TOTAL_ADDITIONAL_PENALTY = "TOTAL_ADDITIONAL_PENALTY";
    public const string HIGHEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME = "HIGHEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME";
    public const string LOWEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME = "LOWEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME";
    public const string ALL_CARDS_USED_UP_GAMES_COUNT = "ALL_CARDS_USED_UP_GAMES_COUNT";
    public const string TOTAL_ROYAL_FLUSH_HAND_COUNT = "TOTAL_ROYAL_FLUSH_HAND_COUNT";
    /// <summary>
    /// Begins with the whole of TOTAL_HANDS_MADE, as the next key begins with TOTAL_SCORE.
    /// </summary>
    public const string TOTAL_HANDS_MADE_PER_HAND_TYPE = "TOTAL_HANDS_MADE_PER_HAND_TYPE";
    public const string TOTAL_SCORE_MADE_PER_HAND_TYPE = "TOTAL_SCORE_MADE_PER_HAND_TYPE";
    public const string GAME_OVER_REASON_COUNT = "GAME_OVER_REASON_COUNT";
    public const string PURE_FINISH_GAMES_COUNT = "PURE_FINISH_GAMES_COUNT";

    /// <summary>Kept without a mode: the launches of the program so far.</summary>
    public const string TOTAL_NUM_SESSIONS = "TOTAL_NUM_SESSIONS";
}
