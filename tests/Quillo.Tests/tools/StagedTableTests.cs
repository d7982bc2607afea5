/*
 * Builds the staged tables, hand info screens and game over screen by name, then compares the live
 * game state and the views with expected values. Each test creates a StagedTableScene, whose
 * constructor has already run the stages when it returns, so the assertions read a settled scene.
 * Cards are written as short names and converted by StagedCards in both directions. Score factors
 * and round numbers are static state of the game, which is why the class belongs to the shared
 * scene collection.
 */
using Microsoft.Xna.Framework;
using Quillo.tools;
using Quillo.cards;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.screens;
using Quillo.shell;
using Quillo.table;

namespace Quillo.Tests.tools;

/// <summary>The staged store and preview tables, built on the real game screen through --stage's runner on the headless host.</summary>
[Collection(SceneCollection.Name)]
public class StagedTableTests
{
    /// <summary>
    /// Each row gives the stage, mode, rounds played and score, then the open cards of the
    /// multiples, singles and player's hand, then the cards that are greyed, face down or hidden.
    /// Card order matters for the first three lists; the last three are only searched, and an empty
    /// string means no such cards.
    /// </summary>
    public static TheoryData<string, GAME_MODE, int, int, string, string, string, string, string, string> Tables => new()
    {
        { "createGameCardScreen1", GAME_MODE.ONE_DECK, 0, 3500, "2S AD 3C", "KD 5H QD", "10D 7S JD", "2S 3C 5H 7S", "", "" },
        { "createGameCardScreen2", GAME_MODE.ONE_PLUS_ONE_DECK, 0, 2700, "AD", "KH QS", "9D 10C JD", "", "", "" },
        { "createGameCardScreen3", GAME_MODE.ONE_DECK, 0, 5000, "3D AD", "KH 3S", "3H 3C 10D JD", "", "AD KH 10D JD", "" },
        { "createGameCardScreen4", GAME_MODE.CLOSEST_TO_ZERO, 0, 3000, "5S KD 5C", "KH QC JH", "7C JD 7S", "", "", "" },
        { "createGameCardScreen5", GAME_MODE.ONE_PLUS_ONE_DECK, 0, 3000, "5S AS 8D", "KH 9D JH", "10D AC 7S", "AS AC", "5S 7S", "KH JH" },
        { "createGameScene1", GAME_MODE.ONE_DECK, 1, 210, "2H QS 4H", "5S 9D 7S", "8D AS 10D", "", "", "" },
        { "createGameScene2", GAME_MODE.ONE_PLUS_ONE_DECK, 3, 750, "8D JC 7D", "KC 5H 3S", "AH 10C 2C", "", "", "" },
        { "createGameScene3", GAME_MODE.CLOSEST_TO_ZERO, 0, 330, "AH KH 5C", "7S QH 9S", "8D JH 10H", "", "", "" },
        { "createGameOverScene", GAME_MODE.CLOSEST_TO_ZERO, 10, 35500, "5H", "9S", "KC 2D", "", "", "" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void TheStagedTableHoldsItsCardsMarksAndTexts(string stage, GAME_MODE mode, int numRounds, int score,
        string multiples, string singles, string players, string greyed, string faceDown, string hidden)
    {
        var scene = new StagedTableScene(stage);
        var controller = scene.Controller;

        Assert.Equal(mode, controller.currentGameMode!.gameMode);
        // numRounds is static while the score belongs to the controller; comparing them as a pair
        // shows both values on failure.
        Assert.Equal((numRounds, score), (GameController.numRounds, controller.score));
        Assert.Equal(StagedCards.list(players), controller.playerCardsDeck!.cards.Select(StagedCards.name));
        Assert.Equal(StagedCards.list(singles), controller.singleCardsDeck!.Select(slot => StagedCards.name(slot.singleCard)));
        Assert.Equal(StagedCards.list(multiples), controller.multipleCardsDeck!.Select(pile => StagedCards.name(pile.mainCard)));
        // Each multiples pile has exactly two closed cards beneath its open main card, which the
        // pile count below relies on.
        Assert.All(controller.multipleCardsDeck!, pile => Assert.Equal([true, true], pile.cards.Select(card => ((Card)card).isClosed)));
        var open = StagedCards.list(multiples).Length + StagedCards.list(singles).Length + StagedCards.list(players).Length;
        // The pile loses the open cards and the two closed ones under each multiple.
        // createGameCardScreen1 shows 9 open cards over 3 multiples, leaving 52 - 9 - 6 = 37;
        // createGameOverScene shows 4 over 1, leaving 46.
        Assert.Equal(52 - open - 2 * StagedCards.list(multiples).Length, scene.Pile.cards.Count);
        // Unlike cards, allCards does not shrink as cards are dealt, which is why a dealt card can
        // still be looked up through the pile.
        Assert.Equal(53, scene.Pile.allCards.Count);
        // Staging draws from the first pile alone, so further piles stay full. With a single pile
        // there is nothing to check and this passes.
        Assert.All(controller.gameCardPiles.cardDecks.Skip(1), pile => Assert.Equal(52, pile.cards.Count));
        Assert.False(SelectedCards.isSelectionAllowedFlag);

        var table = scene.Table;
        // Invariant formatting keeps the expected text the same whatever the culture of the
        // machine.
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), table.scoreText!.Text);
        Assert.Equal(TextUtil.getProperFormattedText(GameModeManager.getLocalizedNameForGameMode(mode), null), table.gameModeNameTextGUI!.Text);
        Assert.False(table.bestScoreGO!.ActiveSelf);
        Assert.Equal("", table.dealButtonText!.Text);
        Assert.Equal(ColorController.colorController!.dealButtonDisabled, table.dealButtonBackgroundGraphic!.Color);

        var all = StagedCards.list(players).Concat(StagedCards.list(singles)).Concat(StagedCards.list(multiples)).ToList();
        // Must come before the loop, which uses each view without a null check.
        Assert.All(all, card => Assert.NotNull(scene.View(card)));
        foreach (var card in all)
        {
            var view = scene.View(card)!;
            var isGreyed = StagedCards.list(greyed).Contains(card);
            // Checked for every open card, so a mark on a card that should have none fails as
            // surely as a missing one.
            Assert.Equal(isGreyed, view.disabledFace!.ActiveSelf);
            if (isGreyed)
            {
                Assert.Equal(new Color(0f, 0f, 0f, 0.4f), view.disabledFace.GetComponentInChildren<Graphic>()!.Color);
            }
            Assert.Equal(StagedCards.list(faceDown).Contains(card), view.isClosed);
            // A hidden card still has its view; only the object is inactive.
            Assert.Equal(!StagedCards.list(hidden).Contains(card), view.Owner.ActiveSelf);
        }
        // Store tables score a hundredfold; preview tables keep the mode's own factor (a hundred only in closest to zero).
        var storeTable = stage.StartsWith("createGameCardScreen", StringComparison.Ordinal);
        Assert.Equal(storeTable || mode == GAME_MODE.CLOSEST_TO_ZERO ? 100 : 1, GameModeManager.getGameModeDetails(mode)!.scoreMultiplierFactor);
    }

