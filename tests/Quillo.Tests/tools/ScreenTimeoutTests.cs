/*
 * Follows the platform's AllowScreenSleep flag through a whole game and through the unloading of a
 * scene. The flag is updated as frames run, so each change of game state is followed by a step
 * before the flag is read. The first test plays a seeded game to its end and samples the flag
 * before each hand; the second sets the state directly.
 */
using Quillo.Engine.Hosting;
using Quillo.game;
using Quillo.Tests.stats;
using Quillo.tools;

namespace Quillo.Tests.tools;

[Collection(SceneCollection.Name)]
public sealed class ScreenTimeoutTests
{
    [Fact]
    public void TheDisplayStaysAwakeThroughAPlayedGameAndMaySleepBeforeAndAfterIt()
    {
        var directory = Directory.CreateTempSubdirectory("quillo-screen-sleep-").FullName;
        try
        {
            var stats = new StatsHost(directory);
            var platform = (HeadlessPlatform)stats.host.Scene.Services.Platform;
            Assert.True(platform.AllowScreenSleep);

            var duringGame = new List<bool>();
            stats.playGame(GAME_MODE.ONE_DECK, seed: 7, beforeEachHand: () => duringGame.Add(platform.AllowScreenSleep));
            Assert.Equal(GAME_STATE.GAME_OVER, stats.controller.currentGameState);
            stats.host.Step();

            // Assert.All passes on an empty list, so this proves that at least one hand was
            // sampled.
            Assert.NotEmpty(duringGame);
            Assert.All(duringGame, Assert.False);
            Assert.True(platform.AllowScreenSleep);

            stats.controller.startGame(GAME_MODE.ONE_DECK);
            stats.host.Step();
            Assert.False(platform.AllowScreenSleep);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void TheDisplayMaySleepAgainOnceTheSceneIsGone()
    {
        using var host = new HeadlessHost();
        host.Scene.CreateObject("game").AddComponent<GameController>().currentGameState = GAME_STATE.GAME_IN_PROGESS;
        var timeout = host.Scene.CreateObject("timeout");
        timeout.AddComponent<ScreenTimeout>();
        host.Step();
        Assert.False(host.Scene.Services.Platform.AllowScreenSleep);

        // The game state is still in progress here, so only the unloading can give sleep back to
        // the platform.
        host.Scene.Unload();

        Assert.True(host.Scene.Services.Platform.AllowScreenSleep);
    }
}
