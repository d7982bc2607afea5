/*
 * Opens the card list screen by simulated taps on a pile's view button and compares its cells with
 * the pile's deck. Three tests place piles on the canvas themselves through pileView and openFrom,
 * while the last one goes through the real game table. Cards are compared by reference, because
 * two decks hold cards of equal suit and rank and only identity shows which deck a cell belongs
 * to. Time moves only when a test steps or advances the host, so each tap is followed by enough
 * time for the screen to open or close.
 */
using Quillo.cards;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.table;

namespace Quillo.Tests.screens;

/// <summary>The card list: a closed pile's 52 cards in four suit rows of thirteen, the used ones marked, opened from the pile's view button.</summary>
[Collection(SceneCollection.Name)]
public class CardListScreenTests
{
    /// <summary>A closed pile's view on the table, showing the given deck, with its view button.</summary>
    private static ClosedCardsDeckUI pileView(InfoScreensScene scene, Deck deck, int index)
    {
        // Gives each pile its own tenth of the canvas width, index 1 spanning 0.1 to 0.2, so that
        // a tap on one pile's button does not land on another pile.
        var rect = RectTransform.Create(scene.Host.Scene, $"Closed Pile {index}", scene.Host.Canvas.RectTransform);
        rect.AnchorMin = new Microsoft.Xna.Framework.Vector2(0.1f * index, 0f);
        rect.AnchorMax = new Microsoft.Xna.Framework.Vector2(0.1f * index + 0.1f, 0.1f);
        rect.Owner.AddComponent<Image>();
        // The button is handed over in the initializer, so the view already has it when it is
        // added to the object.
        var view = rect.Owner.AddComponent(new ClosedCardsDeckUI { viewCardsButton = rect.Owner.AddComponent<Button>() });
        view.deck = deck;
        scene.Host.Step();
        return view;
    }

    private static CardListScreenUI openFrom(InfoScreensScene scene, ClosedCardsDeckUI pile)
    {
        scene.Host.Tap(pile.viewCardsButton!.Owner.RectTransform!);
        // Lets the opening finish before the screen is fetched; the callers rely on getting an
        // open screen, not null.
        scene.Host.Advance(1.1f);
        return scene.Manager.getCardListScreenUI()!;
    }

    private static IEnumerable<(CardListSuit Row, SUIT Suit)> rows(CardListScreenUI view) =>
        [(view.heartCards!, SUIT.HEARTS), (view.diamondCards!, SUIT.DIAMONDS), (view.clubCards!, SUIT.CLUBS), (view.spadeCards!, SUIT.SPADES)];

    /// <summary>
    /// Zero hands covers a list without any marks, and ONE_PLUS_ONE_DECK covers two piles whose
    /// lists must not be mixed up.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.ONE_DECK, 0)]
    [InlineData(GAME_MODE.ONE_DECK, 4)]
    [InlineData(GAME_MODE.ONE_PLUS_ONE_DECK, 4)]
    [InlineData(GAME_MODE.CLOSEST_TO_ZERO, 3)]
    public void EachPilesViewButtonListsThatPilesCardsByRankAndSuitWithExactlyTheUsedOnesMarked(GAME_MODE mode, int hands)
    {
        var scene = new InfoScreensScene(mode);
        scene.PlayHands(hands);
        var decks = scene.Controller.gameCardPiles.cardDecks;
        Assert.Equal(mode == GAME_MODE.ONE_PLUS_ONE_DECK ? 2 : 1, decks.Count);
        var piles = decks.Select((deck, i) => pileView(scene, deck, i)).ToList();
        var usedInAll = 0;

        foreach (var pile in piles)
        {
            var view = openFrom(scene, pile);
            var deck = pile.deck!;
            foreach (var (row, suit) in rows(view))
            {
                var cells = row.cells;
                Assert.Equal(13, cells.Length);
                foreach (var rank in Enum.GetValues<RANK>())
                {
                    // The rank's number is the cell's position, so the RANK values must lie
                    // between 0 and 12 in the order of the cells.
                    var cell = cells[(int)rank]!;
                    var card = deck.getCardForSuitAndRank(suit, rank);
                    Assert.Same(card, cell.card);
                    Assert.Same(card, cell.cardUI!.card);
                    // The list shows the same card object through a view of its own, so the view
                    // the card has on the table is not taken over.
                    Assert.NotSame(cell.cardUI, card!.connectedCardUI);
                    var used = card.cardStatus == CARD_STATUS.USED_UP_IN_HAND;
                    Assert.Equal(used, cell.removedFromDeckIndicatorGO!.ActiveSelf);
                    if (used)
                    {
                        usedInAll++;
                        Assert.Equal(ColorController.colorController!.cardUsedUpInHandBackgroundColor, cell.removedBGGraphic!.Color);
                    }
                    // The face shows, also for cards that lie face down in the pile.
                    Assert.True(cell.cardUI.frontSide!.ActiveInHierarchy);
                }
            }
            // Closes without a transition, so the next pile's button can be tapped at once.
            scene.Manager.closeCardListScreen(0f, false);
        }
        // Ties the marks to the game itself: the cells marked across all piles must add up to the
        // cards in the hands played, which also requires none when no hand was played.
        var usedCards = scene.Controller.currentGameHands.Sum(hand => hand.cardDetails.Count);
        Assert.Equal(usedCards, usedInAll);
    }

