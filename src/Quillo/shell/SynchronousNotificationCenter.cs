using Quillo.Engine.Scene;

namespace Quillo.shell;

/// <summary>
/// The in-process message bus: a post calls every observer of its name at once, on the poster's stack.
/// The static operations act on the one center and do nothing while there is none.
/// </summary>
public sealed class SynchronousNotificationCenter : Component
{
    public static SynchronousNotificationCenter? defaultNotificationCenter { get; private set; }

    // A list, once made for a name, stays even when empty; observers are held strongly.
    private readonly Dictionary<string, List<Observer>> registry = [];

    public static void registerForNotification(object? observerObject, string notificationType, Action<Notification>? callbackFunction)
    {
        var center = defaultNotificationCenter;
        if (center == null)
        {
            return;
        }
        if (!center.registry.TryGetValue(notificationType, out var observers))
        {
            observers = [];
            center.registry[notificationType] = observers;
        }
        observers.Add(new Observer(observerObject, callbackFunction));
    }

    public static void deregisterForNotification(object? observerObject, string notificationType)
    {
        var center = defaultNotificationCenter;
        if (center == null || observerObject == null || !center.registry.TryGetValue(notificationType, out var observers))
        {
            return;
        }
        observers.RemoveAll(observer => ReferenceEquals(observer.observerObject, observerObject));
    }

    public static void dispatchNotification(string notificationType, IReadOnlyDictionary<string, object?>? data = null)
    {
        var center = defaultNotificationCenter;
        if (center == null)
        {
            return;
        }
        var notification = new Notification(notificationType, data);
        if (!center.registry.TryGetValue(notificationType, out var observers))
        {
            return;
        }
        // The live list, its length re-read at every step: a callback may register or deregister,
        // and the walk goes on at the next position of the changed list.
        for (var i = 0; i < observers.Count; i++)
        {
            var observer = observers[i];
            if (observer.observerObject == null || observer.callbackFunction == null)
            {
                continue;
            }
            try
            {
                observer.callbackFunction(notification);
            }
            catch (Exception e)
            {
                // The rest of this post is dropped; the poster never sees the failure.
                center.Scene.ReportFault($"notification {notificationType} callback", e);
                return;
            }
        }
    }

    protected override void OnCreate() => defaultNotificationCenter = this;

    protected override void OnDestroy()
    {
        if (defaultNotificationCenter == this)
        {
            defaultNotificationCenter = null;
        }
    }
}
