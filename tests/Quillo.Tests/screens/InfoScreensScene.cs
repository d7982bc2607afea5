using Quillo.cards;
using Quillo.Engine.Hosting;
using Quillo.Engine.Text;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.shell;
using Quillo.templates;
using Quillo.tools;

namespace Quillo.Tests.screens;

/// <summary>
/// The main scene with the real hand info, hands list and card list templates, a game of the given mode
/// in progress over a bare table (no views, so every hand's phases finish at once), on the headless host.
/// The deals and the player's choices follow the seed.
/// </summary>
internal sealed class InfoScreensScene
{
    private readonly SeededPlayer player;

    public InfoScreensScene(GAME_MODE mode = GAME_MODE.ONE_DECK, int seed = 3)
    {
        player = new SeededPlayer(seed);
        var resources = Screens.Scene.Services.Resources;
        ScreenTemplates.register(resources);
        resources.RegisterTemplate(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH,
            parent => RectTransform.Create(parent.Scene, "Bare Game", parent.RectTransform).Owner);
        Screens.Started();
        GameRandom.useSeed(seed);
        Manager.showMainGameScreenFromHomeScreen(mode, 0f, false);
    }

    public ScreenScene Screens { get; } = new();

    public HeadlessHost Host => Screens.Host;

    public ScreenManager Manager => Screens.Screens;

    public GameController Controller => Screens.Controller;

    /// <summary>Makes hands as the table allows, reading and closing each one's hand info; the hands made.</summary>
    public List<Hand> PlayHands(int count)
    {
        var made = new List<Hand>();
        for (var i = 0; i < count; i++)
        {
            Assert.True(Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag, 5f), "the table never took a hand");
            Assert.True(player.playHand(Controller), "the table allows no hand");
            made.Add(Controller.currentGameHands[^1]);
            Host.Advance(1.1f);
            Manager.closeHandInfoScreen(0f, false);
        }
        Assert.True(Host.RunUntil(() => SelectedCards.isSelectionAllowedFlag, 5f), "the table never settled");
        return made;
    }

    /// <summary>Opens an overlay silently and runs its first frame.</summary>
    public T Open<T>(Func<ScreenManager, T?> show) where T : class
    {
        var view = show(Manager);
        Assert.NotNull(view);
        Host.Step();
        return view;
    }

    public static string Text(RichTextLabel? label) => HeadlessHost.TextOf(label!.Owner);
}
