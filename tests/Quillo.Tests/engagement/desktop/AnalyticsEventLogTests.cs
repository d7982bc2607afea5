/*
 * Checks the analytics log kept in the game's data folder: the JSON shape of its lines, the events
 * a whole game leaves, rotation at the size limit, and silence when analytics are off. The scene
 * tests build an EngagementScene, step its host so that start-up runs, drive the static Analytics
 * methods or a simulated game, and read the file back through linesOf. The rotation test builds
 * the log directly on a temporary folder with a fixed clock, because it depends on line lengths
 * that lineLength can work out beforehand.
 */
using System.Text.Json;
using Quillo.engagement;
using Quillo.engagement.desktop;
using Quillo.game;
using Quillo.tools;

namespace Quillo.Tests.engagement.desktop;

[Collection(SceneCollection.Name)]
public sealed class AnalyticsEventLogTests
{
    /// <summary>
    /// Parses each line on its own, so a JSON object spread over two lines, or an empty line
    /// between events, throws and fails the calling test.
    /// </summary>
    private static List<JsonElement> linesOf(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement).ToList();

    [Fact]
    public void EachEventIsOneJsonLineOfNameCountAndTime()
    {
        using var scene = new EngagementScene(withDataFolder: true, notifications: new RecordingLocalNotification());
        scene.Host.Step();
        var path = Path.Combine(scene.DataFolder!, AnalyticsEventLog.FILE_NAME);

        Analytics.markGameStarted(GAME_MODE.ONE_ADVANCED);
        // Moving the clock between the two calls gives the last line a time five minutes after the
        // others, which shows that the time is taken when the event is marked.
        scene.Clock.Now = scene.Clock.Now.AddMinutes(5);
        Analytics.markCountEvent("TOTAL_HANDS_COUNT", 12);

        var lines = linesOf(path);
        // The language event comes from the start-up step, ahead of the test's own calls. One
        // markGameStarted then gives two lines, the mode's counter before the total.
        Assert.Equal(["ENG_US_UK_LANG_ID___LANGUAGE_CHANGED_KEY", "ONE_ADVANCED___GAMES_PLAYED", "TOTAL_GAMES_PLAYED", "TOTAL_HANDS_COUNT"],
            lines.Select(line => line.GetProperty("name").GetString()));
        Assert.Equal([1, 1, 1, 12], lines.Select(line => line.GetProperty("count").GetInt32()));
        // Enumerating the properties checks their order too, and that no extra one is written.
        Assert.All(lines, line => Assert.Equal(["name", "count", "time"], line.EnumerateObject().Select(p => p.Name)));
        Assert.Equal(scene.Clock.Now, DateTimeOffset.Parse(lines[^1].GetProperty("time").GetString()!));
        Assert.Equal(scene.Clock.Now.AddMinutes(-5), DateTimeOffset.Parse(lines[1].GetProperty("time").GetString()!));
    }

    [Fact]
    public void AWholeGameThroughTheControllerLeavesItsStartAndEndInTheLog()
    {
        using var scene = new EngagementScene(withDataFolder: true, notifications: new RecordingLocalNotification());
        var managers = scene.Analytics.Owner;
        managers.AddComponent<GameModeManager>();
        managers.AddComponent<Quillo.cards.SuitManager>();
        var controller = managers.AddComponent<GameController>();
        scene.Host.Step();

        GameSimulation.playGame(controller, GAME_MODE.ONE_DECK, seed: 5, out var reason);

        var names = linesOf(Path.Combine(scene.DataFolder!, AnalyticsEventLog.FILE_NAME)).Select(line => line.GetProperty("name").GetString()).ToList();
        Assert.NotEqual(GAME_OVER_REASON.GAME_NOT_OVER, reason);
        Assert.Equal(["ENG_US_UK_LANG_ID___LANGUAGE_CHANGED_KEY", "ONE_DECK___GAMES_PLAYED", "TOTAL_GAMES_PLAYED", "TOTAL_HANDS_COUNT"], names.Take(4));
        Assert.Contains(reason + "___REASON", names);
        // Between the four opening events and the reason only ___COUNT events may appear.
        // TakeWhile stops at the reason, so whatever follows it is left unchecked.
        Assert.All(names.Skip(4).TakeWhile(name => name != reason + "___REASON"), name => Assert.EndsWith("___COUNT", name));
    }

