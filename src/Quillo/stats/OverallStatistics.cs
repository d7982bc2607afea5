using Quillo.cards;

namespace Quillo.stats;

/// <summary>Sums over every mode's record, computed when read from the manager's own list, so they are always current.</summary>
public class OverallStatistics
{
    public List<GameModeStatistics> gameModeStatistics;

    public OverallStatistics(List<GameModeStatistics> gameModeStatistics)
    {
        this.gameModeStatistics = gameModeStatistics;
    }

    public int totalTimesGamePlayed => sum(s => s.totalTimesGamePlayed);

    public double totalTimeInSecondsPlayed => gameModeStatistics.Sum(s => s.totalTimeInSecondsPlayed);

    public int totalNumberOfHandsMade => sum(s => s.totalNumberOfHandsMade);

    public int totalScore => sum(s => s.totalScore);

    public int totalCardsLeftUndealt => sum(s => s.totalCardsLeftUndealt);

    public int totalUndealtCardsPenalty => sum(s => s.totalUndealtCardsPenalty);

    public int totalAdditionalPenalty => sum(s => s.totalAdditionalPenalty);

    public int allCardsUsedUpTotalNumGamesCount => sum(s => s.allCardsUsedUpTotalNumGamesCount);

    public int totalRoyalFlushHandTypeCount => sum(s => s.totalRoyalFlushHandTypeCount);

    public int countOfPureGameFinishes => sum(s => s.countOfPureGameFinishes);

    /// <summary>A new map with every hand kind, in enumeration order; a mode without an entry adds 0.</summary>
    public Dictionary<POKER_HAND, int> totalHandsMadePerHandType
    {
        get
        {
            var totals = new Dictionary<POKER_HAND, int>();
            foreach (var pokerHand in EnumHelper.getAllEnumValues<POKER_HAND>())
            {
                totals[pokerHand] = sum(s => s.totalHandsMadePerHandType.GetValueOrDefault(pokerHand));
            }
            return totals;
        }
    }

    public int getTotalHandsMadeForHandType(POKER_HAND pokerHand) => totalHandsMadePerHandType.GetValueOrDefault(pokerHand);

    /// <summary>Summed wide and kept at the 32-bit limits, so four large totals never wrap round.</summary>
    private int sum(Func<GameModeStatistics, int> figure)
    {
        long total = 0;
        foreach (var statistics in gameModeStatistics)
        {
            total += figure(statistics);
        }
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }
}
