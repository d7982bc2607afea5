/*
 * Keeps one mode's running totals, records and counts in public fields, loaded from and written
 * back to a key-value store. retrieveStatistics builds a record and fills it key by key;
 * mergeAndSaveCurrentGameStatistics then folds one finished game into the fields, stores them and
 * saves. Loading and saving must agree on the keys, so both go through getKey and the same suffix
 * helpers. The fields are the working copy: a merge adds to them without reading the store again,
 * so a record has to be loaded before its first merge, or the stored totals are replaced by ones
 * begun at zero.
 */
using Quillo.cards;
using Quillo.Engine.Storage;
using Quillo.game;

namespace Quillo.stats;

/// <summary>
/// The lifetime statistics of one mode, stored through the encrypting layer under keys built by
/// <see cref="getKey"/>. Times are doubles in memory and 32-bit floats in the store.
/// </summary>
public class GameModeStatistics
{
    /// <summary>
    /// Part of each store key and the test a game must pass to be merged, so changing it on a
    /// loaded record would send this mode's figures to another mode's keys.
    /// </summary>
    public GAME_MODE gameMode;
    public int totalTimesGamePlayed;
    public double totalTimeInSecondsPlayed;
    public double highestTimeInSecondsPlayed;
    /// <summary>
    /// 0 means that no timed game has been merged yet, not a game of no length.
    /// </summary>
    public double lowestTimeInSecondsPlayed;
    public int totalNumberOfHandsMade;
    public int highestNumberOfHandsMadeInSingleGame;
    /// <summary>
    /// 0 means that no game with a hand has been merged yet.
    /// </summary>
    public int lowestNumberOfHandsMadeInSingleGame;
    public int totalScore;
    /// <summary>
    /// Starts at the far end of the range so that the first merged score replaces it; until then a
    /// reader gets int.MinValue and must treat it as no score.
    /// </summary>
    public int highestScoreInSingleGame = int.MinValue;
    /// <summary>
    /// The mirror of the highest score. In closest to zero it stays at int.MaxValue, and
    /// bestScoreInSingleGame returns that, until a game ends at zero or above.
    /// </summary>
    public int lowestScoreInSingleGame = int.MaxValue;
    public int totalCardsLeftUndealt;
    public int highestUndealtCardsInSingleGame;
    public int lowestUndealtCardsInSingleGame;
    public int totalUndealtCardsPenalty;
    public int highestUndealtCardsPenaltyInSingleGame;
    public int lowestUndealtCardsPenaltyInSingleGame;
    public int totalAdditionalPenalty;
    public int highestAdditionalPenaltyInSingleGame;
    public int lowestAdditionalPenaltyInSingleGame;
    public int allCardsUsedUpTotalNumGamesCount;
    public int totalRoyalFlushHandTypeCount;
    /// <summary>
    /// Empty after the constructor and filled for each hand kind by retrieveStatistics, which is
    /// why the merge reads it with GetValueOrDefault.
    /// </summary>
    public Dictionary<POKER_HAND, int> totalHandsMadePerHandType = [];
    /// <summary>
    /// Wider in memory than in the store: a sum beyond int.MaxValue goes on growing here, but comes
    /// back as int.MaxValue after the next load.
    /// </summary>
    public Dictionary<POKER_HAND, long> totalScorePerHandType = [];
    public Dictionary<GAME_OVER_REASON, int> gameOverReasonCount = [];
    public int countOfPureGameFinishes;

    public GameModeStatistics(GAME_MODE gameMode)
    {
        this.gameMode = gameMode;
    }

    /// <summary>The lowest final score in closest to zero (never a negative one), the highest in the other modes.</summary>
    public int bestScoreInSingleGame => gameMode == GAME_MODE.CLOSEST_TO_ZERO ? lowestScoreInSingleGame : highestScoreInSingleGame;

    /// <summary>The prefix, "_", the mode's name, "_", the suffix: "_ONE_DECK_TOTAL_SCORE" with the empty prefix.</summary>
    public static string getKey(GAME_MODE gameMode, string suffix, string prefix = "") =>
        prefix + "_" + EnumHelper.getEnumNameAsString(gameMode) + "_" + suffix;

