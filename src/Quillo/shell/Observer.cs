namespace Quillo.shell;

/// <summary>One registration: who registered (compared by identity) and what to call.</summary>
public sealed class Observer
{
    public Observer(object? observerObject, Action<Notification>? callbackFunction)
    {
        this.observerObject = observerObject;
        this.callbackFunction = callbackFunction;
    }

    public object? observerObject { get; }

    public Action<Notification>? callbackFunction { get; }
}