    [Fact]
    public void AFullFileIsRotatedAndTheOlderRotationReplaced()
    {
        var folder = Directory.CreateTempSubdirectory("quillo-analytics-").FullName;
        try
        {
            var log = new AnalyticsEventLog(folder, new FixedClock(DateTimeOffset.UnixEpoch));
            var path = Path.Combine(folder, AnalyticsEventLog.FILE_NAME);
            var rotated = Path.Combine(folder, AnalyticsEventLog.ROTATED_FILE_NAME);
            var count = new Dictionary<string, object> { ["COUNT"] = 1 };
            File.WriteAllText(rotated, "oldest\n");
            // Leaves room for exactly one more LAST line. That line is 69 characters long, so the
            // filler is MAX_FILE_BYTES - 70 characters plus a newline, and appending LAST brings
            // the file to the limit to the byte.
            File.WriteAllText(path, new string('x', AnalyticsEventLog.MAX_FILE_BYTES - lineLength("LAST") - 1) + "\n");

            log.customEvent("LAST", count);
            Assert.Equal(AnalyticsEventLog.MAX_FILE_BYTES, new FileInfo(path).Length);
            // Reaching the limit exactly does not rotate; the old rotation is still in place.
            Assert.Equal("oldest\n", File.ReadAllText(rotated));

            // This line would pass the limit, so the full file first takes the rotated name,
            // replacing "oldest", and the event opens a new file.
            log.customEvent("FIRST_OF_THE_NEXT_FILE", count);
            Assert.Equal("FIRST_OF_THE_NEXT_FILE", Assert.Single(linesOf(path)).GetProperty("name").GetString());
            Assert.Equal(AnalyticsEventLog.MAX_FILE_BYTES, new FileInfo(rotated).Length);
            Assert.EndsWith("\"name\":\"LAST\",\"count\":1,\"time\":\"1970-01-01T00:00:00.0000000+00:00\"}\n", File.ReadAllText(rotated));
            Assert.Equal(2, Directory.GetFiles(folder).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Must match the log's own line format character for character, newline included. Characters
    /// equal bytes here because the names passed in are ASCII.
    /// </summary>
    private static int lineLength(string name) =>
        $"{{\"name\":\"{name}\",\"count\":1,\"time\":\"{DateTimeOffset.UnixEpoch:O}\"}}\n".Length;

    [Fact]
    public void NothingIsWrittenWhenAnalyticsAreOff()
    {
        using (var scene = new EngagementScene(withDataFolder: true, notifications: new RecordingLocalNotification(), analyticsTurnedOff: true))
        {
            scene.Host.Step();
            Analytics.markGameStarted(GAME_MODE.ONE_DECK);
            Assert.Empty(Directory.GetFiles(scene.DataFolder!));
        }
        // The preference has to be stored before the managers are built, hence the beforeManagers
        // hook; 0 stands for analytics not allowed.
        using (var scene = new EngagementScene(withDataFolder: true, notifications: new RecordingLocalNotification(),
            beforeManagers: s => s.Services.EncryptedPreferences.SetInt(Quillo.settings.Settings.ALLOW_ANALYTICS_SETTING_KEY, 0)))
        {
            scene.Host.Step();
            Analytics.markGameStarted(GAME_MODE.ONE_DECK);
            Assert.False(File.Exists(Path.Combine(scene.DataFolder!, AnalyticsEventLog.FILE_NAME)));
        }
    }
}
