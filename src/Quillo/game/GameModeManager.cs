/*
 * Supplies the fixed settings of each game mode. On creation the component publishes itself in a
 * static field, and the static lookup goes through that field to the instance's list, which the
 * factory methods fill when it is first read. A lookup hands out the stored record itself, so a
 * change made through one reference is seen by every other holder. While no manager is registered,
 * a lookup gives null.
 */
using Quillo.Engine.Scene;

namespace Quillo.game;

/// <summary>The registry of the four mode records; it must exist before any game starts.</summary>
public class GameModeManager : Component
{
    /// <summary>
    /// Set by OnCreate and cleared by OnDestroy; getGameModeDetails depends on it.
    /// </summary>
    public static GameModeManager? gameModeManager;

    public const int MAX_CARDS_IN_PLAYERS_DECK = 10;
    public const int NO_OF_CARDS_IN_PLAYERS_DECK_AT_START = 3;
    public const int NO_OF_CARDS_IN_SINGLES_DECK = 3;
    public const int NO_OF_PILES_IN_MULTIPLES_DECK = 3;
    public const int NO_OF_CLOSED_CARDS_PER_PILE_IN_MULTIPLES_DECK = 2;

    private List<GameMode> _allGameModes = [];

    /// <summary>Built on first use (and again whenever it has been emptied), then kept.</summary>
    public List<GameMode> allGameModes
    {
        get
        {
            // Callers receive the live list, so emptying it makes the next read build new records,
            // distinct from those already handed out.
            if (_allGameModes == null || _allGameModes.Count == 0)
            {
                _allGameModes = createAllGameModes();
            }
            return _allGameModes;
        }
    }

    public static GameMode? getGameModeDetails(GAME_MODE gameMode)
    {
        var modes = gameModeManager?.allGameModes;
        if (modes == null)
        {
            return null;
        }
        // The first record with the mode wins, and a mode without a record ends in null, so
        // callers must handle that result.
        for (var i = 0; i < modes.Count; i++)
        {
            if (modes[i].gameMode == gameMode)
            {
                return modes[i];
            }
        }
        return null;
    }

    public static bool isGameModeUnlocked(GAME_MODE gameMode) => true;

    protected override void OnCreate() => gameModeManager = this;

    protected override void OnDestroy()
    {
        // If a newer manager has already registered itself, destroying the older one must not
        // unregister it.
        if (gameModeManager == this)
        {
            gameModeManager = null;
        }
    }

    /// <summary>
    /// ONE_PLUS_ONE_DECK differs from ONE_DECK in its pile count and name key only; a new mode
    /// needs an entry here to be found by the lookup.
    /// </summary>
    private static List<GameMode> createAllGameModes() =>
    [
        createGameMode(GAME_MODE.ONE_DECK, numberOfPiles: 1, changeSectionsCompletely: true,
            drawActionable: false, positiveActionable: false, negativeActionable: false, multiplier: 1, "mode.one"),
        createGameMode(GAME_MODE.ONE_PLUS_ONE_DECK, numberOfPiles: 2, changeSectionsCompletely: true,
            drawActionable: false, positiveActionable: false, negativeActionable: false, multiplier: 1, "mode.onePlusOne"),
        createGameMode(GAME_MODE.CLOSEST_TO_ZERO, numberOfPiles: 1, changeSectionsCompletely: false,
            drawActionable: true, positiveActionable: true, negativeActionable: true, multiplier: 100, "mode.zero"),
        createGameMode(GAME_MODE.ONE_ADVANCED, numberOfPiles: 1, changeSectionsCompletely: false,
            drawActionable: true, positiveActionable: true, negativeActionable: false, multiplier: 1, "mode.oneAdvanced"),
    ];

    /// <summary>
    /// One flag sets both section-change fields, and the deck sizes are the same for all modes.
    /// With one deck per pile, two piles mean 2 x 1 = 2 decks in play.
    /// </summary>
    private static GameMode createGameMode(GAME_MODE gameMode, int numberOfPiles, bool changeSectionsCompletely,
        bool drawActionable, bool positiveActionable, bool negativeActionable, int multiplier, string nameKey) => new()
    {
        gameMode = gameMode,
        maxCardsInPlayersDeck = MAX_CARDS_IN_PLAYERS_DECK,
        numberOfCardsAtStartInPlayersDeck = NO_OF_CARDS_IN_PLAYERS_DECK_AT_START,
        numberOfCardsInSinglesDeck = NO_OF_CARDS_IN_SINGLES_DECK,
        numberOfPilesInMultiplesDeck = NO_OF_PILES_IN_MULTIPLES_DECK,
        numberOfClosedCardsPerPileInMultiplesDeck = NO_OF_CLOSED_CARDS_PER_PILE_IN_MULTIPLES_DECK,
        numberOfPiles = numberOfPiles,
        numberOfDecksPerPile = 1,
        changeSinglesDeckCompletely = changeSectionsCompletely,
        changeMultipleDeckCompletely = changeSectionsCompletely,
        isDrawActionInMultipleDeckActionable = drawActionable,
        isPositiveScoreActionInMultipleDeckActionable = positiveActionable,
        isNegativeScoreActionInMultipleDeckActionable = negativeActionable,
        scoreMultiplierFactor = multiplier,
        nameLocalizationKey = nameKey,
    };
}
