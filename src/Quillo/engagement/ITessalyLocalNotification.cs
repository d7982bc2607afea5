namespace Quillo.engagement;

/// <summary>What the reminder manager offers the game.</summary>
public interface ITessalyLocalNotification
{
    void promptForLocalNotificationRegistration();

    void setupFutureNotifications();

    void clearApplicationIconBadgeNumber();
}
