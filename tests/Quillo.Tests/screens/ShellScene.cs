using Quillo.Engine.Hosting;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using Quillo.templates;
using Quillo.Tests.audio;

namespace Quillo.Tests.screens;

/// <summary>
/// The main scene with the shipped home, menu, options and about templates (the test templates stand in
/// for the screens that have none yet, the game screen among them), on the headless host at 60 fps.
/// </summary>
internal sealed class ShellScene
{
    public ShellScene()
    {
        new TestTemplates().RegisterAll(Host.Scene.Services.Resources);
        ScreenTemplates.register(Host.Scene.Services.Resources);
        MainScene.build(Host.Scene, Host.Canvas, AudioTestScene.Clips);
        // A player who has seen the guided first game under its older key: neither it nor the screens after
        // a hand come over the shell these tests look at.
        Host.Scene.Services.EncryptedPreferences.SetInt("TUTORIAL_SHOWN_ONE_DECK", 1);
    }

    public HeadlessHost Host { get; } = new();

    public ScreenManager Screens => ScreenManager.currentScreenManager!;

    public FocusNavigator Focus => Host.Canvas.Owner.GetComponent<FocusNavigator>()!;

    public IEnumerable<SCREEN_TYPE> Stack => Screens.screenStack.Select(entry => entry.screenType);

    public HomeScreenUI Home => Screens.getHomeScreenUI()!;

    /// <summary>The first frame and the whole start-up, with the sounds so far forgotten.</summary>
    public ShellScene Started()
    {
        Host.Step();
        Host.Advance(2.1f);
        Host.Sounds.Clear();
        return this;
    }

    public ShellScene InGame(GAME_MODE mode = GAME_MODE.ONE_DECK)
    {
        Started();
        Screens.showMainGameScreenFromHomeScreen(mode, 0f, false);
        return this;
    }

    /// <summary>Lets every transition under way finish.</summary>
    public void Settle() => Host.Advance(2.5f);

    public int TimesPlayed(string clip) => Host.Sounds.Entries.Count(sound => sound.ClipName == clip);

    /// <summary>The object of the control that has the keyboard focus.</summary>
    public string? FocusedName => (Focus.Focused as Quillo.Engine.Scene.Component)?.Owner.Name;

    public string FocusedPath => Host.PathOf(((Quillo.Engine.Scene.Component)Focus.Focused!).Owner);
}
