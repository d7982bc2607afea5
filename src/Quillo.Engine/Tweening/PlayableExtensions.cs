namespace Quillo.Engine.Tweening;

/// <summary>Chaining helpers for tweens and timelines, keeping the item's own type.</summary>
public static class PlayableExtensions
{
    /// <summary>
    /// Plays an item on its own up to the present at once instead of waiting for the next tick: its start,
    /// and all it reaches by the current time (inside a callback, that callback's time), happen inside this
    /// call, so one of length 0 completes in it with all its callbacks. An item with a delay still waits.
    /// Set the callbacks before calling it. An item inside a timeline is played by the timeline; Play on it
    /// is ignored with a log line. Returns the item.
    /// </summary>
    public static T Play<T>(this T item) where T : Playable
    {
        item.PlayToPresent();
        return item;
    }

    /// <summary>Sets <see cref="Playable.OnComplete"/>; returns the item.</summary>
    public static T SetOnComplete<T>(this T item, Action callback) where T : Playable
    {
        item.OnComplete = callback;
        return item;
    }
}
