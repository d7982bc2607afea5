/*
 * Shows made-up and really played hands on the hand info screen and reads back its five rows and
 * its totals. The score and hand helpers build a Hand without playing it, open shows the screen at
 * once and fills it, and rows and barColor read the result. The later tests go through the
 * controller and the animated show instead, so they must let time pass before they look or tap.
 * The current round is static in GameController, so the tests share the scene collection and do
 * not run in parallel with its other classes.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.table;
using Quillo.Tests.cards;

namespace Quillo.Tests.screens;

/// <summary>The hand info screen: its rows, their texts and colours at the hand's own round, its totals, and its close.</summary>
[Collection(SceneCollection.Name)]
public class HandInfoScreenTests
{
    /// <summary>
    /// Read from the static controller at each use, so the expected colours are those of whichever
    /// controller is current.
    /// </summary>
    private static ColorController Colors => ColorController.colorController!;

    /// <summary>
    /// The card itself is marked as used up, while the status given to CardScore keeps the place it
    /// was played from, so the two differ on purpose in each row. Drawn cards matter by their
    /// number: 2 gives "2♥ 2♥", and 0 gives null rather than an empty list.
    /// </summary>
    private static CardScore score(string card, CARD_ACTION action, CARD_STATUS status, int actionScore = 0, int drawn = 0)
    {
        var c = TestCards.card(card);
        c.cardAction = action;
        c.cardStatus = CARD_STATUS.USED_UP_IN_HAND;
        return new CardScore(c, status)
        {
            actionScore = actionScore,
            drawedCards = drawn > 0 ? TestCards.cards(string.Join(' ', Enumerable.Repeat("2♥", drawn))) : null,
        };
    }

    /// <summary>
    /// The three totals are taken as given and never added up, so a test can give figures that do
    /// not sum and see that the screen shows the stored ones.
    /// </summary>
    private static Hand hand(POKER_HAND kind, int round, int previous, int handScore, int final, params CardScore[] cards) => new()
    {
        handType = kind,
        roundNumber = round,
        previousTotalScore = previous,
        handScore = handScore,
        finalTotalScore = final,
        cardDetails = [.. cards],
    };

    private static HandInfoScreen open(InfoScreensScene scene, Hand shown)
    {
        var view = scene.Open(screens => screens.showHandInfoScreen(0f, false));
        view.setupUI(shown);
        return view;
    }

    /// <summary>
    /// Lists the rows in slot order; index 0 and index 4 are the outer rows that a three-card hand
    /// leaves empty.
    /// </summary>
    private static HandInfoIndividualCardUI[] rows(HandInfoScreen view) => [view.card1!, view.card2!, view.card3!, view.card4!, view.card5!];

    /// <summary>
    /// Single makes this fail if a row has no coloured graphic or more than one, so the compared
    /// colour is never an arbitrary pick.
    /// </summary>
    private static Color barColor(HandInfoIndividualCardUI row) => row.coloredBackgroundGraphics.Single().Color;

    [Fact]
    public void AThreeCardHandSitsInTheMiddleRowsInRankOrderAndLeavesTheOuterRowsEmpty()
    {
        var scene = new InfoScreensScene();
        var view = open(scene, hand(POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS, 0, 0, 6, 6,
            score("5♥", CARD_ACTION.NONE, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
            score("5♠", CARD_ACTION.NONE, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK),
            score("5♦", CARD_ACTION.NONE, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK)));

        var all = rows(view);
        foreach (var outer in new[] { all[0], all[4] })
        {
            Assert.False(outer.cardObject!.ActiveSelf);
            Assert.Equal("", InfoScreensScene.Text(outer.actionTextGUI));
            Assert.Equal(Colors.handInfoNoCardColor, barColor(outer));
        }
        // The range 1..4 stops before index 4, so it covers the three middle rows.
        var shown = all[1..4].Select(row => (Card)row.cardUI!.card!).ToList();
        Assert.All(all[1..4], row => Assert.True(row.cardObject!.ActiveInHierarchy));
        // sortOnRank sorts in place, so it gets a copy. All three cards are fives, so the expected
        // order is taken from the sort itself rather than written out.
        var sorted = new List<Card>(shown);
        Hand.sortOnRank(sorted);
        Assert.Equal(TestCards.describe(sorted), TestCards.describe(shown));
        Assert.Equal("Three of a Kind", InfoScreensScene.Text(view.handNameTextGUI));
    }

    [Fact]
    public void AFiveCardHandShowsEachCardsActionAtTheHandsRoundInTheColourOfItsAction()
    {
        var scene = new InfoScreensScene();
        // Sets the current round apart from the hand's own round 2, so a screen that used the
        // current one would show other badge values.
        GameController.numRounds = 6;
        // The totals do not add up: -40 + 30 is -10, not -15. A final score computed by the screen
        // would therefore fail the check below.
        var made = hand(POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, 2, -40, 30, -15,
            score("9♦", CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, actionScore: -5),
            score("8♣", CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, actionScore: 24),
            score("J♣", CARD_ACTION.DRAW_1_ACTION, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
            score("Q♥", CARD_ACTION.NONE, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, drawn: 2),
            score("10♥", CARD_ACTION.NONE, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK));
        var view = open(scene, made);

        // Looks rows up by card, because the screen sorts the hand and the order given above is
        // not the order of the rows.
        var byCard = rows(view).ToDictionary(row => TestCards.describe((Card)row.cardUI!.card!));
        // The row's text comes from the recorded action score of -5, while the badge of the same
        // card shows its value for the round, -27.
        Assert.Equal(("-5", Colors.handInfoNegativeColor), (InfoScreensScene.Text(byCard["9♦"].actionTextGUI), barColor(byCard["9♦"])));
        Assert.Equal(("+24", Colors.handInfoPositiveColor), (InfoScreensScene.Text(byCard["8♣"].actionTextGUI), barColor(byCard["8♣"])));
        Assert.Equal(("Draw 1", Colors.handInfoDrawActionColor), (InfoScreensScene.Text(byCard["J♣"].actionTextGUI), barColor(byCard["J♣"])));
        Assert.Equal(("+2 cards", Colors.handInfoNeutralColor), (InfoScreensScene.Text(byCard["Q♥"].actionTextGUI), barColor(byCard["Q♥"])));
        // A card without an action or drawn cards gets the same colour as an empty row, although
        // the card is there.
        Assert.Equal(("", Colors.handInfoNoCardColor), (InfoScreensScene.Text(byCard["10♥"].actionTextGUI), barColor(byCard["10♥"])));

        // The badges carry the values of round 2 (a face value times 3), not of the current round 6.
        Assert.Equal("-27", InfoScreensScene.Text(byCard["9♦"].cardUI!.scoreTextGUI));
        Assert.Equal("+24", InfoScreensScene.Text(byCard["8♣"].cardUI!.scoreTextGUI));

        Assert.Equal("-40", InfoScreensScene.Text(view.previousScoreTextGUI));
        Assert.Equal("+30", InfoScreensScene.Text(view.handScoreTextGUI));
        Assert.Equal(view.positiveScoreColor, view.handScoreTextGUI!.Color);
        Assert.Equal("-15", InfoScreensScene.Text(view.finalTotalScoreTextGUI));
        Assert.Equal("5-Card Straight", InfoScreensScene.Text(view.handNameTextGUI));
    }

    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, CARD_ACTION.DRAW_3_ACTION, 0, "+2 cards")]
    [InlineData(GAME_MODE.ONE_ADVANCED, CARD_ACTION.DRAW_3_ACTION, 0, "+2 cards  |  Draw 3")]
    [InlineData(GAME_MODE.ONE_ADVANCED, CARD_ACTION.ADD_SCORE_TO_TOTAL_ACTION, 14, "+2 cards  |  +14")]
    [InlineData(GAME_MODE.ONE_ADVANCED, CARD_ACTION.SUBTRACT_SCORE_FROM_TOTAL_ACTION, 0, "+2 cards")]
    public void AMultiplesCardCountsTheCardsUnderItAndItsActionOnlyWhereTheModeLetsItAct(GAME_MODE mode, CARD_ACTION action, int actionScore, string text)
    {
        // The mode decides whether a multiples card's action counts: ONE_DECK shows only "+2
        // cards" for a draw 3, and ONE_ADVANCED adds "Draw 3". The last case has an action score
        // of 0, which leaves the second part out.
        var scene = new InfoScreensScene(mode);
        var view = open(scene, hand(POKER_HAND.PAIR_3_CARDS, 0, 0, -9, -9,
            score("K♣", action, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, actionScore, drawn: 2),
            score("K♥", CARD_ACTION.NONE, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK),
            score("3♥", CARD_ACTION.NONE, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK)));

        // The king of clubs is the only club in the hand, so its suit is enough to find its row
        // after sorting.
        var row = rows(view).First(r => r.cardUI!.card is Card { suit: SUIT.CLUBS });
        Assert.Equal(text, InfoScreensScene.Text(row.actionTextGUI));
        Assert.Equal(Colors.handInfoNeutralColor, barColor(row));
        Assert.Equal(view.negativeScoreColor, view.handScoreTextGUI!.Color);
        // Makes sure the two colours differ; if they were equal, the colour check above would
        // prove nothing.
        Assert.NotEqual(view.positiveScoreColor, view.negativeScoreColor);
    }

    [Fact]
    public void TheLastHandShownAgainKeepsItsSortedOrderAndItsOwnRoundsValuesAndLeavesTheTablesCardsAlone()
    {
        var scene = new InfoScreensScene();
        // Takes the second of two played hands. Rounds count from 0, so it belongs to round 1
        // while the current round has already become 2.
        var made = scene.PlayHands(2)[^1];
        var tableCards = made.cardDetails.Select(d => d.card).ToList();
        // Notes which card view each table card is linked to before the screen opens, to compare
        // once the screen has shown the hand.
        var links = tableCards.Select(c => c.connectedCardUI).ToList();

        Assert.True(scene.Controller.showLastHandInfoScreen());
        scene.Host.Advance(1.1f);
        var view = scene.Manager.getHandInfoScreenUI()!;

        // Hands can have fewer than five cards, so only rows with a visible card are checked.
        var shown = rows(view).Where(r => r.cardObject!.ActiveSelf).ToList();
        var sorted = new List<Card>(tableCards);
        Hand.sortOnRank(sorted);
        Assert.Equal(TestCards.describe(sorted), TestCards.describe(shown.Select(r => (Card)r.cardUI!.card!)));
        Assert.Equal(2, GameController.numRounds);
        foreach (var row in shown)
        {
            var card = (Card)row.cardUI!.card!;
            // The row must hold another card than the table's, even though it describes the same
            // one; showing the table's own card could change its link to its view.
            Assert.DoesNotContain(card, tableCards);
            Assert.Equal(1, row.cardUI.roundNumber);
            // The label is worked out for round 1, the hand's own. An empty one means that the
            // card has no badge, and then the badge object must be switched off.
            var label = Card.getSpecialActionText(card, 1);
            Assert.Equal(label.Length > 0, row.cardUI.actionTextGO!.ActiveSelf);
            if (label.Length > 0)
            {
                Assert.Equal(label, InfoScreensScene.Text(row.cardUI.scoreTextGUI));
            }
        }
        Assert.Equal(links, tableCards.Select(c => c.connectedCardUI).ToList());
    }

    [Fact]
    public void ClosingPostsTheNotificationOnceEvenWhenTheCloseButtonIsTappedTwice()
    {
        var scene = new InfoScreensScene();
        var closed = 0;
        // Registered before the close, so the counter sees each posting of the notification.
        SynchronousNotificationCenter.registerForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION, _ => closed++);
        var view = scene.Open(screens => screens.showHandInfoScreen(0.5f, true));
        // LastOrDefault yields null when no hand has been played, and the screen must still open
        // and close in that case.
        view.setupUI(scene.Controller.currentGameHands.LastOrDefault());
        scene.Host.Advance(1.1f);

        scene.Host.Tap(view.closeButtonRT!);
        // Puts the second tap 0.3 seconds into the closing, and the two seconds after it leave
        // time for a second notification to show up.
        scene.Host.Advance(0.3f);
        scene.Host.Tap(view.closeButtonRT!);
        scene.Host.Advance(2f);

        Assert.Equal(1, closed);
        Assert.DoesNotContain(SCREEN_TYPE.HAND_INFO_SCREEN, scene.Screens.Stack);
        Assert.Equal("Close", HeadlessHost.TextOf(view.closeButtonRT!.Owner));
    }
}
