/*
 * Checks the leaderboards, the local player's sign-in and the score reporting of the game services
 * as the main scene wires them. Building a StatsHost sets up the scene and the static managers,
 * through which desktop() and board() then reach the back end. Scores go in through gameOver or a
 * simulated game and are read back from the boards. Building a second StatsHost on the same folder
 * plays the part of the next launch, which has to load what the first one saved.
 */
using Quillo.engagement.desktop;
using Quillo.Engine.Diagnostics;
using Quillo.game;
using Quillo.settings;
using Quillo.stats;
using Quillo.Tests.Engine.Storage;
using Quillo.Tests.stats;

namespace Quillo.Tests.engagement.desktop;

/// <summary>The game services of the main scene on the desktop back end; the logger writes to a file of the test's.</summary>
[Collection(SceneCollection.Name)]
public sealed class GameServicesTests : IDisposable
{
    /// <summary>
    /// Serves as the data folder of each host in a test and also holds the log. xUnit creates a new
    /// instance per test case, so no scores carry over between tests.
    /// </summary>
    private readonly TemporaryDirectory dir = new();
    private readonly string logFile;

    public GameServicesTests()
    {
        logFile = dir.File("test.log");
        // Log is static, so its file is set before a scene is built; start-up messages then land
        // where logLines reads them.
        Log.SetFile(logFile);
    }

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Goes through the static current manager, so a scene must have been built first. After a
    /// second StatsHost it is the new launch's services that are examined.
    /// </summary>
    private static DesktopGameServices desktop() =>
        (DesktopGameServices)((CurrentGameServices)GameServicesManager.currentGameServicesManager!.delegateGameServices!).gameServices!;

    /// <summary>
    /// Finds the board by the identifier configured for the mode, so a wrong mapping shows up as a
    /// missing or empty board.
    /// </summary>
    private static IReadOnlyList<LeaderboardScore> board(GAME_MODE mode) =>
        desktop().leaderboards.getLeaderboard(ApplicationConstants.getGameServiceLeaderboardIdentifier(mode))!.getScores();

    private static CurrentGameStatistics finished(GAME_MODE mode, int score) =>
        new(mode) { currentGameScore = score, gameOverReason = GAME_OVER_REASON.NO_HAND_POSSIBLE };

    private string[] logLines() => File.ReadAllLines(logFile);

    private const string OVERLAY = "Screens/Leaderboard Overlay";

    [Fact]
    public void the_four_leaderboards_are_registered_in_order_with_their_configured_identifiers()
    {
        // Built only for its effect on the static managers; the instance itself is not needed.
        new StatsHost(dir.Path);

        var boards = LeaderboardsManager.currentleaderboardsManager!.allLeaderboards!;
        Assert.Equal(
            [
                ("ONE_MODE_BEST_SCORE_LEADERBOARDS_COLLECTION_ID", "quillo_one_deck_best_score"),
                ("ONE_PLUS_ONE_MODE_BEST_SCORE_LEADERBOARDS_COLLECTION_ID", "quillo_one_plus_one_deck_best_score"),
                ("ZERO_MODE_BEST_SCORE_LEADERBOARDS_COLLECTION_ID", "quillo_closest_to_zero_best_score"),
                ("ONE_ADVANCED_MODE_BEST_SCORE_LEADERBOARDS_COLLECTION_ID", "quillo_one_advanced_best_score"),
            ],
            boards.Select(b => (b.leaderboardId, b.gameServiceScoreLeaderboardId)));
        // The third board belongs to CLOSEST_TO_ZERO, so the order of registration matters as well
        // as the ids.
        Assert.Same(boards[2], LeaderboardsManager.getLeaderboardForGameMode(GAME_MODE.CLOSEST_TO_ZERO));
        // 9 is not a defined mode; the lookups answer null instead of throwing.
        Assert.Null(LeaderboardsManager.getLeaderboardIdForGameMode((GAME_MODE)9));
        Assert.Null(LeaderboardsManager.getLeaderboardForGameMode((GAME_MODE)9));
        Assert.Null(LeaderboardsManager.getLeaderboardForLeaderboardId("nothing"));
    }

