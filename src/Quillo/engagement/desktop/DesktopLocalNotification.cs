using Quillo.Engine.Diagnostics;
using Quillo.Engine.Scene;
using Quillo.localization;

namespace Quillo.engagement.desktop;

/// <summary>
/// Local notifications on the desktop. The schedule lives in the data folder (<see cref="ReminderScheduleFile"/>),
/// written once in the frame after a change, however many reminders the change touched. Nothing runs outside the game: a reminder that comes due
/// while the game runs without the focus is shown through the desktop's notification service; one that comes
/// due while the player is looking at the game is dropped, since the player is already here.
/// </summary>
public sealed class DesktopLocalNotification : Component, ILocalNotification
{
    public const string TITLE_KEY = "gameName";

    private readonly List<ScheduledReminder> schedule = [];
    private string? schedulePath;
    private bool changed;

    /// <summary>The desktop's notification service; the session bus's unless a test gives another before the first frame.</summary>
    public IDesktopNotifier? desktopNotifier { get; set; }

    /// <summary>The pending reminders, soonest first.</summary>
    public IReadOnlyList<ScheduledReminder> pendingReminders => schedule;

    /// <summary>Where the schedule is kept; none in a scene without a data folder, which keeps it in memory only.</summary>
    public string? scheduleFilePath => schedulePath;

    public void cancelAllNotifications()
    {
        schedule.Clear();
        changed = true;
    }

    public void cancelNotificationById(string notificationId)
    {
        if (schedule.RemoveAll(reminder => reminder.id == notificationId) > 0)
        {
            changed = true;
        }
    }

    /// <summary>Desktop notifications need no permission.</summary>
    public void requestLocalNotificationPermissions()
    {
    }

    public void scheduleNotification(int timeFromNow, string notificationMessageBody, bool playSound, string notificationId, int badgeCountToShow,
        IReadOnlyDictionary<string, string>? additonalData, string? soundFileName, RepeatInerval repeatIntervalTime)
    {
        if (string.IsNullOrEmpty(notificationId))
        {
            Log.Warn("a reminder without an id is not scheduled");
            return;
        }
        var due = Scene.Services.Clock.GetUtcNow().AddSeconds(Math.Max(0, timeFromNow));
        cancelNotificationById(notificationId);
        insert(new ScheduledReminder(notificationId, due, notificationMessageBody ?? "", playSound, badgeCountToShow, repeatIntervalTime));
    }

    /// <summary>The desktop shows no count on the game's icon.</summary>
    public void setApplicationIconBadgeCount(int count)
    {
    }

    protected override void OnCreate()
    {
        var folder = Scene.Services.DataFolder;
        if (folder != null)
        {
            schedulePath = Path.Combine(folder, ReminderScheduleFile.FILE_NAME);
            foreach (var reminder in ReminderScheduleFile.read(schedulePath))
            {
                insert(reminder);
            }
        }
    }

    // The window behind other windows pauses the game, which is exactly when a reminder must still show.
    protected override void OnFirstFrame() => Scene.AddPausedTicker(checkDueReminders);

    protected override void OnUpdate(float deltaTime) => checkDueReminders();

    protected override void OnDestroy()
    {
        Scene.RemovePausedTicker(checkDueReminders);
        save();
        (desktopNotifier as IDisposable)?.Dispose();
    }

    private void checkDueReminders()
    {
        if (schedule.Count > 0 && schedule[0].dueTime <= Scene.Services.Clock.GetUtcNow())
        {
            takeDueReminders();
        }
        save();
    }

    private void takeDueReminders()
    {
        var now = Scene.Services.Clock.GetUtcNow();
        var show = !Scene.Services.Platform.IsFocused;
        while (schedule.Count > 0 && schedule[0].dueTime <= now)
        {
            var reminder = schedule[0];
            schedule.RemoveAt(0);
            changed = true;
            if (show)
            {
                deliver(reminder);
            }
            if (reminder.nextDueTime() is { } next)
            {
                insert(reminder with { dueTime = next });
            }
        }
    }

    private void deliver(ScheduledReminder reminder)
    {
        desktopNotifier ??= FreedesktopNotifier.forSessionBus();
        var title = LocalizationManager.getLocalizedTextForCurrentLanguage(TITLE_KEY);
        _ = desktopNotifier.show(title.Length > 0 ? title : FreedesktopNotifier.APP_NAME, reminder.message, reminder.playSound);
    }

    private void insert(ScheduledReminder reminder)
    {
        var at = schedule.FindIndex(other => other.dueTime > reminder.dueTime);
        schedule.Insert(at < 0 ? schedule.Count : at, reminder);
        changed = true;
    }

    /// <summary>A failed write is logged and tried again at the next change, not every frame.</summary>
    private void save()
    {
        if (changed && schedulePath != null)
        {
            ReminderScheduleFile.write(schedulePath, schedule);
        }
        changed = false;
    }
}
