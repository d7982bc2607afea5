/*
 * Follows local reminders from the start-up that schedules them, through the schedule file, to the
 * moment they are shown, dropped or repeated. The tests run a scene with a clock they set by hand:
 * they move it to a reminder's due time, set whether the window has focus, and step the host so
 * that the back end looks for due reminders. A recording notifier usually replaces the real one,
 * and one test sends through a private D-Bus session bus to a fake service instead.
 */
using Quillo.engagement;
using Quillo.engagement.desktop;

namespace Quillo.Tests.engagement.desktop;

[Collection(SceneCollection.Name)]
public sealed class DesktopLocalNotificationTests
{
    private static DesktopLocalNotification backEndOf(EngagementScene scene) =>
        Assert.IsType<DesktopLocalNotification>(scene.Reminders.localNotificationService);

    /// <summary>Lets the start schedule its reminders, then records what the back end would show.</summary>
    private static (DesktopLocalNotification backEnd, RecordingNotifier notifier) scheduledAndRecording(EngagementScene scene)
    {
        // The series is scheduled only after a short delay, not in the first steps, so the scene
        // must run past it before pendingReminders holds anything. The notifier is swapped
        // afterwards.
        scene.Host.Advance(2.1f);
        var backEnd = backEndOf(scene);
        var notifier = new RecordingNotifier();
        backEnd.desktopNotifier = notifier;
        return (backEnd, notifier);
    }

    [Fact]
    public void AStartKeepsTheSeriesInTheDataFolderAsAPlayerCanReadIt()
    {
        using var scene = new EngagementScene(withDataFolder: true);

        scene.Host.Advance(2.1f);

        var path = Path.Combine(scene.DataFolder!, ReminderScheduleFile.FILE_NAME);
        var stored = ReminderScheduleFile.read(path);
        // The series has 42 reminders with ids 1000 to 1041. All have four digits, so ordinal text
        // order is also numeric order.
        Assert.Equal(Enumerable.Range(1000, 42).Select(id => id.ToString()), stored.Select(r => r.id).Order(StringComparer.Ordinal));
        // The file is kept in order of due time, which is why other tests may take the first
        // pending reminder as the next one due.
        Assert.Equal(stored.OrderBy(r => r.dueTime), stored);
        Assert.Equal(backEndOf(scene).pendingReminders, stored);
        var first = stored[0].dueTime.ToOffset(TimeSpan.Zero);
        Assert.Equal(scene.Clock.Now.Date.AddDays(1), first.Date);
        // InRange includes both ends, so the first reminder may fall from 09:00 up to 18:59 UTC.
        Assert.InRange(first.Hour, 9, 18);
        Assert.Contains("\"message\": \"", File.ReadAllText(path));
        // No temporary file may remain beside the schedule once it has been written.
        Assert.Empty(Directory.GetFiles(scene.DataFolder!, "*.tmp"));
    }

    [Fact]
    public void TheNextStartReplacesTheWholeSchedule()
    {
        using var scene = new EngagementScene(withDataFolder: true);
        var path = Path.Combine(scene.DataFolder!, ReminderScheduleFile.FILE_NAME);
        // Id 1077 lies outside the 1000 to 1041 that a start writes, so a start that merely
        // overwrote its own ids would leave it behind and fail the last assertion.
        var stale = new ScheduledReminder("1077", scene.Clock.Now.AddDays(3), "old", true, 1, RepeatInerval.NO_REPEAT);
        ReminderScheduleFile.write(path, [stale]);

        scene.Host.Step();
        scene.Host.Step();
        // The old schedule is cleared early in the start, before the new series is added, so for a
        // while the file is valid but empty.
        Assert.Empty(ReminderScheduleFile.read(path));
        scene.Host.Advance(2.1f);
        Assert.Equal(42, ReminderScheduleFile.read(path).Count);
        Assert.DoesNotContain(ReminderScheduleFile.read(path), r => r.id == "1077");
    }

    [Fact]
    public void AReminderDueWhileTheGameIsInTheBackgroundIsShownOnceAndLeavesTheSchedule()
    {
        using var scene = new EngagementScene(withDataFolder: true);
        var (backEnd, notifier) = scheduledAndRecording(scene);
        var first = backEnd.pendingReminders[0];

        scene.Platform.IsFocused = false;
        // One second early nothing may be shown; the boundary is the due time itself, which
        // already counts as due.
        scene.Clock.Now = first.dueTime.AddSeconds(-1);
        scene.Host.Step();
        Assert.Empty(notifier.shown);

        scene.Clock.Now = first.dueTime;
        scene.Host.Step();
        // A second step at the same time shows that the reminder is not repeated: 42 reminders
        // become 41 and the notifier still holds one entry.
        scene.Host.Step();
        Assert.Equal([("Quillo", first.message, true)], notifier.shown);
        var stored = ReminderScheduleFile.read(backEnd.scheduleFilePath!);
        Assert.Equal(41, stored.Count);
        Assert.DoesNotContain(stored, r => r.id == first.id);
    }

