using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.settings;

namespace Quillo.stats;

/// <summary>The registry of the four leaderboards, one per mode, with the game services' identifiers from the build's configuration.</summary>
public class LeaderboardsManager : Component
{
    public static LeaderboardsManager? currentleaderboardsManager;

    /// <summary>The modes in the order of their leaderboards.</summary>
    public static readonly IReadOnlyList<GAME_MODE> leaderboardGameModes =
        [GAME_MODE.ONE_DECK, GAME_MODE.ONE_PLUS_ONE_DECK, GAME_MODE.CLOSEST_TO_ZERO, GAME_MODE.ONE_ADVANCED];

    public List<Leaderboard>? allLeaderboards;

    protected override void OnCreate()
    {
        currentleaderboardsManager = this;
        allLeaderboards = leaderboardGameModes
            .Select(mode => new Leaderboard(getLeaderboardIdForGameMode(mode)!, ApplicationConstants.getGameServiceLeaderboardIdentifier(mode)))
            .ToList();
    }

    protected override void OnDestroy()
    {
        if (currentleaderboardsManager == this)
        {
            currentleaderboardsManager = null;
        }
    }

    /// <summary>The game's own id of the mode's leaderboard; none for a value that is not a mode.</summary>
    public static string? getLeaderboardIdForGameMode(GAME_MODE gameMode) => gameMode switch
    {
        GAME_MODE.ONE_DECK => LeaderboardConstants.ONE_MODE_BEST_SCORE_LEADERBOARDS_COLLECTION_ID,
        GAME_MODE.ONE_PLUS_ONE_DECK => LeaderboardConstants.ONE_PLUS_ONE_MODE_BEST_SCORE_LEADERBOARDS_COLLECTION_ID,
        GAME_MODE.CLOSEST_TO_ZERO => LeaderboardConstants.ZERO_MODE_BEST_SCORE_LEADERBOARDS_COLLECTION_ID,
        GAME_MODE.ONE_ADVANCED => LeaderboardConstants.ONE_ADVANCED_MODE_BEST_SCORE_LEADERBOARDS_COLLECTION_ID,
        _ => null,
    };

    public static Leaderboard? getLeaderboardForGameMode(GAME_MODE gameMode) =>
        getLeaderboardIdForGameMode(gameMode) is { } id ? getLeaderboardForLeaderboardId(id) : null;

    public static Leaderboard? getLeaderboardForLeaderboardId(string? leaderboardId) =>
        currentleaderboardsManager?.allLeaderboards?.FirstOrDefault(leaderboard => leaderboard.leaderboardId == leaderboardId);
}
