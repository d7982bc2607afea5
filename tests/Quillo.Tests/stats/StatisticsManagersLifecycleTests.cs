/*
 * Checks that destroying a scene's managers object clears the static references only while they
 * still point at that scene's managers. Two hosts are built on one folder, the second taking over
 * the statics, and the older scene's object is destroyed first.
 */
using Quillo.shell;
using Quillo.stats;
using Quillo.Tests.Engine.Storage;

namespace Quillo.Tests.stats;

[Collection(SceneCollection.Name)]
public sealed class StatisticsManagersLifecycleTests : IDisposable
{
    private readonly TemporaryDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private static object?[] statics() =>
    [
        StatisticsManager.currentStatisticsManager,
        SessionStatistics.currentSessionStatistics,
        LeaderboardsManager.currentleaderboardsManager,
        GameServicesManager.currentGameServicesManager,
    ];

    [Fact]
    public void each_manager_clears_its_static_when_destroyed_but_not_one_that_points_at_a_newer_scene()
    {
        var old = new StatsHost(dir.Path);
        var fresh = new StatsHost(dir.Path);
        var freshManagers = statics();
        Assert.All(freshManagers, Assert.NotNull);

        // By now the statics hold the newer scene's managers, so this must leave all four
        // untouched.
        old.host.Scene.Root.FindChild(MainScene.MANAGERS_OBJECT_NAME)!.Destroy();
        Assert.Equal(freshManagers, statics());

        fresh.host.Scene.Root.FindChild(MainScene.MANAGERS_OBJECT_NAME)!.Destroy();
        Assert.All(statics(), Assert.Null);
    }
}