    [Fact]
    public void the_local_player_is_signed_in_at_once_under_the_account_s_name()
    {
        new StatsHost(dir.Path);

        Assert.True(GameServicesManager.currentGameServicesManager!.isGameServicesEnabled());
        Assert.Equal(DesktopGameServices.playerNameFor(Environment.UserName), desktop().playerName);
        Assert.Contains(logLines(), line => line.Contains("the local player is signed in"));
    }

    /// <summary>
    /// Outer spaces are trimmed and control characters removed, so "a\nb" becomes "ab". A name with
    /// nothing left, such as a tab and a bell, falls back to "Player".
    /// </summary>
    [Theory]
    [InlineData("alice", "alice")]
    [InlineData("  bob ", "bob")]
    [InlineData("", "Player")]
    [InlineData(null, "Player")]
    [InlineData("\t\u0007", "Player")]
    [InlineData("a\nb", "ab")]
    public void the_player_s_name_is_the_user_name_or_player_when_it_is_empty(string? userName, string expected)
    {
        Assert.Equal(expected, DesktopGameServices.playerNameFor(userName));
    }

    [Fact]
    public void a_long_user_name_is_cut_to_what_a_board_file_keeps_without_splitting_a_character()
    {
        // The emoji takes two UTF-16 units and starts at the last one allowed. Cutting at the
        // limit would keep half of it, so the whole character goes and the name ends one unit
        // short.
        var name = new string('a', LeaderboardFileFormat.MAX_PLAYER_NAME_LENGTH - 1) + "😀x";

        Assert.Equal(new string('a', LeaderboardFileFormat.MAX_PLAYER_NAME_LENGTH - 1), DesktopGameServices.playerNameFor(name));
    }

