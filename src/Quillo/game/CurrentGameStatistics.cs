using Quillo.cards;

namespace Quillo.game;

/// <summary>What happens during one game; the stored statistics and the analytics read it at the end.</summary>
public class CurrentGameStatistics
{
    public GAME_MODE gameMode;

    /// <summary>Per kind, the sum of what its hands changed the score by (hand score plus card actions).</summary>
    public Dictionary<POKER_HAND, int> pokerHandScores = [];

    /// <summary>Per kind, the hands made; kinds never made have no entry.</summary>
    public Dictionary<POKER_HAND, int> pokerHandCounts = [];

    public int royalFlushCount;

    /// <summary>The running score after the last hand; after game over, the final total.</summary>
    public int currentGameScore;

    public double totalSecondsInCurrentGame;
    public GAME_OVER_REASON gameOverReason = GAME_OVER_REASON.GAME_NOT_OVER;
    public bool allCardsUsedUp;
    public int numUndealtCardsLeft;
    public int finalUndealtCardsPenaltyScore;
    public int additionalReasonPenaltyScore;

    public CurrentGameStatistics(GAME_MODE gameMode)
    {
        this.gameMode = gameMode;
    }

    public int totalPokerHandCount
    {
        get
        {
            var total = 0;
            foreach (var count in pokerHandCounts.Values)
            {
                total += count;
            }
            return total;
        }
    }

    /// <summary>No hand possible and no closed card left anywhere.</summary>
    public bool isGamePureFinish => gameOverReason == GAME_OVER_REASON.NO_HAND_POSSIBLE && numUndealtCardsLeft < 1;

    public void deal(POKER_HAND pokerHand, int handScore, int totalScore, bool isRoyalFlush)
    {
        pokerHandCounts[pokerHand] = pokerHandCounts.GetValueOrDefault(pokerHand) + 1;
        pokerHandScores[pokerHand] = pokerHandScores.GetValueOrDefault(pokerHand) + handScore;
        currentGameScore = totalScore;
        if (isRoyalFlush)
        {
            royalFlushCount++;
        }
    }

    public void onGameOver(GameOverDetails? details)
    {
        if (details == null)
        {
            return;
        }
        gameOverReason = details.gameOverReason;
        allCardsUsedUp = details.allCardsUsedUpBonus > 0;
        numUndealtCardsLeft = details.numClosedCardsLeft;
        finalUndealtCardsPenaltyScore = details.finalClosedCardsPenaltyScore;
        additionalReasonPenaltyScore = details.additionalReasonPenaltyScore;
        currentGameScore = details.finalTotalScore;
    }
}