    [Fact]
    public void AStoreTableLeavesItsModeScoringAHundredfoldInTheNextGame()
    {
        var scene = new StagedTableScene("createGameCardScreen1");

        scene.Controller.startGame(GAME_MODE.ONE_DECK);

        Assert.Equal(100, scene.Controller.currentGameMode!.scoreMultiplierFactor);
        // The penalty for closed cards follows the mode's factor too, so it must be a hundred
        // times its base value after the new game starts.
        Assert.Equal(100 * GameController._CLOSED_CARDS_PER_CARD_PENALTY_SCORE, GameController.CLOSED_CARDS_PER_CARD_PENALTY_SCORE);
    }

    [Fact]
    public void AMarkForACardWithoutAViewChangesNothingAndTheOtherMarksStillApply()
    {
        var scene = new StagedTableScene("createGameCardScreen1");
        // 5♥ loses its view; greying the table again must still grey the three others.
        var fiveOfHearts = scene.View("5H")!;
        fiveOfHearts.Owner.Destroy();
        // The creator that the stage runner used is found in the scene, so the second call works
        // on the same table.
        var creator = scene.Scene.Scene.Root.GetComponentInChildren<VideoPreviewGameScreenCreator>()!;

        creator.createGameCardScreen1();

        Assert.All(new[] { "2S", "3C", "7S" }, card => Assert.True(scene.View(card)!.disabledFace!.ActiveSelf));
    }