    /// <summary>
    /// Only CLOSEST_TO_ZERO holds back negative scores, and 0 still counts there. The same kind of
    /// score, -380, is reported in ONE_DECK.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, -300, false)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 1500, true)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 0, true)]
    [InlineData(GAME_MODE.ONE_DECK, -380, true)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 2000, true)]
    public void a_finished_game_reports_its_score_to_its_mode_s_board_but_not_a_negative_one_in_closest_to_zero(GAME_MODE mode, int score, bool reported)
    {
        new StatsHost(dir.Path);

        GameServicesManager.currentGameServicesManager!.gameOver(finished(mode, score));

        Assert.Equal(reported ? [score] : [], board(mode).Select(s => s.score));
        // The other modes' boards must stay empty, which catches a score sent to the wrong board.
        Assert.All(Enum.GetValues<GAME_MODE>().Where(other => other != mode), other => Assert.Empty(board(other)));
    }

    [Fact]
    public void while_signed_out_nothing_is_reported_and_a_board_asked_for_gives_the_notice_instead()
    {
        var stats = new StatsHost(dir.Path);
        // Without a folder this board lives in memory, and the services start signed out because
        // authenticateLocalPlayer has not been called yet.
        var signedOut = new DesktopGameServices(new LocalLeaderboards(null, [KeyValuePair.Create("quillo_one_deck_best_score", LEADERBOARD_ORDER.HIGHEST_FIRST)]),
            "ann", TimeProvider.System);
        var services = new CurrentGameServices(signedOut);

        services.gameOver(finished(GAME_MODE.ONE_DECK, 900));
        services.showLeaderboardUIForGameMode(GAME_MODE.ONE_DECK);
        // Gives the overlay time to appear. The same wait after signing in does show it, so its
        // absence here means something.
        stats.host.Advance(1.5f);

        Assert.False(services.isGameServicesEnabled());
        Assert.Empty(signedOut.leaderboards.getLeaderboard("quillo_one_deck_best_score")!.getScores());
        Assert.Contains(logLines(), line => line.Contains("not signed in: Sorry! Sign in to Game Services to see the leaderboards."));
        Assert.Null(signedOut.overlay.openView);
        Assert.False(stats.host.IsOnScreen(OVERLAY));

        // Nullable, so that a callback that is not called leaves null and fails the assertion
        // below.
        bool? answer = null;
        services.authenticateLocalPlayer(signedIn => answer = signedIn);
        services.gameOver(finished(GAME_MODE.ONE_DECK, 900));
        services.showLeaderboardUIForGameMode(GAME_MODE.ONE_DECK);
        stats.host.Advance(1.5f);
        Assert.True(answer);
        Assert.NotNull(signedOut.overlay.openView);
        // The score in the first row comes from the second gameOver; the first left the board
        // empty and is not made up for at sign-in.
        Assert.Equal("900", stats.host.TextOf(OVERLAY + "/Content/Row 1/Score"));
    }

    [Fact]
    public void scores_of_real_games_are_kept_in_the_data_folder_and_ranked_at_the_next_launch()
    {
        var stats = new StatsHost(dir.Path);
        // The seeds make the three games repeatable, and the scores are taken from their
        // statistics so that no number has to be fixed here.
        var scores = new[] { 31, 32, 33 }.Select(seed => (long)stats.playGame(GAME_MODE.ONE_ADVANCED, seed).currentGameScore).ToList();

        // A new launch on the same folder: the scores below can only come from the saved file.
        new StatsHost(dir.Path);

        // This board ranks the highest score first, whatever order the games were played in.
        Assert.Equal(scores.OrderDescending(), board(GAME_MODE.ONE_ADVANCED).Select(s => s.score));
        Assert.All(board(GAME_MODE.ONE_ADVANCED), s => Assert.Equal(desktop().playerName, s.playerName));
        Assert.True(File.Exists(Path.Combine(dir.Path, DesktopGameServices.LEADERBOARDS_FOLDER_NAME, "quillo_one_advanced_best_score.json")));
    }

    [Fact]
    public void a_damaged_board_file_at_start_is_set_aside_and_only_that_board_starts_empty()
    {
        new StatsHost(dir.Path);
        GameServicesManager.currentGameServicesManager!.gameOver(finished(GAME_MODE.ONE_DECK, 700));
        // A second board with a score of its own shows that damage to one file does not spread to
        // the other.
        GameServicesManager.currentGameServicesManager!.gameOver(finished(GAME_MODE.CLOSEST_TO_ZERO, 90));
        var folder = Path.Combine(dir.Path, DesktopGameServices.LEADERBOARDS_FOLDER_NAME);
        // Cuts the JSON off in the middle of a property name, so the file cannot be parsed at the
        // next launch.
        File.WriteAllText(Path.Combine(folder, "quillo_one_deck_best_score.json"), "{\"format\":1,\"leaderb");

        new StatsHost(dir.Path);

        Assert.Empty(board(GAME_MODE.ONE_DECK));
        Assert.Equal([90L], board(GAME_MODE.CLOSEST_TO_ZERO).Select(s => s.score));
        Assert.Single(Directory.GetFiles(folder, "quillo_one_deck_best_score.json.unreadable-*"));
        Assert.Contains(logLines(), line => line.Contains("set aside") && line.Contains("the board starts empty"));
        // The board must accept and save scores again. The third launch finds only 20, so the lost
        // 700 did not return and the damaged file is no longer in the way.
        GameServicesManager.currentGameServicesManager!.gameOver(finished(GAME_MODE.ONE_DECK, 20));
        new StatsHost(dir.Path);
        Assert.Equal([20L], board(GAME_MODE.ONE_DECK).Select(s => s.score));
    }

    [Fact]
    public void without_a_data_folder_the_boards_live_for_the_run_only()
    {
        // The scene is built directly on a headless host, without StatsHost and so without a data
        // folder.
        var host = new Quillo.Engine.Hosting.HeadlessHost();
        Quillo.shell.MainScene.build(host.Scene, host.Canvas, clips: null);

        GameServicesManager.currentGameServicesManager!.gameOver(finished(GAME_MODE.ONE_DECK, 10));

        Assert.Equal([10L], board(GAME_MODE.ONE_DECK).Select(s => s.score));
        // The log must say that the scores will not outlast the run.
        Assert.Contains(logLines(), line => line.Contains("kept for this run only"));
    }
}
