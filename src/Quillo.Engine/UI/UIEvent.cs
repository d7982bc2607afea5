using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>Listeners of a control's event. Listeners may add or remove listeners while it is raised; that takes effect next time.</summary>
public sealed class UIEvent
{
    private readonly Component owner;
    private Action[] listeners = [];

    /// <param name="owner">The control that raises it; a failing listener is reported to its scene.</param>
    public UIEvent(Component owner)
    {
        this.owner = owner;
    }

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls every listener in the order added; a failing one is reported and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                UIEventFault.Report(owner, e);
            }
        }
    }
}
