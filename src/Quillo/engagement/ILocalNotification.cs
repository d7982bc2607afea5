namespace Quillo.engagement;

/// <summary>A platform's local notifications: what the reminder manager asks of it.</summary>
public interface ILocalNotification
{
    /// <summary>Cancels everything this game has scheduled or shown.</summary>
    void cancelAllNotifications();

    /// <summary>Cancels one notification; the id is a decimal text.</summary>
    void cancelNotificationById(string notificationId);

    void requestLocalNotificationPermissions();

    /// <summary>Schedules one notification <paramref name="timeFromNow"/> seconds from now.</summary>
    void scheduleNotification(int timeFromNow, string notificationMessageBody, bool playSound, string notificationId, int badgeCountToShow,
        IReadOnlyDictionary<string, string>? additonalData, string? soundFileName, RepeatInerval repeatIntervalTime);

    void setApplicationIconBadgeCount(int count);
}
