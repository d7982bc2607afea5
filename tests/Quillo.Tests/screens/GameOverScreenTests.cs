/*
 * Checks the game over screen's texts, layout, timing and buttons against settlements built by
 * hand. InGame sets up a scene with a running game, OpenOver shows the screen at once and fills
 * it, and Open does both when the test needs no earlier access to the scene. Tests of the entrance
 * call showGameOverScreen themselves with the duration D, then read times through TimeWhen, which
 * runs the scene until a condition holds. Such waits must therefore follow the order of the events
 * they measure. Times are compared within Tolerance, and settlements come from the details helper.
 */
using Microsoft.Xna.Framework.Input;
using Quillo.Engine.Hosting;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.cards;
using Quillo.game;
using Quillo.screens;
using Quillo.screens.pattern;
using Quillo.shell;
using Quillo.templates;
using static Quillo.game.GAME_OVER_REASON;
using static Quillo.Tests.screens.ScreenScene;

namespace Quillo.Tests.screens;

/// <summary>The game over screen on its real template, over a game in the main scene, at 60 fps.</summary>
[Collection(SceneCollection.Name)]
public class GameOverScreenTests
{
    /// <summary>
    /// Duration in seconds given to the animated show and close calls. New game and quit are not
    /// passed it, but their expected times are written in the same unit.
    /// </summary>
    private const float D = 0.5f;

