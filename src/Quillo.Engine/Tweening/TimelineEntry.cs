namespace Quillo.Engine.Tweening;

/// <summary>One item of a timeline at its start offset: a tween, a nested timeline, a callback or an interval's end.</summary>
internal sealed class TimelineEntry
{
    public TimelineEntry(double start, Playable? item, Action? callback)
    {
        Start = start;
        Item = item;
        Callback = callback;
    }

    public double Start { get; }

    public Playable? Item { get; }

    public Action? Callback { get; }

    public bool Fired { get; set; }

    public double End => Start + (Item?.Duration ?? 0f);

    /// <summary>Offset of this entry's next event in the timeline, or infinity.</summary>
    public double NextEvent()
    {
        if (Item != null)
        {
            return Item.IsActive ? Start + Item.NextEvent() : double.PositiveInfinity;
        }
        return Fired || Callback == null ? double.PositiveInfinity : Start;
    }
}
