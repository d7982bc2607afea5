using Quillo.cards;
using Quillo.game;

namespace Quillo.Tests.game;

/// <summary>
/// The scoring and game over rules written out a second time, from the rules as stated and
/// without calling the game's own evaluator, scoring or settlement, so the soak test can hold
/// the controller against them.
/// </summary>
internal static class SoakReferenceRules
{
    public const int MAX_PLAYER_PILE = 10;

    /// <summary>
    /// Points of each kind of hand before scaling, row by row as the rules list them: the five-card
    /// hands first, then the three-card ones. Flushes, two pairs and a pair are worth negative points.
    /// </summary>
    private static readonly (POKER_HAND hand, int points)[] handPoints =
    [
        (POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, 30),
        (POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS, 20),
        (POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS, 10),
        (POKER_HAND.COLOR_FLUSH_5_CARDS, -10),
        (POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, 5),
        (POKER_HAND.TWO_PAIRS_5_CARDS, -15),
        (POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS, 6),
        (POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS, 9),
        (POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS, 3),
        (POKER_HAND.COLOR_FLUSH_3_CARDS, -6),
        (POKER_HAND.PAIR_3_CARDS, -9),
    ];

    /// <summary>A selection that makes no hand scores nothing.</summary>
    public static int baseScore(POKER_HAND hand)
    {
        foreach (var (kind, points) in handPoints)
        {
            if (kind == hand)
            {
                return points;
            }
        }
        return 0;
    }

    public static int multiplier(GAME_MODE mode) => mode == GAME_MODE.CLOSEST_TO_ZERO ? 100 : 1;

    public static int scale(int score, int handsBefore, GAME_MODE mode) =>
        mode == GAME_MODE.CLOSEST_TO_ZERO
            ? (score * 100) + (Math.Sign(score) * handsBefore)
            : score * (handsBefore + 1);

    /// <summary>The number printed on the card, 0 for the ace and the faces.</summary>
    public static int faceValue(RANK rank) => rank switch
    {
        RANK.RANK_10 => 10,
        RANK.RANK_9 => 9,
        RANK.RANK_8 => 8,
        RANK.RANK_7 => 7,
        RANK.RANK_6 => 6,
        RANK.RANK_5 => 5,
        RANK.RANK_4 => 4,
        RANK.RANK_3 => 3,
        RANK.RANK_2 => 2,
        _ => 0,
    };

    /// <summary>+1 for a card that adds its value, -1 for one that subtracts, 0 otherwise.</summary>
    public static int scoreSign(SUIT suit, RANK rank, GAME_MODE mode)
    {
        var value = faceValue(rank);
        if (value == 0 || suit == SUIT.HEARTS)
        {
            return 0;
        }
        var band = value >= 8 ? 0 : value >= 5 ? 1 : 2;
        var sign = suit switch
        {
            SUIT.SPADES => band == 2 ? 1 : -1,
            SUIT.CLUBS => band == 1 ? 1 : -1,
            _ => band == 0 ? 1 : -1,
        };
        return mode == GAME_MODE.CLOSEST_TO_ZERO ? -sign : sign;
    }

    /// <summary>Cards a used card draws into the player's pile when its action fires.</summary>
    public static int drawCount(SUIT suit, RANK rank)
    {
        if (suit is not (SUIT.CLUBS or SUIT.DIAMONDS))
        {
            return 0;
        }
        return rank switch
        {
            RANK.RANK_K => 3,
            RANK.RANK_Q => 2,
            RANK.RANK_J => 1,
            _ => 0,
        };
    }

    /// <summary>Whether a card's add or subtract action fires when it is used from that section.</summary>
    public static bool scoreActionFires(int sign, CARD_STATUS section, GAME_MODE mode)
    {
        if (section != CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK)
        {
            return true;
        }
        return mode switch
        {
            GAME_MODE.ONE_ADVANCED => sign > 0,
            GAME_MODE.CLOSEST_TO_ZERO => sign != 0,
            _ => false,
        };
    }

    public static bool drawFires(CARD_STATUS section, GAME_MODE mode) =>
        section != CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK
        || mode is GAME_MODE.ONE_ADVANCED or GAME_MODE.CLOSEST_TO_ZERO;