    [Fact]
    public void AKingOfClubsShowsItsDrawColoursInTheListWhereTheTableShowsItNeutralAndValuesAreTodays()
    {
        var scene = new InfoScreensScene(GAME_MODE.ONE_DECK);
        scene.PlayHands(2);
        var deck = scene.Controller.gameCardPiles.cardDecks[0];
        var king = deck.getCardForSuitAndRank(SUIT.CLUBS, RANK.RANK_K)!;
        var saved = king.cardStatus;
        // Forces a status other than the one dealt, to show that the list still uses the draw
        // colour for it. The old status is kept and put back at the end.
        king.cardStatus = CARD_STATUS.CURRENTLY_IN_MULTIPLES_DECK;
        var view = openFrom(scene, pileView(scene, deck, 0));

        var colors = ColorController.colorController!;
        var kingCell = view.clubCards!.Kinq!.cardUI!;
        Assert.Equal(colors.drawCardColor, kingCell.scoreTextGraphic!.Color);
        Assert.Equal("Draw 3", InfoScreensScene.Text(kingCell.scoreTextGUI));

        var seven = view.spadeCards!.Seven!;
        // The expected text is computed from the static round count at this moment. The check for
        // 21 below pins the value itself, so an error shared by both sides of this comparison
        // would still show.
        Assert.Equal(Card.getSpecialActionText(seven.card, GameController.numRounds), InfoScreensScene.Text(seven.cardUI!.scoreTextGUI));
        Assert.Contains("21", InfoScreensScene.Text(seven.cardUI.scoreTextGUI));
        king.cardStatus = saved;
    }

    [Fact]
    public void TappingACardOfThePlayersPileInTheListSelectsNothingOnTheTable()
    {
        var scene = new InfoScreensScene();
        var deck = scene.Controller.gameCardPiles.cardDecks[0];
        var view = openFrom(scene, pileView(scene, deck, 0));
        // First throws if no card lies in the player's deck, so the test depends on the scene
        // having dealt cards.
        var cell = rows(view).SelectMany(row => row.Row.cells).First(c => c!.card!.cardStatus == CARD_STATUS.CURRENTLY_IN_PLAYERS_DECK)!;

        scene.Host.Tap(cell.cardUI!.RectTransform!);
        scene.Host.Step();

        // Selection is checked in three places: the card's own flag, the halo on its view and the
        // controller's list.
        Assert.False(cell.card!.isSelected);
        Assert.Null(cell.cardUI.selectedHalo);
        Assert.DoesNotContain(cell.card, scene.Controller.selectedCards.selectedPlayerDeckCards);
    }

    [Fact]
    public void OnTheRealTableEachClosedPilesTapOpensTheListOfItsOwnDeck()
    {
        var screens = new ScreenScene();
        // Registered before Started runs, so the templates are in place for whatever it builds.
        Quillo.templates.ScreenTemplates.register(screens.Scene.Services.Resources);
        screens.Started();
        // A player who knows the mode: a first game would show its tutorial over the piles.
        Quillo.tutorial.TutorialManager.markTutorialShownForGameMode(GAME_MODE.ONE_PLUS_ONE_DECK);
        // A fixed seed, set before the game starts, gives the same deal on each run.
        GameRandom.useSeed(5);
        screens.Screens.showMainGameScreenFromHomeScreen(GAME_MODE.ONE_PLUS_ONE_DECK, 0f, false);
        screens.Host.Advance(3f);
        var table = screens.Screens.mainGameScreenUI!.gameCardDecksUI!;

        // Two piles stand in the last two slots.
        foreach (var pile in new[] { table.cardDeckUI2!, table.cardDeckUI3! })
        {
            screens.Host.Tap(pile.viewCardsButton!.Owner.RectTransform!);
            screens.Host.Advance(1.1f);
            var list = screens.Screens.getCardListScreenUI()!;
            // Both decks have a seven of spades and an ace of hearts, so only the same object
            // proves that the list shows this pile's deck.
            Assert.Same(pile.deck!.getCardForSuitAndRank(SUIT.SPADES, RANK.RANK_7), list.spadeCards!.Seven!.card);
            Assert.Same(pile.deck.getCardForSuitAndRank(SUIT.HEARTS, RANK.RANK_A), list.heartCards!.Ace!.card);
            // The list must be closed and off the stack before the loop taps the next pile on the
            // table beneath it.
            screens.Host.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
            screens.Host.Advance(1.4f);
            Assert.DoesNotContain(SCREEN_TYPE.CARD_LIST_SCREEN, screens.Stack);
        }
        // Gives the loop its meaning: if both piles shared one deck, its checks would pass
        // whichever pile's list had opened.
        Assert.NotSame(table.cardDeckUI2!.deck, table.cardDeckUI3!.deck);
    }
}
