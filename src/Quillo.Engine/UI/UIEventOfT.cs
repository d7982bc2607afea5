using Quillo.Engine.Scene;

namespace Quillo.Engine.UI;

/// <summary>Listeners of a control's event that carries a value, such as a toggle's state or a drop-down's index.</summary>
public sealed class UIEvent<T>
{
    private readonly Component owner;
    private Action<T>[] listeners = [];

    /// <param name="owner">The control that raises it; a failing listener is reported to its scene.</param>
    public UIEvent(Component owner)
    {
        this.owner = owner;
    }

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls every listener in the order added; a failing one is reported and the rest still run.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                UIEventFault.Report(owner, e);
            }
        }
    }
}
