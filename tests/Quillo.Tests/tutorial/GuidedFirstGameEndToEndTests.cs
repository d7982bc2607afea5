/*
 * Drives the game through a headless host, by taps and by running frames until a condition holds
 * or a time limit passes. The phase loop sends the phases listed in sampleHands to playSampleHand
 * and the others to tapWhenOffered, and both wait for their target before they tap it. playable
 * turns a card name into the view to tap. Both launches use one data directory, so the first store
 * is saved and disposed, and its scenes destroyed, before the second store opens.
 */
using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.Engine.Storage;
using Quillo.game;
using Quillo.table;
using Quillo.Tests.tools;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>
/// A new player's first launch on an empty data folder: the home screen, a one-deck game, the guided game
/// played through all thirteen phases by taps (the sample hands made by selecting their cards and dealing),
/// the fresh game after it, and a second launch that shows no tutorial.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class GuidedFirstGameEndToEndTests : IDisposable
{
    /// <summary>
    /// Phases that go on after a dealt hand. A phase without an entry is taken to have a next
    /// button. Card names are rank then suit, so 10D is the ten of diamonds.
    /// </summary>
    private static readonly Dictionary<TUTORIAL_PHASE, string> sampleHands = new()
    {
        [TUTORIAL_PHASE.PHASE_4] = "8D 9S 10D",
        [TUTORIAL_PHASE.PHASE_7] = "8D 9S 10D",
        [TUTORIAL_PHASE.PHASE_10] = "KH KS KC",
        [TUTORIAL_PHASE.PHASE_12] = "9S 10D JC QH KH",
    };

    /// <summary>
    /// xUnit builds a new instance for each test, so the folder starts empty and Dispose removes it
    /// afterwards.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("quillo-guided-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, true);

    [Fact]
    public void ANewPlayerIsWalkedThroughTheGuidedGameOnceAndThenPlaysAFreshGame()
    {
        Assert.Empty(Directory.EnumerateFileSystemEntries(dataDirectory));
        using (var store = openStore())
        {
            var scene = new TutorialScene(store).Started();
            scene.Host.Tap("Screens/Home Screen/One Deck Row/Start Button");
            Assert.True(scene.Host.RunUntil(() => scene.Tutorials("Tutorial Screen One Mode").Count == 1, 10f));
            var tutorial = scene.Tutorials("Tutorial Screen One Mode")[0].GetComponent<TutorialOneMode>()!;
            Assert.True(scene.Host.RunUntil(() => tutorial.currentPhase == TUTORIAL_PHASE.PHASE_1, 5f));

            // Stops before PHASE_13, which has no successor to wait for and is left by its close
            // button. That makes twelve passes: four with a dealt hand and eight with the next
            // button.
            for (var phase = TUTORIAL_PHASE.PHASE_1; phase < TUTORIAL_PHASE.PHASE_13; phase++)
            {
                Assert.Equal(phase, tutorial.currentPhase);
                if (sampleHands.TryGetValue(phase, out var hand))
                {
                    playSampleHand(scene, hand);
                }
                else
                {
                    tapWhenOffered(scene, tutorial.nextBtnGO!);
                }
                // Relies on the phases having consecutive enum values, so that adding one gives
                // the next phase.
                Assert.True(scene.Host.RunUntil(() => tutorial.currentPhase == phase + 1, 15f), $"the guided game did not go on from {phase}");
            }
            // The previous button shows that the last page's bar is up, so the missing next button
            // below is not just a bar that has yet to appear.
            Assert.True(scene.Host.RunUntil(() => tutorial.prevBtnGO!.ActiveInHierarchy, 10f));
            Assert.False(tutorial.nextBtnGO!.ActiveInHierarchy);
            tapWhenOffered(scene, tutorial.closeBtn!.Owner);

            Assert.True(scene.Host.RunUntil(() => scene.Tutorials("Tutorial Screen One Mode").Count == 0, 5f));
            Assert.False(TutorialManager.isMainTutorialInView);
            Assert.Contains(("ONE_DECK___TUT_COMP_VIEW", 1), scene.Analytics.events);
            Assert.Equal(1, TutorialManager.tutorialShownCount);
            Assert.True(scene.Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag, 10f));
            var game = GameController.currentGameController!;
            // The guided game dealt four hands, so zero rounds, score and hands show that none of
            // them carried over into the fresh game.
            Assert.Equal((GAME_MODE.ONE_DECK, 0, 0, 0), (game.currentGameMode!.gameMode, GameController.numRounds, game.score, game.currentGameHands.Count));
            Assert.Equal(game.numberOfCardsAtStartInPlayersDeck, game.playerCardsDeck!.cards.Count);
            Assert.All(game.playerCardsDeck.cards.OfType<Card>(), card => Assert.True(((CardUI)card.connectedCardUI!).selectionToggleButton!.Interactable));
            // The second launch reads the same folder through a new store, so what it must
            // remember has to be written by now.
            store.Save();
        }
        ManagerStatics.DestroyScenesAndFindSurvivors();

        using (var store = openStore())
        {
            var scene = new TutorialScene(store).Started();
            scene.Host.Tap("Screens/Home Screen/One Deck Row/Start Button");
            Assert.True(scene.Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag, 10f));
            // Gives a tutorial another second in which to open, so that its absence afterwards
            // means something.
            scene.Host.Advance(1f);
            Assert.Empty(scene.Tutorials("Tutorial Screen One Mode"));
            Assert.False(TutorialManager.isMainTutorialInView);
            Assert.Equal(1, TutorialManager.tutorialShownCount);
        }
    }

    private EncryptedPreferences openStore() => new(PreferencesStore.OpenIn(dataDirectory), PreferencesKeyMaterial.Default);

    /// <summary>Selects the hand's cards by tapping them once the table is laid, deals it and closes the hand info screen.</summary>
    private static void playSampleHand(TutorialScene scene, string hand)
    {
        var cards = StagedCards.list(hand);
        Assert.True(scene.Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag && cards.All(card => playable(card) != null), 10f),
            "the sample hand's table was not laid");
        // Lets the laid table settle, so that the taps go to views at rest.
        scene.Host.Advance(0.6f);
        foreach (var card in cards)
        {
            scene.Host.Tap(playable(card)!.RectTransform!);
        }
        // Confirms before the deal that each tap selected a card, so a missed tap fails here and
        // not later as a wrong hand.
        Assert.Equal(cards.Length, GameController.currentGameController!.selectedCards.allSelectedCards.Count);
        scene.Host.Tap(scene.Screens.mainGameScreenUI!.dealButton!.Owner.RectTransform!);
        // The info screen may not exist yet, so the pattern tests for null on each frame before it
        // asks whether the close button is on screen.
        Assert.True(scene.Host.RunUntil(() => scene.Screens.getHandInfoScreenUI()?.closeButtonRT is { } close && HeadlessHost.IsOnScreen(close), 10f));
        scene.Host.Advance(1f);
        scene.Host.Tap(scene.Screens.getHandInfoScreenUI()!.closeButtonRT!);
    }

    private static void tapWhenOffered(TutorialScene scene, SceneObject button)
    {
        Assert.True(scene.Host.RunUntil(() => button.ActiveInHierarchy, 10f), $"{button.Name} was not offered");
        // The bar and the page finish sliding in before the player taps.
        scene.Host.Advance(0.6f);
        scene.Host.Tap(button.RectTransform!);
    }

    /// <summary>The view of the open card on the table, when it can be tapped.</summary>
    private static CardUI? playable(string wanted)
    {
        // A missing game, deck, single or pile card counts as no card, so callers can poll this
        // before the table exists.
        var game = GameController.currentGameController;
        var open = (game?.playerCardsDeck?.cards ?? [])
            .Concat(game?.singleCardsDeck?.Select(slot => slot.singleCard).OfType<ICard>() ?? [])
            .Concat(game?.multipleCardsDeck?.Select(pile => pile.mainCard).OfType<ICard>() ?? []);
        // Only the first card of that name is considered. Its view must point back to the same
        // card object, be active and have an enabled toggle; otherwise the result is null and the
        // caller keeps waiting.
        return open.OfType<Card>().FirstOrDefault(card => StagedCards.name(card) == wanted) is { connectedCardUI: CardUI view } found
            && ReferenceEquals(view.card, found) && view.selectionToggleButton is { Interactable: true } && view.Owner.ActiveInHierarchy
                ? view
                : null;
    }
}
