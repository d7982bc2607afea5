/*
 * Checks the guided game's four sample hands by building each on the table through SampleHandScene
 * and then tapping, pressing keys and running the host's clock. Tables holds the expected layout
 * of each hand and Hands narrows it for the tests that only play one; later tests follow what
 * happens once the hand info screen closes. Time is scene time, which moves as the host is
 * stepped, so delays are measured between recorded moments. The code reads static game state such
 * as SelectedCards.isSelectionAllowedFlag and GameController.numRounds, and the shared xUnit
 * collection keeps its tests from running beside each other.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Quillo.cards;
using Quillo.game;
using Quillo.localization;
using Quillo.shell;
using Quillo.table;
using Quillo.templates;
using Quillo.Tests.tools;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>The four sample hands of the guided game on the real table: their tables, the cards that can be played, and how the tutorial follows the hand.</summary>
[Collection(SceneCollection.Name)]
public sealed class SampleHandTests
{
    /// <summary>
    /// Tolerance for measured delays: one frame at 60 per second plus 0.0001 s for rounding, about
    /// 0.01677 s. A delay of 0.5 s therefore passes between roughly 0.4832 and 0.5168, since an
    /// event can only be noticed on a frame.
    /// </summary>
    private static readonly float frame = 1f / 60f + 1e-4f;

    /// <summary>
    /// Columns are phase, main cards of the multiples piles, singles, player's pile, greyed cards,
    /// target hand and its kind. Five neighbouring columns are plain strings and other members read
    /// them by index, so a changed order would still compile and compare the wrong cards. Greyed
    /// cards and target hand must together make up the open cards of the row: in PHASE_10 the seven
    /// cards split into four greyed and three kings.
    /// </summary>
    public static TheoryData<TUTORIAL_PHASE, string, string, string, string, string, POKER_HAND> Tables => new()
    {
        { TUTORIAL_PHASE.PHASE_4, "2H 3H 5H", "6C 8D QS", "KC 9S 10D", "2H 3H 5H 6C KC QS", "8D 9S 10D", POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS },
        { TUTORIAL_PHASE.PHASE_7, "2H 3H 5H", "6C 8D QS", "KC 9S 10D", "2H 3H 5H 6C KC QS", "8D 9S 10D", POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_3_CARDS },
        { TUTORIAL_PHASE.PHASE_10, "3C 5D AH", "KH 9D KS", "KC", "3C 5D AH 9D", "KH KS KC", POKER_HAND.TRAIL_3_OF_A_KIND_3_CARDS },
        { TUTORIAL_PHASE.PHASE_12, "JC 10D 9S", "2H QH 5C", "6D 3C KH", "2H 3C 5C 6D", "9S 10D JC QH KH", POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS },
    };

    /// <summary>
    /// Derived from Tables by dropping columns 1 and 2, the multiples and singles, so that both
    /// data sets stay in step when a row is edited. The indexes 0, 3, 4, 5 and 6 depend on the
    /// column order there.
    /// </summary>
    public static TheoryData<TUTORIAL_PHASE, string, string, string, POKER_HAND> Hands
    {
        get
        {
            var hands = new TheoryData<TUTORIAL_PHASE, string, string, string, POKER_HAND>();
            foreach (var row in Tables)
            {
                hands.Add((TUTORIAL_PHASE)row[0], (string)row[3], (string)row[4], (string)row[5], (POKER_HAND)row[6]);
            }
            return hands;
        }
    }

    /// <summary>
    /// The three piles are compared in order, because the script fixes where each card lies, while
    /// the target hand is compared sorted, because only its members matter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void TheSampleHandLaysItsCardsGreysOutTheOthersAndLeavesTheTableReady(TUTORIAL_PHASE phase, string multiples, string singles,
        string players, string greyed, string hand, POKER_HAND kind)
    {
        var scene = new SampleHandScene(phase);
        var controller = scene.Controller;

        Assert.Equal(StagedCards.list(players), controller.playerCardsDeck!.cards.Select(StagedCards.name));
        Assert.Equal(StagedCards.list(singles), controller.singleCardsDeck!.Select(slot => StagedCards.name(slot.singleCard)));
        Assert.Equal(StagedCards.list(multiples), controller.multipleCardsDeck!.Select(pile => StagedCards.name(pile.mainCard)));
        // Comparing with a two-element list checks the count as well: under each main card lie
        // exactly two cards, both closed.
        Assert.All(controller.multipleCardsDeck!, pile => Assert.Equal([true, true], pile.cards.Select(card => ((Card)card).isClosed)));
        Assert.Equal((0, 0, "0"), (GameController.numRounds, controller.score, scene.Table.scoreText!.Text));
        Assert.True(SelectedCards.isSelectionAllowedFlag);
        Assert.Empty(scene.Selected);
        Assert.Equal("", scene.Table.dealButtonText!.Text);
        // The table must show the very piles the controller plays with; an equal copy would not
        // do, since CardView finds a card's view through the controller's piles.
        Assert.Same(controller.gameCardPiles, scene.Table.gameCardDecksUI!.gameCardDecks);
        foreach (var card in StagedCards.list(players).Concat(StagedCards.list(singles)).Concat(StagedCards.list(multiples)))
        {
            // A greyed card is marked in two separate ways, its disabled face and its toggle that
            // takes no input, and both must agree with the row.
            var isGreyed = StagedCards.list(greyed).Contains(card);
            Assert.Equal(isGreyed, scene.CardView(card).disabledFace!.ActiveSelf);
            Assert.Equal(!isGreyed, scene.CardView(card).selectionToggleButton!.Interactable);
        }
        // Guards the row itself: all open cards less the greyed ones must leave the target hand.
        // For PHASE_10, KC KH 9D KS 3C 5D AH without 3C 5D AH 9D leaves the three kings.
        Assert.Equal(StagedCards.list(hand).Order(), StagedCards.list(players + " " + singles + " " + multiples).Except(StagedCards.list(greyed)).Order());
        Assert.Equal(kind, Card.getBestPokerHandForCards(StagedCards.list(hand).Select(card => (Card)scene.CardView(card).card!).ToList()));
        Assert.Equal(TextUtil.getProperFormattedText(expectedText(phase), null), scene.View!.topTextGUI!.Text);
    }

    [Theory]
    [InlineData(TUTORIAL_PHASE.PHASE_4)]
    [InlineData(TUTORIAL_PHASE.PHASE_12)]
    public void ThePanelSitsBetweenTheBarAndTheCardsAndCoversNoCard(TUTORIAL_PHASE phase)
    {
        var scene = new SampleHandScene(phase);
        // Here card is the rectangle of the text panel, the first child of the top container, and
        // not a playing card.
        var card = scene.View!.topContainerRT!.Owner.Children[0].RectTransform!.WorldRect;
        var bar = scene.Tutorial.buttonsInnerContainer!.WorldRect;

        Assert.False(overlaps(scene.View.topTextGUI!.RectTransform!.WorldRect, bar));
        var c = scene.Controller;
        // Prepending the main card to the pile's own cards brings the closed cards into the check
        // too, so the panel may not cover those either.
        var onTable = c.playerCardsDeck!.cards.Concat(c.singleCardsDeck!.Select(slot => slot.singleCard!))
            .Concat(c.multipleCardsDeck!.SelectMany(pile => pile.cards.Prepend(pile.mainCard!)));
        foreach (var view in onTable.Select(card => (CardUI)((Card)card).connectedCardUI!))
        {
            Assert.False(overlaps(card, view.RectTransform!.WorldRect), $"the panel covers {StagedCards.name(view.card)}");
        }
        Assert.True(isInsideCanvas(scene, card));
    }

    /// <summary>
    /// Greyed cards are tapped first, while nothing is selected, so an empty selection proves that
    /// those taps did nothing. The hand is tapped afterwards and dealt.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hands))]
    public void OnlyTheTargetHandsCardsCanBeSelectedByTapAndTheHandIsDealt(TUTORIAL_PHASE phase, string players, string greyed, string hand, POKER_HAND kind)
    {
        var scene = new SampleHandScene(phase);

        foreach (var card in StagedCards.list(greyed))
        {
            scene.TapCard(card);
        }
        Assert.Empty(scene.Selected);
        foreach (var card in StagedCards.list(hand))
        {
            scene.TapCard(card);
        }
        Assert.Equal(StagedCards.list(hand).Order(), scene.Selected.Order());
        // Cards picked from the player's pile are also tracked apart from the rest. In PHASE_12
        // the pile is 6D 3C KH and the hand uses only KH, so that list holds one card.
        Assert.Equal(StagedCards.list(players).Intersect(StagedCards.list(hand)).Order(),
            scene.Controller.selectedCards.selectedPlayerDeckCards.Select(StagedCards.name).Order());
        Assert.Contains(TextUtil.getProperFormattedText(Card.getPokerHandLocalizedName(kind, true), null), scene.Table.dealButtonText!.Text);

        // No time passes between the tap and the checks: the hand is recorded, the hand info
        // screen is on top and selection is locked within the tap itself.
        scene.Host.Tap(scene.Table.dealButton!.Owner.RectTransform!);
        Assert.Equal(kind, scene.Controller.currentGameHands.Single().handType);
        Assert.Equal(SCREEN_TYPE.HAND_INFO_SCREEN, scene.Scene.Screens.screenStack[^1].screenType);
        Assert.False(SelectedCards.isSelectionAllowedFlag);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void TheKeyboardFocusPassesOverGreyedCardsAndSpaceAndTheDigitsSelectOnlyTheHand(TUTORIAL_PHASE phase, string players, string greyed, string hand, POKER_HAND kind)
    {
        var scene = new SampleHandScene(phase);
        var keyboard = scene.Table.Owner.GetComponentInChildren<TableKeyboard>()!;

        // Digit keys count from 1 along the player's pile, and a key for a greyed card does
        // nothing. In PHASE_4 keys 1, 2 and 3 stand for KC, 9S and 10D, so only the last two
        // become selected. The second round of the same keys clears them, leaving an empty
        // selection for the focus walk.
        for (var digit = 0; digit < StagedCards.list(players).Length; digit++)
        {
            scene.Host.PressKey(Keys.D1 + digit);
        }
        var fromPile = StagedCards.list(players).Except(StagedCards.list(greyed));
        Assert.Equal(fromPile.Order(), scene.Selected.Order());
        for (var digit = 0; digit < StagedCards.list(players).Length; digit++)
        {
            scene.Host.PressKey(Keys.D1 + digit);
        }
        Assert.Empty(scene.Selected);

        // Every place the focus can reach, row by row from the bottom; each card in reach is selected once.
        var reached = new List<string>();
        scene.Host.PressKey(Keys.Down);
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < DeckHorizontalLayoutUI.MAX_HOLDERS_IN_ROW; column++)
            {
                // Whatever card holds the focus is recorded, greyed or not, so a stop on a greyed
                // card would make the list differ from the target hand below. The list also keeps
                // Space from being pressed again on a card the focus comes back to.
                var focused = StagedCards.name(keyboard.focusedCard);
                if (!reached.Contains(focused))
                {
                    reached.Add(focused);
                    scene.Host.PressKey(Keys.Space);
                }
                scene.Host.PressKey(Keys.Right);
            }
            scene.Host.PressKey(Keys.Up);
        }
        Assert.Equal(StagedCards.list(hand).Order(), reached.Order());
        Assert.Equal(StagedCards.list(hand).Order(), scene.Selected.Order());

        scene.Host.PressKey(Keys.Enter);
        Assert.Equal(kind, scene.Controller.currentGameHands.Single().handType);
    }

    [Fact]
    public void SampleHand2GoesOnWhenTheHandInfoScreenClosesAndTheFoundationPageSlidesInHalfASecondLaterOverTheDealing()
    {
        var foundation = PrefabResourcesUtil.TUTORIAL_ONE_MODE_FOUNDATION_PHASE_SCREEN_PREFAB_PATH;
        var scene = new SampleHandScene(TUTORIAL_PHASE.PHASE_4, foundation);
        scene.MakeHand("8D 9S 10D");
        Assert.Equal(TUTORIAL_PHASE.PHASE_4, scene.Tutorial.currentPhase);

        scene.CloseHandInfo();
        var closedAt = scene.HandInfoClosedAt!.Value;
        Assert.Equal(TUTORIAL_PHASE.PHASE_5, scene.Tutorial.currentPhase);
        Assert.True(scene.Tutorial.transparentBGTapHideGO!.ActiveSelf);
        var page = scene.Tutorial.currentPhaseScreen!.GetComponent<StandInPage>()!;

        Assert.True(scene.Host.RunUntil(() => page.shownAt != null, 2f));
        Assert.InRange(page.shownAt!.Value - closedAt, 0.5 - frame, 0.5 + frame);
        Assert.False(SelectedCards.isSelectionAllowedFlag);
        // CloseHandInfo cleared DealtAt, so null here means the page arrived while cards were
        // still moving. The end of the dealing must then leave the phase at PHASE_5 and not
        // advance it a second time.
        Assert.Null(scene.DealtAt);
        Assert.True(scene.Host.RunUntil(() => scene.DealtAt != null, 10f));
        Assert.Equal(TUTORIAL_PHASE.PHASE_5, scene.Tutorial.currentPhase);
    }

    [Fact]
    public void SampleHand3TakesItsPanelAndTheBarAwayAtOnceAndTheAccordionPageComesThreeSecondsAfterTheDealing()
    {
        var accordion = PrefabResourcesUtil.TUTORIAL_ONE_MODE_PHASE_4_SCREEN_PREFAB_PATH;
        var scene = new SampleHandScene(TUTORIAL_PHASE.PHASE_10, accordion);
        // Kept before the hand is played, because currentPhaseScreen later points at the next page
        // and the old panel could no longer be checked.
        var panel = scene.Tutorial.currentPhaseScreen!;
        scene.MakeHand("KH KS KC");

        scene.CloseHandInfo();
        scene.Host.Step();
        Assert.True(panel.IsDestroyed);
        // Anchors from 1 to 2 in height place the bar one full parent height above its resting
        // place of 0 to 1. The phase itself stays at PHASE_10 until the dealing is done.
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 2f)),
            (scene.Tutorial.buttonsOverallContainer!.AnchorMin, scene.Tutorial.buttonsOverallContainer.AnchorMax));
        Assert.Equal(TUTORIAL_PHASE.PHASE_10, scene.Tutorial.currentPhase);

        Assert.True(scene.Host.RunUntil(() => scene.DealtAt != null, 10f));
        Assert.Equal(TUTORIAL_PHASE.PHASE_11, scene.Tutorial.currentPhase);
        // The king of clubs drew its three cards into the emptied player's pile.
        Assert.Equal(3, scene.Controller.playerCardsDeck!.cards.Count);
        var page = scene.Tutorial.currentPhaseScreen!.GetComponent<StandInPage>()!;
        // At 2.5 s of the 3 s wait the phase is already PHASE_11, yet the bar must still be away.
        // It returns together with the page and is at rest half a second after the page shows.
        scene.Host.Advance(2.5f);
        Assert.True(isOffScreen(scene.Tutorial.buttonsOverallContainer), "the bar came before its page");
        Assert.True(scene.Host.RunUntil(() => page.shownAt != null, 5f));
        Assert.InRange(page.shownAt!.Value - scene.DealtAt!.Value, 3 - frame, 3 + frame);
        scene.Host.Advance(0.5f + frame);
        Assert.Equal((Vector2.Zero, Vector2.One), (scene.Tutorial.buttonsOverallContainer.AnchorMin, scene.Tutorial.buttonsOverallContainer.AnchorMax));
    }

    [Fact]
    public void TheBarLeavesWithThePageBeforeASampleHandAndComesBackFromTheTopWithItsPanel()
    {
        var cardKinds = PrefabResourcesUtil.TUTORIAL_ONE_MODE_CARD_DETAILS_PHASE_SCREEN_PREFAB_PATH;
        var scene = new SampleHandScene(TUTORIAL_PHASE.PHASE_4, cardKinds);
        scene.Tutorial.goToPhase(TUTORIAL_PHASE.PHASE_3);
        scene.Host.Advance(1.5f);
        var bar = scene.Tutorial.buttonsOverallContainer!;

        // Samples the bar halfway through each slide. At 0.25 s it is half a height down on its
        // way out, at 0.75 s half a height above on its way in, and by 1.25 s it rests at 0 to 1.
        // The 0.05 margin allows for frame steps.
        scene.Tutorial.nextPhase();
        scene.Host.Advance(0.25f);
        Assert.InRange(bar.AnchorMin.Y, -0.5f - 0.05f, -0.5f + 0.05f);
        scene.Host.Advance(0.5f);
        Assert.InRange(bar.AnchorMin.Y, 0.5f - 0.05f, 0.5f + 0.05f);
        Assert.Equal(1f - TutorialContainerParts.ROW_HEIGHT, scene.Tutorial.buttonsInnerContainer!.AnchorMin.Y, 3);
        scene.Host.Advance(0.5f);
        Assert.Equal((Vector2.Zero, Vector2.One), (bar.AnchorMin, bar.AnchorMax));
        Assert.True(scene.View!.isGameSceneBuilt);
    }

    [Theory]
    [InlineData(TUTORIAL_PHASE.PHASE_4, TUTORIAL_PHASE.PHASE_7)]
    [InlineData(TUTORIAL_PHASE.PHASE_7, TUTORIAL_PHASE.PHASE_10)]
    [InlineData(TUTORIAL_PHASE.PHASE_10, TUTORIAL_PHASE.PHASE_12)]
    public void ASampleHandStartedWhileTheHandBeforeIsStillBeingDealtWaitsForTheTableAndKeepsItsOwnHand(TUTORIAL_PHASE before, TUTORIAL_PHASE phase)
    {
        var scene = new SampleHandScene(before);
        scene.MakeHand(before == TUTORIAL_PHASE.PHASE_10 ? "KH KS KC" : "8D 9S 10D");
        scene.CloseHandInfo();

        // Calls goToPhase directly, since the scene's GoTo would wait for the table to be built
        // and so skip the state under test: a panel present while its table still waits for the
        // dealing to end.
        scene.Tutorial.goToPhase(phase);
        scene.Host.Step();
        Assert.False(SelectedCards.isSelectionAllowedFlag);
        Assert.False(scene.View!.isGameSceneBuilt);
        Assert.True(scene.Host.RunUntil(() => scene.DealtAt != null, 10f));
        scene.Host.Step();
        Assert.True(scene.View!.isGameSceneBuilt);
        // Five seconds outlasts the three-second wait that follows sample hand 3, so a leftover
        // move of the earlier hand would show up as a wrong phase.
        scene.Host.Advance(5f);

        // The dealing before it neither changed the new table nor counted as this sample hand's hand.
        Assert.Equal(phase, scene.Tutorial.currentPhase);
        var table = Tables.Single(row => (TUTORIAL_PHASE)row[0] == phase);
        Assert.Equal(StagedCards.list((string)table[3]), scene.Controller.playerCardsDeck!.cards.Select(StagedCards.name));
        Assert.Equal(StagedCards.list((string)table[1]), scene.Controller.multipleCardsDeck!.Select(pile => StagedCards.name(pile.mainCard)));
        Assert.True(SelectedCards.isSelectionAllowedFlag);
        scene.MakeHand((string)table[5]);
        // Reads the last hand in the list, as the one made before the switch may be there as well.
        Assert.Equal((POKER_HAND)table[6], scene.Controller.currentGameHands[^1].handType);
    }

    [Theory]
    [InlineData(TUTORIAL_PHASE.PHASE_7)]
    [InlineData(TUTORIAL_PHASE.PHASE_10)]
    [InlineData(TUTORIAL_PHASE.PHASE_12)]
    public void ReplayingTheLastHandInASampleHandDoesNotMoveTheTutorialOn(TUTORIAL_PHASE phase)
    {
        // A hand has to be made first so that there is a last hand to replay. Closing the replay
        // raises the same notification as closing the screen after a fresh hand, and the tutorial
        // must tell the two apart.
        var scene = new SampleHandScene(TUTORIAL_PHASE.PHASE_4);
        scene.MakeHand("8D 9S 10D");
        scene.CloseHandInfo();
        scene.GoTo(phase);

        scene.Host.Tap(scene.Table.viewLastHandButton!.Owner.RectTransform!);
        scene.Host.Advance(1f);
        scene.CloseHandInfo();
        scene.Host.Advance(1f);

        Assert.Equal(phase, scene.Tutorial.currentPhase);
        Assert.False(scene.View!.Owner.IsDestroyed);
    }

    [Fact]
    public void ClosingTheTutorialInASampleHandReportsItPartlyViewedAndStartsAFreshOneDeckGame()
    {
        var scene = new SampleHandScene(TUTORIAL_PHASE.PHASE_7);
        // Held so that the later NotSame check can show the scripted piles were replaced and not
        // merely refilled.
        var scripted = scene.Controller.gameCardPiles;

        scene.Host.Tap(scene.Tutorial.closeBtn!.Owner.RectTransform!);
        Assert.False(TutorialManager.isMainTutorialInView);
        Assert.Contains(("ONE_DECK___TUT_PART_VIEW", 1), scene.Scene.Analytics.events);
        Assert.DoesNotContain(scene.Scene.Analytics.events, e => e.Name == "ONE_DECK___TUT_COMP_VIEW");
        scene.Host.Advance(1f);
        Assert.True(scene.Tutorial.Owner.IsDestroyed);
        Assert.Empty(scene.Scene.Tutorials("Tutorial Screen One Mode"));

        Assert.True(scene.Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag, 10f));
        var controller = scene.Controller;
        Assert.Equal(GAME_MODE.ONE_DECK, controller.currentGameMode!.gameMode);
        Assert.NotSame(scripted, controller.gameCardPiles);
        Assert.Equal((0, 0), (GameController.numRounds, controller.currentGameHands.Count));
        Assert.Equal(controller.numberOfCardsAtStartInPlayersDeck, controller.playerCardsDeck!.cards.Count);
        Assert.All(controller.playerCardsDeck.cards, card => Assert.True(((CardUI)((Card)card).connectedCardUI!).selectionToggleButton!.Interactable));
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Scene.Screens.screenStack.Select(entry => entry.screenType));
    }

    [Fact]
    public void ASampleHandClosedBeforeItsTableWasLaidLeavesTheFreshGameAlone()
    {
        var scene = new SampleHandScene(TUTORIAL_PHASE.PHASE_4);
        scene.MakeHand("8D 9S 10D");
        scene.CloseHandInfo();
        scene.Tutorial.goToPhase(TUTORIAL_PHASE.PHASE_7);
        scene.Host.Step();
        // Kept in a variable because View follows the current phase screen and turns null once
        // that is destroyed, while the checks after the close still need this page.
        var waiting = scene.View!;
        Assert.False(waiting.isGameSceneBuilt);
        // A slow close keeps the waiting page on screen until the fresh game is ready for a selection.
        scene.Tutorial.duration = 15f;

        scene.Tutorial.onCloseButtonTap();
        Assert.True(scene.Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag, 10f));
        scene.Host.Advance(1f);

        Assert.False(waiting.isGameSceneBuilt);
        Assert.Empty(scene.Controller.currentGameHands);
        // The scripted table gives the player's pile its own id, so a different id shows that the
        // waiting page did not lay its cards over the fresh game.
        Assert.NotEqual(ScriptedTable.PLAYER_DECK_ID, scene.Controller.playerCardsDeck!.deckID);
        Assert.Equal(scene.Controller.numberOfCardsAtStartInPlayersDeck, scene.Controller.playerCardsDeck.cards.Count);
    }

    /// <summary>
    /// Builds the panel text from the localized strings, with the name of the multiples section
    /// filled in where the text takes it. PHASE_12 is served by the default arm, so a phase added
    /// to Tables needs an arm here or it will be compared with that text.
    /// </summary>
    private static string expectedText(TUTORIAL_PHASE phase)
    {
        var multiples = Card.getSectionLocalizedName(CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, false);
        return phase switch
        {
            TUTORIAL_PHASE.PHASE_4 => PhaseTexts.L("tutorial.phaseSH2.1") + "\n\n" + PhaseTexts.L("tutorial.phaseSH.select"),
            TUTORIAL_PHASE.PHASE_7 => PhaseTexts.L("tutorial.phaseSH4.1"),
            TUTORIAL_PHASE.PHASE_10 => PhaseTexts.L("tutorial.phaseSH3.1", multiples),
            _ => PhaseTexts.L("tutorial.phaseSH1.1", multiples),
        };
    }

    /// <summary>
    /// Looks at vertical anchors only: a span of 1 to 2 is off screen, while -0.5 to 0.5 is still
    /// half in view. A null bar throws.
    /// </summary>
    private static bool isOffScreen(Quillo.Engine.UI.RectTransform? bar) => bar!.AnchorMin.Y >= 1f || bar.AnchorMax.Y <= 0f;

    /// <summary>
    /// Strict comparisons mean that rectangles which only share an edge do not overlap: one ending
    /// at 10 and another starting at 10 are apart.
    /// </summary>
    private static bool overlaps(Quillo.Engine.UI.Rect a, Quillo.Engine.UI.Rect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Compares heights only, with touching the canvas edge allowed; the horizontal extent is not
    /// checked.
    /// </summary>
    private static bool isInsideCanvas(SampleHandScene scene, Quillo.Engine.UI.Rect card) =>
        scene.Host.Canvas.Owner.RectTransform!.WorldRect is var canvas && card.YMin >= canvas.YMin && card.YMax <= canvas.YMax;
}
