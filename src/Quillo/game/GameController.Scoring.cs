using Quillo.cards;

namespace Quillo.game;

/// <summary>
/// Scores of hands and cards, the penalties, and the game over settlement. Hand and card values grow
/// with the hands already made; closest to zero scales by 100 and grows by one point per hand instead.
/// </summary>
public partial class GameController
{
    public const int _NEGATIVE_SCORE_PENALTY_SCORE = 250;
    public const int _PLAYER_PILE_OVERDRAW_PENALTY_SCORE = -500;
    public const int _PLAYER_PILE_OUT_OF_CARDS_PENALTY_SCORE = -500;
    public const int _CLOSED_CARDS_PER_CARD_PENALTY_SCORE = -50;
    public const int _ALL_CARDS_USED_UP_BONUS_SCORE = 500;

    public static int NEGATIVE_SCORE_PENALTY_SCORE => _NEGATIVE_SCORE_PENALTY_SCORE * getCurrentMultiplierfactor();

    public static int PLAYER_PILE_OVERDRAW_PENALTY_SCORE => _PLAYER_PILE_OVERDRAW_PENALTY_SCORE * getCurrentMultiplierfactor();

    public static int PLAYER_PILE_OUT_OF_CARDS_PENALTY_SCORE => _PLAYER_PILE_OUT_OF_CARDS_PENALTY_SCORE * getCurrentMultiplierfactor();

    public static int CLOSED_CARDS_PER_CARD_PENALTY_SCORE => _CLOSED_CARDS_PER_CARD_PENALTY_SCORE * getCurrentMultiplierfactor();

    public static int ALL_CARDS_USED_UP_BONUS_SCORE => _ALL_CARDS_USED_UP_BONUS_SCORE * getCurrentMultiplierfactor();

    public static int getBaseHandScore(POKER_HAND pokerHand) => pokerHand switch
    {
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS => 30,
        POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS => 20,
        POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS => 10,
        POKER_HAND.COLOR_FLUSH_5_CARDS => -10,
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS => 5,
        POKER_HAND.TWO_PAIRS_5_CARDS => -15,
        POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS => 6,
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS => 9,
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS => 3,
        POKER_HAND.COLOR_FLUSH_3_CARDS => -6,
        POKER_HAND.PAIR_3_CARDS => -9,
        _ => 0,
    };

    public static int getCurrentMultiplierfactor() => currentGameController?.currentGameMode?.scoreMultiplierFactor ?? 1;

    /// <summary>numRounds is the count of hands made before the one being scored.</summary>
    public static int normalizeScoreBasedOnNumRounds(int score, int numRounds, GAME_MODE gameMode)
    {
        var details = GameModeManager.getGameModeDetails(gameMode);
        if (details != null)
        {
            score *= details.scoreMultiplierFactor;
        }
        if (gameMode != GAME_MODE.CLOSEST_TO_ZERO)
        {
            return score * (numRounds + 1);
        }
        return score + Math.Sign(score) * numRounds;
    }

    /// <summary>Without a current mode the hand is scored as in one deck, rather than failing.</summary>
    public static int getCurrentHandScore(POKER_HAND pokerHand, int numRounds) =>
        normalizeScoreBasedOnNumRounds(getBaseHandScore(pokerHand), numRounds, currentGameModeValue());

    public static int getCurrentHandScore(POKER_HAND pokerHand) => getCurrentHandScore(pokerHand, numRounds);

    /// <summary>The rank's face value scaled; 0 for A, K, Q and J.</summary>
    public static int getAddSubScore(RANK rank, int numRounds, GAME_MODE gameMode) =>
        normalizeScoreBasedOnNumRounds(faceValueOf(rank), numRounds, gameMode);

    public static int getAddSubScore(RANK rank, int numRounds) => getAddSubScore(rank, numRounds, currentGameModeValue());