    /// <summary>
    /// Each row gives the stage, the five cards, the hand type, the round number and the total
    /// before the hand.
    /// </summary>
    public static TheoryData<string, string, POKER_HAND, int, int> Hands => new()
    {
        { "createHandInfoScreen1", "KC QH JS 10D 9C", POKER_HAND.NORMAL_RUN_SEQUENCE_STRAIGHT_5_CARDS, 2, 200 },
        { "createHandInfoScreen2", "3S 3H 3C 9H 9S", POKER_HAND.THREE_PAIR_FULL_HOUSE_5_CARDS, 4, 300 },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void TheStagedHandInfoScreenShowsItsHandWithThePreviousTotalAsTheScore(string stage, string cards, POKER_HAND handType, int roundNumber, int previousTotal)
    {
        var scene = new StagedTableScene(stage);

        var screen = scene.Scene.Screens.getHandInfoScreenUI()!;
        // The hand info screen must lie on top of the game screen, not replace it.
        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN, SCREEN_TYPE.HAND_INFO_SCREEN], scene.Scene.Stack);
        HandInfoIndividualCardUI[] rows = [screen.card1!, screen.card2!, screen.card3!, screen.card4!, screen.card5!];
        var shown = rows.Select(row => StagedCards.name(row.cardUI!.card)).ToList();
        // Both sides are sorted because the screen may list the cards in another order than the
        // row above.
        Assert.Equal(StagedCards.list(cards).Order(), shown.Order());
        var creator = scene.Scene.Scene.Root.GetComponentInChildren<VideoPreviewGameScreenCreator>()!;
        var hand = stage.EndsWith('1') ? creator.getHand1() : creator.getHand2();
        Assert.Equal((handType, roundNumber, previousTotal), (hand.handType, hand.roundNumber, hand.previousTotalScore));
        Assert.Equal(GameController.getCurrentHandScore(handType, roundNumber), hand.handScore);
        // The total adds three parts: the hand's own score, the previous total (200 or 300 here)
        // and the action score of each card.
        Assert.Equal(hand.handScore + previousTotal + hand.cardDetails.Sum(entry => entry.actionScore), hand.finalTotalScore);
        // Single also proves that exactly one of the cards came from the multiples.
        var fromMultiples = hand.cardDetails.Single(entry => entry.cardStatusAtTimeOFHandCreation == CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK);
        Assert.Equal(["10C", "10C"], fromMultiples.drawedCards!.Select(StagedCards.name));
        // The two drawn cards share a face but must be separate objects.
        Assert.NotSame(fromMultiples.drawedCards![0], fromMultiples.drawedCards[1]);
        Assert.Contains(TextUtil.getPosiiveNegativeScoreText(hand.finalTotalScore), screen.finalTotalScoreTextGUI!.Text);
        // The table behind still shows the total from before the hand, not the final one.
        Assert.Equal(previousTotal.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Table.scoreText!.Text);
    }

    [Fact]
    public void TheStagedGameOverScreenSettlesTheSceneScoreWithFourClosedCards()
    {
        // Order matters: the first stage sets the score and table that the second settles.
        var scene = new StagedTableScene("createGameOverScene", "showGameOverScreen");

        var details = scene.Scene.View<GameOverScreenUI>(SCREEN_TYPE.GAME_OVER_SCREEN).gameOverDetails!;
        Assert.Equal(GAME_OVER_REASON.NO_HAND_POSSIBLE, details.gameOverReason);
        Assert.Equal(GAME_MODE.CLOSEST_TO_ZERO, details.gameMode);
        // The score is the 35500 that createGameOverScene put on the table.
        Assert.Equal((35500, 4, GameController.CLOSED_CARDS_PER_CARD_PENALTY_SCORE), (details.currentScore, details.numClosedCardsLeft, details.penaltyScorePerClosedCard));
        Assert.Equal((0, 0, 0), (details.allCardsUsedUpBonus, details.additionalReasonPenaltyScore, details.negativeScorePenaltyScore));
        // With the bonus and the other penalties at zero, only the four closed cards change the
        // score; their amount is added with whatever sign it carries.
        Assert.Equal(35500 + 4 * GameController.CLOSED_CARDS_PER_CARD_PENALTY_SCORE, details.finalTotalScore);
    }
}