    /// <summary>
    /// Anchors that stretch a rectangle over its whole parent, which is where the final score's
    /// mask container ends up when the score is uncovered.
    /// </summary>
    private static readonly AnchorMinMax InView = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Each row gives the settlement, the reason, the reason penalty's caption or null when there
    /// is none, the bonus caption and amount, the score, the arithmetic, the closed cards' total
    /// and the final score. The final score is the sum of all amounts: for the overdrawn pile, 800
    /// + 50000 + 0 + 5000 x 3 = 65800.
    /// </summary>
    public static TheoryData<GameOverDetails, string, string?, string, string, string, string, string, string> Breakdowns => new()
    {
        // The worked settlements: no hand with 10 closed cards left, then the same game with every card used.
        {
            details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50), "No hand can be made with a card from your pile.", null,
            "All cards used bonus", "0", "+120", "- (50 x 10)", "-500", "-380"
        },
        {
            details(GAME_MODE.ONE_DECK, NO_CARDS_REMAINING, 120, 0, -50, bonus: 500), "You used every card!", null,
            "All cards used bonus", "+500", "+120", "- (50 x 0)", "0", "+620"
        },
        // Closest to zero: the penalties count upward and a negative score costs at least the minimum penalty.
        {
            details(GAME_MODE.CLOSEST_TO_ZERO, NO_HAND_POSSIBLE, -300, 4, 5000, negative: 25000), "No hand can be made with a card from your pile.", null,
            "Below zero penalty", "+25000", "-300", "+ (5000 x 4)", "+20000", "+44700"
        },
        {
            details(GAME_MODE.CLOSEST_TO_ZERO, PLAYER_DECK_OVERDRAW_OF_CARDS, 800, 3, 5000, reasonPenalty: 50000), "There were more than 10 cards in your pile.",
            "Too many cards penalty", "Below zero penalty", "0", "+800", "+ (5000 x 3)", "+15000", "+65800"
        },
        {
            details(GAME_MODE.ONE_PLUS_ONE_DECK, PLAYER_DECK_OUT_OF_CARDS, -400, 2, -50, reasonPenalty: -500), "There are no cards left in your pile.",
            "Empty pile penalty", "All cards used bonus", "0", "-400", "- (50 x 2)", "-100", "-1000"
        },
        // A per-card value of 0 writes no sign before the arithmetic.
        {
            details(GAME_MODE.ONE_ADVANCED, NO_HAND_POSSIBLE, 0, 12, 0), "No hand can be made with a card from your pile.", null,
            "All cards used bonus", "0", "0", " (0 x 12)", "0", "0"
        },
    };

    [Theory]
    [MemberData(nameof(Breakdowns))]
    public void TheBreakdownShowsEveryAmountOfTheSettlement(GameOverDetails settlement, string reason, string? reasonPenalty,
        string bonusCaption, string bonus, string score, string arithmetic, string closedCardsTotal, string finalScore)
    {
        var scene = Open(settlement);
        var view = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);

        Assert.Equal("Game Over", Text(view.gameOverTextGUI));
        Assert.Equal(reason, Text(view.reasonTextGUI));
        // A null caption in the data means that the row must be hidden and its two labels emptied
        // as well, so no text from an earlier settlement can linger.
        Assert.Equal(reasonPenalty != null, view.reasonPenaltyContainerGO!.ActiveSelf);
        Assert.Equal(reasonPenalty ?? "", Text(view.reasonPenaltyTextGUI));
        if (reasonPenalty != null)
        {
            Assert.Equal(Signed(settlement.additionalReasonPenaltyScore), Text(view.reasonPenaltyScoreTextGUI));
        }
        else
        {
            Assert.Equal("", Text(view.reasonPenaltyScoreTextGUI));
        }
        Assert.Equal(bonusCaption, Text(view.allCardsUsedBonusTextGUI));
        Assert.Equal(bonus, Text(view.allCardsUsedBonusScoreTextGUI));
        Assert.Equal("Closed cards left", Text(view.cardsLeftPenaltyTextGUI));
        Assert.Equal(score, Text(view.lastScoreTextGUI));
        Assert.Equal(arithmetic, Text(view.cardsLeftPenaltyScoreMultiplicationDetailsTextGUI));
        Assert.Equal(closedCardsTotal, Text(view.cardsLeftPenaltyTotalScoreTextGUI));
        Assert.Equal(finalScore, Text(view.finalScoreTextGUI));
        Assert.Equal(GameModeManager.getLocalizedNameForGameMode(settlement.gameMode), Text(view.gameModeNameTextGUI));
        // Ties the expected string to the model's own total. int.Parse accepts a leading sign, so
        // "+44700" reads as 44700.
        Assert.Equal(settlement.finalTotalScore, int.Parse(finalScore, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(NO_HAND_POSSIBLE, 3)]
    [InlineData(PLAYER_DECK_OVERDRAW_OF_CARDS, 4)]
    public void TheAmountRowsStandEvenlySpacedWithNoHoleForAHiddenRow(GAME_OVER_REASON reason, int rows)
    {
        // The penalty is nonzero only for the reason that shows its row, which makes the fourth
        // row appear.
        var scene = Open(details(GAME_MODE.ONE_DECK, reason, 120, 10, -50, reasonPenalty: reason == NO_HAND_POSSIBLE ? 0 : -500));
        var view = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);
        // The labels are listed from top to bottom, and those off screen are dropped before
        // measuring, so a hidden row shows up only as a possible gap between its neighbours.
        var shown = new[] { view.lastScoreTextGUI, view.reasonPenaltyScoreTextGUI, view.allCardsUsedBonusScoreTextGUI, view.cardsLeftPenaltyTotalScoreTextGUI }
            .Select(label => label!.RectTransform!).Where(HeadlessHost.IsOnScreen).Select(rect => rect.WorldRect.Center.Y).ToList();

        Assert.Equal(rows, shown.Count);
        // Y grows upward, so upper minus lower is positive when the rows stand in the listed
        // order. Three rows give two gaps to compare, four give three.
        var gaps = shown.Zip(shown.Skip(1), (upper, lower) => upper - lower).ToList();
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 2));
        Assert.True(gaps[0] > 0f);
    }

    [Fact]
    public void NumbersAreInTheNumericFontAndTheArithmeticsTimesInSmallCapitals()
    {
        var scene = Open(details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 12, -5));
        var view = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);

        // Reads the raw Text with its tags, unlike the Text helper, whose result for the same
        // label is plain, such as "- (50 x 10)". The total is -5 x 12 = -60.
        Assert.Equal("<font=\"Barlow-Regular SDF\">- (5<smallcaps> x </smallcaps>12)</font>", view.cardsLeftPenaltyScoreMultiplicationDetailsTextGUI!.Text);
        Assert.Equal("<font=\"Barlow-Regular SDF\">-60</font>", view.cardsLeftPenaltyTotalScoreTextGUI!.Text);
        Assert.Equal("<font=\"Barlow-Regular SDF\">+120</font>", view.lastScoreTextGUI!.Text);
    }

    [Fact]
    public void TheCaptionsAndTheFiguresEachShareOneSizeAfterThreeFrames()
    {
        var scene = Open(details(GAME_MODE.CLOSEST_TO_ZERO, PLAYER_DECK_OVERDRAW_OF_CARDS, -123456, 17, 5000, reasonPenalty: 50000, negative: 246912));
        var view = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);
        // Comes on top of the frame already run by Open. The long figures and captions here have
        // different lengths, so equal sizes cannot come from equal texts.
        scene.Host.Advance(3 * (float)Frame);

        Assert.Equal(GameOverScreenUI.FONT_SIZE_SYNC_FRAMES, view.count);
        Assert.Single(new[] { view.reasonPenaltyTextGUI, view.allCardsUsedBonusTextGUI, view.cardsLeftPenaltyTextGUI }.Select(label => label!.FontSize).Distinct());
        Assert.Single(new[]
        {
            view.lastScoreTextGUI, view.reasonPenaltyScoreTextGUI, view.allCardsUsedBonusScoreTextGUI,
            view.cardsLeftPenaltyScoreMultiplicationDetailsTextGUI, view.cardsLeftPenaltyTotalScoreTextGUI,
        }.Select(label => label!.FontSize).Distinct());
    }

    [Fact]
    public void WithoutDetailsTheResultsShowAndNothingElseChanges()
    {
        var scene = InGame();
        var view = scene.Screens.showGameOverScreen(0f, false)!;
        // Hides the results first; otherwise the final check that they show would pass even if
        // setupUI did nothing.
        view.toggleShowHide(true);

        // Null brings the results back but fills in nothing, so the final score stays empty
        // because no settlement was ever given.
        view.setupUI(null);
        scene.Host.Advance(0.1f);

        Assert.True(view.isShowingResults);
        Assert.Equal("", Text(view.finalScoreTextGUI));
        Assert.Null(view.gameOverDetails);
    }

    [Fact]
    public void TheResultsAndTheButtonRowsCanBeHiddenToSeeTheWholeTableAndShownAgain()
    {
        var scene = Open(details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50));
        var view = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);
        var host = scene.Host;
        Assert.True(HeadlessHost.IsOnScreen(view.finalScoreTextGUI!.RectTransform!));

        host.Tap(view.hideButton!.RectTransform!);
        host.Step();

        // The sound list was cleared when the screen opened, and the tap's sound must be the
        // latest one in it.
        Assert.Equal("buttonTap", scene.Played[^1].ClipName);
        Assert.False(view.isShowingResults);
        Assert.False(HeadlessHost.IsOnScreen(view.finalScoreTextGUI.RectTransform!));
        Assert.False(HeadlessHost.IsOnScreen(view.newGameButton!.RectTransform!));
        Assert.True(HeadlessHost.IsOnScreen(view.showButton!.RectTransform!));
        // The table shows through, but it is not played on while the game is over.
        Assert.Equal("Table Guard", host.TapPoint(new(540f, 1000f))?.Name);

        host.Tap(view.showButton.RectTransform!);
        host.Step();

        Assert.True(view.isShowingResults);
        Assert.True(HeadlessHost.IsOnScreen(view.finalScoreTextGUI.RectTransform!));
        Assert.True(HeadlessHost.IsOnScreen(view.newGameButton.RectTransform!));
        Assert.False(HeadlessHost.IsOnScreen(view.showButton.RectTransform!));
    }

    [Fact]
    public void EscapeWithTheResultsHiddenShowsThemAgainAndStaysOnTheScreen()
    {
        var scene = Open(details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50));
        var view = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);
        // Hides the results directly, without a button tap, so that Escape meets the hidden state.
        view.toggleShowHide(true);

        scene.Host.PressKey(Keys.Escape);
        // Two seconds are more than leaving for home takes, so an Escape wrongly treated as quit
        // would have changed the stack by now.
        scene.Host.Advance(2f);

        Assert.True(view.isShowingResults);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.GAME_OVER_SCREEN], scene.Stack);
    }

    [Fact]
    public void ClosedWhileTheResultsWereHiddenTheNextGameOverOpensOnTheResults()
    {
        var scene = Open(details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50));
        var view = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);
        scene.Host.Tap(view.hideButton!.RectTransform!);
        // Leaves while the results are still hidden, so the hidden state has to be undone by the
        // time the screen is shown again.
        scene.Screens.startNewGameFromGameOverScreenMenu(GAME_MODE.ONE_DECK);
        scene.Host.Advance(3f);
        Assert.DoesNotContain(SCREEN_TYPE.GAME_OVER_SCREEN, scene.Stack);

        scene.Screens.showGameOverScreen(D, true)!.setupUI(details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 40, 3, -50));

        // Checked with no frame run since the show, so the reset must happen in the show or setup
        // call itself. The view is the reference taken before the close, which relies on the same
        // screen object coming back.
        Assert.True(view.isShowingResults);
        Assert.False(view.hideContentGO!.ActiveSelf);
        Assert.All(view.laneRTsFromBottomToTop, lane => Assert.True(lane.Owner.ActiveSelf));
    }

    [Fact]
    public void TheScreenComesInIn222SecondsWithTheFinalScoreMaskedUntilItsTurn()
    {
        var scene = InGame();
        var start = scene.Now;
        var view = scene.Screens.showGameOverScreen(D, true)!;
        view.setupUI(details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50));
        var topLane = view.laneRTsFromBottomToTop[^1];
        var designedTopLane = GameOverScreenTemplate.upperLane;
        var finalScore = view.finalScoreTextGUI!.RectTransform!;

        Assert.False(HeadlessHost.IsOnScreen(finalScore));
        Assert.Equal(0f, view.verticalLineRT!.LocalScale.X);
        // Stops at 0.95 seconds: the vertical line has grown to full width by then, while the
        // final score must still be masked.
        scene.Host.Advance(2f * D - 0.05f);
        Assert.False(HeadlessHost.IsOnScreen(finalScore));
        Assert.Equal(1f, view.verticalLineRT.LocalScale.X, 3);

        // The mask opens at 2.5 x 0.5 = 1.25 seconds. This wait has to precede the one for the top
        // lane, because TimeWhen moves the scene forward.
        Assert.Equal(start + 2.5 * D, scene.TimeWhen(() => IsAt(view.finalScoreMaskContainerRT!, InView)), Tolerance);
        Assert.True(HeadlessHost.IsOnScreen(finalScore));
        // The top lane lands at 2.22 seconds, which is its whoosh at 1.72 plus one duration of
        // 0.5.
        Assert.Equal(start + 2.22, scene.TimeWhen(() => IsAt(topLane, designedTopLane)), Tolerance);
        // The swipe just after the start; a whoosh as each of the two rows starts to rise after 2.5d.
        Assert.Equal(start + 0.05, Assert.Single(scene.TimesOf("swipe")), Tolerance);
        var whooshes = scene.TimesOf("whoosh").ToList();
        Assert.Equal(2, whooshes.Count);
        // With D at 0.5, the whooshes fall at 1.25 + 0.25 - 0.03 = 1.47 and 1.25 + 0.5 - 0.03 =
        // 1.72 seconds.
        Assert.Equal(start + 2.5 * D + D / 2 - 0.03, whooshes[0], Tolerance);
        Assert.Equal(start + 2.5 * D + D - 0.03, whooshes[1], Tolerance);
    }

    [Fact]
    public void TheScreenLeavesIn122Seconds()
    {
        var scene = Open(details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50));
        var start = scene.Now;

        scene.Screens.closeGameOverScreen(D, true);

        // 2.5 x 0.5 - 0.03 = 1.22 seconds from the close call until the screen is off the stack.
        Assert.Equal(start + 2.5 * D - 0.03, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN)), Tolerance);
    }

    [Fact]
    public void NewGameStartsAGameOfTheSameModeOnceAndBuildsTheTableOneFramePlusOneSecondLater()
    {
        var scene = InGame(GAME_MODE.CLOSEST_TO_ZERO);
        var view = OpenOver(scene, details(GAME_MODE.CLOSEST_TO_ZERO, NO_HAND_POSSIBLE, -300, 4, 5000, negative: 25000));
        // Forgets tables built while the game was entered, so that the single entry checked below
        // can only come from the button.
        scene.TablesBuilt.Clear();
        var start = scene.Now;

        scene.Host.Tap(view.newGameButton!.RectTransform!);
        Assert.Equal("buttonTap", scene.Played[0].ClipName);
        scene.Host.Step();
        // The second tap comes one frame later, while the screen is still leaving, and must not
        // start another game or build a second table.
        scene.Host.Tap(view.newGameButton.RectTransform!);
        scene.Host.Advance(3f);

        Assert.Equal(GAME_MODE.CLOSEST_TO_ZERO, scene.Controller.currentGameMode!.gameMode);
        Assert.Equal(GAME_STATE.GAME_IN_PROGESS, scene.Controller.currentGameState);
        var built = Assert.Single(scene.TablesBuilt);
        // One frame after the tap plus 2 x 0.5 seconds, about 1.017 seconds in all.
        Assert.Equal(start + Frame + 2 * D, built, Tolerance);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
    }

    [Fact]
    public void QuitSlidesHomeOneFramePlusOneSecondLater()
    {
        var scene = InGame();
        var view = OpenOver(scene, details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50));
        var start = scene.Now;

        scene.Host.Tap(view.quitGameButton!.RectTransform!);

        Assert.Equal("buttonTap", scene.Played[0].ClipName);
        // The game over screen goes after one second and the table half a second later, so the two
        // waits must stay in this order.
        Assert.Equal(start + Frame + 2 * D, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN)), Tolerance);
        Assert.Equal(start + Frame + 3 * D, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.MAIN_GAME_SCREEN)), Tolerance);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
    }

    [Fact]
    public void EscapeLeavesForHomeAsQuitDoesOnceTheButtonsAreInPlace()
    {
        var scene = InGame();
        scene.Screens.showGameOverScreen(D, true)!.setupUI(details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50));
        // At one second the entrance, which lasts 2.22 seconds, is still running, so the first
        // Escape must be ignored.
        scene.Host.Advance(1f);

        scene.Host.PressKey(Keys.Escape);
        // Brings the time past 2.3 seconds. Had the first Escape been taken, the screen would have
        // left about one second after it, within this stretch.
        scene.Host.Advance(1.3f);
        Assert.Contains(SCREEN_TYPE.GAME_OVER_SCREEN, scene.Stack);

        var start = scene.Now;
        scene.Host.PressKey(Keys.Escape);
        // A repeated press while leaving must change nothing, which the single buttonTap at the
        // end confirms.
        scene.Host.PressKey(Keys.Escape);

        // Allows one frame more than the tapped quit, as a second key press follows the first
        // before the wait starts.
        Assert.Equal(start + 2 * Frame + 2 * D, scene.TimeWhen(() => !scene.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN)), Tolerance);
        scene.Host.Advance(1f);
        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        Assert.Single(scene.TimesOf("buttonTap"));
    }

    [Fact]
    public void TheLeaderboardButtonOpensTheBoardOfTheGamesMode()
    {
        var scene = InGame();
        var view = OpenOver(scene, details(GAME_MODE.ONE_ADVANCED, NO_HAND_POSSIBLE, 120, 10, -50));

        scene.Host.Tap(view.leaderboardButton!.RectTransform!);
        scene.Host.Advance(1f);

        // The leaderboard is looked up by object name in the host, not on the screen stack as the
        // options are.
        Assert.NotNull(scene.Host.FindByName("Leaderboard Overlay"));
        Assert.Equal("buttonTap", scene.Played[0].ClipName);
    }

    [Fact]
    public void TheOptionsButtonOpensTheOptionsOverTheGameOverScreen()
    {
        var scene = InGame();
        var view = OpenOver(scene, details(GAME_MODE.ONE_DECK, NO_HAND_POSSIBLE, 120, 10, -50));

        scene.Host.Tap(view.optionsButton!.RectTransform!);

        Assert.Equal("buttonTap", scene.Played[0].ClipName);
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.GAME_OVER_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN], scene.Stack);
    }

    [Fact]
    public void TheShareTextNamesTheFinalScoreAndTheMode()
    {
        var scene = Open(details(GAME_MODE.CLOSEST_TO_ZERO, NO_HAND_POSSIBLE, -300, 4, 5000, negative: 25000));
        var view = scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN);

        // The score named is the settled total, -300 + 25000 + 5000 x 4 = 44700, not the score
        // before the penalties.
        Assert.Equal("I scored 44700 points playing Closest to Zero in Quillo. Can you beat that?", view.getShareText());
        // Without a settlement there is no score to name, so the text falls back to a general
        // invitation.
        view.setupUI(null);
        Assert.Equal("I'm playing Quillo, a solitaire with poker hands. Come and play!", view.getShareText());
    }

    /// <summary>
    /// Builds a settlement from its parts, with the optional amounts at zero. The final total is
    /// not passed in: it has to be worked out from these values, and the breakdown test compares it
    /// with the shown figure.
    /// </summary>
    private static GameOverDetails details(GAME_MODE mode, GAME_OVER_REASON reason, int score, int closedCardsLeft, int perCard,
        int bonus = 0, int reasonPenalty = 0, int negative = 0) => new()
        {
            gameOverReason = reason,
            gameMode = mode,
            currentScore = score,
            numClosedCardsLeft = closedCardsLeft,
            penaltyScorePerClosedCard = perCard,
            allCardsUsedUpBonus = bonus,
            additionalReasonPenaltyScore = reasonPenalty,
            negativeScorePenaltyScore = negative,
        };

    /// <summary>
    /// Registers the game over template before anything can ask for the screen, then enters the
    /// main game at once and without sound, so no transition overlaps the times a test measures.
    /// </summary>
    private static ScreenScene InGame(GAME_MODE mode = GAME_MODE.ONE_DECK)
    {
        var scene = new ScreenScene();
        scene.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH, GameOverScreenTemplate.build);
        scene.Started();
        scene.Screens.showMainGameScreenFromHomeScreen(mode, 0f, false);
        return scene;
    }

    /// <summary>The screen shown at once over a game, filled, with its first frame run.</summary>
    private static ScreenScene Open(GameOverDetails settlement)
    {
        var scene = InGame(settlement.gameMode);
        OpenOver(scene, settlement);
        return scene;
    }

    /// <summary>
    /// The frame run here lets the screen settle before it is tapped. Clearing the sounds
    /// afterwards is what allows tests to expect the button's sound at Played[0].
    /// </summary>
    private static GameOverScreenUI OpenOver(ScreenScene scene, GameOverDetails settlement)
    {
        var view = scene.Screens.showGameOverScreen(0f, false)!;
        view.setupUI(settlement);
        scene.Host.Step();
        scene.Host.Sounds.Clear();
        return view;
    }

    /// <summary>
    /// Fails on a missing label rather than returning an empty text, so a label absent from the
    /// template cannot pass as a blank one.
    /// </summary>
    private static string Text(RichTextLabel? label) => HeadlessHost.TextOf(label!.Owner);

    /// <summary>
    /// Only positive numbers get a plus: 500 becomes "+500", while 0 stays "0" and -500 keeps its
    /// own minus sign.
    /// </summary>
    private static string Signed(int score) => score > 0 ? "+" + score : score.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
