using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.shell;
using Quillo.table;
using Quillo.Tests.tools;
using Quillo.tutorial;

namespace Quillo.Tests.tutorial;

/// <summary>
/// A first one-deck game with the guided game taken straight to a sample hand, its table built and its panel
/// in, played through the real table: taps on the cards and the deal button, and the hand info screen's close.
/// </summary>
internal sealed class SampleHandScene
{
    public SampleHandScene(TUTORIAL_PHASE phase, params string[] standInPages)
    {
        Scene = new TutorialScene().WithStandInPages(standInPages);
        Scene.Started().InGame(GAME_MODE.ONE_DECK);
        Tutorial = Scene.GuidedGame();
        SynchronousNotificationCenter.registerForNotification(this, ScreenManager.HAND_INFO_SCREEN_CLOSED_NOTIFICATION, _ => HandInfoClosedAt = Now);
        SynchronousNotificationCenter.registerForNotification(this, MainGameScreenUI.CARD_MOVEMENT_ANIMATION_COMPLETE_NOTIFICATION, _ => DealtAt = Now);
        GoTo(phase);
    }

    public TutorialScene Scene { get; }

    public HeadlessHost Host => Scene.Host;

    public TutorialOneMode Tutorial { get; }

    public double Now => Host.Scene.Time;

    /// <summary>When the hand info screen last closed, and when the dealing after a hand last finished.</summary>
    public double? HandInfoClosedAt { get; private set; }

    public double? DealtAt { get; private set; }

    public GameController Controller => GameController.currentGameController!;

    public MainGameScreenUI Table => Scene.Screens.mainGameScreenUI!;

    public PhaseSampleHand1? View => Tutorial.currentPhaseScreen is { IsDestroyed: false } screen ? screen.GetComponentInChildren<PhaseSampleHand1>() : null;

    /// <summary>Starts a sample hand as the bar's buttons would, and waits for its table and panel.</summary>
    public void GoTo(TUTORIAL_PHASE phase)
    {
        Tutorial.goToPhase(phase);
        Assert.True(Host.RunUntil(() => View?.isGameSceneBuilt == true, 15f));
        Host.Advance(1f);
    }

    public CardUI CardView(string card) =>
        (CardUI)ScriptedTable.findCard(Controller.gameCardPiles, StagedCards.suit(card), StagedCards.rank(card))!.connectedCardUI!;

    public IEnumerable<string> Selected => Controller.selectedCards.allSelectedCards.Select(StagedCards.name);

    public void TapCard(string card) => Host.Tap(CardView(card).RectTransform!);

    /// <summary>Taps the cards and the deal button, and waits until the hand info screen is in.</summary>
    public void MakeHand(string cards)
    {
        foreach (var card in StagedCards.list(cards))
        {
            TapCard(card);
        }
        Host.Tap(Table.dealButton!.Owner.RectTransform!);
        Assert.NotNull(Scene.Screens.getHandInfoScreenUI());
        Host.Advance(1f);
    }

    /// <summary>Taps the hand info screen's close button and runs until the screen has gone; the dealing after it is timed afresh.</summary>
    public void CloseHandInfo()
    {
        HandInfoClosedAt = null;
        DealtAt = null;
        Host.Tap(Scene.Screens.getHandInfoScreenUI()!.closeButton!.Owner.RectTransform!);
        Assert.True(Host.RunUntil(() => HandInfoClosedAt != null, 3f));
    }
}
