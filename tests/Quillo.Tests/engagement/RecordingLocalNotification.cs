/*
 * Turns calls to the notification back end into plain data that tests can compare. The calls list
 * holds one short string per call across all operations, which shows their order, while scheduled
 * keeps the full arguments of the scheduling calls. Nothing is really scheduled or cancelled, so a
 * cancel does not remove earlier entries from scheduled.
 */
using Quillo.engagement;

namespace Quillo.Tests.engagement;

/// <summary>A back end that records every call, in order, with the scene time of the scheduling calls.</summary>
internal sealed class RecordingLocalNotification : ILocalNotification
{
    public sealed record Scheduled(int timeFromNow, string message, bool playSound, string id, int badge,
        IReadOnlyDictionary<string, string>? data, string? soundFile, RepeatInerval repeat);

    public List<string> calls { get; } = [];

    public List<Scheduled> scheduled { get; } = [];

    public void cancelAllNotifications() => calls.Add("cancelAll");

    public void cancelNotificationById(string notificationId) => calls.Add("cancel " + notificationId);

    public void requestLocalNotificationPermissions() => calls.Add("requestPermissions");

    public void scheduleNotification(int timeFromNow, string notificationMessageBody, bool playSound, string notificationId, int badgeCountToShow,
        IReadOnlyDictionary<string, string>? additonalData, string? soundFileName, RepeatInerval repeatIntervalTime)
    {
        // A scheduling call goes into both lists: here with its id alone, to show its place among
        // the cancels, and below with its arguments.
        calls.Add("schedule " + notificationId);
        scheduled.Add(new Scheduled(timeFromNow, notificationMessageBody, playSound, notificationId, badgeCountToShow, additonalData, soundFileName, repeatIntervalTime));
    }

    public void setApplicationIconBadgeCount(int count) => calls.Add("badge " + count);
}
