/*
 * Plays seeded games on a headless host and checks that the statistics screen shows what those
 * games add up to. The constructor starts a StatsHost on a temporary directory and registers the
 * shipped templates, and that has to happen before a screen is shown. Most tests then go through
 * open, which waits until the label sizes have been synced, and read the labels with text;
 * assertFigures and assertOneSize hold the longer comparisons. The screen manager is reached
 * through a static property, so the class belongs to the scene collection, whose tests xUnit does
 * not run in parallel with each other.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Text;
using Quillo.game;
using Quillo.localization;
using Quillo.screens;
using Quillo.shell;
using Quillo.stats;
using Quillo.templates;
using Quillo.Tests.audio;
using Quillo.Tests.Engine.Storage;
using Quillo.Tests.stats;

namespace Quillo.Tests.screens;

[Collection(SceneCollection.Name)]
public sealed class StatisticsScreenTests : IDisposable
{
    /// <summary>
    /// The order counts, because the list is compared with the view's row names as a sequence.
    /// Royal flushes come first, and assertFigures relies on the same layout when it reads row 0
    /// apart from the rest.
    /// </summary>
    private static readonly string[] rowNames =
    [
        "Royal Flush Count",
        "5-Card Straight Flush Count",
        "3-Card Straight Flush Count",
        "5-Card Straight Count",
        "3-Card Straight Count",
        "5-Card Flush Count",
        "3-Card Flush Count",
        "Two Pairs Count",
        "Pair Count",
        "Four of a Kind Count",
        "Three of a Kind Count",
        "Full House Count",
    ];

    private readonly TemporaryDirectory dir = new();
    private readonly StatsHost stats;

    public StatisticsScreenTests()
    {
        // The store is opened on the temporary path, so each test starts without figures from
        // another one: xUnit creates a new instance of the class, and with it a new directory, for
        // every test.
        stats = new StatsHost(dir.Path, clips: AudioTestScene.Clips);
        ScreenTemplates.register(stats.host.Scene.Services.Resources);
    }

    private HeadlessHost host => stats.host;

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so it follows whichever manager is
    /// current.
    /// </summary>
    private static ScreenManager screens => ScreenManager.currentScreenManager!;

    public void Dispose()
    {
        // The host goes first, because its store was opened in the directory that is released
        // after it.
        host.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void a_fresh_store_shows_every_figure_at_0_and_the_time_as_0_seconds()
    {
        var view = open();

        Assert.Equal("Games Played", text(view.totalGamesPlayedLabelTextGUI));
        Assert.Equal("0", text(view.totalGamesPlayedStatTextGUI));
        Assert.Equal("Time Played", text(view.totalTimePlayedLabelTextGUI));
        // Below one minute the minutes part is left out altogether, so zero reads "00 sec" and not
        // "00 min : 00 sec".
        Assert.Equal("00 sec", text(view.totalTimePlayedStatTextGUI));
        Assert.Equal(rowNames, view.rowNameTextGUIs.Select(text));
        Assert.All(view.rowStatTextGUIs, value => Assert.Equal("0", text(value)));
        Assert.Equal("Close", text(view.closeButtonTextGUI));
        Assert.Equal("Statistics", host.TextOf(host.PathOf(view.Owner) + "/Content/Title"));
        // Reading by path also pins the object names in the template. Rows are numbered from 1
        // there, so Row 12 is the last of the twelve names above.
        Assert.Equal("0", host.TextOf(host.PathOf(view.Owner) + "/Content/Hands Panel/Row 12/Value"));
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 11)]
    [InlineData(GAME_MODE.ONE_ADVANCED, 12)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 13)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 14)]
    public void each_opening_shows_the_games_finished_since_the_last_without_a_restart(GAME_MODE mode, int seed)
    {
        var view = open();
        close();

        var first = stats.playGame(mode, seed);
        // The same view object comes back although close has just seen the manager report none.
        // The figures therefore have to be refreshed on each opening; filling them once when the
        // view is built would leave the zeros of the first opening.
        Assert.Same(view, open());
        assertFigures(view, 1, first);
        close();

        // Another seed gives a second game of its own, for example 11 and then 111. The expected
        // figures are the sums over both games.
        var second = stats.playGame(mode, seed + 100);
        Assert.Same(view, open());
        assertFigures(view, 2, first, second);
    }

    [Fact]
    public void the_rows_the_totals_and_the_time_label_share_one_size_and_the_time_sizes_itself_no_larger()
    {
        stats.playGame(GAME_MODE.ONE_DECK, 21);
        var view = open();

        // Checked once per opening, because new figures can change which text is the tightest fit
        // and so the size that the group shares.
        assertOneSize(view);
        close();
        stats.playGame(GAME_MODE.ONE_PLUS_ONE_DECK, 22);
        open();
        assertOneSize(view);
    }

    [Fact]
    public void every_text_is_on_screen_once_the_screen_has_come_in()
    {
        screens.showStatisticsScreen();
        host.Advance(1.0f + 1 / 60f);
        var view = screens.getStatisticsScreenUI()!;

        // syncedTexts holds neither the time value nor the close button's text, so both are
        // appended to cover them too.
        Assert.All(view.syncedTexts().Append(view.totalTimePlayedStatTextGUI).Append(view.closeButtonTextGUI),
            label => Assert.True(HeadlessHost.IsOnScreen(label!.RectTransform!), label.Owner.Name));
    }

    [Fact]
    public void opened_from_the_options_screen_it_counts_a_game_just_finished_and_closes_back_to_the_options()
    {
        // The game ends before the screen is opened by its button, so the 1 expected below has to
        // be picked up on that way in as well, not just through open.
        stats.playGame(GAME_MODE.ONE_DECK, 31);
        screens.showOptionsScreen(0f, false);
        host.Step();
        var options = host.PathOf(screens.getOptionsScreenUI()!.Owner);

        host.Tap(host.FindAll("Statistics Button").Single().RectTransform!);
        host.Advance(1.1f);

        var view = screens.getStatisticsScreenUI()!;
        Assert.True(HeadlessHost.IsOnScreen(view.closeButtonRT!));
        Assert.Equal("1", text(view.totalGamesPlayedStatTextGUI));
        host.PressKey(Keys.Escape);
        host.Advance(1.3f);
        Assert.Null(screens.getStatisticsScreenUI());
        // The top of the stack is its last entry. Escape must remove the statistics screen alone
        // and leave the options beneath it.
        Assert.Equal(SCREEN_TYPE.OPTIONS_SCREEN, screens.screenStack[^1].screenType);
        Assert.True(host.IsOnScreen(options + "/Content"));
    }

    [Fact]
    public void a_language_chosen_while_the_screen_is_open_relabels_it_in_that_languages_font()
    {
        var view = open();
        var japanese = new JapaneseLanguage();

        // The language changes after the screen has been opened and no reopening follows, so the
        // labels have to react to the change itself.
        LocalizationManager.currentLanguage = japanese;

        var font = japanese.getDefaultFontToBeUsed()!;
        // The raw Text is searched for the font here, where the other tests use the text helper to
        // compare what a label says. The number labels are not part of this check.
        Assert.All(view.rowNameTextGUIs.Append(view.closeButtonTextGUI).Append(view.titleTextGUI).Append(view.totalGamesPlayedLabelTextGUI).Append(view.totalTimePlayedLabelTextGUI),
            label => Assert.Contains(font, label!.Text));
    }

    /// <summary>
    /// An empty array stands for a tap on the button: the branch below taps and the key loop then
    /// has nothing to press. The other two cases close by Escape, and by moving the focus with Tab
    /// and pressing Enter.
    /// </summary>
    [Theory]
    [InlineData(new Keys[0])]
    [InlineData(new[] { Keys.Escape })]
    [InlineData(new[] { Keys.Tab, Keys.Enter })]
    public void the_close_button_tapped_or_reached_by_keyboard_taps_then_the_screen_leaves_in_its_time(Keys[] keys)
    {
        var view = open();
        // Opening may have left sounds in the log, and the first entry has to be the one that
        // closing caused.
        host.Sounds.Clear();

        if (keys.Length == 0)
        {
            host.Tap(host.PathOf(view.Owner) + "/Close Button");
        }
        foreach (var key in keys)
        {
            host.PressKey(key);
        }

        Assert.Equal("buttonTap", host.Sounds.ClipNames.First());
        // Brackets the leaving time of 1.25 s by one frame on each side: the screen is still there
        // at about 1.233 s and gone at about 1.267 s.
        host.Advance(1.25f - 1 / 60f);
        Assert.NotNull(screens.getStatisticsScreenUI());
        host.Advance(2 / 60f);
        Assert.Null(screens.getStatisticsScreenUI());
    }

    private StatisticsScreenUI open()
    {
        var view = screens.showStatisticsScreen(0f, false);
        Assert.NotNull(view);
        // Sizes are settled only after SYNC_FRAMES frames, so one more than that is run. Without
        // the wait, assertOneSize could read sizes from before the sync.
        host.Advance((StatisticsScreenUI.SYNC_FRAMES + 1) / 60f);
        return view;
    }

    private void close()
    {
        screens.closeStatisticsScreen(0f, false);
        // The close takes effect by the next frame, so a step is needed before the manager is
        // asked.
        host.Step();
        Assert.Null(screens.getStatisticsScreenUI());
    }

    private static void assertFigures(StatisticsScreenUI view, int gamesPlayed, params CurrentGameStatistics[] games)
    {
        Assert.Equal(gamesPlayed.ToString(), text(view.totalGamesPlayedStatTextGUI));
        // The cast drops the fraction, so 59.9 s counts as 59. The check for more than zero keeps
        // a game that recorded no time from passing with "00 sec".
        var seconds = (long)StatisticsManager.currentStatisticsManager!.totalTimeInSecondsPlayed;
        Assert.True(seconds > 0);
        // 75 seconds give "01 min : 15 sec" and 5 give "05 sec". There is no hours part, so 3600
        // would give "60 min : 00 sec".
        var expectedTime = seconds >= 60 ? $"{seconds / 60:00} min : {seconds % 60:00} sec" : $"{seconds:00} sec";
        Assert.Equal(expectedTime, text(view.totalTimePlayedStatTextGUI));
        // Royal flushes have a counter of their own outside pokerHandCounts. They fill row 0 and
        // push each entry of handTypeRows down by one, hence the i + 1 below.
        Assert.Equal(games.Sum(g => g.royalFlushCount).ToString(), text(view.rowStatTextGUIs[0]));
        for (var i = 0; i < StatisticsScreenUI.handTypeRows.Length; i++)
        {
            var kind = StatisticsScreenUI.handTypeRows[i];
            // A kind that never came up has no entry in the dictionary and counts as 0.
            Assert.Equal(games.Sum(g => g.pokerHandCounts.GetValueOrDefault(kind)).ToString(), text(view.rowStatTextGUIs[i + 1]));
        }
        // The rows after the first must add up to the total by themselves, so a kind of hand
        // without a row would show up here as a difference.
        Assert.Equal(games.Sum(g => g.totalPokerHandCount),
            view.rowStatTextGUIs.Skip(1).Sum(value => int.Parse(text(value))));
    }

    /// <summary>One size for the group, the smallest any of its texts would take alone; the time value sizes itself up to that size.</summary>
    private static void assertOneSize(StatisticsScreenUI view)
    {
        var group = view.syncedTexts().Select(label => label!).ToList();
        // Twelve row names, twelve row values, the games label with its value, and the time label
        // make 27. The time value is left out because it sizes itself.
        Assert.Equal(27, group.Count);
        var size = group[0].FontSize;
        Assert.All(group, label =>
        {
            Assert.False(label.EnableAutoSizing);
            Assert.Equal(size, label.FontSize);
        });
        // Each label is measured as if it stood alone. If three labels would take 40, 36 and 38,
        // the shared size has to be 36, the largest at which all of them fit.
        var alone = group.Select(chosenAlone).ToList();
        Assert.Equal(alone.Min(), size);
        var time = view.totalTimePlayedStatTextGUI!;
        Assert.True(time.EnableAutoSizing);
        Assert.InRange(time.ChosenFontSize, time.FontSizeMin, size);
    }

    /// <summary>
    /// Turns auto-sizing on just long enough to read the size the label would choose, then puts the
    /// shared size back so that later labels and checks see the group unchanged. It ends with
    /// auto-sizing off whatever it was before, which is right only because assertOneSize has
    /// already found it off.
    /// </summary>
    private static float chosenAlone(RichTextLabel label)
    {
        var size = label.FontSize;
        label.EnableAutoSizing = true;
        label.ForceMeshUpdate();
        var chosen = label.ChosenFontSize;
        label.EnableAutoSizing = false;
        label.FontSize = size;
        return chosen;
    }

    private static string text(RichTextLabel? label) => HeadlessHost.TextOf(label!.Owner);
}
