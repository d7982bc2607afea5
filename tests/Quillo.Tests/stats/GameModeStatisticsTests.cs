/*
 * Checks how finished games are merged into the stored statistics of a game mode: the key names,
 * the starting values, the rules for highs and lows, and what is written. One helper builds a game
 * and another retrieves the statistics from a store, merges the games in order and returns the
 * object in memory. Tests of stored values retrieve the statistics again from the same store,
 * while tests of what was written use RecordingPreferences and its list of keys. The last test
 * goes through an encrypted file and a second store on the same directory.
 */
using Quillo.cards;
using Quillo.Engine.Storage;
using Quillo.game;
using Quillo.stats;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.stats;

public sealed class GameModeStatisticsTests
{
    /// <summary>
    /// Builds a finished game with two PAIR_3_CARDS hands worth 60 points together. The score is
    /// passed separately and is not derived from the hands, so a test can vary one without the
    /// other.
    /// </summary>
    private static CurrentGameStatistics game(GAME_MODE mode, int score, double seconds = 90, GAME_OVER_REASON reason = GAME_OVER_REASON.NO_HAND_POSSIBLE,
        int undealt = 10, int undealtPenalty = -100, int additionalPenalty = 0)
    {
        var g = new CurrentGameStatistics(mode)
        {
            currentGameScore = score,
            totalSecondsInCurrentGame = seconds,
            gameOverReason = reason,
            numUndealtCardsLeft = undealt,
            finalUndealtCardsPenaltyScore = undealtPenalty,
            additionalReasonPenaltyScore = additionalPenalty,
        };
        g.pokerHandCounts[POKER_HAND.PAIR_3_CARDS] = 2;
        g.pokerHandScores[POKER_HAND.PAIR_3_CARDS] = 60;
        return g;
    }

    /// <summary>
    /// The same object takes all the games, and each merge saves, so a later game is compared with
    /// the highs and lows left by those before it.
    /// </summary>
    private static GameModeStatistics merged(IPreferences store, GAME_MODE mode, params CurrentGameStatistics[] games)
    {
        var statistics = GameModeStatistics.retrieveStatistics(mode, store);
        foreach (var g in games)
        {
            statistics.mergeAndSaveCurrentGameStatistics(g, store);
        }
        return statistics;
    }

