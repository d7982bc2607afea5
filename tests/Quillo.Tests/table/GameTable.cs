using Quillo.cards;
using Quillo.Engine.Audio;
using Quillo.Engine.Hosting;
using Quillo.Engine.Scene;
using Quillo.game;
using Quillo.shell;
using Quillo.table;
using Quillo.templates;
using Quillo.Tests.audio;
using Quillo.Tests.game;

namespace Quillo.Tests.table;

/// <summary>
/// The main scene as the window builds it, with the real main game screen, on the headless host at 60 fps.
/// It records when each of the controller's phases ran, and audits the table after every phase.
/// </summary>
internal sealed class GameTable
{
    public const double Frame = 1.0 / 60.0;
    public const double Tolerance = Frame + 1e-4;

    public GameTable(int seed = 1)
    {
        GameController.numRounds = 0;
        SelectedCards.isSelectionAllowedFlag = true;
        DeckSizer.isExpectedHeightCalculated = false;
        DeckSizer.expectedHeight = 0f;
        GameRandom.useSeed(seed);
        Seed = seed;
        // The table alone, without the home screen, so that a game starts at once and its timings are the table's own.
        Host.Scene.Services.Resources.RegisterTemplate(MainGameScreenTemplate.PATH, MainGameScreenTemplate.build);
        MainScene.build(Host.Scene, Host.Canvas, AudioTestScene.Clips);
        Host.Step();
        Controller.onPhaseCompleted = (phase, model) =>
        {
            Phases.Add((phase, Now));
            Records.Add((phase, model));
            Audit?.afterPhase(phase, model);
        };
    }

    public HeadlessHost Host { get; } = new();

    public int Seed { get; }

    public SoakTableAudit? Audit { get; private set; }

    public List<(int Phase, double Time)> Phases { get; } = [];

    public List<(int Phase, UIAnimationDetailsModel? Model)> Records { get; } = [];

    public double Now => Host.Scene.Time;

    public Scene Scene => Host.Scene;

    public GameController Controller => GameController.currentGameController!;

    public ScreenManager Screens => ScreenManager.currentScreenManager!;

    public MainGameScreenUI Screen => Screens.mainGameScreenUI!;

    public IEnumerable<SCREEN_TYPE> Stack => Screens.screenStack.Select(entry => entry.screenType);

    public IReadOnlyList<PlayedSound> Played => Host.Sounds.Entries;

    /// <summary>Slides a game of the mode in (0.5 s, so the table is built at 1.0 s); audited, the table is checked after every phase from the first deal on.</summary>
    public GameTable Start(GAME_MODE mode, float slide = 0.5f, bool audited = false)
    {
        Screens.showMainGameScreenFromHomeScreen(mode, slide, false);
        if (audited)
        {
            Audit = new SoakTableAudit(Controller, mode, Seed);
        }
        return this;
    }

    /// <summary>Starts a game and lets its first deal end, so that cards can be selected.</summary>
    public GameTable Dealt(GAME_MODE mode)
    {
        Start(mode, 0f);
        WaitForSelection();
        return this;
    }

    public void WaitForSelection(float timeout = 20f) =>
        Assert.True(Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag && Phases.Count > 0 && Phases[^1].Phase == 5, timeout), "the phases never ended");

    /// <summary>The scene time at which phase <paramref name="phase"/> ran for the <paramref name="nth"/> time (0 first).</summary>
    public double PhaseTime(int phase, int nth = 0) => Phases.Where(p => p.Phase == phase).ElementAt(nth).Time;

    public IEnumerable<double> TimesOf(string clip) => Played.Where(sound => sound.ClipName == clip).Select(sound => sound.Time);

    public static CardUI ViewOf(Card card) => (CardUI)card.connectedCardUI!;

    /// <summary>Taps a card's view as the player would, at its place on the canvas.</summary>
    public void Tap(Card card) => Host.Tap(ViewOf(card).RectTransform!);

    public void TapDeal() => Host.Tap(Screen.dealButton!.RectTransform!);

    /// <summary>Gives a table card another face; its action follows the face, as a dealt card's would.</summary>
    public static void Recast(Card card, SUIT suit, RANK rank)
    {
        card.suit = suit;
        card.rank = rank;
        card.cardAction = new Card(suit, rank).cardAction;
        ViewOf(card).setupUI();
    }

    public Card PileCard(int index) => (Card)Controller.playerCardsDeck!.cards[index];

    public Card MultiplesMain(int index) => (Card)Controller.multipleCardsDeck![index].mainCard!;
}
