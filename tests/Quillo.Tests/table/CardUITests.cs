/*
 * Checks how a single card view draws its card and reacts to taps, closing and flips. Each test
 * gets a view from a TableScene, changes the view or the static game state, and reads the
 * resulting texts, colours and active objects. Expected colours come from the ColorController and
 * expected label texts from the game's own scoring and text helpers, so a changed palette or score
 * table does not break these tests. The flip test runs frames until a condition holds and compares
 * the scene time with the delay and duration it asked for.
 */
using Microsoft.Xna.Framework;
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.localization;
using Quillo.shapes;
using Quillo.table;
using Quillo.templates;

namespace Quillo.Tests.table;

[Collection(SceneCollection.Name)]
public sealed class CardUITests
{
    /// <summary>
    /// xunit creates the class anew for each test case, so each case starts with its own scene.
    /// </summary>
    private readonly TableScene table = new();

    /// <summary>
    /// Names the pair of colours expected on the action label; None means that the label is hidden
    /// and the lower rank text stands in its place.
    /// </summary>
    public enum Badge { None, Positive, Negative, Draw, Neutral }

    /// <summary>
    /// The badge depends on mode, suit, rank and place together. In ONE_DECK the king of clubs is
    /// Draw in the player's deck but Neutral in the multiples deck, and in ONE_ADVANCED the jack of
    /// diamonds is Draw in the multiples deck while the seven is Neutral.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, SUIT.SPADES, RANK.RANK_A, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, "A", Badge.None)]
    [InlineData(GAME_MODE.ONE_DECK, SUIT.SPADES, RANK.RANK_10, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, "10", Badge.Negative)]
    [InlineData(GAME_MODE.ONE_DECK, SUIT.SPADES, RANK.RANK_2, CARD_STATUS.CURRENTLY_IN_SINGLES_DECK, "2", Badge.Positive)]
    [InlineData(GAME_MODE.ONE_DECK, SUIT.CLUBS, RANK.RANK_K, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, "K", Badge.Neutral)]
    [InlineData(GAME_MODE.ONE_DECK, SUIT.CLUBS, RANK.RANK_K, CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK, "K", Badge.Draw)]
    [InlineData(GAME_MODE.ONE_ADVANCED, SUIT.DIAMONDS, RANK.RANK_J, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, "J", Badge.Draw)]
    [InlineData(GAME_MODE.ONE_ADVANCED, SUIT.DIAMONDS, RANK.RANK_7, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, "7", Badge.Neutral)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, SUIT.DIAMONDS, RANK.RANK_10, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, "10", Badge.Negative)]
    [InlineData(GAME_MODE.ONE_DECK, SUIT.HEARTS, RANK.RANK_Q, CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK, "Q", Badge.None)]
    public void TheFaceShowsTheRankTheSuitAndTheActionBadgeInTheColoursOfWhereTheCardLies(
        GAME_MODE mode, SUIT suit, RANK rank, CARD_STATUS status, string rankText, Badge badge)
    {
        GameController.currentGameController!.currentGameMode = GameModeManager.getGameModeDetails(mode);
        // A view takes the current round when a card is bound to it, so mode and round have to be
        // set before the view is made. The expected label below is built for the same round 2.
        GameController.numRounds = 2;
        var view = table.view(suit, rank, status);
        var card = (Card)view.card!;
        var colors = ColorController.colorController!;

        Assert.Equal(rankText, HeadlessHost.TextOf(view.upperRankTextGUI!.Owner));
        Assert.Equal(rankText, HeadlessHost.TextOf(view.lowerRankTextGUI!.Owner));
        Assert.Equal(TextUtil.getBoldText(rankText), view.upperRankTextGUI.Text);
        Assert.Equal(colors.rankTextColor, view.upperRankTextGUI.Color);
        Assert.Equal(suit, ((SuitSymbolSprite)view.suitGraphicSpriteImage!.sprite!).SUIT);
        Assert.Equal(badge != Badge.None, view.actionTextGO!.ActiveSelf);
        // Badge and lower rank exclude each other: exactly one of the two is active.
        Assert.Equal(badge == Badge.None, view.lowerRankTextGUI.Owner.ActiveSelf);
        if (badge != Badge.None)
        {
            var expected = TextUtil.getBoldText(TextUtil.getSmallCapsText(Card.getSpecialActionText(card, 2)));
            Assert.Equal(expected, view.scoreTextGUI!.Text);
            Assert.Equal(badgeColors(badge, colors), (view.scoreTextGraphic!.Color, view.scoreTextGUI.Color));
        }
    }

    [Theory]
    [InlineData(SUIT.HEARTS)]
    [InlineData(SUIT.SPADES)]
    [InlineData(SUIT.CLUBS)]
    [InlineData(SUIT.DIAMONDS)]
    public void TheFaceAndTheSymbolTakeTheSuitsColours(SUIT suit)
    {
        var view = table.view(suit, RANK.RANK_5);
        var colors = ColorController.colorController!;
        (Color Face, Color Symbol) expected = suit switch
        {
            SUIT.HEARTS => (colors.heartsColor, colors.suitHeartsImageColor),
            SUIT.SPADES => (colors.spadesColor, colors.suitSpadesImageColor),
            SUIT.CLUBS => (colors.clubsColor, colors.suitClubsImageColor),
            _ => (colors.diamondsColor, colors.suitDiamondsImageColor),
        };

        Assert.Equal(expected, (view.backgroundGraphic!.Color, view.suitGraphicSpriteImage!.Color));
    }

    [Fact]
    public void TheSubtractLabelShowsTheValueOfTheCurrentRound()
    {
        GameController.numRounds = 3;
        var view = table.view(SUIT.SPADES, RANK.RANK_10);

        // The expected text joins the minus sign to the score for round 3, so the score helper has
        // to supply the number without a sign.
        Assert.Equal(badgeText("-" + GameController.getAddSubScore(RANK.RANK_10, 3)), view.scoreTextGUI!.Text);
    }

    [Fact]
    public void APastRoundShowsItsValueUntilTheViewIsBoundAgain()
    {
        GameController.numRounds = 4;
        var view = table.view(SUIT.DIAMONDS, RANK.RANK_10);

        // Setting the round redraws the label at once, here from round 4 back to round 0, although
        // the current round of the game stays at 4.
        view.roundNumber = 0;
        Assert.Equal(0, view.roundNumber);
        Assert.Equal(badgeText("+" + GameController.getAddSubScore(RANK.RANK_10, 0)), view.scoreTextGUI!.Text);

        // Binding a card drops the round set by hand: the view returns to the game's round 4 and
        // scores the nine for it.
        view.card = TableScene.card(SUIT.DIAMONDS, RANK.RANK_9);
        Assert.Equal(4, view.roundNumber);
        Assert.Equal(badgeText("+" + GameController.getAddSubScore(RANK.RANK_9, 4)), view.scoreTextGUI.Text);
    }

    [Fact]
    public void ATapWhileSelectionIsNotAllowedChangesNothing()
    {
        var view = table.view(SUIT.HEARTS, RANK.RANK_3);
        table.Host.Step();
        SelectedCards.isSelectionAllowedFlag = false;

        // The tap reaches a card that could otherwise be selected, so the flag alone has to keep
        // the view, the halo and the controller's selection unchanged.
        table.Host.Tap(view.RectTransform!);

        Assert.False(view.isSelected);
        Assert.False(view.selectedHalo!.ActiveSelf);
        Assert.Empty(GameController.currentGameController!.selectedCards.allSelectedCards);
    }

    [Fact]
    public void ATapSelectsTheCardShowsTheHaloAndTellsTheController()
    {
        var view = table.view(SUIT.HEARTS, RANK.RANK_3);
        table.Host.Step();

        table.Host.Tap(view.RectTransform!);

        Assert.True(view.isSelected);
        Assert.True(view.selectedHalo!.ActiveSelf);
        Assert.Contains(view.card, GameController.currentGameController!.selectedCards.allSelectedCards);

        // A second tap on the same card undoes the selection, both on the view and in the
        // controller's list.
        table.Host.Tap(view.RectTransform!);
        Assert.False(view.selectedHalo.ActiveSelf);
        Assert.Empty(GameController.currentGameController.selectedCards.allSelectedCards);
    }

    [Fact]
    public void ADisabledCardIgnoresTapsAndAClosedCardIsNeverShownDisabled()
    {
        var view = table.view(SUIT.CLUBS, RANK.RANK_8);
        table.Host.Step();

        view.showAsDisabled();
        table.Host.Tap(view.RectTransform!);
        Assert.True(view.disabledFace!.ActiveSelf);
        Assert.False(view.isSelected);

        // Closing a disabled card must also take the disabled face away, or it would remain active
        // together with the back.
        view.isClosed = true;
        Assert.False(view.disabledFace.ActiveSelf);
        Assert.True(view.backSide!.ActiveSelf);
        Assert.False(view.frontSide!.ActiveSelf);
    }

    [Fact]
    public void TheBackShowsTheSuitManagersColourAndPattern()
    {
        var view = table.view(SUIT.CLUBS, RANK.RANK_8);
        var suits = SuitManager.currentSuitManager!;

        Assert.Equal(suits.closedCardBackgroundColor, view.closedBackBackgroundGraphic!.Color);
        Assert.Same(suits.closedCardBackgroundSprite, view.closedBackgroundGraphicImage!.sprite);
        Assert.IsType<CardBackPatternSprite>(view.closedBackgroundGraphicImage.sprite);
    }

    [Fact]
    public void OpeningWithoutADurationTurnsTheCardAtOnceSilently()
    {
        var view = table.view(SUIT.SPADES, RANK.RANK_4);
        view.isClosed = true;

        // A duration of 0 skips the timeline and its delay of 1 second altogether: the result is
        // null and the card is open before another frame has run.
        var timeline = view.runCardOpenSequence(0f, 1f);

        Assert.Null(timeline);
        Assert.False(view.isClosed);
        Assert.True(view.frontSide!.ActiveSelf);
        Assert.DoesNotContain("cardFlip", table.Host.Sounds.ClipNames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlipShowsTheOldSideWithItsSoundAtTheDelayTheNewSideHalfwayAndEndsAtFullWidth(bool closing)
    {
        var view = table.view(SUIT.SPADES, RANK.RANK_4);
        // The view begins in the state the flip ends in, open for an opening and closed for a
        // closing. The old side is therefore hidden at first, and seeing it later proves that the
        // flip itself put it up.
        view.isClosed = closing;
        var start = table.Scene.Time;
        var newSide = closing ? view.backSide! : view.frontSide!;
        var oldSide = closing ? view.frontSide! : view.backSide!;

        var timeline = closing ? view.runCardCloseSequence(0.15f, 1f) : view.runCardOpenSequence(0.15f, 1f);

        Assert.NotNull(timeline);
        // The three waits share one start time, but each runs on from the frame where the last one
        // stopped, so they must stay in the order of the events.
        var turned = timeAt(start, () => oldSide.ActiveSelf && table.Host.Sounds.ClipNames.Contains("cardFlip"));
        var flip = Assert.Single(table.Host.Sounds.Entries, s => s.ClipName == "cardFlip");
        Assert.InRange(flip.Time - start, 1.0 - Frame, 1.0 + Frame);
        Assert.Equal(!closing, view.isClosed);
        var shown = timeAt(start, () => newSide.ActiveSelf);
        Assert.Equal(closing, view.isClosed);
        // The sides change while the card is nearly edge-on, below a fifth of its width, so the
        // swap is not seen as a jump.
        Assert.True(view.RectTransform!.LocalScale.X < 0.2f, $"scale {view.RectTransform.LocalScale.X} halfway");
        var restored = timeAt(start, () => view.RectTransform.LocalScale.X >= 1f);
        Assert.InRange(turned, 1.0 - Frame, 1.0 + Frame);
        // With a delay of 1 and a duration of 0.15, the new side appears at 1 + 0.15 / 2 = 1.075
        // and full width is back at 1.15, each within one frame.
        Assert.InRange(shown, 1.075 - Frame, 1.075 + Frame);
        Assert.InRange(restored, 1.15 - Frame, 1.15 + Frame);
        Assert.Equal(Vector3.One, view.RectTransform.LocalScale);
    }

    /// <summary>
    /// Conditions are only checked between frames, so a measured time can be off by up to one
    /// frame; this is the tolerance for it.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    // Runs frames until the condition holds and returns the scene time from the start when it first did.
    private double timeAt(double start, Func<bool> condition)
    {
        // The limit of 3 seconds is well beyond the 1.15 a flip needs, so reaching it means the
        // event did not come.
        Assert.True(table.Host.RunUntil(condition, 3f), "never happened");
        return table.Scene.Time - start;
    }

    private static string badgeText(string text) => TextUtil.getBoldText(TextUtil.getSmallCapsText(text));

    /// <summary>
    /// None would fall through to the neutral colours, but the caller asks only when a badge is
    /// expected.
    /// </summary>
    private static (Color, Color) badgeColors(Badge badge, ColorController colors) => badge switch
    {
        Badge.Positive => (colors.positiveCardColor, colors.positiveCardTextColor),
        Badge.Negative => (colors.negativeCardColor, colors.negativeCardTextColor),
        Badge.Draw => (colors.drawCardColor, colors.drawCardTextColor),
        _ => (colors.neutralCardColor, colors.neutralCardTextColor),
    };
}
