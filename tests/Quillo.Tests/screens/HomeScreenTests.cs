/*
 * Checks the home screen from its entry at start-up to the games and the options it opens. The
 * tests drive a ShellScene by tapping controls at their scene paths or through their
 * RectTransforms, then read the screen stack, the current game's mode and the count of played
 * sounds. The start-up test instead measures scene time through timeWhen, whose waits follow one
 * another. Several tests leave the home screen and return by way of the game's menu, which shows
 * what a new showing resets.
 */
using Quillo.audio;
using Quillo.Engine.UI;
using Quillo.game;
using Quillo.screens;
using Quillo.shell;
using static Quillo.Tests.screens.ScreenScene;

namespace Quillo.Tests.screens;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// the current game and the audio manager are reached through static members.
/// </summary>
[Collection(SceneCollection.Name)]
public class HomeScreenTests
{
    public static TheoryData<string, GAME_MODE> Rows => new()
    {
        { "One Deck Row", GAME_MODE.ONE_DECK },
        { "One Plus One Row", GAME_MODE.ONE_PLUS_ONE_DECK },
        { "One Advanced Row", GAME_MODE.ONE_ADVANCED },
        { "Closest To Zero Row", GAME_MODE.CLOSEST_TO_ZERO },
    };

    [Fact]
    public void AtStartUpTheTitleTheRowsAndTheOptionsButtonComeInAndThenTheMusicStarts()
    {
        var scene = new ShellScene();
        // One frame runs before the start time is taken, so the delays below count from the end of
        // that frame.
        scene.Host.Step();
        var start = scene.Host.Scene.Time;
        var home = scene.Home;
        var music = AudioManager.audioManager!.backgroundMusicAudioSource!;

        // The waits must stay in the order of the events, since each one goes on from the time at
        // which the last one ended. A later event waited for first would hide the time of an
        // earlier one.
        Assert.Equal(start + 0.5, timeWhen(scene, () => IsAt(home.gameNameContainerRT!, home.gameNameContainerAnchorMinMax)), Tolerance);
        var topRow = home.laneRTsFromBottomToTop[^1];
        Assert.Equal(start + 1.47, timeWhen(scene, () => IsAt(topRow, home.lanesAnchorMinMax[topRow])), Tolerance);
        // The music must still be silent here, or the next wait would not measure its start. It is
        // expected 0.5 s after the top row arrives: 1.97 - 1.47.
        Assert.False(music.IsPlaying);
        Assert.Equal(start + 1.97, timeWhen(scene, () => music.IsPlaying), Tolerance);
        Assert.True(IsAt(home.optionsButtonRT!, home.optionsButtonAnchorMinMax));
        Assert.Equal(4, scene.TimesPlayed("whoosh"));
        Assert.Equal("Quillo", scene.Host.TextOf("Screens/Home Screen/Title Block/Title"));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void ARowsStartButtonStartsAGameOfItsMode(string row, GAME_MODE mode)
    {
        var scene = new ShellScene().Started();

        scene.Host.Tap($"Screens/Home Screen/{row}/Start Button");
        scene.Settle();

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal(mode, GameController.currentGameController!.currentGameMode!.gameMode);
        Assert.Equal(1, scene.TimesPlayed("buttonTap"));
    }

    [Fact]
    public void StartTapsWhileTheHomeScreenLeavesAreIgnoredAndItStartsAgainOnItsReturn()
    {
        var scene = new ShellScene().Started();
        var oneDeck = scene.Host.Require("Screens/Home Screen/One Deck Row/Start Button").RectTransform!;
        var zero = scene.Host.Require("Screens/Home Screen/Closest To Zero Row/Start Button").RectTransform!;

        // The taps fall about 0.15 s apart while the screen is leaving, and the third is on
        // another row. Only the first may count, so the mode stays ONE_DECK and the tap sound is
        // heard once.
        foreach (var button in new[] { oneDeck, oneDeck, zero, oneDeck })
        {
            scene.Host.Tap(button);
            scene.Host.Advance(0.15f);
        }
        scene.Settle();

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal(GAME_MODE.ONE_DECK, GameController.currentGameController!.currentGameMode!.gameMode);
        Assert.Equal(1, scene.TimesPlayed("buttonTap"));

        // The way back leads through the game's menu. The RectTransform found before the first
        // game is tapped again, so the home screen must still be the same instance.
        scene.Screens.showMenuScreen(0f, false);
        scene.Screens.showHomeScreenFromMainGameScreenMenu(0f, false);
        scene.Host.Step();
        scene.Host.Tap(zero);
        scene.Settle();

        Assert.Equal([SCREEN_TYPE.MAIN_GAME_SCREEN], scene.Stack);
        Assert.Equal(GAME_MODE.CLOSEST_TO_ZERO, GameController.currentGameController!.currentGameMode!.gameMode);
    }

    [Fact]
    public void EveryStartAndLeaderboardButtonIsEnabledOnEveryShow()
    {
        var scene = new ShellScene().InGame();
        var home = scene.Screens.screensPrefabInstacnes[SCREEN_TYPE.HOME_SCREEN];
        var buttons = home.GetComponent<HomeScreenUI>()!;
        Button[] all = [buttons.oneModeGameStartButton!, buttons.onePlusOneModeGameStartButton!, buttons.zeroModeGameStartButton!, buttons.oneAdvancedModeGameStartButton!,
            buttons.oneModeLeaderboardButton!, buttons.onePlusOneModeLeaderboardButton!, buttons.zeroModeLeaderboardButton!, buttons.oneAdvancedModeLeaderboardButton!];
        // Disabling the buttons by hand makes the final check meaningful: they can be interactable
        // again only if showing the screen enables them.
        foreach (var button in all)
        {
            button.Interactable = false;
        }

        scene.Screens.showMenuScreen(0f, false);
        scene.Screens.showHomeScreenFromMainGameScreenMenu(0f, false);

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN], scene.Stack);
        // No frame has run since the call, so the buttons must be enabled by the showing itself
        // and not by a later update.
        Assert.All(all, button => Assert.True(button.Interactable));
    }

    [Fact]
    public void TheOptionsButtonOpensTheOptionsOverTheHomeScreen()
    {
        var scene = new ShellScene().Started();

        scene.Host.Tap("Screens/Home Screen/Options Button");
        scene.Settle();

        Assert.Equal([SCREEN_TYPE.HOME_SCREEN, SCREEN_TYPE.OPTIONS_SCREEN], scene.Stack);
        Assert.IsType<OptionsScreen>(scene.Screens.getOptionsScreenUI());
    }

    /// <summary>
    /// Runs frames until the condition holds and returns the scene time, which is therefore exact
    /// only to a frame. The test fails if 4 s pass first.
    /// </summary>
    private static double timeWhen(ShellScene scene, Func<bool> condition)
    {
        Assert.True(scene.Host.RunUntil(condition, 4f), "the condition never held");
        return scene.Host.Scene.Time;
    }
}
