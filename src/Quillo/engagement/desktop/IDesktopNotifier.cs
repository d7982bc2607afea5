namespace Quillo.engagement.desktop;

/// <summary>Shows one notification on the desktop.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the notification in the background; the task tells whether the desktop took it. Never faults.</summary>
    Task<bool> show(string title, string body, bool playSound);
}
