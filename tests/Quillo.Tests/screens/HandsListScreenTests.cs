/*
 * Checks the hands list on a headless host: the scores its rows show, their order, their refresh
 * on reopening, their layout and the close button. Each test builds its own InfoScreensScene,
 * which starts a game, then opens the list and reads rows through rowOf and scoreOf. The scores
 * depend on the round, which a test either writes to the static GameController.numRounds before
 * opening or moves on by playing hands. The two arrays of kinds hold the expected order and serve
 * both the order test and the layout test.
 */
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Text;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;

namespace Quillo.Tests.screens;

/// <summary>The hands list: each kind's score at the current round, the order of the two groups, and the column they stand in.</summary>
[Collection(SceneCollection.Name)]
public class HandsListScreenTests
{
    /// <summary>
    /// The sequence matters: the order test expects the rows' positions to rise along this array,
    /// so its first kind must stand highest on the screen.
    /// </summary>
    private static readonly POKER_HAND[] fiveCardKinds =
    [
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS, POKER_HAND.TRAIL_4_OF_A_KIND_5_CARDS, POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS,
        POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, POKER_HAND.COLOR_FLUSH_5_CARDS, POKER_HAND.TWO_PAIRS_5_CARDS,
    ];

    private static readonly POKER_HAND[] threeCardKinds =
    [
        POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_3_CARDS, POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS,
        POKER_HAND.COLOR_FLUSH_3_CARDS, POKER_HAND.PAIR_3_CARDS,
    ];

    /// <summary>
    /// A duration of zero puts the list in place at once, and Open then runs one frame before a
    /// test reads it.
    /// </summary>
    private static HandsListScreenUI open(InfoScreensScene scene) => scene.Open(screens => screens.showHandListScreen(0f, false));

    private static SceneObject rowOf(HandsListScreenUI view, POKER_HAND kind) => view.handListUIObjects![kind]!;

    private static string scoreOf(HandsListScreenUI view, POKER_HAND kind) => HeadlessHost.TextOf(rowOf(view, kind).FindChild("Score")!);

