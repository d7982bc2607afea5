using Quillo.Engine.Diagnostics;
using Quillo.game;
using Quillo.settings;
using Quillo.stats;

namespace Quillo.engagement.desktop;

/// <summary>
/// The game services of the desktop: the local player is signed in at once under the account's user name,
/// and the leaderboards are kept on this computer, in the data folder's <see cref="LEADERBOARDS_FOLDER_NAME"/>.
/// </summary>
public sealed class DesktopGameServices : BaseGameServices
{
    public const string LEADERBOARDS_FOLDER_NAME = "leaderboards";
    public const string FALLBACK_PLAYER_NAME = "Player";

    /// <summary>How many of a board's best scores its view lists.</summary>
    public const int SCORES_SHOWN = 10;

    public readonly LocalLeaderboards leaderboards;
    public readonly LeaderboardOverlay overlay = new();
    public readonly string playerName;
    private readonly TimeProvider clock;
    private bool signedIn;

    public DesktopGameServices(LocalLeaderboards leaderboards, string? userName, TimeProvider clock)
    {
        this.leaderboards = leaderboards;
        this.clock = clock;
        playerName = playerNameFor(userName);
    }

    /// <summary>The four boards of the build's configuration; closest to zero ranks the lowest score that is not negative first.</summary>
    public static DesktopGameServices forConfiguredLeaderboards(string? dataDirectory)
    {
        var orders = LeaderboardsManager.leaderboardGameModes
            .Select(mode => KeyValuePair.Create(
                ApplicationConstants.getGameServiceLeaderboardIdentifier(mode) ?? "",
                mode == GAME_MODE.CLOSEST_TO_ZERO ? LEADERBOARD_ORDER.LOWEST_NON_NEGATIVE_FIRST : LEADERBOARD_ORDER.HIGHEST_FIRST));
        var folder = dataDirectory == null ? null : Path.Combine(dataDirectory, LEADERBOARDS_FOLDER_NAME);
        return new DesktopGameServices(new LocalLeaderboards(folder, orders), Environment.UserName, TimeProvider.System);
    }

    /// <summary>The user name without control characters, at most the length a board file keeps; "Player" when nothing is left.</summary>
    public static string playerNameFor(string? userName)
    {
        var name = new string((userName ?? "").Where(c => !char.IsControl(c)).ToArray()).Trim();
        if (name.Length > LeaderboardFileFormat.MAX_PLAYER_NAME_LENGTH)
        {
            var cut = LeaderboardFileFormat.MAX_PLAYER_NAME_LENGTH;
            // Never split a surrogate pair.
            if (char.IsHighSurrogate(name[cut - 1]))
            {
                cut--;
            }
            name = name[..cut];
        }
        return name.Length == 0 ? FALLBACK_PLAYER_NAME : name;
    }

    protected override bool isLocalPlayerSignedIn() => signedIn;

    protected override void signInLocalPlayer(Action<bool> onAnswer)
    {
        signedIn = true;
        Log.Info("game services: the local player is signed in");
        onAnswer(true);
    }

    protected override void submitScore(string leaderboardIdentifier, long score)
    {
        Log.Info($"game services: score {score} reported to {leaderboardIdentifier}");
        leaderboards.addScore(leaderboardIdentifier, new LeaderboardScore(playerName, score, clock.GetUtcNow().UtcDateTime));
    }

    protected override void openLeaderboardView(string? leaderboardIdentifier) => openLeaderboardOverlay(leaderboardIdentifier);

    /// <summary>Opens the overlay on one board, or on every board with a tab each for none (or for a board it does not keep).</summary>
    public LeaderboardOverlayScreen? openLeaderboardOverlay(string? leaderboardIdentifier)
    {
        var boards = leaderboards.allLeaderboards
            .Select(board => (board, mode: modeOf(board.leaderboardIdentifier)))
            .Where(entry => entry.mode != null)
            .Select(entry => (entry.board, entry.mode!.Value))
            .ToList();
        var asked = boards.FindAll(entry => entry.board.leaderboardIdentifier == leaderboardIdentifier);
        if (leaderboardIdentifier != null && asked.Count == 0)
        {
            Log.Warn($"no local leaderboard '{leaderboardIdentifier}'; all of them are shown");
        }
        return overlay.open(asked.Count > 0 ? asked : boards, 0);
    }

    private static GAME_MODE? modeOf(string leaderboardIdentifier) =>
        LeaderboardsManager.leaderboardGameModes.Cast<GAME_MODE?>()
            .FirstOrDefault(mode => ApplicationConstants.getGameServiceLeaderboardIdentifier(mode!.Value) == leaderboardIdentifier);
}
