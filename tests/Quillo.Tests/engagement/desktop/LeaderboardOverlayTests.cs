/*
 * Drives the leaderboard overlay in a headless scene, from finished games to the texts on screen.
 * Each test that opens it first goes through the game services, then advances the scene's clock
 * until the descent is over, and reads labels by their path below the overlay. Scores are stored
 * in a temporary directory made for each test, so no board starts with another test's results. Two
 * tests open the overlay without reporting a game, and the last one checks the name formatting
 * without opening it.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.engagement.desktop;
using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.stats;
using Quillo.Tests.Engine.Storage;
using Quillo.Tests.stats;

namespace Quillo.Tests.engagement.desktop;

/// <summary>The desktop's leaderboard overlay, opened by the game services of the main scene and read as a player sees it.</summary>
[Collection(SceneCollection.Name)]
public sealed class LeaderboardOverlayTests : IDisposable
{
    private const string OVERLAY = "Screens/Leaderboard Overlay";
    /// <summary>
    /// Length in seconds of one frame at 60 per second, used as the tolerance when animations are
    /// timed.
    /// </summary>
    private const double FRAME = 1.0 / 60.0;

    private readonly TemporaryDirectory dir = new();
    private readonly StatsHost stats;

    public LeaderboardOverlayTests()
    {
        stats = new StatsHost(dir.Path);
    }

    public void Dispose() => dir.Dispose();

    private HeadlessHost host => stats.host;

    private static GameServicesManager services => GameServicesManager.currentGameServicesManager!;

    /// <summary>
    /// Unwraps the manager's delegate down to the desktop services. A cast fails here if the scene
    /// was set up with services of another type, before a test can read misleading state.
    /// </summary>
    private static DesktopGameServices desktop() =>
        (DesktopGameServices)((CurrentGameServices)services.delegateGameServices!).gameServices!;

    /// <summary>
    /// Ends one game per score, in the order given, through the same gameOver call for each mode,
    /// so the scores reach the boards by way of the services rather than being put there directly.
    /// </summary>
    private static void report(GAME_MODE mode, params int[] scores)
    {
        foreach (var score in scores)
        {
            services.gameOver(new CurrentGameStatistics(mode) { currentGameScore = score, gameOverReason = GAME_OVER_REASON.NO_HAND_POSSIBLE });
        }
    }

    private string text(string path) => host.TextOf(OVERLAY + "/" + path);

    /// <summary>
    /// Reads one column from the top row down. Rows that are inactive are left out, so the length
    /// of the list is the number of scores shown and an empty board gives an empty list.
    /// </summary>
    private List<string> column(string part) =>
        Enumerable.Range(1, DesktopGameServices.SCORES_SHOWN)
            .Where(row => host.Find($"{OVERLAY}/Content/Row {row}")!.ActiveInHierarchy)
            .Select(row => text($"Content/Row {row}/{part}"))
            .ToList();

    [Fact]
    public void a_mode_s_board_lists_its_best_ten_best_first_with_their_days()
    {
        // Twelve scores for ten rows: 5 and -50 are the two lowest and must not appear.
        report(GAME_MODE.ONE_DECK, 300, -50, 1200, 800, 40, 75, 10, 600, 90, 5, 700, 20);

        services.showLeaderboardUIForGameMode(GAME_MODE.ONE_DECK);
        // The descent takes one second, so 1.1 seconds leaves the overlay at rest.
        host.Advance(1.1f);

        Assert.True(host.IsOnScreen(OVERLAY + "/Content/Row 10"));
        Assert.Equal("Leaderboards", text("Content/Title"));
        Assert.Equal("One Deck", text("Content/Board Name"));
        Assert.False(host.Find(OVERLAY + "/Content/Tabs")!.ActiveInHierarchy);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"], column("Rank"));
        Assert.Equal(["1200", "800", "700", "600", "300", "90", "75", "40", "20", "10"], column("Score"));
        Assert.All(column("Player"), name => Assert.Equal(LeaderboardRowUI.plainText(desktop().playerName), name));
        var today = LeaderboardRowUI.dayOf(DateTime.UtcNow);
        Assert.All(column("Date"), day => Assert.Matches(@"^\d{4}-\d{2}-\d{2}$", day));
        // One row dated today is enough, because midnight UTC may pass while the test runs; the
        // pattern above still holds for all rows.
        Assert.Contains(today, column("Date"));
        Assert.False(host.Find(OVERLAY + "/Content/Empty")!.ActiveInHierarchy);
    }

    [Fact]
    public void the_closest_to_zero_board_ranks_the_lowest_score_that_is_not_negative_first()
    {
        // The -300 has to vanish, while both 1500s stay as separate rows.
        report(GAME_MODE.CLOSEST_TO_ZERO, 1500, -300, 0, 220, 1500);

        services.showLeaderboardUIForGameMode(GAME_MODE.CLOSEST_TO_ZERO);
        host.Advance(1.1f);

        Assert.Equal("Closest to Zero", text("Content/Board Name"));
        Assert.Equal(["0", "220", "1500", "1500"], column("Score"));
    }

    [Fact]
    public void every_board_has_a_tab_and_a_board_without_scores_says_so()
    {
        // The score goes to the fourth board, so the first tab opens empty and the change of tab
        // shows in both the rows and the "No scores yet" text.
        report(GAME_MODE.ONE_ADVANCED, 450);

        services.showGeneralLeaderboardUI();
        host.Advance(1.1f);

        Assert.True(host.Find(OVERLAY + "/Content/Tabs")!.ActiveInHierarchy);
        Assert.Equal(["One Deck", "One Plus One Deck", "Closest to Zero", "One Deck Advanced"],
            Enumerable.Range(1, 4).Select(tab => text($"Content/Tabs/Tab {tab}/Label")));
        Assert.Equal("One Deck", text("Content/Board Name"));
        Assert.Empty(column("Score"));
        Assert.Equal("No scores yet", text("Content/Empty"));
        Assert.True(host.IsOnScreen(OVERLAY + "/Content/Empty"));

        host.Tap(OVERLAY + "/Content/Tabs/Tab 4");
        host.Step();

        Assert.Equal("One Deck Advanced", text("Content/Board Name"));
        Assert.Equal(["450"], column("Score"));
        Assert.False(host.Find(OVERLAY + "/Content/Empty")!.ActiveInHierarchy);
    }

    [Fact]
    public void a_mode_without_a_board_of_its_own_opens_every_board()
    {
        // C# allows casting a number that has no named enum value, which gives a mode that no
        // board belongs to.
        services.showLeaderboardUIForGameMode((GAME_MODE)9);
        host.Advance(1.1f);

        Assert.True(host.Find(OVERLAY + "/Content/Tabs")!.ActiveInHierarchy);
        Assert.Equal("One Deck", text("Content/Board Name"));
    }

    [Fact]
    public void it_descends_in_one_second_and_the_close_button_or_the_back_key_sends_it_up_and_away_in_one_and_a_quarter()
    {
        services.showLeaderboardUIForGameMode(GAME_MODE.ONE_DECK);
        var opened = host.Scene.Time;
        // Arrival means that the button is visible and its lower anchor has reached 0.045, less a
        // small allowance for float rounding. RunUntil gives up after two seconds, which fails the
        // assertion.
        Assert.True(host.RunUntil(() => host.IsOnScreen(OVERLAY + "/Close Button") && desktop().overlay.openView!.closeButtonRT!.AnchorMin.Y >= 0.045f - 1e-4f, 2f));
        Assert.InRange(host.Scene.Time - opened, 1.0 - FRAME - 1e-5, 1.0 + FRAME + 1e-5);

        host.Tap(OVERLAY + "/Close Button");
        var closing = host.Scene.Time;
        Assert.True(host.RunUntil(() => desktop().overlay.openView == null, 2f));
        // Allows one frame early and two late, so about 1.233 to 1.283 seconds pass; the view is
        // gone once openView is null.
        Assert.InRange(host.Scene.Time - closing, 1.25 - FRAME - 1e-5, 1.25 + 2 * FRAME + 1e-5);
        Assert.False(host.IsOnScreen(OVERLAY + "/Content/Title"));

        services.showGeneralLeaderboardUI();
        host.Advance(1.1f);
        host.PressKey(Keys.Escape);
        host.Advance(1.3f);
        Assert.Null(desktop().overlay.openView);
        // After two openings there must still be a single overlay object in the scene, not one for
        // each opening.
        Assert.Single(host.FindAll("Leaderboard Overlay"));
    }

    [Fact]
    public void a_name_that_looks_like_markup_shows_as_written_and_a_long_one_is_cut()
    {
        // Angle brackets are swapped for similar-looking quotation marks, so the text cannot be
        // taken for a tag.
        Assert.Equal("\u2039b\u203Ab\u2039/b\u203A", LeaderboardRowUI.plainText("<b>b</b>"));
        var cut = LeaderboardRowUI.plainText(new string('x', 40));
        // The ellipsis counts towards the limit, so a cut name is exactly as long as the maximum.
        Assert.Equal(LeaderboardRowUI.MAX_NAME_CHARACTERS_SHOWN, cut.Length);
        Assert.EndsWith("\u2026", cut);
        Assert.Equal("Zoë", LeaderboardRowUI.plainText("Zoë"));
    }
}
