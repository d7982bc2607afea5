/*
 * Checks when the table's phases run and what they show, by comparing the times that GameTable
 * records for phases and sounds with worked sums. The first deal already runs every phase once, so
 * index 1 in PhaseTime and a count of 2 refer to the first hand played. Hands are made by
 * recasting dealt cards before they are tapped, which makes the result independent of the shuffle.
 * Expected times are counted from the build, from the deal tap or from the start of a phase.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.table;
using static Quillo.Tests.table.GameTable;

namespace Quillo.Tests.table;

/// <summary>The four animation phases on the real main game screen, at 60 fps with one frame of tolerance.</summary>
[Collection(SceneCollection.Name)]
public class TablePhaseTests
{
    /// <summary>
    /// Seconds between the starts of two successive cards in a staggered move.
    /// </summary>
    private const float S = 0.07f;

    [Fact]
    public void TheFirstDealFliesThePileInWithoutABannerAndThenDealsTheSections()
    {
        var table = new GameTable().Start(GAME_MODE.ONE_DECK);
        var start = table.Now;

        // Stops on the frame in which phase 3 is recorded, so the Advance below counts from the
        // build time.
        table.Host.RunUntil(() => table.Phases.Count >= 3, 3f);
        var built = table.PhaseTime(1);
        Assert.Equal(start + 1.0, built, Tolerance);
        // With no hand played there is nothing to discard or push back, so phases 1 to 3 run in
        // the same frame.
        Assert.Equal(built, table.PhaseTime(2), 1e-9);
        Assert.Equal(built, table.PhaseTime(3), 1e-9);
        Assert.False(table.Screen.drawCardsNotificationTextGUI!.Owner.ActiveSelf);
        var drawn = table.Records.Single(r => r.Phase == 3).Model!.drawCardsFromClosedPileMovingIntoPlayersDeck;
        Assert.Equal(3, drawn.Count);

        // The third card starts at 2 * S = 0.14 s and flies for 0.5 s, so it has landed at 0.64 s;
        // 0.02 s is margin.
        table.Host.Advance(0.5f + 2 * S + 0.02f);
        foreach (var card in drawn)
        {
            var view = ViewOf(card);
            Assert.True(view.Owner.ActiveInHierarchy);
            Assert.Same(table.Screen.playerDeckUI!.getHolderUIForCard(card)!.playingCardParentGOMain, view.Owner.Parent);
        }
        Assert.False(table.Screen.drawCardsNotificationTextGUI!.Owner.ActiveSelf);

        table.WaitForSelection();
        // For three cards this is 0.5 + 0.21 + 0.75 + 0.15 + 0.5 = 2.11 s after the build. The
        // number of drawn cards enters only through the S term.
        var dealt = built + 0.5 + 3 * S + 1.5 * 0.5 + 0.15 + 0.5;
        Assert.Equal(dealt, table.PhaseTime(4), Tolerance);
        // Twelve cards are dealt, which gives 0.5 + 0.84 + 0.5 + 0.15 = 1.99 s for phase 4.
        Assert.Equal(dealt + 0.5 + 12 * S + 0.5 + 0.15, table.PhaseTime(5), Tolerance);
        Assert.Equal(3, table.Screen.singleCardsDeckUI!.deckLayoutUI!.cardHolderUIList.Count);
        Assert.Equal(3, table.Screen.multiClosedCardsDeckUI!.deckLayoutUI!.cardHolderUIList.Count);
        Assert.All(table.Controller.singleCardsDeck!, slot => Assert.False(ViewOf((Card)slot.singleCard!).isClosed));
    }

    [Fact]
    public void AHandOfThePlayersPileFollowsTheWorkedTimeline()
    {
        var table = new GameTable().Dealt(GAME_MODE.ONE_DECK);
        // The pile grows from three cards to five, so that two stay behind after the hand and
        // their closing up can be watched.
        addToPile(table, 2);
        Recast(table.PileCard(0), SUIT.HEARTS, RANK.RANK_2);
        Recast(table.PileCard(1), SUIT.HEARTS, RANK.RANK_3);
        Recast(table.PileCard(2), SUIT.HEARTS, RANK.RANK_4);
        var used = new[] { table.PileCard(0), table.PileCard(1), table.PileCard(2) };
        var staying = table.PileCard(3);
        foreach (var card in used)
        {
            table.Tap(card);
        }
        table.Host.Sounds.Clear();
        table.TapDeal();
        var t = table.Now;
        var trash = table.Screen.trashCanRT!.Position;

        // One frame short of 1.0 s the card must still be on its way; the single step after it
        // must bring it to the trash can. The two checks together pin the landing to one frame.
        table.Host.Advance(1.0f - (float)Frame);
        Assert.True(Vector2.Distance(ViewOf(used[0]).RectTransform!.Position, trash) > 1f);
        table.Host.Step();
        Assert.All(used, card => Assert.True(Vector2.Distance(ViewOf(card).RectTransform!.Position, trash) < 0.5f));
        Assert.Equal([t + 0.5], table.TimesOf("cardDiscard"), new FrameTolerance());

        var slot = table.Screen.playerDeckUI!.getHolderUIForCard(staying)!.playingCardParentGOMain!.RectTransform!;
        // Leads to t + 1.98, just before the staying card arrives, and the next 0.04 s to t +
        // 2.02, just after. The arrival is thus held to about t + 2.0.
        table.Host.Advance(0.98f);
        Assert.True(Vector2.Distance(ViewOf(staying).RectTransform!.Position, slot.Position) > 0.5f);
        table.Host.Advance(0.04f);
        Assert.True(Vector2.Distance(ViewOf(staying).RectTransform!.Position, slot.Position) < 0.5f);

        table.WaitForSelection();
        Assert.Equal(t + 2.5, table.PhaseTime(2, 1), Tolerance);
        // The window keeps only the push back of phase 2. Its twelve moves run from t + 2.65 to t
        // + 2.65 + 11 * S = t + 3.42, and the later deal of phase 4 falls outside.
        var pushBack = table.TimesOf("cardDealMove").Where(time => time > t + 2.55 && time < t + 3.5).ToList();
        Assert.Equal(Enumerable.Range(0, 12).Select(k => t + 2.65 + k * S), pushBack, new FrameTolerance());
        Assert.Equal(t + 4.49, table.PhaseTime(3, 1), Tolerance);
        // This hand draws no cards, so phase 3 takes no time and phase 4 follows at the same
        // moment.
        var phase4 = table.PhaseTime(4, 1);
        Assert.Equal(t + 4.49, phase4, Tolerance);
        // The small allowance keeps the first move, which falls on the phase's own time, from
        // being lost to rounding.
        var deal = table.TimesOf("cardDealMove").Where(time => time >= phase4 - 1e-6).ToList();
        Assert.Equal(Enumerable.Range(0, 12).Select(k => phase4 + k * S), deal, new FrameTolerance());
        var flips = table.TimesOf("cardFlip").Where(time => time > phase4 + 1).ToList();
        // The six cards that open do so together, at 0.5 + 12 * S + 0.5 = 1.84 s. The flip takes
        // the 0.15 s that are left until phase 5 at 1.99 s.
        Assert.Equal(Enumerable.Repeat(phase4 + 1.84, 6), flips, new FrameTolerance());
        Assert.Equal(phase4 + 1.99, table.PhaseTime(5, 1), Tolerance);
    }

    [Fact]
    public void TheClosedCardsOfAUsedMultiplesCardJoinThePileUnderABanner()
    {
        var table = new GameTable().Dealt(GAME_MODE.ONE_DECK);
        Recast(table.PileCard(0), SUIT.HEARTS, RANK.RANK_5);
        Recast(table.PileCard(1), SUIT.HEARTS, RANK.RANK_6);
        var main = table.MultiplesMain(0);
        Recast(main, SUIT.HEARTS, RANK.RANK_7);
        // Copied before the deal, while the closed cards are still in the slot of the main card
        // that is about to be used.
        var joining = table.Controller.multipleCardsDeck![0].cards.Cast<Card>().ToList();
        table.Tap(table.PileCard(0));
        table.Tap(table.PileCard(1));
        table.Tap(main);
        table.Host.Sounds.Clear();
        table.TapDeal();
        var t = table.Now;

        table.Host.Advance(1.5f + 0.01f);
        var banner = table.Screen.drawCardsNotificationTextGUI!;
        Assert.True(banner.Owner.ActiveSelf);
        Assert.Equal("+2 cards", HeadlessHost.TextOf(banner.Owner));
        // TextOf gives the text without its markup, so the tag has to be looked for in the raw
        // Text.
        Assert.Contains("<smallcaps>", banner.Text);
        Assert.Equal(table.Screen.notificationTextAccordionCardsCountColor, table.Screen.drawCardsNotificationTextBG!.Color);

        // Now at t + 2.08, shortly before the cards open at t + 2.14: they already belong to their
        // pile holders but are still closed.
        table.Host.Advance(0.5f + S);
        Assert.All(joining, card => Assert.True(ViewOf(card).isClosed));
        Assert.All(joining, card => Assert.Same(table.Screen.playerDeckUI!.getHolderUIForCard(card)!.playingCardParentGOMain, ViewOf(card).Owner.Parent));
        table.WaitForSelection();
        // Banner at 1.5 s, a flight of 0.5 s and one S for each of the two cards give t + 2.14.
        // Both open at once, and phase 2 follows 0.65 s later at t + 2.79.
        var opened = t + 1.5 + 0.5 + 2 * S;
        Assert.Equal([opened, opened], table.TimesOf("cardFlip").Where(time => time < t + 2.5), new FrameTolerance());
        Assert.Equal(opened + 0.15 + 0.5, table.PhaseTime(2, 1), Tolerance);
        Assert.All(joining, card => Assert.False(ViewOf(card).isClosed));
        Assert.False(banner.Owner.ActiveSelf);
    }

    [Fact]
    public void TwoDrawCardsShowTheDrawBannerAndTheirCardsLandAndOpenOnTime()
    {
        var table = new GameTable().Dealt(GAME_MODE.ONE_DECK);
        Recast(table.PileCard(0), SUIT.CLUBS, RANK.RANK_J);
        Recast(table.PileCard(1), SUIT.DIAMONDS, RANK.RANK_J);
        Recast(table.PileCard(2), SUIT.HEARTS, RANK.RANK_J);
        for (var i = 0; i < 3; i++)
        {
            table.Tap(table.PileCard(i));
        }
        table.TapDeal();
        // The first phase 3 belongs to the first deal, so the second is the draw that the three
        // jacks cause.
        Assert.True(table.Host.RunUntil(() => table.Phases.Count(p => p.Phase == 3) == 2, 6f));
        var p3 = table.PhaseTime(3, 1);
        var banner = table.Screen.drawCardsNotificationTextGUI!;
        Assert.Equal("Draw 2", HeadlessHost.TextOf(banner.Owner));
        Assert.Equal(table.Screen.notificationTextDrawCardsCountColor, table.Screen.drawCardsNotificationTextBG!.Color);
        var drawn = table.Records.Last(r => r.Phase == 3).Model!.drawCardsFromClosedPileMovingIntoPlayersDeck;
        Assert.Equal(2, drawn.Count);

        table.WaitForSelection();
        // The upper limit of one second keeps out the moves of phase 4, which starts only at p3 +
        // 2.04.
        Assert.Equal([p3, p3 + S], table.TimesOf("cardDealMove").Where(time => time >= p3 - 1e-6 && time < p3 + 1), new FrameTolerance());
        // The sum of the first deal with two cards: 0.5 + 2 * S + 0.75 = 1.39 s until they open,
        // then 0.15 + 0.5 s until phase 4.
        Assert.Equal([p3 + 1.39, p3 + 1.39], table.TimesOf("cardFlip").Where(time => time > p3 && time < p3 + 2), new FrameTolerance());
        Assert.Equal(p3 + 2.04, table.PhaseTime(4, 1), Tolerance);
    }

    [Fact]
    public void DrawsThatOverfillThePileOpenTheGameOverScreenAndStopTheChain()
    {
        var table = new GameTable();
        // Puts a bare object with only the GameOverScreenUI component at the screen's path, enough
        // for the screen manager to open it.
        table.Scene.Services.Resources.RegisterTemplate(PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH,
            parent => RectTransform.Create(parent.Scene, "Game Over", parent.RectTransform).Owner.AddComponent<GameOverScreenUI>().Owner);
        table.Dealt(GAME_MODE.ONE_DECK);
        // Ten cards lie in the pile before the hand and seven after the three kings are used, so
        // the draws that follow do not all fit.
        addToPile(table, 7);
        Recast(table.PileCard(0), SUIT.CLUBS, RANK.RANK_K);
        Recast(table.PileCard(1), SUIT.DIAMONDS, RANK.RANK_K);
        Recast(table.PileCard(2), SUIT.HEARTS, RANK.RANK_K);
        for (var i = 0; i < 3; i++)
        {
            table.Tap(table.PileCard(i));
        }
        table.TapDeal();
        Assert.True(table.Host.RunUntil(() => table.Phases.Count(p => p.Phase == 3) == 2, 6f));
        var p3 = table.PhaseTime(3, 1);

        var asked = table.Host.RunUntil(() => table.Stack.Contains(SCREEN_TYPE.GAME_OVER_SCREEN), 3f);
        Assert.True(asked);
        // The screen is asked for five steps of S after phase 3 starts, which is 0.35 s.
        Assert.Equal(p3 + (2 * 3 - 1) * S, table.Now, Tolerance);
        // Longer than a draw needs to reach phase 4, so a chain that went on would show a second
        // entry. The one counted below is from the first deal.
        table.Host.Advance(4f);
        Assert.Single(table.Phases, p => p.Phase == 4);
        Assert.Equal(GAME_STATE.GAME_OVER, table.Controller.currentGameState);
    }

    [Fact]
    public void TheScreenSlidesInOverTwiceTheDurationBeforeTheTableIsBuilt()
    {
        var table = new GameTable().Start(GAME_MODE.ONE_ADVANCED);
        var start = table.Now;
        var row = table.Screen.dealButtonRT!;
        // An AnchorMin.X of 1 puts the screen one full width to the right; the slide brings it
        // down to 0.
        Assert.Equal(1f, table.Screen.mainScreenRT!.AnchorMin.X);
        table.Host.RunUntil(() => table.Phases.Count > 0, 2f);
        Assert.Equal(start + 1.0, table.PhaseTime(1), Tolerance);
        Assert.Equal(0f, table.Screen.mainScreenRT.AnchorMin.X, 4);
        Assert.Equal(table.Screen.dealButtonContainerAnchorMinMax.minY, row.AnchorMin.Y, 3);
        Assert.Equal("One Deck Advanced", HeadlessHost.TextOf(table.Screen.gameModeNameTextGUI!.Owner), ignoreCase: true);
    }

    [Theory]
    [InlineData(0, 120, false)]
    [InlineData(3, int.MinValue, false)]
    [InlineData(3, int.MaxValue, false)]
    [InlineData(3, 120, true)]
    [InlineData(3, -40, true)]
    public void TheBestScoreShowsOnlyForAPlayedModeWithAScore(int played, int best, bool shown)
    {
        var table = new GameTable();
        // The statistics are set before Start, because the score box is checked right after it
        // without another frame.
        var statistics = Quillo.stats.StatisticsManager.currentStatisticsManager!.getGameModeStatisticsForGameMode(GAME_MODE.ONE_DECK)!;
        statistics.totalTimesGamePlayed = played;
        statistics.highestScoreInSingleGame = best;

        table.Start(GAME_MODE.ONE_DECK, 0f);

        // A mode never played hides the box whatever its score, and so do the two extreme
        // integers, which stand for no score. A negative score such as -40 is a real one and is
        // shown.
        Assert.Equal(shown, table.Screen.bestScoreGO!.ActiveSelf);
        Assert.Equal(shown ? best.ToString(System.Globalization.CultureInfo.InvariantCulture) : "", HeadlessHost.TextOf(table.Screen.bestScoreTextGUI!.Owner));
    }

    /// <summary>Moves cards from the closed pile into the player's pile as a draw would, and shows them.</summary>
    private static void addToPile(GameTable table, int count)
    {
        for (var i = 0; i < count; i++)
        {
            table.Controller.addNewCardToPlayerHand(null);
        }
        // ViewOf needs a view connected to each card, so the pile's row is built anew before a
        // test recasts or taps the added cards.
        table.Screen.playerDeckUI!.cardsDeck = table.Controller.playerCardsDeck;
        table.Screen.playerDeckUI.createUI(true);
        table.Host.Step();
    }
}

/// <summary>Times equal within one frame at 60 fps.</summary>
internal sealed class FrameTolerance : IEqualityComparer<double>
{
    /// <summary>
    /// Tolerance is 1/60 s plus 0.0001, about 0.0168 s, so 0.500 equals 0.516 but not 0.520. When
    /// sequences are compared, their lengths must match as well.
    /// </summary>
    public bool Equals(double x, double y) => Math.Abs(x - y) <= Tolerance;

    /// <summary>
    /// Closeness within a tolerance gives no groups to hash by, so one constant keeps equal times
    /// from getting different hashes.
    /// </summary>
    public int GetHashCode(double obj) => 0;
}