    /// <summary>
    /// The underscore after the prefix stays even when the prefix is empty, which is why keys
    /// normally begin with one: "" with ONE_DECK and TOTAL_SCORE gives "_ONE_DECK_TOTAL_SCORE".
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, "TOTAL_SCORE", "", "_ONE_DECK_TOTAL_SCORE")]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, "PAIR_3_CARDS_TOTAL_HANDS_MADE_PER_HAND_TYPE", "", "_CLOSEST_TO_ZERO_PAIR_3_CARDS_TOTAL_HANDS_MADE_PER_HAND_TYPE")]
    [InlineData(GAME_MODE.ONE_ADVANCED, "NO_HAND_POSSIBLE_GAME_OVER_REASON_COUNT", "", "_ONE_ADVANCED_NO_HAND_POSSIBLE_GAME_OVER_REASON_COUNT")]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, "LOWEST_SCORE", "P", "P_ONE_PLUS_ONE_DECK_LOWEST_SCORE")]
    public void a_key_is_the_prefix_the_mode_and_the_suffix_joined_by_underscores(GAME_MODE mode, string suffix, string prefix, string key)
    {
        Assert.Equal(key, GameModeStatistics.getKey(mode, suffix, prefix));
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK)]
    [InlineData(GAME_MODE.ONE_ADVANCED)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO)]
    public void a_fresh_install_reads_zeros_and_the_two_score_defaults(GAME_MODE mode)
    {
        var statistics = GameModeStatistics.retrieveStatistics(mode, new MemoryPreferences());

        Assert.Equal(0, statistics.totalTimesGamePlayed);
        Assert.Equal(0, statistics.totalTimeInSecondsPlayed);
        Assert.Equal(0, statistics.totalScore);
        Assert.Equal(0, statistics.lowestUndealtCardsInSingleGame);
        // The highest score starts at the smallest int and the lowest at the largest, so a real
        // first score replaces them, even a negative highest.
        Assert.Equal(int.MinValue, statistics.highestScoreInSingleGame);
        Assert.Equal(int.MaxValue, statistics.lowestScoreInSingleGame);
        // Which of the two extremes is the best depends on the mode: CLOSEST_TO_ZERO takes its
        // lowest score and the other modes their highest.
        Assert.Contains(statistics.bestScoreInSingleGame, new[] { int.MinValue, int.MaxValue });
        // The dictionaries hold an entry for each enum value from the start, in enum order, so a
        // reader needs no check for a missing key.
        Assert.Equal(Enum.GetValues<POKER_HAND>(), statistics.totalHandsMadePerHandType.Keys);
        Assert.Equal(Enum.GetValues<POKER_HAND>(), statistics.totalScorePerHandType.Keys);
        Assert.Equal(Enum.GetValues<GAME_OVER_REASON>(), statistics.gameOverReasonCount.Keys);
        Assert.All(statistics.totalHandsMadePerHandType.Values, count => Assert.Equal(0, count));
    }

    [Fact]
    public void a_game_writes_exactly_these_keys_in_this_order_and_saves_once_in_one_batch()
    {
        var store = new RecordingPreferences();
        var g = game(GAME_MODE.ONE_DECK, 420, undealt: 0, reason: GAME_OVER_REASON.NO_HAND_POSSIBLE);
        g.allCardsUsedUp = true;
        g.pokerHandCounts[POKER_HAND.TWO_PAIRS_5_CARDS] = 1;
        g.pokerHandScores[POKER_HAND.TWO_PAIRS_5_CARDS] = -40;

        merged(store, GAME_MODE.ONE_DECK, g);

        // The comparison covers order as well as names, so moving a write inside the merge fails
        // here. TWO_PAIRS_5_CARDS has a count key but no score key, because its -40 is not added
        // to a total. The additional penalty keys appear although that penalty is 0.
        string[] expected =
        [
            "_ONE_DECK_TOTAL_GAMES_PLAYED_FOR_GAME_MODE",
            "_ONE_DECK_TOTAL_TIME_PLAYED", "_ONE_DECK_HIGHEST_TIME_PLAYED_IN_GAME", "_ONE_DECK_LOWEST_TIME_PLAYED_IN_GAME",
            "_ONE_DECK_TOTAL_HANDS_MADE", "_ONE_DECK_HIGHEST_NUM_HANDS_MADE_IN_SINGLE_GAME", "_ONE_DECK_LOWEST_NUM_HANDS_MADE_IN_SINGLE_GAME",
            "_ONE_DECK_TOTAL_SCORE", "_ONE_DECK_HIGHEST_SCORE", "_ONE_DECK_LOWEST_SCORE",
            "_ONE_DECK_TOTAL_UNDEALT_CARDS_LEFT", "_ONE_DECK_HIGHEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME", "_ONE_DECK_LOWEST_UNDEALT_CARDS_LEFT_IN_SINGLE_GAME",
            "_ONE_DECK_TOTAL_UNDEALT_CARDS_LEFT_PENALTY", "_ONE_DECK_HIGHEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME",
            "_ONE_DECK_LOWEST_UNDEALT_CARDS_LEFT_PENALTY_IN_SINGLE_GAME",
            "_ONE_DECK_TOTAL_ADDITIONAL_PENALTY", "_ONE_DECK_HIGHEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME", "_ONE_DECK_LOWEST_ADDITIONAL_PENALTY_IN_SINGLE_GAME",
            "_ONE_DECK_TOTAL_ROYAL_FLUSH_HAND_COUNT",
            "_ONE_DECK_ALL_CARDS_USED_UP_GAMES_COUNT",
            "_ONE_DECK_PURE_FINISH_GAMES_COUNT",
            "_ONE_DECK_TWO_PAIRS_5_CARDS_TOTAL_HANDS_MADE_PER_HAND_TYPE",
            "_ONE_DECK_PAIR_3_CARDS_TOTAL_HANDS_MADE_PER_HAND_TYPE", "_ONE_DECK_PAIR_3_CARDS_TOTAL_SCORE_MADE_PER_HAND_TYPE",
            "_ONE_DECK_NO_HAND_POSSIBLE_GAME_OVER_REASON_COUNT",
        ];
        Assert.Equal(expected, store.writtenKeys);
        Assert.Equal(1, store.batchesOpened);
        Assert.Equal(1, store.saves);
        // The 90 seconds are held as a double in the game and stored as a float.
        Assert.Equal(90f, store.GetFloat("_ONE_DECK_TOTAL_TIME_PLAYED"));
    }

    /// <summary>
    /// A first score of -200 in CLOSEST_TO_ZERO becomes the highest, being above int.MinValue, but
    /// is refused as the lowest, which stays at int.MaxValue. Zero is accepted, so the limit lies
    /// just below it. In ONE_DECK a negative score such as -380 sets both.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, -380, -380, -380)]
    [InlineData(GAME_MODE.ONE_DECK, 1200, 1200, 1200)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, -200, -200, int.MaxValue)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 0, 0, 0)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 1500, 1500, 1500)]
    public void the_first_game_sets_the_highest_and_the_lowest_score_except_a_negative_one_in_closest_to_zero(
        GAME_MODE mode, int score, int highest, int lowest)
    {
        var store = new MemoryPreferences();
        merged(store, mode, game(mode, score));

        var statistics = GameModeStatistics.retrieveStatistics(mode, store);
        Assert.Equal(score, statistics.totalScore);
        Assert.Equal(highest, statistics.highestScoreInSingleGame);
        Assert.Equal(lowest, statistics.lowestScoreInSingleGame);
        Assert.Equal(mode == GAME_MODE.CLOSEST_TO_ZERO ? lowest : highest, statistics.bestScoreInSingleGame);
    }

    [Fact]
    public void closest_to_zero_keeps_the_lowest_score_that_is_not_negative_as_its_best()
    {
        var statistics = merged(new MemoryPreferences(), GAME_MODE.CLOSEST_TO_ZERO,
            game(GAME_MODE.CLOSEST_TO_ZERO, 900), game(GAME_MODE.CLOSEST_TO_ZERO, -50), game(GAME_MODE.CLOSEST_TO_ZERO, 300),
            game(GAME_MODE.CLOSEST_TO_ZERO, 2400));

        // The lowest goes 900, stays at 900 for -50, drops to 300 and stays there for 2400. The
        // negative game still counts in the total: 900 - 50 + 300 + 2400 = 3550.
        Assert.Equal(300, statistics.bestScoreInSingleGame);
        Assert.Equal(2400, statistics.highestScoreInSingleGame);
        Assert.Equal(3550, statistics.totalScore);
    }

    [Fact]
    public void a_game_of_zero_seconds_changes_no_time_but_counts_as_played()
    {
        var store = new RecordingPreferences();
        var statistics = merged(store, GAME_MODE.ONE_DECK, game(GAME_MODE.ONE_DECK, 100, seconds: 0));

        Assert.Equal(1, statistics.totalTimesGamePlayed);
        Assert.Equal(0, statistics.totalTimeInSecondsPlayed);
        // Covers the total, the highest and the lowest time, whose keys all contain this text; the
        // key for games played does not.
        Assert.DoesNotContain(store.writtenKeys, key => key.Contains("TIME_PLAYED"));
    }

    [Fact]
    public void times_and_hands_take_their_lowest_from_the_first_game_then_only_lower_ones()
    {
        // The times are fractions that a float holds exactly, so the sum 30.5 + 12.25 + 20 = 62.75
        // can be compared without a tolerance after the round trip through the store.
        var first = game(GAME_MODE.ONE_ADVANCED, 10, seconds: 30.5);
        var second = game(GAME_MODE.ONE_ADVANCED, 10, seconds: 12.25);
        second.pokerHandCounts[POKER_HAND.PAIR_3_CARDS] = 1;
        var third = game(GAME_MODE.ONE_ADVANCED, 10, seconds: 20);
        third.pokerHandCounts[POKER_HAND.PAIR_3_CARDS] = 5;
        var store = new MemoryPreferences();

        merged(store, GAME_MODE.ONE_ADVANCED, first, second, third);

        var statistics = GameModeStatistics.retrieveStatistics(GAME_MODE.ONE_ADVANCED, store);
        Assert.Equal(62.75, statistics.totalTimeInSecondsPlayed);
        Assert.Equal(30.5, statistics.highestTimeInSecondsPlayed);
        // The stored default is 0, which no positive time could undercut, so the first game has to
        // set the lowest outright: 30.5, then 12.25, and 20 changes nothing. Hands follow the same
        // rule with 2, 1 and 5.
        Assert.Equal(12.25, statistics.lowestTimeInSecondsPlayed);
        Assert.Equal(8, statistics.totalNumberOfHandsMade);
        Assert.Equal(5, statistics.highestNumberOfHandsMadeInSingleGame);
        Assert.Equal(1, statistics.lowestNumberOfHandsMadeInSingleGame);
    }

    [Fact]
    public void a_game_over_before_any_hand_changes_no_hand_figure_but_counts_its_reason()
    {
        // Built directly, because the game helper would add two hands.
        var g = new CurrentGameStatistics(GAME_MODE.ONE_DECK) { gameOverReason = GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS, totalSecondsInCurrentGame = 1 };
        var store = new RecordingPreferences();

        var statistics = merged(store, GAME_MODE.ONE_DECK, g);

        Assert.Equal(0, statistics.totalNumberOfHandsMade);
        Assert.Equal(0, statistics.lowestNumberOfHandsMadeInSingleGame);
        Assert.All(statistics.totalHandsMadePerHandType.Values, count => Assert.Equal(0, count));
        // This text is part of the keys for the total, the highest, the lowest and the counts per
        // hand type, so one check covers them all.
        Assert.DoesNotContain(store.writtenKeys, key => key.Contains("HANDS_MADE"));
        Assert.Equal(1, statistics.gameOverReasonCount[GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS]);
    }

    [Fact]
    public void two_pairs_which_score_negative_never_lower_their_score_total_but_count()
    {
        var g = game(GAME_MODE.ONE_PLUS_ONE_DECK, -90);
        g.pokerHandCounts[POKER_HAND.TWO_PAIRS_5_CARDS] = 3;
        g.pokerHandScores[POKER_HAND.TWO_PAIRS_5_CARDS] = -150;
        var store = new MemoryPreferences();

        // The same game is merged twice: 3 + 3 hands are counted and the pairs reach 60 + 60 =
        // 120, while -150 is left out both times and the two pairs stay at 0.
        merged(store, GAME_MODE.ONE_PLUS_ONE_DECK, g, g);

        var statistics = GameModeStatistics.retrieveStatistics(GAME_MODE.ONE_PLUS_ONE_DECK, store);
        Assert.Equal(0, statistics.totalScorePerHandType[POKER_HAND.TWO_PAIRS_5_CARDS]);
        Assert.Equal(6, statistics.totalHandsMadePerHandType[POKER_HAND.TWO_PAIRS_5_CARDS]);
        Assert.Equal(120, statistics.totalScorePerHandType[POKER_HAND.PAIR_3_CARDS]);
    }

    /// <summary>
    /// Zero takes part in the comparison even for the first game. A penalty of -100 gives a highest
    /// of 0 and a lowest of -100, and a penalty of 500 gives 500 and 0. This differs from times and
    /// hands, where the first game sets the lowest.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, -100, -50, 0, -100, 0, -50)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 500, 200, 500, 0, 200, 0)]
    public void penalties_start_their_highs_and_lows_at_zero(GAME_MODE mode, int undealtPenalty, int additionalPenalty,
        int highestUndealt, int lowestUndealt, int highestAdditional, int lowestAdditional)
    {
        var statistics = merged(new MemoryPreferences(), mode,
            game(mode, 10, undealtPenalty: undealtPenalty, additionalPenalty: additionalPenalty));

        Assert.Equal(undealtPenalty, statistics.totalUndealtCardsPenalty);
        Assert.Equal(highestUndealt, statistics.highestUndealtCardsPenaltyInSingleGame);
        Assert.Equal(lowestUndealt, statistics.lowestUndealtCardsPenaltyInSingleGame);
        Assert.Equal(highestAdditional, statistics.highestAdditionalPenaltyInSingleGame);
        Assert.Equal(lowestAdditional, statistics.lowestAdditionalPenaltyInSingleGame);
    }

    [Fact]
    public void undealt_cards_below_zero_are_not_counted_and_the_lowest_stays_at_its_stored_zero()
    {
        var store = new RecordingPreferences();
        // The game with -1 is passed over and writes no undealt key; the one with 7 makes the
        // total and the highest 7. The lowest stays 0, because 7 is not below the stored zero.
        var statistics = merged(store, GAME_MODE.ONE_DECK, game(GAME_MODE.ONE_DECK, 10, undealt: -1), game(GAME_MODE.ONE_DECK, 10, undealt: 7));

        Assert.Equal(7, statistics.totalCardsLeftUndealt);
        Assert.Equal(7, statistics.highestUndealtCardsInSingleGame);
        Assert.Equal(0, statistics.lowestUndealtCardsInSingleGame);
        Assert.Equal(1, store.writtenKeys.Count(key => key == "_ONE_DECK_TOTAL_UNDEALT_CARDS_LEFT"));
    }

    [Fact]
    public void a_game_of_another_mode_changes_nothing()
    {
        var store = new RecordingPreferences();

        // The merge compares the mode of the game with its own and leaves both memory and store
        // untouched when they differ.
        var statistics = merged(store, GAME_MODE.ONE_DECK, game(GAME_MODE.CLOSEST_TO_ZERO, 10));

        Assert.Equal(0, statistics.totalTimesGamePlayed);
        Assert.Empty(store.writtenKeys);
    }

    [Fact]
    public void totals_stop_at_the_32_bit_limit_instead_of_wrapping_round()
    {
        var store = new MemoryPreferences();
        // The total is seeded before merged runs, since the stored values are read once at its
        // start. Adding 500 to a number 10 below the limit would wrap to a negative total in plain
        // int arithmetic.
        store.SetInt(GameModeStatistics.getKey(GAME_MODE.ONE_DECK, StatisticsSaveKeys.TOTAL_SCORE), int.MaxValue - 10);

        var statistics = merged(store, GAME_MODE.ONE_DECK, game(GAME_MODE.ONE_DECK, 500));

        Assert.Equal(int.MaxValue, statistics.totalScore);
        Assert.Equal(int.MaxValue, store.GetInt("_ONE_DECK_TOTAL_SCORE"));
    }

    [Fact]
    public void what_a_merge_writes_through_the_encrypted_file_reads_back_equal()
    {
        using var dir = new TemporaryDirectory();
        var plain = PreferencesStore.OpenIn(dir.Path);
        using var encrypted = new EncryptedPreferences(plain, PreferencesKeyMaterial.Default);
        var g = game(GAME_MODE.CLOSEST_TO_ZERO, 250, seconds: 75.5, undealtPenalty: 300, additionalPenalty: 100);
        g.royalFlushCount = 1;
        var inMemory = merged(encrypted, GAME_MODE.CLOSEST_TO_ZERO, g, game(GAME_MODE.CLOSEST_TO_ZERO, 1800, seconds: 40));

        // A second store opened on the same directory has to take its values from the file, so the
        // comparison can't be satisfied by what the first one holds in memory. It needs the same
        // key material to read what the first wrote.
        var plainAgain = PreferencesStore.OpenIn(dir.Path);
        using var encryptedAgain = new EncryptedPreferences(plainAgain, PreferencesKeyMaterial.Default);
        var stored = GameModeStatistics.retrieveStatistics(GAME_MODE.CLOSEST_TO_ZERO, encryptedAgain);

        Assert.Equal(StatisticsSnapshot.of(inMemory), StatisticsSnapshot.of(stored));
        Assert.Equal(2, stored.totalTimesGamePlayed);
        // Of 250 and 1800 the lower one is the best in this mode, and it must survive the round
        // trip.
        Assert.Equal(250, stored.bestScoreInSingleGame);
    }
}