    /// <summary>A record read from the store; every absent key takes its default, and every hand kind and game over reason has an entry.</summary>
    public static GameModeStatistics retrieveStatistics(GAME_MODE gameMode, IPreferences encryptedPreferences)
    {
        // The mode has to be set first, because storedInt and storedTime build their keys from
        // this instance's gameMode.
        var statistics = new GameModeStatistics(gameMode);
        var store = encryptedPreferences;
        statistics.totalTimesGamePlayed = statistics.storedInt(store, StatisticsSaveKeys.TOTAL_GAMES_PLAYED_FOR_GAME_MODE, 0);
        statistics.totalTimeInSecondsPlayed = statistics.storedTime(store, StatisticsSaveKeys.TOTAL_TIME_PLAYED);
        statistics.highestTimeInSecondsPlayed = statistics.storedTime(store, StatisticsSaveKeys.HIGHEST_TIME_PLAYED_IN_GAME);
        statistics.lowestTimeInSecondsPlayed = statistics.storedTime(store, StatisticsSaveKeys.LOWEST_TIME_PLAYED_IN_GAME);
        statistics.totalNumberOfHandsMade = statistics.storedInt(store, StatisticsSaveKeys.TOTAL_HANDS_MADE, 0);
        statistics.highestNumberOfHandsMadeInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.HIGHEST_NUM_HANDS_MADE_IN_SINGLE_GAME, 0);
        statistics.lowestNumberOfHandsMadeInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.LOWEST_NUM_HANDS_MADE_IN_SINGLE_GAME, 0);
        statistics.totalScore = statistics.storedInt(store, StatisticsSaveKeys.TOTAL_SCORE, 0);
        // These two defaults repeat the field initializers. With 0 instead, a first score of -20
        // would never become the highest, nor a first score of 35 the lowest.
        statistics.highestScoreInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.HIGHEST_SCORE, int.MinValue);
        statistics.lowestScoreInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.LOWEST_SCORE, int.MaxValue);
        statistics.totalCardsLeftUndealt = statistics.storedInt(store, StatisticsSaveKeys.TOTAL_UNDEALT_CARDS_LEFT, 0);
        statistics.highestUndealtCardsInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.HIGHEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME, 0);
        statistics.lowestUndealtCardsInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.LOWEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME, 0);
        statistics.totalUndealtCardsPenalty = statistics.storedInt(store, StatisticsSaveKeys.TOTAL_UNDEALT_CARDS_LEFT_PENALTY, 0);
        statistics.highestUndealtCardsPenaltyInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.HIGHEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME, 0);
        statistics.lowestUndealtCardsPenaltyInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.LOWEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME, 0);
        statistics.totalAdditionalPenalty = statistics.storedInt(store, StatisticsSaveKeys.TOTAL_ADDITIONAL_PENALTY, 0);
        statistics.highestAdditionalPenaltyInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.HIGHEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME, 0);
        statistics.lowestAdditionalPenaltyInSingleGame = statistics.storedInt(store, StatisticsSaveKeys.LOWEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME, 0);
        statistics.allCardsUsedUpTotalNumGamesCount = statistics.storedInt(store, StatisticsSaveKeys.ALL_CARDS_USED_UP_GAMES_COUNT, 0);
        statistics.totalRoyalFlushHandTypeCount = statistics.storedInt(store, StatisticsSaveKeys.TOTAL_ROYAL_FLUSH_HAND_COUNT, 0);
        // Going through the enumeration rather than the stored keys gives a kind that was never
        // saved an entry of 0.
        foreach (var pokerHand in EnumHelper.getAllEnumValues<POKER_HAND>())
        {
            statistics.totalHandsMadePerHandType[pokerHand] = statistics.storedInt(store, handsMadeSuffix(pokerHand), 0);
            statistics.totalScorePerHandType[pokerHand] = statistics.storedInt(store, handScoreSuffix(pokerHand), 0);
        }
        foreach (var reason in EnumHelper.getAllEnumValues<GAME_OVER_REASON>())
        {
            statistics.gameOverReasonCount[reason] = statistics.storedInt(store, reasonSuffix(reason), 0);
        }
        statistics.countOfPureGameFinishes = statistics.storedInt(store, StatisticsSaveKeys.PURE_FINISH_GAMES_COUNT, 0);
        return statistics;
    }

    /// <summary>
    /// Adds a finished game of this mode and writes what changed, all in one write of the store; a game of
    /// another mode changes nothing. Totals stop at the 32-bit limits instead of wrapping round.
    /// </summary>
    public void mergeAndSaveCurrentGameStatistics(CurrentGameStatistics? currentGameStats, IPreferences encryptedPreferences)
    {
        // Returns before the batch is opened, so a rejected game causes no write at all.
        if (currentGameStats == null || currentGameStats.gameMode != gameMode)
        {
            return;
        }
        var g = currentGameStats;
        var store = encryptedPreferences;
        // Disposed when the method ends, which is after the Save call on the last line.
        using var batch = store.Batch();

        totalTimesGamePlayed = add(totalTimesGamePlayed, 1);
        storeInt(store, StatisticsSaveKeys.TOTAL_GAMES_PLAYED_FOR_GAME_MODE, totalTimesGamePlayed);

        var t = g.totalSecondsInCurrentGame;
        // A game without a positive time still counts as played but leaves the time figures alone;
        // a 0 let in here would also be taken for the "none yet" mark of the lowest time.
        if (t > 0)
        {
            totalTimeInSecondsPlayed += t;
            highestTimeInSecondsPlayed = Math.Max(highestTimeInSecondsPlayed, t);
            // The test for 0 lets the first timed game in: from 0, games of 90, 120 and 60 seconds
            // give 90, 90 and 60.
            lowestTimeInSecondsPlayed = t < lowestTimeInSecondsPlayed || lowestTimeInSecondsPlayed == 0 ? t : lowestTimeInSecondsPlayed;
            storeTime(store, StatisticsSaveKeys.TOTAL_TIME_PLAYED, totalTimeInSecondsPlayed);
            storeTime(store, StatisticsSaveKeys.HIGHEST_TIME_PLAYED_IN_GAME, highestTimeInSecondsPlayed);
            storeTime(store, StatisticsSaveKeys.LOWEST_TIME_PLAYED_IN_GAME, lowestTimeInSecondsPlayed);
        }

        var n = g.totalPokerHandCount;
        // Same pattern as the times: a game without hands is left out, so the lowest is the fewest
        // hands among games that made at least one.
        if (n > 0)
        {
            totalNumberOfHandsMade = add(totalNumberOfHandsMade, n);
            highestNumberOfHandsMadeInSingleGame = Math.Max(highestNumberOfHandsMadeInSingleGame, n);
            lowestNumberOfHandsMadeInSingleGame = n < lowestNumberOfHandsMadeInSingleGame || lowestNumberOfHandsMadeInSingleGame == 0 ? n : lowestNumberOfHandsMadeInSingleGame;
            storeInt(store, StatisticsSaveKeys.TOTAL_HANDS_MADE, totalNumberOfHandsMade);
            storeInt(store, StatisticsSaveKeys.HIGHEST_NUM_HANDS_MADE_IN_SINGLE_GAME, highestNumberOfHandsMadeInSingleGame);
            storeInt(store, StatisticsSaveKeys.LOWEST_NUM_HANDS_MADE_IN_SINGLE_GAME, lowestNumberOfHandsMadeInSingleGame);
        }

        // Scores may be negative, so there is no guard here: a score of -5 lowers the total, and
        // in closest to zero it can still be the highest while the lowest ignores it. After -5 and
        // then 12 in that mode, the total is 7, the highest 12 and the lowest 12.
        var s = g.currentGameScore;
        totalScore = add(totalScore, s);
        highestScoreInSingleGame = Math.Max(highestScoreInSingleGame, s);
        // In closest to zero the best score is the lowest one that is not negative.
        if (s < lowestScoreInSingleGame && (gameMode != GAME_MODE.CLOSEST_TO_ZERO || s >= 0))
        {
            lowestScoreInSingleGame = s;
        }
        // Written even when a record did not move. A lowest score still at int.MaxValue is stored
        // as such and reads back the same as an absent key.
        storeInt(store, StatisticsSaveKeys.TOTAL_SCORE, totalScore);
        storeInt(store, StatisticsSaveKeys.HIGHEST_SCORE, highestScoreInSingleGame);
        storeInt(store, StatisticsSaveKeys.LOWEST_SCORE, lowestScoreInSingleGame);

        var u = g.numUndealtCardsLeft;
        // A negative count is kept out of all three figures, while 0 is a real result and is
        // merged.
        if (u >= 0)
        {
            mergeAndStore(store, u, ref totalCardsLeftUndealt, ref highestUndealtCardsInSingleGame, ref lowestUndealtCardsInSingleGame,
                StatisticsSaveKeys.TOTAL_UNDEALT_CARDS_LEFT, StatisticsSaveKeys.HIGHEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME,
                StatisticsSaveKeys.LOWEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME);
        }

        mergeAndStore(store, g.finalUndealtCardsPenaltyScore,
            ref totalUndealtCardsPenalty, ref highestUndealtCardsPenaltyInSingleGame, ref lowestUndealtCardsPenaltyInSingleGame,
            StatisticsSaveKeys.TOTAL_UNDEALT_CARDS_LEFT_PENALTY, StatisticsSaveKeys.HIGHEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME,
            StatisticsSaveKeys.LOWEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME);

        mergeAndStore(store, g.additionalReasonPenaltyScore,
            ref totalAdditionalPenalty, ref highestAdditionalPenaltyInSingleGame, ref lowestAdditionalPenaltyInSingleGame,
            StatisticsSaveKeys.TOTAL_ADDITIONAL_PENALTY, StatisticsSaveKeys.HIGHEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME,
            StatisticsSaveKeys.LOWEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME);

        totalRoyalFlushHandTypeCount = add(totalRoyalFlushHandTypeCount, g.royalFlushCount);
        storeInt(store, StatisticsSaveKeys.TOTAL_ROYAL_FLUSH_HAND_COUNT, totalRoyalFlushHandTypeCount);

        if (g.allCardsUsedUp)
        {
            allCardsUsedUpTotalNumGamesCount = add(allCardsUsedUpTotalNumGamesCount, 1);
            storeInt(store, StatisticsSaveKeys.ALL_CARDS_USED_UP_GAMES_COUNT, allCardsUsedUpTotalNumGamesCount);
        }

        if (g.isGamePureFinish)
        {
            countOfPureGameFinishes = add(countOfPureGameFinishes, 1);
            storeInt(store, StatisticsSaveKeys.PURE_FINISH_GAMES_COUNT, countOfPureGameFinishes);
        }

        // Only the kinds this game touched are written; a kind missing from the game's maps reads
        // as 0 and is skipped.
        foreach (var pokerHand in EnumHelper.getAllEnumValues<POKER_HAND>())
        {
            var count = g.pokerHandCounts.GetValueOrDefault(pokerHand);
            if (count > 0)
            {
                totalHandsMadePerHandType[pokerHand] = add(totalHandsMadePerHandType.GetValueOrDefault(pokerHand), count);
                storeInt(store, handsMadeSuffix(pokerHand), totalHandsMadePerHandType[pokerHand]);
            }
            // Kinds that lower the score (two pairs) never lower their total.
            var scoreSum = g.pokerHandScores.GetValueOrDefault(pokerHand);
            // The guard also meets the condition of the long version of add, which checks the
            // upper limit only and needs an amount that is not negative.
            if (scoreSum > 0)
            {
                totalScorePerHandType[pokerHand] = add(totalScorePerHandType.GetValueOrDefault(pokerHand), scoreSum);
                storeInt(store, handScoreSuffix(pokerHand), totalScorePerHandType[pokerHand]);
            }
        }

        // Each merged game adds one to exactly one reason, in step with totalTimesGamePlayed.
        gameOverReasonCount[g.gameOverReason] = add(gameOverReasonCount.GetValueOrDefault(g.gameOverReason), 1);
        storeInt(store, reasonSuffix(g.gameOverReason), gameOverReasonCount[g.gameOverReason]);

        // Has to follow the last store call, so that the saved state holds the whole game.
        store.Save();
    }

    /// <summary>Adds one game's value to a total, a highest and a lowest, and stores all three.</summary>
    private void mergeAndStore(IPreferences store, int value, ref int total, ref int highest, ref int lowest,
        string totalSuffix, string highestSuffix, string lowestSuffix)
    {
        // The ref parameters update the caller's fields directly, so the values stored below are
        // the ones now in memory.
        total = add(total, value);
        highest = Math.Max(highest, value);
        lowest = Math.Min(lowest, value);
        storeInt(store, totalSuffix, total);
        storeInt(store, highestSuffix, highest);
        storeInt(store, lowestSuffix, lowest);
    }

    /// <summary>
    /// With getKey this gives "_", the mode, "_", the hand kind, "_" and the constant. The
    /// enumeration names are therefore part of the saved format: renaming a member makes its old
    /// count unreachable, and it loads as 0.
    /// </summary>
    private static string handsMadeSuffix(POKER_HAND pokerHand) =>
        EnumHelper.getEnumNameAsString(pokerHand) + "_" + StatisticsSaveKeys.TOTAL_HANDS_MADE_PER_HAND_TYPE;

    private static string handScoreSuffix(POKER_HAND pokerHand) =>
        EnumHelper.getEnumNameAsString(pokerHand) + "_" + StatisticsSaveKeys.TOTAL_SCORE_MADE_PER_HAND_TYPE;

    private static string reasonSuffix(GAME_OVER_REASON reason) =>
        EnumHelper.getEnumNameAsString(reason) + "_" + StatisticsSaveKeys.GAME_OVER_REASON_COUNT;

    /// <summary>
    /// The sum is made in 64 bits and then clamped: 2147483600 + 100 gives 2147483700, which
    /// becomes 2147483647. Negative amounts stop at int.MinValue in the same way.
    /// </summary>
    private static int add(int total, long amount) => (int)Math.Clamp(total + amount, int.MinValue, int.MaxValue);

    /// <summary>
    /// No wider type is at hand here, so the limit is tested before adding: with a total 5 below
    /// long.MaxValue and an amount of 10, the total exceeds long.MaxValue - 10 and the limit is
    /// returned.
    /// </summary>
    private static long add(long total, long amount) => total > long.MaxValue - amount ? long.MaxValue : total + amount;

    private int storedInt(IPreferences store, string suffix, int defaultValue) => store.GetInt(getKey(gameMode, suffix), defaultValue);

    /// <summary>
    /// The default of 0 agrees with the "none yet" meaning of the lowest time.
    /// </summary>
    private double storedTime(IPreferences store, string suffix) => store.GetFloat(getKey(gameMode, suffix), 0f);

    private void storeInt(IPreferences store, string suffix, int value) => store.SetInt(getKey(gameMode, suffix), value);

    /// <summary>The store keeps 32-bit integers; a longer total is stored at the limit.</summary>
    private void storeInt(IPreferences store, string suffix, long value) => storeInt(store, suffix, (int)Math.Clamp(value, int.MinValue, int.MaxValue));

    /// <summary>
    /// A float holds whole seconds exactly only up to 16777216, about 194 days; a longer total is
    /// rounded when stored, and the next launch continues from the rounded value.
    /// </summary>
    private void storeTime(IPreferences store, string suffix, double seconds) => store.SetFloat(getKey(gameMode, suffix), (float)seconds);
}