    public static int getAddSubScore(RANK rank) => getAddSubScore(rank, GameController.numRounds);

    /// <summary>
    /// Fills the numbers of <paramref name="details"/>, whose reason and mode are already set. In closest
    /// to zero the penalties push the result up, away from zero, and a negative score is penalised.
    /// </summary>
    public static void settleGameOverDetails(GameOverDetails? details, int runningScore, int numClosedCardsLeft, bool allCardsUsedUp)
    {
        if (details == null)
        {
            return;
        }
        details.currentScore = 0;
        details.numClosedCardsLeft = 0;
        details.penaltyScorePerClosedCard = 0;
        details.allCardsUsedUpBonus = 0;
        details.additionalReasonPenaltyScore = 0;
        details.negativeScorePenaltyScore = 0;
        if (details.gameOverReason == GAME_OVER_REASON.GAME_NOT_OVER)
        {
            return;
        }
        details.additionalReasonPenaltyScore = details.gameOverReason switch
        {
            GAME_OVER_REASON.PLAYER_DECK_OVERDRAW_OF_CARDS => PLAYER_PILE_OVERDRAW_PENALTY_SCORE,
            GAME_OVER_REASON.PLAYER_DECK_OUT_OF_CARDS => PLAYER_PILE_OUT_OF_CARDS_PENALTY_SCORE,
            _ => 0,
        };
        details.currentScore = runningScore;
        details.penaltyScorePerClosedCard = CLOSED_CARDS_PER_CARD_PENALTY_SCORE;
        details.allCardsUsedUpBonus = allCardsUsedUp ? ALL_CARDS_USED_UP_BONUS_SCORE : 0;
        details.numClosedCardsLeft = numClosedCardsLeft;
        if (details.gameMode != GAME_MODE.CLOSEST_TO_ZERO)
        {
            return;
        }
        details.allCardsUsedUpBonus = 0;
        details.additionalReasonPenaltyScore = saturatedAbs(details.additionalReasonPenaltyScore);
        details.penaltyScorePerClosedCard = saturatedAbs(details.penaltyScorePerClosedCard);
        if (runningScore < 0)
        {
            var doubled = Math.Abs(2L * runningScore);
            details.negativeScorePenaltyScore = (int)Math.Min(int.MaxValue, Math.Max(doubled, NEGATIVE_SCORE_PENALTY_SCORE));
        }
    }

    /// <summary>
    /// Cards never played: the closed cards under the multiples, every card of every closed pile, and
    /// the player's pile's excess over <paramref name="maxCardsInPlayersDeck"/>.
    /// </summary>
    public static int getNumClosedCardsLeft(List<MultiCardDeck>? multipleCardsDeck, GameCardPiles? gameCardPiles,
        Deck? playerCardsDeck, int maxCardsInPlayersDeck)
    {
        var count = 0;
        if (multipleCardsDeck != null)
        {
            foreach (var pile in multipleCardsDeck)
            {
                if (pile?.cards == null)
                {
                    continue;
                }
                foreach (var card in pile.cards)
                {
                    if (card != null && card.isClosed)
                    {
                        count++;
                    }
                }
            }
        }
        if (gameCardPiles?.cardDecks != null)
        {
            foreach (var pile in gameCardPiles.cardDecks)
            {
                count += pile?.cards?.Count ?? 0;
            }
        }
        var playerCards = playerCardsDeck?.cards?.Count ?? 0;
        if (playerCards > maxCardsInPlayersDeck)
        {
            count += playerCards - maxCardsInPlayersDeck;
        }
        return count;
    }

    private static GAME_MODE currentGameModeValue() => currentGameController?.currentGameMode?.gameMode ?? GAME_MODE.ONE_DECK;

    private static int faceValueOf(RANK rank) =>
        int.TryParse(Card.getDisplaytextForRank(rank), System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static int saturatedAbs(int value) => value == int.MinValue ? int.MaxValue : Math.Abs(value);
}