    /// <summary>The change a hand makes to the score: its scaled base value plus the fired card values.</summary>
    public static int handChange(IReadOnlyList<(SUIT suit, RANK rank, CARD_STATUS section)> cards, int handsBefore, GAME_MODE mode)
    {
        var kind = classify(cards.Select(c => (c.suit, c.rank)).ToArray());
        var change = scale(baseScore(kind), handsBefore, mode);
        foreach (var (suit, rank, section) in cards)
        {
            var sign = scoreSign(suit, rank, mode);
            if (sign != 0 && scoreActionFires(sign, section, mode))
            {
                change += sign * scale(faceValue(rank), handsBefore, mode);
            }
        }
        return change;
    }

    /// <summary>The game's own list of hands, worked out from rank and suit counts.</summary>
    public static POKER_HAND classify(ReadOnlySpan<(SUIT suit, RANK rank)> cards)
    {
        if (cards.Length is not (3 or 5))
        {
            return POKER_HAND.NONE;
        }
        Span<int> perRank = stackalloc int[13];
        var suitMask = 0;
        foreach (var (suit, rank) in cards)
        {
            perRank[(int)rank]++;
            suitMask |= 1 << (int)suit;
        }
        var flush = (suitMask & (suitMask - 1)) == 0;
        int pairs = 0, trips = 0, quads = 0;
        foreach (var count in perRank)
        {
            pairs += count == 2 ? 1 : 0;
            trips += count == 3 ? 1 : 0;
            quads += count > 3 ? 1 : 0;
        }
        var run = isRun(perRank, cards.Length);
        if (cards.Length == 3)
        {
            return trips > 0 ? POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS
                : run && flush ? POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS
                : run ? POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS
                : flush ? POKER_HAND.COLOR_FLUSH_3_CARDS
                : pairs > 0 ? POKER_HAND.PAIR_3_CARDS
                : POKER_HAND.NONE;
        }
        return run && flush ? POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS
            : quads > 0 ? POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS
            : trips > 0 && pairs > 0 ? POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS
            : flush ? POKER_HAND.COLOR_FLUSH_5_CARDS
            : run ? POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS
            : pairs >= 2 ? POKER_HAND.TWO_PAIRS_5_CARDS
            : POKER_HAND.NONE;
    }

    /// <summary>
    /// Distinct ranks forming one unbroken window, the ace standing either above the king or below the 2.
    /// Ranks are indexed ace, king, ... 2, so a window over the indexes is a run with the ace high; the
    /// ace-low runs are A-2-3 and A-2-3-4-5.
    /// </summary>
    private static bool isRun(ReadOnlySpan<int> perRank, int length)
    {
        var first = -1;
        for (var i = 0; i < perRank.Length; i++)
        {
            if (perRank[i] > 1)
            {
                return false;
            }
            if (perRank[i] == 1 && first < 0)
            {
                first = i;
            }
        }
        var window = true;
        for (var i = first; i < first + length; i++)
        {
            window &= i < perRank.Length && perRank[i] == 1;
        }
        if (window)
        {
            return true;
        }
        if (perRank[(int)RANK.RANK_A] != 1)
        {
            return false;
        }
        for (var i = 0; i < length - 1; i++)
        {
            if (perRank[(int)RANK.RANK_2 - i] != 1)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The settlement of a finished game, from its reason, score, mode and what is left on the table.</summary>
    public static (int closedLeft, int perClosed, int bonus, int reasonPenalty, int negativePenalty, int total) settle(
        GAME_OVER_REASON reason, int score, GAME_MODE mode, int closedLeft)
    {
        var factor = multiplier(mode);
        var reasonPenalty = reason is GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS or GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS
            ? -500 * factor
            : 0;
        var perClosed = -50 * factor;
        var bonus = reason == GAME_OVER_REASON.NO_CARDS_REMAINING ? 500 * factor : 0;
        var negativePenalty = 0;
        if (mode == GAME_MODE.CLOSEST_TO_ZERO)
        {
            bonus = 0;
            reasonPenalty = Math.Abs(reasonPenalty);
            perClosed = Math.Abs(perClosed);
            negativePenalty = score < 0 ? Math.Max(Math.Abs(2 * score), 250 * factor) : 0;
        }
        var total = score + reasonPenalty + bonus + (closedLeft * perClosed) + negativePenalty;
        return (closedLeft, perClosed, bonus, reasonPenalty, negativePenalty, total);
    }
}