    [Fact]
    public void AReminderComesDueWhileTheGameIsPausedBehindOtherWindows()
    {
        using var scene = new EngagementScene(withDataFolder: true);
        var (backEnd, notifier) = scheduledAndRecording(scene);
        var first = backEnd.pendingReminders[0];
        scene.Platform.IsFocused = false;
        var frames = scene.Scene.FrameCount;

        // The window host runs only the paused tickers while the game waits in the background.
        scene.Clock.Now = first.dueTime;
        // Runs the paused tickers without a frame. The unchanged FrameCount below shows that the
        // reminder did not depend on an ordinary update.
        scene.Scene.UpdatePaused();

        Assert.Equal(frames, scene.Scene.FrameCount);
        Assert.Equal([("Quillo", first.message, true)], notifier.shown);
    }

    [DbusFact]
    public async Task AReminderDueInTheBackgroundReachesTheDesktopsNotificationService()
    {
        using var bus = new PrivateSessionBus();
        // The service must own its name before the reminder is sent, because a notifier that finds
        // no service gives up for the rest of the run.
        using var service = await FakeNotificationService.StartAsync(bus.Address);
        using var scene = new EngagementScene(withDataFolder: true);
        scene.Host.Advance(2.1f);
        var backEnd = backEndOf(scene);
        backEnd.desktopNotifier = new FreedesktopNotifier(bus.Address);
        var first = backEnd.pendingReminders[0];

        scene.Platform.IsFocused = false;
        scene.Clock.Now = first.dueTime;
        scene.Host.Step();

        // Delivery crosses the bus asynchronously, so the test waits for it; the limit turns a
        // lost message into a failure instead of a hang.
        var notified = await service.FirstNotification.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(("Quillo", "Quillo", first.message), (notified.AppName, notified.Summary, notified.Body));
    }

    [Fact]
    public void AReminderDueWhileThePlayerIsLookingIsDroppedUnshown()
    {
        using var scene = new EngagementScene(withDataFolder: true);
        var (backEnd, notifier) = scheduledAndRecording(scene);

        // Jumping to the second reminder's time makes at least two due at once. They are counted,
        // not assumed to be two, in case others share that time.
        scene.Clock.Now = backEnd.pendingReminders[1].dueTime;
        var due = backEnd.pendingReminders.Count(r => r.dueTime <= scene.Clock.Now);
        scene.Host.Step();
        // Losing focus after the reminders were dropped must not bring them back.
        scene.Platform.IsFocused = false;
        scene.Host.Step();

        Assert.Empty(notifier.shown);
        Assert.Equal(42 - due, backEnd.pendingReminders.Count);
    }

    [Fact]
    public void ARepeatingReminderComesBackAfterItsInterval()
    {
        using var scene = new EngagementScene(withDataFolder: true, notifications: null);
        scene.Host.Step();
        var backEnd = backEndOf(scene);
        var notifier = new RecordingNotifier();
        backEnd.desktopNotifier = notifier;
        // Clears what the start may have scheduled, so that the repeating reminder is the only one
        // pending.
        backEnd.cancelAllNotifications();
        // The delay is in seconds: moving the clock on by 60 makes this reminder due.
        backEnd.scheduleNotification(60, "again", false, "7", 1, null, null, RepeatInerval.REPEAT_DAY);
        scene.Platform.IsFocused = false;

        scene.Clock.Now = scene.Clock.Now.AddSeconds(60);
        scene.Host.Step();

        Assert.Equal([("Quillo", "again", false)], notifier.shown);
        // Shown exactly on time, it stays in the schedule with a due time one day later.
        Assert.Equal(scene.Clock.Now.AddDays(1), Assert.Single(backEnd.pendingReminders).dueTime);
    }

    [Fact]
    public void AnUnreadableScheduleIsSetAsideAndTheGameStartsAfresh()
    {
        using var scene = new EngagementScene(withDataFolder: true);
        var path = Path.Combine(scene.DataFolder!, ReminderScheduleFile.FILE_NAME);
        // JSON cut off in the middle of a value, as after an interrupted write.
        File.WriteAllText(path, "{\"reminders\": [{\"id\": \"1000\", \"due\": ");

        scene.Host.Advance(2.1f);

        // The damaged file is kept under a new name, not deleted, and the start still writes its
        // full series to the usual path.
        Assert.Single(Directory.GetFiles(scene.DataFolder!, ReminderScheduleFile.FILE_NAME + ".unreadable-*"));
        Assert.Equal(42, ReminderScheduleFile.read(path).Count);
    }

    [Fact]
    public void WithoutADataFolderTheScheduleStaysInMemory()
    {
        using var scene = new EngagementScene();

        scene.Host.Advance(2.1f);

        Assert.Null(backEndOf(scene).scheduleFilePath);
        Assert.Equal(42, backEndOf(scene).pendingReminders.Count);
    }
}
