using Quillo.cards;
using Quillo.game;
using Quillo.shell;
using Quillo.templates;
using Quillo.Tests.table;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>
/// The screens after a hand, on the real table of a one-deck game: hands made by tapping their cards and the
/// deal button, then closing the hand info screen, and the screen each hand brings, if any.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class SecondaryScreensOnTheTableTests
{
    private const string SCORES = SecondaryTutorialTemplates.SCORES_CHANGE_NAME;
    private const string POSITIVE = SecondaryTutorialTemplates.POSITIVE_CARD_NAME;
    private const string NEGATIVE = SecondaryTutorialTemplates.NEGATIVE_CARD_NAME;

    // Three cards in a row, one from the pile and two from the singles: hearts only count for the hand.
    private static readonly (SUIT, RANK)[] plain = [(SUIT.HEARTS, RANK.RANK_2), (SUIT.HEARTS, RANK.RANK_3), (SUIT.HEARTS, RANK.RANK_4)];
    private static readonly (SUIT, RANK)[] adding = [(SUIT.SPADES, RANK.RANK_2), (SUIT.HEARTS, RANK.RANK_3), (SUIT.HEARTS, RANK.RANK_4)];
    private static readonly (SUIT, RANK)[] addingAndSubtracting = [(SUIT.SPADES, RANK.RANK_2), (SUIT.CLUBS, RANK.RANK_3), (SUIT.HEARTS, RANK.RANK_4)];
    private static readonly (SUIT, RANK)[] drawing = [(SUIT.CLUBS, RANK.RANK_K), (SUIT.HEARTS, RANK.RANK_Q), (SUIT.HEARTS, RANK.RANK_J)];

    [Fact]
    public void TheScoresScreenComesFirstThenOnlyAHandWithACardThatAddsBringsOne()
    {
        var table = new Table();
        table.Play(plain);
        var scores = table.Opened(SCORES);
        Assert.Equal(1, table.Scene.Store.GetInt(TutorialManager.CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL));
        table.CloseByItsButton(scores);

        table.Play(plain);
        table.NothingOpened();
        table.Play(drawing);
        table.NothingOpened();
        table.Play(adding);
        table.CloseByItsButton(table.Opened(POSITIVE));
        Assert.Equal(1, table.Scene.Store.GetInt(TutorialManager.POSITIVE_CARD_USED_TUTORIAL));
        Assert.False(table.Scene.Store.HasKey(TutorialManager.NEGATIVE_CARD_USED_TUTORIAL));
    }

    [Fact]
    public void AHandWithBothKindsOfScoreCardOpensOnlyTheAddingOne()
    {
        var table = new Table();
        table.Play(plain);
        table.CloseByItsButton(table.Opened(SCORES));

        table.Play(addingAndSubtracting);
        table.Opened(POSITIVE);
        Assert.Empty(table.Scene.Tutorials(NEGATIVE));
        Assert.False(table.Scene.Store.HasKey(TutorialManager.NEGATIVE_CARD_USED_TUTORIAL));
    }

    [Fact]
    public void ThePlayerWhoSawTheGuidedGameUnderTheOlderKeyGetsNone()
    {
        var table = new Table(olderKey: true);
        table.Play(plain);
        table.NothingOpened();
        Assert.False(table.Scene.Store.HasKey(TutorialManager.CARD_HAND_SCORES_CHANGE_AFTER_HAND_TUTORIAL));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosedByItsButtonOrEscapeTheScreenLeavesTheGameGoingOnAndCountsOneEndedTutorial(bool byEscape)
    {
        var table = new Table();
        var game = table.Controller.currentGameStatistics;
        var stack = table.Scene.Screens.screenStack.Select(entry => entry.screenType).ToList();
        table.Play(plain);
        var screen = table.Opened(SCORES);
        var container = screen.GetComponent<BaseTutorialOtherModes>()!;
        Assert.True(container.transparentBGTapHideGO!.ActiveInHierarchy);
        Assert.False(TutorialManager.isMainTutorialInView);
        Assert.Equal(0, TutorialManager.tutorialShownCount);

        if (byEscape)
        {
            table.Scene.Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
            table.Scene.Host.Advance(0.6f);
            Assert.True(screen.IsDestroyed);
        }
        else
        {
            table.CloseByItsButton(screen);
        }
        Assert.Equal(1, TutorialManager.tutorialShownCount);
        Assert.False(TutorialManager.isMainTutorialInView);
        // No mode's tutorial was viewed: the guided game's own report is not counted again.
        Assert.DoesNotContain(table.Scene.Analytics.events, e => e.Name.Contains("TUT_"));
        Assert.Same(game, table.Controller.currentGameStatistics);
        Assert.Equal(1, GameController.numRounds);
        Assert.Equal(stack, table.Scene.Screens.screenStack.Select(entry => entry.screenType));
        // The table takes taps again: the next hand is made as the first was.
        table.Play(plain);
        Assert.Equal(2, GameController.numRounds);
    }

    /// <summary>A one-deck game after the guided game was seen, its hands made through the table's own controls.</summary>
    private sealed class Table
    {
        private int handsEnded;

        public Table(bool olderKey = false)
        {
            // Deals that leave a hand to make after each of the tests' hands.
            GameRandom.useSeed(11);
            Scene.Store.SetInt(TutorialManager.getTutorialShownKeyForGameMode(GAME_MODE.ONE_DECK), 1);
            if (olderKey)
            {
                Scene.Store.SetInt(TutorialManager.getTutorialShownOldKeyForGameMode(GAME_MODE.ONE_DECK), 1);
            }
            Scene.Started().InGame(GAME_MODE.ONE_DECK);
            Assert.True(Scene.Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag, 10f));
            Controller.onPhaseCompleted = (phase, _) => handsEnded += phase == 5 ? 1 : 0;
        }

        public TutorialScene Scene { get; } = new();

        public GameController Controller => GameController.currentGameController!;

        /// <summary>Gives the first card of the pile and the first two singles these faces, taps them and the deal button, and closes the hand info screen.</summary>
        public void Play((SUIT suit, RANK rank)[] faces)
        {
            Assert.Equal(GAME_STATE.GAME_IN_PROGESS, Controller.currentGameState);
            var cards = new[]
            {
                (Card)Controller.playerCardsDeck!.cards[0],
                (Card)Controller.singleCardsDeck![0].singleCard!,
                (Card)Controller.singleCardsDeck[1].singleCard!,
            };
            for (var i = 0; i < cards.Length; i++)
            {
                GameTable.Recast(cards[i], faces[i].suit, faces[i].rank);
                Scene.Host.Tap(GameTable.ViewOf(cards[i]).RectTransform!);
            }
            var ended = handsEnded;
            Scene.Host.Tap(Scene.Screens.mainGameScreenUI!.dealButton!.RectTransform!);
            Assert.True(Scene.Host.RunUntil(() => Scene.Screens.screenStack[^1].screenType == SCREEN_TYPE.HAND_INFO_SCREEN, 5f), "no hand info screen");
            Scene.Host.Advance(1f);
            Scene.Host.Tap(Scene.Screens.getHandInfoScreenUI()!.closeButton!.RectTransform!);
            Assert.True(Scene.Host.RunUntil(() => handsEnded > ended, 10f), "the hand never ended");
            Scene.Host.Advance(0.6f);
        }

        public Quillo.Engine.Scene.SceneObject Opened(string name)
        {
            var screen = Assert.Single(Scene.Tutorials(name));
            Assert.Single(Scene.Parent.Children, child => !child.IsDestroyed && child.GetComponent<TutorialOneMode>() != null);
            return screen;
        }

        public void NothingOpened() =>
            Assert.DoesNotContain(Scene.Parent.Children, child => !child.IsDestroyed && child.GetComponent<TutorialOneMode>() != null);

        public void CloseByItsButton(Quillo.Engine.Scene.SceneObject screen)
        {
            Scene.Host.Tap(screen.GetComponent<BaseTutorialOtherModes>()!.closeBtn!.Owner.RectTransform!);
            Scene.Host.Advance(0.6f);
            Assert.True(screen.IsDestroyed);
        }
    }
}
