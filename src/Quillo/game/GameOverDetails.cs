namespace Quillo.game;

/// <summary>The settlement of a finished game; every number stays 0 while the game is not over.</summary>
public class GameOverDetails
{
    public GAME_OVER_REASON gameOverReason;
    public GAME_MODE gameMode;
    public int currentScore;
    public int numClosedCardsLeft;
    public int penaltyScorePerClosedCard;
    public int allCardsUsedUpBonus;
    public int additionalReasonPenaltyScore;
    public int negativeScorePenaltyScore;

    public int finalClosedCardsPenaltyScore => numClosedCardsLeft * penaltyScorePerClosedCard;

    public int finalTotalScore =>
        currentScore + additionalReasonPenaltyScore + allCardsUsedUpBonus + finalClosedCardsPenaltyScore + negativeScorePenaltyScore;
}
