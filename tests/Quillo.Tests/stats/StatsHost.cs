using Quillo.audio;
using Quillo.Engine.Hosting;
using Quillo.Engine.Storage;
using Quillo.game;
using Quillo.shell;
using Quillo.tools;

namespace Quillo.Tests.stats;

/// <summary>The real main scene on a headless host, its preferences and data in a folder of the test's, as a launch of the game would have them.</summary>
internal sealed class StatsHost
{
    public StatsHost(string dataDirectory, Func<IPreferences, IPreferences>? wrapEncrypted = null, GameAudioClips? clips = null)
    {
        host = new HeadlessHost();
        var plain = PreferencesStore.OpenIn(dataDirectory);
        preferencesFile = plain.FilePath;
        IPreferences encrypted = new EncryptedPreferences(plain, PreferencesKeyMaterial.Default);
        host.Scene.Services.Preferences = plain;
        host.Scene.Services.EncryptedPreferences = wrapEncrypted?.Invoke(encrypted) ?? encrypted;
        host.Scene.Services.DataFolder = dataDirectory;
        MainScene.build(host.Scene, host.Canvas, clips);
        host.Advance(0.1f);
    }

    public HeadlessHost host { get; }

    public string preferencesFile { get; }

    public GameController controller => GameController.currentGameController!;

    /// <summary>
    /// Plays one whole game with the seeded player, half a second of frames between hands, closing each
    /// hand's hand info screen where it has one, as a game that follows the guided first game is started
    /// (no tutorial opens over it); returns its statistics.
    /// </summary>
    public CurrentGameStatistics playGame(GAME_MODE mode, int seed, Action? beforeEachHand = null)
    {
        GameRandom.useSeed(seed);
        var player = new SeededPlayer(seed);
        controller.startGame(mode);
        controller.createUI(false);
        try
        {
            while (controller.currentGameState == GAME_STATE.GAME_IN_PROGESS)
            {
                ScreenManager.currentScreenManager?.closeHandInfoScreen(0f, false);
                host.Advance(0.5f);
                beforeEachHand?.Invoke();
                if (!player.playHand(controller))
                {
                    break;
                }
            }
        }
        finally
        {
            GameRandom.useUnseeded();
        }
        var statistics = controller.currentGameStatistics!;
        Assert.NotEqual(GAME_OVER_REASON.GAME_NOT_OVER, statistics.gameOverReason);
        return statistics;
    }
}