    // Scores written out by hand: the base value times the hands made plus one, or in closest to zero the
    // base times 100 moved one point further from zero per hand.
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 0, "+30", "-15", "+6", "-9")]
    [InlineData(GAME_MODE.ONE_DECK, 3, "+120", "-60", "+24", "-36")]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 2, "+90", "-45", "+18", "-27")]
    [InlineData(GAME_MODE.ONE_ADVANCED, 1, "+60", "-30", "+12", "-18")]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 0, "+3000", "-1500", "+600", "-900")]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 4, "+3004", "-1504", "+604", "-904")]
    public void EveryRowShowsWhatItsKindScoresAtTheCurrentRound(GAME_MODE mode, int round, string straightFlush, string twoPairs, string threeOfAKind, string pair)
    {
        // The scene comes first because its constructor starts the game. The round is then set
        // before the list opens, as nothing here refreshes the rows afterwards.
        var scene = new InfoScreensScene(mode);
        GameController.numRounds = round;
        var view = open(scene);

        // The straight flush has base 30, so round 3 gives 30 * 4 = +120. In closest to zero,
        // round 4 gives 30 * 100 + 4 = +3004, while two pairs, with base -15, gives -1500 - 4 =
        // -1504.
        Assert.Equal(straightFlush, scoreOf(view, POKER_HAND.PURE_SEQUENCE_STRAIGHT_FLUSH_5_CARDS));
        Assert.Equal(twoPairs, scoreOf(view, POKER_HAND.TWO_PAIRS_5_CARDS));
        Assert.Equal(threeOfAKind, scoreOf(view, POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS));
        Assert.Equal(pair, scoreOf(view, POKER_HAND.PAIR_3_CARDS));
        Assert.Equal("Two Pairs", HeadlessHost.TextOf(rowOf(view, POKER_HAND.TWO_PAIRS_5_CARDS).FindChild("Name")!));
    }

    [Fact]
    public void TheFiveCardKindsComeFirstHighestFirstThenTheGapThenTheThreeCardKindsEvenWhenOneOfThemScoresMore()
    {
        var scene = new InfoScreensScene();
        var view = open(scene);

        // The gap's parent holds the rows as well, so an index among its children is a place in
        // the list, counted from the top.
        var order = view.gapGO!.Parent!.Children.ToList();
        var gap = order.IndexOf(view.gapGO);
        var five = fiveCardKinds.Select(kind => order.IndexOf(rowOf(view, kind))).ToList();
        var three = threeCardKinds.Select(kind => order.IndexOf(rowOf(view, kind))).ToList();
        // Sorting leaves a list unchanged only if it already ascends, so this holds when the rows
        // follow the order of the array.
        Assert.Equal(five.Order(), five);
        Assert.Equal(three.Order(), three);
        Assert.True(five.Max() < gap && gap < three.Min());
        // Three of a kind (+6) outscores the five-card straight (+5), and still stands below the gap.
        Assert.True(order.IndexOf(rowOf(view, POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS)) > gap);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReopenedInALaterRoundTheSameScreenShowsThatRoundsScores(bool openerRebuilds)
    {
        var scene = new InfoScreensScene();
        var first = open(scene);
        Assert.Equal("+5", scoreOf(first, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS));
        scene.Manager.closeHandListScreen(0f, false);

        scene.PlayHands(2);
        var again = scene.Manager.showHandListScreen(0f, false)!;
        // The rows must be right in both cases: when showing the list is all the opener does, and
        // when it also runs setupUI again.
        if (openerRebuilds)
        {
            again.setupUI();
        }

        // The second showing reuses the first instance, so its old texts must be replaced. Two
        // hands make the factor 3: the straight goes from 5 to +15 and the pair from -9 to -27.
        Assert.Same(first, again);
        Assert.Equal("+15", scoreOf(again, POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS));
        Assert.Equal("-27", scoreOf(again, POKER_HAND.PAIR_3_CARDS));
    }

    [Fact]
    public void TheRowsStandOneBelowTheOtherInListOrderInsideThePanelAndOnScreenWithOneFontSize()
    {
        var scene = new InfoScreensScene();
        // Round 9 multiplies the bases by 10, so the straight flush reads +300 and the texts are
        // longer than in the first round.
        GameController.numRounds = 9;
        var view = open(scene);
        scene.Host.Advance(0.1f);

        var column = view.gapGO!.Parent!;
        var panel = column.Parent!.RectTransform!.WorldRect;
        // Canvas y grows upward, so each child lies lower than the one before it.
        var children = column.Children.Select(child => child.RectTransform!.WorldRect).ToList();
        // Six five-card rows, five three-card rows and the gap make twelve, so the column holds
        // one more child, which the position checks below cover too.
        Assert.Equal(13, children.Count);
        for (var i = 1; i < children.Count; i++)
        {
            // Half a unit of overlap is let through for rounding: under a child whose lower edge
            // is at 100, an upper edge at 100.4 passes and one at 100.6 fails.
            Assert.True(children[i].YMax <= children[i - 1].YMin + 0.5f, $"child {i} overlaps the one above it");
        }
        Assert.All(children, rect => Assert.True(rect.YMin >= panel.YMin - 0.5f && rect.YMax <= panel.YMax + 0.5f, "a row leaves the panel"));
        Assert.All(fiveCardKinds.Concat(threeCardKinds), kind => Assert.True(HeadlessHost.IsOnScreen(rowOf(view, kind).RectTransform!)));

        // Eleven rows with two labels give 22 chosen sizes, and Distinct must reduce them to a
        // single value.
        var sizes = fiveCardKinds.Concat(threeCardKinds)
            .SelectMany(kind => new[] { "Name", "Score" }.Select(part => rowOf(view, kind).FindChild(part)!.GetComponent<RichTextLabel>()!.ChosenFontSize))
            .Distinct().ToList();
        Assert.Single(sizes);
    }

    [Fact]
    public void TheCloseButtonClosesTheList()
    {
        var scene = new InfoScreensScene();
        var view = open(scene);
        scene.Host.Advance(1.1f);

        scene.Host.Tap(view.closeButtonRT!);
        // Leaving takes 1.25 s, so 1.3 s is just enough for the screen to be off the stack.
        scene.Host.Advance(1.3f);

        Assert.DoesNotContain(SCREEN_TYPE.HAND_LIST_SCREEN, scene.Screens.Stack);
        Assert.Equal("Close", HeadlessHost.TextOf(view.closeButtonRT!.Owner));
    }
}
