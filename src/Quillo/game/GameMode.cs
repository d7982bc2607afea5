namespace Quillo.game;

/// <summary>
/// One mode's configuration. The records are shared: the controller keeps a reference to the
/// registry's record and nothing copies them.
/// </summary>
public class GameMode
{
    public GAME_MODE gameMode;
    public int maxCardsInPlayersDeck;
    public int numberOfCardsAtStartInPlayersDeck;
    public int numberOfCardsInSinglesDeck;
    public int numberOfPilesInMultiplesDeck;
    public int numberOfClosedCardsPerPileInMultiplesDeck;
    public int numberOfPiles;
    public int numberOfDecksPerPile;
    public bool changeSinglesDeckCompletely = true;
    public bool changeMultipleDeckCompletely = true;
    public bool isDrawActionInMultipleDeckActionable;
    public bool isPositiveScoreActionInMultipleDeckActionable;
    public bool isNegativeScoreActionInMultipleDeckActionable;
    private int _scoreMultiplierFactor = 1;
    public string nameLocalizationKey = "";

    /// <summary>A stored value of 0 or below is repaired to 1 on reading, so scores are never wiped out.</summary>
    public int scoreMultiplierFactor
    {
        get
        {
            if (_scoreMultiplierFactor <= 0)
            {
                _scoreMultiplierFactor = 1;
            }
            return _scoreMultiplierFactor;
        }
        set => _scoreMultiplierFactor = value;
    }
}
